/*
 * Pins down the timing of the lobby's offers at three levels. The pure rules in LobbyOfferRules
 * get their times as arguments; MetaScreenMediator runs against recording fakes, with a clock that
 * the DataScope lets a test move; and one test loads the real lobby and presses the offer's
 * button. FreeStack plays the popup queue, so a test can hold a help chain open and end it by
 * hand, and AskingCloud counts requests to the server.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>When the lobby's timed offers come, how long their countdowns run, and what the lobby opens as it starts.</summary>
[Collection(DataCollection.Name)]
public sealed class LobbyOffersTests : IDisposable
{
    private readonly DataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Hours above 24 reach into the next day: from noon, hour 48 is 12 hours to midnight and 24
    /// more, 36 in all. At 23:30 hour 23 is past, so the countdown takes the 1800 seconds left to
    /// midnight.
    /// </summary>
    [Theory]
    [InlineData("2026-03-05 22:59:00", 23, 60)]
    [InlineData("2026-03-05 23:30:00", 23, 1800)]
    [InlineData("2026-03-05 23:30:00", 24, 1800)]
    [InlineData("2026-03-05 12:00:00", 48, 36 * 3600)]
    [InlineData("2026-03-05 00:00:00", 24, 24 * 3600)]
    public void A_countdown_runs_to_its_hour_or_to_midnight_once_that_hour_has_passed(string now, int hour, int seconds) =>
        Assert.Equal(seconds, LobbyOfferRules.SecondsToHour(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), hour));

    /// <summary>
    /// The time now is ten past the row's hour, so 23 means 23:10: eleven has passed and the target
    /// becomes midnight even on a later day.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 24)]
    [InlineData(false, 5, 23)]
    [InlineData(false, 23, 24)]
    public void The_daily_countdown_runs_to_midnight_on_the_first_day_and_to_eleven_later(bool firstDay, int hourNow, int expected)
    {
        var now = new DateTime(2026, 3, 5, hourNow, 10, 0);
        Assert.Equal(expected, LobbyOfferRules.DailyHour(firstDay ? now : now.AddDays(-2), now, anyEvent: false));
    }

    /// <summary>
    /// The levels are 16, 31 and so on, one more than a multiple of 15; level 1 fits that pattern
    /// too but is excluded.
    /// </summary>
    [Theory]
    [InlineData(16, true)]
    [InlineData(31, true)]
    [InlineData(17, false)]
    [InlineData(1, false)]
    public void The_rate_window_belongs_to_every_fifteenth_level_from_sixteen(int level, bool rate) =>
        Assert.Equal(rate, LobbyOfferRules.IsRateLevel(level));

    /// <summary>
    /// Counts whole dates, not days of the month: 30 March to 1 April is two days and due. The last
    /// row has the same day number a month apart, which a comparison of day numbers alone would
    /// take for the same day.
    /// </summary>
    [Theory]
    [InlineData("2026-03-05", "2026-03-06", false)]
    [InlineData("2026-03-05", "2026-03-07", true)]
    [InlineData("2026-03-30", "2026-04-01", true)]
    [InlineData("2026-03-05", "2026-04-05", true)]
    public void The_bundle_comes_every_other_calendar_day_across_months_too(string shown, string today, bool due)
    {
        var now = DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture).AddHours(12);
        // Three entries and a first start ten days back satisfy the other conditions, leaving the
        // date last shown to decide.
        var data = new BundlePackData { gameEnterCount = 3, firstInit = now.AddDays(-10), lastTimeShowed = DateTime.Parse(shown, System.Globalization.CultureInfo.InvariantCulture).AddHours(12) };

        Assert.Equal(due, LobbyOfferRules.NeedShowBundlePack(data, DateTime.MinValue, 5, false, now));
    }

    [Fact]
    public void The_party_pack_compares_calendar_dates_and_waits_for_six_in_the_morning()
    {
        var data = new PartyForThreeData { lastTimeShowed = new DateTime(2026, 3, 5, 9, 0, 0) };

        // Same day number, one month later: due at nine, refused at five because it is before six,
        // and refused on the very date it was last shown.
        Assert.True(LobbyOfferRules.NeedShowPartyForThree(data, 5, false, new DateTime(2026, 4, 5, 9, 0, 0)));
        Assert.False(LobbyOfferRules.NeedShowPartyForThree(data, 5, false, new DateTime(2026, 4, 5, 5, 0, 0)));
        Assert.False(LobbyOfferRules.NeedShowPartyForThree(data, 5, false, new DateTime(2026, 3, 5, 20, 0, 0)));
    }

    /// <summary>
    /// Gaps are filled with unused packs first: 0 alone gains 1 and 2. When 0 and 3 are finished
    /// and 1 and 2 active, the first finished pack, 0, comes back into play. A full set of three is
    /// left alone.
    /// </summary>
    [Theory]
    [InlineData(new int[] { 0 }, new int[] { }, new[] { 0, 1, 2 }, new int[] { })]
    [InlineData(new[] { 1, 2 }, new[] { 0, 3 }, new[] { 1, 2, 0 }, new[] { 3 })]
    [InlineData(new[] { 0, 1, 2 }, new[] { 3 }, new[] { 0, 1, 2 }, new[] { 3 })]
    public void Party_packs_keep_three_in_play(int[] active, int[] finished, int[] activeAfter, int[] finishedAfter)
    {
        var data = new PartyForThreeData { activePacksId = [.. active], finishedPacksId = [.. finished] };
        LobbyOfferRules.RefreshPacks(data);
        Assert.Equal(activeAfter, data.activePacksId);
        Assert.Equal(finishedAfter, data.finishedPacksId);
    }

    [Fact]
    public void The_rate_window_opens_once_on_its_level_and_again_fifteen_levels_on()
    {
        var model = new PlayerModel { level = 16 };
        var services = new RecordingServices();
        var lobby = new MetaScreenMediator(model, new RecordingView(), services);

        lobby.ShowRateGamePopup();
        lobby.ShowRateGamePopup();
        model.level = 17;
        lobby.ShowRateGamePopup();
        model.level = 31;
        lobby.ShowRateGamePopup();

        // Two openings from four calls: the first at 16 and the one at 31. The repeat at 16 and
        // the call at 17 open nothing.
        Assert.Equal(2, services.Opened.Count(name => name == PopupsScoup.RateGamePopup));
    }

    [Fact]
    public void A_start_time_that_no_longer_reads_hides_the_achievement_button_without_a_fault()
    {
        var lobby = new MetaScreenMediator(new PlayerModel(), new RecordingView(), new RecordingServices());
        var shown = new List<bool>();
        lobby.SetOfferButton = (_, visible, _, _) => shown.Add(visible);
        Prefs.SetString(MetaScreenMediator.AchievementStartKey, "not a date");

        lobby.ShowAchievementPack();
        lobby.ShowAchievementPack();

        // Both calls must report the button as hidden; the second shows that the unreadable text
        // does no harm on a later visit either.
        Assert.Equal([false, false], shown);
    }

    [Theory]
    [InlineData(1, MetaScreenMediator.NewEventTip)]
    [InlineData(3, MetaScreenMediator.NewLocationTip)]
    public void The_event_tip_names_a_new_event_at_its_first_place_and_a_new_place_after(int places, int tip)
    {
        var model = new PlayerModel { MarkTessaEventProgress = [.. Enumerable.Range(0, places).Select(_ => new Ornica.Models.Data.LocationProgress())] };
        var lobby = new MetaScreenMediator(model, new RecordingView(), new RecordingServices());
        var shown = new List<int>();
        lobby.ShowEventTip = shown.Add;

        lobby.ShowEventPopup();

        Assert.Equal([tip], shown);
        // The tip's number is also stored, so that a later visit can tell which tip has been
        // shown.
        Assert.Equal(tip, Prefs.GetInt(MetaScreenMediator.ShowEventTipKey, 0));
    }

    [Fact]
    public void The_party_and_bundle_windows_wait_out_a_help_chain_and_come_at_its_end()
    {
        var services = new RecordingServices();
        var stack = new FreeStack { IsHelpStateNow = true };
        var lobby = new MetaScreenMediator(new PlayerModel(), new RecordingView(), services) { PopupStack = stack };

        lobby.ShowPartyForThree();
        lobby.ShowBundlePack();
        // While the help chain runs the windows are only queued as actions on the stack.
        Assert.Empty(services.Opened);

        stack.IsHelpStateNow = false;
        stack.EndChain();
        Assert.Equal([PopupsScoup.PartyForThreePopup, PopupsScoup.BundlePackPopup], services.Opened);
        // Each action must unsubscribe itself when it runs, or the windows would open again at the
        // end of the next chain.
        Assert.Empty(stack.AtChainEnd);
    }

    [Fact]
    public void An_ended_countdown_is_set_up_again_a_second_later()
    {
        var model = new PlayerModel { level = 2 };
        var services = new RecordingServices();
        var lobby = new MetaScreenMediator(model, new RecordingView(), services);
        lobby.StartOffers();
        // Drops what StartOffers scheduled, so that the count below covers only the updates.
        services.Delayed.Clear();

        // Past the longest countdown, which at hour 48 can last two days, so the running ones have
        // ended.
        _scope.Clock.Advance(TimeSpan.FromHours(49));
        lobby.OnUpdate();
        lobby.OnUpdate();

        // Three countdowns schedule one restart each; the second update must not schedule them
        // again.
        Assert.Equal(3, services.Delayed.Count);
    }

    [Fact]
    public void A_running_offer_has_one_button_in_the_lobby_which_opens_its_window()
    {
        using var host = new HeadlessHost(failOnError: true, dataFolder: _scope.Folder);
        Glimmerdale.Engine.Drawing.Screen.SetWindowSize(1280, 720);
        Glimmerdale.Scenes.GameBoot.Start(null, "en");
        Glimmerdale.Game.Bonus.DebugOptions.Instance.SkipTutorial();
        // Written before the scene loads, so that the lobby finds the achievement offer already
        // running as it opens.
        Glimmerdale.Game.Shop.Offers.OfferClock.Write(MetaScreenMediator.AchievementStartKey, Clock.UtcNow);
        host.Load("MetaUI");
        host.RunSeconds(3);

        var view = Node.FindObjectOfType<MetaScreenView>()!;
        // Picks out offer buttons by the "Offer" ending of their node names; renaming such a node
        // would hide it from this check.
        var shown = view.TopPanel.GetComponentsInChildren<Engine.UI.Button>().Where(b => b.Node.Name.EndsWith("Offer", StringComparison.Ordinal) && b.Node.ActiveInHierarchy).ToList();
        Assert.Equal([view.TopBar.m_achievementPackBtn!], shown);

        shown[0].Press();
        host.RunSeconds(1);
        Assert.True(Node.FindInScenes(PopupsScoup.AchievementPackPopup) is { ActiveInHierarchy: true });
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-24)]
    [InlineData(-24 * 7)]
    public void A_clock_set_back_after_an_offer_showed_runs_it_for_its_life_once_more_and_never_longer(int hoursBack)
    {
        var now = Clock.UtcNow;
        var model = new PlayerModel
        {
            PartyForThreeData = new PartyForThreeData { lastTimeShowed = now.AddMinutes(-10) },
            BundlePackData = new BundlePackData { lastTimeShowed = now.AddMinutes(-30) },
        };
        var lobby = new MetaScreenMediator(model, new RecordingView(), new RecordingServices()) { PopupStack = new FreeStack() };
        Glimmerdale.Game.Shop.Offers.OfferClock.Write(MetaScreenMediator.AchievementStartKey, now.AddMinutes(-5));
        var texts = new Dictionary<OfferButton, string>();
        lobby.SetOfferButton = (button, _, text, _) => texts[button] = text;

        // Turning the clock back puts the stored start times in the future, where a plain
        // subtraction would give more time than the offer's whole life.
        _scope.Clock.Advance(TimeSpan.FromHours(hoursBack));
        lobby.ShowAchievementPack();
        lobby.ShowPartyForThreePack();
        lobby.ShowBundlePackUI();
        // The remaining time is capped at the full life, 30 minutes for two offers and 24 hours
        // for the bundle, though 5, 10 and 30 minutes had already passed.
        Assert.Equal(("30:00", "30:00", "24:00:00"), (texts[OfferButton.AchievementPack], texts[OfferButton.PartyForThree], texts[OfferButton.BundlePack]));

        // Neither does the party pack come again on the day the clock went back to.
        Assert.False(LobbyOfferRules.NeedShowPartyForThree(model.PartyForThreeData, 10, false, Clock.UtcNow));

        // One minute more than the 30-minute life, so both short offers must have ended; the
        // bundle still has hours to go and is not asked.
        _scope.Clock.Advance(TimeSpan.FromMinutes(31));
        texts.Clear();
        lobby.ShowAchievementPack();
        lobby.ShowPartyForThreePack();
        Assert.Equal(("", ""), (texts[OfferButton.AchievementPack], texts[OfferButton.PartyForThree]));
    }

    // A screen with every window shipped and no popup open; counts the offers that leave a chain's end.
    [Fact]
    public void The_lobby_asks_the_game_server_for_the_group_only_while_the_player_has_none()
    {
        var cloud = new AskingCloud();
        var model = new PlayerModel { UserGroupType = SplitTestGroupType.None };
        model.SetCloud(cloud);

        // Asking never touches the popup queue.
        ILobbyPopupStack stack = new Glimmerdale.Scenes.Lobby.LobbyPopupStack(new SignalBus(), null!);
        stack.AskServerForSplitTestGroup();
        // Once the model has a group, the second request must stop before it reaches the cloud,
        // which leaves the count at 1.
        model.UserGroupType = SplitTestGroupType.B;
        stack.AskServerForSplitTestGroup();

        Assert.Equal(1, cloud.Asked);
    }

    private sealed class AskingCloud : IPlayerModelCloud
    {
        public int Asked { get; private set; }

        public Task SavePlayerModel(string playerModelJson) => Task.CompletedTask;

        public void SettleCloudCopy(DateTime shownSaveTime)
        {
        }

        public void GetSplitTest() => Asked++;

        public void SetSplitTest(SplitTestGroupType group)
        {
        }
    }

    /// <summary>
    /// Reports no open popup and has each window asked for, so only IsHelpStateNow can make an
    /// offer wait here.
    /// </summary>
    private sealed class FreeStack : ILobbyPopupStack
    {
        public int OpenPopups => 0;

        public bool IsHelpStateNow { get; set; }

        public List<Action> AtChainEnd { get; } = [];

        public void EndChain()
        {
            // Loops over a copy, because the actions unsubscribe as they run and changing the list
            // during the loop would throw.
            foreach (var action in AtChainEnd.ToList())
            {
                action();
            }
        }

        public bool HasWindow(string name) => true;

        public void OnCloseRequested(Action action, bool subscribe)
        {
        }

        public void OnPopupClosed(Action action, bool subscribe)
        {
        }

        public void OnChainEventComplete(Action action, bool subscribe)
        {
            // Removing before adding keeps one entry when the same action is subscribed twice;
            // delegates are equal when target and method match.
            AtChainEnd.Remove(action);
            if (subscribe)
            {
                AtChainEnd.Add(action);
            }
        }

        public void ShowHelpBuilding()
        {
        }

        public void AskServerForSplitTestGroup()
        {
        }
    }
}
