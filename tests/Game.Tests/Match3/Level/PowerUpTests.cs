using Ornica.Match3;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The power-up column through its buttons: arming, cancelling, striking and buying.</summary>
public sealed class PowerUpTests
{
    private const int OpenLevel = 40;

    private static LevelScreen Screen() => new("levels/A/001", shape: level =>
    {
        level.Identification.LevelNumber = OpenLevel;
        level.Conditions[0].Count = 500;
        level.LimitCount = 30;
    });

    [Theory]
    [InlineData(LevelProgressDirector.PowerUp.Boomerang, 1)]
    [InlineData(LevelProgressDirector.PowerUp.Spear, 5)]
    [InlineData(LevelProgressDirector.PowerUp.Umbrella, 5)]
    [InlineData(LevelProgressDirector.PowerUp.HoopNet, 2)]
    public void An_armed_power_up_strikes_the_tapped_cell_and_spends_one_from_stock(LevelProgressDirector.PowerUp powerUp, int atLeast)
    {
        using var screen = Screen();
        var stock = LevelProgressDirector.StockOf(powerUp);
        screen.Model.AddBoosters(stock, 2);
        screen.Hud.RefreshPowerUps(screen.Director);
        var before = screen.Map.Cells.Cast<CellMap>().Where(c => c != null).ToDictionary(c => c, c => c.GetActiveEntity(false));

        screen.Click("PowerUp" + (int)powerUp);
        Assert.Equal(powerUp, screen.Director.ArmedPowerUp);
        screen.Tap(5, 4);
        screen.Host.RunUntil(() => !screen.Map.IsHasActionsOnMap(), 60 * 20);

        Assert.Null(screen.Director.ArmedPowerUp);
        Assert.Equal(1, screen.Model.GetBoostersAmount(stock));
        var changed = before.Count(pair => pair.Key.GetActiveEntity(false) != pair.Value);
        Assert.True(changed >= atLeast, $"only {changed} cells changed");
        Assert.Equal(30, screen.Director.FlowLevel!.LimitCount);
    }

    [Fact]
    public void Tapping_the_armed_button_again_cancels_and_spends_nothing()
    {
        using var screen = Screen();
        screen.Model.AddBoosters(BoostersType.Marker, 1);

        screen.Click("PowerUp0");
        screen.Click("PowerUp0");
        screen.Tap(5, 4);
        screen.Host.Step(30);

        Assert.Null(screen.Director.ArmedPowerUp);
        Assert.Equal(1, screen.Model.GetBoostersAmount(BoostersType.Marker));
    }

    [Fact]
    public void A_power_up_out_of_stock_opens_its_buy_window_and_gold_buys_one()
    {
        using var screen = Screen();
        screen.Model.AddCurrencies(CurrencyType.Gold, 500 - screen.Model.GetCurrencyAmount(CurrencyType.Gold));
        var marker = screen.Model.GetBoostersAmount(BoostersType.Marker);
        Assert.Equal(0, marker);

        screen.Click("PowerUp0");
        Assert.True(screen.Hud.BuyWindow!.ActiveSelf);
        screen.Shot("buy-powerup");
        screen.Click("BuyPowerUpConfirm");

        Assert.False(screen.Hud.BuyWindow.ActiveSelf);
        Assert.Equal(1, screen.Model.GetBoostersAmount(BoostersType.Marker));
        Assert.Equal(500 - LevelProgressDirector.PriceOf(LevelProgressDirector.PowerUp.Boomerang), screen.Model.GetCurrencyAmount(CurrencyType.Gold));
    }

    [Theory]
    [InlineData(0, 1, false, false, "+")]
    [InlineData(1, 1, false, true, "1")]
    [InlineData(0, 1, true, true, "+")]
    [InlineData(1500, 1, false, true, "999")]
    [InlineData(0, OpenLevel, false, true, "+")]
    public void A_button_opens_with_stock_a_grant_or_its_level_and_caps_its_badge(int stock, int levelNumber, bool granted, bool unlocked, string badge)
    {
        using var screen = new LevelScreen("levels/A/001", shape: level => level.Identification.LevelNumber = levelNumber);
        var powerUp = LevelProgressDirector.PowerUp.Spear;
        var kind = LevelProgressDirector.StockOf(powerUp);
        screen.Model.AddBoosters(kind, stock - screen.Model.GetBoostersAmount(kind));

        // Stock received once counts as granted, so a player who never had any has no such mark.
        screen.Model.UnlockedBoosters.Remove(kind);
        if (granted)
        {
            screen.Model.UnlockedBoosters.Add(kind);
        }

        screen.Hud.RefreshPowerUps(screen.Director);
        var button = screen.Hud.PowerUpButtons.First(b => b.PowerUp == powerUp);
        Assert.Equal(unlocked, !button.Lock!.ActiveSelf);
        var shown = button.Plus!.ActiveSelf ? "+" : button.Count!.Text;
        Assert.Equal(badge, unlocked ? shown : "+");

        // A tap on a locked button arms nothing and brings the balloon that tells at which level it opens.
        button.Button!.Press();
        screen.Host.Step(20);
        var balloon = screen.Hud.PowerUpTips!.m_tipsController!;
        Assert.Equal(!unlocked, balloon.IsVisible);
        if (!unlocked)
        {
            Assert.Null(screen.Director.ArmedPowerUp);
            Assert.Equal($"Opens at level {BoostersUnlock.Table.GetBoostersEnableLevel(kind)}", balloon.m_message!.Text);
        }
    }
}
