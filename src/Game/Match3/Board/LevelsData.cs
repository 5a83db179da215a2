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

/// <summary>The catalogue of every playable level and of every piece type; each list is read from its folder when first asked for.</summary>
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

    // Each list is read from its folder the first time it is asked for, and only then: a run plays one main list, and
    // most runs no event, so the others are never parsed. A list that reads empty is read again when next asked.
    private List<Level?>? m_levelsA;
    private List<Level?>? m_levelsB;
    private List<Level?>? _markTessaEventLevels;
    private List<Level?>? _christmasEventLevels;
    private List<Level?>? _chickEventLevels;
    private List<Level?>? _pyramidEventLevels;
    private List<Level?>? _beaverEventLevels;
    private List<BlitzLevelGroup> _blitzLevels = [];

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

    /// <summary>The main list of split-test group A, read from its folder when first asked for.</summary>
    public List<Level?>? LevelsA
    {
        get => Filled(ref m_levelsA, LEVELS_PATH_A);
        set => m_levelsA = value;
    }

    /// <summary>The main list of split-test group B, read from its folder when first asked for.</summary>
    public List<Level?>? LevelsB
    {
        get => Filled(ref m_levelsB, LEVELS_PATH_B);
        set => m_levelsB = value;
    }

    public int CurrentLevelNumber { get; set; } = 1;

    public Entity? FindEntity(string name) => m_allEntities.FirstOrDefault(e => e.name == name);

    public void SetLevel(int level) => CurrentLevelNumber = level;

    /// <summary>The island chains, each read from its folder the first time it is asked for.</summary>
    public List<Level?> ChickEventLevels => Filled(ref _chickEventLevels, LEVELS_PATH_CHICK);

    public List<Level?> PyramidEventLevels => Filled(ref _pyramidEventLevels, LEVELS_PATH_PYRAMID);

    public List<Level?> BeaverEventLevels => Filled(ref _beaverEventLevels, LEVELS_PATH_BEAVER);

    /// <summary>The MarkTessa event's list. A refused file keeps its place as null: the trips count 15 levels each, so a gap would shift every later trip.</summary>
    public List<Level?> MarkTessaEventLevels => Filled(ref _markTessaEventLevels, LEVELS_PATH_MARKTESSA);

    /// <summary>The Christmas event's own list.</summary>
    public List<Level?> ChristmasEventLevels => Filled(ref _christmasEventLevels, LEVELS_PATH_CHRISTMAS);

    /// <summary>The Blitz groups of every island location, split from their folder when first asked for.</summary>
    public List<BlitzLevelGroup> BlizLevels
    {
        get
        {
            if (_blitzLevels.Count == 0)
            {
                _blitzLevels = BlitzGroups(Reload(LEVELS_PATH_BLITZ));
            }

            return _blitzLevels;
        }

        set => _blitzLevels = value;
    }

    // A null in a read list is a refused file holding its place: reading the folder again would not mend it.
    private static List<Level?> Filled(ref List<Level?>? list, string folder)
    {
        if (list is not { Count: > 0 })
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
        var list = Main();
        return list != null && index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>The main list, or while an event runs its own list (the MarkTessa event before the Christmas one).</summary>
    public List<Level?> GetCurrentLevels(bool mainLevels)
    {
        if (mainLevels)
        {
            return Main() ?? [];
        }

        if (Ornica.Models.PlayerModel.Instance?.MarkTessaEventActive == true)
        {
            return [.. MarkTessaEventLevels];
        }

        if (Ornica.Models.PlayerModel.Instance?.ChristmasEventActive == true)
        {
            return [.. ChristmasEventLevels];
        }

        return Main() ?? [];
    }

    public Level? GetMarkTessaEventLevel(int index)
    {
        var list = MarkTessaEventLevels;
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    public Level? GetChristmasEventLevel(int index)
    {
        var list = ChristmasEventLevels;
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    public BlitzLevelGroup? GetBlitzGroup(int location) => BlizLevels.FirstOrDefault(g => g.Location == location);

    public Level? GetBlitzLevel(int levelId, int location)
    {
        var group = GetBlitzGroup(location);
        return group == null || levelId < 0 || levelId > group.Groups.Count - 1 ? null : group.Groups[levelId].GetRandomLevel();
    }

    private List<Level?>? Main() => LevelType == LevelType.B ? LevelsB : LevelsA;

    private static List<Level?> Reload(string folder) => [.. Container.Need<ILevelFolders>().Load(folder)];
}
