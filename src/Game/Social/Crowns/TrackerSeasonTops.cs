using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Crowns;
using Track;
using Track.WWWObjects.TopServerData;

namespace Ornica.Common.Managers;

/// <summary>
/// The season tops as the island's older server layer serves them: the player's top id and chosen country, and a request
/// that the layer answers with the top it has loaded, which it never has today, so no prize is looked up yet.
/// </summary>
public sealed class TrackerSeasonTops : ISeasonTops
{
    public string PlayerTopId => WWWTopId.GetData();

    public string? PlayerCountry =>
        PlayerManager.Instance.PlayerCountry.Country is var country && country != CountrysInfo.Country.None ? country.ToString() : null;

    public void GetTopForSeasonRewards(TopType type, string? country, int limit, Action<WWWPlayersTop> callback)
    {
        var tracker = TrackerScript.Instance;
        tracker.GetTopForSeasonRewards(type, country, limit, () => callback(tracker.GetLoadedTop(type) ?? new WWWPlayersTop()));
    }
}
