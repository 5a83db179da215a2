/*
 * Checks what is drawn behind and over the match-3 board: which backdrop a level gets, and where
 * the masks and area covers lie as the camera moves. Most tests open a board through Play and then
 * read EdgeMaskController.Instance; the event test needs no board and asks GameplayScene with a
 * bare PlayerModel. The backdrop's turn is a number kept through PlayerPrefsManager, which one
 * test sets by hand. The two cover tests load level files and compare world positions with cell
 * boundaries worked out from cell (0, 0) and the tile size.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Ornica.Core.EdgeMasks;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>The level backdrop in turn and the masks over the top and bottom of the board camera's view.</summary>
public sealed class EdgeMaskTests
{
    private static readonly string[] Rows = ["BGYBGYBGYBG", "GYBGYBGYBGY", "BBGYBGYBGYB"];

    [Fact]
    public void Each_start_shows_the_next_backdrop_and_the_last_one_wraps_round()
    {
        using var play = Play.Board(Rows);
        var masks = EdgeMaskController.Instance;
        var shown = new List<string?>();
        // Four starts go once round three backdrops, so the test holds whatever index was stored
        // before it ran: the first three names differ and the fourth repeats the first.
        for (var i = 0; i < 4; i++)
        {
            masks.InitBackGround();
            shown.Add(masks.Backdrop?.Sprite?.Name);
        }

        Assert.Equal(shown[0], shown[3]);
        Assert.Equal(3, shown.Take(3).Distinct().Count());
        // With the stored index on the last backdrop, the next start has to wrap: for three
        // materials, 2 is followed by 0 and not by 3.
        PlayerPrefsManager.SetCurrentBGM3(masks.m_BackgroundMaterials.Length - 1);
        masks.InitBackGround();
        Assert.Equal(0, PlayerPrefsManager.GetCUrrentBGM3());
    }

    // A trip's levels stand in front of that trip's own street; the cabin's in the snow; the cities' take turns.
    [Fact]
    public void Event_levels_are_played_in_front_of_their_own_place()
    {
        var model = new Ornica.Models.PlayerModel { MarkTessaEventActive = true };
        // Only enum values from zero up are tried. The checks inside the lambda run when ToList
        // enumerates it, one trip at a time, after the shared model has been set to that trip.
        var trips = Enum.GetValues<Ornica.Models.MarkTessaEventLocationType>().Where(trip => trip >= 0).Select(trip =>
        {
            model.MarkTessaEventCurrentLocationType = trip;
            var backdrop = Assert.Single(Scenes.Match3.GameplayScene.LevelBackdrops(model));
            Assert.Contains("/" + trip.ToString().ToLowerInvariant() + "/", backdrop);
            Assert.NotNull(Resources.FindFile(backdrop + ".svg"));
            return backdrop;
        }).ToList();
        Assert.Equal(trips.Count, trips.Distinct().Count());

        // The last trip's location is still on the model here, so it is the flag alone that must
        // bring back the three ordinary backdrops.
        model.MarkTessaEventActive = false;
        Assert.Equal(3, Scenes.Match3.GameplayScene.LevelBackdrops(model).Length);
        model.ChristmasEventActive = true;
        Assert.Equal([Pictures.Backgrounds.LevelWinter], Scenes.Match3.GameplayScene.LevelBackdrops(model));
    }

    [Fact]
    public void The_backdrop_covers_the_view_and_the_masks_follow_their_bits()
    {
        using var play = Play.Board(Rows);
        var masks = EdgeMaskController.Instance;
        var backdrop = masks.Backdrop!;
        var view = masks.MaxWorldPoint - masks.MinWorldPoint;
        Assert.True(backdrop.DrawSize.X >= view.X - 0.01f && backdrop.DrawSize.Y >= view.Y - 0.01f);
        Assert.Equal(masks.MaxWorldPoint.Y + masks.UpOffset, masks.m_up!.Transform.Position.Y, 3);

        masks.SetMasks(EdgeMaskController.Mask.UP);
        Assert.True(masks.m_up.ActiveSelf);
        Assert.False(masks.m_down!.ActiveSelf);
        masks.SetMasks(EdgeMaskController.Mask.ALL);
        Assert.True(masks.m_down.ActiveSelf);
        // Assigning the offset has to move the lower mask at once, as no frame is stepped before
        // the check.
        masks.DownOffset = 9.4f;
        Assert.Equal(masks.MinWorldPoint.Y + 9.4f, masks.m_down.Transform.Position.Y, 3);
    }

    [Fact]
    public void Side_by_side_areas_are_covered_beyond_the_one_in_view_and_the_covers_follow_the_camera()
    {
        using var play = Play.FromText(File.ReadAllText(Resources.FindFile("levels/A/055.level")!));
        var masks = EdgeMaskController.Instance;
        // Gives the x of a column's left boundary. Transform positions are cell centres, hence the
        // half tile: edge(11) is 10.5 tiles right of column 0's centre, between columns 10 and 11.
        var edge = (float column) => play.Cell(0, 0).Transform.Position.X + ((column - 0.5f) * Ornica.Match3.CellMap.TileSize);

        // The first area: the second is hidden from its first column on, the board's own left edge keeps its frame.
        var (left, right) = masks.CoverEdges()!.Value;
        Assert.Equal(edge(11), right, 0.01f);
        Assert.True(left < edge(0));

        var camera = play.Director.m_mapCreator!.MainCameraController!;
        camera.MoveToPosition(play.Map.GetCameraPosition(2));
        // Twice the camera's travel time lets the move finish, so the covers are read at their
        // resting place.
        play.Host.RunSeconds(2 * camera.TimeToChangePosition);
        (left, right) = masks.CoverEdges()!.Value;
        Assert.Equal(edge(11), left, 0.01f);
        Assert.True(right > edge(22));
    }

    [Fact]
    public void Areas_stacked_one_above_another_are_covered_above_and_below_the_one_in_view()
    {
        using var play = Play.FromText(File.ReadAllText(Resources.FindFile("levels/A/034.level")!));
        var masks = EdgeMaskController.Instance;
        // Gives the y of a row's upper boundary. Rows count downwards while y grows upwards, so
        // the distance is subtracted: edge(9) lies 8.5 tiles below row 0's centre.
        var edge = (float row) => play.Cell(0, 0).Transform.Position.Y - ((row - 0.5f) * Ornica.Match3.CellMap.TileSize);
        // CoverEdges answers for the left and right pair only; with areas stacked it is null, and
        // the covers are read one side at a time.
        Assert.Null(masks.CoverEdges());

        // The first area: the second is hidden from its first row down, the board's own top keeps its frame.
        Assert.Equal(edge(9), masks.CoverAt(CoverEdge.Bottom)!.Value, 0.01f);
        Assert.True(masks.CoverAt(CoverEdge.Top) > edge(0));

        var camera = play.Director.m_mapCreator!.MainCameraController!;
        camera.MoveToPosition(play.Map.GetCameraPosition(2));
        play.Host.RunSeconds(2 * camera.TimeToChangePosition);
        // Rows 9 to 17 stay open in the second area, with a cover lying exactly on the boundary at
        // either end.
        Assert.Equal(edge(9), masks.CoverAt(CoverEdge.Top)!.Value, 0.01f);
        Assert.Equal(edge(18), masks.CoverAt(CoverEdge.Bottom)!.Value, 0.01f);
    }
}
