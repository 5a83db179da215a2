using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Social.Crowns;

/// <summary>
/// The flight of freshly earned crowns from the middle of the screen to a button of the hub: one crown after another,
/// the last one pulsing first, over a slowly turning light when the flight has a completion.
/// </summary>
public sealed class CrownsAnimationController : Component
{
    public const float FLY_DELAY = 0.05f;
    public const float ROTATION_TIME = 5f;
    public const string ROTATION_ID = "LIGHT_ROTATION";
    public const float StartDelay = 0.2f;
    public const float PulseTime = 0.2f;
    public const float FlightTime = 0.6f;
    public const float LightOutTime = 0.5f;
    public const float CrownSize = 90;
    public const float LightSize = 520;

    private static readonly Vector3 m_rotation = new(0, 0, 360);

    /// <summary>Where crowns fly without a target of their own.</summary>
    public Node? m_moveToTr;

    public Sprite? m_crownSprite;
    public Sprite? m_lightSprite;

    /// <summary>Crowns fly to a button; a count below one flies nothing and only completes.</summary>
    public void ShowAnimation(int crownsCount, Node? parent, Action? onComplete)
    {
        var target = parent ?? m_moveToTr;
        if (crownsCount < 1 || target is null || m_crownSprite is null)
        {
            onComplete?.Invoke();
            return;
        }

        var light = onComplete is null || m_lightSprite is null ? null : Make("LightEffect", m_lightSprite, LightSize);
        light?.Transform.RotateZTo(m_rotation.Z, ROTATION_TIME, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1).SetId(ROTATION_ID).SetUnscaled();
        var crowns = Enumerable.Range(0, crownsCount).Select(i => Make("CrownIcon" + i, m_crownSprite, CrownSize)).ToList();
        var last = crowns[^1].Transform;
        last.ScaleTo(2f, PulseTime).SetUnscaled().OnComplete(() => last.ScaleTo(1f, PulseTime).SetUnscaled());
        for (var i = 0; i < crowns.Count; i++)
        {
            var crown = crowns[i];
            var isLast = i == crowns.Count - 1;
            Tween.Delay(Node, StartDelay + (i * FLY_DELAY), () => Fly(crown, target, isLast ? () => Finish(light, onComplete) : null), unscaled: true);
        }
    }

    private static void Fly(Node crown, Node target, Action? landed)
    {
        if (!crown.IsAlive || !target.IsAlive)
        {
            landed?.Invoke();
            return;
        }

        crown.Transform.MoveTo(target.Transform.Position, FlightTime).SetEase(Ease.InOutQuart).SetUnscaled().OnComplete(() =>
        {
            Node.Destroy(crown);
            landed?.Invoke();
        });
    }

    private static void Finish(Node? light, Action? onComplete)
    {
        if (light is { IsAlive: true })
        {
            light.Transform.ScaleTo(0f, LightOutTime).SetUnscaled().OnComplete(() => Node.Destroy(light));
        }

        onComplete?.Invoke();
    }

    private Node Make(string name, Sprite sprite, float size)
    {
        var node = Node.CreateUI(name, Node);
        node.Layer = Node.Layer;
        node.RectTransform!.SizeDelta = new Vector2(size);
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return node;
    }
}
