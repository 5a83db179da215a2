/*
 * Turns the crystal store's one JSON table into two objects: the catalogue the store window shows
 * and the older price table. Register hands Resources a loader for each, and both go through Load
 * to Read, which parses the text into the private row classes, then builds icons, combined packs
 * and single packs in table order. Fill checks and copies what both pack kinds share, and Price
 * adds numbered products to the price table. Bad data throws InvalidDataException naming the file,
 * so no half-read catalogue is returned.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Ornica.Meta.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// Reads the crystal store from its table: the icon of every good, the combined packs (special offers among them) and
/// the single packs, each with its product, picture, sticker and goods. The numbered products make the price table.
/// </summary>
public static class IAPDataTable
{
    /// <summary>
    /// Each loader reads the whole table and keeps one half, so a fault in a pack's picture also
    /// stops the price table from loading.
    /// </summary>
    public static void Register()
    {
        Resources.Register(IAPData.ResourcePath, () => Load().Catalogue);
        Resources.Register(InAppDataInfo.ResourcePath, () => Load().Prices);
    }

    public static (IAPData Catalogue, InAppDataInfo Prices) Load() =>
        Read(IslandTables.Text(IAPData.ResourcePath), IslandTables.FileOf(IAPData.ResourcePath), Resources.Load<Sprite>);

    /// <summary>
    /// Text and picture lookup come in as arguments, so the reading itself does not touch
    /// Resources.
    /// </summary>
    public static (IAPData Catalogue, InAppDataInfo Prices) Read(string text, string file, Func<string, Sprite?> picture)
    {
        var table = IslandTables.Parse<Table>(text, file);
        var catalogue = new IAPData();
        // Walks the enum rather than the table: a new IAPType member needs an icon entry before
        // the store loads again.
        foreach (var type in Enum.GetValues<IAPType>())
        {
            if (!table.icons.TryGetValue(type, out var path))
            {
                throw new InvalidDataException($"{file}: icons has no picture for {type}.");
            }

            catalogue.CurrenciesSpritesDictionary.Add(type, Picture(picture, path, file, $"icons.{type}"));
        }

        var prices = new InAppDataInfo();
        for (var i = 0; i < table.combined.Count; i++)
        {
            var row = table.combined[i];
            // Fill returns the type it was given, so the extras set here stay reachable on the
            // combined item. The index ends up in fault messages, such as "combined[2].amount".
            var item = Fill(new IAPCombinedItem { IapItemsList = [.. row.extras.Select(Good)] }, row, picture, file, $"combined[{i}]");
            catalogue.CombinedIAPItemsList.Add(item);
            Price(prices, row, file);
        }

        for (var i = 0; i < table.single.Count; i++)
        {
            catalogue.BaseIAPItemsList.Add(Fill(new IAPBaseItem(), table.single[i], picture, file, $"single[{i}]"));
            Price(prices, table.single[i], file);
        }

        // All is true for an empty list, so a table without combined packs is refused here too.
        // The store window needs the split: ordinary packs are listed every time, a special offer
        // only while it is the active one.
        if (catalogue.CombinedIAPItemsList.All(static item => item.IsBoughtOnce) || !catalogue.CombinedIAPItemsList.Any(static item => item.IsBoughtOnce))
        {
            throw new InvalidDataException($"{file}: combined must hold both ordinary packs and special offers (onlyOnce).");
        }

        return (catalogue, prices);
    }

    private static T Fill<T>(T item, PackRow row, Func<string, Sprite?> picture, string file, string at)
        where T : IAPBaseItem
    {
        if (string.IsNullOrWhiteSpace(row.product))
        {
            throw new InvalidDataException($"{file}: {at}.product is empty.");
        }

        // An amount left out of the row reads as 0 and is caught here as well.
        if (row.amount <= 0)
        {
            throw new InvalidDataException($"{file}: {at}.amount is {row.amount} where a positive amount is expected.");
        }

        item.ProductName = row.product;
        item.IsBoughtOnce = row.onlyOnce;
        item.ProductImage = Picture(picture, row.picture, file, at + ".picture");
        item.MainIAPItem = new IAPItem { MainCurrencyType = row.good, MainCurrencyCount = row.amount };
        // Without a sticker the pack gets an empty StickerData, not null, and its null sprite
        // makes the card hide the sticker. A sticker that is given must name a real picture.
        item.StickerData = row.sticker is { } sticker
            ? new StickerData { StickerSprite = Picture(picture, sticker.picture, file, at + ".sticker.picture"), StitckerTerm = sticker.term }
            : new StickerData();
        return item;
    }

    private static IAPItem Good(GoodRow row) => new() { MainCurrencyType = row.good, MainCurrencyCount = row.amount };

    // A numbered product is a pack of the older price table too; a named one (a special offer) is not.
    private static void Price(InAppDataInfo prices, PackRow row, string file)
    {
        // NumberStyles.None takes digits only: "12" becomes pack 12, while "+12", " 12" or a
        // number too big for int counts as a name. The store window parses pressed products the
        // same way, so keep the two alike.
        if (!int.TryParse(row.product, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return;
        }

        // Both lists share this dictionary, so a number may appear once across combined and single
        // packs. Numbers are compared, not spellings: "7" and "07" clash.
        if (!prices.m_inAppInfoDitionary.TryAdd((IAPPackType)number, new InAppData(row.amount, row.price)))
        {
            throw new InvalidDataException($"{file}: the product {row.product} is listed twice.");
        }
    }

    private static Sprite Picture(Func<string, Sprite?> picture, string path, string file, string at) =>
        picture(path) ?? throw new InvalidDataException($"{file}: {at} names '{path}', which is no picture.");

#pragma warning disable CS0649 // Filled by the JSON reader.
    /// <summary>
    /// Field names here are the JSON keys, and the reader rejects unknown keys, so renaming a field
    /// means changing the table too. A key left out keeps the initial value below.
    /// </summary>
    private sealed class Table
    {
        public Dictionary<IAPType, string> icons = [];
        public List<CombinedRow> combined = [];
        public List<PackRow> single = [];
    }

    private class PackRow
    {
        public string product = "";
        public bool onlyOnce;
        public string picture = "";
        public IAPType good;
        public int amount;
        /// <summary>
        /// Goes only into the price table, so on a product with a non-numeric name it has no
        /// effect.
        /// </summary>
        public float price;
        public StickerRow? sticker;
    }

    private sealed class CombinedRow : PackRow
    {
        public List<GoodRow> extras = [];
    }

    private sealed class GoodRow
    {
        public IAPType good;
        public int amount;
    }

    private sealed class StickerRow
    {
        public string picture = "";
        public string term = "";
    }
#pragma warning restore CS0649
}
