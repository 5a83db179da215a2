using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.UI;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island;

/// <summary>
/// Reads the island shop from its table: per location its quests, birds, decorations and plants in the order they
/// unlock, each with its price in coins, the happiness it brings and the happiness from which it is on sale.
/// </summary>
/// <remarks>
/// A decoration's picture and template are named after its key ("art/island/decor/KEY", "Island/Decor/KEY"), a bird's
/// picture is its roster's; the terms are written out in the table.
/// </remarks>
public static class IslandShopTable
{
    public const string ResourcePath = "GamePlaySO/InGameShop";

    /// <summary>Where the decorations' templates are registered: this and the key.</summary>
    public const string DecorTemplateRoot = "Island/Decor/";

    public const string DecorArtRoot = "art/island/decor/";

    /// <summary>The shipped table, its pictures and templates loaded from the content.</summary>
    public static (GeneralInGameShopInfo Shop, IslandQuestsCatalogue Quests) Load() =>
        Read(IslandTables.Text(ResourcePath), IslandTables.FileOf(ResourcePath), Resources.Load<Sprite>, Resources.Load<Node>);

    /// <summary>The catalogue of a table's text; a fault names the file, the location and the field.</summary>
    public static (GeneralInGameShopInfo Shop, IslandQuestsCatalogue Quests) Read(
        string text, string file, Func<string, Sprite?> picture, Func<string, Node?> template)
    {
        var table = IslandTables.Parse<Table>(text, file);
        var shop = new GeneralInGameShopInfo();
        var quests = new IslandQuestsCatalogue();
        foreach (var (location, rows) in table.locations)
        {
            var info = new InGameShopInfo();
            info.ShopTabInfoDict.Add(ShopTabType.Birds, Tab(ShopTabType.Birds, rows.birds.Select(row => Bird(row, picture))));
            info.ShopTabInfoDict.Add(ShopTabType.NonOrganic, Tab(ShopTabType.NonOrganic, rows.nonOrganic.Select(row => Decor(row, ItemType.NonOrganic, picture, template))));
            info.ShopTabInfoDict.Add(ShopTabType.Organic, Tab(ShopTabType.Organic, rows.organic.Select(row => Decor(row, ItemType.Organic, picture, template))));
            shop.ShopInfoDict.Add(location, info);
            quests.Locations.Add(new LocationQuestsData { locationType = location, questItems = [.. rows.quests.Select(row => Quest(row, picture))] });
        }

        return (shop, quests);
    }

    private static InGameTab Tab(ShopTabType type, IEnumerable<InGameShopItem> items) => new() { TabType = type, ShopItemsList = [.. items] };

    private static BirdShopItem Bird(BirdRow row, Func<string, Sprite?> picture) =>
        Fill(new BirdShopItem { BirdType = row.bird, ItemType = ItemType.Bird }, row, picture(BirdRoster.IconPath(row.bird)));

    private static InGameShopItem Decor(DecorRow row, ItemType type, Func<string, Sprite?> picture, Func<string, Node?> template)
    {
        var item = Fill(new InGameShopItem { ItemType = type, ClickAudioType = row.sound, ParachuteOffset = row.parachute }, row, picture(DecorArtRoot + row.key));
        item.PrefabPath = DecorTemplateRoot + row.key;
        item.Prefab = template(item.PrefabPath);
        return item;
    }

    private static QuestItem Quest(QuestRow row, Func<string, Sprite?> picture)
    {
        var dialog = new QuestDialogInfo
        {
            DialogType = row.quest,
            DialogItems = [.. row.lines.Select(line => new HardDialogItem { birdName = line.speaker, key = line.key, questDialogType = line.stage })],
        };
        return Fill(new QuestItem { ItemType = ItemType.Quest, QuestType = row.quest, QuestDialog = dialog }, row, picture(row.icon));
    }

    private static T Fill<T>(T item, ItemRow row, Sprite? icon)
        where T : InGameShopItem
    {
        item.Name = row.name;
        item.Description = row.description;
        // Every bird, decoration and task is a kind of its own: the new-item scroll names it by its kind.
        item.KindName = row.name;
        item.Cost = row.cost;
        item.HappinesPoints = row.happiness;
        item.HappinessPointsToOpen = row.open;
        item.Icon = icon;
        return item;
    }

#pragma warning disable CS0649 // Filled by the JSON reader.
    private sealed class Table
    {
        public Dictionary<LocationType, LocationRows> locations = [];
    }

    private sealed class LocationRows
    {
        public List<QuestRow> quests = [];
        public List<BirdRow> birds = [];
        public List<DecorRow> nonOrganic = [];
        public List<DecorRow> organic = [];
    }

    private abstract class ItemRow
    {
        public string name = "";
        public string description = "";
        public int cost;
        public int happiness;
        public int open;
    }

    private sealed class BirdRow : ItemRow
    {
        public BirdType bird;
    }

    private sealed class DecorRow : ItemRow
    {
        public string key = "";
        public MetaAudioType sound;
        public float parachute;
    }

    private sealed class QuestRow : ItemRow
    {
        public QuestType quest;
        public string icon = "";
        public List<LineRow> lines = [];
    }

    private sealed class LineRow
    {
        public CharacterNameType speaker;
        public string key = "";
        public QuestDialogState stage;
    }
#pragma warning restore CS0649
}
