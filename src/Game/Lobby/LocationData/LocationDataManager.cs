using Glimmerdale.Engine;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>Loads every location description and answers questions about the items of the location on screen.</summary>
public class LocationDataManager
{
    public const string LocationsDataFolder = "Locations/MetaSprites/Configs";
    public const string MainLocationsDataFolder = "MainLocations";
    public const string MarkTessaEventLocationsDataFolder = "MarkTessaEvent";
    public const string ChristmasEventLocationsDataFolder = "ChristmasEvent";
    public const string PaintingLocationsData = "Painting";

    private readonly LocationData[] _locationsData;
    private readonly LocationData[] _markTessaEventLocationsData;
    private readonly LocationData[] _christamsEventLocationsData;
    private readonly LocationData[] _paintingLocationsData;
    private LocationData? _currentLocationData;
    private int _currentMaxId;

    static LocationDataManager() => StaticState.Register(() => Instance = null);

    /// <summary>Loads the four folders from the content folder.</summary>
    public LocationDataManager()
        : this(LoadFolder)
    {
    }

    /// <summary>Loads the four folders through the given reader, which lists a folder's texts in location order.</summary>
    public LocationDataManager(Func<string, IReadOnlyList<(string Name, string Text)>> readFolder)
    {
        _locationsData = Parse(readFolder, MainLocationsDataFolder);
        _markTessaEventLocationsData = Parse(readFolder, MarkTessaEventLocationsDataFolder);
        _christamsEventLocationsData = Parse(readFolder, ChristmasEventLocationsDataFolder);
        _paintingLocationsData = Parse(readFolder, PaintingLocationsData);
        Instance = this;
    }

    /// <summary>The cities' descriptions in location order, read afresh, without taking the lobby's registration.</summary>
    public static IReadOnlyList<LocationData> ReadCities() => Parse(LoadFolder, MainLocationsDataFolder);

    /// <summary>The manager of the lobby on screen, for the tutorial script; cleared when its location scene goes.</summary>
    public static LocationDataManager? Instance { get; private set; }

    public static bool IsDefault(int variant) => variant == LocationData.DEFAULT_VARIANT_INDEX;

    public static bool IsVip(int variant) => variant == LocationData.VIP_VARIANT_INDEX;

    /// <summary>Forgets the registration when its scene goes, so that the next lobby's manager takes its place.</summary>
    public void Unregister()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Chooses the config of the location on screen from the array of the mode in force.</summary>
    public void SetCurrentData(int locationId, PlayerModel playerModel)
    {
        var array = ArrayInForce(playerModel);
        if (locationId < 0 || locationId >= array.Length)
        {
            Log.Error($"There is no location config {locationId} in force; the lobby shows no items.");
            _currentLocationData = null;
            _currentMaxId = 0;
            return;
        }

        _currentLocationData = array[locationId];
        _currentMaxId = Reference?.data.Select(item => item.id).DefaultIfEmpty(0).Max() ?? 0;
    }

    /// <summary>Whether the mode in force ships a config for the location index.</summary>
    public bool HasLocation(int locationId, PlayerModel playerModel) =>
        locationId >= 0 && locationId < ArrayInForce(playerModel).Length;

    public VariantsData? GetDefaultVariant() => _currentLocationData?.GetVariant(LocationData.DEFAULT_VARIANT_INDEX);

    public int VariantCount => _currentLocationData?.variantsData.Count ?? 0;

    public string? GetLocationPath(int id, int variant) =>
        _currentLocationData?.GetVariant(variant)?.items.GetValueOrDefault(id)?.assetPath;

    public bool IsValidId(int id) => Reference?.items.ContainsKey(id) ?? false;

    public int GetMaxId() => _currentMaxId;

    public bool CanBuild(int itemId) => ReferenceItem(itemId)?.canBuild ?? false;

    public bool CanChange(int itemId) => ReferenceItem(itemId)?.canChange ?? false;

    public bool IsSelectionInCenter(int itemId) => ReferenceItem(itemId)?.isSelectionInCenter ?? false;

    public int[] GetItemDependencies(int id) => ReferenceItem(id)?.prerequisitesIds ?? [];

    /// <summary>The templates of the item's choosable looks, in variant order 1, 2, 3; a look a variant lacks is null.</summary>
    public List<string?> GetSelectionPaths(int itemId) =>
        [.. Enumerable.Range(1, Math.Max(0, VariantCount - 1)).Select(variant => GetLocationPath(itemId, variant))];

    /// <summary>The folder of the place's art, read from its first look ("art/places/tahoe/items/..." gives "tahoe").</summary>
    public string? GetArtFolder() => _currentLocationData is { } data ? ArtFolderOf(data) : null;

    /// <summary>The folder of a place's art, read from its first look; null for a place with no looks under the places' art.</summary>
    public static string? ArtFolderOf(LocationData data)
    {
        const string root = "art/places/";
        var path = data.GetVariant(LocationData.DEFAULT_VARIANT_INDEX)?.data.FirstOrDefault()?.assetPath;
        if (path is null || !path.StartsWith(root, StringComparison.Ordinal))
        {
            return null;
        }

        var end = path.IndexOf('/', root.Length);
        return end < 0 ? null : path[root.Length..end];
    }

    public string GetIconPrefabPath() => _currentLocationData?.locationIconPrefab ?? "";

    public int GetLocationEventItemId() => _currentLocationData?.locationEventItem ?? 0;

    public List<int> GetMinigameIdentifiers() => _currentLocationData?.minigameIdentifiers ?? [];

    public List<int> GetEvenPrerequesites() => _currentLocationData?.eventPrerequesites ?? [];

    private VariantsData? Reference => _currentLocationData?.GetVariant(LocationData.REFERENCE_VARIANT_INDEX);

    private LocationItemData? ReferenceItem(int id) => Reference?.items.GetValueOrDefault(id);

    private LocationData[] ArrayInForce(PlayerModel model)
    {
        if (model.MarkTessaEventActive)
        {
            return _markTessaEventLocationsData;
        }

        if (model.ChristmasEventActive)
        {
            return _christamsEventLocationsData;
        }

        return model.PaintingActive ? _paintingLocationsData : _locationsData;
    }

    private static LocationData[] Parse(Func<string, IReadOnlyList<(string Name, string Text)>> readFolder, string folder)
    {
        var path = LocationsDataFolder + "/" + folder;
        var result = new List<LocationData>();
        foreach (var (name, text) in readFolder(path))
        {
            try
            {
                var data = PlainJson.FromJson<LocationData>(text);
                data.BuildLookups();
                result.Add(data);
            }
            catch (Newtonsoft.Json.JsonException error)
            {
                // A damaged config would shift every later location onto the wrong index, so it keeps its place.
                Log.Error($"The location config {path}/{name} can't be read: {error.Message}");
                result.Add(new LocationData());
            }
        }

        return [.. result];
    }

    private static IReadOnlyList<(string Name, string Text)> LoadFolder(string folder) =>
        [.. Resources.LoadAll<TextAsset>(folder).Select(asset => (asset.Name, asset.Text))];
}
