using Glimmerdale.Engine;
using Ornica.Common.Managers;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Social.Crowns;

/// <summary>What a level screen shows about crowns: each level's number, lock, thresholds, best result and location.</summary>
public sealed partial class LevelCrownsProvider
{
    public const int DefaultFirstCrownScore = 3000;
    public const int DefaultSecondCrownScore = 3600;
    public const int DefaultThirdCrownScore = 4200;

    private static LevelCrownsProvider? _instance;

    static LevelCrownsProvider() => StaticState.Register(() => _instance = null);

    public static LevelCrownsProvider Instance => _instance ??= Create();

    /// <summary>The level list and island it reads, as the composition root binds it.</summary>
    public static ICrownLevelList LevelsData => Container.Need<ICrownLevelList>();

    public List<LevelData> GetLevels()
    {
        var levels = LevelsData.CurrentLevels();
        return [.. levels.Select(CreateDataFromInfo)];
    }

    public LevelData? GetLevel(int levelNum)
    {
        var index = levelNum - 1;
        if (index < 0)
        {
            Log.Error("are you trying to get level by index instead of num?");
            return null;
        }

        var levels = LevelsData.CurrentLevels();
        if (index >= levels.Count)
        {
            Log.Error("there is no level with this num");
            return null;
        }

        return CreateDataFromInfo(levels[index], index);
    }

    private LevelData CreateDataFromInfo(CrownScores? scores, int index)
    {
        var current = LevelsData.CurrentLevelNumber;
        var data = new LevelData
        {
            Num = index + 1,
            Unlocked = index < current,
            Passed = index + 1 < current,
        };

        if (scores is not { First: not 0 } set)
        {
            (data.FirstCrownScore, data.SecondCrownScore, data.ThirdCrownScore) =
                (DefaultFirstCrownScore, DefaultSecondCrownScore, DefaultThirdCrownScore);
        }
        else
        {
            (data.FirstCrownScore, data.SecondCrownScore, data.ThirdCrownScore) = (set.First, set.Second, set.Third);
        }

        if (CrownProgressManager.Instance.GetProgress(data.Num) is { } progress)
        {
            data.Score = progress.Score;
            data.Crowns = progress.Crowns;
        }

        data.Location = LocationOf(data.Num);
        return data;
    }

    // The last location whose span holds the level wins.
    private static LocationType LocationOf(int num)
    {
        var location = LocationType.ParrotsTree;
        foreach (var entry in LevelsData.Locations())
        {
            if (entry.FirstLevelNum <= num && num <= entry.LastLevelNum)
            {
                location = entry.Location;
            }
        }

        return location;
    }

    /// <summary>One level as a level screen shows it; a snapshot made on request.</summary>
    public sealed class LevelData
    {
        public int Num;
        public int Crowns;
        public bool Unlocked;
        public bool Passed;
        public int FirstCrownScore;
        public int SecondCrownScore;
        public int ThirdCrownScore;
        public int Score;
        public LocationType Location;

        private FriendData? _currentLevelFriend;

        /// <summary>The friend stopped on this level, looked up once it is found.</summary>
        public FriendData? CurrentLevelFriend => _currentLevelFriend ??= Instance.GetFriendStopedOnThisLevel(Num);

        /// <summary>The people of this level; with no social controller, nobody.</summary>
        public void GetFriends(Action<List<FriendData>> callback)
        {
            if (Social() == null)
            {
                callback([]);
                return;
            }

            Instance.GetFriendsProgressOnThisLevel(Num, Score, callback);
        }
    }
}
