/*
 * Checks how InmatchScoreManager prices reports of destroyed pieces and how ScoreUIController
 * shows the total as a bar with three crown marks. Most tests open a level screen, call
 * ReportDestruction on the current manager and compare the score, the floating points or the bar.
 * Reports count only while the manager is active: it is inactive until the opening show ends, on a
 * level against the clock, and after SaveScore. The fill is known at once in the manager, while
 * the bar needs host steps to catch up.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Ornica.Common;
using Ornica.Common.Managers;
using Ornica.Match3;
using Ornica.Match3.UI;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

public sealed class ScoreUIControllerTests
{
    /// <summary>
    /// The score fills evenly between thresholds: 1500 is half of 3000 and gives half of 0.33,
    /// while 3300 lies half way to 3600 and gives 0.495. Past the last threshold the bar ends up
    /// full.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1500, 0.165f)]
    [InlineData(3000, 0.33f)]
    [InlineData(3300, 0.495f)]
    [InlineData(3600, 0.66f)]
    [InlineData(4200, 0.93f)]
    [InlineData(9000, 1f)]
    public void Each_crown_threshold_sits_at_its_mark_on_the_bar(int score, float share) =>
        Assert.Equal(share, InmatchScoreManager.FillFor(score, 3000, 3600, 4200), 3);

    [Fact]
    public void Playing_scores_and_the_bar_fills()
    {
        // A goal of 500 keeps the level from being won before the score is read.
        using var screen = new LevelScreen("levels/A/001", shape: level => level.Conditions[0].Count = 500);
        Assert.True(screen.PlayUntil(() => screen.Director.IsUserMakeMove() && !screen.Map.IsHasActionsOnMap()));
        screen.Host.Step(2);

        var bar = screen.Hud.Node.GetComponentInChildren<ScoreUIController>()!;
        Assert.True(InmatchScoreManager.Instance!.Score > 0);
        Assert.True(bar.Fill > 0);
        screen.Shot("score");
    }

    /// <summary>
    /// Points are pieces times the kind's price, halved during the win sequence: four Match4 pieces
    /// at 15 give 60, or 30 when winning. The last two rows show that neither zero pieces nor the
    /// kind None scores.
    /// </summary>
    [Theory]
    [InlineData(3, Enumerations.ScoreMatchType.Match3, false, 30)]
    [InlineData(4, Enumerations.ScoreMatchType.Match4, false, 60)]
    [InlineData(5, Enumerations.ScoreMatchType.Match5, false, 100)]
    [InlineData(7, Enumerations.ScoreMatchType.Match7, false, 210)]
    [InlineData(4, Enumerations.ScoreMatchType.Match4, true, 30)]
    [InlineData(1, Enumerations.ScoreMatchType.Match3, true, 5)]
    [InlineData(2, Enumerations.ScoreMatchType.CheapCombination, false, 40)]
    [InlineData(2, Enumerations.ScoreMatchType.ExpensiveCombination, false, 30)]
    [InlineData(3, Enumerations.ScoreMatchType.RocketBombCombination, false, 30)]
    [InlineData(1, Enumerations.ScoreMatchType.BoosterBomerang, false, 50)]
    [InlineData(3, Enumerations.ScoreMatchType.BoosterHoop, false, 60)]
    [InlineData(0, Enumerations.ScoreMatchType.CheapBooster, false, 0)]
    [InlineData(5, Enumerations.ScoreMatchType.None, false, 0)]
    public void A_report_scores_its_pieces_at_their_kinds_price_and_shows_the_points_over_the_bar(int amount, Enumerations.ScoreMatchType kind, bool winning, int points)
    {
        using var screen = new LevelScreen("levels/A/001");
        var keeper = InmatchScoreManager.Current;
        var before = keeper.Score;
        var texts = FloatingText.Instance;
        // Earlier points may still be floating, so only children added after this count belong to
        // the report below.
        var shown = texts.Node.Children.Count;
        keeper.WinSequence = winning;

        keeper.ReportDestruction(amount, kind);

        Assert.Equal(before + points, keeper.Score);
        var made = texts.Node.Children.Skip(shown).ToList();
        if (points == 0)
        {
            Assert.Empty(made);
            return;
        }

        var label = Assert.Single(made).GetComponent<Label>()!;
        Assert.Equal("+" + points, label.Text);
        var startY = label.Node.RectTransform!.AnchoredPosition.Y;
        screen.Host.Step(60);
        Assert.True(label.Node.RectTransform.AnchoredPosition.Y > startY && label.Color.A < 1f, "the points neither rose nor faded");
        // One second has already been stepped, so another full lifetime is sure to outlast the
        // label.
        screen.Host.Step((int)(InmatchScoreManager.PlusTextSeconds * 60));
        Assert.False(label.IsAlive);
    }

    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(2520, 1080)]
    public void The_points_pop_from_the_bar_and_are_cut_off_below_the_goals(int width, int height)
    {
        using var screen = new LevelScreen("levels/A/001", width, height);
        var band = FloatingText.Instance.Node;
        Assert.NotNull(band.GetComponent<Glimmerdale.Engine.Drawing.Mask>());
        var bar = InmatchScoreManager.Current.ScoreUi!.Node.RectTransform!.GetWorldCorners();
        var goals = screen.Hud.TaskSlotOne.Node.Parent!.RectTransform!.GetWorldCorners();
        var clip = band.RectTransform!.GetWorldCorners();
        // Corner 1 is read as the top edge and corner 0 as the bottom. The clip must end between
        // the top of the bar and the bottom of the goals.
        Assert.InRange(clip[1].Y, bar[1].Y, goals[0].Y);
        Assert.True(clip[0].Y <= bar[0].Y, "the bar's own pops start below the clip");
    }

    [Fact]
    public void Nothing_counts_until_the_opening_show_is_over()
    {
        // Starts from values the callback must overwrite, so the test also fails if the event
        // never fires.
        var atStart = (Active: true, Score: -1);
        // The shape hook is used to subscribe in time, because the event fires while the screen is
        // still being built.
        using var screen = new LevelScreen("levels/A/001", shape: _ => LevelProgressDirector.StartAnimationsComplete += () =>
        {
            // The start boosters land and the board settles before this; a report now must still be ignored.
            InmatchScoreManager.Current.ReportDestruction(3, Enumerations.ScoreMatchType.Match3);
            atStart = (InmatchScoreManager.Current.IsActive, InmatchScoreManager.Current.Score);
        });

        Assert.Equal((false, 0), atStart);
        Assert.True(InmatchScoreManager.Current.IsActive);
    }

    [Fact]
    public void A_level_against_the_clock_keeps_no_score_and_greys_its_bar()
    {
        using var screen = new LevelScreen("levels/A/028");
        // Guards the fixture: the checks below mean something only on a level limited by time.
        Assert.Equal(Enumerations.Limit.TIME, screen.Director.FlowLevel!.LimitType);
        Assert.False(InmatchScoreManager.Current.IsActive);
        InmatchScoreManager.Current.ReportDestruction(4, Enumerations.ScoreMatchType.Match4);
        Assert.Equal(0, InmatchScoreManager.Current.Score);
        Assert.True(screen.Hud.Node.GetComponentInChildren<ScoreUIController>()!._flaskBar!.Grey);
    }

    /// <summary>Thresholds 1000 / 2000 / 3000: a mark lights once the score is past it, and the bar is full only past the third.</summary>
    [Theory]
    [InlineData(50, 0.165f, 0)]
    [InlineData(150, 0.495f, 1)]
    [InlineData(250, 0.795f, 2)]
    [InlineData(300, 0.93f, 2)]
    [InlineData(301, 1f, 3)]
    public void The_crown_marks_light_in_order_as_the_score_passes_them(int tiles, float fill, int lit)
    {
        using var screen = new LevelScreen("levels/A/001", shape: level => (level.FirstCrownScore, level.SecondCrownScore, level.ThirdCrownScore) = (1000, 2000, 3000));
        var keeper = InmatchScoreManager.Current;
        var bar = screen.Hud.Node.GetComponentInChildren<ScoreUIController>()!;
        // Each Match3 tile pays 10, and points scored before this are taken off. For 150 tiles and
        // a score of 60 it reports 144, which brings the total to 1500, half way between the first
        // two marks.
        keeper.ReportDestruction(tiles - (keeper.Score / 10), Enumerations.ScoreMatchType.Match3);
        Assert.Equal(tiles * 10, keeper.Score);

        Assert.Equal(fill, keeper.FillAmount, 3);
        // With lit = 2 the expected row is true, true, false: marks light from the first on,
        // without gaps.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < lit), Enumerable.Range(0, 3).Select(bar.IsCrownReached));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < lit), new[] { bar._firstCrownOn, bar._secondCrownOn, bar._thirdCrownOn }.Select(c => c!.ActiveSelf));
        // The unlit pictures must be the exact opposite, so no crown shows both or neither.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i >= lit), new[] { bar._firstCrownOff, bar._secondCrownOff, bar._thirdCrownOff }.Select(c => c!.ActiveSelf));
        // The bar glides to its new fill, so its whole glide and two spare steps run before it is
        // compared with the manager.
        screen.Host.Step((int)(ScoreUIController.FillSeconds * 60) + 2);
        Assert.Equal(fill, bar.Fill, 3);
        Assert.Equal(fill, bar._flaskBar!.FillAmount, 3);
        if (lit == 2)
        {
            screen.Shot("score-two-crowns");
        }
    }

    [Fact]
    public void A_level_without_crowns_takes_the_first_at_3000_once_it_scores()
    {
        using var screen = new LevelScreen("levels/A/001", shape: level => (level.FirstCrownScore, level.SecondCrownScore, level.ThirdCrownScore) = (0, 0, 0));
        // The report is what sets the missing threshold, so it has to come before the level is
        // read.
        InmatchScoreManager.Current.ReportDestruction(3, Enumerations.ScoreMatchType.Match3);
        Assert.Equal(3000, screen.Director.FlowLevel!.FirstCrownScore);
    }

    [Fact]
    public void Saving_adds_the_extra_hands_the_score_to_the_crowns_and_stops_counting()
    {
        using var screen = new LevelScreen("levels/A/001");
        var keeper = InmatchScoreManager.Current;
        // Stops the count so that the score read next cannot change before the save.
        keeper.SetActive(false);
        var score = keeper.Score;

        // The extra is added even though the manager is inactive here.
        keeper.SaveScore(120);

        Assert.Equal(score + 120, keeper.GetCurrentScore());
        Assert.Equal(score + 120, CrownProgressManager.Instance.GetProgress(1)!.Score);
        // Switched on again first, so the check below can show that saving is what turns it off.
        keeper.SetActive(true);
        keeper.SaveScore(0);
        Assert.False(keeper.IsActive);
    }
}
