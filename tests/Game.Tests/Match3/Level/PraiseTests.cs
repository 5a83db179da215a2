/*
 * Drives the praise words of a level by raising PlayingMap's static notifications by hand and
 * reading what a FloatingTextController does with them. A rule that reaches its amount within its
 * time puts a word in Waiting; as the host runs, the word moves to OnScreen and later fades. Two
 * tests use the HUD's own controller and its ready rules, others build a second controller through
 * Rules so that thresholds and priorities are known. The remaining one removes the controller and
 * notifies the map once more. Simulated time passes only when a test steps the host, so
 * notifications raised back to back fall within one window.
 */
using Ornica.Match3;
using Ornica.Match3.UI;
using Rise = Ornica.Match3.UI.FloatingTextController.FloatingTextRiseConditions;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

public sealed class PraiseTests
{
    [Fact]
    public void Many_matches_in_a_short_time_earn_the_strongest_word_they_reach_and_it_fades()
    {
        using var screen = new LevelScreen("levels/A/001");
        var praise = screen.Hud.FloatingTexts!;

        // Two matches stay one short of the weakest word, so nothing may be waiting yet.
        PlayingMap.OnMatchOccured();
        PlayingMap.OnMatchOccured();
        Assert.Empty(praise.Waiting);
        for (var i = 0; i < 3; i++)
        {
            PlayingMap.OnMatchOccured();
        }

        // Three matches earned the weakest word; five the next, which pushed it out of the line.
        Assert.Equal("Great!", Assert.Single(praise.Waiting).Text);
        screen.Host.RunSeconds(0.3f);
        var word = Assert.Single(praise.OnScreen);
        Assert.Equal("Great!", word.Text);
        screen.Host.RunSeconds(0.3f);
        screen.Shot("praise");
        // Single fails both when no unit is active and when a second word shows beside the first.
        var shown = screen.Hud.Node.GetComponentsInChildren<FloatingTextControllerUnit>().Single(u => u.Node.ActiveInHierarchy);
        Assert.Equal("Great!", shown._text!.Text);

        // The word has already been up for part of its life, so running the three phases in full
        // is sure to pass its end.
        screen.Host.RunSeconds(FloatingTextControllerUnit.GrowTime + FloatingTextControllerUnit.HoldTime + FloatingTextControllerUnit.LeaveTime);
        Assert.Empty(praise.OnScreen);
        Assert.DoesNotContain(screen.Hud.Node.GetComponentsInChildren<FloatingTextControllerUnit>(), u => u.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_win_takes_the_praise_away_before_its_banner_shows()
    {
        using var screen = new LevelScreen("levels/A/001");
        for (var i = 0; i < 5; i++)
        {
            PlayingMap.OnMatchOccured();
        }

        screen.Host.RunSeconds(0.3f);
        Assert.Single(screen.Hud.FloatingTexts!.OnScreen);
        screen.Director.Win();
        Assert.True(screen.Host.RunUntil(() => screen.Hud.VictoryGameObject is { ActiveInHierarchy: true }, 60 * 5), "no win banner");

        // A word earned by the last cascade would otherwise rise over the banner's ribbon.
        PlayingMap.OnMatchOccured();
        // In the first test 0.3 seconds is enough for a word to appear, so half a second would
        // reveal a late one.
        screen.Host.RunSeconds(0.5f);
        Assert.DoesNotContain(screen.Hud.Node.GetComponentsInChildren<FloatingTextControllerUnit>(), u => u.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_rule_fires_once_at_its_threshold_within_its_window_and_counts_afresh_after()
    {
        using var screen = new LevelScreen("levels/A/001");
        // Three matches within two seconds. The first match is 2.5 seconds old when the next two
        // arrive, so only two count and nothing fires.
        var praise = Rules(screen, (Rise.Match, 3, 2f, 0, 0f));
        PlayingMap.OnMatchOccured();
        screen.Host.RunSeconds(2.5f);
        PlayingMap.OnMatchOccured();
        PlayingMap.OnMatchOccured();
        Assert.Empty(praise.Waiting);

        PlayingMap.OnMatchOccured();
        Assert.Single(praise.Waiting);
        // The count restarted when the rule fired, so this fourth match is one of three and adds
        // no second word.
        PlayingMap.OnMatchOccured();
        Assert.Single(praise.Waiting);
    }

    [Fact]
    public void A_stronger_word_pushes_weaker_waiting_ones_out_and_a_weaker_one_gives_way()
    {
        using var screen = new LevelScreen("levels/A/001");
        // Rules of priority 1, 2 and 2. No host step runs between the notifications, so Waiting
        // changes only through the rules themselves.
        var praise = Rules(screen, (Rise.Match, 1, 1f, 1, 1f), (Rise.Booster, 1, 1f, 2, 1f), (Rise.BoosterCombo, 1, 1f, 2, 1f));
        var combo = praise._floatingTexts[2];

        PlayingMap.OnMatchOccured();
        PlayingMap.OnBoosterTriggered();
        Assert.Equal([2], praise.Waiting.Select(e => e.Priority));
        PlayingMap.OnMatchOccured();
        Assert.Equal([2], praise.Waiting.Select(e => e.Priority));
        // Calls the combo rule directly instead of going through the map. Its priority equals the
        // waiting word's, so both stay, in the order they were earned.
        combo.UpdateCondition(Rise.BoosterCombo, 1);
        Assert.Equal([Rise.Booster, Rise.BoosterCombo], praise.Waiting.Select(e => e.Conditions));
    }

    [Fact]
    public void Destruction_counts_as_a_share_of_the_board_once_it_has_come_to_rest()
    {
        using var screen = new LevelScreen("levels/A/001");
        var praise = Rules(screen, (Rise.Destruction, 0.5f, 2f, 0, 0f));
        // The rule's 0.5 is a share of this count. With 99 cells the loop below reports 48, short
        // of 49.5, and two more make 50. The two extra reports cross the half for odd and even
        // counts alike.
        var cells = MapAnalyst.Current.FindNonEmptyCellWithEntityInActiveViewArea(false).Count;
        Assert.True(cells > 2);

        // A new controller has not yet seen the board at rest.
        for (var i = 0; i < cells; i++)
        {
            PlayingMap.OnChipDestroy(null);
        }

        Assert.Empty(praise.Waiting);
        praise.MapActivityFinished();
        for (var i = 0; i < (cells / 2) - 1; i++)
        {
            PlayingMap.OnChipDestroy(null);
        }

        Assert.Empty(praise.Waiting);
        PlayingMap.OnChipDestroy(null);
        PlayingMap.OnChipDestroy(null);
        Assert.Single(praise.Waiting);
    }

    [Fact]
    public void The_victory_takes_the_praise_words_away()
    {
        using var screen = new LevelScreen("levels/A/001");
        // Kept in a local because the HUD drops its reference, while the node's own end still has
        // to be checked.
        var node = screen.Hud.FloatingTexts!.Node;
        screen.Hud.DestroyFloatText();
        screen.Host.Step(1);
        Assert.Null(screen.Hud.FloatingTexts);
        Assert.False(node.IsAlive);
        // No assertion follows: the test passes if a notification without a controller does not
        // throw.
        PlayingMap.OnMatchOccured();
    }

    // A controller of the HUD's template with a rule set of the test's making, counting from now.
    private static FloatingTextController Rules(LevelScreen screen, params (Rise Condition, float Amount, float Time, int Priority, float Delay)[] rules)
    {
        var template = Glimmerdale.Engine.Resources.Load<Glimmerdale.Engine.Node>(FloatingTextController.TemplatePath)!;
        var node = Glimmerdale.Engine.Node.Instantiate(template, screen.Hud.Node);
        node.SetActive(true);
        var praise = node.GetComponent<FloatingTextController>()!;
        // The rules must be replaced before Init is called. They share one localization key, so
        // tests tell words apart by Priority or Conditions, not by text. The HUD's own controller
        // stays in place, so only the returned one may be asserted on.
        praise._floatingTexts = [.. rules.Select(r => new FloatingTextController.FloatingText
        {
            _condotion = r.Condition,
            _amount = r.Amount,
            _time = r.Time,
            _proirity = r.Priority,
            _delay = r.Delay,
            _localizationKey = "Praise/GOOD",
        })];
        praise.Init();
        return praise;
    }
}
