/*
 * Checks the island's content tables against one another and reports broken rules as lines of text
 * instead of throwing at the first. IslandWorldRules.Run works out the opening order once, applies
 * the rules that span the whole world, then takes the reached locations one by one through their
 * shop and their seats. The checks are lazy iterators over shared, read-only inputs, so they do
 * their work while the caller enumerates the result. SeatRules judges a single seat plan without
 * knowing its location; Seats_ puts the location's name in front of its faults.
 */
using Glimmerdale.Game.Core;
using Ornica.Meta.ScriptableObjects.Locations;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Island;

/// <summary>
/// The rules the island's content keeps, one line per fault: what the locations, the shop, the quests, the feeding and
/// the seats must be for a new player to get from the first quest to the last location without a cheat and without a
/// lock. The wallet starts empty and only feeding pays, so the first quest and every location's first bird are free, and
/// the first bird opens with the first quest's happiness.
/// </summary>
public sealed class IslandWorldRules
{
    /// <summary>
    /// Serves twice: as the exact size of a location's Birds tab, and as the number of birds
    /// SeatRules must find room for.
    /// </summary>
    public const int BirdsPerLocation = 5;
    public const int QuestsPerLocation = 7;

    public required PlayerLocationsData Locations { get; init; }

    public required GeneralInGameShopInfo Shop { get; init; }

    public required IslandQuestsCatalogue Quests { get; init; }

    public required BirdsFeedingData Feeding { get; init; }

    /// <summary>The coins a new player's wallet holds.</summary>
    public required int StartCoins { get; init; }

    /// <summary>
    /// A reached location that is absent here yields one fault and no seat checks, not an
    /// exception.
    /// </summary>
    public required IReadOnlyDictionary<LocationType, SeatPlan> Seats { get; init; }

    /// <summary>The languages that lack a term (none when every language has it).</summary>
    public Func<string, IReadOnlyList<string>> LanguagesLacking { get; init; } = _ => [];

    /// <summary>
    /// Describes what art an item lacks, or gives null when nothing is missing. The default finds
    /// nothing, so art is checked only when the caller supplies a function.
    /// </summary>
    public Func<InGameShopItem, string?> MissingArt { get; init; } = _ => null;

    /// <summary>
    /// Used only to name the table in fault texts; the rules read the data from Locations.
    /// </summary>
    public string LocationsFile { get; init; } = IslandTables.FileOf(IslandLocationsTable.ResourcePath);

    public string ShopFile { get; init; } = IslandTables.FileOf(IslandShopTable.ResourcePath);

    /// <summary>The locations in the order they open, from the first one, as their "next" links run.</summary>
    public IReadOnlyList<LocationType> Order()
    {
        // The walk stops at a link to a location the table lacks or to one already listed, so a
        // loop cannot run forever. Links A to B to A give A, B, and a last location may name
        // itself as its next.
        var order = new List<LocationType>();
        var at = LocationType.ParrotsTree;
        while (Locations.LocationsInfoDict.TryGetValue(at, out var data) && !order.Contains(at))
        {
            order.Add(at);
            at = data.NextLocation;
        }

        return order;
    }

    public IEnumerable<string> Run()
    {
        var order = Order();
        foreach (var fault in Wallet().Concat(Chain(order)).Concat(Species()).Concat(QuestTypes()))
        {
            yield return fault;
        }

        // Only locations the chain reaches get these checks; one that is cut off shows up through
        // Chain, not through its shop or seats.
        foreach (var location in order)
        {
            foreach (var fault in Shop_(location).Concat(Seats_(location)))
            {
                yield return fault;
            }
        }
    }

    /// <summary>What a location's items add up to and what they cost, in the order a player can buy them.</summary>
    public (int Happiness, int Coins, int Feeds) Sums(LocationType location)
    {
        var items = ItemsOf(location);
        var coins = items.Sum(item => item.Cost);
        // The number of feedings is rounded up, since a part of an award cannot be earned: 25
        // coins at 10 a feeding give (25 + 9) / 10 = 3. An award of 0 or less would never pay the
        // sum, so it answers int.MaxValue and avoids dividing by zero.
        return (items.Sum(item => item.HappinesPoints), coins, Feeding.AwardAmount > 0 ? (coins + Feeding.AwardAmount - 1) / Feeding.AwardAmount : int.MaxValue);
    }

    /// <summary>Every item of a location: its quests, then its tabs.</summary>
    public List<InGameShopItem> ItemsOf(LocationType location)
    {
        // Copies the quests into a new list, so callers such as Unlocks can remove entries without
        // changing the catalogue.
        var items = new List<InGameShopItem>(Quests.QuestsOf(location));
        if (Shop.ShopInfoDict.TryGetValue(location, out var info))
        {
            items.AddRange(info.ShopTabInfoDict.Values.SelectMany(tab => tab.ShopItemsList));
        }

        return items;
    }

    private IEnumerable<string> Wallet()
    {
        if (StartCoins != 0)
        {
            yield return $"the new player's wallet holds {StartCoins} coins; it must start empty, since feeding pays for everything.";
        }

        if (Feeding.AwardCurrency != IslandCurrency.Coins || Feeding.AwardAmount <= 0)
        {
            yield return $"content/GamePlaySO/BirdsFeedingData.json: feeding pays {Feeding.AwardAmount} {Feeding.AwardCurrency}; it must pay coins above 0.";
        }
    }

    /// <summary>
    /// Checks that the three staged locations are reached, then compares each location with the one
    /// before it. It indexes LocationsInfoDict directly, which holds because Order lists only
    /// locations found there.
    /// </summary>
    private IEnumerable<string> Chain(IReadOnlyList<LocationType> order)
    {
        foreach (var type in new[] { LocationType.ParrotsTree, LocationType.Waterfall, LocationType.Harbor })
        {
            if (!order.Contains(type))
            {
                yield return $"{LocationsFile}: {type} is not reached from ParrotsTree by the locations' next links.";
            }
        }

        for (var i = 0; i < order.Count; i++)
        {
            var data = Locations.LocationsInfoDict[order[i]];
            if (data.HappinessPointsGoal <= 0 || data.MaxCrownsCount <= 0 || data.FirstLevelNum <= 0 || data.LastLevelNum < data.FirstLevelNum)
            {
                yield return $"{LocationsFile}: {order[i]} needs a goal and crowns above 0 and a level range from 1 up.";
            }

            // The first location has nothing before it, so its opening happiness and its first
            // level are not compared.
            if (i > 0)
            {
                var before = Locations.LocationsInfoDict[order[i - 1]];
                // The threshold must be reachable with the happiness of the place before: when
                // that goal is 100, opening at 1 to 100 passes and 101 would lock the player out.
                // Unlocks separately ties the goal to what the items really give.
                if (data.HappinessToOpenLoc <= 0 || data.HappinessToOpenLoc > before.HappinessPointsGoal)
                {
                    yield return $"{LocationsFile}: {order[i]} opens at {data.HappinessToOpenLoc} happiness; {order[i - 1]} gives at most {before.HappinessPointsGoal}.";
                }

                // The level ranges must join without a gap or an overlap: after a range ending at
                // 20, the next must start at 21.
                if (data.FirstLevelNum != before.LastLevelNum + 1)
                {
                    yield return $"{LocationsFile}: {order[i]}'s levels start at {data.FirstLevelNum}, not right after {order[i - 1]}'s {before.LastLevelNum}.";
                }
            }
        }
    }

    private IEnumerable<string> Species()
    {
        // Gathers the birds of every shop in the table, including those of locations the chain
        // does not reach. A count other than 1 catches both a species nobody sells and one sold
        // twice.
        var sold = Shop.ShopInfoDict.Values.SelectMany(info => Tab(info, ShopTabType.Birds)).OfType<BirdShopItem>().Select(bird => bird.BirdType).ToList();
        foreach (var bird in Enum.GetValues<BirdType>().Where(bird => sold.Count(b => b == bird) != 1))
        {
            yield return $"{ShopFile}: {bird} is sold {sold.Count(b => b == bird)} times; every species is sold once.";
        }

        foreach (var (location, info) in Shop.ShopInfoDict)
        {
            var tab = Tab(info, ShopTabType.Birds).OfType<BirdShopItem>().Select(bird => bird.BirdType);
            // SequenceEqual compares order as well as content, so the same birds listed in another
            // order than the roster's are a fault too.
            if (!tab.SequenceEqual(BirdRoster.At(location).Select(bird => bird.Bird)))
            {
                yield return $"{ShopFile}: {location} sells {string.Join(", ", tab)}; the bird roster has {string.Join(", ", BirdRoster.At(location).Select(bird => bird.Bird))}.";
            }
        }

        // With no shop or no bird at ParrotsTree the left side is null, which also differs from
        // the expected species, so the fault is still reported.
        if (FirstBird(LocationType.ParrotsTree)?.BirdType != BirdType.CockatooInkaMale)
        {
            yield return $"{ShopFile}: ParrotsTree's first bird must be CockatooInkaMale, the one the first-run lesson shows.";
        }

        if (!Shop.ShopInfoDict.TryGetValue(LocationType.Harbor, out var harbor) || !Tab(harbor, ShopTabType.Birds).OfType<BirdShopItem>().Any(bird => bird.BirdType == BirdType.Quetzal))
        {
            yield return $"{ShopFile}: the Quetzal is sold at Harbor.";
        }
    }

    private IEnumerable<string> QuestTypes()
    {
        var listed = Quests.Locations.SelectMany(entry => entry.questItems).Select(quest => quest.QuestType).ToList();
        // AllComplited is exempt from the count, so it needs no entry in the catalogue.
        foreach (var quest in Enum.GetValues<QuestType>().Where(quest => quest != QuestType.AllComplited && listed.Count(q => q == quest) != 1))
        {
            yield return $"{ShopFile}: the quest {quest} is listed {listed.Count(q => q == quest)} times; each quest belongs to one location.";
        }

        if (Quests.QuestsOf(LocationType.ParrotsTree).FirstOrDefault()?.QuestType != QuestType.Bugs)
        {
            yield return $"{ShopFile}: ParrotsTree's first quest must be Bugs, the one the first-run lesson starts.";
        }

        if (!Quests.QuestsOf(LocationType.Waterfall).Any(quest => quest.QuestType == QuestType.BeversHouse))
        {
            yield return $"{ShopFile}: the BeversHouse quest belongs to Waterfall, where the beaver lives.";
        }
    }

    private IEnumerable<string> Shop_(LocationType location)
    {
        // The checks below read the tabs from info, so a location without a shop gets this one
        // fault and no more.
        if (!Shop.ShopInfoDict.TryGetValue(location, out var info))
        {
            yield return $"{ShopFile}: {location} has no shop.";
            yield break;
        }

        // A missing tab and an empty one give the same fault. ContainsKey must come first, because
        // the indexer throws on a missing key.
        foreach (var tab in Enum.GetValues<ShopTabType>().Where(tab => !info.ShopTabInfoDict.ContainsKey(tab) || info.ShopTabInfoDict[tab].ShopItemsList.Count == 0))
        {
            yield return $"{ShopFile}: {location} has no items on its {tab} tab.";
        }

        var birds = Tab(info, ShopTabType.Birds).Count;
        if (birds != BirdsPerLocation)
        {
            yield return $"{ShopFile}: {location} sells {birds} birds, not {BirdsPerLocation}.";
        }

        var quests = Quests.QuestsOf(location);
        if (quests.Count != QuestsPerLocation)
        {
            yield return $"{ShopFile}: {location} has {quests.Count} quests, not {QuestsPerLocation}.";
        }

        foreach (var fault in FirstSteps(location, quests).Concat(Unlocks(location)).Concat(Items(location)))
        {
            yield return fault;
        }
    }

    /// <summary>The first quest opens at once; the first bird opens with the first quest's happiness and is free; at the first location the first quest is free too.</summary>
    private IEnumerable<string> FirstSteps(LocationType location, List<QuestItem> quests)
    {
        var quest = quests.FirstOrDefault();
        var bird = FirstBird(location);
        // Nothing can be compared without both; an empty quest list or Birds tab is already
        // reported by the checks in Shop_.
        if (quest is null || bird is null)
        {
            yield break;
        }

        if (quest.HappinessPointsToOpen != 0)
        {
            yield return $"{ShopFile}: {location}'s first quest {quest.QuestType} opens at {quest.HappinessPointsToOpen}; it must be open from the start.";
        }

        // The bird must open through the quest itself: if the quest gives 10, a threshold from 1
        // to 10 passes. At 0 the bird would be open before the quest, and at 11 the quest alone
        // would not open it.
        if (bird.HappinessPointsToOpen <= 0 || bird.HappinessPointsToOpen > quest.HappinesPoints)
        {
            yield return $"{ShopFile}: {location}'s first bird {bird.BirdType} opens at {bird.HappinessPointsToOpen}; it must open after the first quest, which gives {quest.HappinesPoints}.";
        }

        if (location == LocationType.ParrotsTree && quest.Cost != 0)
        {
            yield return $"{ShopFile}: ParrotsTree's first quest costs {quest.Cost}; a new player has no coins, so it must be free.";
        }

        // Only birds eat, and feeding alone pays: a location reached with the last place's change must give its first
        // bird, or its feeder stays empty.
        if (bird.Cost != 0)
        {
            yield return $"{ShopFile}: {location}'s first bird {bird.BirdType} costs {bird.Cost}; feeding needs a bird, so the first one must be free.";
        }

        // The first feeding needs a bird; after it the player must be able to buy something.
        var next = ItemsOf(location).Where(item => item.Cost > 0 && item.HappinessPointsToOpen <= quest.HappinesPoints + bird.HappinesPoints).Select(item => item.Cost).DefaultIfEmpty(0).Min();
        // One feeding must cover the cheapest priced item that the first quest and bird have
        // opened: with an award of 50, a lowest price of 50 passes and 60 fails. Only ParrotsTree
        // is held to this.
        if (location == LocationType.ParrotsTree && next > Feeding.AwardAmount)
        {
            yield return $"{ShopFile}: after the first quest and bird, nothing open costs {Feeding.AwardAmount} coins or less; the first feeding buys nothing.";
        }
    }

    /// <summary>Buying whatever is open must open everything, and everything must add up to the goal.</summary>
    private IEnumerable<string> Unlocks(LocationType location)
    {
        // The location must be in the locations table, or this throws; Run passes only locations
        // that Order found there.
        var goal = Locations.LocationsInfoDict[location].HappinessPointsGoal;
        var left = ItemsOf(location);
        var happiness = 0;
        // Plays the location through by taking any open item, adding its happiness and looking
        // again, until nothing more opens. Items opening at 0, 8 and 20 that give 10, 5 and 5 stop
        // at 15, with the third left over. Prices are not considered, only happiness. Each pass
        // removes an item, so the loop ends.
        while (left.Find(item => item.IsUnlockedByHappinessPoints(happiness)) is { } open)
        {
            happiness += open.HappinesPoints;
            left.Remove(open);
        }

        foreach (var item in left)
        {
            yield return $"{ShopFile}: {location}'s {Label(item)} opens at {item.HappinessPointsToOpen}, but everything before it gives only {happiness}.";
        }

        // The sum is taken over a fresh list, because the loop above has removed every item it
        // could open from left.
        var total = ItemsOf(location).Sum(item => item.HappinesPoints);
        if (total != goal)
        {
            yield return $"{ShopFile}: {location}'s items give {total} happiness; its goal in {LocationsFile} is {goal}.";
        }
    }

    private IEnumerable<string> Items(LocationType location)
    {
        foreach (var item in ItemsOf(location))
        {
            if (item.HappinesPoints <= 0 || item.Cost < 0)
            {
                yield return $"{ShopFile}: {location}'s {Label(item)} needs happiness above 0 and a price of 0 or more.";
            }

            if (item is QuestItem quest && !HasBothStages(quest))
            {
                yield return $"{ShopFile}: {location}'s quest {quest.QuestType} needs lines for its Start and its Finished.";
            }

            foreach (var term in TermsOf(item))
            {
                // A missing name, description or line key arrives here as an empty term, because
                // TermsOf does not drop nulls; whether it becomes a fault is up to
                // LanguagesLacking.
                var lacking = LanguagesLacking(term);
                if (lacking.Count > 0)
                {
                    yield return $"{ShopFile}: {location}'s {Label(item)} names the term {term}, which {string.Join(", ", lacking)} lack.";
                }
            }

            if (MissingArt(item) is { } missing)
            {
                yield return $"{ShopFile}: {location}'s {Label(item)}: {missing}.";
            }
        }
    }

    private IEnumerable<string> Seats_(LocationType location)
    {
        if (!Seats.TryGetValue(location, out var plan))
        {
            yield return $"{location} has no seats.";
            yield break;
        }

        // SeatRules takes the bird count as an argument, so the seats are measured against the
        // number a full shop sells, not against what this shop lists.
        foreach (var fault in new SeatRules(plan, BirdsPerLocation).Run())
        {
            yield return $"{location}'s seats: {fault}";
        }
    }

    /// <summary>
    /// A quest without a dialog fails as well, since the null pattern does not match.
    /// </summary>
    private static bool HasBothStages(QuestItem quest) =>
        quest.QuestDialog is { } dialog
        && dialog.DialogItems.Any(line => line.questDialogType == QuestDialogState.Start)
        && dialog.DialogItems.Any(line => line.questDialogType == QuestDialogState.Finished);

    private static IEnumerable<string> TermsOf(InGameShopItem item)
    {
        // Dialog line keys are added for quests only; for other items the cast gives null and the
        // spread adds nothing.
        IEnumerable<string?> terms = [item.Name, item.Description, item.KindName, .. (item as QuestItem)?.QuestDialog?.DialogItems.Select(line => line.key) ?? []];
        return terms.Select(term => term ?? "");
    }

    /// <summary>
    /// First means first in the tab's own order, so reordering the tab changes which bird the
    /// opening rules judge. The answer is null when the shop, its Birds tab or a bird in it is
    /// missing.
    /// </summary>
    private BirdShopItem? FirstBird(LocationType location) =>
        Shop.ShopInfoDict.TryGetValue(location, out var info) ? Tab(info, ShopTabType.Birds).OfType<BirdShopItem>().FirstOrDefault() : null;

    /// <summary>
    /// A found tab's own list is returned, not a copy, so callers must only read it. A missing tab
    /// reads as empty, which lets the rules go on without a null check.
    /// </summary>
    private static List<InGameShopItem> Tab(InGameShopInfo info, ShopTabType tab) =>
        info.ShopTabInfoDict.TryGetValue(tab, out var found) ? found.ShopItemsList : [];

    /// <summary>
    /// Quests and birds are named by their species or quest type; other items have no such value
    /// here, so their type and prefab path tell them apart.
    /// </summary>
    private static string Label(InGameShopItem item) => item switch
    {
        QuestItem quest => "quest " + quest.QuestType,
        BirdShopItem bird => "bird " + bird.BirdType,
        _ => item.ItemType + " " + item.PrefabPath,
    };
}

/// <summary>The rules a location's seats keep, one line per fault.</summary>
public sealed class SeatRules(SeatPlan plan, int birds)
{
    public IEnumerable<string> Run()
    {
        var feeders = plan.Groups.Where(group => group.Kind == SeatGroupKind.Feeder).ToList();
        // The count is tested first, so feeders[0] is read only when exactly one feeder group
        // exists.
        if (feeders.Count != 1 || feeders[0].Seats.Count != SeatPlanner.FeederSeats || feeders[0].Seats.Any(seat => !seat.IsFeedSocket))
        {
            yield return $"there must be one feeder group of {SeatPlanner.FeederSeats} feed seats.";
        }

        var buys = plan.Groups.Where(group => group.IsBuyContainer).ToList();
        if (buys.Count != 1 || buys[0].Seats.Count != 1 || !buys[0].Seats[0].IsBuySocket)
        {
            yield return "there must be one buy group with one buy seat, where a bought bird arrives.";
        }

        // Equality fails too: 5 birds need at least 6 free seats, so that one stays empty when all
        // the birds are seated.
        if (plan.FreeSeats <= birds)
        {
            yield return $"{plan.FreeSeats} free seats for {birds} birds; there must be more seats than birds.";
        }

        for (var g = 0; g < plan.Groups.Count; g++)
        {
            for (var s = 0; s < plan.Groups[g].Seats.Count; s++)
            {
                foreach (var fault in Seat(g, s))
                {
                    // Seat numbers in fault texts count from 1, while the group number in a
                    // route's fault is the plain index from 0.
                    yield return $"{plan.Groups[g].Name} seat {s + 1}: {fault}";
                }
            }
        }
    }

    private IEnumerable<string> Seat(int group, int index)
    {
        var seat = plan.Groups[group].Seats[index];
        foreach (var route in seat.Routes)
        {
            // A target outside the list, or the seat's own group, is reported and skipped, because
            // the checks below use it as an index.
            if (route.TargetGroup < 0 || route.TargetGroup >= plan.Groups.Count || route.TargetGroup == group)
            {
                yield return $"a route leads to group {route.TargetGroup}, which is no other group.";
                continue;
            }

            var target = plan.Groups[route.TargetGroup];
            if (target.IsBuyContainer)
            {
                yield return "a route leads to the buy group, which is never a target.";
            }

            // Flight i must lead to seat i and end exactly on that seat's position, with no
            // tolerance. For a target of 3 seats the flights must name seats 0, 1 and 2 in that
            // order. The count is compared first, so target.Seats[i] stays in range.
            if (route.Flights.Count != target.Seats.Count || route.Flights.Where((flight, i) => flight.TargetSeat != i || flight.End != target.Seats[i].Position).Any())
            {
                yield return $"the route to {target.Name} must have one flight per seat, in seat order.";
            }
        }

        // Routes with a bad target are still in this list, so the index is clamped to keep the
        // lookup from throwing: among 4 groups, target 9 reads group 3. The list cannot be empty,
        // since the seat being checked belongs to one of its groups.
        var reaches = seat.Routes.Select(route => plan.Groups[Math.Clamp(route.TargetGroup, 0, plan.Groups.Count - 1)].Kind).ToList();
        // Feed seats are exempt, as they already are at the feeder; the perch rule below applies
        // to them as well.
        if (!seat.IsFeedSocket && !reaches.Contains(SeatGroupKind.Feeder))
        {
            yield return "it has no route to the feeder.";
        }

        if (!reaches.Contains(SeatGroupKind.Perch))
        {
            yield return "it has no route to another seat.";
        }
    }
}
