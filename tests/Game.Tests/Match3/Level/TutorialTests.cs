/*
 * Covers TutorialManager from its small helpers, through the reading of a step line in a level
 * file, to whole lessons played on a level screen. A played lesson follows one pattern: open the
 * screen with the tutorial on, wait until the step routine stops, make the taught input, wait for
 * the step index to move, and finish when IsComplete is true. Inputs other than the taught one are
 * tried too and must change nothing. The helpers at the end locate the lit element, the bubble and
 * its tail in world space. Instance has to be read again after a restart.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.Match3;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The in-level lessons, played through the pointer on the real level screen.</summary>
public sealed class TutorialTests
{
    /// <summary>
    /// Three seconds at 60 steps a second. It is mostly the limit for RunUntil, which stops sooner
    /// once its condition holds.
    /// </summary>
    private const int StepChange = 60 * 3;

    /// <summary>
    /// Quotes open and close the highlight by turns, so an odd last quote opens a tag that stays
    /// unclosed, as in the third row.
    /// </summary>
    [Theory]
    [InlineData("a \"word\" here", "a <color=#04A089FF>word</color> here")]
    [InlineData("\"one\" and \"two\"", "<color=#04A089FF>one</color> and <color=#04A089FF>two</color>")]
    [InlineData("open \"a\" b \"c", "open <color=#04A089FF>a</color> b <color=#04A089FF>c")]
    [InlineData("no quotes", "no quotes")]
    public void Double_quotes_turn_into_highlight_tags_in_turn(string text, string shown) =>
        Assert.Equal(shown, TutorialManager.SetColorToString(text));

    /// <summary>
    /// The pivot and the anchor share one point, and the offset pushes the bubble inwards from it:
    /// 125 at the left, -125 at the right, 0 in the middle. The upper anchor sits at 0.8 of the
    /// height, not at 1.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0.8f, 125f, -75f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f, 0f, 0f)]
    [InlineData(TextAnchor.LowerCenter, 0.5f, 0f, 0f, 125f)]
    [InlineData(TextAnchor.LowerRight, 1f, 0f, -125f, 125f)]
    public void The_bubble_hugs_its_anchor(TextAnchor anchor, float x, float y, float offsetX, float offsetY)
    {
        var rect = Node.CreateUI("Bubble").RectTransform!;
        TutorialManager.ApplyAnchor(rect, anchor);
        Assert.Equal(new Vector2(x, y), rect.Pivot);
        Assert.Equal(rect.Pivot, rect.AnchorMin);
        Assert.Equal(new Vector2(offsetX, offsetY), rect.AnchoredPosition);
        // No screen owns this node, so the test has to destroy it itself.
        Node.DestroyImmediate(rect.Node);
    }

    private const string ExtraMoves = Glimmerdale.Game.UI.Framework.PopupsScoup.ExtraMovesPopup;

    [Fact]
    public void A_step_line_reads_its_holes_inputs_and_lit_element_and_a_broken_one_names_its_line()
    {
        using var host = new HeadlessHost(1);
        GameplayScene.Register();
        var level = LevelFolders.Read(Text("step TRY at LowerRight light Spear hole 1 2 do SwipeLeft 3 4 hand do SingleTap 3 4"), "levels/fixtures/lesson.level");
        var step = Assert.Single(level.Tutorial!.Steps);
        Assert.Equal(("TRY", TextAnchor.LowerRight, Enumerations.TutorialSpecialAction.Spear), (step.Message, step.MessageAnchor, step.SpecialAction));
        // The two numbers of a cell swap places when read: hole 1 2 becomes Size(2, 1), and 3 4 in
        // an action becomes Size(4, 3).
        Assert.Equal(new Structures.Size(2, 1), Assert.Single(step.Mask));
        // The word hand belongs to the action before it and sets only that one's requireSwipe.
        Assert.Equal([(new Structures.Size(4, 3), Enumerations.TutorialGesture.SwipeLeft, true), (new Structures.Size(4, 3), Enumerations.TutorialGesture.SingleTap, false)],
            step.Actions.Select(a => (a.Coordinates, a.Gesture, a.requireSwipe)));

        // In turn: the word at left out, an unknown anchor, a hole with one number, an unknown
        // gesture and an unknown word. Each must be refused with the line it stands on.
        foreach (var broken in new[] { "step TRY LowerRight", "step TRY at Somewhere", "step TRY at UpperLeft hole 1", "step TRY at UpperLeft do Wiggle 1 1", "step TRY at UpperLeft jump" })
        {
            var refused = Assert.Throws<LevelFileException>(() => LevelFolders.Read(Text(broken), "levels/fixtures/lesson.level"));
            Assert.Equal(Lines + 1, refused.Line);
        }
    }

    [Fact]
    public void The_first_lesson_takes_only_its_swipe_then_lights_goals_and_moves_and_ends_with_the_video_moves()
    {
        using var screen = new LevelScreen("levels/A/001", tutorial: true);
        // Marks a video reward as waiting. It is set while the lesson is still running, because
        // the moves are paid out when the lesson ends.
        Prefs.SetInt(TutorialManager.AdsRewardKey, 1);
        var tutorial = TutorialManager.Instance!;
        screen.Host.RunUntil(() => !tutorial.IsStepRoutineRunning, StepChange);
        Assert.False(TutorialManager.IsComplete);
        Assert.Equal(0, tutorial.TutorialStepIndex);
        Assert.True(tutorial.ObjectMask!.ActiveSelf);
        // The first step opens four cells of the overlay, and the later steps none.
        Assert.Equal(4, tutorial.MaskManager!.Masks.Count);
        Assert.True(tutorial.handParent!.ActiveSelf);
        Assert.Contains("<color=#04A089FF>three in a row</color>", tutorial.TutorialPopUpText!.Text);
        var moves = screen.Director.FlowLevel!.LimitCount;

        // Wrong gesture at the taught cell, the right gesture elsewhere, and a tap: none counts.
        screen.Swipe(5, 5, Enumerations.eCellDirection.LEFT);
        screen.Swipe(4, 4, Enumerations.eCellDirection.UP);
        screen.Tap(2, 2);
        // A second of stepping gives a wrongly accepted input time to show in the step or the move
        // count.
        screen.Host.Step(60);
        Assert.Equal((0, moves), (tutorial.TutorialStepIndex, screen.Director.FlowLevel.LimitCount));

        screen.Swipe(5, 5, Enumerations.eCellDirection.UP);
        // Both conditions are needed: the index can already have moved while the routine of the
        // new step is still running.
        screen.Host.RunUntil(() => tutorial.TutorialStepIndex == 1 && !tutorial.IsStepRoutineRunning, StepChange);
        Assert.Equal(moves - 1, screen.Director.FlowLevel.LimitCount);
        Assert.True(Mask(tutorial, Enumerations.TutorialSpecialAction.Objective).ActiveSelf);
        Assert.Empty(tutorial.MaskManager.Masks);

        // Two taps on the overlay in one step change move it on once.
        tutorial.OnBlockerTutorialClick(null);
        tutorial.OnBlockerTutorialClick(null);
        screen.Host.RunUntil(() => !tutorial.IsStepRoutineRunning, StepChange);
        Assert.Equal(2, tutorial.TutorialStepIndex);
        Assert.True(Mask(tutorial, Enumerations.TutorialSpecialAction.Moves).ActiveSelf);

        // The count is read again only once the board rests, so the reward is then the one thing
        // that can change it.
        screen.Host.RunUntil(() => !screen.Map.IsHasActionsOnMap(), StepChange);
        moves = screen.Director.FlowLevel.LimitCount;
        tutorial.OnBlockerTutorialClick(null);
        screen.Host.RunUntil(() => TutorialManager.IsComplete, StepChange);
        screen.Host.Step(30);
        Assert.False(tutorial.ObjectMask.ActiveSelf);
        Assert.False(tutorial.ObjectPopUp!.ActiveSelf);
        // The lesson's end adds the reward on top of the moves left.
        Assert.Equal(moves + TutorialManager.AdsRewardMoves, screen.Director.FlowLevel.LimitCount);
        Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(ExtraMoves) != null, StepChange), "no extra-moves notice");
        // The key is gone after the payout, so the same reward is not given on the next start.
        Assert.False(Prefs.HasKey(TutorialManager.AdsRewardKey));
        screen.Host.Step(30);
        screen.ClickInPopup(ExtraMoves, "ExtraMovesContinue");
        Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(ExtraMoves) == null, StepChange), "the notice never closed");
        // The lesson and its notice must leave the board open to ordinary play.
        Assert.True(screen.PlayAMove());
    }

    [Fact]
    public void A_lesson_is_taught_again_only_while_its_first_move_is_not_made()
    {
        using var screen = new LevelScreen("levels/A/001", tutorial: true);
        var tutorial = TutorialManager.Instance!;
        screen.Host.RunUntil(() => !tutorial.IsStepRoutineRunning, StepChange);
        Assert.Equal(0, tutorial.TutorialStepIndex);

        // Left before the first swipe: the next start teaches it again.
        screen.Restart();
        // The restart brings a new manager, and the old reference would describe the screen that
        // was left.
        tutorial = TutorialManager.Instance!;
        screen.Host.RunUntil(() => !tutorial.IsStepRoutineRunning, StepChange);
        Assert.Equal((0, false), (tutorial.TutorialStepIndex, TutorialManager.IsComplete));

        // The taught swipe makes the level count as begun, which is what the second restart
        // depends on.
        screen.Swipe(5, 5, Enumerations.eCellDirection.UP);
        screen.Host.RunUntil(() => tutorial.TutorialStepIndex == 1 && !tutorial.IsStepRoutineRunning, StepChange);

        // Once the level has begun, a retry plays the board freely: no overlay, no hand, any match is taken.
        screen.Restart();
        tutorial = TutorialManager.Instance!;
        // Runs the full time on purpose: there is no event to wait for, and a lesson that wrongly
        // started would show by then.
        screen.Host.Step(StepChange);
        Assert.True(TutorialManager.IsComplete);
        Assert.False(tutorial.ObjectMask!.ActiveSelf);
        Assert.False(tutorial.handParent!.ActiveSelf);
        var moves = screen.Director.FlowLevel!.LimitCount;
        Assert.True(screen.PlayAMove());
        screen.Host.Step(60);
        Assert.Equal(moves - 1, screen.Director.FlowLevel.LimitCount);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    public void The_marker_lesson_holds_the_board_until_its_button_then_strikes_for_free(int width, int height)
    {
        using var screen = new LevelScreen("levels/A/009", width, height, tutorial: true);
        var tutorial = TutorialManager.Instance!;
        screen.Host.RunUntil(() => !tutorial.IsStepRoutineRunning, StepChange);
        // The player owns none of this booster, so a strike that works must be free. The stock is
        // kept under Marker, while the lit mask and the armed power-up go by Boomerang.
        Assert.Equal(0, screen.Model.GetBoostersAmount(BoostersType.Marker));
        var lit = Mask(tutorial, Enumerations.TutorialSpecialAction.Boomerang);
        Assert.True(lit.ActiveSelf);
        // Lets the bubble settle before its box is compared with the button's.
        screen.Host.Step(60);
        var (bubble, button) = (Box(tutorial.TutorialPopUpTransform!), Box(lit.RectTransform!));
        // Two boxes are apart if one ends before the other begins on some axis. The bubble may lie
        // to the left of the button, above it or below it; lying to its right is not accepted.
        Assert.True(bubble.Max.X <= button.Min.X || bubble.Min.Y >= button.Max.Y || bubble.Max.Y <= button.Min.Y,
            $"the bubble {bubble} covers the marker's button {button}");
        Assert.True(tutorial.AwaitsBoosterClick);
        // While the lesson waits for the button, a tap on the board is refused.
        Assert.False(tutorial.IsInputValid(new Structures.Size(4, 5), Enumerations.TutorialGesture.SingleTap, false));

        // The press arms the power-up, puts out the light on the button and opens one cell, all
        // within the same step: the index stays at 0.
        lit.GetComponent<Button>()!.Press();
        Assert.Equal(LevelProgressDirector.PowerUp.Boomerang, screen.Director.ArmedPowerUp);
        Assert.False(lit.ActiveSelf);
        Assert.Single(tutorial.MaskManager!.Masks);
        Assert.Equal(0, tutorial.TutorialStepIndex);

        var target = screen.Map.Cells[5, 4];
        // Kept so that the end can show that another piece stands in the cell.
        var piece = target.GetActiveEntity(false);

        // The bubble's tail ends in the upper half of the cell to mark, not on a piece beside it.
        screen.Host.Step(60);
        var tip = TailTip(tutorial);
        // The only hole left in the overlay is the cell to mark, so its corners are the bounds for
        // the tail.
        var hole = tutorial.MaskManager.Masks[0].Node.RectTransform!.GetWorldCorners();
        var (left, right, bottom, top) = (hole.Min(c => c.X), hole.Max(c => c.X), hole.Min(c => c.Y), hole.Max(c => c.Y));
        Assert.True(tip.X > left && tip.X < right && tip.Y < top && tip.Y > (top + bottom) / 2,
            $"the tail ends at {tip}, the cell spans {left}..{right} and {bottom}..{top}");

        screen.Tap(5, 4);

        // The boomerang flies to its target before it strikes; the marked cell keeps no selection frame.
        screen.Host.RunUntil(() => TutorialManager.IsComplete && screen.Director.ArmedPowerUp == null && !screen.Map.IsHasActionsOnMap(), StepChange);
        Assert.True(TutorialManager.IsComplete);
        Assert.Null(screen.Director.ArmedPowerUp);
        Assert.NotSame(piece, target.GetActiveEntity(false));
        // Still zero and not below: the strike took nothing from the stock.
        Assert.Equal(0, screen.Model.GetBoostersAmount(BoostersType.Marker));
        Assert.Null(CellOutline.Instance.ShownOn);
    }

    [Fact]
    public void The_glove_lesson_takes_its_two_picks_in_turn_and_swaps_them_for_free()
    {
        using var screen = new LevelScreen("levels/A/013", tutorial: true);
        var tutorial = TutorialManager.Instance!;
        screen.Host.RunUntil(() => !tutorial.IsStepRoutineRunning, StepChange);
        // Unlike in the marker lesson, pressing this button moves the lesson on, so the step index
        // is 1 afterwards.
        Mask(tutorial, Enumerations.TutorialSpecialAction.Pointer).GetComponent<Button>()!.Press();
        screen.Host.RunUntil(() => !tutorial.IsStepRoutineRunning, StepChange);
        Assert.Equal((1, LevelProgressDirector.PowerUp.Pointer), (tutorial.TutorialStepIndex, screen.Director.ArmedPowerUp));

        // A taught tap: the hand points at its tile, nudged below and to the right, and stays still.
        var tile = screen.Map.Cells[5, 4].Transform.Position;
        // The distance between neighbouring cells gives a tolerance that follows the size of the
        // board on screen.
        var pitch = Vector3.Distance(tile, screen.Map.Cells[6, 4].Transform.Position);
        var pointing = Fingertip(tutorial);
        screen.Host.Step(90);
        // The hand may lie at another depth, so its Z is replaced before the positions are
        // compared.
        Assert.Equal(tile + TutorialManager.HandTapNudge, tutorial.handParent!.Transform.Position with { Z = tile.Z });
        // The finger is read before and after 90 steps, and the two must match exactly, because a
        // tap has no swipe motion to show.
        Assert.True(Within(pointing, tile, pitch) && Fingertip(tutorial) == pointing, $"the tap's finger sits at {pointing}, the tile at {tile}");

        // The second pick first is refused; the lesson takes the picks in its own order.
        screen.Tap(6, 4);
        screen.Host.Step(10);
        // A first pick that had been accepted would be stored here.
        Assert.Null(screen.Hud.CellPointerFirst);
        // Both pieces are remembered before the picks, because the swap and whatever it sets off
        // change the cells.
        var first = screen.Map.Cells[5, 4].GetActiveEntity(false);
        var second = screen.Map.Cells[6, 4].GetActiveEntity(false);
        screen.Tap(5, 4);
        screen.Host.RunUntil(() => tutorial.TutorialStepIndex == 2 && !tutorial.IsStepRoutineRunning, StepChange);
        screen.Tap(6, 4);
        screen.Host.RunUntil(() => TutorialManager.IsComplete && !screen.Map.IsHasActionsOnMap(), StepChange);

        Assert.True(TutorialManager.IsComplete);
        Assert.False(screen.Director.IsPointer);
        Assert.Equal(0, screen.Model.GetBoostersAmount(BoostersType.Glove));
        // One changed cell is enough, since pieces that match after the swap may be replaced.
        Assert.True(screen.Map.Cells[5, 4].GetActiveEntity(false) != first || screen.Map.Cells[6, 4].GetActiveEntity(false) != second, "nothing was swapped");
    }

    // The board shrinks on a narrow window while the hand's canvas keeps its scale: the finger must still land on the taught
    // tile and swipe onto the one it swaps with.
    [Theory]
    [InlineData("levels/A/003", 1024, 768, 5, 5, 4, 5)]
    [InlineData("levels/A/003", 1920, 1080, 5, 5, 4, 5)]
    [InlineData("levels/A/002", 1024, 768, 5, 4, 5, 3)]
    [InlineData("levels/A/002", 2560, 1080, 5, 4, 5, 3)]
    public void The_hand_points_at_the_taught_tile_and_swipes_onto_its_neighbour(string level, int width, int height, int column, int row, int toColumn, int toRow)
    {
        using var screen = new LevelScreen(level, width, height, tutorial: true);
        var tutorial = TutorialManager.Instance!;
        screen.Host.RunUntil(() => !tutorial.IsStepRoutineRunning, StepChange);
        Assert.True(tutorial.handParent!.ActiveSelf);

        var from = screen.Map.Cells[column, row].Transform.Position;
        var to = screen.Map.Cells[toColumn, toRow].Transform.Position;
        // Depth is left out, so the pitch is the distance as seen on the board.
        var pitch = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        var rest = Fingertip(tutorial);
        // The hand is in motion, so its swipe's end is found as the point farthest from its rest
        // over three seconds of frames. Sampling one fixed frame could catch it half way.
        var farthest = rest;
        for (var frame = 0; frame < 60 * 3; frame++)
        {
            screen.Host.Step(1);
            if (Vector3.Distance(Fingertip(tutorial), rest) > Vector3.Distance(farthest, rest))
            {
                farthest = Fingertip(tutorial);
            }
        }

        Assert.True(Within(rest, from, pitch), $"the finger rests at {rest}, off the tile at {from}");
        Assert.True(Within(farthest, to, pitch), $"the swipe ends at {farthest}, off the tile at {to}");
    }

    // The hand picture's pivot is its fingertip.
    private static Vector3 Fingertip(TutorialManager tutorial) => tutorial.handObject!.Find("Finger")!.Transform.Position;

    /// <summary>
    /// The point must lie less than half a pitch from the tile's centre on both axes. With a pitch
    /// of 1, an offset of (0.4, -0.3) is inside and (0.5, 0) is not. Z is ignored.
    /// </summary>
    private static bool Within(Vector3 point, Vector3 tile, float pitch) =>
        Math.Abs(point.X - tile.X) < pitch / 2 && Math.Abs(point.Y - tile.Y) < pitch / 2;

    // A level won while a step is on show: the hoop lesson lights a power-up, the first lesson opens cells with a hand.
    [Theory]
    [InlineData("levels/A/030")]
    [InlineData("levels/A/001")]
    public void A_win_takes_the_lesson_off_the_screen_before_the_win_panel(string level)
    {
        using var screen = new LevelScreen(level, tutorial: true);
        var tutorial = TutorialManager.Instance!;
        screen.Host.RunUntil(() => !tutorial.IsStepRoutineRunning, StepChange);
        // Makes sure a step is really showing, or the checks after the win would pass without
        // proving anything.
        Assert.True(tutorial.ObjectPopUp!.ActiveSelf && tutorial.TutorialViewState);

        screen.Director.Win();
        // Whatever the finishing move still reports to the lesson must not bring it back.
        tutorial.NextStep();
        // The limit is a whole minute of steps, because the win show plays out before its panel
        // appears.
        Assert.True(screen.Host.RunUntil(() => screen.Hud.WinPrefab!.m_UICauser != null, 60 * 60), "no win panel");
        Assert.True(TutorialManager.IsComplete);
        Assert.False(tutorial.ObjectPopUp.ActiveSelf || tutorial.ObjectMask!.ActiveSelf || tutorial.handParent!.ActiveSelf);
        // Checks the masks of all special actions, not just the one this level lights.
        Assert.DoesNotContain(tutorial.SpecialActionMasks, m => m.Mask!.ActiveSelf);
        Assert.Empty(tutorial.MaskManager!.Masks);
    }

    [Fact]
    public void Without_a_step_on_show_a_refused_tap_starts_nothing_and_an_empty_entry_lets_all_through()
    {
        // A bare manager without a level screen, so each field the checks depend on is set by
        // hand. With no Tutorial yet, the combo question must answer false and not throw.
        var manager = new Node("Lesson").AddComponent<TutorialManager>();
        Assert.False(manager.NextStepRequiresCombo());
        // A null entry stands for a step that restricts nothing: the manager accepts a gesture on
        // a cell it never named.
        manager.Tutorial = new Tutorial { Steps = [null!] };
        manager.TutorialStepIndex = 0;
        Assert.True(manager.IsInputValid(new Structures.Size(1, 1), Enumerations.TutorialGesture.SwipeUp, false));
        Assert.False(manager.NextStepRequiresCombo());

        var step = new Tutorial.TutorialStep();
        step.Actions.Add(new Tutorial.TutorialStep.Action { Coordinates = new Structures.Size(3, 4), Gesture = Enumerations.TutorialGesture.SwipeRight });
        // Both actions name the same cell, so the gesture alone tells them apart. Only the first
        // in the list is accepted at this point, since actions are taken in order.
        step.Actions.Add(new Tutorial.TutorialStep.Action { Coordinates = new Structures.Size(3, 4), Gesture = Enumerations.TutorialGesture.SwipeLeft });
        manager.Tutorial.Steps[0] = step;
        Assert.True(manager.IsInputValid(new Structures.Size(3, 4), Enumerations.TutorialGesture.SwipeRight, false));
        Assert.False(manager.IsInputValid(new Structures.Size(3, 4), Enumerations.TutorialGesture.SwipeLeft, false));
        Assert.True(manager.NextStepRequiresCombo());
        // The step still holds two actions; the flag alone turns the answer to false.
        manager._boosterLvl = true;
        Assert.False(manager.NextStepRequiresCombo());
        Node.DestroyImmediate(manager.Node);
    }

    /// <summary>
    /// First throws when the lesson has no mask for the action, so a missing entry fails the test
    /// at once.
    /// </summary>
    private static Node Mask(TutorialManager tutorial, Enumerations.TutorialSpecialAction action) =>
        tutorial.SpecialActionMasks.First(m => m.Action == action).Mask!;

    private const int Lines = 14;

    // A plain board of 9 rows by 11 with the step line last.
    private static string Text(string step) =>
        "level 1\nmoves 10\ngoal Red 5\ntiles Red Blue Green Yellow\nboard\n" + string.Concat(Enumerable.Repeat("...........\n", 9)) + step + "\n";

    /// <summary>
    /// BubbleTailTip is a share of the bubble's box, measured from its lower left. With a box from
    /// 100 to 300 and an X of 0.5, the tip lies at 200.
    /// </summary>
    private static Vector2 TailTip(TutorialManager tutorial)
    {
        var (min, max) = Box(tutorial.TutorialPopUpTransform!);
        return new Vector2(min.X + ((max.X - min.X) * tutorial.BubbleTailTip.X), min.Y + ((max.Y - min.Y) * tutorial.BubbleTailTip.Y));
    }

    /// <summary>
    /// Taking the smallest and largest coordinates makes the result independent of the order of the
    /// corners, and drops their depth.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        return (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }
}
