using Glimmerdale.Game.Core;
using Ornica.Meta.ScriptableObjects.Locations;
using Track.WWWObjects.PlayerServerData;

namespace Glimmerdale.Game.Social.Crowns;

/// <summary>The player's crowns: the best result of every finished level and the crown picked for each location.</summary>
public class Crowns
{
    public List<CrownProgress> Progress = [];
    public List<CrownForLocation> CrownLocation = [];

    /// <summary>Flags of the island's crown window, which owns their meaning.</summary>
    public bool isActivateLevel;
    public int AmoutParrotCrowns;

    public int CrownsTotal => Progress.Sum(entry => entry.Crowns);

    public void Init()
    {
        isActivateLevel = false;
        AmoutParrotCrowns = 0;
        Progress = [];
        CrownLocation = [];
    }

    public CrownType GetPlayerCrownForLocation(LocationType location) =>
        CrownLocation.Find(entry => entry.Location == location)?.Type ?? CrownType.Nope;

    public void SetCrownForLocation(CrownType type, LocationType location)
    {
        var entry = CrownLocation.Find(item => item.Location == location);
        if (entry is null)
        {
            CrownLocation.Add(new CrownForLocation { Type = type, Location = location });
            return;
        }

        entry.Type = type;
    }

    public WWWPlayerCrownsProgress GetWWWData() => new(
        [.. Progress.Select(entry => new LevelCrownsDataObject { level = entry.Level, crowns = entry.Crowns, score = entry.Score })],
        [.. CrownLocation.Select(entry => entry.Clone())]);

    /// <summary>Takes the server's copy whole; a copy without level rows brings no location crowns either.</summary>
    public void SetData(WWWPlayerCrownsProgress? data)
    {
        Progress = [];
        CrownLocation = [];
        if (data?.Progress is not { Length: > 0 } rows)
        {
            return;
        }

        foreach (var row in rows)
        {
            Progress.Add(new CrownProgress { Crowns = row.crowns, Level = row.level, Score = row.score });
        }

        if (data.CrownLocation is { Length: > 0 } locations)
        {
            CrownLocation.AddRange(locations.Select(entry => entry.Clone()));
        }
    }
}
