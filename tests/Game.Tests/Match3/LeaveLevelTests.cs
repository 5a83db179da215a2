/*
 * Starts a booster or power-up on a small board, abandons it mid-run, then loads a second level
 * and plays one swap there. Both theories share NextLevelPlaysSoundly, which looks for state left
 * in the observer singletons and for a turn that never ends. Each theory first asserts that the
 * board is still busy, because leaving a settled board would prove nothing.
 */
using Glimmerdale.Engine;
using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>Leaving a level while a booster runs must leave nothing behind that breaks the next level.</summary>
public sealed class LeaveLevelTests
{
    // Letters past the file format's own: the horizontal bomb and the three win bombs of the end-of-level run.
    private const string BoosterLegend = "legend\nh = BombHorizontal\nw = BombWin\nx = BombWinBig\nm = BombWinMega";

    /// <summary>Every booster set off alone, and every pair with the first piece dragged onto the second.</summary>
    public static TheoryData<string> Runs => new()
    {
        "*", "-", "|", "o", "h", "@", "w", "x", "m",
        "**", "*-", "*o", "*@",
        "--", "-|", "-o", "oo",
        "@-", "@o", "@@",
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_next_level_plays_soundly_after_one_left_in_mid_run(string boosters)
    {
        // The boosters start at column 4. Padding with B and then turning each "BB" into "BG"
        // keeps the filler from lining up: "*" gives "YBGY*BGBGBG" and "**" gives "YBGY**BGBGB".
        var first = "YBGY" + boosters;
        using var play = Play.Board(
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            first.PadRight(11, 'B').Replace("BB", "BG"),
            "BGYBGYBGYBG",
        ], tiles: "Blue Green Yellow White", extra: BoosterLegend);
        // A lone booster is set off in place; a pair sits in columns 4 and 5, so a swipe to the
        // right combines the two.
        if (boosters.Length == 1)
        {
            play.DoubleTap(4, 2);
        }
        else
        {
            play.Swipe(4, 2, Enumerations.eCellDirection.RIGHT);
        }

        // Long enough for the run to be under way, short enough that it is not over; the assertion
        // below guards the second half of that.
        play.Host.Step(45);
        Assert.True(play.Map.IsHasActionsOnMap(), "the run was over before the player left");
        NextLevelPlaysSoundly(play);
    }

    public static TheoryData<string> PowerUpRuns => new() { "hoop net", "spear", "umbrella", "glove" };

    [Theory]
    [MemberData(nameof(PowerUpRuns))]
    public void The_next_level_plays_soundly_after_one_left_during_a_power_up(string powerUp)
    {
        using var play = Play.Board(
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "YBGYRGYBGYB",
            "BGYBGYBGYBG",
        ], tiles: "Blue Green Yellow White");
        // Row 2, column 4 holds the only R on this board.
        var target = play.Cell(4, 2);
        var causer = new Ornica.Match3.UI.UICauserDelegate();
        switch (powerUp)
        {
            case "hoop net":
                play.Director.IsHoopNetUsed = true;
                play.Tap(4, 2);
                break;
            case "spear":
                PowerUps.PowerUpRunTests.Take<SpearUIController>(play, Ornica.FX.FXType.SpearFly, 4, 2).SetCellToDestroy(causer, target);
                break;
            case "umbrella":
                PowerUps.PowerUpRunTests.Take<UmbrellaUIController>(play, Ornica.FX.FXType.BoosterUmbrella, 4, 2).SetCellToDestroy(causer, target);
                break;
            // The glove needs two cells: the first is registered and activated before the taps,
            // and the second tap names its partner.
            default:
                play.Director.IsPointer = true;
                Ornica.Match3.UI.LevelUIController.Instance!.CellPointerFirst = play.Cell(0, 0);
                play.Cell(0, 0).ActivatePointerProcess();
                play.Tap(0, 0);
                play.Tap(4, 2);
                break;
        }

        play.Host.Step(30);
        Assert.True(play.Map.IsHasActionsOnMap());
        NextLevelPlaysSoundly(play);
    }

    private static void NextLevelPlaysSoundly(Play play)
    {
        // The player leaves: the next level is loaded while the run is still going.
        PlayerStats.Shared.LevelToPlay = LevelFolders.Read(Play.LevelText(
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "RRBRYBGYBGY",
            "YBGYBGYBGYB",
        ]), "next.level");
        // Set by a static event when the new level's opening animations are complete; input before
        // that point would not test a level ready to play.
        var started = false;
        play.Host.Load(GameplayScene.Name);
        LevelProgressDirector.StartAnimationsComplete += () => started = true;
        Assert.True(play.Host.RunUntil(() => started, 60 * 20));
        var director = LevelProgressDirector.Instance!;
        var map = director.PlayingMap!;
        // These observers are reached through static instances, so a booster still registered by
        // the abandoned level would show up here.
        Assert.False(MagicBallObserver.Instance.IsMagicBallActive);
        Assert.Empty(BoostersObserver.Instance.ActiveBoosters);

        var turns = director.TurnsEnded;
        // Cells are 1.22 wide with centres 0.61 in from the edge, so column 2, row 2 lies at
        // (3.05, -3.05). Dragging that B to the right turns "RRBR" into "RRRB", a match of three.
        map.OnPointerDown(100, new System.Numerics.Vector2(0, 0), new System.Numerics.Vector2(0.61f + (1.22f * 2), -0.61f - (1.22f * 2)));
        map.OnBeginDrag(100, System.Numerics.Vector2.Zero);
        map.OnDrag(100, new System.Numerics.Vector2(60, 0));
        // Both conditions are needed: a turn must have ended since the count was taken, and the
        // board must be at rest.
        Assert.True(play.Host.RunUntil(() => director.TurnsEnded > turns && !map.IsHasActionsOnMap(), Play.MaxSettleSteps), "the next level's turn never ended");
        Assert.Equal(1, director.MovesMade);
    }
}
