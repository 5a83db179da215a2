using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Track;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Social.Crowns;

/// <summary>
/// The island's requests for top lists (world, country and friends) and the level screens' requests about friends.
/// The older server layer keeps no tops but the ones it loaded, so every request is answered at once: the window
/// then shows the cached top of its type, or an empty one, instead of a loader that never goes away.
/// </summary>
public sealed class TopController : IFriendsTops
{
    private static TopController? _instance;

    // A friends top asked before the friends were loaded, waiting for their ids.
    private Action<List<string>>? _storedTopCallback;

    static TopController() => StaticState.Register(() => _instance = null);

    public static TopController Instance => _instance ??= new TopController();

    public void GetRankFromServer(Action callback, bool lastSeason) => Ask(callback, lastSeason, null, null);

    public void GetRankCountryFromServer(Action callback, bool lastSeason) =>
        Ask(callback, lastSeason, null, PlayerManager.Instance.PlayerCountry.Country.ToString());

    /// <summary>The friends top; before the friends are loaded it waits for them, and a failed load asks with none.</summary>
    public void GetRankFriendsFromServer(Action callback, bool lastSeason)
    {
        var social = TrackerScript.IsPresentOnScene ? TrackerScript.Instance.FBController : null;
        if (social?.GetFbUsersList() is { Count: > 0 } friends)
        {
            Ask(callback, lastSeason, Ids(friends), null);
            return;
        }

        if (social is null)
        {
            Ask(callback, lastSeason, [], null);
            return;
        }

        // The request is stored first: a load that answers at once must find it.
        _storedTopCallback = ids => Ask(callback, lastSeason, ids, null);
        social.OnFriendsLoaded += LoadFriendsAndRequestTop;
        social.GetFriendsPlayingThisGame();
    }

    public void LoadFriendsAndRequestTop(bool success, List<FbUser> users)
    {
        if (TrackerScript.IsPresentOnScene && TrackerScript.Instance.FBController is { } social)
        {
            social.OnFriendsLoaded -= LoadFriendsAndRequestTop;
        }

        var stored = _storedTopCallback;
        _storedTopCallback = null;
        stored?.Invoke(Ids(users));
    }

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

    // The tracker answers offline and from its loaded tops; otherwise nothing ever would, so the answer comes here,
    // once, and the caller reads the cache.
    private static void Ask(Action callback, bool lastSeason, List<string>? friends, string? country)
    {
        var answered = false;
        void Once()
        {
            if (!answered)
            {
                answered = true;
                callback();
            }
        }

        if (TrackerScript.IsPresentOnScene)
        {
            TrackerScript.Instance.GetTopServerData(Once, lastSeason, friends, country);
        }

        Once();
    }

    private static List<string> Ids(IEnumerable<FbUser> users) => [.. users.Select(user => user.Id).OfType<string>()];
}
