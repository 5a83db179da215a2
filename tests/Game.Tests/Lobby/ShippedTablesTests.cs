/*
 * Reads the economics table, a place's location config and its art, and holds them against one
 * another, so that ids, variants, prices and prestige line up for both places listed in Places. A
 * second test weighs Tahoe's first prices against the money of a fresh PlayerModel. xUnit builds a
 * new instance per test case, so each runs in its own DataScope, and Dispose closes that scope
 * before it resets static state.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Models;
using Ornica.Services;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The shipped place tables agree with each other and with the art, so every place can be finished.</summary>
[Collection(DataCollection.Name)]
public sealed class ShippedTablesTests : IDisposable
{
    private readonly DataScope _scope = new();

    public void Dispose()
    {
        _scope.Dispose();
        StaticState.ResetAll();
    }

    public static TheoryData<string, string, string> Places => new()
    {
        { "Tahoe", "MainLocations/00_Tahoe", "tahoe" },
        { "Love", "ChristmasEvent/00_Love", "love" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Prestige_sums_to_the_maximum_and_every_item_has_art_a_price_and_a_look_in_each_variant(string name, string config, string folder)
    {
        var economics = MetaScreenMediator.ReadEconomics().GetLocation(name);
        Assert.NotNull(economics);
        var data = PlainJson.FromJson<LocationData>(Resources.Load<TextAsset>(LocationDataManager.LocationsDataFolder + "/" + config)!.Text);
        data.BuildLookups();
        var artIds = Glimmerdale.Scenes.Lobby.PlaceArt.Find(folder)!.items.Select(item => item.id).ToList();

        // Compared in order and without gaps: ids 1, 3, 2 would fail although the set is right.
        Assert.Equal(Enumerable.Range(1, artIds.Count), artIds);
        Assert.Equal(artIds.Count, economics.ObjectsData.Count);
        Assert.Equal(4, data.variantsData.Count);
        // The keys are sorted because a dictionary promises no order; artIds was just shown to
        // ascend.
        Assert.All(data.variantsData, variant => Assert.Equal(artIds, variant.items.Keys.Order()));
        Assert.All(data.variantsData.SelectMany(variant => variant.data), item => Assert.NotNull(Resources.FindFile(item.assetPath + ".svg")));
        Assert.All(economics.ObjectsData, item => Assert.Equal(CurrencyType.Prestige, item.RewardList[0].Type));
        Assert.All(economics.ObjectsData, item => Assert.Single(item.PriceList));

        var prestige = economics.ObjectsData.Sum(item => item.RewardList.Where(reward => reward.Type == CurrencyType.Prestige).Sum(reward => reward.Value));
        // Too little prestige would leave the place short of its maximum, too much would overshoot
        // it.
        Assert.Equal(LocationsConfigProvider.GetMaxProgress(name), prestige);
        Assert.True(data.GetVariant(LocationData.REFERENCE_VARIANT_INDEX)!.items[artIds[^1]].canBuild, "the last item must be bought, or the place never completes");
    }

    [Fact]
    public void A_new_player_can_pay_the_first_build_and_the_forced_floor_build_and_change_from_the_starting_money()
    {
        var model = new PlayerModel();
        var tahoe = MetaScreenMediator.ReadEconomics().GetLocation("Tahoe")!;
        int Price(int id) => tahoe.GetItem(id)!.PriceList[0].Value;

        // Ids 1, 2 and 3 are alternatives, not a sum: whichever is bought first, the money must
        // still cover item 4 and one change of look.
        Assert.All(new[] { 1, 2, 3 }, id => Assert.True(Price(id) + Price(4) + MetaScreenMediator.ChangePriceValue <= model.amountMoney));
        Assert.Equal(CurrencyType.Dollar, tahoe.GetItem(1)!.PriceList[0].Type);
    }
}
