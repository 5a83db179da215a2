/*
 * Turns the JSON text of the store's table into the catalogue that purchasing and the shop read.
 * Read parses the text into the private row classes, resolves picture paths through the caller's
 * loader, copies groups and packs in table order and passes the result to Check before returning
 * it. Order must survive the copy, because the shop layout and saved purchases refer to packs by
 * position. A fault at any stage throws, so no half-built catalogue gets out.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Shop.Purchasing;

/// <summary>
/// Reads the store's catalogue from its table: the groups in order with their packs, the picture of every currency
/// and booster, and the quick-help pack's id. A fault names the file and the field.
/// </summary>
public static class InAppStoreCatalog
{
    public const string ResourcePath = "GamePlaySO/InAppStoreAssets";

    /// <summary>
    /// Enum values may be written by name, and a property that matches no field of the row classes
    /// throws, so a misspelt field is caught instead of silently leaving its default.
    /// </summary>
    private static readonly JsonSerializerSettings Settings = new()
    {
        Converters = [new StringEnumConverter()],
        MissingMemberHandling = MissingMemberHandling.Error,
    };

    /// <summary>Builds the catalogue from the table's text; <paramref name="art"/> loads a picture by its content path.</summary>
    public static (InAppStoreAssets Assets, string QuickHelpId) Read(string text, Func<string, SvgArt?> art, string file = ResourcePath)
    {
        // Json.NET gives null for blank text or a bare null, which is reported here; malformed
        // JSON throws Json.NET's own exception instead.
        var table = JsonConvert.DeserializeObject<Table>(text, Settings)
            ?? throw new InvalidDataException($"{file}: the catalogue is empty.");
        var assets = new InAppStoreAssets();
        foreach (var (type, path) in table.currencyIcons)
        {
            assets.m_currencySpritesDictionary[type] = Picture(art, path, file, "currencyIcons." + type);
        }

        foreach (var (type, path) in table.boosterIcons)
        {
            assets.m_boostersSpritesDictionary[type] = Picture(art, path, file, "boosterIcons." + type);
        }

        for (var g = 0; g < table.groups.Count; g++)
        {
            var source = table.groups[g];
            var group = new InAppGroup(source.hasBottomBar) { termNameOfGroup = source.term };
            for (var i = 0; i < source.items.Count; i++)
            {
                // The field path counts from zero, so a fault in the third pack of the first group
                // reports as groups[0].items[2].
                group.items.Add(Item(source.items[i], art, file, $"groups[{g}].items[{i}]"));
            }

            assets.storeGroups.Add(group);
        }

        Check(assets, table.quickHelpId, file);
        return (assets, table.quickHelpId);
    }

    private static InAppPurchaseData Item(ItemRow row, Func<string, SvgArt?> art, string file, string field)
    {
        if (string.IsNullOrEmpty(row.id))
        {
            throw new InvalidDataException($"{file}: {field}.id is empty; every pack needs its product id.");
        }

        // A pack without an icon path is allowed and keeps a null picture, while a path the loader
        // cannot find throws.
        return new InAppPurchaseData
        {
            name = row.name,
            idInApp = row.id,
            icon = string.IsNullOrEmpty(row.icon) ? null : Picture(art, row.icon, file, field + ".icon"),
            CurrencyInfoList = [.. row.currencies.Select(c => new CurrencyItemIfo { CurrencyType = c.type, Amount = c.amount })],
            BoosterInfoList = [.. row.boosters.Select(b => new BoosterItemInfo { BoostersType = b.type, Amount = b.amount })],
        };
    }

    private static void Check(InAppStoreAssets assets, string quickHelpId, string file)
    {
        if (assets.storeGroups.Count < 4)
        {
            throw new InvalidDataException($"{file}: groups holds {assets.storeGroups.Count} groups; the store and the daily deal need 4.");
        }

        // Pack selection takes the last position, n - 1, for quick help, so a pack appended after
        // it must fail here rather than become the offer.
        if (assets.storeGroups[0].items.LastOrDefault()?.idInApp != quickHelpId)
        {
            throw new InvalidDataException($"{file}: quickHelpId '{quickHelpId}' must be the id of the last pack of group 0.");
        }

        foreach (var group in assets.storeGroups)
        {
            foreach (var item in group.items)
            {
                // Only Time is tested: 120 minutes pass, while 90 leave a remainder of 30 and
                // throw.
                if (item.BoosterInfoList.Any(b => b.BoostersType == BoostersType.Time && b.Amount % 60 != 0))
                {
                    throw new InvalidDataException($"{file}: {item.idInApp} gives Time in minutes that are not whole hours.");
                }
            }
        }
    }

    private static SvgArt Picture(Func<string, SvgArt?> art, string path, string file, string field) =>
        art(path) ?? throw new InvalidDataException($"{file}: {field} names the picture '{path}', which does not exist.");

#pragma warning disable CS0649 // Filled by the JSON reader.
    /// <summary>
    /// A field absent from the table keeps its initializer, so missing icon maps or lists read as
    /// empty; missing groups then fail the count in Check.
    /// </summary>
    private sealed class Table
    {
        public string quickHelpId = "";
        public Dictionary<CurrencyType, string> currencyIcons = [];
        public Dictionary<BoostersType, string> boosterIcons = [];
        public List<GroupRow> groups = [];
    }

    private sealed class GroupRow
    {
        public string? term;
        public bool hasBottomBar;
        public List<ItemRow> items = [];
    }

    private sealed class ItemRow
    {
        public string? name;
        public string? id;
        public string? icon;
        public List<CurrencyRow> currencies = [];
        public List<BoosterRow> boosters = [];
    }

    private sealed class CurrencyRow
    {
        public CurrencyType type;
        public int amount;
    }

    private sealed class BoosterRow
    {
        public BoostersType type;
        public int amount;
    }
#pragma warning restore CS0649
}
