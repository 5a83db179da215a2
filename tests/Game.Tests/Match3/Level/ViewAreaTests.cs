/*
 * Runs a fixture level of several view areas on a headless screen and checks when the camera
 * leaves one area for the next. One test plays real moves and records the active area after each
 * turn, another hands a camera move straight to the HUD and counts its callbacks, and the last
 * edits the level cache and asks the director for its verdict. The two that move the camera first
 * wait until no swap runs and the map has no actions, since state read earlier could belong to a
 * move still under way.
 */
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>Levels of several view areas: the camera moves on when the area's holding goals are gone, and never past the last.</summary>
public sealed class ViewAreaTests
{
    /// <summary>
    /// A cap of 1200 steps, twenty seconds at sixty steps a second; RunUntil stops sooner once its
    /// condition holds.
    /// </summary>
    private const int MoveSteps = 60 * 20;

    [Fact]
    public void Tile_goals_never_hold_the_camera_so_each_turn_moves_it_on_until_the_last_area()
    {
        // Goals of 500 cannot be met in four turns, so neither a win nor a finished goal can
        // explain a camera move.
        using var screen = new LevelScreen("levels/fixtures/areas", shape: level => level.Conditions.ForEach(c => c.Count = 500));
        var director = screen.Director;
        var camera = director.m_mapCreator!.MainCameraController!;
        bool Resting() => !director.IsCameraSwapRunning && !screen.Map.IsHasActionsOnMap();
        screen.Host.RunUntil(Resting, MoveSteps);
        var seen = new List<int> { director.ActiveCameraID };
        for (var turn = 0; turn < 4; turn++)
        {
            Assert.True(screen.PlayAMove(), $"no move in area {director.ActiveCameraID}");
            // Resting may still be true right after the move, so wait for activity to begin first;
            // otherwise the next wait could end at once.
            screen.Host.RunUntil(() => director.IsCameraSwapRunning || screen.Map.IsHasActionsOnMap(), 60);
            screen.Host.RunUntil(Resting, MoveSteps);
            seen.Add(director.ActiveCameraID);
        }

        // The areas come in order, one a turn at most, and the last one stays.
        Assert.Equal(seen.Order(), seen);
        // Neighbours are paired, so areas 1, 2, 3, 3 give steps of 1, 1 and 0; a step of 2 would
        // mean a skipped area.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));
        Assert.Equal([3, 3], seen.TakeLast(2));
        Assert.Equal(3, MapAnalyst.Current.ActiveCameraID);
        var target = screen.Map.GetCameraPosition(3) + camera.Offset;
        Assert.Equal(target.Y, camera.Transform.Position.Y, 2);
        Assert.Equal(2, director.PreviousCameraID);

        // The new area plays: a move there is taken and ends its turn.
        var turns = director.TurnsEnded;
        Assert.True(screen.Map.InputEnabled, "input stays off after the move");
        Assert.True(screen.PlayAMove());
        Assert.True(screen.Host.RunUntil(() => director.TurnsEnded > turns, MoveSteps), "the move in the new area was not taken");
    }

    [Fact]
    public void A_camera_move_ends_only_when_the_camera_arrives_and_drops_what_waited_on_an_earlier_arrival()
    {
        using var screen = new LevelScreen("levels/fixtures/areas");
        var director = screen.Director;
        screen.Host.RunUntil(() => !director.IsCameraSwapRunning && !screen.Map.IsHasActionsOnMap(), MoveSteps);
        var camera = director.m_mapCreator!.MainCameraController!;
        var stale = 0;
        // The event is static, so earlier handlers are cleared before this one is added; the move
        // below must drop it, leaving stale at 0.
        CameraController.ForgetFinishedMoving();
        CameraController.CameraFinishedMoving += () => stale++;
        var (enabled, disabled) = (0, 0);
        var target = screen.Map.GetCameraPosition(1);
        var move = new Ornica.Match3.UI.UICauserDelegate { Enable = () => enabled++, Disable = () => disabled++, Vector3Container = target };

        screen.Hud.MoveCameraToNewPosition(move);
        // Enable has run inside the call itself, before any step, while Disable waits for the
        // arrival.
        Assert.Equal((1, 0), (enabled, disabled));
        screen.Host.Step(1);
        Assert.True(screen.Map.IsCameraMoving, "the board does not wait for the camera");
        Assert.Equal(0, disabled);

        Assert.True(screen.Host.RunUntil(() => disabled > 0, 60 * 5), "the move never ended");
        Assert.Equal((1, 1, 0), (enabled, disabled, stale));
        Assert.False(screen.Map.IsCameraMoving);
        Assert.Equal((target + camera.Offset).Y, camera.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_blocker_goal_holds_the_area_until_its_last_piece_there_is_gone()
    {
        using var screen = new LevelScreen("levels/fixtures/areas");
        var director = screen.Director;
        var cache = LevelProgressDirector.Cache!;
        var blocker = new EntityFamily { name = "Plank", EntityType = Enumerations.EntityType.Mechanic };
        cache.BaseConditionsCountMap[blocker] = 5;
        cache.ConditionsCountInViewArea[director.ActiveCameraID][blocker] = 2;
        Assert.False(director.IsViewAreaComplete());

        // The area count alone decides here: the level-wide count is still 5, yet the area is
        // complete.
        cache.ConditionsCountInViewArea[director.ActiveCameraID][blocker] = 0;
        Assert.True(director.IsViewAreaComplete());

        // A goal the level's design does not count never holds the camera.
        cache.ConditionsCountInViewArea[director.ActiveCameraID][blocker] = 3;
        cache.BaseConditionsCountMap[blocker] = 0;
        Assert.True(director.IsViewAreaComplete());
    }
}
