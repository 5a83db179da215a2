using Glimmerdale.Scenes.Match3;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>What the difficulty value makes a spawner drop when its queue runs dry.</summary>
public sealed class AdaptiveSpawnTests
{
    [Fact]
    public void Far_above_neutral_a_batch_is_five_of_one_tile_and_a_queued_butterfly_takes_the_first_of_its_colour()
    {
        using var play = Play.Board(Play.Plain);
        var spawn = play.Map.SpawnController!.Spawns[0];
        var succumb = SuccumbManager.Instance;
        succumb.Z = 100;

        var easy = succumb.GetEntitiesWithSuccumb(spawn, []);
        Assert.Equal(5, easy.Count);
        Assert.Single(easy.Distinct());

        // One butterfly of each colour waits: the batch's first tile becomes its colour's, the rest stay tiles.
        var waiting = new[] { "Red", "Blue", "Green", "Yellow" }.Select(c => Match3Catalogue.Piece(c + "Butterfly")).ToList();
        succumb.ButterfliesList.AddRange(waiting);
        var freed = succumb.GetEntitiesWithSuccumb(spawn, []);
        Assert.Equal(5, freed.Count);
        Assert.Equal(Ornica.FX.MechanicType.Butterfly, freed[0].Mechanic);
        Assert.Equal(freed[1].TileType, freed[0].TileType);
        Assert.All(freed.Skip(1), e => Assert.Same(freed[1], e));
        Assert.Equal(3, succumb.ButterfliesList.Count);
        Assert.DoesNotContain(freed[0], succumb.ButterfliesList);
    }

    [Fact]
    public void At_zero_every_batch_is_one_piece_and_after_the_first_it_neither_came_nor_was_suggested_lately()
    {
        using var play = Play.Board(Play.Plain);
        var spawn = play.Map.SpawnController!.Spawns[0];
        var succumb = SuccumbManager.Instance;
        succumb.EndGameSuccumb();
        List<Entity> last = [Match3Catalogue.Piece("Red"), Match3Catalogue.Piece("Blue")];

        // The first pick has nothing suggested before it to avoid; from then on neither list may repeat.
        var first = Assert.Single(succumb.GetEntitiesWithSuccumb(spawn, last));
        var second = Assert.Single(succumb.GetEntitiesWithSuccumb(spawn, last));

        Assert.DoesNotContain(second, last);
        Assert.NotSame(first, second);
        Assert.Equal([first, second], succumb.lastSuggestedEntities);
    }
}
