using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>The kind of event the lobby runs in, for the pictures that differ by event.</summary>
public enum EventType
{
    None = 0,
    MarkTessa = 1,
    Paint = 2,
    Christmas = 3,
}

public partial class MetaScreenView
{
    /// <summary>The event type of the lobby in force.</summary>
    public static EventType EventTypeOf(PlayerModel model) => model switch
    {
        { MarkTessaEventActive: true } => EventType.MarkTessa,
        { ChristmasEventActive: true } => EventType.Christmas,
        _ => EventType.None,
    };
}
