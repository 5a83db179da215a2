using Track.WWWObjects.GameServerData;

namespace Glimmerdale.Game.Core;

/// <summary>The events configuration last received, kept whole in its own file.</summary>
public class EventsBalance
{
    public const string ResourcePath = "GamePlaySO/EventsBalance";

    public EventsRootConfig? EventsConfig { get; set; }
}
