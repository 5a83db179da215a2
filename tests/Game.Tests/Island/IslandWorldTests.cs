/*
 * Checks the shipped island's tables against the rules that keep it playable, then spoils single
 * values to see that the rules report them. Rules() gathers the locations, shop, quests, feeding,
 * start coins and seat plans into one IslandWorldRules, reading the location and shop JSON again
 * on each call, so a test can change its shop or quests before calling Run(). Both
 * IslandWorldRules and SeatRules answer with lines of text, and an empty answer means that no rule
 * is broken. The constructor registers the island's assets before each test, since xUnit makes a
 * new instance for each.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Ornica.Meta.ScriptableObjects.Locations;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Tests.Island;

public sealed class IslandWorldTests
{
    private static readonly LocationType[] Stages = IslandWorldAssets.Stages;

    public IslandWorldTests() => IslandWorldAssets.Register();

    [Fact]
    public void The_shipped_island_takes_a_new_player_from_the_first_quest_to_every_locations_goal()
    {
        var rules = Rules();

        Assert.Empty(rules.Run());
        Assert.Equal([LocationType.ParrotsTree, LocationType.Waterfall, LocationType.Harbor], rules.Order());
        foreach (var location in Stages)
        {
            // The three totals cover one whole location. Happiness must equal the goal exactly,
            // with no point to spare, which is why the "goal" case below is a fault after losing
            // only 5 points.
            var (happiness, coins, feeds) = rules.Sums(location);
            Assert.Equal(rules.Locations.LocationsInfoDict[location].HappinessPointsGoal, happiness);
            Assert.InRange(feeds, 1, 40);
            Assert.True(coins > 0);
        }

        var first = rules.Quests.QuestsOf(LocationType.ParrotsTree)[0];
        // A new player has no coins, so the first quest must cost 0 or the game can't begin; the
        // "free quest" case sets 5 here and expects the fault.
        Assert.Equal((QuestType.Bugs, 0), (first.QuestType, first.Cost));
        Assert.Contains(first.QuestDialog!.DialogItems, line => line.questDialogType == QuestDialogState.Finished);
        var decor = rules.Shop.ShopInfoDict[LocationType.Waterfall].ShopTabInfoDict[ShopTabType.NonOrganic].ShopItemsList[0];
        Assert.Equal(("Island/Decor/amphora", Glimmerdale.Game.Core.Audio.MetaAudioType.Amphora), (decor.PrefabPath, decor.ClickAudioType));
    }

    /// <summary>
    /// Each case spoils one value and expects a fault line that contains the given text. Only part
    /// of a line is compared, so other faults that follow from the same change don't fail the case.
    /// </summary>
    [Theory]
    [InlineData("open", "opens at 500, but everything before it gives only")]
    [InlineData("goal", "items give 295 happiness; its goal")]
    [InlineData("free", "ParrotsTree's first bird CockatooInkaMale costs 10; feeding needs a bird")]
    [InlineData("free later", "Harbor's first bird Canary costs 200; feeding needs a bird")]
    [InlineData("free quest", "ParrotsTree's first quest costs 5; a new player has no coins")]
    [InlineData("bird", "first bird CockatooInkaMale opens at 0; it must open after the first quest")]
    [InlineData("species", "Quetzal is sold 2 times")]
    public void A_broken_economy_is_named_with_its_location_and_item(string fault, string expected)
    {
        var rules = Rules();
        var parrots = rules.Shop.ShopInfoDict[LocationType.ParrotsTree].ShopTabInfoDict;
        var birds = parrots[ShopTabType.Birds].ShopItemsList;
        // A fault name without a case here would leave the data as shipped, and the assertion at
        // the end would fail, because the shipped data gives no fault lines at all.
        switch (fault)
        {
            case "open":
                // ParrotsTree is the first location and its items give 300 happiness together, so
                // nothing bought before this item can reach 500.
                parrots[ShopTabType.Organic].ShopItemsList[^1].HappinessPointsToOpen = 500;
                break;
            case "goal":
                // The location's items add up to its goal of 300; taking 5 from the last organic
                // item leaves the 295 that the message names.
                parrots[ShopTabType.Organic].ShopItemsList[^1].HappinesPoints -= 5;
                break;
            case "free":
                birds[0].Cost = 10;
                break;
            case "free later":
                // Harbor comes last in the order, and its first bird must still be free: the rule
                // holds for later locations too, when the player may well have coins.
                rules.Shop.ShopInfoDict[LocationType.Harbor].ShopTabInfoDict[ShopTabType.Birds].ShopItemsList[0].Cost = 200;
                break;
            case "free quest":
                rules.Quests.QuestsOf(LocationType.ParrotsTree)[0].Cost = 5;
                break;
            case "bird":
                // With 0 points to open, the bird would be on sale before the first quest is done,
                // which breaks the rule that it opens after it.
                birds[0].HappinessPointsToOpen = 0;
                break;
            // Quetzal is already sold by another item, so giving the last bird the same species
            // makes the count 2.
            case "species":
                ((BirdShopItem)birds[^1]).BirdType = BirdType.Quetzal;
                break;
        }

        Assert.Contains(rules.Run(), line => line.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Seats_are_laid_out_from_the_stage_so_that_every_seat_reaches_the_feeder_and_a_branch()
    {
        foreach (var location in Stages)
        {
            var plan = IslandWorldAssets.Seats(location);
            Assert.Empty(new SeatRules(plan, IslandWorldRules.BirdsPerLocation).Run());
            // Strictly more seats than birds, so that at least one is still free to fly to when
            // the location is full.
            Assert.True(plan.FreeSeats > IslandWorldRules.BirdsPerLocation);
            Assert.Equal(SeatPlanner.FeederSeats, plan.Feeder.Seats.Count);
            // Single() throws unless the buying place has exactly one seat, so this line checks
            // the number of seats as well as their kind.
            Assert.True(plan.Buy.Seats.Single().IsBuySocket);
            // TargetGroup is an index into plan.Groups. No route may end at the buying place: a
            // bird leaves it and doesn't fly back.
            Assert.DoesNotContain(plan.Groups.SelectMany(group => group.Seats).SelectMany(seat => seat.Routes), route => plan.Groups[route.TargetGroup].IsBuyContainer);
        }

        // A flight starts on its seat, ends on its target and rises above the line between them.
        var flight = IslandWorldAssets.Seats(LocationType.ParrotsTree).Buy.Seats[0].Routes[0].Flights[2];
        // At takes the share of the flight done, from 0 at the start to 1 at the end.
        Assert.Equal(flight.Start, flight.At(0));
        Assert.Equal(flight.End, flight.At(1));
        // Halfway along a straight line the height is the mean of both ends, so from 2 to 4 a
        // flight must be above 3 at this point.
        Assert.True(flight.At(0.5f).Y > (flight.Start.Y + flight.End.Y) / 2);

        // Some branches at the falls are behind the spray, where a bird keeps quiet.
        var falls = IslandWorldAssets.Seats(LocationType.Waterfall).Groups.SelectMany(group => group.Seats).ToList();
        Assert.Contains(falls, seat => !seat.CanShowDialog);
        Assert.Contains(falls, seat => seat.CanShowDialog && !seat.IsFeedSocket);
    }

    [Fact]
    public void A_seat_plan_that_breaks_the_flight_rules_is_named_seat_by_seat()
    {
        var plan = IslandWorldAssets.Seats(LocationType.Harbor);
        var branch = plan.Groups[0];
        var seat = branch.Seats[0];
        // The records are copied with "with", so the planned seats stay as they were. This copy of
        // the route keeps only the first of its flights, which is the first fault.
        var shortRoute = seat.Routes[0] with { Flights = [.. seat.Routes[0].Flights.Take(1)] };
        // The seat keeps the short route as its only one and so loses its way to the feeder, the
        // second fault. The other seats and groups are carried over in their order, because routes
        // find their target by its index.
        var broken = plan with
        {
            Groups = [branch with { Seats = [seat with { Routes = [shortRoute] }, .. branch.Seats.Skip(1)] }, .. plan.Groups.Skip(1)],
        };

        // The third fault comes from the number of birds: the plan has too few free seats for 9.
        // Messages count seats from 1, so Seats[0] is "seat 1".
        var faults = new SeatRules(broken, 9).Run().ToList();

        Assert.Contains(faults, line => line.StartsWith("Branch1 seat 1: the route to", StringComparison.Ordinal));
        Assert.Contains("Branch1 seat 1: it has no route to the feeder.", faults);
        Assert.Contains(faults, line => line.Contains("free seats for 9 birds", StringComparison.Ordinal));
    }

    [Fact]
    public void A_table_that_cannot_be_read_names_its_file()
    {
        // The JSON is handed over as text, so the path serves to name the source in the message,
        // which must start with it.
        var fault = Assert.Throws<InvalidDataException>(() => IslandLocationsTable.Read("{\"locations\":[{\"type\":\"Moon\"}]}", "content/GamePlaySO/Locations.json"));
        Assert.StartsWith("content/GamePlaySO/Locations.json can't be read", fault.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidDataException>(() => IslandShopTable.Read("{\"locations\":{},\"extra\":1}", "shop.json", _ => null, _ => null));
    }

    private static IslandWorldRules Rules()
    {
        // One table holds both the shop and the quests, so a single read gives the two.
        var (shop, quests) = IslandShopTable.Read(File.ReadAllText(ContentFile(IslandShopTable.ResourcePath)), "shop", _ => null, _ => null);
        return new IslandWorldRules
        {
            Locations = IslandLocationsTable.Read(File.ReadAllText(ContentFile(IslandLocationsTable.ResourcePath)), "locations"),
            Shop = shop,
            Quests = quests,
            Feeding = IslandWorldAssets.Feeding,
            StartCoins = IslandAssets.NewWallet().GetPlayerCurrencyAmount(IslandCurrency.Coins),
            Seats = Stages.ToDictionary(location => location, IslandWorldAssets.Seats),
        };
    }

    /// <summary>
    /// Resource paths are kept without an extension, so it is added here to reach the file itself.
    /// </summary>
    private static string ContentFile(string path) => Path.Combine(Resources.ContentRoot, path + ".json");
}
