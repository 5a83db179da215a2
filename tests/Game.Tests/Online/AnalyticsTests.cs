/*
 * Checks what the game reports to its analytics back ends. The constructor installs the local
 * systems over an event file in a temporary data scope, tests fire events through the same static
 * entry points as the game, and the file's JSON lines are read back by system and event name. The
 * game-server back end is the exception: its messages go to a channel that tests replace in the
 * container. Managers, counters and player instances are static, so all of it is reset before and
 * after each test.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Glimmerdale.Engine;
using Glimmerdale.Game.Shop.Analytics;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Online;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which these need because they share static
/// state.
/// </summary>
[Collection(DataCollection.Name)]
public sealed class AnalyticsTests : IDisposable
{
    private readonly DataScope _scope;
    private readonly AnalyticsSettings _settings = new();
    private readonly AnalyticsEventFile _file;

    public AnalyticsTests()
    {
        // The reset comes first, so that the scope and the installer start from clean statics and
        // are not wiped by it.
        StaticState.ResetAll();
        _scope = new DataScope();
        _file = new AnalyticsEventFile(_settings);
        // The installer gets the same file object that the helpers below read, so events can be
        // checked without going through the disk.
        AnalyticsInstaller.Create(_settings, _file).Start();
    }

    public void Dispose()
    {
        // Statics are let go before the data scope they may still refer to is disposed.
        StaticState.ResetAll();
        _scope.Dispose();
    }

    [Fact]
    public void Fails_count_rises_with_each_loss_is_reported_by_the_win_and_starts_again_after_it()
    {
        var model = new PlayerModel();
        var level = new Match3LevelFacts(MovesMade: 7, ShufflesCount: 1, IsBoosterUsed: true, MoveLimit: 20, ProgressPercent: 40);
        // Three losses, one win and one more loss give the counts 1, 2, 3, 3, 1: a win reports the
        // losses before it, and only then is the counter cleared.
        for (var i = 0; i < 3; i++)
        {
            Match3Analytics.FireEvent(Match3EventType.LevelFailed, false, model, level);
        }

        Match3Analytics.FireEvent(Match3EventType.LevelComplete, false, model, level);
        Match3Analytics.FireEvent(Match3EventType.LevelFailed, true, model, level);

        // The prefix keeps only the level events and drops the other lines that the same calls may
        // write for this system.
        var devToDev = Events("DevToDev").Where(e => e.Name.StartsWith("level_", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            ["level_failed_display:1", "level_failed_display:2", "level_failed_display:3", "level_complete_display:3", "level_failed_display:1"],
            devToDev.Select(e => e.Name + ":" + e.Params.GetProperty("fails_count").GetInt32()));
        Assert.Equal(1, Match3Analytics.CurrentLevelFailsCount);
        // The win and the losses alike add their 7 moves, so five events make 35.
        Assert.Equal(5 * 7, Match3Analytics.TotalMoves);
        // The flag goes out as the number 1, not as a JSON true.
        Assert.Equal(1, devToDev[3].Params.GetProperty("is_boosters_used").GetInt32());
        Assert.Equal(20, devToDev[3].Params.GetProperty("available_moves_amount").GetInt32());
    }

    [Fact]
    public void A_reported_loss_keeps_the_level_s_counters_for_the_next_try_and_a_reported_win_clears_them()
    {
        var progress = Ornica.Match3.PlayerProgressDirector.Instance;
        var counts = Ornica.Match3.LevelsGlobalParams.Instance;
        var file = _scope.PathOf(Ornica.Match3.LevelsGlobalParams.LEVELS_GLOBAL_PARAMS_NAME);
        // The counters belong to the selected level, so level 12 has to be selected before they
        // are raised.
        counts.SelectLevelParams(Ornica.Match3.LevelsGlobalParams.LevelName(12));
        progress.IncrementCurrentLevelFailsCounter();
        progress.IncrementCurrentLevelFailsCounter();
        progress.IncrementIsSoCloseCounter();

        Match3Analytics.FireEvent(Match3EventType.LevelFailed, false, new PlayerModel(), Match3LevelFacts.None);
        // Reporting the loss does not raise this counter again: the two increments above still
        // make 2.
        Assert.Equal(2, progress.GetCurrentLevelFailsCount());
        Assert.Equal("""{"Standart_Level_0012":{"levelFailsCount":2,"soCloseCount":1}}""", File.ReadAllText(file));

        Match3Analytics.FireEvent(Match3EventType.LevelComplete, false, new PlayerModel(), Match3LevelFacts.None);
        // The win removes the level's whole entry and not just its numbers, so the stored object
        // is empty.
        Assert.Equal("{}", File.ReadAllText(file));
        // Selecting the level again shows that a new try starts from zero, with nothing brought
        // back from memory.
        counts.SelectLevelParams(Ornica.Match3.LevelsGlobalParams.LevelName(12));
        Assert.Equal(0, progress.GetCurrentLevelFailsCount());
    }

    [Fact]
    public void Offline_the_game_server_back_end_drops_events_and_nothing_waits_or_throws()
    {
        var model = new PlayerModel();
        // One clock covers all the events below, so a back end that waited for a connection would
        // break the two-second bound.
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 50; i++)
        {
            Match3Analytics.FireEvent(Match3EventType.StartLevelButton, false, model, Match3LevelFacts.None);
        }

        // From here on the channel throws at each request. The exception must not reach the
        // caller, nor keep the other systems from getting the event.
        Container.Project.Substitute<IMetricsChannel>(new BrokenChannel());
        Match3Analytics.FireEvent(Match3EventType.LevelFailed, false, model, Match3LevelFacts.None);
        // The model may be null for this event.
        Match3Analytics.FireEvent(Match3EventType.ZeroLives, false, null, Match3LevelFacts.None);

        Assert.InRange(clock.ElapsedMilliseconds, 0, 2000);
        var devToDev = Events("DevToDev");
        // 50 button events, one loss and one zero-lives event make 52. Progression lines come with
        // the first 51 only, as the zero-lives event adds none.
        Assert.Equal(52, devToDev.Count(e => !e.Name.EndsWith("_progression", StringComparison.Ordinal)));
        Assert.Equal(51, devToDev.Count(e => e.Name.EndsWith("_progression", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_game_server_gets_escaped_texts_with_invariant_numbers()
    {
        // Replacing the channel in the container catches the request before any network is
        // involved.
        var channel = new RecordingChannel();
        Container.Project.Substitute<IMetricsChannel>(channel);
        // A device whose numbers use a decimal comma; the run's reset puts the invariant culture back.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        AnalyticsManager.SendCustomEvent("palette_purchased",
            [new("tx", "a\"b\\c"), new("price", 4.99), new("amount", 3)], AnalyticSystemId.Custom);

        // One event must make exactly one request, under the procedure name the server expects.
        var (procedure, payload) = Assert.Single(channel.Sent);
        Assert.Equal(NakamaAnalyticsSystem.SaveMetricsProcedure, procedure);
        var metric = JsonDocument.Parse(payload).RootElement;
        Assert.Equal("palette_purchased", metric.GetProperty("eventName").GetString());
        // The event's data is itself JSON packed into a string, so it is parsed a second time. The
        // quote and the backslash must come through both layers unchanged.
        var data = JsonDocument.Parse(metric.GetProperty("jsonData").GetString()!).RootElement;
        Assert.Equal("a\"b\\c", data.GetProperty("tx").GetString());
        // Numbers travel as texts here, so formatting with the device's culture would give 4,99 in
        // place of 4.99.
        Assert.Equal("4.99", data.GetProperty("price").GetString());
        Assert.Equal("3", data.GetProperty("amount").GetString());
        // The back end adds the platform itself; the event did not pass it.
        Assert.Equal(NakamaAnalyticsSystem.PlatformName, data.GetProperty("platform").GetString());
        // Events for this system go to the channel only and leave no line in the local file.
        Assert.Empty(Events("Custom"));
    }

    [Fact]
    public void The_event_file_holds_json_lines_within_its_bound_and_never_a_key()
    {
        AnalyticsManager.SendPurchaseEvent("tx-1", 4.99m, "store.pack1", "USD",
            AnalyticSystemId.Facebook, AnalyticSystemId.AppsFlyer, AnalyticSystemId.DevToDev, AnalyticSystemId.Custom);
        // An event whose value is a configured key; the checks on the file and the log below must
        // not find it.
        AnalyticsManager.SendCustomEvent("leak", [new("k", AnalyticsSettings.DefaultDevToDevSecret)], AnalyticSystemId.Firebase);
        AnalyticsManager.SendCustomEvent("mixed", [new("flag", true), new("n", 2)], AnalyticSystemId.Firebase, AnalyticSystemId.Facebook);
        // 400 events with 500 characters of padding each push at least 200,000 characters through
        // the file, which must still end within MaxFileBytes.
        var filler = new string('x', 500);
        for (var i = 0; i < 400; i++)
        {
            AnalyticsManager.SendCustomEvent("fill", [new("i", i), new("pad", filler)], AnalyticSystemId.Facebook);
        }

        var text = File.ReadAllText(_scope.PathOf(_settings.FileName));
        Assert.InRange(new FileInfo(_scope.PathOf(_settings.FileName)).Length, 1, _settings.MaxFileBytes);
        Assert.All(_settings.Secrets, secret => Assert.DoesNotContain(secret, text, StringComparison.Ordinal));
        // The log is searched as well, since a message about a refused event could itself repeat
        // the key.
        Assert.DoesNotContain(_scope.Lines, line => _settings.Secrets.Any(s => line.Text.Contains(s, StringComparison.Ordinal)));
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The last line is the last event sent, number 399, so keeping to the bound does not cost
        // the newest event.
        Assert.Equal(399, JsonDocument.Parse(lines[^1]).RootElement.GetProperty("params").GetProperty("i").GetInt32());

        // A fresh file sees the purchase as the back ends that take purchases report it, and plain values only where asked.
        var fresh = new AnalyticsEventFile(new AnalyticsSettings { FileName = "second.jsonl" });
        // The earlier set-up is dropped before the new one starts, so that the events below are
        // written to the fresh file.
        AnalyticsManager.Forget();
        AnalyticsInstaller.Create(_settings, fresh).Start();
        AnalyticsManager.SendPurchaseEvent("tx-2", 1.5m, "store.pack2", "EUR",
            AnalyticSystemId.Facebook, AnalyticSystemId.AppsFlyer, AnalyticSystemId.DevToDev);
        AnalyticsManager.SendCustomEvent("mixed", [new("flag", true), new("n", 2)], AnalyticSystemId.Firebase, AnalyticSystemId.Facebook);
        // The purchase was sent to three systems but leaves lines for two, as Facebook records
        // none. Sorting makes the check independent of the order of writing.
        Assert.Equal(
            ["AppsFlyer af_purchase", "DevToDev real_payment", "Facebook mixed", "Firebase mixed"],
            fresh.Lines.Select(l => JsonDocument.Parse(l).RootElement).Select(e => e.GetProperty("system").GetString() + " " + e.GetProperty("event").GetString()).Order());
        var firebase = JsonDocument.Parse(fresh.Lines.Last()).RootElement.GetProperty("params");
        // The boolean must be missing from the last event's parameters, and the log must hold the
        // message about a wrong type.
        Assert.False(firebase.TryGetProperty("flag", out _));
        Assert.Contains(_scope.Lines, line => line.Text == LocalAnalyticSystem.WrongTypeMessage);
    }

    // A key is matched against the line as written, so the line must carry it as it is, not escaped.
    [Theory]
    [InlineData("Hm7pDw2QzeL9tUx4cVa8RkB3nYs6GfJo")]
    [InlineData("a1B+c2D/e3F==")]
    [InlineData("key<&>'x")]
    [InlineData("schlüssel-ключ")]
    public void A_key_is_kept_out_of_the_event_file_whatever_characters_it_holds(string secret)
    {
        // The key under test is set in the file's own settings, because that is where the file
        // learns what to keep out.
        var file = new AnalyticsEventFile(new AnalyticsSettings { DevToDevSecret = secret, FileName = "keys.jsonl" });
        AnalyticsManager.Forget();
        AnalyticsInstaller.Create(_settings, file).Start();

        AnalyticsManager.SendCustomEvent("leak", [new("k", secret), new("n", 1)], AnalyticSystemId.Firebase);
        AnalyticsManager.SendCustomEvent("plain", [new("k", "nothing secret")], AnalyticSystemId.Firebase);

        // The whole event with the key is dropped, including its harmless number; the plain one
        // after it is still written.
        var line = Assert.Single(file.Lines);
        Assert.Equal("plain", JsonDocument.Parse(line).RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void Island_currency_changes_are_reported_as_earned_or_purchased()
    {
        var wallet = Glimmerdale.Game.Core.IslandAssets.NewWallet();
        // Adding is reported as Earned and spending as Purchased. The amount spent is written as a
        // positive 15, so only the type tells the direction.
        wallet.AddCurrency(Ornica.Meta.ScriptableObjects.Wallet.CurrencyType.Coins, 40);
        wallet.SpendCurrency(Ornica.Meta.ScriptableObjects.Wallet.CurrencyType.Coins, 15);
        // This call goes straight to the report, without a wallet; earned: false alone must give
        // the type Purchased.
        Ornica.ScriptableObjects.Wallet.PlayerWalletCasino.SendAnalyticsCurrencyAccrual(5, "Gold", earned: false);

        var accruals = Events("DevToDev").Where(e => e.Name == Track.Analytics.CurrencyAccrualEvent)
            .Select(e => e.Params.GetProperty("currency").GetString() + ":" + e.Params.GetProperty("amount").GetString() + ":" + e.Params.GetProperty("type").GetString());
        Assert.Equal(["Coins:40:Earned", "Coins:15:Purchased", "Gold:5:Purchased"], accruals);
    }

    /// <summary>
    /// Level 8 is a milestone and adds a numbered event for two systems, while 9 is not. During the
    /// event even level 8 loses its milestone, along with the two lines about the player's own
    /// level.
    /// </summary>
    [Theory]
    [InlineData(8, false, "AppsFlyer level_achieved_8,Facebook level_achieved_8,DevToDev current_level,DevToDev level_up")]
    [InlineData(9, false, "DevToDev current_level,DevToDev level_up")]
    [InlineData(8, true, "")]
    public void A_won_level_is_a_milestone_and_outside_events_the_player_s_level(int level, bool markTessa, string extra)
    {
        var model = new PlayerModel { MarkTessaEventActive = markTessa };
        MarketingAnalytics.LevelAchievedEvent(level, model);

        // Firebase level_up stands here twice on purpose: each won level writes two such lines,
        // and the comparison counts duplicates.
        string[] always = ["Facebook level_achieved", "AppsFlyer level_achieved", "DevToDev level_achieved", "Firebase level_up", "Firebase level_up"];
        Assert.Equal([.. always, .. extra.Split(',', StringSplitOptions.RemoveEmptyEntries)], AllEvents().Select(e => e.System + " " + e.Name), Unordered);
        var achieved = Events("DevToDev").Single(e => e.Name == MarketingAnalytics.LevelAchieved).Params;
        Assert.Equal(level, achieved.GetProperty("level").GetInt32());
        // One equality checks both ways: the game_event parameter must be there during the event
        // and absent outside it.
        Assert.Equal(markTessa, achieved.TryGetProperty("game_event", out var gameEvent) && gameEvent.GetString() == "mark_tessa");
        if (!markTessa)
        {
            // The level-up event carries the level reached, not the one won: winning 8 reports 9.
            Assert.Equal(level + 1, Events("DevToDev").Single(e => e.Name == "level_up").Params.GetProperty("level").GetInt32());
        }
    }

    [Fact]
    public void The_first_run_tutorial_is_reported_at_its_start_and_its_end()
    {
        MarketingAnalytics.TutorialStartedEvent();
        MarketingAnalytics.TutorialFinishedEvent();

        // The order of the lines counts here. The tutorial's start is step -1 and its end is step
        // -2, and lines without a step show only their name.
        Assert.Equal(
            ["DevToDev tutorial:-1", "Firebase tutorial_begin", "DevToDev tutorial:-2", "Facebook tutorial_finished", "DevToDev tutorial_finished",
                "AppsFlyer tutorial_finished", "Firebase tutorial_complete"],
            AllEvents().Select(e => e.System + " " + e.Name + (e.Params.TryGetProperty("step", out var step) ? ":" + step.GetInt32() : "")));
    }

    [Fact]
    public void Lobby_reports_carry_where_the_player_stands_and_since_when_the_location_is_open()
    {
        // The payments are fractional on purpose: 4.2 must be reported as the whole number 5.
        var model = new PlayerModel { amountCoins = 75, PaymentsAmount = 4.2f, LocationsProgress = [new(true), new(false)] };
        PlayerModel.Instance = model;
        var lobby = new InGameAnalytics(() => model);
        lobby.OnLocationStarted();
        // The date is read before the clock moves. Starting the same location again two days later
        // must leave it alone, as all three events are expected to carry this first value.
        var started = InGameAnalytics.LocationStartedDate((int)model.CurrentLocationType);
        _scope.Clock.Advance(TimeSpan.FromDays(2));
        lobby.OnLocationStarted();
        // Two choices are made so that the report has to pick one; the purchase must name item 9,
        // the later of them.
        model.CurrentLocationProgress.ChooseItem(4, 1);
        model.CurrentLocationProgress.ChooseItem(9, 2);

        lobby.OnItemPurchased(isNewPurchase: true);
        lobby.OnItemPurchased(isNewPurchase: false);
        // Buying lives is reported only through a subscription, so it has to fall between Start
        // and Stop.
        lobby.Start();
        // Gives the player exactly the price of the lives, in whatever currency the model data
        // asks for, so that the purchase can succeed.
        model.AddCurrencies(model.CurrentModelData.costType, model.CurrentModelData.restorePrice);
        Assert.True(model.LivesController.TryBuyLives());
        lobby.Stop();

        var events = Events("DevToDev");
        Assert.Equal(["interior_purchase", "interior_replacement", "purchase_lives"], events.Select(e => e.Name));
        Assert.True(started > 0);
        Assert.All(events, e => Assert.Equal(started, e.Params.GetProperty("location_start").GetInt32()));
        Assert.Equal(9, events[0].Params.GetProperty("item_id").GetInt32());
        Assert.Equal(5, events[0].Params.GetProperty("payments_amount").GetInt32());
        // The purchase was reported before the currency for the lives was added, so its balance is
        // still the 75 set at the start.
        Assert.Equal(75, events[0].Params.GetProperty("balance_coins").GetInt32());
        // A replacement carries no item number, unlike a new purchase.
        Assert.False(events[1].Params.TryGetProperty("item_id", out _));
    }

    [Fact]
    public void Boosters_used_in_a_level_report_their_own_prices_in_order_and_losing_the_last_life_in_the_lobby_is_reported()
    {
        var model = new PlayerModel();
        PlayerModel.Instance = model;
        Match3Analytics.BoosterUsed(3, 90);
        Match3Analytics.BoosterUsed(5, 190);
        Match3Analytics.ListenToLives();
        // Listening twice must not double the report: the expected list holds a single lives_zero.
        Match3Analytics.ListenToLives();
        var lives = new Ornica.Common.LivesController(1, 0, Clock.UtcNow.Ticks, DefaultModelData.DefModelData(), model);
        // Going from the controller's single life to none is what sets off the event.
        lives.LivesCount = 0;

        var events = Events("DevToDev");
        // Each booster keeps its own price, 90 for 3 and 190 for 5, and the lines follow the order
        // of use.
        Assert.Equal(["booster_used_click:3:90", "booster_used_click:5:190", "lives_zero"],
            events.Select(e => e.Name + (e.Params.TryGetProperty("booster_id", out var id) ? $":{id.GetInt32()}:{e.Params.GetProperty("booster_price").GetInt32()}" : "")));
        Assert.Equal(1, events[2].Params.GetProperty("user_level").GetInt32());
        // The stored booster ids must be used up by the reports, so that none is left over for a
        // later one.
        Assert.Empty(Ornica.Match3.PlayerProgressDirector.Instance.AnalyticsBonusId);
    }

    /// <summary>
    /// Outside the event the given number 12 is used, padded to four digits. During it the number
    /// is ignored and the name comes from the 3 levels of the event's own progress.
    /// </summary>
    [Theory]
    [InlineData(false, "Level_0012")]
    [InlineData(true, "Love_Level_0003")]
    public void A_level_s_progression_is_named_by_number_or_during_an_event_by_its_place(bool christmas, string expected)
    {
        var model = new PlayerModel { ChristmasEventActive = christmas, ChristmasEventProgress = [new() { Match3Levels = 3 }] };
        Assert.Equal(expected, Match3Analytics.ProgressionId(model, 12));
    }

    /// <summary>
    /// Compares sorted copies, so order is ignored but duplicates still count. The constant hash
    /// keeps the comparer valid, since lists that differ only in order must hash alike.
    /// </summary>
    private static readonly EqualityComparer<IEnumerable<string>> Unordered = EqualityComparer<IEnumerable<string>>.Create(
        (a, b) => a!.Order().SequenceEqual(b!.Order()), _ => 0);

    /// <summary>
    /// Lines are parsed anew at each call and keep the order of writing, so a test has to call this
    /// after its last event.
    /// </summary>
    private List<(string System, string Name, JsonElement Params)> AllEvents() =>
        [.. _file.Lines.Select(l => JsonDocument.Parse(l).RootElement)
            .Select(e => (e.GetProperty("system").GetString()!, e.GetProperty("event").GetString()!, e.GetProperty("params")))];

    /// <summary>
    /// Matches the system name exactly and leaves it out of the result, for tests that look at a
    /// single back end.
    /// </summary>
    private List<(string Name, JsonElement Params)> Events(string system) =>
        [.. _file.Lines.Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("system").GetString() == system)
            .Select(e => (e.GetProperty("event").GetString()!, e.GetProperty("params")))];

    private sealed class RecordingChannel : IMetricsChannel
    {
        /// <summary>
        /// Keeps the requests in the order they were sent, so a test can check their number as well
        /// as their content.
        /// </summary>
        public List<(string, string)> Sent { get; } = [];

        public void SendRequest(string procedure, string payloadJson) => Sent.Add((procedure, payloadJson));
    }

    /// <summary>
    /// Fails inside the call itself, the hardest case for the sender, since the exception comes up
    /// through the code that fires the event.
    /// </summary>
    private sealed class BrokenChannel : IMetricsChannel
    {
        public void SendRequest(string procedure, string payloadJson) => throw new InvalidOperationException("socket closed");
    }
}
