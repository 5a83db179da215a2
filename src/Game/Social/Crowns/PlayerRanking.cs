/*
 * Holds the player's ranking as flat lists and converts them to and from the server's nested
 * dictionaries. CrownsEarned adds to a season's total, SetData replaces the lists with a server
 * copy whose crown total is not behind or that is forced, and GetWWWData writes them back out
 * keyed by season, top and week.
 */
namespace Ornica.Common.Managers;

/// <summary>The player's crowns per season, the running week's best level scores and the seasons already rewarded.</summary>
public class PlayerRanking
{
    public List<SeasonRankObject>? CrownsBySeason;
    public List<WeeklyLevelsProgress> WeeklyLevels = [];
    public List<SeasonRequestInfo> LastKnownSeason = [];

    public void CrownsEarned(string seasonID, int crowns)
    {
        CrownsBySeason ??= [];
        var entry = CrownsBySeason.Find(item => item.SeasonId == seasonID);
        if (entry is null)
        {
            CrownsBySeason.Add(new SeasonRankObject { SeasonId = seasonID, Progress = crowns });
            return;
        }

        entry.Progress += crowns;
    }

    /// <summary>Takes the server's copy unless the local one holds more crowns; forced takes it always.</summary>
    public void SetData(
        Dictionary<string, int>? progress,
        Dictionary<TopType, string>? lastKnownSeason,
        Dictionary<string, Dictionary<string, int>>? weeklyLevels,
        bool forced)
    {
        // A server copy without a season map holds no crowns.
        progress ??= [];
        var server = progress.Values.Sum();
        var local = CrownsBySeason?.Sum(entry => entry.Progress) ?? 0;
        // Equal totals let the server's copy in. With 5 crowns there and 8 here, an unforced call
        // stops at this point and leaves known seasons and weekly scores untouched too.
        if (server < local && !forced)
        {
            return;
        }

        CrownsBySeason = [.. progress.Select(pair => new SeasonRankObject { SeasonId = pair.Key, Progress = pair.Value })];
        // No season map keeps the known seasons as they are, whereas a missing weekly map below
        // empties the weekly scores.
        if (lastKnownSeason is not null)
        {
            LastKnownSeason = [.. lastKnownSeason.Select(pair => new SeasonRequestInfo { Top = pair.Key, SeasonId = pair.Value })];
        }

        WeeklyLevels = [];
        foreach (var (week, levels) in weeklyLevels ?? [])
        {
            WeeklyLevels.AddRange(levels.Select(pair => new WeeklyLevelsProgress { WeekId = week, LevelId = pair.Key, Progress = pair.Value }));
        }
    }

    public WWWPlayerRanking GetWWWData()
    {
        var data = new WWWPlayerRanking
        {
            CrownsBySeason = [],
            LastKnownSeason = LastKnownSeason is null ? null : [],
            WeeklyLevels = [],
        };

        foreach (var entry in CrownsBySeason ?? [])
        {
            // Assignment by key lets a repeated season overwrite the earlier entry, where Add
            // would throw.
            data.CrownsBySeason[entry.SeasonId ?? string.Empty] = entry.Progress;
        }

        foreach (var entry in LastKnownSeason ?? [])
        {
            // The dictionary exists whenever this loop runs, since both depend on LastKnownSeason
            // not being null.
            data.LastKnownSeason![entry.Top] = entry.SeasonId ?? string.Empty;
        }

        foreach (var entry in WeeklyLevels)
        {
            var week = entry.WeekId ?? string.Empty;
            if (!data.WeeklyLevels.TryGetValue(week, out var levels))
            {
                data.WeeklyLevels[week] = levels = [];
            }

            levels[entry.LevelId ?? string.Empty] = entry.Progress;
        }

        return data;
    }
}
