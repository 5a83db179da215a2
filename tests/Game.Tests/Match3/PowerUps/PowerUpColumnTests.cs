using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Tests.Match3.LevelFlow;
using Ornica.Match3;
using Ornica.Match3.UI;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI;

namespace Glimmerdale.Game.Tests.Match3.PowerUps;

/// <summary>The power-up column played by taps on the screen: each power-up armed, put away, used and bought.</summary>
public sealed class PowerUpColumnTests
{
    private const int TapSteps = 2;
    private const int MenuShowSteps = 45;
    private const int RunSteps = 60 * 20;

    public static TheoryData<LevelProgressDirector.PowerUp, string> Column => new()
    {
        { LevelProgressDirector.PowerUp.Boomerang, LevelUIController.BOOOMERANG_DESCRIPT_LOC },
        { LevelProgressDirector.PowerUp.Pointer, LevelUIController.POINTER_DESCRIPT_LOC },
        { LevelProgressDirector.PowerUp.HoopNet, LevelUIController.HOOP_DESCRIPT_LOC },
        { LevelProgressDirector.PowerUp.Spear, LevelUIController.SPEAR_DESCRIPT_LOC },
        { LevelProgressDirector.PowerUp.Umbrella, "" },
    };

    [Theory]
    [MemberData(nameof(Column))]
    public void Each_power_up_is_armed_put_away_used_and_bought_by_taps(LevelProgressDirector.PowerUp powerUp, string description)
    {
        Glimmerdale.Scenes.UI.Popups.WindowTemplates.Register();
        Glimmerdale.Scenes.Shop.OfferTemplates.Register();
        using var screen = PowerUpTests.Screen();
        var stock = LevelProgressDirector.StockOf(powerUp);
        var button = screen.Hud.PowerUpButtons.First(b => b.PowerUp == powerUp);
        SetStock(screen, stock, 1);

        // Armed: the button is ringed and the dim comes up behind the board; the same button again puts it away.
        Tap(screen, button.Node);
        Assert.Equal(powerUp, screen.Director.ArmedPowerUp);
        Assert.True(button.m_armed!.ActiveSelf);
        Assert.True(screen.Hud.Fader!.Node.ActiveInHierarchy);
        screen.Host.Step(60);
        Tap(screen, button.Node);
        Assert.Null(screen.Director.ArmedPowerUp);
        Assert.False(button.m_armed.ActiveSelf);
        Assert.Equal(1, screen.Model.GetBoostersAmount(stock));

        // Used: a tap on a piece (the glove also on where it goes) spends the one in stock.
        screen.Host.Step(60);
        Tap(screen, button.Node);
        TapCell(screen, 5, 4);
        if (powerUp == LevelProgressDirector.PowerUp.Pointer)
        {
            TapCell(screen, 2, 1);
        }

        screen.Host.RunUntil(() => screen.Director.ArmedPowerUp == null && !screen.Map.IsHasActionsOnMap(), RunSteps);
        Assert.Null(screen.Director.ArmedPowerUp);
        Assert.Equal(0, screen.Model.GetBoostersAmount(stock));
        Assert.False(button.m_armed.ActiveSelf);

        // Out of stock, the button offers one for gold; the umbrella has no offer and its tap opens nothing.
        var price = LevelProgressDirector.PriceOf(powerUp);
        SetGold(screen, price);
        Tap(screen, button.Node);
        if (powerUp == LevelProgressDirector.PowerUp.Umbrella)
        {
            Assert.Null(screen.Hud.m_boosteController);
            Assert.Null(screen.Director.ArmedPowerUp);
            return;
        }

        var menu = OpenMenu(screen, price, description);
        Tap(screen, menu.m_buyButton!.Node);
        screen.Host.Step(MenuShowSteps);
        Assert.False(menu.Node.ActiveSelf);
        Assert.Equal(1, screen.Model.GetBoostersAmount(stock));
        Assert.Equal(0, screen.Model.GetCurrencyAmount(CurrencyType.Gold));
        Assert.Equal("1", button.m_textNumber!.Text);

        // Short of gold, the same offer sends to the store and sells nothing.
        SetStock(screen, stock, 0);
        Tap(screen, button.Node);
        menu = OpenMenu(screen, price, description);
        Tap(screen, menu.m_buyButton!.Node);
        var store = Glimmerdale.Game.UI.Framework.PopupsScoup.InAppStorePopup;
        Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(store) != null, 60 * 5), $"no {store}");
        screen.Host.Step(MenuShowSteps);
        Assert.Equal(0, screen.Model.GetBoostersAmount(stock));
        Assert.False(menu.Node.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_dim_beside_the_board_puts_the_armed_power_up_away()
    {
        using var screen = PowerUpTests.Screen();
        SetStock(screen, BoostersType.Marker, 1);
        var button = screen.Hud.PowerUpButtons.First(b => b.PowerUp == LevelProgressDirector.PowerUp.Boomerang);
        Tap(screen, button.Node);
        screen.Host.Step(30);

        // Below the board's frame, between the columns, only the dim lies.
        var beside = new Vector2(Glimmerdale.Engine.Drawing.Screen.Width / 2f, Glimmerdale.Engine.Drawing.Screen.Height * 0.03f);
        Assert.Same(screen.Hud.Fader!.Node, Pointer.Raycast(beside).Node);
        Pointer.PostTap(beside);
        screen.Host.Step(TapSteps);

        Assert.Null(screen.Director.ArmedPowerUp);
        Assert.False(button.m_armed!.ActiveSelf);
        Assert.Equal(1, screen.Model.GetBoostersAmount(BoostersType.Marker));
    }

    private static BuyBoosterPopUpController OpenMenu(LevelScreen screen, int price, string description)
    {
        screen.Host.Step(MenuShowSteps);
        var menu = screen.Hud.m_boosteController;
        Assert.NotNull(menu);
        Assert.True(menu.Node.ActiveInHierarchy);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.m_bonusCostText!.Text);
        Assert.Equal(description, menu.m_descriptionOfBooster!.Term);
        Assert.Equal("+1", menu.m_bonusCountText!.Text);
        return menu;
    }

    // A press and release at the node's middle; whatever the pointer finds there gets it, so nothing may cover it.
    private static void Tap(LevelScreen screen, Node node)
    {
        Assert.True(Pointer.IsReachable(node, out var onTop), $"{node.Name} lies under {onTop?.Name}");
        Pointer.PostTap(Pointer.ScreenPointOf(node));
        screen.Host.Step(TapSteps);
    }

    // The board takes the taps on its cells and finds the cell under the finger.
    private static void TapCell(LevelScreen screen, int column, int row)
    {
        var at = Pointer.ScreenPointOf(screen.Map.Cells[column, row].Node);
        var hit = Pointer.Raycast(at).Node;
        Assert.True(hit != null && hit.GetComponentInParent<PlayingMap>() == screen.Map, $"cell ({column}, {row}) lies under {hit?.Name}");
        Pointer.PostTap(at);
        screen.Host.Step(TapSteps);
    }

    private static void SetStock(LevelScreen screen, BoostersType stock, int amount)
    {
        screen.Model.AddBoosters(stock, amount - screen.Model.GetBoostersAmount(stock));
        screen.Hud.RefreshPowerUps(screen.Director);
    }

    private static void SetGold(LevelScreen screen, int amount) =>
        screen.Model.ChangeBalance(amount - screen.Model.GetCurrencyAmount(CurrencyType.Gold), CurrencyType.Gold);
}
