/*
 * Exercises the level HUD's goal slots: how their text reads, how they look when done or
 * uncountable, and how a goal piece reaches them. Each test builds its own level screen and moves
 * time by stepping its host, so waits are counted in simulated seconds. The flight test samples
 * the piece frame by frame and notes when the slot reacts and when the callback comes. LivePieces
 * tells the flying copies from their prefab.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Ornica.Match3;
using Ornica.Match3.UI;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

public sealed class GoalSlotTests
{
    [Fact]
    public void A_slot_reads_its_count_alone_or_as_have_and_need_red_while_short()
    {
        using var screen = new LevelScreen("levels/A/001");
        var slot = screen.Hud.TaskLineOne!;
        // The last two rows differ only in Completed: 3/5 is red until the flag is passed, though
        // the numbers are still short.
        var cases = new (string Current, string Required, bool Completed, string Plain, bool Red)[]
        {
            ("12", "", false, "12", false),
            ("3", "5", false, "3/5", true),
            ("3", "5", true, "3/5", false),
        };

        foreach (var (current, required, completed, plain, red) in cases)
        {
            slot.Initialize(current, required, null, completed);
            // The label's text carries markup, so it is parsed into runs: joined they give the
            // plain text, and the first one holds the colour of the count. A run without a colour
            // counts as not red.
            var runs = RichText.Parse(slot.currentObjectiveText!.Text);
            Assert.Equal(plain, string.Concat(runs.Select(r => r.Text)));
            Assert.Equal(red, runs[0].Color is { } colour && colour.R > 0.9f && colour.G < 0.1f);
            Assert.True(slot.Node.ActiveSelf);
        }

        // A goal that can no longer be counted shows its fail mark in place of the number, and back.
        slot.MarkFail = new Node("Fail", slot.Node);
        slot.SpecialMode(true);
        Assert.Equal((false, true, ""), (slot.textField!.ActiveSelf, slot.MarkFail.ActiveSelf, slot.currentObjectiveText!.Text));
        slot.SpecialMode(false);
        Assert.Equal((true, false), (slot.textField.ActiveSelf, slot.MarkFail.ActiveSelf));
    }

    [Fact]
    public void A_one_goal_level_shows_one_slot_and_no_divider()
    {
        using var screen = new LevelScreen("levels/A/001");
        var hud = screen.Hud;
        // The literal 34 ties this test to the level's data and has to follow if that goal's count
        // changes.
        Assert.Equal(("34", true), (hud.TaskSlotOne.currentObjectiveText!.Text, hud.TaskSlotOne.Node.ActiveSelf));
        Assert.Equal((false, false), (hud.TaskSlotTwo.IsInitialized, hud.TaskSlotTwo.Node.ActiveSelf));
        Assert.False(hud.TaskbarLineSeparator!.ActiveSelf);
    }

    [Fact]
    public void A_met_goal_takes_its_done_mark_once_and_loses_its_count()
    {
        using var screen = new LevelScreen("levels/A/007");
        var slot = screen.Hud.TaskSlotTwo;
        Assert.True(slot.Node.ActiveSelf);
        var mark = slot.ObjectiveCompleteMark!;

        slot.MarkObjectiveAsFinished();
        Assert.True(mark.ActiveSelf);
        // Read before the host steps, so the mark must take its starting scale within the call
        // itself.
        Assert.Equal(TaskSlotInteractive.DoneMarkStartScale, mark.Transform.LocalScale.X, 3);
        Assert.False(slot.currentObjectiveText!.Node.ActiveSelf);
        // The wait covers the delay and the settling, with 0.1 s to spare, before the full size
        // and fill are read.
        screen.Host.RunSeconds(TaskSlotInteractive.DoneMarkSettleDelay + TaskSlotInteractive.DoneMarkSettleTime + 0.1f);
        Assert.Equal(1f, mark.Transform.LocalScale.X, 2);
        Assert.Equal(1f, mark.GetComponentInChildren<Glimmerdale.Engine.Drawing.Image>()!.FillAmount, 3);
        screen.Shot("goal-done-mark");

        // The second call is ignored: the mark does not come back once put away.
        mark.SetActive(false);
        slot.MarkObjectiveAsFinished();
        Assert.False(mark.ActiveSelf);
    }

    [Fact]
    public void A_goal_piece_flies_to_its_slot_which_gives_as_it_lands_and_the_goal_counts_it_just_after()
    {
        using var screen = new LevelScreen("levels/A/001");
        var hud = screen.Hud;
        var entity = screen.Level.Conditions[0].Entity!;
        var start = screen.Map.Cells[5, 4].Transform.Position;
        // Both stay null until seen, and both count seconds from the launch.
        float? landed = null;
        float? counted = null;
        var began = Time.TimeSinceStart;

        hud.CurveFlyToTaskbarObjective(start, entity, family =>
        {
            Assert.Same(entity.Family, family);
            counted = Time.TimeSinceStart - began;
        });
        var piece = LivePieces(hud).Single();
        // No frame has run yet, so the piece must be created at its start; depth is left out of
        // the comparison.
        Assert.Equal(new Vector2(start.X, start.Y), new Vector2(piece.Transform.Position.X, piece.Transform.Position.Y));
        var slotX = hud.TaskSlotOne.ObjectiveImage!.Transform.Position.X;
        var nearest = start.X;
        // The cap of 3 s ends the loop if the callback never comes; reading the null value below
        // then fails the test.
        while (counted == null && Time.TimeSinceStart - began < 3f)
        {
            screen.Host.Step(1);
            if (piece.IsAlive)
            {
                // The slot lies to one side of the board: the piece heads that way from its first frame, and never back.
                var x = piece.Transform.Position.X;
                // With the slot at -8 and the best x so far -3, the distance is 5: an x of -2.9 is
                // 5.1 away, over the 5.01 allowed, and fails.
                Assert.True(Math.Abs(x - slotX) <= Math.Abs(nearest - slotX) + 0.01f, $"the piece turned back at {x}, having reached {nearest}");
                nearest = x;
            }

            // At 60 steps a second a frame lasts about 0.017 s, so a window of 0.02 s holds at
            // least one.
            if (Time.TimeSinceStart - began is > 0.45f and < 0.47f)
            {
                screen.Shot("goal-piece-in-flight");
            }

            // Checked after the step, even in the pass where the callback ends the loop, so
            // landing and counting in one frame still give both times, with a gap of 0.
            if (landed == null && hud.TaskSlotOne.IsAnimated)
            {
                landed = Time.TimeSinceStart - began;
            }
        }

        Assert.InRange(landed!.Value, LevelUIController.GoalFlightMin, LevelUIController.GoalFlightMax + 0.05f);
        Assert.InRange(counted!.Value - landed.Value, 0f, 0.15f);
        screen.Host.Step(2);
        Assert.Empty(LivePieces(hud));
    }

    [Fact]
    public void A_flying_piece_is_handed_back_at_the_end_of_its_time_with_its_shadow_home_again()
    {
        using var screen = new LevelScreen("levels/A/001");
        var piece = Node.Instantiate(screen.Hud.BezierPrefab!);
        piece.SetActive(true);
        var watcher = piece.GetComponent<BezierWatcher>()!;
        // Taken before the flight starts, because the flight moves the shadow.
        var home = watcher.ShadowTransform!.LocalPosition;
        var heard = false;

        watcher.ReturnToPool(1f, () => heard = true);
        screen.Host.RunSeconds(0.6f);
        Assert.False(heard);
        // A shorter local position means the shadow is nearer the piece's own origin.
        Assert.True(watcher.ShadowTransform.LocalPosition.Length() < home.Length(), "the shadow does not glide in under the piece");
        // 0.6 s and 0.45 s make 1.05 s, just past the flight's one second.
        screen.Host.RunSeconds(0.45f);

        Assert.True(heard);
        Assert.Equal(home, watcher.ShadowTransform.LocalPosition);
        Assert.False(piece.IsAlive);
    }

    /// <summary>
    /// The prefab carries a BezierWatcher too, so it is left out by identity, and inactive pieces
    /// are dropped as not flying.
    /// </summary>
    private static List<Node> LivePieces(LevelUIController hud) =>
        [.. Node.FindObjectsOfType<BezierWatcher>().Where(w => w.Node.ActiveInHierarchy && w.Node != hud.BezierPrefab).Select(w => w.Node)];
}
