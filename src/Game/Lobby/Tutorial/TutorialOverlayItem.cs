using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Signals;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>An interface element that a walkthrough can lift, point at and leave as the only thing to touch.</summary>
public sealed class TutorialOverlayItem : Component
{
    public string id = "";
    public bool isAfterInitializable;
    public bool isUI = true;
    public bool hasCursor;
    public CursorDirection cursorDirection;
    public Vector2 cursorOffset;
    private SignalBus? _signalBus;

    private SignalBus? Bus => _signalBus ??= Container.Current?.Bus;

    public override void OnStart()
    {
        if (isAfterInitializable)
        {
            Bus?.Fire(TutAddOverlayItemSignal.Create(id, this));
        }
    }

    public override void OnDestroyed()
    {
        if (Bus is { } bus && !string.IsNullOrEmpty(id))
        {
            bus.Fire(TutRemoveOverlayItemSignal.Create(id));
        }
    }
}
