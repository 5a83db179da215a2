using Glimmerdale.Game.Lobby;
using Glimmerdale.Scenes.Lobby;
using Glimmerdale.Scenes.Match3;
using Ornica.Match3;
using Ornica.Models;

namespace Glimmerdale.Workbench.Checking;

/// <summary>
/// Proves that each place's levels pay for its items, so that a player who never buys gold can build it: the player
/// plays a list's levels in turn, wins each, and buys the place's items in id order whenever the money is there; the
/// next place opens when the one before is built, and takes the money left over. A place must be built by the last of
/// its own levels: a city's forty in each main list, the Christmas cabin's fifteen, a trip's fifteen of the MarkTessa
/// list. Win bonuses and the money a new player starts with are left out, so the proof holds without them.
/// </summary>
public static class EconomyCheck
{
    /// <summary>The levels of each main list that a city is built with, in city order: Tahoe plays 1 to 40, Hawaii 41 to 80.</summary>
    public const int LevelsPerCity = 40;

    /// <summary>One place of a run: its name and, in id order, what each item costs in the run's currency.</summary>
    public sealed record Place(string Name, IReadOnlyList<int> Prices);

    public static IEnumerable<string> Faults()
    {
        var economics = MetaScreenMediator.ReadEconomics();
        var faults = new List<string>();
        var cities = LobbyChecks.Cities().Where(city => economics.GetLocation(city) is not null).ToList();
        foreach (var list in new[] { LevelsData.LEVELS_PATH_A, LevelsData.LEVELS_PATH_B })
        {
            faults.AddRange(Run(ListName(list), Places(economics, cities, CurrencyType.Dollar, faults),
                Pays(list, level => level.RewardBanknotes), LevelsPerCity, CurrencyType.Dollar));
        }

        var love = TessasDayLocationType.Love.ToString();
        if (economics.GetLocation(love) is not null)
        {
            faults.AddRange(Run(ListName(LevelFolders.ChristmasList), Places(economics, [love], CurrencyType.ChristmasVoucher, faults),
                Pays(LevelFolders.ChristmasList, level => level.RewardChristmasVouchers), PlayerModel.ChristmasEventLevelsPerLocation,
                CurrencyType.ChristmasVoucher));
        }

        // The trips follow one another in the event, each with its own fifteen levels; only those priced so far are checked.
        // A finished trip takes its vouchers with it, so each trip is built from its own levels alone.
        var trips = Enum.GetValues<MarkTessaEventLocationType>().Where(trip => trip >= 0).Select(trip => trip.ToString())
            .TakeWhile(trip => economics.GetLocation(trip) is not null).ToList();
        if (trips.Count > 0)
        {
            faults.AddRange(Run(ListName(LevelsData.LEVELS_PATH_MARKTESSA), Places(economics, trips, CurrencyType.MarkTessaEventVoucher, faults),
                Pays(LevelsData.LEVELS_PATH_MARKTESSA, level => level.RewardVouchers), PlayerModel.MarkTessaEventLevelsPerLocation,
                CurrencyType.MarkTessaEventVoucher, carryOver: false));
        }

        return faults.Distinct();
    }

    /// <summary>
    /// The faults of one run: a place not built by the last of its levels, or a list too short to reach them. Each place
    /// is given its block of <paramref name="levelsPerPlace"/> levels in order. Without <paramref name="carryOver"/> a
    /// place starts with nothing, as a trip does once the one before has taken its vouchers.
    /// </summary>
    public static IEnumerable<string> Run(string list, IReadOnlyList<Place> places, IReadOnlyList<int> pays, int levelsPerPlace, CurrencyType currency,
        bool carryOver = true)
    {
        var money = 0L;
        var level = 0;
        for (var index = 0; index < places.Count; index++)
        {
            var place = places[index];
            var first = index * levelsPerPlace;
            var last = first + levelsPerPlace;
            if (pays.Count < last)
            {
                yield return $"{place.Name}: list {list} has {pays.Count} levels, but the place is built with levels {first + 1} to {last}";
                yield break;
            }

            if (!carryOver)
            {
                (money, level) = (0, first);
            }

            // What the player has for it beyond its own levels: the money left when it opened and the wins after that
            // which still fell in the place before's levels.
            var carried = money + pays.Skip(level).Take(Math.Max(0, first - level)).Sum();
            var bought = 0;
            while (bought < place.Prices.Count)
            {
                if (money >= place.Prices[bought])
                {
                    money -= place.Prices[bought];
                    bought++;
                    continue;
                }

                if (level == last)
                {
                    break;
                }

                money += pays[level++];
            }

            if (bought < place.Prices.Count)
            {
                var paid = pays.Skip(first).Take(levelsPerPlace).Sum();
                var cost = place.Prices.Sum();
                yield return $"{place.Name}: its levels {first + 1} to {last} of list {list} pay {paid:N0} {currency} with {carried:N0} carried in, "
                    + $"but its {place.Prices.Count} items cost {cost:N0}: item {bought + 1} and the {place.Prices.Count - bought - 1} after it stay unbought";
            }
        }
    }

    // Each place's prices in the run's currency; an item priced in anything else is a fault of its own (gold is bought).
    private static List<Place> Places(LocationsEconomicContainer economics, IEnumerable<string> names, CurrencyType currency, List<string> faults)
    {
        var places = new List<Place>();
        foreach (var name in names)
        {
            var items = economics.GetLocation(name)!.ObjectsData;
            foreach (var (item, id) in items.Select((item, i) => (item, i + 1)))
            {
                foreach (var price in item.PriceList.Where(price => price.Type != currency && price.Value > 0))
                {
                    faults.Add($"{name}: item {id} costs {price.Value} {price.Type}, but its levels pay {currency}");
                }
            }

            places.Add(new(name, [.. items.Select(item => item.PriceList.Where(price => price.Type == currency).Sum(price => price.Value))]));
        }

        return places;
    }

    // What a win of each level of the list pays, in level order; a refused level pays nothing.
    private static List<int> Pays(string list, Func<Level, int> pay) => [.. LevelFolders.LoadList(list).Select(level => level is null ? 0 : pay(level))];

    private static string ListName(string list) => LevelFolders.ContentFolderOf(list).Replace("levels/", "", StringComparison.Ordinal);
}
