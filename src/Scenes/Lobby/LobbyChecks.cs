using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Ornica.Services;

namespace Glimmerdale.Scenes.Lobby;

/// <summary>Adds the lobby's tables to the content check.</summary>
public static class LobbyChecks
{
    private static readonly string[] PlaceFolders =
    [
        LocationDataManager.MainLocationsDataFolder,
        LocationDataManager.MarkTessaEventLocationsDataFolder,
        LocationDataManager.ChristmasEventLocationsDataFolder,
    ];

    public static void Register() => ContentChecks.Add("lobby tables", () => Build().Run().ToList());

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
    };

    /// <summary>The shipped cities' names, in location order.</summary>
    public static IReadOnlyList<string> Cities() => [.. ReadPlaces(LocationDataManager.MainLocationsDataFolder).Select(place => place.Item1)];

    private static IEnumerable<(string, string, LocationData)> ReadPlaces(string folder)
    {
        var path = LocationDataManager.LocationsDataFolder + "/" + folder;
        foreach (var asset in Resources.LoadAll<TextAsset>(path))
        {
            var data = PlainJson.FromJson<LocationData>(asset.Text);
            data.BuildLookups();
            yield return (LobbyTablesCheck.LocationOfFile(asset.Name), $"content/{path}/{asset.Name}.json", data);
        }
    }

    private static IReadOnlyList<string> LanguagesLacking(string term) =>
        [.. Localization.LanguageCodes.Where(code => string.IsNullOrEmpty(term) || !Localization.Has(term, code))];
}
