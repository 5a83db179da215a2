using Glimmerdale.Engine;
using Glimmerdale.Game.Shop.Store;

namespace Glimmerdale.Game.Tests.Shop;

/// <summary>Which packs the store offers first: chosen from the last pack bought, quick help first until it is bought.</summary>
public sealed class StoreSelectionTests
{
    private static readonly ItemCostReference Costs = new()
    {
        chestPrices = [1, 5, 10, 20, 50, 100],
        boosterPrices = [2, 5, 10, 20, 50, 60],
    };

    [Theory]
    // new player: the first three small packs
    [InlineData(false, 0, new[] { 0, 1, 2 })]
    // bought small pack 2 (price 10): the next three
    [InlineData(true, 3, new[] { 3, 4, 5 })]
    // bought the dearest: the dearest three, dearest first
    [InlineData(true, 5, new[] { 5, 4, 3 })]
    // near the top the window slides back to stay three wide
    [InlineData(true, 4, new[] { 3, 4, 5 })]
    public void Small_packs_follow_the_last_purchase(bool shopPurchasing, int closest, int[] expected) =>
        Assert.Equal(expected, InAppStoreMediator.ShortChestSelection(6, shopPurchasing, closest));

    [Theory]
    [InlineData(false, false, 0, new[] { 5, 0 })]
    [InlineData(true, false, 0, new[] { 0, 1 })]
    [InlineData(false, true, 2, new[] { 5, 2 })]
    [InlineData(true, true, 2, new[] { 2, 3 })]
    [InlineData(true, true, 4, new[] { 4, 3 })]
    [InlineData(false, true, 4, new[] { 5, 4 })]
    public void Combined_packs_show_quick_help_first_until_it_is_bought(bool quickHelpUsed, bool shopPurchasing, int closest, int[] expected) =>
        Assert.Equal(expected, InAppStoreMediator.ShortPackSelection(6, quickHelpUsed, shopPurchasing, closest));

    [Fact]
    public void The_full_list_starts_with_quick_help_and_drops_it_once_bought()
    {
        Assert.Equal([5, 0, 1, 2, 3, 4], InAppStoreMediator.FullPackOrder(6, quickHelpUsed: false));
        Assert.Equal([0, 1, 2, 3, 4], InAppStoreMediator.FullPackOrder(6, quickHelpUsed: true));
    }

    [Theory]
    [InlineData(2, false, 3, 3)]
    [InlineData(5, false, 4, 5)]
    [InlineData(1, true, 2, 2)]
    // quick help itself was last bought: priced above every other pack
    [InlineData(5, true, 4, 5)]
    // a saved position the price list no longer has is taken as its last entry, not a crash
    [InlineData(40, false, 4, 5)]
    [InlineData(-3, true, 1, 1)]
    public void The_packs_just_above_the_last_one_bought(int id, bool isBooster, int booster, int chest) =>
        Assert.Equal((booster, chest), InAppStoreMediator.ClosestPacks(Costs, id, isBooster));

    [Theory]
    [InlineData(999, "en", "999")]
    [InlineData(1000, "en", "1,000")]
    [InlineData(1234567, "en", "1,234,567")]
    [InlineData(-2500, "en", "-2,500")]
    [InlineData(0, "en", "0")]
    [InlineData(12500, "ru", "12\u00a0500")]
    [InlineData(1234567, "ru", "1\u00a0234\u00a0567")]
    public void Amounts_group_their_thousands_as_the_language_writes_them(int amount, string language, string text)
    {
        using var scope = new LanguageScope();
        Localization.SetLanguage(language);
        Assert.Equal(text, Glimmerdale.Game.UI.Common.Amounts.Grouped(amount));
    }
}
