using Glimmerdale.Engine;
using Ornica.Match3.UI;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>
/// What a resting board runs every frame allocates nothing: the window draws sixty frames a second, and what they
/// allocate adds up to a collection that holds up a frame.
/// </summary>
public sealed class RestingBoardTests
{
    [Fact]
    public void The_hint_plays_again_and_again_on_a_resting_board_without_making_anything()
    {
        using var play = Play.Board(Play.Plain);
        // The first hints make the glows and motions that the later ones play again.
        play.Host.RunSeconds(12);
        Assert.False(play.Map.IsHasActionsOnMap());

        var before = GC.GetAllocatedBytesForCurrentThread();
        play.Host.RunSeconds(6);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_praise_words_frame_allocates_nothing_at_rest()
    {
        using var play = Play.Board(Play.Plain);
        // Long enough for every word's counting window to fill, so that what is measured is rest, not its start.
        play.Host.RunSeconds(5);
        Assert.False(play.Map.IsHasActionsOnMap());
        var words = Node.FindObjectOfType<FloatingTextController>()!;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
        {
            words.OnUpdate();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
