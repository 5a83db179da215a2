/*
 * Taps through the in-level start panel and compares what should agree after each tap: the panel's
 * list of chosen boosters, the flag in the shared PlayerStats, and the counts of the two
 * callbacks. One panel serves the whole test, opened once to choose and play and once more to
 * close. The steps build on each other, so their order matters.
 */
using Glimmerdale.Engine;
using Ornica.Match3;
using Ornica.Match3.UI;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The level screen's own start panel, tapped: the level's goals, a start booster chosen from stock, Play or close.</summary>
public sealed class InLevelStartPanelTests
{
    [Fact]
    public void The_panel_shows_the_level_toggles_a_stocked_booster_ignores_a_locked_one_and_plays_or_leaves()
    {
        using var screen = new LevelScreen("levels/A/016");
        // Adds the difference, so the stock is two whatever the model starts with: from 0 it adds
        // 2, from 3 it adds -1.
        screen.Model.AddBoosters(BoostersType.TwoRockets, 2 - screen.Model.GetBoostersAmount(BoostersType.TwoRockets));
        var panel = screen.Hud.LevelStartPanel!;
        var played = 0;
        var closed = 0;
        panel.Open(new UICauserDelegate { Click = () => played++, Disable = () => closed++ });
        screen.Host.Step(30);

        Assert.Equal("Level 16", panel.LevelNumberNormal!.Text);
        // These counts come from the level's data and must follow it.
        Assert.Equal(["36", "29"], new[] { panel.ObjectiveOne!, panel.ObjectiveTwo! }.Select(slot => slot.currentObjectiveText!.Text));
        Assert.All(new[] { panel.ObjectiveOne!, panel.ObjectiveTwo! }, slot => Assert.NotNull(slot.ObjectiveSprite));

        // Rockets open at 15 and are in stock; bombs wait for level 18.
        var rockets = PlayerStats.Shared.BonusRockets;
        screen.TapOnScreen(panel.m_rocketBoostersChooseUiController!.Node);
        Assert.True(rockets.UserWantsToActivateThis);
        Assert.Equal([BoostersType.TwoRockets], panel.m_selectBoosters);
        screen.TapOnScreen(panel.m_rocketBoostersChooseUiController.Node);
        Assert.False(rockets.UserWantsToActivateThis);
        screen.TapOnScreen(panel.m_bombsBoostersChooseUiController!.Node);
        Assert.False(PlayerStats.Shared.BonusBombs.UserWantsToActivateThis);
        Assert.Empty(panel.m_selectBoosters);

        screen.TapOnScreen(panel.m_rocketBoostersChooseUiController.Node);
        screen.TapOnScreen(panel.PlayButton!.Node);
        // Play raises Click alone; Disable is kept for the close button, which later moves the
        // pair from (1, 0) to (1, 1).
        Assert.Equal((1, 0), (played, closed));
        Assert.False(panel.Node.ActiveSelf);
        // Playing empties the panel's list but leaves the flag set, so the two part ways here on
        // purpose.
        Assert.Empty(panel.m_selectBoosters);
        Assert.True(rockets.UserWantsToActivateThis, "the chosen booster's flag goes into the level");

        panel.Open(new UICauserDelegate { Click = () => played++, Disable = () => closed++ });
        screen.Host.Step(30);
        screen.TapOnScreen(panel.CloseButton!.Node);
        Assert.Equal((1, 1), (played, closed));
        Assert.True(screen.LeavesBehindTheWings(), "closing the panel did not lead to the lobby");
    }
}
