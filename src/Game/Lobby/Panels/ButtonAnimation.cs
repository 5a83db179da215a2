/*
 * Two components animate buttons on pointer down and up: one shrinks its own node slightly, the
 * other enlarges a separate icon and can also grey a set of pictures. Only the second keeps its
 * running tween, so that a new press or release can stop the previous one first.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Lobby;

/// <summary>A button that gives a little under the finger.</summary>
public sealed class ButtonAnimation : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float EndValueScale = 0.95f;
    public const float EndValueUnscale = 1.0f;
    public const float DurationScale = 0.1f;

    public void OnPointerDown(PointerEventData e) => Scale(EndValueScale);

    public void OnPointerUp(PointerEventData e) => Scale(EndValueUnscale);

    private void Scale(float to)
    {
        // The button is looked up on the same node at each event; without one, or with one that is
        // not interactable, no tween starts.
        if (Node.GetComponent<Button>() is { } button && button.IsInteractable())
        {
            Transform.ScaleTo(new Vector3(to, to, 1), DurationScale).SetOwner(this);
        }
    }
}

/// <summary>A game button whose icon swells while pressed, and whose pictures share one look.</summary>
public sealed class MinigameButtonBundle : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float TargetScale = 1.35f;
    public const float DurationScale = 0.1f;
    public const float DurationUnscale = 0.35f;

    public Button button = null!;
    public Transform icon = null!;
    public Engine.Drawing.Image[] images = [];
    /// <summary>
    /// Gates only the icon's animation in this class; a press or release still kills the running
    /// tween when it is false.
    /// </summary>
    public bool IsActive = true;

    private Tween? _tween;

    public Button GetHandler() => button;

    /// <summary>Our pictures have no materials; the look given is whether they are drawn grey.</summary>
    public void SetMaterial(TileMaterial material)
    {
        foreach (var image in images)
        {
            // Assigned both ways, so any material other than Grey turns the grey look off again.
            image.Grey = material == TileMaterial.Grey;
        }
    }

    public void OnPointerDown(PointerEventData e)
    {
        KillTween();
        if (IsActive)
        {
            // A press during the 0.35 second shrink would otherwise start from a half-shrunk icon;
            // each swell runs from 1 to 1.35.
            icon.LocalScale = Vector3.One;
            _tween = icon.ScaleTo(TargetScale, DurationScale).SetEase(Ease.InOutSine).SetOwner(this);
        }
    }

    public void OnPointerUp(PointerEventData e)
    {
        KillTween();
        if (IsActive)
        {
            _tween = icon.ScaleTo(1f, DurationUnscale).SetEase(Ease.InOutSine).SetOwner(this);
        }
    }

    public void KillTween()
    {
        _tween?.Kill();
        // Dropping the reference lets this be called repeatedly, or before any tween exists,
        // without effect.
        _tween = null;
    }
}
