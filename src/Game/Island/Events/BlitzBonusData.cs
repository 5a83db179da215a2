using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island.Events;

/// <summary>One location's Blitz: how many levels its chain has (3 a sprint, 5 a marathon) and what finishing it pays.</summary>
public sealed class BonusForLocation
{
    public LocationType Type;
    public int MaxLevels;
    public List<CurrencyInfo> Data = [];
}

/// <summary>The Blitz table: a row per island location, and the gifts a gift chest is drawn from.</summary>
public sealed class BlitzBonusData
{
    public const string ResourcePath = "GamePlaySO/Events/BlitzSO/BlitzBonusData";

    public List<BonusForLocation> Locations = [];
    public List<CurrencyInfo> CommonGiftData = [];

    public BonusForLocation? GetBonusData(LocationType location) => Locations.Find(row => row.Type == location);

    /// <summary>The shipped table; a faulty one is reported and gives no rows, so no Blitz runs rather than a wrong one.</summary>
    public static BlitzBonusData Load()
    {
        try
        {
            var rows = IslandTables.Parse<Table>(IslandTables.Text(ResourcePath), IslandTables.FileOf(ResourcePath));
            var table = new BlitzBonusData
            {
                Locations = [.. rows.Locations.Select(row => new BonusForLocation { Type = row.Type, MaxLevels = row.MaxLevels, Data = [.. row.Rewards.Select(Reward)] })],
                CommonGiftData = [.. rows.CommonGifts.Select(Reward)],
            };
            foreach (var fault in Faults(table))
            {
                throw new InvalidDataException($"{IslandTables.FileOf(ResourcePath)}: {fault}");
            }

            return table;
        }
        catch (InvalidDataException error)
        {
            Log.Error(error.Message);
            return new BlitzBonusData();
        }
    }

    /// <summary>What a table must hold: one row per location, each of 3 or 5 levels with something to pay, and gifts for a chest.</summary>
    public static IEnumerable<string> Faults(BlitzBonusData table)
    {
        foreach (var location in Enum.GetValues<LocationType>())
        {
            var rows = table.Locations.Count(row => row.Type == location);
            if (rows != 1)
            {
                yield return $"{location} has {rows} rows, not one.";
            }
        }

        foreach (var row in table.Locations)
        {
            if (row.MaxLevels is not (BlitzEventController.SPRINT_BLITZ or BlitzEventController.MARATHONE_BLITZ))
            {
                yield return $"{row.Type} has {row.MaxLevels} levels; a Blitz has {BlitzEventController.SPRINT_BLITZ} or {BlitzEventController.MARATHONE_BLITZ}.";
            }

            if (row.Data.Count == 0 || row.Data.Any(reward => reward.Count <= 0))
            {
                yield return $"{row.Type} pays nothing, or a reward of no amount.";
            }
        }

        if (table.CommonGiftData.Count == 0 || table.CommonGiftData.Any(gift => gift.Type == CommonCurrencyType.giftChest || gift.Count <= 0))
        {
            yield return "the common gifts are empty, hold a gift chest, or a gift of no amount.";
        }
    }

    private static CurrencyInfo Reward(Row row) => new() { Type = row.Type, Count = row.Count, Icon = Resources.Load<Sprite>(RewardIcons.PathOf(row.Type)) };

    private sealed class Table
    {
        public List<LocationRow> Locations = [];
        public List<Row> CommonGifts = [];
    }

    private sealed class LocationRow
    {
        public LocationType Type { get; set; }

        public int MaxLevels { get; set; }

        public List<Row> Rewards { get; set; } = [];
    }

    private sealed class Row
    {
        public CommonCurrencyType Type { get; set; }

        public int Count { get; set; }
    }
}
