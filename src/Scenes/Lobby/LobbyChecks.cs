/*
 * Gathers the lobby's content tables into a LobbyTablesCheck and registers its run with the
 * content checks. Register passes a lambda, so Build starts only when that check is invoked and
 * reads the tables afresh each time. Build takes locations from ReadPlaces and the items built by
 * story chains from StoryBuilds, which gets its city names through Cities.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Ornica.Services;

namespace Glimmerdale.Scenes.Lobby;

/// <summary>Adds the lobby's tables to the content check.</summary>
public static class LobbyChecks
{
    /// <summary>
    /// Files under these folders land in Places; the painting locations are read separately into
    /// Paintings.
    /// </summary>
    private static readonly string[] PlaceFolders =
    [
        LocationDataManager.MainLocationsDataFolder,
        LocationDataManager.MarkTessaEventLocationsDataFolder,
        LocationDataManager.ChristmasEventLocationsDataFolder,
    ];

    public static void Register() => ContentChecks.Add("lobby tables", () => Build().Run().ToList());

    /// <summary>
    /// A missing config or info asset is parsed as "{}", so the check still gets an object.
    /// DrawnItems and DrawnSlots return null when a folder has no art, which differs from art with
    /// no items.
    /// </summary>
    public static LobbyTablesCheck Build() => new()
    {
        Places = [.. PlaceFolders.SelectMany(ReadPlaces)],
        Paintings = [.. ReadPlaces(LocationDataManager.PaintingLocationsData)],
        Palettes = PalettePrefab.Load(),
        Swatches = PaintingTemplates.Swatches,
        Economics = MetaScreenMediator.ReadEconomics(),
        Config = PlainJson.FromJson<LocationsConfig>(Resources.Load<TextAsset>(LocationsConfigProvider.ConfigPath)?.Text ?? "{}"),
        Info = PlainJson.FromJson<LocationsInfo>(Resources.Load<TextAsset>(LocationsInfo.ResourcePath)?.Text ?? "{}"),
        PictureExists = key => !string.IsNullOrEmpty(key) && Resources.FindFile(key + ".svg") is not null,
        Colorings = PaintEventWindow.ReadConfig().colorings,
        LanguagesLacking = LanguagesLacking,
        StoryEnd = Game.Lobby.Tutorial.CasinoTutorialController.StoryEnd,
        StoryBuilds = StoryBuilds(),
        DrawnItems = folder => PlaceArt.Find(folder)?.items.Select(item => item.id).ToHashSet(),
        DrawnSlots = folder => PlaceArt.Find(folder)?.items.ToDictionary(item => item.id, item => item.SlotCentre),
        SlotWidth = MetaUIScene.SlotWidth,
    };

    /// <summary>The shipped cities' names, in location order.</summary>
    public static IReadOnlyList<string> Cities() => [.. ReadPlaces(LocationDataManager.MainLocationsDataFolder).Select(place => place.Item1)];

    /// <summary>
    /// Lazy: files are parsed during enumeration, and again on a second one, so callers copy the
    /// results into collections.
    /// </summary>
    private static IEnumerable<(string, string, LocationData)> ReadPlaces(string folder)
    {
        var path = LocationDataManager.LocationsDataFolder + "/" + folder;
        foreach (var asset in Resources.LoadAll<TextAsset>(path))
        {
            // Lookups are built before the yield, so callers receive data with them already in
            // place.
            var data = PlainJson.FromJson<LocationData>(asset.Text);
            data.BuildLookups();
            yield return (LobbyTablesCheck.LocationOfFile(asset.Name), $"content/{path}/{asset.Name}.json", data);
        }
    }

    // What each city's story chains build, read from the step file: a state's methods and an option's callback.
    private static Func<string, IReadOnlyCollection<int>?> StoryBuilds()
    {
        Game.Lobby.Tutorial.TutorData steps;
        try
        {
            steps = Game.Lobby.Tutorial.TutorialDataManager.Load();
        }
        catch (InvalidDataException)
        {
            // The step check names a step file that can't be read.
            return _ => null;
        }

        var cities = Cities();
        var built = new Dictionary<string, HashSet<int>>(StringComparer.Ordinal);
        foreach (var started in Game.Lobby.Tutorial.CasinoTutorialController.ChainsStarted(cities).Where(chain => chain.City is not null))
        {
            // The set is stored before the chain is looked up, so a city whose chains build
            // nothing still has an empty set. Several chains of one city share it.
            var ids = built.TryGetValue(started.City!, out var known) ? known : built[started.City!] = [];
            var chain = started.Main ? steps.GetChain(started.Name) : steps.GetHelpChain(started.Name);
            foreach (var state in chain?._states ?? [])
            {
                // With only a start method and no active options, this yields two pairs: that
                // method, and an empty name with empty arguments.
                foreach (var (method, args) in new[] { state.CallMethodWhenStart, state.CallMethodWhenEnd }
                    .Where(method => method is not null).Select(method => (method!.Name, method.Args))
                    .Append((state.optionsInfo is { isActive: true } options ? options.callback ?? "" : "", "")))
                {
                    if (Game.Lobby.Tutorial.CasinoTutorialController.ItemBuiltBy(method, args) is { } id)
                    {
                        ids.Add(id);
                    }
                }
            }
        }

        // Null means that no chain was started for the city.
        return city => built.GetValueOrDefault(city);
    }

    /// <summary>
    /// An empty term counts as lacking in every language.
    /// </summary>
    private static IReadOnlyList<string> LanguagesLacking(string term) =>
        [.. Localization.LanguageCodes.Where(code => string.IsNullOrEmpty(term) || !Localization.Has(term, code))];
}
