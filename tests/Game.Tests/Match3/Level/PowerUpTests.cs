/*
 * Plays power-ups in a running level: tests set the stock on the player model, click a button by
 * its node name, tap the board and step the host until things settle. They then read the
 * director's ArmedPowerUp, which is null when nothing is armed, the stock left, and the cells or
 * HUD nodes. Screen supplies the common level, and tests about unlocking build their own
 * LevelScreen. Stock is kept by booster kind, not by power-up, so the spear and the umbrella draw
 * on the same one.
 */
using Ornica.Match3;
using Ornica.Match3.UI;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The power-up column through its buttons: arming, cancelling, striking and buying.</summary>
public sealed class PowerUpTests
{
    /// <summary>
    /// A player level high enough to open the buttons without stock or a grant; the last row of the
    /// badge theory checks this for the spear. It is a const because attribute arguments need one.
    /// </summary>
    public const int OpenLevel = 40;

    /// <summary>
    /// The goal of 500 cannot be met by the strikes, so the level does not end in the middle of a
    /// test. The caller disposes the screen.
    /// </summary>
    public static LevelScreen Screen() => new("levels/A/001", shape: level =>
    {
        level.Identification.LevelNumber = OpenLevel;
        level.Conditions[0].Count = 500;
        level.LimitCount = 30;
    }, player: model => model.level = OpenLevel);

    /// <summary>
    /// The number is a lower bound, since pieces that fall and refill after the strike change
    /// further cells.
    /// </summary>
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
        // Remembers which entity object each cell held, to count changes by reference afterwards.
        // Cells is a two-dimensional array, hence the Cast, and its empty places are null and left
        // out.
        var before = screen.Map.Cells.Cast<CellMap>().Where(c => c != null).ToDictionary(c => c, c => c.GetActiveEntity(false));

        // Button nodes are named by the enum's number, so this gives "PowerUp0" for the boomerang.
        screen.Click("PowerUp" + (int)powerUp);
        Assert.Equal(powerUp, screen.Director.ArmedPowerUp);
        screen.Tap(5, 4);
        screen.Host.RunUntil(() => !screen.Map.IsHasActionsOnMap(), 60 * 20);

        Assert.Null(screen.Director.ArmedPowerUp);
        Assert.Equal(1, screen.Model.GetBoostersAmount(stock));
        var changed = before.Count(pair => pair.Key.GetActiveEntity(false) != pair.Value);
        Assert.True(changed >= atLeast, $"only {changed} cells changed");
        // The limit is still the 30 set in Screen: a strike does not cost a move.
        Assert.Equal(30, screen.Director.FlowLevel!.LimitCount);
    }

    /// <summary>
    /// None of the four spends stock on an immune piece. The boomerang and the hoop net stay armed
    /// for another try, while the umbrella and the pointer are cancelled.
    /// </summary>
    [Theory]
    [InlineData(LevelProgressDirector.PowerUp.Boomerang, true)]
    [InlineData(LevelProgressDirector.PowerUp.HoopNet, true)]
    [InlineData(LevelProgressDirector.PowerUp.Umbrella, false)]
    [InlineData(LevelProgressDirector.PowerUp.Pointer, false)]
    public void A_piece_immune_to_power_ups_spends_nothing_and_keeps_or_cancels_the_power_up(LevelProgressDirector.PowerUp powerUp, bool staysArmed)
    {
        using var screen = Screen();
        var stock = LevelProgressDirector.StockOf(powerUp);
        screen.Model.AddBoosters(stock, 2);
        var cell = screen.Map.Cells[5, 4];
        var piece = cell.GetActiveEntity(false)!;
        piece.AffixBonusImmune = true;

        screen.Click("PowerUp" + (int)powerUp);
        screen.Tap(5, 4);
        screen.Host.RunUntil(() => !screen.Map.IsHasActionsOnMap(), 60 * 5);

        Assert.Equal(staysArmed ? powerUp : null, screen.Director.ArmedPowerUp);
        Assert.Equal(2, screen.Model.GetBoostersAmount(stock));
        Assert.Same(piece, cell.GetActiveEntity(false));
        // The strike that came to nothing must not leave the map marked as busy with a power-up.
        Assert.False(screen.Map.PowerupProcessActive);
    }

    [Fact]
    public void The_boomerang_sets_off_a_magic_ball_it_lands_on()
    {
        using var screen = Screen();
        screen.Model.AddBoosters(BoostersType.Marker, 1);
        var cell = screen.Map.Cells[5, 4];
        // The ball is placed before the snapshot, so putting it there does not count as a changed
        // cell.
        cell.ReplaceActiveEntity(screen.Director.MagicBallBonus!);
        var before = screen.Map.Cells.Cast<CellMap>().Where(c => c != null).ToDictionary(c => c, c => c.GetActiveEntity(false));

        screen.Click("PowerUp0");
        screen.Tap(5, 4);
        screen.Host.RunUntil(() => screen.Director.ArmedPowerUp == null && !screen.Map.IsHasActionsOnMap(), 60 * 20);

        // A struck ball would only break; a fired one clears a whole colour.
        var changed = before.Count(pair => pair.Key.GetActiveEntity(false) != pair.Value);
        Assert.True(changed >= 6, $"only {changed} cells changed");
        Assert.Equal(0, screen.Model.GetBoostersAmount(BoostersType.Marker));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_spear_takes_a_tap_on_an_empty_cell_of_the_view_and_ignores_one_outside(bool inView)
    {
        using var screen = Screen();
        screen.Model.AddBoosters(BoostersType.Stick, 1);
        var cell = screen.Map.Cells[5, 4];
        cell.View(inView);

        screen.Click("PowerUp" + (int)LevelProgressDirector.PowerUp.Spear);
        // Raises the empty-cell tap directly, without going through the pointer.
        PlayingMap.TapEmpty(cell);
        // For the cell outside the view the spear stays armed, so the condition is not met and the
        // wait runs its full 1200 steps; the result is read from the state below.
        screen.Host.RunUntil(() => screen.Director.ArmedPowerUp == null && !screen.Map.IsHasActionsOnMap(), 60 * 20);

        Assert.Equal(inView ? null : LevelProgressDirector.PowerUp.Spear, screen.Director.ArmedPowerUp);
        Assert.Equal(inView ? 0 : 1, screen.Model.GetBoostersAmount(BoostersType.Stick));
    }

    [Fact]
    public void A_tap_beside_the_board_cancels_the_armed_spear_and_a_later_empty_tap_does_nothing()
    {
        using var screen = Screen();
        screen.Model.AddBoosters(BoostersType.Stick, 1);
        // Arming moves the dim to another parent, so its place among its siblings is kept to check
        // that cancelling restores it exactly.
        var place = screen.Hud.Fader!.Node.SiblingIndex;

        screen.Click("PowerUp" + (int)LevelProgressDirector.PowerUp.Spear);
        Assert.True(screen.Hud.Fader.Node.ActiveInHierarchy);
        Assert.Same(screen.Hud.BehindBoard, screen.Hud.Fader.Node.Parent);

        // The other buttons darken with the dim; the spear's is ringed, and the ring effect sits on it.
        var masks = screen.Hud.Fader.GetFaderMask()!;
        screen.Host.Step(2);
        Assert.True(masks._maskParent!.ActiveSelf);
        // Each pair is (plain mask, special mask): the spear must show (false, true) and the other
        // buttons (true, false).
        Assert.All(masks._masksObject, mask => Assert.Equal(
            (mask.Type != FaderMaskController.FadePowerup.Spear, mask.Type == FaderMaskController.FadePowerup.Spear),
            (mask.MaskObject!.ActiveSelf, mask.SpecialMask!.ActiveSelf)));
        var ring = masks.RingEffect!;
        Assert.Same(masks.GetMaskByType(FaderMaskController.FadePowerup.Spear), ring.Node.Parent);

        // Calls the dim's click handler directly, without event data, as the tap beside the board.
        screen.Hud.Fader.OnPointerClick(null!);
        screen.Host.Step(30);
        PlayingMap.TapEmpty(screen.Map.Cells[5, 4]);
        screen.Host.Step(60);

        Assert.Null(screen.Director.ArmedPowerUp);
        Assert.Equal(1, screen.Model.GetBoostersAmount(BoostersType.Stick));
        Assert.False(screen.Hud.Fader.Node.ActiveSelf);

        // Back under the panels, which it dims, and the masks and ring gone with it.
        Assert.Same(screen.Hud.Node, screen.Hud.Fader.Node.Parent);
        Assert.Equal(place, screen.Hud.Fader.Node.SiblingIndex);
        Assert.False(masks._maskParent.ActiveSelf);
        Assert.False(ring.IsAlive);
    }

    [Fact]
    public void Arming_a_second_power_up_takes_the_first_ones_ring_back_before_showing_its_own()
    {
        using var screen = Screen();
        screen.Model.AddBoosters(BoostersType.Stick, 2);
        var masks = screen.Hud.Fader!.GetFaderMask()!;
        screen.Click("PowerUp" + (int)LevelProgressDirector.PowerUp.Spear);
        screen.Host.Step(2);
        // Kept in a variable because RingEffect points to the umbrella's ring after the second
        // click.
        var first = masks.RingEffect!;

        screen.Click("PowerUp" + (int)LevelProgressDirector.PowerUp.Umbrella);
        screen.Host.Step(2);

        Assert.Equal(LevelProgressDirector.PowerUp.Umbrella, screen.Director.ArmedPowerUp);
        Assert.False(first.IsAlive);
        Assert.Same(masks.GetMaskByType(FaderMaskController.FadePowerup.Umbrella), masks.RingEffect!.Node.Parent);
        Assert.True(screen.Hud.Fader.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_umbrella_is_open_from_the_first_level_and_without_stock_its_button_opens_nothing()
    {
        using var screen = new LevelScreen("levels/A/001");
        // Adding the negative of the current amount brings the stock to exactly zero.
        screen.Model.AddBoosters(BoostersType.Stick, -screen.Model.GetBoostersAmount(BoostersType.Stick));
        screen.Hud.RefreshPowerUps(screen.Director);
        var umbrella = screen.Hud.PowerUpButtons[(int)LevelProgressDirector.PowerUp.Umbrella];
        Assert.False(umbrella.m_disableHandler!.ActiveSelf);

        // No plus badge promises a purchase that the tap will not offer.
        Assert.False(umbrella.m_plusImage!.ActiveSelf);
        Assert.False(umbrella.m_textNumber!.Node.Parent!.ActiveSelf);

        screen.Click("PowerUp" + (int)LevelProgressDirector.PowerUp.Umbrella);

        Assert.Null(screen.Director.ArmedPowerUp);
        // The purchase menu must not even have been created, and the list of used bonuses stays
        // empty.
        Assert.Null(screen.Hud.m_boosteController);
        Assert.Empty(Ornica.Match3.PlayerProgressDirector.Instance.AnalyticsBonusId);
    }

    /// <summary>
    /// Both badges must read 3 - 1 = 2, although only the umbrella struck.
    /// </summary>
    [Fact]
    public void Spear_and_umbrella_badges_both_show_their_shared_stock_after_a_strike()
    {
        using var screen = Screen();
        screen.Model.AddBoosters(BoostersType.Stick, 3);
        screen.Hud.RefreshPowerUps(screen.Director);

        screen.Click("PowerUp" + (int)LevelProgressDirector.PowerUp.Umbrella);
        screen.Tap(5, 4);
        screen.Host.RunUntil(() => screen.Director.ArmedPowerUp == null && !screen.Map.IsHasActionsOnMap(), 60 * 20);

        foreach (var powerUp in new[] { LevelProgressDirector.PowerUp.Spear, LevelProgressDirector.PowerUp.Umbrella })
        {
            Assert.Equal("2", screen.Hud.PowerUpButtons.First(b => b.PowerUp == powerUp).m_textNumber!.Text);
        }
    }

    [Fact]
    public void A_glove_left_after_its_first_pick_costs_nothing_and_the_next_levels_glove_costs_one()
    {
        using var screen = Screen();
        screen.Model.AddBoosters(BoostersType.Glove, 3);
        screen.Click("PowerUp" + (int)LevelProgressDirector.PowerUp.Pointer);
        Assert.Equal(LevelProgressDirector.PowerUp.Pointer, screen.Director.ArmedPowerUp);
        screen.Tap(5, 4);
        // The glove needs two cells; after this first pick it is only half used when the level
        // restarts.
        Assert.NotNull(screen.Hud.CellPointerFirst);

        var next = screen.Restart();
        next.Click("PowerUp" + (int)LevelProgressDirector.PowerUp.Pointer);
        // Two picks complete the glove. The restarted level works on the same player model, so the
        // stock goes from 3 to 2; had the abandoned pick been charged, it would be 1.
        next.Tap(5, 4);
        next.Tap(2, 1);
        next.Host.RunUntil(() => next.Director.ArmedPowerUp == null && !next.Map.IsHasActionsOnMap(), 60 * 20);

        Assert.Null(next.Director.ArmedPowerUp);
        Assert.Equal(2, screen.Model.GetBoostersAmount(BoostersType.Glove));
    }

    [Fact]
    public void Tapping_the_armed_button_again_cancels_and_spends_nothing()
    {
        using var screen = Screen();
        screen.Model.AddBoosters(BoostersType.Marker, 1);

        screen.Click("PowerUp0");

        // The button takes one click in half a second.
        screen.Host.Step(40);
        screen.Click("PowerUp0");
        // With the boomerang cancelled, this tap must not strike, so the single piece stays in
        // stock.
        screen.Tap(5, 4);
        screen.Host.Step(30);

        Assert.Null(screen.Director.ArmedPowerUp);
        Assert.Equal(1, screen.Model.GetBoostersAmount(BoostersType.Marker));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_grant_inside_the_level_opens_every_button_but_the_umbrella_keeps_its_state(bool granted)
    {
        using var screen = new LevelScreen("levels/A/001");
        // Removes stock and unlock marks so that only the grant can open a button. Where two
        // buttons share a kind, the second pass subtracts zero and changes nothing.
        foreach (var button in screen.Hud.PowerUpButtons)
        {
            var kind = LevelProgressDirector.StockOf(button.PowerUp);
            screen.Model.AddBoosters(kind, -screen.Model.GetBoostersAmount(kind));
            screen.Model.UnlockedBoosters.Remove(kind);
        }

        screen.Hud.InitBoosters(granted);
        // The grant holds through later stock changes in the same level.
        screen.Hud.RefreshPowerUps(screen.Director);

        foreach (var button in screen.Hud.PowerUpButtons)
        {
            // The umbrella is open in both runs; the others follow the grant.
            var open = granted || button.PowerUp == LevelProgressDirector.PowerUp.Umbrella;
            Assert.True(open == !button.m_disableHandler!.ActiveSelf, $"{button.PowerUp} open: {!button.m_disableHandler.ActiveSelf}");
        }
    }

    /// <summary>
    /// In turn: nothing opens the button; one piece in stock does; an unlock mark does without
    /// stock; 1500 pieces show as 999; the player's level does without stock. Zero stock gives the
    /// plus whether the button is locked or open.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, false, "+")]
    [InlineData(1, 1, false, true, "1")]
    [InlineData(0, 1, true, true, "+")]
    [InlineData(1500, 1, false, true, "999")]
    [InlineData(0, OpenLevel, false, true, "+")]
    public void A_button_opens_with_stock_a_grant_or_its_level_and_caps_its_badge(int stock, int playerLevel, bool granted, bool unlocked, string badge)
    {
        // The player's own level opens a power-up, whatever level is played: a replay keeps what was reached.
        using var screen = new LevelScreen("levels/A/001", shape: level => level.Identification.LevelNumber = 1, player: model => model.level = playerLevel);
        var powerUp = LevelProgressDirector.PowerUp.Spear;
        var kind = LevelProgressDirector.StockOf(powerUp);
        // Brings the stock to the row's value. This must come before the mark is removed, since
        // receiving stock can set it.
        screen.Model.AddBoosters(kind, stock - screen.Model.GetBoostersAmount(kind));

        // Stock received once counts as granted, so a player who never had any has no such mark.
        screen.Model.UnlockedBoosters.Remove(kind);
        if (granted)
        {
            screen.Model.UnlockedBoosters.Add(kind);
        }

        screen.Hud.RefreshPowerUps(screen.Director);
        var button = screen.Hud.PowerUpButtons.First(b => b.PowerUp == powerUp);
        Assert.Equal(unlocked, !button.m_disableHandler!.ActiveSelf);
        // The plus takes precedence, because the number's text may still be set while its badge is
        // hidden.
        var shown = button.m_plusImage!.ActiveSelf ? "+" : button.m_textNumber!.Text;
        Assert.Equal(badge, shown);

        // A tap on a locked button arms nothing and brings the balloon that tells at which level it opens.
        screen.Click(button.Node.Name);
        screen.Host.Step(20);
        var balloon = screen.Hud.BoostersPanel!.m_tipsPopup!.m_tipsController!;
        Assert.Equal(!unlocked, balloon.IsVisible);
        if (!unlocked)
        {
            Assert.Null(screen.Director.ArmedPowerUp);
            // The expected level is read from the unlock table, so the check follows the table's
            // values.
            Assert.Equal($"Opens at level {BoostersUnlock.Table.GetBoostersEnableLevel(kind)}", balloon.m_message!.Text);
        }
    }
}
