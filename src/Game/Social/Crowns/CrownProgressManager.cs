using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Crowns;
using Track.WWWObjects.PlayerServerData;

namespace Ornica.Common.Managers;

/// <summary>The service over the player's crowns record: lookups, the server's copy and the record's file.</summary>
public sealed partial class CrownProgressManager
{
    public const string CrownsPath = "GamePlaySO/Crowns";

    private static CrownProgressManager? _instance;
    private bool _inintialized;

    static CrownProgressManager()
    {
        Resources.Register(CrownsPath, () => new Crowns());
        StaticState.Register(() => _instance = null);
    }

    private CrownProgressManager()
    {
        if (!_inintialized)
        {
            Load(Crowns);
        }
    }

    public static CrownProgressManager Instance => _instance ??= new CrownProgressManager();

    /// <summary>The shared record, the same instance the island hands out.</summary>
    public Crowns Crowns => Resources.Load<Crowns>(CrownsPath)!;

    public void Init(WWWPlayerCrownsProgress progress)
    {
        _inintialized = true;
        Crowns.SetData(progress);
        Save();
    }

    public void Save() => DataManager.SaveRecord(Crowns, DataManager.LEVEL_CROWNS_PROGRESS_JSON_NAME);

    public CrownProgress? GetProgress(int level) => Crowns.Progress.Find(entry => entry.Level == level);

    public int GetTotalCrowns() => Crowns.CrownsTotal;

    /// <summary>Takes the two lists from the file; a missing or damaged file gives an empty record.</summary>
    private static void Load(Crowns crowns)
    {
        if (!DataManager.TryLoadRecord<Crowns>(DataManager.LEVEL_CROWNS_PROGRESS_JSON_NAME, out var file) || file is null)
        {
            crowns.Init();
            return;
        }

        crowns.Progress = file.Progress ?? [];
        crowns.CrownLocation = file.CrownLocation ?? [];
    }
}
