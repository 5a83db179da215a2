using System.Numerics;

namespace Glimmerdale.Engine.Input;

/// <summary>Where a touch is in its life during one step.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on the screen during a step: where it is (pixels, y up), how far it moved this step, and its phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>
/// The held mouse button as the one finger, read by the step's updates: no touch while the button is up; one from the
/// step it goes down to the step it comes up, which still shows it, ended. The pointer feeds it in the input stage.
/// </summary>
public static class Touches
{
    static bool _held;
    static bool _visible;
    static Touch _touch;

    static Touches() => StaticState.Register(Reset);

    /// <summary>The number of fingers on the screen this step: 0 or 1.</summary>
    public static int Count => _visible ? 1 : 0;

    /// <summary>The button went down during this step.</summary>
    public static bool PressedThisStep { get; private set; }

    /// <summary>The button came up during this step.</summary>
    public static bool ReleasedThisStep { get; private set; }

    /// <summary>The button is down now.</summary>
    public static bool Held => _held;

    /// <summary>
    /// Whether more than one finger may touch at once. The mouse is always one finger, so the switch is kept and changes
    /// nothing.
    /// </summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The touch at an index; only 0 exists, while <see cref="Count"/> is 1.</summary>
    public static Touch Get(int index)
    {
        if (index != 0 || !_visible)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{Count} touches are down.");
        }

        return _touch;
    }

    internal static void BeginStep()
    {
        PressedThisStep = false;
        ReleasedThisStep = false;
        _visible = _held;
        if (_held)
        {
            _touch = _touch with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }
    }

    internal static void Down(Vector2 screen)
    {
        _held = true;
        _visible = true;
        PressedThisStep = true;
        _touch = new Touch(0, screen, Vector2.Zero, TouchPhase.Began);
    }

    internal static void Move(Vector2 screen)
    {
        if (!_held || screen == _touch.Position)
        {
            return;
        }

        var phase = _touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        _touch = _touch with { Position = screen, DeltaPosition = _touch.DeltaPosition + (screen - _touch.Position), Phase = phase };
    }

    internal static void Up(Vector2 screen)
    {
        if (!_held)
        {
            return;
        }

        Move(screen);
        _held = false;
        ReleasedThisStep = true;
        _touch = _touch with { Phase = TouchPhase.Ended };
    }

    static void Reset()
    {
        MultiTouchEnabled = true;
        _held = false;
        _visible = false;
        _touch = default;
        PressedThisStep = false;
        ReleasedThisStep = false;
    }
}
