using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Online.Tops;

/// <summary>
/// What a player shows the others of their progress on the level map: who they are, the level they stand on, and
/// their best score and crowns on each level won, with the week it was written in.
/// </summary>
public sealed class MapProgressCard : WWWFriendProgressData
{
    public int Week;
}

/// <summary>
/// The game server's public cards of map progress. A card names nobody's social account: the server itself tells
/// whose a friend's card is, and only to the friends that player's own login named.
/// </summary>
public interface IMapProgressCards
{
    /// <summary>Writes the player's own card, readable by every player and writable by the player alone.</summary>
    Task Publish(MapProgressCard card);

    /// <summary>The cards of the player's friends, each with the friend's social id as the server knows it.</summary>
    Task<IReadOnlyList<(string SocialId, MapProgressCard Card)>> ReadFriends();

    /// <summary>Every other player's card, for a level's top of the week.</summary>
    Task<IReadOnlyList<MapProgressCard>> ReadOthers();
}
