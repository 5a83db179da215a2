using Glimmerdale.Game.Social.Crowns;

namespace Track.WWWObjects.PlayerServerData;

/// <summary>The crowns record as the server keeps it: every level's best result, the chosen location crowns and their sum.</summary>
public class WWWPlayerCrownsProgress
{
    public const string ROOT_END_POINT = "LevelCrownsProgress";

    public LevelCrownsDataObject[]? Progress;
    public CrownForLocation[]? CrownLocation;
    public int CrownsTotal;

    public WWWPlayerCrownsProgress()
    {
    }

    public WWWPlayerCrownsProgress(LevelCrownsDataObject[] progress, CrownForLocation[] crownLocation)
    {
        Progress = progress;
        CrownLocation = crownLocation;
        CrownsTotal = progress.Sum(row => row.crowns);
    }

    public string EndPoint() => string.Empty;
}
