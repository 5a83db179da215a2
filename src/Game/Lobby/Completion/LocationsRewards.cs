using Glimmerdale.Engine;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Lobby;

/// <summary>What finishing each location pays, keyed by the location's name.</summary>
public class LocationsRewards
{
    public const string ResourcePath = "Locations/LocationsRewards";

    public Dictionary<string, LocationReward> locations = [];

    /// <summary>Parses the shipped file; a missing or damaged file pays nothing and says so.</summary>
    public static LocationsRewards Read(string? text)
    {
        if (text is null)
        {
            Log.Error("The location rewards " + ResourcePath + " are missing; finished places pay nothing.");
            return new LocationsRewards();
        }

        try
        {
            return PlainJson.FromJson<LocationsRewards>(text) ?? new LocationsRewards();
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            Log.Error("The location rewards can't be read: " + error.Message);
            return new LocationsRewards();
        }
    }

    public LocationReward? Get(string? locationName) =>
        locationName is not null && locations.TryGetValue(locationName, out var reward) ? reward : null;
}

/// <summary>One location's rewards: lives (or minutes of infinite lives), boosters and currencies.</summary>
public class LocationReward
{
    public Dictionary<LivesType, int>? lives;
    public Dictionary<BoostersType, int>? boosters;
    public Dictionary<CurrencyType, int>? currency;

    public IReadOnlyDictionary<LivesType, int> Lives => lives ?? [];

    public IReadOnlyDictionary<BoostersType, int> Boosters => boosters ?? [];

    public IReadOnlyDictionary<CurrencyType, int> Currency => currency ?? [];

    public int Count => Lives.Count + Boosters.Count + Currency.Count;
}
