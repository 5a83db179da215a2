/*
 * Tests which items a place offers for sale and how its configuration is read, with JSON written
 * in the test instead of game files. Manager builds a LocationDataManager from a folder-reading
 * function, and LocationModel works out the slots from it and from the variants set so far.
 * SetCurrentData must pick a place before the manager is asked about items, and SetVacantItems
 * hands the model the list it keeps up to date.
 */
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Lobby;

[Collection(DataCollection.Name)]
public sealed class LocationModelTests : IDisposable
{
    private readonly DataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>A location of ten items (7 missing, 5 not buildable, 6 needing 2, 9 a minigame) in a scrambled file order.</summary>
    private static LocationDataManager Manager()
    {
        // Ids are listed out of order, so a result in rising order shows that the slots follow the
        // id and not the position in the file.
        var reference = string.Join(",", new[] { 10, 3, 1, 2, 4, 5, 6, 8, 9 }.Select(id => id switch
        {
            5 => $$"""{"id":5,"canBuild":false}""",
            6 => $$"""{"id":6,"prerequisitesIds":[2]}""",
            _ => $$"""{"id":{{id}},"assetPath":"look{{id}}"}""",
        }));
        var config = $$"""{"minigameIdentifiers":[9],"variantsData":[{"id":0,"data":[]},{"id":1,"data":[{{reference}}]}]}""";
        // Only the main locations folder yields a file; any other folder the manager asks for is
        // answered with an empty list.
        var manager = new LocationDataManager(folder => folder.EndsWith(LocationDataManager.MainLocationsDataFolder, StringComparison.Ordinal)
            ? [("00_Place", config)]
            : []);
        manager.SetCurrentData(0, new PlayerModel());
        return manager;
    }

    [Theory]
    [InlineData(new int[0], new[] { 1, 2, 3, 4 })]
    [InlineData(new[] { 1, 3 }, new[] { 2, 4, 8, 9 })]
    [InlineData(new[] { 1, 2, 3 }, new[] { 4, 6, 8, 9 })]
    [InlineData(new[] { 1, 2, 3, 4, 6, 8, 9 }, new[] { 10 })]
    public void Slots_are_the_first_four_unbought_buildable_items_whose_prerequisites_are_bought(int[] bought, int[] offered)
    {
        // With 1 and 3 bought, 5 cannot be built and 6 still waits for 2, so the four offers are
        // 2, 4, 8 and 9. Buying 2 as well lets 6 in, which gives 4, 6, 8, 9.
        var model = new LocationModel(Manager());
        model.SetVacantItems([]);
        foreach (var id in bought)
        {
            model.SetLocationVariant(id, 2);
        }

        Assert.Equal(offered, model.GetVacantItemSlots());
        // The highest id counts, not the number of items: nine are listed, yet the answer is 10.
        Assert.Equal(10, Manager().GetMaxId());
    }

    [Fact]
    public void An_open_minigame_slot_keeps_the_offer_until_bought_and_the_saved_list_follows_the_screen()
    {
        var model = new LocationModel(Manager());
        var saved = new List<int>();
        model.SetVacantItems(saved);
        model.SetLocationVariant(1, 1);
        model.SetLocationVariant(3, 1);
        Assert.Equal([2, 4, 8, 9], model.GetVacantItemSlots());

        // Buying 2 meets the need of item 6, but the minigame 9 is still on offer, so the list
        // only shrinks and is not filled up.
        model.SetLocationVariant(2, 1);
        Assert.Equal([4, 8, 9], saved);
        Assert.Equal([4, 8, 9], model.GetVacantItemSlots());

        // With 9 bought the list fills to four again: 6 is now allowed and 10 is the next free id.
        model.SetLocationVariant(9, 3);
        Assert.Equal([4, 6, 8, 10], model.GetVacantItemSlots());
        // The model must change the caller's own list instead of replacing it, or the saved slots
        // would fall behind the screen.
        Assert.Same(saved, model.GetVacantItemSlots());
        Assert.Equal(0, model.GetLocationVariant(7));
    }

    [Fact]
    public void Looks_are_found_by_id_whatever_the_file_order_and_a_damaged_config_keeps_its_place()
    {
        var manager = Manager();
        Assert.Equal("look3", manager.GetLocationPath(3, 1));
        Assert.Null(manager.GetLocationPath(3, 2));
        Assert.False(manager.IsValidId(7));
        Assert.Equal([2], manager.GetItemDependencies(6));

        var damaged = new LocationDataManager(folder => folder.EndsWith("MainLocations", StringComparison.Ordinal)
            ? [("00_A", "{ not json"), ("01_B", """{"variantsData":[{"id":0},{"id":1,"data":[{"id":4}]}]}""")]
            : []);
        var player = new PlayerModel();
        // Index 1 must still mean 01_B although 00_A cannot be parsed. If the damaged file were
        // dropped from the list, the later places would move down by one and a player's saved
        // index would point to the wrong place.
        damaged.SetCurrentData(1, player);
        Assert.Equal(4, damaged.GetMaxId());
        Assert.Contains(_scope.Warnings, line => line.Contains("00_A", StringComparison.Ordinal));
    }
}
