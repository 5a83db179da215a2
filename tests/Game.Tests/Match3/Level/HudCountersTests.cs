/*
 * Reads the level HUD's counters on a freshly built level screen: the level number, the moves
 * caption and pulse, the task panel and the coin counter. The timed tests act on the HUD, run the
 * host for a span made from the HUD's own timing constants, and then read scales, positions and
 * texts. Those waits therefore follow the constants when they are retuned.
 */
using Ornica.Match3;
using Ornica.Match3.UI;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The HUD's level number during events, its counter's caption, and its pulse when moves run short.</summary>
public sealed class HudCountersTests
{
    /// <summary>
    /// The event cases fit ((level - 1) % 15) + 1: level 30 gives 29 % 15 + 1 = 15 and 16 gives 1,
    /// so a cycle ends on 15 and never shows 0. With no event, 30 stays 30.
    /// </summary>
    [Theory]
    [InlineData(30, true, 15)]
    [InlineData(16, true, 1)]
    [InlineData(15, true, 15)]
    [InlineData(7, true, 7)]
    [InlineData(30, false, 30)]
    public void Event_levels_read_one_to_fifteen_in_a_cycle(int level, bool eventRuns, float shown)
    {
        using var screen = new LevelScreen("levels/A/001");
        // ShownLevelNumber is static and takes only the level, so the flag must be set before it
        // is called.
        screen.Model.MarkTessaEventActive = eventRuns;
        Assert.Equal(shown, LevelUIController.ShownLevelNumber(level));
    }

    [Theory]
    [InlineData("levels/A/001", "Moves")]
    [InlineData("levels/A/028", "Time")]
    public void The_counter_is_captioned_by_what_the_level_counts(string level, string caption)
    {
        using var screen = new LevelScreen(level);
        screen.Host.RunSeconds(1);
        Assert.Equal(caption, screen.Hud.TurnsCaption!.Text);
    }

    [Fact]
    public void The_pulse_waits_then_swells_the_open_buttons_but_the_spear_and_the_moves_and_stops_when_asked()
    {
        using var screen = new LevelScreen("levels/A/001");
        var hud = screen.Hud;
        hud.PulseBoosters(true);
        // Asking twice must not stack two pulses: the scale below still has to stay within
        // MovesPulseScale.
        hud.PulseBoosters(true);
        screen.Host.RunSeconds(LevelUIController.PulseWait - 0.5f);
        Assert.Equal(1f, hud.TurnsText!.Transform.LocalScale.X, 3);

        // Together with the first wait this comes to PulseWait plus half of PulseTime, so the
        // scale is read in mid-pulse.
        screen.Host.RunSeconds(0.5f + (LevelUIController.PulseTime / 2f));
        var moves = hud.TurnsText.Transform.LocalScale.X;
        Assert.InRange(moves, 1.05f, LevelUIController.MovesPulseScale);
        foreach (var button in hud.PowerUpButtons)
        {
            // The comparison works both ways: the spear and locked buttons must keep scale 1, and
            // every other button must have left it.
            var still = button.PowerUp == LevelProgressDirector.PowerUp.Spear || !screen.Director.IsUnlocked(button.PowerUp);
            Assert.Equal(still, Math.Abs(button.Transform.LocalScale.X - 1f) < 0.001f);
        }

        hud.PulseBoosters(false);
        // Leaves time for a pulse under way to finish, so the text must be back at its own size.
        screen.Host.RunSeconds((LevelUIController.PulseTime * 2) + LevelUIController.PulseWait);
        Assert.Equal(1f, hud.TurnsText.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_start_shows_the_goals_on_the_task_panel_then_puts_it_away_and_brings_the_power_ups_in()
    {
        using var screen = new LevelScreen("levels/A/001");
        var hud = screen.Hud;
        screen.Host.RunSeconds(LevelUIController.TaskPanelSlideTime);
        // Built hidden, the panel was shown, then slid up out of sight.
        Assert.True(hud.taskObject!.Node.ActiveSelf);
        Assert.Equal(LevelUIController.TaskPanelHiddenY, hud.taskObject.AnchoredPosition.Y, 1);
        Assert.Equal(screen.Level.Conditions[0].Count.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.TaskLineOne!.currentObjectiveText!.Text);
        Assert.Equal(screen.Level.Conditions.Count > 1, hud.TaskLineTwo!.Node.ActiveSelf);

        var frame = hud.Node.GetComponent<BoardFrame>()!;
        // The power-ups column must have reached its resting x by the time the task panel is away.
        Assert.Equal(frame.RestX[hud.BoosterParent!.RectTransform!], hud.BoosterParent.RectTransform!.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_coin_counter_waits_hidden_and_a_bonus_coin_flies_into_its_chest_before_it_counts()
    {
        using var screen = new LevelScreen("levels/A/001");
        var coins = screen.Hud.CoinsCounter!;
        Assert.False(coins.CoinsObject!.ActiveSelf);

        coins.SpawnBonusCoin(screen.Map.Cells[4, 4].Transform.Position, 5);
        // Spawning alone must not reveal the counter; it appears only once the coin has arrived.
        Assert.False(coins.CoinsObject.ActiveSelf);
        screen.Host.RunSeconds(CoinsCounterUI.BonusCoinDelay / 2);
        // The coin is found among the counter's siblings, by the start of its name.
        var flying = coins.Node.Parent!.Children.FirstOrDefault(c => c.Name.StartsWith("BonusCoin", StringComparison.Ordinal));
        Assert.NotNull(flying);
        screen.Host.RunSeconds(CoinsCounterUI.BonusCoinDelay / 2 + 0.1f);

        Assert.False(flying.IsAlive);
        Assert.True(coins.CoinsObject.ActiveSelf);
        Assert.Equal(("5", 5), (coins.CoinsText!.Text, coins.Coins));
    }
}
