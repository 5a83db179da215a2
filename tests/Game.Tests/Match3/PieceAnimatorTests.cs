/*
 * Drives single pieces on a headless board and reads back animator state, transform and playback
 * flags. Most tests start a motion directly on a piece, its controller or its container, check
 * what changes at once, then step the host until the motion should be over. The last one goes
 * through real taps instead. Flags matter as much as poses, since they must drop again when a
 * motion ends.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;
using Ornica.Match3.Animation.AnimatorController;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>The pieces' small motions on a running board, and the playback flags the board waits on.</summary>
public sealed class PieceAnimatorTests
{
    /// <summary>
    /// The '|' at column 2 of the top row is the rocket that the booster tests fetch; column 0
    /// holds a plain tile.
    /// </summary>
    private static readonly string[] Rows = ["BG|BGYBGYBG", "GYBGYBGYBGY", "BBGYBGYBGYB"];

    /// <summary>
    /// A false order turns the direction round, so RIGHT gives 3, the left side. The sides are
    /// numbered clockwise from up at 0, and a diagonal gets -1 and the state without a side.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.eCellDirection.RIGHT, true, 1, "Blocked Right")]
    [InlineData(Enumerations.eCellDirection.RIGHT, false, 3, "Blocked Left")]
    [InlineData(Enumerations.eCellDirection.UP, true, 0, "Blocked Up")]
    [InlineData(Enumerations.eCellDirection.UP, false, 2, "Blocked Down")]
    [InlineData(Enumerations.eCellDirection.DOWN_LEFT, true, -1, "Blocked")]
    public void A_blocked_booster_plays_its_side_and_hands_the_board_back_when_its_clip_ends(Enumerations.eCellDirection direction, bool order, int number, string state)
    {
        using var play = Play.Board(Rows);
        var rocket = Piece(play, 2, 0);
        var animator = rocket.Node.GetComponent<Animator>()!;
        Assert.True(animator.GetBool(BoosterAnimatorController.IsBooster));

        rocket.Blocked(direction, order);
        Assert.Equal(number, animator.GetInteger(BoosterAnimatorController.DirectionParameter));
        Assert.True(play.Cell(2, 0).IsAnim);
        // The parameter and the cell's flag change inside the call, but the state is read only
        // after the animator has had a step.
        play.Host.Step();
        Assert.Equal(state, animator.GetCurrentStateInfo().Name);

        Assert.True(play.Host.RunUntil(() => !play.Cell(2, 0).IsAnim, 60));
        // The flag drops when the clip ends; the extra steps let the animator get back to idle.
        play.Host.Step(2);
        Assert.Equal(BoosterClips.Idle, animator.GetCurrentStateInfo().Name);
        Assert.Equal(Vector3.Zero, rocket.Transform.LocalPosition);
    }

    [Fact]
    public void A_booster_lands_from_its_fall_and_shrinks_when_it_dies()
    {
        using var play = Play.Board(Rows);
        var rocket = Piece(play, 2, 0);
        var animator = rocket.Node.GetComponent<Animator>()!;
        rocket.Fall();
        play.Host.Step(3);
        Assert.Equal("Fall", animator.GetCurrentStateInfo().Name);
        Assert.True(rocket.IsAnimPlayback);

        // The playback flag drops at once here, while the landing still needs time to reach idle
        // and full scale.
        rocket.EndFall();
        Assert.False(rocket.IsAnimPlayback);
        play.Host.RunSeconds(0.6f);
        Assert.Equal(BoosterClips.Idle, animator.GetCurrentStateInfo().Name);
        Assert.Equal(Vector3.One, rocket.Transform.LocalScale);

        rocket.Node.GetComponent<BoosterAnimatorController>()!.Die();
        play.Host.RunSeconds(0.4f);
        Assert.False(animator.GetBool(BoosterAnimatorController.IsBooster));
        Assert.Equal(0f, rocket.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// The offset points against the fall: a tile falling LEFT starts at +0.61 on x, to the right
    /// of its cell. NONE is treated like DOWN and starts above. The distance is half the 1.22 that
    /// a full swap covers.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.eCellDirection.DOWN, 0, 0.61f)]
    [InlineData(Enumerations.eCellDirection.NONE, 0, 0.61f)]
    [InlineData(Enumerations.eCellDirection.UP, 0, -0.61f)]
    [InlineData(Enumerations.eCellDirection.LEFT, 0.61f, 0)]
    [InlineData(Enumerations.eCellDirection.RIGHT, -0.61f, 0)]
    public void A_new_tile_slides_in_from_the_side_opposite_its_fall(Enumerations.eCellDirection fall, float x, float y)
    {
        using var play = Play.Board(Rows);
        var tile = Piece(play, 0, 0);
        tile.Spawn(fall);
        // No step has run yet, so Spawn itself must place the tile at its starting offset.
        Assert.Equal(new Vector3(x, y, 0), tile.Transform.LocalPosition);
        Assert.True(tile.IsAnimPlayback);
        play.Host.RunSeconds(0.25f);
        Assert.False(tile.IsAnimPlayback);
        Assert.Equal(Vector3.Zero, tile.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void A_tile_caught_by_the_hoop_net_does_not_shrink_when_it_dies(bool caught, float scale)
    {
        using var play = Play.Board(Rows);
        var tile = Piece(play, 0, 0);
        var controller = tile.Node.GetComponent<TileAnimatorController>()!;
        if (caught)
        {
            // The net has to be set before Die; the tile then keeps scale 1 instead of shrinking
            // to 0.
            tile.HoopNet(true);
        }

        controller.Die();
        play.Host.RunSeconds(0.6f);
        Assert.Equal(scale, tile.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Order picks the sign, with the direction or against it. A plain swap covers 1.22; two
    /// boosters cover 0.61 each, so containers moving from neighbouring cells end at the same
    /// point.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1.22f)]
    [InlineData(false, false, -1.22f)]
    [InlineData(true, true, 0.61f)]
    [InlineData(true, false, -0.61f)]
    public void A_swap_slides_a_cell_and_two_boosters_meet_halfway(bool boosters, bool order, float x)
    {
        using var play = Play.Board(Rows);
        var container = play.Cell(0, 0).ActiveMechanicsContainer!;
        container.Swap(Enumerations.eCellDirection.RIGHT, order, boosters);
        Assert.True(container.IsAnim);
        play.Host.RunSeconds(0.25f);
        Assert.False(container.IsAnim);
        // The container, not the piece inside it, is moved, and it stays displaced after its flag
        // drops.
        Assert.Equal(x, container.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Tapped_blockers_react_by_kind()
    {
        // The legend gives I, H and U their meaning, placing ice at column 0, a chain at column 1
        // and lids at columns 2 and 3.
        var text = Play.LevelText(["IHUUYBGYBGY", "GYBGYBGYBGY", "BBGYBGYBGYB"]) + "legend\nI = random Ice\nH = random Chain\nU = UnlockableZero Unlockable\n";
        using var play = Play.FromText(text);

        // Ice shows its glint for a while; a chain has no reaction of its own.
        var glint = Piece(play, 0, 0).Node.Find(PieceTemplates.TapEffectName)!;
        Assert.False(glint.ActiveSelf);
        play.Tap(0, 0);
        Assert.True(glint.ActiveSelf);
        play.Host.RunSeconds(2.4f);
        Assert.False(glint.ActiveSelf);
        Assert.Null(Piece(play, 1, 0).Node.Find(PieceTemplates.TapEffectName));

        // A lid tears open and closes again; a second tap starts the tear over.
        var lid = Piece(play, 2, 0).Node.GetComponent<MechanicsAnimatorController>()!;
        play.Tap(2, 0);
        play.Host.Step(10);
        // The weight grows by 2 a step while tearing, so ten steps give 20.
        Assert.Equal(20f, lid.TearWeight);
        Assert.True(lid.Transform.LocalScale.X > 1f);

        // Past a double tap's reach, the lid is closing again when the next tap tears it from the start.
        play.Host.RunSeconds(0.5f);
        Assert.InRange(lid.TearWeight, 1f, 49f);
        play.Tap(2, 0);
        play.Host.Step(1);
        // Exactly 2 is one step's growth from 0, which shows that the second tap did not carry on
        // from the weight left by the first.
        Assert.Equal(2f, lid.TearWeight);
        play.Host.RunSeconds(2f);
        Assert.Equal(0f, lid.TearWeight);
        Assert.Equal(1f, lid.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Expects the cell to hold a piece; on an empty cell the null would surface as an exception in
    /// the test.
    /// </summary>
    private static Mechanics Piece(Play play, int column, int row) => play.Cell(column, row).ActiveMechanicsContainer!.GetActiveMechanics()!;
}
