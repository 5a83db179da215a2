using Glimmerdale.Engine;

namespace Ornica.Services;

/// <summary>The prestige that completes each story location, read once from the shipped table.</summary>
public static class LocationsConfigProvider
{
    public const string ConfigPath = "Locations/LocationsConfig";

    private static LocationsConfig? _config;

    static LocationsConfigProvider() => StaticState.Register(Reset);

    public static LocationConfig? GetConfig(string locationName) =>
        Config?.locationConfigs?.FirstOrDefault(entry => entry.location == locationName);

    /// <summary>The prestige that completes the location; without the table no location ever completes.</summary>
    public static int GetMaxProgress(string locationName)
    {
        var config = Config;
        if (config is null)
        {
            Log.Error("The locations table " + ConfigPath + " is missing, so no location can be completed.");
            return int.MaxValue;
        }

        return GetConfig(locationName)?.prestige ?? config.defaultPrestige;
    }

    public static bool IsLocationCompleted(string locationName, int locationPrestige) =>
        locationPrestige >= GetMaxProgress(locationName);

    /// <summary>Forgets the parsed table, so the next call reads it again.</summary>
    public static void Reset() => _config = null;

    private static LocationsConfig? Config
    {
        get
        {
            if (_config is not null)
            {
                return _config;
            }

            var text = Container.Need<IContentTables>().Read(ConfigPath);
            if (text is null)
            {
                return null;
            }

            _config = PlainJson.FromJson<LocationsConfig>(text);
            return _config;
        }
    }
}

/// <summary>The shipped table of location completion prestige.</summary>
public class LocationsConfig
{
    public int defaultPrestige;
    public LocationConfig[]? locationConfigs;
}

/// <summary>One location's completion prestige.</summary>
public class LocationConfig
{
    public string? location;
    public int prestige;

    public LocationConfig()
    {
    }

    public LocationConfig(string location, int prestige)
    {
        this.location = location;
        this.prestige = prestige;
    }
}
