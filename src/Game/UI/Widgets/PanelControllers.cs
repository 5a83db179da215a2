using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.UI.Widgets;

/// <summary>Shows and hides a top panel, at once or animated.</summary>
public abstract class AFreespinPanelController : Component
{
    public abstract void SetVisible(bool state);

    public abstract void SetVisibleAnim(bool state, Action? callback);
}

/// <summary>Shows and hides a panel by fading it.</summary>
public class FadeFreespinPanelController : AFreespinPanelController
{
    public CanvasGroup? m_canvasGroup;
    public float m_duration;

    private Tween? m_tween;

    public override void SetVisible(bool state)
    {
        StopTween();
        if (m_canvasGroup is not null)
        {
            m_canvasGroup.Alpha = state ? 1f : 0f;
        }
    }

    public override void SetVisibleAnim(bool state, Action? callback)
    {
        StopTween();
        if (m_canvasGroup is null)
        {
            callback?.Invoke();
            return;
        }

        m_canvasGroup.Alpha = state ? 0f : 1f;
        m_tween = m_canvasGroup.AlphaTo(state ? 1f : 0f, m_duration).SetOwner(this).OnComplete(() => callback?.Invoke());
    }

    public void StopTween()
    {
        m_tween?.Kill();
        m_tween = null;
    }

    public override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.D1))
        {
            SetVisible(true);
        }
        else if (Keyboard.WasPressed(Key.D2))
        {
            SetVisible(false);
        }
        else if (Keyboard.WasPressed(Key.D3))
        {
            SetVisibleAnim(true, null);
        }
        else if (Keyboard.WasPressed(Key.D4))
        {
            SetVisibleAnim(false, null);
        }
    }
}

/// <summary>Shows and hides a panel by sliding it between two places.</summary>
public class MovedFreespinPanelController : AFreespinPanelController
{
    public RectTransform? m_movedPanel;
    public float m_duration;
    public Vector2 m_visibleAnchorPos;
    public Vector2 m_unvisibleAnchorPos;

    private Tween? m_tween;

    public override void SetVisible(bool state)
    {
        StopTween();
        if (m_movedPanel is not null)
        {
            m_movedPanel.AnchoredPosition = state ? m_visibleAnchorPos : m_unvisibleAnchorPos;
        }
    }

    public override void SetVisibleAnim(bool state, Action? callback)
    {
        StopTween();
        if (m_movedPanel is not { } panel)
        {
            callback?.Invoke();
            return;
        }

        panel.AnchoredPosition = state ? m_unvisibleAnchorPos : m_visibleAnchorPos;
        var end = state ? m_visibleAnchorPos : m_unvisibleAnchorPos;
        m_tween = Tween.To(() => panel.AnchoredPosition, p => panel.AnchoredPosition = p, end, m_duration).SetOwner(this)
            .OnComplete(() => callback?.Invoke());
    }

    public void StopTween()
    {
        m_tween?.Kill();
        m_tween = null;
    }
}

/// <summary>Scales a group between two sizes by the screen's aspect ratio.</summary>
public class GroupScaler : Component
{
    public float minRatio;
    public float maxRatio;
    public Vector3 minAnchor;
    public Vector3 maxAnchor;

    /// <summary>The camera whose aspect counts; the main camera when the template sets none.</summary>
    public Camera? ratioCamera;

    public override void OnCreated() => ApplyMatch();

    public static float Match(float aspect, float minRatio, float maxRatio) =>
        maxRatio == minRatio ? (aspect >= maxRatio ? 1f : 0f) : Math.Clamp((aspect - minRatio) / (maxRatio - minRatio), 0f, 1f);

    /// <summary>The aspect of the given camera, which falls back to the main one and keeps it; the screen's without any camera.</summary>
    public static float AspectOf(ref Camera? camera)
    {
        camera ??= Camera.Main;
        return camera?.Aspect ?? Screen.Aspect;
    }

    public Vector3 GetMatch() => Vector3.Lerp(minAnchor, maxAnchor, Match(AspectOf(ref ratioCamera), minRatio, maxRatio));

    public void ApplyMatch() => Transform.LocalScale = GetMatch();
}

/// <summary>Moves or sizes a rectangle between two layouts by the screen's aspect ratio.</summary>
public class MultiResScale : Component
{
    public float minRatio;
    public float maxRatio;
    public Vector2 minAnchor;
    public Vector2 maxAnchor;
    public Vector2 minAnchorStart;
    public Vector2 maxAnchorStart;
    /// <summary>The camera whose aspect counts; the main camera when the template sets none.</summary>
    public Camera? ratioCamera;
    public bool useSizeDelta;
    public bool useAnchoredPosition;

    public override void OnCreated() => ApplyMatch();

    public void ApplyMatch()
    {
        if (Node.RectTransform is not { } rect)
        {
            return;
        }

        var t = GroupScaler.Match(GroupScaler.AspectOf(ref ratioCamera), minRatio, maxRatio);
        if (useSizeDelta)
        {
            rect.SizeDelta = Vector2.Lerp(minAnchorStart, minAnchor, t);
        }
        else if (useAnchoredPosition)
        {
            rect.AnchoredPosition = Vector2.Lerp(minAnchorStart, maxAnchorStart, t);
        }
        else
        {
            rect.OffsetMin = Vector2.Lerp(minAnchorStart, minAnchor, t);
            rect.OffsetMax = Vector2.Lerp(maxAnchorStart, maxAnchor, t);
        }
    }
}
