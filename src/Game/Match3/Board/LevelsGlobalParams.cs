using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;

namespace Ornica.Match3;

/// <summary>Each level's fails and near misses, kept in one file from its first attempt until it is won; the fails ease its spawns.</summary>
public sealed class LevelsGlobalParams : GenericSingleton<LevelsGlobalParams>
{
    public const string LEVELS_GLOBAL_PARAMS_NAME = "LevelsGlobalParams.json";
    private const string LevelNamePrefix = "Standart_Level_";

    public Dictionary<string, LevelGlobalParams> levelsGlobalParams = [];
    public string selectedLevelName = "";
    public LevelGlobalParams selectedLevelParams = new();

    public static string LevelName(int levelNumber) => $"{LevelNamePrefix}{levelNumber:0000}";

    // The file is read as the singleton is made, so the first selection already sees the stored counts.
    public override void OnCreated()
    {
        base.OnCreated();
        LoadLevelsParams();
    }

    /// <summary>Replaces the map by the file's, when there is one; a damaged file is set aside (the player is told) and counting starts afresh.</summary>
    public void LoadLevelsParams()
    {
        if (DataManager.TryLoadRecord<Dictionary<string, LevelGlobalParams>>(LEVELS_GLOBAL_PARAMS_NAME, out var stored))
        {
            levelsGlobalParams = stored ?? [];
        }
    }

    public void SaveLevelsParams() => DataManager.SaveRecord(levelsGlobalParams, LEVELS_GLOBAL_PARAMS_NAME);

    /// <summary>Selects a level's entry, making it when it is missing; a new attempt starts with no near miss.</summary>
    public void SelectLevelParams(string levelName)
    {
        if (!levelsGlobalParams.TryGetValue(levelName, out var entry))
        {
            entry = new LevelGlobalParams();
            levelsGlobalParams[levelName] = entry;
        }

        selectedLevelName = levelName;
        selectedLevelParams = entry;
        entry.soCloseCount = 0;
    }

    public void RemoveLevelData()
    {
        levelsGlobalParams.Remove(selectedLevelName);
        SaveLevelParam();
    }

    public void SaveLevelParam()
    {
        if (levelsGlobalParams.ContainsKey(selectedLevelName))
        {
            levelsGlobalParams[selectedLevelName] = selectedLevelParams;
        }

        SaveLevelsParams();
    }
}

/// <summary>One level's counts: attempts lost, and attempts that came within a tenth of the goals.</summary>
public sealed class LevelGlobalParams
{
    public int levelFailsCount;
    public int soCloseCount;
}
