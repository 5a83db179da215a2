using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Events;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Scenes.Island.Events;
using Ornica.Match3;
using Ornica.Meta.ScriptableObjects.Locations;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Tests.Island.Events;

/// <summary>
/// A Blitz chain played level by level, as the level's end reports it: a win counts once, a loss costs a weight, the
/// marks outlast a restart, and the finished chain pays once through the hub's grant.
/// </summary>
public sealed class BlitzChainTests : IDisposable
{
    private readonly EventClock _run = new("2026-06-01T18:20:40");
    private readonly IslandEventLevels _levels = new();

    public BlitzChainTests()
    {
        Screen.SetWindowSize(1280, 720);
        Sprite.RegisterLoader();
        Glimmerdale.Scenes.Match3.Match3Catalogue.Install();
        PlayerManager.Instance.PlayerData.CurrentLocation = LocationType.ParrotsTree;
        _run.Events.SetLocation(LocationType.ParrotsTree);
        Blitz.CheckBlitzEvent(BlitzEventController.StartLevel);
    }

    public void Dispose() => _run.Dispose();

    private BlitzEventController Blitz => _run.Events.BlitzController;

    private static int Coins => PlayerManager.Instance.Wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins);

    // One level as the window's Play and the level's end run it; the hub clears the flag on the way back.
    private void Play(bool won)
    {
        Assert.True(Blitz.BeginBlitzLevel());
        Assert.True(_levels.BlitzLevelActive && _levels.EventLevelActive);
        if (won)
        {
            _levels.LevelWon();
            _levels.LevelWon();
        }
        else
        {
            _levels.LevelLost();
            _levels.LevelLost();
        }

        Blitz.IsActivateTimeLevel = false;
        Assert.False(_levels.EventLevelActive);
    }

    private static int SavedWins()
    {
        var saved = new EventsData();
        DataManager.LoadEventsData(saved);
        return saved.Blitz.GetDataForLocation(LocationType.ParrotsTree)!.AmountCompletedLevels;
    }

    [Fact]
    public void Play_starts_the_locations_level_of_the_chains_place_with_the_blitz_flag_set()
    {
        Play(won: true);
        var window = BlitzWindow.Build(Node.CreateUI("Canvas"));
        window.InitView(null);

        window.ActivateNextBlitzLevel();

        var group = Container.Need<ILevelCatalogue>().Levels!.GetBlitzGroup((int)LocationType.ParrotsTree)!;
        Assert.Contains(PlayerStats.Shared.LevelToPlay, group.Groups[1].Levels);
        Assert.True(_run.Events.IsActiveBlitzLevel());
        Assert.False(window.NextLevelButton!.Interactable);
    }

    [Fact]
    public void Each_win_counts_once_the_marks_outlast_a_restart_and_the_won_chain_pays_once()
    {
        Play(won: true);
        // The island reads the events' file anew each time it opens, as it does on the way back from every level.
        DataManager.LoadEventsData(PlayerManager.Instance.EventsData);
        Play(won: true);
        Assert.Equal((2, 2), (Blitz.AmountCompletedLevels, SavedWins()));

        Play(won: true);
        Assert.False(Blitz.BeginBlitzLevel());

        var window = BlitzWindow.Build(Node.CreateUI("Canvas"));
        var coins = Coins;
        var grants = 0;
        window.OnPickedUp += rewards => grants += HubRewards.Grant("blitz:" + Blitz.Location + ":" + Blitz.EventEndTimer, rewards) ? 1 : 0;
        window.InitView(null);
        window.Show();
        _run.Play(12f);
        // The hub asks again as its entry windows start, and the window is shown once more: nothing more is paid.
        window.ActivateAnimChangeBlitzState();
        window.InitView(null);
        window.Show();
        _run.Play(8f);

        Assert.Equal(1, grants);
        Assert.True(Blitz.IsCompletedBlitzEventForToday());
        Assert.InRange(Coins - coins, 150, 250);
    }

    [Theory]
    [InlineData(LocationType.ParrotsTree, 0)]
    [InlineData(LocationType.Harbor, 1)]
    public void A_lost_level_costs_one_weight_and_none_left_plays_nothing(LocationType location, int winsKept)
    {
        _run.Events.SetLocation(location);
        Blitz.CheckBlitzEvent(BlitzEventController.StartLevel);
        Play(won: true);

        Play(won: false);
        Assert.Equal((2, winsKept), (Blitz.AmountWeight, Blitz.AmountCompletedLevels));
        DataManager.LoadEventsData(PlayerManager.Instance.EventsData);
        Play(won: false);
        Play(won: false);

        Assert.Equal(0, Blitz.AmountWeight);
        Assert.False(Blitz.BeginBlitzLevel());
        Assert.False(IslandEventLevels.PlayNextBlitzLevel(Container.Need<ILevelCatalogue>().Levels));
        Assert.False(_run.Events.IsActiveBlitzLevel());
        // Half an hour on, one weight is back and the chain plays again; an hour and a half on, all are, and saved.
        _run.Advance(TimeSpan.FromMinutes(31));
        Blitz.CheckBlitzWeights();
        Assert.Equal(1, Blitz.AmountWeight);
        Assert.True(Blitz.BeginBlitzLevel());
        _run.Play(1f);
        DataManager.LoadEventsData(PlayerManager.Instance.EventsData);
        _run.Advance(TimeSpan.FromMinutes(60));
        _run.Play(2f);
        var saved = new EventsData();
        DataManager.LoadEventsData(saved);
        Assert.Equal((3, 3), (Blitz.AmountWeight, saved.Blitz.GetDataForLocation(location)!.AmountWeight));
    }

    [Fact]
    public void With_no_weight_left_play_waits_for_the_next_and_the_window_tells_how_long()
    {
        Play(won: false);
        Play(won: false);
        Play(won: false);
        var window = BlitzWindow.Build(Node.CreateUI("Canvas"));
        window.InitView(null);
        window.Show();
        Blitz.CheckBlitzWeights();
        _run.Play(2f);

        Assert.False(window.NextLevelButton!.Interactable);
        Assert.True(window.BackButton!.Interactable);
        Assert.All(window.WeightIcons, icon => Assert.Equal(BlitzUIController.SpentWeightAlpha, icon.Color.A));
        Assert.StartsWith("Next weight in 29", window.WeightTimerLabel!.Text, StringComparison.Ordinal);

        _run.Advance(TimeSpan.FromMinutes(30));
        _run.Play(2f);

        Assert.Equal([1f, BlitzUIController.SpentWeightAlpha, BlitzUIController.SpentWeightAlpha], window.WeightIcons.Select(icon => icon.Color.A));
        Assert.True(window.NextLevelButton.Interactable);
        Assert.True(window.WeightTimerLabel.Node.ActiveSelf);
    }
}
