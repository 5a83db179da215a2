/*
 * Runs the island side of the game on a headless host and checks its managers: the records they
 * share, the worth of the boosters, the pause events and the keys that change lives. xUnit builds
 * a new instance for each test, so each one starts with its own host and freshly registered
 * assets. The managers are reached through static instances, so Dispose also resets the static
 * state; otherwise one test's wallet, prices or lives could leak into the next.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Tests.Core.Data;

[Collection(DataCollection.Name)]
public sealed class IslandManagerTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the host already exists when the
    /// assets are registered.
    /// </summary>
    private readonly HeadlessHost _host = new(failOnError: false);

    public IslandManagerTests() => IslandAssets.Register();

    public void Dispose()
    {
        _host.Dispose();
        StaticState.ResetAll();
    }

    [Fact]
    public void The_player_manager_hands_out_the_one_shared_record_of_each_path()
    {
        var manager = PlayerManager.Instance;

        Assert.Same(manager, PlayerManager.Instance);
        Assert.Same(Resources.Load<PlayerData>(PlayerManager.PlayerDataPath), manager.PlayerData);
        Assert.Same(Resources.Load<Lifes>(PlayerManager.LifesPath), new LifesManager().Lifes);
        Assert.Equal(4, manager.Wallet.CurrenciesInfoList.Count);
        Assert.Equal(7, manager.Wallet.BoosterInfoList.Count);

        // 12 passes and 13 fails only if the wallet held no crystals before, and the whole balance
        // may be spent.
        manager.Wallet.AddCurrency(IslandCurrency.Crystals, 12);
        Assert.True(manager.CanSpendCurrency(IslandCurrency.Crystals, 12));
        Assert.False(manager.CanSpendCurrency(IslandCurrency.Crystals, 13));

        Assert.Same(Resources.Load<Ornica.Meta.ScriptableObjects.Locations.PlayerLocationsData>("GamePlaySO/Locations/PlayerLocationsData"), manager.LocationsData);
        Assert.Equal(3, manager.LocationsData.LocationsInfoDict.Count);
        Assert.Equal(31, manager.LocationsData.LocationsInfoDict[Ornica.Meta.ScriptableObjects.Locations.LocationType.Harbor].FirstLevelNum);

        // Reading into a fresh record checks what DataManager loads, not the object the manager
        // holds in memory.
        manager.StopTutorial();
        var reloaded = new PlayerData();
        DataManager.LoadPlayerData(reloaded);
        Assert.Equal(MetaTutorialState.BuyFirstBird, reloaded.MetaTutorialState);
    }

    [Fact]
    public void The_boosters_worth_counts_every_booster_but_time()
    {
        var model = new PlayerModel();
        model.AddBoosters(BoostersType.Glove, 2);
        model.AddBoosters(BoostersType.Marker, 1);
        model.AddBoosters(BoostersType.Time, 60);
        // Gloves cost 13 and everything else 9, time included: 2 * 13 + 1 * 9 = 35. Counting the
        // 60 of time would add 540.
        Container.Project.Substitute<IBoosterPrices>(new BoosterPricesFrom(type => type == BoostersType.Glove ? 13 : 9));

        Assert.Equal(35, PlayerManager.Instance.GetAllBoostersAmount());
    }

    [Fact]
    public void Pausing_twice_tells_the_listeners_once()
    {
        var heard = new List<float>();
        void Listen(float scale) => heard.Add(scale);
        TimeManager.OnTimeScaleChanged += Listen;
        try
        {
            TimeManager.Instance.Pause();
            TimeManager.Instance.Pause();
            Assert.True(TimeManager.Instance.IsPaused);
            // A scale set during a pause is heard at once, so the first UnPause goes from 0.5 to
            // 1; the repeated calls add nothing.
            TimeManager.Instance.TimeScale = 0.5f;
            TimeManager.Instance.UnPause();
            TimeManager.Instance.UnPause();
        }
        finally
        {
            TimeManager.OnTimeScaleChanged -= Listen;
        }

        Assert.Equal([0f, 0.5f, 1f], heard);
    }

    [Fact]
    public void The_developer_keys_spend_and_give_island_lives()
    {
        var lives = LifesManager.Instance;
        _host.Step();
        Assert.Equal(5, lives.Lifes.LifeCount);
        // Three leaves room below the starting five: Space takes one life, Backspace gives it
        // back.
        lives.Lifes.LifeCount = 3;

        Pointer.Post(InputEvent.Pressed(Key.Space));
        Pointer.Post(InputEvent.Released(Key.Space));
        _host.Step(2);
        Assert.Equal(2, lives.Lifes.LifeCount);

        Pointer.Post(InputEvent.Pressed(Key.Backspace));
        Pointer.Post(InputEvent.Released(Key.Backspace));
        _host.Step(2);
        Assert.Equal(3, lives.Lifes.LifeCount);
        Assert.Same(lives, LifesManager.Instance);
    }
}
