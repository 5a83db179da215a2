/*
 * Checks four small pieces of the power-up column on a real level screen. Each test builds its own
 * screen, presses buttons or calls the widget directly, and steps the host to let animations run.
 * The results are then read from the shared places: the armed power-up and used flag on the
 * director, and booster stock and gold in the player model. Starting balances are set as
 * differences from what the model already holds, so the expected amounts do not depend on its
 * defaults.
 */
using Glimmerdale.Game.Tests.Match3.LevelFlow;
using Ornica.Match3;
using Ornica.Match3.UI;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI;

namespace Glimmerdale.Game.Tests.Match3.PowerUps;

/// <summary>The column's smaller pieces: the hoop net's flight, the boomerang's strike, the buy menu and the boomerang offer.</summary>
public sealed class PowerUpWidgetTests
{
    /// <summary>
    /// Host steps allowed for one flight. Both the flight out and the flight back must be over
    /// within them, as the wait flag is expected to be false afterwards.
    /// </summary>
    private const int FlightSteps = 40;

    [Fact]
    public void The_hoop_net_flies_out_on_arming_ignores_its_button_and_the_dim_in_flight_and_flies_back_when_put_away()
    {
        using var screen = PowerUpTests.Screen();
        // One net in stock is enough to arm; the last assertion finds it still there, so arming
        // and putting away spend nothing.
        screen.Model.AddBoosters(BoostersType.Safe, 1);
        screen.Hud.RefreshPowerUps(screen.Director);
        var net = screen.Director.hoopNetAnimator!;
        var parent = net.ParentHoopNet!.Transform;

        screen.Click("PowerUp" + (int)LevelProgressDirector.PowerUp.HoopNet);
        // No step has run since the press, so the flag must be up from the press itself and not
        // from the first frame of the flight.
        Assert.True(net.IsButtonHoopNetWait);

        // In flight, neither the button nor a tap on the dim puts the net away.
        screen.Click("PowerUp" + (int)LevelProgressDirector.PowerUp.HoopNet);
        screen.Hud.Fader!.OnPointerClick(null!);
        Assert.Equal(LevelProgressDirector.PowerUp.HoopNet, screen.Director.ArmedPowerUp);

        screen.Host.Step(FlightSteps);
        Assert.False(net.IsButtonHoopNetWait);
        Assert.Equal(net.m_targetHoopNetShow!.Transform.Position.X, parent.Position.X, 2);
        Assert.Equal(1f, parent.LocalScale.X, 2);

        // Once the net has landed the same button puts it away. The director disarms at once,
        // while the flight back still needs its own steps.
        screen.Click("PowerUp" + (int)LevelProgressDirector.PowerUp.HoopNet);
        Assert.Null(screen.Director.ArmedPowerUp);
        Assert.True(net.IsButtonHoopNetWait);
        screen.Host.Step(FlightSteps);
        Assert.False(net.IsButtonHoopNetWait);
        Assert.Equal(0f, parent.LocalScale.X, 2);
        Assert.Equal(1, screen.Model.GetBoostersAmount(BoostersType.Safe));
    }

    [Fact]
    public void A_boomerang_strike_without_an_end_changes_nothing_and_one_with_it_lands()
    {
        using var screen = PowerUpTests.Screen();
        var view = screen.Hud.BoomerangFX!.GetComponent<BoomerangUIController>()!;
        screen.Director.IsBoomerangUsed = true;

        // A delegate with no AnimationEnd stands for a strike that has no end to report, so the
        // used flag must survive DestroyEntity.
        view.m_UICauser = new UICauserDelegate();
        view.DestroyEntity();
        Assert.True(screen.Director.IsBoomerangUsed);

        var landed = 0;
        view.SetCellToDestroy(new UICauserDelegate { AnimationEnd = () => landed++ });
        // The second call must find nothing left to report: the callback runs once, and landed
        // stays at 1.
        view.DestroyEntity();
        view.DestroyEntity();
        Assert.Equal(1, landed);
        Assert.False(screen.Director.IsBoomerangUsed);
    }

    public static TheoryData<bool, int> Purchases => new()
    {
        { true, BuyBoosterPopUpController.m_boosterAmount_inMatch3 },
        { false, BuyBoosterPopUpController.m_boosterAmount_inLocation },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void The_buy_menu_sells_one_in_a_level_three_outside_and_only_once_a_showing(bool inLevel, int amount)
    {
        using var screen = PowerUpTests.Screen();
        // ChangeBalance takes a difference, so adding 1000 minus the present gold leaves exactly
        // 1000.
        screen.Model.ChangeBalance(1000 - screen.Model.GetCurrencyAmount(CurrencyType.Gold), CurrencyType.Gold);
        var before = screen.Model.GetBoostersAmount(BoostersType.TwoRockets);
        var menu = Glimmerdale.Engine.Node.Instantiate(screen.Hud.m_bonusPrefab!, screen.Hud.Node);
        var bought = 0;
        menu.InitView("UIMetaHeads/TWO_ROCK", "UIMetaTexts/START_THE_G_R", null, BoostersType.TwoRockets, 250, 7, () => bought++, inLevel, null, null);
        menu.Show();
        screen.Host.Step(45);
        Assert.Equal("+" + amount, menu.m_bonusCountText!.Text);

        // Two presses in one showing must sell once. At a price of 250 the gold goes from 1000 to
        // 750; a second sale would leave 500 and raise bought to 2.
        menu.OnButtonClick();
        menu.OnButtonClick();

        Assert.Equal(1, bought);
        Assert.Equal(before + amount, screen.Model.GetBoostersAmount(BoostersType.TwoRockets));
        Assert.Equal(750, screen.Model.GetCurrencyAmount(CurrencyType.Gold));
    }

    [Fact]
    public void The_boomerang_offer_opens_over_the_dim_and_its_take_adds_three()
    {
        using var screen = PowerUpTests.Screen();
        var before = screen.Model.GetBoostersAmount(BoostersType.Marker);
        screen.Hud.ShowMissBoomerangsWindow(new UICauserDelegate());
        var window = Glimmerdale.Engine.Node.FindObjectOfType<MissingBoomerangUI>()!;
        Assert.Same(screen.Hud.Node, window.Node.Parent);
        Assert.True(screen.Hud.Fader!.Node.ActiveInHierarchy);
        screen.Host.Step(2);

        // Taking the offer logs this error, so it is announced to the host before the press.
        screen.Host.ExpectErrors("NOT IMPLEMENTED!");
        window.BuyBoomerangs!.Press();
        screen.Host.Step(30);

        Assert.Equal(before + MissingBoomerangUI.BoomerangsOffered, screen.Model.GetBoostersAmount(BoostersType.Marker));
        // The window may be destroyed or only hidden. IsAlive is asked first, so the node of a
        // destroyed window is not touched.
        Assert.False(window.IsAlive && window.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_umbrella_shows_the_stock_it_shares_with_the_spear_from_the_start()
    {
        // Adding 4 minus the present stock makes it exactly 4. It is set through the screen's
        // player callback and no refresh follows, so the label has to be right from the level's
        // own start.
        using var screen = new LevelScreen("levels/A/001", player: model => model.AddBoosters(BoostersType.Stick, 4 - model.GetBoostersAmount(BoostersType.Stick)));
        var umbrella = screen.Hud.PowerUpButtons.First(b => b.PowerUp == LevelProgressDirector.PowerUp.Umbrella);
        Assert.Equal("4", umbrella.m_textNumber!.Text);
        Assert.True(umbrella.m_textNumber.Node.Parent!.ActiveSelf);
    }
}
