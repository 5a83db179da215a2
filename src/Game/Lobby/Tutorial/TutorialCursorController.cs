/*
 * Moves, turns and fades a hand image over the item it is told to focus on. FocusOn places and
 * turns the hand without showing it; Appear and Disappear both go through Fade, which raises
 * IsBusy and leaves the end callback to lower it.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>The walkthrough's pointing hand: placed by an element, turned its way, faded in and out.</summary>
public sealed class TutorialCursorController : Component
{
    public const float FadeDuration = 0.2f;
    public const float QuarterTurn = 90f;

    public Image cursor = null!;
    public RectTransform cursorRect = null!;

    /// <summary>
    /// True from the start of a fade to its end, and lowered before the caller's callback, which
    /// can therefore start another fade.
    /// </summary>
    public bool IsBusy { get; private set; }

    public void SetVisible(bool visible) => cursor.Node.SetActive(visible);

    public void SetAnimVisible(bool visible, Action? callback)
    {
        if (visible)
        {
            Appear(callback);
        }
        else
        {
            Disappear(callback);
        }
    }

    public void Appear(Action? callback) => Fade(0f, 1f, () =>
    {
        IsBusy = false;
        callback?.Invoke();
    });

    public void Disappear(Action? callback) => Fade(1f, 0f, () =>
    {
        IsBusy = false;
        SetVisible(false);
        callback?.Invoke();
    });

    public void FocusOn(TutorialOverlayItem item)
    {
        SetCursorPosition(item);
        SetCursorDirection(item);
    }

    public void SetCursorPosition(TutorialOverlayItem item)
    {
        cursorRect.Position = item.Transform.Position;
        // Added after Position, which would otherwise overwrite it; starting from the item's
        // position also keeps offsets from piling up over repeated calls.
        cursorRect.AnchoredPosition += item.cursorOffset;
    }

    public void SetCursorDirection(TutorialOverlayItem item)
    {
        // Reset first, as each case sets only what differs. For a hand drawn pointing up, a
        // quarter turn gives left; flipping y before that turn gives right.
        cursorRect.LocalRotationZ = 0;
        cursorRect.LocalScale = Vector3.One;
        switch (item.cursorDirection)
        {
            case CursorDirection.Right:
                cursorRect.LocalRotationZ = QuarterTurn;
                cursorRect.LocalScale = new Vector3(1, -1, 1);
                break;
            case CursorDirection.Down:
                cursorRect.LocalScale = new Vector3(1, -1, 1);
                break;
            case CursorDirection.Left:
                cursorRect.LocalRotationZ = QuarterTurn;
                break;
        }
    }

    private void Fade(float from, float to, Action done)
    {
        IsBusy = true;
        SetVisible(true);
        var colour = cursor.Color;
        cursor.Color = new Color(colour.R, colour.G, colour.B, from);
        cursor.FadeTo(to, FadeDuration).SetUnscaled().OnComplete(done);
    }
}
