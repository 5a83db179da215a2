using System.Globalization;
using Glimmerdale.Engine;
using Ornica.Common.Managers;
using Track;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Social.Crowns;

/// <summary>Friends on the level map: who stopped on which level and who scored what, cached for a while.</summary>
public sealed partial class LevelCrownsProvider
{
    public const int DefaultExpirationMs = 1_800_000;
    public const int PeopleOnLevel = 3;
    public const string WeekIdFormat = "Week_{0}";
    public const string LevelIdFormat = "Level_{0}";

    private WWWFriendProgressData[] _progress = [];
    private WWWCurentPlayerRank _currenPlayerRank = new();
    private DateTime _cacheExpirationTime = DateTime.MinValue;
    private bool _loadingFriends;

    /// <summary>Raised each time an answer about friends has been taken over.</summary>
    public event Action? OnFriendsLoaded;

    /// <summary>The top lists friends are asked from: the game server's once the run is online, else the game's own, which ask nothing without the social controller.</summary>
    public static IFriendsTops Tops => Container.Need<IFriendsTops>();

    public bool IsLoadingFriends => _loadingFriends;

    public IReadOnlyList<WWWFriendProgressData> Progress => _progress;

    public List<FbUser>? FbUsers => Social()?.GetFbUsersList();

    // Made on first use; with the older tracker's social controller present, friends are asked at once and again
    // whenever it has signed someone in.
    private static LevelCrownsProvider Create()
    {
        var provider = new LevelCrownsProvider();
        if (Social() is { } social)
        {
            provider.GetFriends();
            social.OnInitSuccess += provider.GetFriends;
        }

        return provider;
    }

    /// <summary>Asks the friends' progress again, unless a request is running. Without a tracker or a social controller it asks nothing.</summary>
    public void GetFriends()
    {
        if (_loadingFriends)
        {
            return;
        }

        _loadingFriends = true;
        if (Social() == null)
        {
            _loadingFriends = false;
            return;
        }

        Tops.GetFriendsProgressForMap(ProcessFriendsResponse);
    }

    public void ProcessFriendsResponse(WWWFriendsProgress? progress)
    {
        _loadingFriends = false;
        _progress = progress?.result ?? [];
        _currenPlayerRank = progress?.user ?? new WWWCurentPlayerRank();
        OnFriendsLoaded?.Invoke();
        _cacheExpirationTime = Clock.Now.AddMilliseconds(ExpirationTime());
    }

    /// <summary>Asks again once the cache has run out, or on every start when the ranking wants it.</summary>
    public static void CheckFriendsCache()
    {
        if (_instance is not { } provider)
        {
            return;
        }

        if (provider._cacheExpirationTime < Clock.Now || UpdateOnMetaRestart())
        {
            provider.GetFriends();
        }
    }

    /// <summary>The first friend whose progress row stops on this level.</summary>
    public FriendData? GetFriendStopedOnThisLevel(int level)
    {
        var friends = FbUsers ?? [];
        var friend = _progress
            .Where(row => row.Level == level)
            .Select(row => friends.FirstOrDefault(f => f.Id == row.auth_id))
            .FirstOrDefault(f => f != null);
        return friend == null ? null : new FriendData { User = friend };
    }

    /// <summary>The people to show on a level, the player first; with fewer than three, strangers from the level's weekly top fill in.</summary>
    public void GetFriendsProgressOnThisLevel(int level, int currentUserScore, Action<List<FriendData>> callback)
    {
        var result = new List<FriendData>
        {
            new()
            {
                Score = currentUserScore,
                User = Social()?.FbUser,
                IsLocalUser = true,
                PlayerAvatarID = PlayerAvatarId(),
                TopId = RankingManager.SeasonTops?.PlayerTopId,
            },
        };

        // Only the player's own entry, always first, is the local one; a friend's never is.
        var friends = FbUsers ?? [];
        foreach (var row in _progress)
        {
            var entries = row.Progress ?? [];
            for (var i = 0; i < entries.Length; i++)
            {
                if (entries[i].level != level)
                {
                    continue;
                }

                var friend = friends.FirstOrDefault(f => f.Id == row.auth_id);
                result.Add(new FriendData
                {
                    User = friend ?? Stranger(row.PlayerName, row.FacebookID),
                    Name = friend?.Name ?? row.PlayerName,
                    Score = entries[i].score,
                    PlayerAvatarID = row.PlayerAvatarID,
                    TopId = row.TopId,
                    Data = row,
                });
            }
        }

        if (result.Count >= PeopleOnLevel)
        {
            callback(result);
            return;
        }

        var week = string.Format(CultureInfo.InvariantCulture, WeekIdFormat, RankingManager.WeekNumber());
        var levelId = string.Format(CultureInfo.InvariantCulture, LevelIdFormat, level);
        Tops.GetLevelTop(week, levelId, top =>
        {
            FillFromWeeklyTop(result, top);
            callback(result);
        });
    }

    private static void FillFromWeeklyTop(List<FriendData> result, WWWPlayersLevelTop? top)
    {
        foreach (var row in top?.result ?? [])
        {
            if (result.Count >= PeopleOnLevel)
            {
                break;
            }

            if (result.Any(entry => entry.TopId == row.TopId))
            {
                continue;
            }

            result.Add(new FriendData
            {
                Score = row.LevelProgress,
                User = Stranger(row.PlayerName, null),
                PlayerAvatarID = row.PlayerAvatarID,
                Name = row.PlayerName,
                IgnoreOnCapsule = true,
                TopId = row.TopId,
                Data = row,
            });
        }
    }

    // The older tracker and its social controller, when the game has them; they are never made here.
    private static FaceBookController? Social() => TrackerScript.IsPresentOnScene ? TrackerScript.Instance.FBController : null;

    private static FbUser Stranger(string? name, string? id)
    {
        var tracker = TrackerScript.IsPresentOnScene ? TrackerScript.Instance : null;
        return new FbUser { Name = name, Id = id, Icon = tracker?.DefaultFBAvatar, Texture = tracker?.DefaultFBAvatarTexture };
    }

    private static int PlayerAvatarId() => Glimmerdale.Game.Core.PlayerManager.Instance.PlayerData.PlayerAvatarID;

    /// <summary>Milliseconds an answer about friends is kept: the ranking's setting, else half an hour.</summary>
    public static int CacheExpirationMs() => ExpirationTime();

    private static int ExpirationTime() =>
        RankingManager.Instance is { Initialized: true } ranking && ranking.Ranking.Config is { CacheExpirationTime: > 0 } config
            ? config.CacheExpirationTime
            : DefaultExpirationMs;

    private static bool UpdateOnMetaRestart() =>
        !(RankingManager.Instance is { Initialized: true } ranking && ranking.Ranking.Config is { RankUpdateAlways: false });

    /// <summary>Someone shown on a level: a friend, the player, or a stranger from the week's top.</summary>
    public sealed class FriendData
    {
        public FbUser? User;
        public int Score;
        public string? Name;
        public bool IsLocalUser;
        public bool IgnoreOnCapsule;
        public int PlayerAvatarID;
        public string? TopId;
        public BaseTopMember? Data;
    }
}
