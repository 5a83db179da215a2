using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Game.Island;

/// <summary>
/// Relays presses on the stage's full-screen catcher to whoever listens: the camera pan and the decor's edit mode. It
/// also keeps the one finger's state, as the stage's camera reads it every frame.
/// </summary>
public sealed class PointerController : Component, IPointerUpHandler, IPointerDownHandler, IPointerClickHandler, IDragHandler
{
    public static event Action? OnPointerDownEvent;

    public static event Action? OnPointerUpEvent;

    public static event Action? OnPointerClickEvent;

    static PointerController() => StaticState.Register(() => (OnPointerDownEvent, OnPointerUpEvent, OnPointerClickEvent) = (null, null, null));

    public void OnPointerUp(PointerEventData e)
    {
        StageTouch.End(e.Position);
        OnPointerUpEvent?.Invoke();
    }

    public void OnPointerDown(PointerEventData e)
    {
        StageTouch.Begin(e.Position);
        OnPointerDownEvent?.Invoke();
    }

    public void OnDrag(PointerEventData e) => StageTouch.Move(e.Position);

    public void OnPointerClick(PointerEventData e) => OnPointerClick();

    public void OnPointerClick() => OnPointerClickEvent?.Invoke();
}

/// <summary>The phases of the one finger on the stage.</summary>
public enum TouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}

/// <summary>The one finger on the stage as the camera reads it each frame: how many are down, where, and in which phase.</summary>
public static class StageTouch
{
    private static int _frame = -1;

    static StageTouch() => StaticState.Register(Reset);

    public static int Count { get; private set; }

    public static TouchPhase Phase { get; private set; } = TouchPhase.Ended;

    public static System.Numerics.Vector2 Position { get; private set; }

    /// <summary>The phase as of this frame: a phase not renewed this frame reads as resting, an ended finger as gone.</summary>
    public static TouchPhase CurrentPhase => _frame == Time.FrameCount ? Phase : Count > 0 ? TouchPhase.Stationary : TouchPhase.Ended;

    /// <summary>Fingers down as of this frame; a finger that ended this frame still counts, so its end is read.</summary>
    public static int CurrentCount => _frame == Time.FrameCount && Phase == TouchPhase.Ended ? 1 : Count;

    public static void Begin(System.Numerics.Vector2 at) => Set(1, TouchPhase.Began, at);

    public static void Move(System.Numerics.Vector2 at) => Set(Count, TouchPhase.Moved, at);

    public static void End(System.Numerics.Vector2 at) => Set(0, TouchPhase.Ended, at);

    public static void Reset()
    {
        (Count, Phase, Position, _frame) = (0, TouchPhase.Ended, default, -1);
    }

    private static void Set(int count, TouchPhase phase, System.Numerics.Vector2 at)
    {
        (Count, Phase, Position, _frame) = (count, phase, at, Time.FrameCount);
    }
}
