/*
 * Reads the power-ups' ids and prices from a JSON table and turns them into the PlayerStats the
 * game loads. Load and Check both start from Table, which logs the problem and gives null when the
 * text is missing or malformed. Load then falls back to what it has, while Check reports the gaps
 * as content faults.
 */
using Glimmerdale.Engine;
using Ornica.Match3;
using Ornica.Meta.ScriptableObjects.GameCurrensy;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The shared player stats, with the power-ups' analytics ids and prices from their table.</summary>
public static class PlayerStatsContent
{
    /// <summary>
    /// The table is read when the check runs, not when it is registered.
    /// </summary>
    public static void Register() => ContentChecks.Add("player stats", () => Check(Table()));

    public static PlayerStats Load()
    {
        // The extra-move offers have their own source, so they are present even when the price
        // table can't be read.
        var stats = new PlayerStats { BonusMoves = ExtraMovesOffers.Load() };
        if (Table() is not { } table)
        {
            return stats;
        }

        // An item absent from the table gets id 0 and cost 0 instead of stopping the load; Check
        // is what reports it.
        stats.Boomerangs = Item(BoostersType.Marker, table.Boomerangs);
        stats.HoopNets = Item(BoostersType.Safe, table.HoopNets);
        stats.Umbrellas = Item(BoostersType.Stick, table.Umbrellas);
        stats.BonusBombs = Item(BoostersType.TwoDynamites, table.BonusBombs);
        stats.BonusRockets = Item(BoostersType.TwoRockets, table.BonusRockets);
        stats.BonusMagicBall = Item(BoostersType.Joker, table.BonusMagicBall);
        stats.Spears = new Spears { Id = table.Spears?.Id ?? 0, Cost = table.Spears?.Cost ?? 0 };
        stats.Pointers = new Pointers { Id = table.Pointers?.Id ?? 0, Cost = table.Pointers?.Cost ?? 0 };
        stats.BonusLifes = new BonusLifes { Id = table.BonusLifes?.Id ?? 0, Cost = table.BonusLifes?.Cost ?? 0 };
        return stats;
    }

    /// <summary>Every item listed, and none given away.</summary>
    public static List<string> Check(StatsTable? table)
    {
        var file = PlayerStats.ResourcePath + ".json";
        if (table == null)
        {
            return [$"{file} is missing or can't be read."];
        }

        var items = new (string Name, Price? Price)[]
        {
            ("Boomerangs", table.Boomerangs), ("HoopNets", table.HoopNets), ("Spears", table.Spears), ("Umbrellas", table.Umbrellas),
            ("Pointers", table.Pointers), ("BonusBombs", table.BonusBombs), ("BonusRockets", table.BonusRockets),
            ("BonusMagicBall", table.BonusMagicBall), ("BonusLifes", table.BonusLifes),
        };
        // The pattern fails for a null price as well as for a cost of 0 or less, so a missing item
        // and a free one give the same message. A cost of 1 passes. Ids are not checked.
        return [.. items.Where(i => i.Price is not { Cost: > 0 }).Select(i => $"{file}: {i.Name} needs a price above 0.")];
    }

    private static BoosterItem Item(BoostersType type, Price? price) => new(type, price?.Id ?? 0, price?.Cost ?? 0);

    private static StatsTable? Table()
    {
        // Covers both a missing asset and one whose Text is null.
        if (Resources.Load<TextAsset>(PlayerStats.ResourcePath)?.Text is not { } text)
        {
            Log.Error($"{PlayerStats.ResourcePath}.json is missing; power-ups have no price.");
            return null;
        }

        try
        {
            // Only JSON errors are turned into null; any other exception reaches the caller.
            return PlainJson.FromJson<StatsTable>(text);
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            Log.Error($"{PlayerStats.ResourcePath}.json could not be read ({error.Message}).");
            return null;
        }
    }

    /// <summary>One power-up's analytics id and gold price.</summary>
    public sealed class Price
    {
        public int Id;
        public int Cost;
    }

    /// <summary>The table as it is stored.</summary>
    public sealed class StatsTable
    {
        /// <summary>
        /// Fields are nullable so that an item left out of the JSON stays null and can be told from
        /// one that is listed.
        /// </summary>
        public Price? Boomerangs;
        public Price? HoopNets;
        public Price? Spears;
        public Price? Umbrellas;
        public Price? Pointers;
        public Price? BonusBombs;
        public Price? BonusRockets;
        public Price? BonusMagicBall;
        public Price? BonusLifes;
    }
}
