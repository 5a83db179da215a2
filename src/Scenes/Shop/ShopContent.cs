using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Shop.Ads;
using Glimmerdale.Game.Shop.Purchasing;
using Ornica.Models;

namespace Glimmerdale.Scenes.Shop;

/// <summary>The shop's shipped tables, read once per run: the catalogue, the test store's prices and the ad settings.</summary>
public static class ShopContent
{
    public const string CostConfigPath = "Params/StoreCostConfig";
    public const string AdSettingsPath = "GamePlaySO/AdSettings";

    private static (InAppStoreAssets Assets, string QuickHelpId)? _catalogue;
    private static AdSettings? _ads;
    private static readonly Dictionary<string, SvgArt?> Pictures = [];

    static ShopContent() => StaticState.Register(() =>
    {
        _catalogue = null;
        _ads = null;
        Pictures.Clear();
    });

    public static InAppStoreAssets Catalogue => (_catalogue ??= ReadCatalogue()).Assets;

    public static string QuickHelpId => (_catalogue ??= ReadCatalogue()).QuickHelpId;

    public static AdSettings Ads => _ads ??= Read<AdSettings>(AdSettingsPath);

    public static IReadOnlyList<TestStorePrice> Prices => Read<TestStorePriceList>(TestStorePriceList.ResourcePath).products;

    public static TextAsset Text(string path) =>
        Resources.Load<TextAsset>(path) ?? throw new InvalidDataException($"{path}.json is missing from the content folder.");

    private static (InAppStoreAssets, string) ReadCatalogue() =>
        InAppStoreCatalog.Read(Text(InAppStoreCatalog.ResourcePath).Text, Picture);

    // Catalogue pictures are read once each; several packs share one.
    private static SvgArt? Picture(string path)
    {
        if (!Pictures.TryGetValue(path, out var art))
        {
            art = Resources.FindFile(path + ".svg") is { } file ? SvgArt.FromFile(file) : null;
            Pictures[path] = art;
        }

        return art;
    }

    private static T Read<T>(string path) =>
        PlainJson.FromJson<T?>(Text(path).Text) ?? throw new InvalidDataException($"{path}.json holds no object.");
}

/// <summary>The ad units and the settings of every video offer's button.</summary>
public sealed class AdSettings
{
    public string[] adUnitIds = [];
    public string[] testAndroidIds = [];
    public string[] testIosIds = [];
    public Dictionary<string, AdPlacement> placements = [];

    /// <summary>The settings of one offer; a missing one is a content fault that names the offer.</summary>
    public AdPlacement Placement(string name) => placements.TryGetValue(name, out var placement)
        ? placement
        : throw new InvalidDataException($"{ShopContent.AdSettingsPath}.json: placements has no '{name}'.");

    /// <summary>Gives a button the settings of its offer.</summary>
    public AdButton Apply(AdButton button, string name)
    {
        var placement = Placement(name);
        button.tag = placement.tag;
        button.attemptsCount = placement.attempts;
        button.resetTimeInHours = placement.resetHours;
        button.isDailyReset = placement.daily;
        button.dontHideButton = placement.dontHide;
        button.isUnlimited = placement.unlimited;
        return button;
    }
}

/// <summary>How often one video offer may be taken, and how its button behaves.</summary>
public sealed class AdPlacement
{
    public string tag = "";
    public int attempts = 1;
    public int resetHours;
    public bool daily;
    public bool dontHide;
    public bool unlimited;
}
