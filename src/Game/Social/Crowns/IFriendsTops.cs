using Glimmerdale.Engine;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Social.Crowns;

/// <summary>The tops that the level screens ask about friends: where each friend stopped on the map, and a level's weekly top.</summary>
[Need]
public interface IFriendsTops
{
    /// <summary>The friends' progress on the map; answers with none when the player has no friends.</summary>
    void GetFriendsProgressForMap(Action<WWWFriendsProgress?> callback);

    /// <summary>A level's top of the week; the callback may never come when nothing fresh is cached.</summary>
    void GetLevelTop(string weekId, string levelId, Action<WWWPlayersLevelTop?> callback);
}
