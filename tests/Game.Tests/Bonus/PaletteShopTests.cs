/*
 * Buys the same palette pack twice in the booted game's lobby, with the gold cut down so that it
 * covers just one purchase. The shop is opened by a signal on the scene's bus and its pack is
 * pressed through its own button, so balances, shown amounts and the popup queue can be checked
 * together. The order matters: the price is read from the pack first, then the gold is spent down
 * to it, then the pack is pressed.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Bonus.Colouring;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Bonus;

/// <summary>The palette shop over the real lobby: packs bought for gold, and the store when the gold runs out.</summary>
[Collection(DataCollection.Name)]
public sealed class PaletteShopTests : IDisposable
{
    private readonly DataScope _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_pack_bought_with_exactly_its_gold_shows_at_once_and_the_next_one_opens_the_store_instead()
    {
        using var host = new HeadlessHost(failOnError: false, dataFolder: _data.Folder);
        Screen.SetWindowSize(1920, 1080);
        GameBoot.Start(null, "en");
        Game.Bonus.DebugOptions.Instance.SkipTutorial();
        host.Load("MetaUI");
        host.RunSeconds(2);
        var model = PlayerModel.Instance!;
        var palette = model.GetCurrencyAmount(CurrencyType.Palette);
        SceneManager.ActiveScene.Container!.Bus.Fire(OpenPopupSignal.Create(PopupsScoup.PaintEventShopPopup, null, null));
        host.RunSeconds(1);

        var shop = Node.FindObjectOfType<PaintEventShopWindow>()!;
        // Items that are ShopRewardedAdItemView are also found as ShopItemView, so they are passed
        // over to get a pack with a gold price.
        var pack = shop.shopListContent.GetComponentsInChildren<ShopItemView>().First(item => item is not ShopRewardedAdItemView);
        var price = int.Parse(pack.price.Text, System.Globalization.CultureInfo.InvariantCulture);
        var value = int.Parse(pack.value.Text, System.Globalization.CultureInfo.InvariantCulture);
        // Leaves exactly the price in gold: with 500 gold and a price of 120 it spends 380, so the
        // first purchase ends at 0 and the second cannot be paid.
        model.SpendCurrencies(CurrencyType.Gold, model.GetCurrencyAmount(CurrencyType.Gold) - price);

        pack.button.Press();
        host.RunSeconds(0.5f);
        Assert.Equal(0, model.GetCurrencyAmount(CurrencyType.Gold));
        Assert.Equal(palette + value, model.GetCurrencyAmount(CurrencyType.Palette));
        Assert.Equal(Glimmerdale.Game.UI.Common.Amounts.Grouped(palette + value), shop.paletteAmount.Text);
        Assert.Equal("0", shop.coinsAmount.Text);

        pack.button.Press();
        host.RunSeconds(1);
        var queue = SceneManager.ActiveScene.Container!.Resolve<PopupQueueController>();
        Assert.True(queue.IsPopupOpened(PopupsScoup.InAppStorePopup), "short of gold, the store did not open");
        // Still one pack above the starting amount: the press that opened the store added no
        // palettes.
        Assert.Equal(palette + value, model.GetCurrencyAmount(CurrencyType.Palette));
    }
}
