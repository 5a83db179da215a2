/*
 * Animates one word from a display event and reports when it has gone. The controller clones its
 * template, calls Init to copy in text, colour and start position at zero scale, then calls Tween.
 * Init must come first, because Tween takes its rise height from the stored event. Destroying the
 * node is left to the callback.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;

namespace Ornica.Match3.UI;

/// <summary>One praise word on screen: it rises and grows in, holds, then shrinks away towards a random side.</summary>
public sealed class FloatingTextControllerUnit : Component
{
    public const float GrowTime = 0.4f;
    public const float HoldTime = 0.7f;
    public const float LeaveTime = 0.4f;
    public const float LeaveY = 364f;
    public const int LeaveXRange = 300;

    public Label? _text;
    private FloatingTextController.FloatingTextDisplayEvent? _displayEvent;

    /// <summary>A word a unit shows, or nothing.</summary>
    public string? Shown => _displayEvent?.Text;

    public FloatingTextControllerUnit Init(FloatingTextController.FloatingTextDisplayEvent displayEvent, FloatingTextControllerUnit source)
    {
        _displayEvent = displayEvent;
        if (_text != null)
        {
            _text.Text = displayEvent.Text;
            _text.Color = displayEvent.Color;
        }

        if (Node.RectTransform is { } rect && source.Node.RectTransform is { } from)
        {
            rect.AnchoredPosition = from.AnchoredPosition;
        }

        Transform.LocalScale = Vector3.Zero;
        return this;
    }

    public void SetActive(bool active) => Node.SetActive(active);

    /// <summary>Plays the word's life of one and a half seconds, then calls back.</summary>
    public void Tween(Action callback)
    {
        // The controller switches the template off, so its clone has to be switched on here.
        SetActive(true);
        var t = Transform;
        var rect = Node.RectTransform!;
        var rise = _displayEvent?.PositionY ?? 0;
        var leaveX = GameRandom.Shared.Range(-LeaveXRange, LeaveXRange);
        // The full name is needed because this method hides the Tween type.
        var sequence = Glimmerdale.Engine.Tween.Sequence().SetOwner(this);
        sequence.Insert(0, Slide(rect, y: rise, time: GrowTime));
        sequence.Insert(0, t.ScaleTo(Vector3.One, GrowTime));
        // Leaving starts at 0.4 + 0.7 = 1.1 seconds and lasts 0.4, so the sequence ends at 1.5.
        var leave = GrowTime + HoldTime;
        sequence.Insert(leave, t.ScaleTo(Vector3.Zero, LeaveTime));
        sequence.Insert(leave, Slide(rect, y: LeaveY, time: LeaveTime));
        sequence.Insert(leave, Slide(rect, x: leaveX, time: LeaveTime));
        sequence.OnComplete(callback);
    }

    /// <summary>
    /// Moves one axis: x when given, otherwise y. Each step rereads the position and replaces a
    /// single coordinate, so the two leaving slides can overlap without undoing each other.
    /// </summary>
    private static Tween Slide(RectTransform rect, float? x = null, float? y = null, float time = 0) => x is { } toX
        ? Glimmerdale.Engine.Tween.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, toX, time)
        : Glimmerdale.Engine.Tween.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y ?? 0, time);
}
