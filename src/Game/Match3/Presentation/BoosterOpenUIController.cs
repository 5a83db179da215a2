using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Ornica.Match3.UI;

/// <summary>
/// A booster's opening as the booster tutorial tells it: its description and its picture, the level at which it opens,
/// the booster, and the lesson block that explains it.
/// </summary>
public sealed record BoosterTurorialData(string DescriptionTerm, Sprite? BoosterIcon)
{
    public int LevelOpened { get; init; }

    public Glimmerdale.Game.Core.MetaTutorialState TutorialState { get; init; }

    public Ornica.ScriptableObjects.Wallet.BoostersType BoosterType { get; init; }
}

/// <summary>Announces a newly opened booster; on closing, its picture flies to the booster's button and shrinks away.</summary>
public sealed class BoosterOpenUIController : BaseUIController
{
    public const float TIME_TO_MOVE_BOOSTER = 1f;

    public LocalizedLabel? m_descriptionText;
    public Image? m_boosterIcon;

    /// <summary>The picture that flies; it is put back after each flight, so the window can announce the next booster.</summary>
    public Node? m_trToMove;
    public Transform? m_targetToMoveTr;

    private Node? _iconHome;
    private Vector3 _iconRest;

    public void Init(BoosterTurorialData data, Transform trToMove)
    {
        m_targetToMoveTr = trToMove;
        if (m_descriptionText != null)
        {
            m_descriptionText.Term = data.DescriptionTerm;
        }

        if (m_boosterIcon != null)
        {
            m_boosterIcon.Sprite = data.BoosterIcon;
            m_boosterIcon.PreserveAspect = true;
        }

        PutIconHome();
    }

    public override void Hide()
    {
        base.Hide();
        if (m_trToMove == null || m_targetToMoveTr == null)
        {
            SetActive(false);
            return;
        }

        _iconHome ??= m_trToMove.Parent;
        _iconRest = _iconHome == m_trToMove.Parent ? m_trToMove.Transform.LocalPosition : _iconRest;
        m_trToMove.SetParent(Node.Parent, keepWorld: true);
        var flight = m_trToMove.Transform;
        flight.MoveTo(m_targetToMoveTr.Position, TIME_TO_MOVE_BOOSTER).SetOwner(this);
        flight.ScaleTo(0f, TIME_TO_MOVE_BOOSTER).SetOwner(this).OnComplete(() =>
        {
            SetActive(false);
            m_trToMove.SetActive(false);
        });
    }

    // The picture returns under the window at its place and size before the window shows again.
    private void PutIconHome()
    {
        if (m_trToMove == null || _iconHome == null)
        {
            return;
        }

        m_trToMove.SetParent(_iconHome, keepWorld: false);
        m_trToMove.Transform.LocalPosition = _iconRest;
        m_trToMove.Transform.LocalScale = Vector3.One;
        m_trToMove.SetActive(true);
    }
}
