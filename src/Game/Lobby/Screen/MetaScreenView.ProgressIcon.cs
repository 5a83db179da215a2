using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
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
    /// <summary>The place's badge at the Prestige bar.</summary>
    public Image? ProgressIcon { get; set; }

    /// <summary>The badges of the cities, of the event's locations and of the Christmas location, by location index.</summary>
    public IReadOnlyList<Sprite?> ProgressIconSprites { get; set; } = [];

    public IReadOnlyList<Sprite?> MarkTessaProgressIconSprites { get; set; } = [];

    public IReadOnlyList<Sprite?> ChristmasProgressIconSprites { get; set; } = [];

    /// <summary>The event type of the lobby in force.</summary>
    public static EventType EventTypeOf(PlayerModel model) => model switch
    {
        { MarkTessaEventActive: true } => EventType.MarkTessa,
        { ChristmasEventActive: true } => EventType.Christmas,
        _ => EventType.None,
    };

    /// <summary>The badge takes the location's picture from the list of the event type; an index without one, or a painting, changes nothing.</summary>
    public void SetProgressIcon(int locationIndex, EventType type)
    {
        var sprites = type switch
        {
            EventType.None => ProgressIconSprites,
            EventType.MarkTessa => MarkTessaProgressIconSprites,
            EventType.Christmas => ChristmasProgressIconSprites,
            _ => null,
        };
        if (ProgressIcon is null || sprites is null || locationIndex < 0 || locationIndex >= sprites.Count || sprites[locationIndex] is not { } sprite)
        {
            return;
        }

        ProgressIcon.Sprite = sprite;
    }
}
