/*
 * Finds the running season and the one before it by comparing the clock's Unix milliseconds with
 * the season stamps in Ranking.Config, and reads the player's crowns for either. Both lookups scan
 * the configured seasons anew at each call, so a new config or a passed end shows at the next
 * call. The score methods hand a lookup's result to ScoreOf, which turns a missing season or entry
 * into 0.
 */
namespace Ornica.Common.Managers;

/// <summary>Which season runs now, which ran before it, and the crowns of both.</summary>
public sealed partial class RankingManager
{
    public SeasonWrapper? GetCurrentSeason()
    {
        if (!Initialized)
        {
            return null;
        }

        var now = Now;
        foreach (var (id, season) in Ranking.Config!.Seasons!)
        {
            // Both bounds are exclusive: a season from 1000 to 2000 does not run at 1000 or at
            // 2000.
            if (season.StartDate < now && now < season.EndDate)
            {
                return new SeasonWrapper(id, TimeStampToDateTime(season.EndDate));
            }
        }

        return null;
    }

    public SeasonWrapper? GetPreviousSeason()
    {
        if (!Initialized)
        {
            return null;
        }

        var seasons = Ranking.Config!.Seasons!;
        var now = Now;
        var current = seasons.Values.FirstOrDefault(season => now < season.EndDate && season.StartDate < now);
        // Without a running season there is no start to look back from, so the last season's score
        // is 0 then too.
        if (current is null)
        {
            return null;
        }

        SeasonWrapper? best = null;
        long bestEnd = long.MinValue;
        foreach (var (id, season) in seasons)
        {
            // Touching seasons count: with a current start of 200 and earlier ends of 100 and 200,
            // the one ending at 200 wins.
            if (season.EndDate <= current.StartDate && season.EndDate > bestEnd)
            {
                bestEnd = season.EndDate;
                best = new SeasonWrapper(id, TimeStampToDateTime(season.EndDate));
            }
        }

        return best;
    }

    public int GetScoreForCurrentSeason() => ScoreOf(GetCurrentSeason());

    public int GetScoreForLastSeason() => ScoreOf(GetPreviousSeason());

    private int ScoreOf(SeasonWrapper? season)
    {
        if (season is null)
        {
            return 0;
        }

        return PlayerRanking.CrownsBySeason?.Find(entry => entry.SeasonId == season.SeasonID)?.Progress ?? 0;
    }
}
