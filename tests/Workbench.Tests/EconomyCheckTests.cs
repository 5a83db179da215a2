using Glimmerdale.Workbench.Checking;
using Ornica.Models;

namespace Glimmerdale.Workbench.Tests;

/// <summary>
/// The economy check plays a list's levels in turn and buys each place's items as the money comes: a place must be built
/// by the last of its own levels, with what the place before left over.
/// </summary>
public sealed class EconomyCheckTests
{
    private static List<string> Run(int[] pays, params EconomyCheck.Place[] places) =>
        [.. EconomyCheck.Run("A", places, pays, levelsPerPlace: 2, CurrencyType.Dollar)];

    [Fact]
    public void Places_whose_levels_pay_their_items_pass_and_money_left_over_carries_to_the_next()
    {
        // The first place's levels pay 50 more than it costs; the second's alone are 30 short, and the carried 50 cover it.
        Assert.Empty(Run([100, 100, 60, 60], new("Lake", [100, 50]), new("Bay", [70, 80])));
    }

    [Fact]
    public void A_place_not_built_by_its_last_level_is_named_with_what_stays_unbought()
    {
        var fault = Assert.Single(Run([100, 100, 10, 10], new("Lake", [100, 100]), new("Bay", [10, 15, 5])));

        Assert.Equal("Bay: its levels 3 to 4 of list A pay 20 Dollar with 0 carried in, but its 3 items cost 30: "
            + "item 2 and the 1 after it stay unbought", fault);
    }

    [Fact]
    public void Money_from_a_later_place_levels_never_builds_an_earlier_place()
    {
        // Everything the list pays would cover the lake, but its own two levels do not.
        var fault = Assert.Single(Run([10, 10, 500, 500], new("Lake", [30]), new("Bay", [10])));

        Assert.StartsWith("Lake: its levels 1 to 2", fault);
    }

    [Fact]
    public void A_trip_starts_with_nothing_and_is_built_from_its_own_levels_alone()
    {
        // The same list carried over would build the bay; trips leave the lake's spare 100 behind.
        EconomyCheck.Place[] trips = [new("Lake", [100]), new("Bay", [150])];
        int[] pays = [100, 100, 60, 60];

        Assert.Empty(EconomyCheck.Run("Trips", trips, pays, levelsPerPlace: 2, CurrencyType.MarkTessaEventVoucher));
        var fault = Assert.Single(EconomyCheck.Run("Trips", trips, pays, levelsPerPlace: 2, CurrencyType.MarkTessaEventVoucher, carryOver: false));
        Assert.Equal("Bay: its levels 3 to 4 of list Trips pay 120 MarkTessaEventVoucher with 0 carried in, but its 1 items cost 150: "
            + "item 1 and the 0 after it stay unbought", fault);
    }

    [Fact]
    public void A_list_too_short_for_a_place_is_named_and_the_run_stops_there()
    {
        var fault = Assert.Single(Run([100, 100, 100], new("Lake", [100]), new("Bay", [10]), new("Dunes", [10])));

        Assert.Equal("Bay: list A has 3 levels, but the place is built with levels 3 to 4", fault);
    }
}
