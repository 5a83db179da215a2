/*
 * Checks the table of when each board feature first appears and comes back, using hand-made
 * feature sets for Rows and single hand-made rows for Faults.
 */
using Glimmerdale.Workbench.Levels;

namespace Glimmerdale.Workbench.Tests;

public sealed class VarietyTableTests
{
    private static SortedSet<string> Set(params string[] features) => new(features, StringComparer.Ordinal);

    [Fact]
    public void A_piece_is_first_where_it_first_appears_and_the_rest_of_its_levels_bring_it_back()
    {
        var main = new Dictionary<int, SortedSet<string>>
        {
            [1] = Set(),
            [2] = Set("Ice", "portals"),
            [3] = Set("Ice"),
            [9] = Set("Ice", "Plank"),
        };

        // Ice starts at level 2 and is back at 3, a gap of 1, and two of the three event sets hold
        // it. Portals never return, so their gap is null.
        var rows = VarietyTable.Rows(main, [Set("Ice"), Set("Plank"), Set("Ice")]);

        var ice = rows.Single(r => r.Feature == "Ice");
        Assert.Equal((2, 1, 2), (ice.First, ice.Gap, ice.InEvents));
        Assert.Equal([3, 9], ice.Back);
        Assert.Equal(["portals"], ice.NewBeside);
        Assert.Equal(["Ice", "portals", "Plank"], rows.Select(r => r.Feature));
        Assert.Null(rows.Single(r => r.Feature == "portals").Gap);
    }

    [Theory]
    [InlineData(11, new[] { 31 }, 240, null)]
    [InlineData(11, new[] { 32 }, 240, "comes back 21 levels")]
    [InlineData(11, new int[0], 240, "never met again")]
    [InlineData(90, new int[0], 100, null)] // too near the end of the list to come back
    [InlineData(121, new[] { 125 }, 240, "after 120")]
    public void The_curve_wants_every_piece_back_within_twenty_levels_and_in_play_by_120(int first, int[] back, int last, string? fault)
    {
        // A return at 31 after 11 is 20 levels and passes; 32 makes 21 and fails. Assert.Single
        // below also wants one fault per bad row.
        var faults = VarietyTable.Faults([new VarietyTable.Row("Sand", first, [], back, 0)], last);

        if (fault is null) Assert.Empty(faults);
        else Assert.Contains(fault, Assert.Single(faults), StringComparison.Ordinal);
    }
}
