using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Meta.UI;

namespace Glimmerdale.Game.Lobby;

/// <summary>A tip that drops in with a punch and leaves with one, for the lobby's location hint.</summary>
public class LocationTipsController : TipsController
{
    public float duration = 0.3f;
    public float offsetY = 60f;
    public float punchCoefficient = 0.12f;
    public int vibrato = 10;
    public float elasticity = 1f;
    public Ease moveEase = Ease.OutBack;
    public Ease scaleEase = Ease.OutBack;

    public override Tween StartAnimation(bool isAppear, Action? callback)
    {
        var rect = Node.RectTransform!;
        var home = rect.AnchoredPosition;
        var raised = home + new Vector2(0, offsetY);
        var sequence = Tween.Sequence().SetOwner(this);
        if (!isAppear)
        {
            sequence.Append(Punch());
        }

        // The start of the move is set at once: an appearing tip is still hidden, a leaving one already stands at home.
        if (m_canvasGroup is not null)
        {
            m_canvasGroup.Alpha = isAppear ? 0f : 1f;
            m_canvasGroup.BlocksRaycasts = isAppear;
        }

        rect.AnchoredPosition = isAppear ? raised : home;
        Transform.LocalScale = isAppear ? Vector3.Zero : Vector3.One;
        var move = Tween.Sequence().SetOwner(this);
        move.Insert(0f, Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, isAppear ? home : raised, duration).SetEase(moveEase));
        move.Insert(0f, Transform.ScaleTo(isAppear ? 1f : 0f, duration).SetEase(isAppear ? scaleEase : Ease.InBack));
        if (m_canvasGroup is not null)
        {
            move.Insert(0f, m_canvasGroup.FadeTo(isAppear ? 1f : 0f, duration));
        }

        sequence.Append(move);
        sequence.Append(Punch());
        sequence.AppendCallback(() => callback?.Invoke());
        return sequence;
    }

    private Tween Punch() =>
        Transform.PunchScale(Vector3.One * punchCoefficient, duration * 0.5f, vibrato, elasticity).SetOwner(this);
}
