using Track;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Social.Crowns;

/// <summary>
/// The level screens' requests about friends: where each friend stopped on the map, and a level's weekly top. The game
/// server keeps no one's progress but the player's own, so every request ends in an answer of none at once; the level
/// screens then show the player alone instead of waiting for an answer that never comes.
/// </summary>
public sealed class TopController : IFriendsTops
{
    /// <summary>Nothing without the social controller; with it, an answer of none, friends or not.</summary>
    public void GetFriendsProgressForMap(Action<WWWFriendsProgress?> callback)
    {
        if (!TrackerScript.IsPresentOnScene || TrackerScript.Instance.FBController == null)
        {
            return;
        }

        callback(null);
    }

    /// <summary>No week's top is kept anywhere, so the answer is none.</summary>
    public void GetLevelTop(string weekId, string levelId, Action<WWWPlayersLevelTop?> callback) => callback(null);
}
