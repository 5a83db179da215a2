/*
 * Pays rewards through HubRewards and through the hub, calendar and blitz code, then checks the
 * wallet, the lives and the ledger of pending rewards. The constructor starts a headless host on a
 * fixed clock and a data folder, registers the assets and sets two lives of five. Balances takes a
 * snapshot of the stores, so a test can pay, pay again and compare. Interrupted runs are imitated
 * by writing the ledger or clearing a mark by hand, followed by a fresh start or a second showing
 * of the window.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Events;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Island.Events;
using Glimmerdale.Scenes.Island.Hub;
using Ornica.Meta.ScriptableObjects.Locations;
using Ornica.Meta.ScriptableObjects.Wallet;
using Ornica.Meta.Utility;
using Ornica.ScriptableObjects.Wallet;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Tests.Island.Hub;

/// <summary>The hub's rewards: every kind reaches its store, once, through a second pick-up and a stopped run alike.</summary>
[Collection(DataCollection.Name)]
public sealed class RewardGrantTests : IDisposable
{
    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;

    public RewardGrantTests()
    {
        _host = new HeadlessHost(clockStart: new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero), dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        Sprite.RegisterLoader();
        IslandAssets.Register();
        // Two lives of five leave room below the maximum, so a reward of one life must show as
        // exactly 3.
        Lives.Lifes.MaxCount = 5;
        Lives.Lifes.LifeCount = 2;
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    private static PlayerWallet Wallet => PlayerManager.Instance.Wallet;

    private static LifesManager Lives => LifesManager.Instance;

    private static CurrencyInfo R(CommonCurrencyType type, int count) => new() { Type = type, Count = count };

    /// <summary>
    /// Booster counts follow the enum's order with Time left out, the order in which
    /// EveryKindBoosters is written, so the arrays compare position by position. Infinite lives are
    /// whole minutes from now to the timer's end, or 0 when off; rounding absorbs a few seconds, so
    /// 119.8 reads as 120.
    /// </summary>
    private static (int Coins, int Crystals, int[] Boosters, int Lives, double InfiniteMinutes) Balances() =>
    (
        Wallet.GetPlayerCurrencyAmount(IslandCurrency.Coins),
        Wallet.GetPlayerCurrencyAmount(IslandCurrency.Crystals),
        [.. Enum.GetValues<BoostersType>().Where(static b => b != BoostersType.Time).Select(static b => Wallet.GetBoostersAmount(b))],
        Lives.LifeCount,
        Lives.Lifes.isLifeInfinity ? Math.Round((Lives.Lifes.InfinityTimer - Clock.UtcNow).TotalMinutes) : 0
    );

    /// <summary>
    /// Spear and umbrella fall into one booster, 4 + 1 = 5, so neither may overwrite the other.
    /// Birds, moves and nope stand in none of the expected totals: a grant has to accept them
    /// without raising a balance checked here, so 25 coins must not become 34.
    /// </summary>
    private static readonly CurrencyInfo[] EveryKind =
    [
        R(CommonCurrencyType.coins, 25), R(CommonCurrencyType.crystals, 3), R(CommonCurrencyType.bombs, 1),
        R(CommonCurrencyType.rocket, 2), R(CommonCurrencyType.magicBall, 3), R(CommonCurrencyType.spear, 4),
        R(CommonCurrencyType.umbrella, 1), R(CommonCurrencyType.hoopNet, 5), R(CommonCurrencyType.pointer, 6),
        R(CommonCurrencyType.boomerang, 7), R(CommonCurrencyType.life, 1), R(CommonCurrencyType.infinityHearts, 120),
        R(CommonCurrencyType.birds, 9), R(CommonCurrencyType.moves, 3), R(CommonCurrencyType.nope, 4),
    ];

    // Boosters in the wallet's order: TwoDynamites, TwoRockets, Joker, Stick (spear and umbrella), Safe, Glove, Marker.
    private static readonly int[] EveryKindBoosters = [1, 2, 3, 5, 5, 6, 7];

    [Fact]
    public void Every_kind_reaches_its_own_store_once_and_is_there_after_a_reload()
    {
        Assert.True(HubRewards.Grant("blitz:test", EveryKind));
        var paid = Balances();

        Assert.Equal((25, 3, 3, 120d), (paid.Coins, paid.Crystals, paid.Lives, paid.InfiniteMinutes));
        Assert.Equal(EveryKindBoosters, paid.Boosters);

        // The same reward picked up again pays nothing.
        Assert.False(HubRewards.Grant("blitz:test", EveryKind));
        Assert.Equal(paid.Boosters, Balances().Boosters);
        Assert.Equal((paid.Coins, paid.Lives, paid.InfiniteMinutes), (Balances().Coins, Balances().Lives, Balances().InfiniteMinutes));

        // A second wallet object is filled from the saved data, so these checks fail if Grant
        // changed the live wallet without saving it. The paid id has to be saved with the
        // balances, or a later run could not recognise the reward.
        var reloaded = IslandAssets.NewWallet();
        DataManager.LoadPlayerWallet(reloaded);
        Assert.Equal((25, 3, 6), (reloaded.GetPlayerCurrencyAmount(IslandCurrency.Coins), reloaded.GetPlayerCurrencyAmount(IslandCurrency.Crystals), reloaded.GetBoostersAmount(BoostersType.Glove)));
        Assert.Contains("blitz:test", reloaded.PaidRewards);
        Assert.Empty(RewardLedger.Load().Pending);
    }

    /// <summary>
    /// Four lives plus three would be 7, which the maximum cuts to 5. The second stretch of
    /// infinite lives is counted from the end of the first, 30 + 60 = 90 minutes; counted from now
    /// it would leave 60. The ids differ because a repeated one pays nothing.
    /// </summary>
    [Fact]
    public void Lives_stop_at_the_maximum_and_infinite_lives_run_on_from_their_end()
    {
        Lives.Lifes.LifeCount = 4;
        HubRewards.Grant("a", [R(CommonCurrencyType.life, 3), R(CommonCurrencyType.infinityHearts, 30)]);
        HubRewards.Grant("b", [R(CommonCurrencyType.infinityHearts, 60)]);

        Assert.Equal((5, 90d), (Balances().Lives, Balances().InfiniteMinutes));
    }

    // A run stopped after the ledger was written: before the wallet's save, or after it but before the ledger settled.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reward_left_pending_by_a_stopped_run_is_paid_at_the_next_start_and_never_twice(bool walletSaved)
    {
        // The entry is written by hand, as a run leaves it when it stops before settling.
        // LivesAtLeast names a level to reach, 2 + 1 = 3, so resuming ends at 3 whether the life
        // had arrived or not; an amount to add could be paid twice.
        var ledger = RewardLedger.Load();
        ledger.Pending.Add(new PendingReward
        {
            Id = "daily:2026-06-01",
            Rewards = [new RewardAmount { Type = CommonCurrencyType.coins, Count = 50 }, new RewardAmount { Type = CommonCurrencyType.life, Count = 1 }],
            LivesAtLeast = 3,
        });
        ledger.Save();
        if (walletSaved)
        {
            // The later of the two stops: the wallet has the coins and the id while the ledger
            // still lists the reward. The id must then keep ResumePending from adding another 50.
            Wallet.AddRewardOnce("daily:2026-06-01", new Dictionary<IslandCurrency, int> { [IslandCurrency.Coins] = 50 }, new Dictionary<BoostersType, int>());
        }

        // Acts as the next start: static state is dropped, so assets, wallet and lives are set up
        // again before anything is resumed. The lives are put by hand at 3 if the life had been
        // given, at 2 if not.
        StaticState.ResetAll();
        IslandAssets.Register();
        DataManager.LoadPlayerWallet(Wallet);
        Lives.Lifes.MaxCount = 5;
        Lives.Lifes.LifeCount = walletSaved ? 3 : 2;

        // Called twice on purpose: the second call must find nothing left to pay, so the coins
        // stay at 50 and do not reach 100.
        HubRewards.ResumePending();
        HubRewards.ResumePending();

        Assert.Equal((50, 3), (Balances().Coins, Balances().Lives));
        Assert.Empty(RewardLedger.Load().Pending);
        Assert.False(HubRewards.Grant("daily:2026-06-01", [R(CommonCurrencyType.coins, 50)]));
        Assert.Equal(50, Balances().Coins);
    }

    [Fact]
    public void A_damaged_ledger_is_set_aside_and_rewards_go_on_being_paid()
    {
        // The text breaks off in the middle of a value, so it cannot be parsed as JSON. The reset
        // follows the write, so that the grant meets the file as a new run would.
        File.WriteAllText(AppFiles.PathOf(HubRewards.LedgerFile), "{\"Pending\":[{\"Id\":");
        StaticState.ResetAll();
        IslandAssets.Register();
        // Without this, an error reported over the damaged file would fail the test through the
        // host.
        _host.FailOnError = false;

        Assert.True(HubRewards.Grant("x", [R(CommonCurrencyType.crystals, 2)]));
        Assert.Equal(2, Balances().Crystals);
    }

    [Fact]
    public void The_calendar_pays_its_day_once_and_its_first_gift_is_half_an_hour_of_infinite_lives()
    {
        // The first gift is converted, a count of 1 becoming 30 minutes, while coins and crystals
        // keep their BonusCount.
        Assert.Equal((CommonCurrencyType.infinityHearts, 30), Kind(HubRewards.FromDaily(new DailyBonusData { BonusType = DailyBonusType.firstDaily, BonusCount = 1 })));
        Assert.Equal((CommonCurrencyType.coins, 100), Kind(HubRewards.FromDaily(new DailyBonusData { BonusType = DailyBonusType.coins100, BonusCount = 100 })));
        Assert.Equal((CommonCurrencyType.crystals, 2), Kind(HubRewards.FromDaily(new DailyBonusData { BonusType = DailyBonusType.sapphire, BonusCount = 2 })));
        Assert.Equal(CommonCurrencyType.magicBall, HubRewards.FromDaily(new DailyBonusData { BonusType = DailyBonusType.rainbowSphere, BonusCount = 1 }).Type);

        IslandHubScene.Register();
        var hub = IslandHud.Build().Hub;
        _host.Step(1);
        List<DailyBonusData> day = [new() { BonusType = DailyBonusType.coins50, BonusCount = 50 }, new() { BonusType = DailyBonusType.spear, BonusCount = 2 }];
        // The day is picked up twice with no time between, so the totals must be 50 coins and 2
        // spears, not 100 and 4.
        hub.OnDailyBonusPickedUp(day);
        hub.OnDailyBonusPickedUp(day);

        Assert.Equal((50, 2), (Balances().Coins, Wallet.GetBoostersAmount(BoostersType.Stick)));
        // The wallet is right at once but the text counts up to it, so this waits out the delay
        // and the counting steps, with 0.2 s to spare.
        _host.RunSeconds(MetaUIManager.CountUpDelay + (MetaUIManager.CountUpSteps * MetaUIManager.CountUpStep) + 0.2f);
        Assert.Equal("50", hub.m_coinsText!.Text);
    }

    private static (CommonCurrencyType, int) Kind(CurrencyInfo info) => (info.Type, info.Count);

    /// <summary>
    /// The chain is completed and paid, then its taken mark is cleared and the window shown again.
    /// What holds back a second payment must therefore be something other than IsRecivedRewards.
    /// </summary>
    [Fact]
    public void The_blitz_window_pays_its_chain_once_though_shown_again_or_stopped_before_the_reward_is_marked()
    {
        IslandHubScene.Register();
        BlitzWindow.Register();
        var hub = IslandHud.Build().Hub;
        hub.m_namedTemplates[Glimmerdale.Game.UI.Framework.PopupsScoup.BlitzWindow] = BlitzWindow.Build;
        // A chain whose rewards hold a gift chest.
        PlayerManager.Instance.PlayerData.CurrentLocation = LocationType.Waterfall;
        var events = EventsManager.Instance;
        events.SetLocation(LocationType.Waterfall);
        var blitz = events.BlitzController;
        blitz.CheckBlitzEvent(BlitzEventController.StartLevel);
        for (var i = 0; i < blitz.MaxBlitzLevels; i++)
        {
            blitz.IncCompletedBlitzLevel();
        }

        // Sums the coins the chain names outright. The later check asks for at least this much,
        // which leaves room for coins out of the gift chest, and for due above 0, since otherwise
        // it would pass with nothing paid.
        var due = blitz.GetBlitzBonus().Data.Where(static r => r.Type == CommonCurrencyType.coins).Sum(static r => r.Count);
        Assert.Contains(blitz.GetBlitzBonus().Data, static r => r.Type == CommonCurrencyType.giftChest);
        var cards = Glimmerdale.Game.Bonus.Cards.CardsCollectionProvider.Instance!;
        int CardLevels() => cards.Progress.Units!.Sum(static unit => unit.Progress.Sum(static level => level));
        var cardLevels = CardLevels();
        hub.ShowBlitzLevel(false);
        List<List<CurrencyInfo>> picked = [];
        var window = Node.FindObjectOfType<BlitzUIController>()!;
        // Subscribed once, yet both showings are expected in the list, so the second
        // ShowBlitzLevel has to bring back this same window.
        window.OnPickedUp += picked.Add;
        _host.RunSeconds(5f);
        // The gift chest brings a card of the collections, shown in the gift box.
        Assert.NotNull(window.GiftBox!.CardIcon!.Sprite);
        _host.RunSeconds(7f);

        var coins = Balances().Coins;
        Assert.True(coins >= due && due > 0, $"paid {coins} of {due}");
        Assert.True(blitz.IsRecivedRewards);
        Assert.Equal(cardLevels + 1, CardLevels());

        // A stopped run: the reward was paid but never marked taken. The chain keeps its rest and pays nothing more.
        var rest = blitz.EventEndTimer;
        // The mark is undone but the wallet is left as it was. The clock then moves on by 7
        // minutes, so an end time worked out anew from now would differ from rest.
        blitz.IsRecivedRewards = false;
        _host.FakeClock.Advance(TimeSpan.FromMinutes(7));
        hub.ShowBlitzLevel(false);
        _host.RunSeconds(12f);

        Assert.Equal((coins, rest, true), (Balances().Coins, blitz.EventEndTimer, blitz.IsRecivedRewards));
        Assert.Equal(cardLevels + 1, CardLevels());

        // The gift shown again is the one that was paid.
        Assert.Equal(2, picked.Count);
        Assert.Equal(picked[0].Select(Kind), picked[1].Select(Kind));
    }

    [Fact]
    public void The_counting_routines_pay_after_their_wait_and_end_on_the_wallets_amount()
    {
        IslandHubScene.Register();
        var hub = IslandHud.Build().Hub;
        _host.Step(1);
        var (coins, crystals, _, _, _) = Balances();

        // With a wait of 1 s the wallet is still untouched after half a second; 3 s after the
        // start both the payment and the counting must be over.
        hub.StartRoutine(hub.CoinsAdder(50, 1f, 5));
        _host.RunSeconds(0.5f);
        Assert.Equal(coins, Balances().Coins);
        _host.RunSeconds(2.5f);
        Assert.Equal((coins + 50).ToString(System.Globalization.CultureInfo.InvariantCulture), hub.m_coinsText!.Text);

        // Too few to step by fifths: paid at once and shown without counting.
        hub.StartRoutine(hub.CrystalsAdd(3, 0.2f));
        // No host time has passed since the routine was started, so the payment must come in the
        // part that runs inside StartRoutine, before its first wait.
        Assert.Equal(crystals + 3, Balances().Crystals);
        _host.RunSeconds(0.5f);
        Assert.Equal((crystals + 3).ToString(System.Globalization.CultureInfo.InvariantCulture), hub.m_crystalsText!.Text);

        // Thousands are grouped, as everywhere else in the game.
        Glimmerdale.Game.Core.PlayerManager.Instance.Wallet.AddCurrency(Ornica.Meta.ScriptableObjects.Wallet.CurrencyType.Crystals, 2000 - crystals - 3);
        // The wallet was filled directly to exactly 2000, allowing for the crystals held at the
        // start and the 3 just paid; this call brings the text up to it.
        hub.UpdateCurrecnciesText(default);
        Assert.Equal("2,000", hub.m_crystalsText!.Text);
    }

    [Fact]
    public void The_profiles_daily_bonus_campaign_makes_the_calendar_due_from_level_5_and_its_claim_pays_the_day_once()
    {
        IslandHubScene.Register();
        Glimmerdale.Scenes.Bonus.DailyCalendarTemplates.Register();
        var hub = IslandHud.Build().Hub;
        hub.m_namedTemplates[Glimmerdale.Game.UI.Framework.PopupsScoup.DailyBonusWindow] = parent =>
            Glimmerdale.Scenes.UI.Windows.Build<Glimmerdale.Game.Bonus.DailyCalendar.DailyBonusUIController>(Glimmerdale.Game.UI.Framework.PopupsScoup.DailyBonusWindow, parent);
        hub.OpenDailyBonus = hub.ShowDailyBonus;
        var manager = DailyBonusesManager.Instance;
        _host.Step(1);
        manager.Init(new Track.WWWObjects.PlayerServerData.WWWPlayerDailyBonus());
        var profile = Newtonsoft.Json.Linq.JObject.Parse("""
            { "uuid": "p1", "t_data": { "daily_bonus:1": { "ID": "daily_bonus:1", "Type": "daily_bonus", "Data": [ { "name": "coins50", "value": "50" } ] } } }
            """);
        var player = PlayerManager.Instance.PlayerData;

        // Below level 5 the campaign brings no week, so the check only notes the time.
        player.CurrentLevelNumber = 4;
        hub.ReadCampaigns(profile, Clock.UtcNow.Ticks);
        Assert.False(manager.IsDailyBonusReady);

        // From level 5 the calendar falls due and the hub, which hears of it, queues its window; asked again, it does not.
        player.CurrentLevelNumber = 5;
        hub.ReadCampaigns(profile, Clock.UtcNow.Ticks);
        // Asked by hand after the hub has already heard of the due day: the queue must still hold
        // 1 window, not 2.
        hub.OnShowDailyBonus();
        Assert.Equal((1, 1), (hub.PopupsQueue.Count, manager.DayIndex));

        hub.PopupsQueue.ShowNextPopup();
        _host.RunSeconds(Glimmerdale.Game.UI.Framework.BaseUIController.POPUP_TIME + 0.1f);
        var calendar = hub.m_menusParent!.GetComponentInChildren<Glimmerdale.Game.Bonus.DailyCalendar.DailyBonusUIController>()!;
        // The second click must add nothing: the coins are compared below with a single day's
        // count from the table.
        calendar.OnSkipClicked();
        calendar.OnSkipClicked();
        _host.RunSeconds(2f);

        // The first day of the calendar is its table's first bonus, coins.
        var first = Resources.Load<DailyBonuses>(DailyBonuses.ResourcePath)!.DailyBonusesDict[0];
        Assert.Equal((DailyBonusType.coins50, first.BonusCount), (first.BonusType, Balances().Coins));
    }
}
