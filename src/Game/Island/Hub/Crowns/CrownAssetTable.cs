using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// Reads the crown catalogue from its table: the crowns in order (the three every location shares first, then each
/// location's own final crown) and, per location, its final crown and the ascending costs of its four crown cards.
/// </summary>
public static class CrownAssetTable
{
    public const string ResourcePath = MetaUIManager.CrownLibraryPath;

    /// <summary>Where the crowns' pictures and the templates the guide wears are found: this and the crown's name.</summary>
    public const string IconRoot = "art/island/hub/crowns/";
    public const string TemplateRoot = "Island/Crowns/";

    /// <summary>The number of crown cards of a location: the shared crowns and its final one.</summary>
    public const int CardsPerLocation = CrownLibrary.BaseCrownList + 1;

    public static void Register() => Resources.Register(ResourcePath, () => Read(IslandTables.Text(ResourcePath), IslandTables.FileOf(ResourcePath)));

    public static string IconOf(CrownType type) => IconRoot + Key(type);

    public static string TemplateOf(CrownType type) => TemplateRoot + Key(type);

    /// <summary>The crown's file name: its name in lower case.</summary>
    public static string Key(CrownType type) => type.ToString().ToLowerInvariant();

    /// <summary>The catalogue of a table's text; a fault names the file, the location and what is wrong.</summary>
    public static CrownLibrary Read(string text, string file)
    {
        var table = IslandTables.Parse<Table>(text, file);
        var library = new CrownLibrary
        {
            Assets = [.. table.crowns.Select(type => new CrownAssetItem { CrownType = type, Icon = IconOf(type), Prefab = TemplateOf(type) })],
        };
        if (library.Assets.Count < CrownLibrary.BaseCrownList || library.Assets.Take(CrownLibrary.BaseCrownList).Any(asset => asset.CrownType == CrownType.Nope))
        {
            throw new InvalidDataException($"{file}: the first {CrownLibrary.BaseCrownList} crowns are the shared ones and must be crowns.");
        }

        foreach (var row in table.locations)
        {
            if (library.FindCrownAssetByType(row.finalCrown) is null || library.Assets.IndexOf(library.FindCrownAssetByType(row.finalCrown)!) < CrownLibrary.BaseCrownList)
            {
                throw new InvalidDataException($"{file}: {row.location}'s final crown {row.finalCrown} is not one of the crowns after the shared ones.");
            }

            if (row.costs.Count != CardsPerLocation || row.costs.Zip(row.costs.Skip(1)).Any(pair => pair.First >= pair.Second) || row.costs[0] <= 0)
            {
                throw new InvalidDataException($"{file}: {row.location} needs {CardsPerLocation} ascending costs above 0.");
            }

            library.LocationCrownSetting.Add(new LocationCrownInfo { Location = row.location, FinalCrown = row.finalCrown, CrownCosts = [.. row.costs] });
        }

        return library;
    }

#pragma warning disable CS0649 // Filled by the JSON reader.
    private sealed class Table
    {
        public List<CrownType> crowns = [];
        public List<LocationRow> locations = [];
    }

    private sealed class LocationRow
    {
        public LocationType location;
        public CrownType finalCrown;
        public List<int> costs = [];
    }
#pragma warning restore CS0649
}
