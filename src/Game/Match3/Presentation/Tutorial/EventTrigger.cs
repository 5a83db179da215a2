using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;

namespace Ornica.Match3;

/// <summary>The pointer events a trigger can pass on.</summary>
public enum EventTriggerType
{
    PointerClick,
    PointerDown,
    PointerUp,
}

/// <summary>Passes the pointer events that reach its node to a list of callbacks, each bound to one event kind.</summary>
public sealed class EventTrigger : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public readonly List<Entry> Triggers = [];

    /// <summary>Adds an entry for the callback unless one with that callback is already there.</summary>
    public void Add(EventTriggerType kind, Action<PointerEventData> callback)
    {
        if (!Triggers.Any(t => t.Callback == callback))
        {
            Triggers.Add(new Entry(kind, callback));
        }
    }

    /// <summary>Removes every entry with the callback.</summary>
    public void Remove(Action<PointerEventData> callback) => Triggers.RemoveAll(t => t.Callback == callback);

    public void OnPointerClick(PointerEventData e) => Raise(EventTriggerType.PointerClick, e);

    public void OnPointerDown(PointerEventData e) => Raise(EventTriggerType.PointerDown, e);

    public void OnPointerUp(PointerEventData e) => Raise(EventTriggerType.PointerUp, e);

    // A callback may remove its own entry, so the list is copied first.
    private void Raise(EventTriggerType kind, PointerEventData e)
    {
        foreach (var entry in Triggers.Where(t => t.Kind == kind).ToList())
        {
            entry.Callback(e);
        }
    }

    public sealed record Entry(EventTriggerType Kind, Action<PointerEventData> Callback);
}
