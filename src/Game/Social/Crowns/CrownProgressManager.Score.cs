using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Crowns;

namespace Ornica.Common.Managers;

/// <summary>A level's result turned into crowns, and an improvement stored.</summary>
public sealed partial class CrownProgressManager
{
    /// <summary>The crowns a score earns; the thresholds are tested from the top, as they stand.</summary>
    public static int CrownsOf(int score, LevelCrownsProvider.LevelData thresholds)
    {
        if (score >= thresholds.ThirdCrownScore)
        {
            return 3;
        }

        if (score >= thresholds.SecondCrownScore)
        {
            return 2;
        }

        return score >= thresholds.FirstCrownScore ? 1 : 0;
    }

    public void UpdateScore(int level, int score)
    {
        RankingManager.Instance.LevelScoreReport(level, score);

        // A level the list in force lacks has no thresholds: the provider has logged it, and nothing is stored.
        var thresholds = LevelCrownsProvider.Instance.GetLevel(level);
        if (thresholds is null)
        {
            return;
        }

        var crowns = CrownsOf(score, thresholds);
        var changed = Improve(level, score, crowns, out var gained);
        RankingManager.Instance.LastCrownEarned = gained;
        GrowChest(gained);
        if (changed)
        {
            Save();
        }
    }

    private bool Improve(int level, int score, int crowns, out int gained)
    {
        var stored = GetProgress(level);
        if (stored is null)
        {
            Crowns.Progress.Add(new CrownProgress { Crowns = crowns, Level = level, Score = score });
            RankingManager.Instance.CrownsEarned(crowns);
            gained = crowns;
            return true;
        }

        if (stored.Score >= score && stored.Crowns >= crowns)
        {
            gained = 0;
            return false;
        }

        gained = crowns - stored.Crowns;
        RankingManager.Instance.CrownsEarned(gained);
        stored.Crowns = crowns;
        stored.Score = score;
        return true;
    }

    private static void GrowChest(int gained)
    {
        if (Container.Need<ICrownChest>().Holder is not { } player)
        {
            return;
        }

        player.ChestCrownsCount += gained;
        DataManager.SavePlayerData(player);
    }
}
