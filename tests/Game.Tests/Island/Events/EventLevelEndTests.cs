using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Tests.Match3.LevelFlow;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Island.Events;

/// <summary>
/// A level of the island's events, played to its end: won, it counts on its event and not on the lobby's level;
/// lost, it costs its event's life and not one of the lobby's; either way the player goes back to the island.
/// </summary>
public sealed class EventLevelEndTests
{
    // Any level will do: the island says it is one of its events'.
    private const string Level = "levels/A/001";

    private sealed class IslandLevel : IIslandEvents
    {
        public int Won;
        public int Lost;

        public bool BlitzLevelActive => true;

        public bool EventLevelActive => true;

        public void LevelWon() => Won++;

        public void LevelLost() => Lost++;
    }

    private static LevelScreen Screen(IslandLevel island, int goal, int moves) => new(Level, shape: level =>
    {
        level.Conditions[0].Count = goal;
        level.LimitCount = moves;
    }, player: _ =>
    {
        Container.Project.Substitute<IIslandEvents>(island);
        SceneRegistry.Register(LoadingSceneUIController.HubSceneName, _ => new Node("Island"));
    });

    [Fact]
    public void A_won_event_level_counts_once_on_its_event_leaves_the_lobbys_level_and_goes_back_to_the_island()
    {
        var island = new IslandLevel();
        using var screen = Screen(island, goal: 3, moves: 30);
        var level = screen.Model.level;
        var lives = screen.Model.LivesController.LivesCount;

        Assert.True(screen.PlayUntil(() => screen.Director.IsGameWon), "the level was never won");
        Assert.True(screen.Host.RunUntil(() => screen.Hud.WinPrefab!.Node.ActiveInHierarchy, 60 * 60), "no win panel");
        screen.Click("Continue");
        screen.Host.Step(2);

        Assert.Equal(LoadingSceneUIController.HubSceneName, SceneManager.ActiveScene.Name);
        Assert.Equal((1, 0), (island.Won, island.Lost));
        Assert.Equal((level, lives), (screen.Model.level, screen.Model.LivesController.LivesCount));
    }

    [Fact]
    public void A_lost_event_level_costs_its_events_life_once_offers_no_retry_and_goes_back_to_the_island()
    {
        var island = new IslandLevel();
        using var screen = Screen(island, goal: 500, moves: 1);
        var lives = screen.Model.LivesController.LivesCount;

        Assert.True(screen.PlayUntil(() => screen.Director.IsGameOver), "the moves never ran out");
        Assert.True(screen.Host.RunUntil(() => screen.Hud.LosePrefab!.Node.ActiveInHierarchy, 60 * 10), "no out-of-moves panel");
        screen.Click("GiveUp");
        screen.Director.OnAppQuit();

        Assert.True(screen.LeavesBehindTheWings(LoadingSceneUIController.HubSceneName), "the island was not reached behind the transition screen");
        Assert.Equal((0, 1), (island.Won, island.Lost));
        Assert.Equal(lives, screen.Model.LivesController.LivesCount);
    }
}
