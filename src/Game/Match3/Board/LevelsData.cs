using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>Which main list of levels plays.</summary>
public enum LevelType
{
    A = 0,
    B = 1,
}

public enum PlayerLevelStatusType
{
    None = 0,
    Win = 1,
    Lose = 2,
}

/// <summary>A group of levels of which one is drawn at random.</summary>
public sealed class LevelsGroup
{
    public List<Level> Levels = [];

    public Level? GetRandomLevel() => Levels.Count == 0 ? null : Levels[RandomForGameLogic.Range(0, Levels.Count)];
}

/// <summary>The Blitz level groups of one island location (ParrotsTree 0, Waterfall 1, Harbor 2, Highlands 3).</summary>
public sealed class BlitzLevelGroup
{
    public int Location;
    public List<LevelsGroup> Groups = [];
}

/// <summary>The catalogue of every playable level and of every piece type; a broken main list is rebuilt from its folder.</summary>
public sealed class LevelsData
{
    public const string LEVELS_PATH_A = "LevelsProd/A";
    public const string LEVELS_PATH_B = "LevelsProd/B";

    /// <summary>The Christmas event's own list, read from its folder the first time the event asks for it.</summary>
    public const string LEVELS_PATH_CHRISTMAS = "LevelsProd/Christmas";

    /// <summary>The MarkTessa event's levels, 15 a trip: trip i plays entries 15 i to 15 i + 14.</summary>
    public const string LEVELS_PATH_MARKTESSA = "LevelsProd/MarkTessa";

    /// <summary>The island's daily chains of 7 levels: the Chick at the parrots' tree, the Pyramid at the harbour, the Beaver at the waterfall.</summary>
    public const string LEVELS_PATH_CHICK = "LevelsProd/Chick";

    public const string LEVELS_PATH_PYRAMID = "LevelsProd/Pyramid";

    public const string LEVELS_PATH_BEAVER = "LevelsProd/Beaver";

    /// <summary>The Blitz groups: five files a location in location order, one a group, so level n is location (n - 1) / 5, group (n - 1) % 5.</summary>
    public const string LEVELS_PATH_BLITZ = "LevelsProd/Blitz";

    public const int BlitzLevelsPerLocation = 5;
    public const int BlitzLevelsPerGroup = 1;

    private List<Entity> m_allEntities = [];
    private List<EntityFamily> m_allEntityFamilies = [];
    private List<Level?>? m_levelsA = [];
    private List<Level?>? m_levelsB = [];
    public List<Level?> _markTessaEventLevels = [];
    public List<Level?> _christmasEventLevels = [];

    public List<Entity> AllEntities
    {
        get => m_allEntities;
        set => m_allEntities = value;
    }

    public List<EntityFamily> AllEntityFamilies
    {
        get => m_allEntityFamilies;
        set => m_allEntityFamilies = value;
    }

    public LevelType LevelType { get; set; } = LevelType.A;

    public PlayerLevelStatusType LevelStatusType { get; set; }

    public List<Level?>? LevelsA
    {
        get => m_levelsA;
        set => m_levelsA = value;
    }

    public List<Level?>? LevelsB
    {
        get => m_levelsB;
        set => m_levelsB = value;
    }

    public int CurrentLevelNumber { get; set; } = 1;

    public Entity? FindEntity(string name) => m_allEntities.FirstOrDefault(e => e.name == name);

    public void SetLevel(int level) => CurrentLevelNumber = level;

    public void CheckLevels()
    {
        if (IsBroken(m_levelsA))
        {
            m_levelsA = Reload(LEVELS_PATH_A);
        }

        if (IsBroken(m_levelsB))
        {
            m_levelsB = Reload(LEVELS_PATH_B);
        }

        CheckChristmasLevels();
    }

    private List<Level?> _chickEventLevels = [];
    private List<Level?> _pyramidEventLevels = [];
    private List<Level?> _beaverEventLevels = [];

    /// <summary>The island chains, each read from its folder the first time it is asked for.</summary>
    public List<Level?> ChickEventLevels => Filled(ref _chickEventLevels, LEVELS_PATH_CHICK);

    public List<Level?> PyramidEventLevels => Filled(ref _pyramidEventLevels, LEVELS_PATH_PYRAMID);

    public List<Level?> BeaverEventLevels => Filled(ref _beaverEventLevels, LEVELS_PATH_BEAVER);

    /// <summary>Fills the MarkTessa list and the Blitz groups from their folders while they are empty.</summary>
    public void CheckEventLevels()
    {
        // A refused file keeps its place as null: the trips count 15 levels each, so a gap would shift every later trip.
        Filled(ref _markTessaEventLevels, LEVELS_PATH_MARKTESSA);
        if (BlizLevels.Count == 0)
        {
            BlizLevels = BlitzGroups(Reload(LEVELS_PATH_BLITZ));
        }
    }

    private static List<Level?> Filled(ref List<Level?> list, string folder)
    {
        if (list.Count == 0)
        {
            list = Reload(folder);
        }

        return list;
    }

    /// <summary>Splits the Blitz folder's files into each location's groups; a refused file is left out of its group.</summary>
    public static List<BlitzLevelGroup> BlitzGroups(IReadOnlyList<Level?> levels)
    {
        var locations = new List<BlitzLevelGroup>();
        for (var i = 0; i < levels.Count; i++)
        {
            var location = i / BlitzLevelsPerLocation;
            var group = i % BlitzLevelsPerLocation / BlitzLevelsPerGroup;
            while (locations.Count <= location)
            {
                locations.Add(new BlitzLevelGroup { Location = locations.Count });
            }

            var groups = locations[location].Groups;
            while (groups.Count <= group)
            {
                groups.Add(new LevelsGroup());
            }

            if (levels[i] is { } level)
            {
                groups[group].Levels.Add(level);
            }
        }

        return locations;
    }

    /// <summary>Fills the Christmas list from its folder while it is empty, so the event plays its own levels.</summary>
    public void CheckChristmasLevels()
    {
        if (_christmasEventLevels.Count == 0)
        {
            _christmasEventLevels = Reload(LEVELS_PATH_CHRISTMAS);
        }
    }

    /// <summary>The level of the current number in the main list; a number past the end plays the first level.</summary>
    public Level? GetCurrentLevel()
    {
        var list = Main();
        if (list is not { Count: > 0 })
        {
            return null;
        }

        var i = CurrentLevelNumber - 1;
        if (i >= list.Count || i < 0)
        {
            i = 0;
        }

        return list[i];
    }

    public Level? GetLevel(int index)
    {
        CheckLevels();
        var list = Main();
        return list != null && index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>The main list, or while an event runs its own list (the MarkTessa event before the Christmas one).</summary>
    public List<Level?> GetCurrentLevels(bool mainLevels)
    {
        if (mainLevels)
        {
            CheckLevels();
            return Main() ?? [];
        }

        if (Ornica.Models.PlayerModel.Instance?.MarkTessaEventActive == true)
        {
            CheckEventLevels();
            return [.. _markTessaEventLevels];
        }

        if (Ornica.Models.PlayerModel.Instance?.ChristmasEventActive == true)
        {
            CheckChristmasLevels();
            return [.. _christmasEventLevels];
        }

        return Main() ?? [];
    }

    public List<BlitzLevelGroup> BlizLevels { get; set; } = [];

    public Level? GetMarkTessaEventLevel(int index)
    {
        CheckEventLevels();
        return index >= 0 && index < _markTessaEventLevels.Count ? _markTessaEventLevels[index] : null;
    }

    public Level? GetChristmasEventLevel(int index)
    {
        CheckChristmasLevels();
        return index >= 0 && index < _christmasEventLevels.Count ? _christmasEventLevels[index] : null;
    }

    public BlitzLevelGroup? GetBlitzGroup(int location)
    {
        CheckEventLevels();
        return BlizLevels.FirstOrDefault(g => g.Location == location);
    }

    public Level? GetBlitzLevel(int levelId, int location)
    {
        var group = GetBlitzGroup(location);
        return group == null || levelId < 0 || levelId > group.Groups.Count - 1 ? null : group.Groups[levelId].GetRandomLevel();
    }

    private List<Level?>? Main() => LevelType == LevelType.B ? m_levelsB : m_levelsA;

    // A null in a read list is a refused file holding its place: reading the folder again would not mend it.
    private static bool IsBroken(List<Level?>? list) => list == null || list.Count == 0;

    private static List<Level?> Reload(string folder) => [.. Container.Need<ILevelFolders>().Load(folder)];
}
