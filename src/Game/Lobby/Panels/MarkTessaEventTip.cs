using System.Numerics;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Lobby;

/// <summary>What the event tip says, by its type; the tip is kept in the preferences until the player uses it.</summary>
public static class MarkTessaEventTip
{
    public const string ShowEventTipKey = MetaScreenMediator.ShowEventTipKey;

    /// <summary>Where the balloon settles over the event button.</summary>
    public static readonly Vector2 AnchorPosition = new(0, 6);

    public static readonly IReadOnlyDictionary<MarkTessaEventTipType, string> MarkTessaEventTipKeys = new Dictionary<MarkTessaEventTipType, string>
    {
        [MarkTessaEventTipType.FailedEvent] = Terms.UIMetaTexts.EVENT_END,
        [MarkTessaEventTipType.NewEvent] = Terms.UIMetaTexts.EVENT_ACTIVE,
        [MarkTessaEventTipType.NewLocation] = Terms.UIMetaTexts.NEW_LOC_AVAIL,
    };

    /// <summary>The term of a stored tip type; none for a number that names no tip.</summary>
    public static string? TermOf(int type) => MarkTessaEventTipKeys.GetValueOrDefault((MarkTessaEventTipType)type);

    /// <summary>The player has read the tip: it does not come back.</summary>
    public static void ClickOnTip() => Prefs.DeleteKey(ShowEventTipKey);
}

/// <summary>The event tip's kinds, as stored in the preferences.</summary>
public enum MarkTessaEventTipType
{
    FailedEvent = 0,
    NewEvent = 1,
    NewLocation = 2,
}
