/*
 * Looks up a prize when the season remembered for the world top differs from the running one.
 * GetSeasonReward asks the world top, and OnWorldTop turns the answer into a place and a prize
 * band, going on to the country top only when no world band matches. PlayerRanking.LastKnownSeason
 * carries the state between calls.
 */
using Track.WWWObjects.GameServerData;
using Track.WWWObjects.TopServerData;

namespace Ornica.Common.Managers;

/// <summary>The prize of a finished season: the player's place in its world top, or else in the country top.</summary>
public sealed partial class RankingManager
{
    public void GetSeasonReward(Action<SeasonReward?> callback)
    {
        var season = GetCurrentSeason();
        var known = PlayerRanking.LastKnownSeason.Find(entry => entry.Top == TopType.World);

        // Between seasons there is nothing to compare the known season with, so there is no prize to look up.
        if (season is null || known is null || known.SeasonId == season.SeasonID)
        {
            callback(null);
            return;
        }

        var tops = SeasonTops;
        // The highest place any band covers is enough rows to ask for; Max would throw on an empty
        // list.
        var limit = TopRewards.Global.Count == 0 ? 0 : TopRewards.Global.Max(band => band.To);
        tops.GetTopForSeasonRewards(TopType.World, null, limit, answer => OnWorldTop(answer, season, tops, callback));
    }

    private void OnWorldTop(WWWPlayersTop? answer, SeasonWrapper season, ISeasonTops tops, Action<SeasonReward?> callback)
    {
        var place = PlaceIn(answer, tops.PlayerTopId);
        var prize = BandOf(TopRewards.Global, place);
        // Remembered with or without a prize, so a repeat call this season ends early; an answer
        // that never comes leaves the season open.
        Remember(TopType.World, season.SeasonID);
        if (prize is not null)
        {
            Remember(TopType.Country, season.SeasonID);
            callback(new SeasonReward(TopType.World, prize, place));
            return;
        }

        var country = tops.PlayerCountry;
        var knownCountry = PlayerRanking.LastKnownSeason.Find(entry => entry.Top == TopType.Country);
        if (country is null || knownCountry is null || knownCountry.SeasonId == season.SeasonID)
        {
            callback(null);
            return;
        }

        var limit = TopRewards.Country.Count == 0 ? 0 : TopRewards.Country.Max(band => band.To);
        tops.GetTopForSeasonRewards(TopType.Country, country, limit, countryAnswer =>
        {
            var countryPlace = PlaceIn(countryAnswer, tops.PlayerTopId);
            var countryPrize = countryPlace < 0 ? null : BandOf(TopRewards.Country, countryPlace);
            Remember(TopType.Country, season.SeasonID);
            // A null prize still yields a reward object, with the world place when the country top
            // lacks the player, or -1 when both do.
            callback(new SeasonReward(TopType.Country, countryPrize, countryPlace < 0 ? place : countryPlace));
        });
    }

    private static int PlaceIn(WWWPlayersTop? answer, string topId)
    {
        var rows = answer?.result ?? [];
        var index = Array.FindIndex(rows, row => row.TopId == topId);
        return index < 0 ? -1 : index + 1;
    }

    /// <summary>
    /// Both ends count: a band from 4 to 10 takes places 4 and 10.
    /// </summary>
    private static WeekendEventConfig.Prize? BandOf(List<WeekendEventConfig.Prize> bands, int place) =>
        place < 0 ? null : bands.Find(band => band.From <= place && place <= band.To);

    private void Remember(TopType top, string seasonId)
    {
        // Removing first keeps one entry per top, which Find relies on.
        PlayerRanking.LastKnownSeason.RemoveAll(entry => entry.Top == top);
        PlayerRanking.LastKnownSeason.Add(new SeasonRequestInfo { Top = top, SeasonId = seasonId });
    }
}
