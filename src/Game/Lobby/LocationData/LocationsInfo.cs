using Glimmerdale.Engine;

namespace Glimmerdale.Game.Lobby;

/// <summary>The names, descriptions and pictures of the locations, for the location lists and completion.</summary>
public class LocationsInfo
{
    public const string ResourcePath = "Locations/LocationsInfo";

    private static LocationsInfo? _instance;

    static LocationsInfo() => StaticState.Register(() => _instance = null);

    public List<LocationInfo> Locations = [];

    /// <summary>The shipped table; loaded on first use, and again when it could not be read before.</summary>
    public static LocationsInfo Instance
    {
        get
        {
            if (_instance is not null)
            {
                return _instance;
            }

            var text = Resources.Load<TextAsset>(ResourcePath)?.Text;
            if (text is null)
            {
                Log.Error("The location list " + ResourcePath + " is missing.");
                return new LocationsInfo();
            }

            _instance = PlainJson.FromJson<LocationsInfo>(text);
            return _instance;
        }
        set => _instance = value;
    }

    public LocationInfo? GetInfo(string locName) =>
        Locations.FirstOrDefault(info => string.Equals(info.Name, locName, StringComparison.Ordinal));

    public LocationInfo[] GetInfos(string[] locNames) =>
        [.. locNames.Select(GetInfo).OfType<LocationInfo>()];
}

/// <summary>One location's display texts and pictures (sprite keys).</summary>
public class LocationInfo
{
    public string Name = "";
    public string NameKey = "";
    public string DescriptionKey = "";
    public string Icon = "";
    public string Reward = "";
    public string RewardDescriptionKey = "";
}
