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

/// <summary>The catalogue of every playable level and of every piece type; a broken main list is rebuilt from its folder.</summary>
public sealed class LevelsData
{
    public const string LEVELS_PATH_A = "LevelsProd/A";
    public const string LEVELS_PATH_B = "LevelsProd/B";

    private List<Entity> m_allEntities = [];
    private List<EntityFamily> m_allEntityFamilies = [];
    private List<Level?>? m_levelsA = [];
    private List<Level?>? m_levelsB = [];
    public List<Level> _markTessaEventLevels = [];
    public List<Level> _christmasEventLevels = [];

    /// <summary>Loads every level of a content folder; the content layer installs it.</summary>
    public static Func<string, IReadOnlyList<Level>> FolderLoader { get; set; } = _ => [];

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

    public List<Level?> GetCurrentLevels(bool mainLevels)
    {
        if (mainLevels)
        {
            CheckLevels();
        }

        return Main() ?? [];
    }

    private List<Level?>? Main() => LevelType == LevelType.B ? m_levelsB : m_levelsA;

    private static bool IsBroken(List<Level?>? list) => list == null || list.Count == 0 || list.Any(l => l == null);

    private static List<Level?> Reload(string folder) =>
        FolderLoader(folder).OrderBy(l => l.Identification.LevelNumber).Cast<Level?>().ToList();
}
