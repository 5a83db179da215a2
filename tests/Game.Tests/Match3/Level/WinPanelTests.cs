using Glimmerdale.Engine;
using Ornica.Match3;
using Ornica.Match3.UI;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The win panel counts each reward up from the balance before the win and leaves for the lobby by itself.</summary>
public sealed class WinPanelTests
{
    private const string Level = "levels/A/001";

    [Theory]
    [InlineData("main list", 7, 40, 0, 0, 0)]
    [InlineData("Christmas", 0, 0, 0, 2, 5)]
    [InlineData("Christmas", 0, 500, 0, 0, 50)] // the banknotes went to the main wallet; the slot counts the vouchers

    [InlineData("event with no vouchers", 3, 0, 0, 0, 0)]
    public void Each_reward_counts_up_from_the_balance_before_the_win_in_its_own_slot(string season, int coins, int money, int vouchers, int palettes, int christmas)
    {
        using var screen = new LevelScreen(Level);
        var model = screen.Model;
        model.ChristmasEventActive = season == "Christmas";
        // The director pays before the panel opens; the balances here already hold the rewards.
        model.amountCoins = 100 + coins;
        model.amountMoney = 200 + money;
        model.ChristmasEventAmountVoucher = 30 + christmas;
        model.AmountPalette = 4 + palettes;
        var win = screen.Hud.WinPrefab!;

        screen.Hud.ShowWin(new UICauserDelegate
        {
            DataContainer = new LevelProgressDirector.LevelRewards
            {
                RewardCoins = coins,
                RewardMoney = money,
                RewardVouchers = vouchers,
                RewardPalettes = palettes,
                RewardChristmasVouchers = christmas,
            },
        });
        screen.Host.Step(1);
        var moneyBefore = season == "Christmas" ? 30 : 200;
        Assert.Equal(moneyBefore.ToString(System.Globalization.CultureInfo.InvariantCulture), win.moneySlot!.currentObjectiveText!.Text);
        var slotPaid = season == "Christmas" ? christmas : money;

        // Only the palette slot stays away when nothing of it was paid.
        Assert.True(win.coinSlot!.Node.ActiveSelf);
        Assert.True(win.moneySlot.Node.ActiveSelf);
        Assert.Equal(palettes > 0, win.paletteSlot!.Node.ActiveSelf);
        // What the level paid counts up from nothing, and stands at the whole amount before the pieces fly.
        var counting = int.Parse(win.moneyPaid!.Text.TrimStart('+'), System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(slotPaid == 0 ? counting == 0 : counting < slotPaid, win.moneyPaid.Text);
        const float Counted = WinPanelUI.PaidCountTime + 0.1f;
        screen.Host.RunSeconds(Counted);
        Assert.Equal("+" + slotPaid.ToString(System.Globalization.CultureInfo.InvariantCulture), win.moneyPaid!.Text);
        Assert.Same(win.SpriteOf(season == "Christmas" ? WinPanelUI.ChristmasVoucherIcon : WinPanelUI.MoneyIcon), win.moneySlot.ObjectiveSprite);

        screen.Host.RunSeconds(WinPanelUI.SelfLeaveDelay - 0.5f - Counted);
        screen.Shot("win-panel-" + season.Replace(' ', '-'));
        Assert.Equal(LevelProgressDirector.GameplaySceneName, SceneManager.ActiveScene.Name);
        Assert.Equal((moneyBefore + slotPaid).ToString(System.Globalization.CultureInfo.InvariantCulture), win.moneySlot.currentObjectiveText.Text);
        Assert.Equal((100 + coins).ToString(System.Globalization.CultureInfo.InvariantCulture), win.coinSlot.currentObjectiveText!.Text);
        if (palettes > 0)
        {
            Assert.Equal((4 + palettes).ToString(System.Globalization.CultureInfo.InvariantCulture), win.paletteSlot.currentObjectiveText!.Text);
        }

        // Unpressed, the panel goes on to the lobby after five seconds.
        Assert.True(screen.Host.RunUntil(() => SceneManager.ActiveScene.Name == LevelProgressDirector.MetaSceneName, 60), "the win panel never left");
    }

    [Fact]
    public void Continue_pressed_before_the_timer_loads_the_lobby_once()
    {
        using var screen = new LevelScreen(Level);
        var loads = 0;
        SceneManager.SceneLoaded += _ => loads++;
        screen.Hud.ShowWin(new UICauserDelegate { DataContainer = new LevelProgressDirector.LevelRewards { RewardMoney = 5 } });
        screen.Host.RunSeconds(1);
        screen.Hud.WinPrefab!.OnContinueButtonPressed();
        screen.Hud.WinPrefab.OnContinueButtonPressed();
        screen.Host.RunSeconds(WinPanelUI.SelfLeaveDelay);
        Assert.Equal(1, loads);
    }
}
