/*
 * Checks how the provider joins the level list, the player's current level and the stored progress
 * into one entry per level. The tests shape the list through CrownsScope before asking. Results
 * are indexed from zero while levels are numbered from one, so levels[3] is level 4.
 */
using Glimmerdale.Game.Social.Crowns;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Common.Managers;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Tests.Social.Crowns;

[Collection(DataCollection.Name)]
public sealed class LevelCrownsProviderTests
{
    [Fact]
    public void Levels_up_to_the_players_are_unlocked_and_those_before_it_passed()
    {
        using var scope = new CrownsScope();
        scope.Levels.WithDefaults(8).CurrentLevelNumber = 5;
        CrownProgressManager.Instance.Crowns.Progress.Add(new CrownProgress { Level = 4, Crowns = 2, Score = 3900 });

        var levels = LevelCrownsProvider.Instance.GetLevels();

        Assert.Equal(8, levels.Count);
        Assert.Equal((true, true, 2, 3900), (levels[3].Unlocked, levels[3].Passed, levels[3].Crowns, levels[3].Score));
        // Level 5 is the player's current one: open but not yet passed. Level 6, right after it,
        // is still locked.
        Assert.Equal((true, false, 0), (levels[4].Unlocked, levels[4].Passed, levels[4].Crowns));
        Assert.False(levels[5].Unlocked);
    }

    [Theory]
    [InlineData(0, "are you trying to get level by index instead of num?")]
    [InlineData(4, "there is no level with this num")]
    public void A_number_outside_the_list_gives_none_and_says_why(int number, string error)
    {
        using var scope = new CrownsScope();
        scope.Levels.WithDefaults(3);

        Assert.Null(LevelCrownsProvider.Instance.GetLevel(number));
        Assert.Equal([error], scope.Errors);
    }

    [Fact]
    public void The_last_location_whose_span_holds_a_level_owns_it()
    {
        using var scope = new CrownsScope();
        scope.Levels.WithDefaults(30);
        // The spans overlap from 15 to 20, and level 15 goes to the later one, Harbor. Both ends
        // count, so 25 is still Harbor, while 26 lies in no span and falls back to ParrotsTree.
        scope.Levels.Spans.AddRange([new(LocationType.Waterfall, 1, 20), new(LocationType.Harbor, 15, 25)]);

        var levels = LevelCrownsProvider.Instance.GetLevels();

        Assert.Equal(
            [LocationType.Waterfall, LocationType.Harbor, LocationType.Harbor, LocationType.ParrotsTree],
            [levels[0].Location, levels[14].Location, levels[24].Location, levels[25].Location]);
    }
}
