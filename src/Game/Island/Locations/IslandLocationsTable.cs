using Glimmerdale.Game.Core;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island;

/// <summary>
/// Reads the island's locations from their table: each playable location's goal, level range, crowns and the happiness
/// at which it opens, in the order they open. Each location's stage is built from the four templates named after it.
/// </summary>
public static class IslandLocationsTable
{
    /// <summary>The table lies at the catalogue's own path.</summary>
    public const string ResourcePath = IslandAssets.LocationsPath;

    /// <summary>Where a location's stage templates are registered: this, the location's name, "/" and the part.</summary>
    public const string TemplateRoot = "Island/";

    /// <summary>The shipped table.</summary>
    public static PlayerLocationsData Load() => Read(IslandTables.Text(ResourcePath), IslandTables.FileOf(ResourcePath));

    /// <summary>The catalogue of a table's text; a fault names the file, the location and the field.</summary>
    public static PlayerLocationsData Read(string text, string file)
    {
        var table = IslandTables.Parse<Table>(text, file);
        var data = new PlayerLocationsData();
        foreach (var row in table.locations)
        {
            if (data.LocationsInfoDict.ContainsKey(row.type))
            {
                throw new InvalidDataException($"{file}: {row.type} is listed twice.");
            }

            data.LocationsInfoDict.Add(row.type, new LocationData(row.type, row.next, row.goal, row.crowns, row.firstLevel, row.lastLevel, row.happinessToOpen));
            data.LocationsDataDict.Add(row.type, Parts(row.type));
        }

        return data;
    }

    /// <summary>The template paths of a location's four stage parts.</summary>
    public static LocationLoadData Parts(LocationType location)
    {
        var parts = new LocationLoadData();
        foreach (var part in Enum.GetValues<PrefabType>())
        {
            parts.PrefabsDictionary.Add(part, TemplatePath(location, part));
        }

        return parts;
    }

    public static string TemplatePath(LocationType location, PrefabType part) => TemplateRoot + location + "/" + part;

#pragma warning disable CS0649 // Filled by the JSON reader.
    private sealed class Table
    {
        public List<Row> locations = [];
    }

    private sealed class Row
    {
        public LocationType type;
        public LocationType next;
        public int goal;
        public int firstLevel;
        public int lastLevel;
        public int crowns;
        public int happinessToOpen;
    }
#pragma warning restore CS0649
}
