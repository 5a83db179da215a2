using Glimmerdale.Engine;
using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>Board faults that once hung a turn, crashed a run or left a cell held, each on the smallest board that shows it.</summary>
public sealed class BoardMendTests
{
    /// <summary>
    /// A piece at (0, 1) beside a cell that nothing can reach, with holes above it and no spawner in it, emptied once the
    /// level has begun. A fruit box stands at (3, 1) to (4, 2).
    /// </summary>
    private static Play Pocket(char piece)
    {
        var text = Play.LevelText(["###YBGYBGYB", piece + "WGF_YBGYBG", "BGY__YBGYBG"]) + "legend\nF = FruitBox\nspawners\n" +
            string.Join("\n", ["...SSSSSSSS", "S.S........", .. Enumerable.Repeat("...........", Ornica.Match3.Level.MINIMUM_SIZE.Rows - 2)]) + "\n";
        var play = Play.FromText(text);
        play.Cell(1, 1).DestroyActiveEntity(false, true, BoosterType.None);
        play.Idle();
        Assert.Null(play.Cell(1, 1).GetActiveEntity(false));
        return play;
    }

    [Theory]
    [InlineData('-')]
    [InlineData('|')]
    [InlineData('o')]
    [InlineData('@')]
    [InlineData('*')]
    public void A_booster_swapped_into_an_empty_cell_fires_alone_and_the_turn_ends(char booster)
    {
        using var play = Pocket(booster);
        play.Swipe(0, 1, Enumerations.eCellDirection.RIGHT);
        play.Settle();

        Assert.Equal(1, play.Director.MovesMade);
        Assert.DoesNotContain(play.Map.AllCells(), c => c.GetActiveEntity(false)?.Type == Enumerations.EntityType.Booster);
        Assert.DoesNotContain(play.Map.AllCells(), c => c.IsHold);
    }

    [Fact]
    public void A_new_piece_in_an_emptied_cell_is_only_added()
    {
        using var play = Pocket('R');
        var empty = play.Cell(1, 1);
        var red = Match3Catalogue.Data.FindEntity("Red")!;
        empty.ReplaceActiveEntity(red);
        Assert.Same(red, empty.GetActiveEntity(false));
        Assert.Single(empty.GetAllMechanicsList(), m => m.Entity?.Type == Enumerations.EntityType.Tile);
    }

    public static TheoryData<string> AnchorEvents => ["near", "match", "match near", "hit"];

    [Theory]
    [MemberData(nameof(AnchorEvents))]
    public void A_part_of_a_large_piece_whose_anchor_is_gone_hears_nothing(string happening)
    {
        using var play = Pocket('R');
        var part = play.Cell(4, 2);
        var reference = part.GetActiveEntity(false)!;
        Assert.Same(play.Cell(3, 1), reference.ReferenceToCell);

        // The anchor's square left open: the event has nobody to reach.
        reference.ReferenceToCell = play.Cell(1, 1);
        switch (happening)
        {
            case "near": reference.OnNear(part); break;
            case "match": reference.OnMatch(part, false); break;
            case "match near": reference.OnMatchNear(part); break;
            default: reference.OnHit(part, false, BoosterType.None); break;
        }

        play.Host.Step(5);
        Assert.Same(reference, part.GetActiveEntity(false));
    }

    /// <summary>The ball's pair with a booster it does not convert into, and the pair met on a busy cell.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ball_pair_that_cannot_run_lets_go_of_the_ball_s_cell(bool busyPartner)
    {
        using var play = Play.Board(["*-YBGYBGYBG", "GYBGYBGYBGY", "BBGYBGYBGYB"]);
        var data = Match3Catalogue.Data;
        var ball = play.Cell(0, 0);
        var partner = play.Cell(1, 0);
        var pair = new MagicBallCombinationBehaviour { BoostersToSpawn = [data.FindEntity(busyPartner ? "RocketHorizontal" : "BombWin")!] };
        partner.IsHold = busyPartner;

        pair.OnPreSwipe(ball.GetActiveEntity(false), partner.GetActiveEntity(false), ball, partner, true);
        Assert.False(ball.IsHold);

        partner.IsHold = false;
        play.Idle();
        Assert.NotNull(ball.GetActiveEntity(false));
    }

    [Fact]
    public void A_board_that_no_shuffle_can_mend_shuffles_again_and_again_without_holding_its_cells_for_good()
    {
        // Every tile stands alone between holes: no swap can ever make a match, so every search gives up.
        using var play = Play.FromText(Play.LevelText(["R#G#B#Y#R#G", "###########", "G#B#Y#R#G#B"]), settle: false);
        var shuffles = 0;
        var held = new List<string>();
        void Ended()
        {
            shuffles++;
            held.AddRange(play.Map.AllCells().Where(c => c.IsHold).Select(c => $"{c.Coords.x},{c.Coords.y} after shuffle {shuffles}"));
        }

        PlayingMap.ShuffleFinished += Ended;
        play.Host.RunSeconds(6f);
        PlayingMap.ShuffleFinished -= Ended;
        Assert.True(shuffles >= 2, $"{shuffles} shuffles ended");

        // Each shuffle that gives up lets go of every cell it took.
        Assert.Empty(held);
    }

    [Fact]
    public void Totem_regions_that_cannot_take_the_goal_keep_what_is_placed_and_say_so()
    {
        var text = File.ReadAllText(Resources.FindFile("levels/fixtures/totems.level")!);
        using var play = Play.FromText(text);
        var level = LevelFolders.Read(text, "totems.level");
        level.Conditions.Single().Count = 5;

        var randomizer = TotemRandomizer.Instance;
        Assert.True(randomizer.GetTotemViewSquares(level));
        randomizer.Randomize();

        Assert.Equal(3, randomizer.RandomizedTotemPositions.Count);
        Assert.Contains(play.Host.Errors, e => e.Contains("took 3 totems of the 5", StringComparison.Ordinal));
        play.Host.ClearErrors();
    }
}
