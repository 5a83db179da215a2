/*
 * Drives the hub's reward pieces and settings window one at a time, built from their templates
 * onto a bare canvas instead of inside a running hub. Timed steps on the headless host play the
 * money box and ad claim animations, while the settings tests call the click handlers directly and
 * watch the delegates and state they change. `Events` catches analytics so that reports can be
 * compared as text.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Shop.Analytics;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Settings;
using Glimmerdale.Scenes.Island.Hub.Settings;
using Glimmerdale.Scenes.Island.Hub.Stores;
using Glimmerdale.Scenes.UI.Popups;

namespace Glimmerdale.Game.Tests.Island.Hub;

/// <summary>The hub's money box, its ad reward and its older settings window.</summary>
[Collection(DataCollection.Name)]
public sealed class HubRewardsTests : IDisposable
{
    private const float Shown = BaseUIController.POPUP_TIME + 0.1f;
    private const float Hidden = BaseUIController.POPOUT_TIME + 0.1f;

    private readonly DataScope _data;
    private readonly HeadlessHost _host;
    private readonly Node _canvas;

    public HubRewardsTests()
    {
        // Static state is reset before the data folder and the host are made, so that nothing they
        // set up is wiped by it.
        StaticState.ResetAll();
        _data = new DataScope();
        _host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        Sprite.RegisterLoader();
        HubRewardTemplates.Register();
        OlderWindowGallery.Register();
        Glimmerdale.Scenes.Core.Audio.AudioTemplates.Register();
        IslandAssets.Register();
        Localization.Load(Path.Combine(Resources.ContentRoot, "text"));
        _canvas = Node.CreateUI("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    public void Dispose()
    {
        Localization.Reset();
        _host.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void A_full_box_sends_its_crystals_off_a_tenth_of_a_second_apart_and_hides_after_the_last()
    {
        var box = HubRewardTemplates.MoneyBoxAnimation();
        box.Node.SetParent(_canvas);
        var crystals = box.crystals[0].Parent!;
        box.StartGetReward();

        Assert.Equal(6, box.crystals.Count);
        Assert.True(crystals.ActiveSelf);
        Assert.Equal(MoneyBoxAnimationController.FullBoxTrigger, StateAfterAFrame(box.m_animator!));
        // Six crystals a tenth of a second apart take 0.6 s. The box must not be hiding at about
        // 0.55 s and must be by about 0.65 s, so the two checks bracket the last crystal.
        _host.RunSeconds(0.55f);
        Assert.NotEqual(MoneyBoxAnimationController.HideTrigger, box.m_animator!.GetCurrentStateInfo(0).Name);
        _host.RunSeconds(0.1f);
        Assert.Equal(MoneyBoxAnimationController.HideTrigger, box.m_animator.GetCurrentStateInfo(0).Name);
        _host.RunSeconds(1.5f);
        Assert.False(box.IsAlive);
    }

    [Fact]
    public void Skipping_a_reaction_runs_its_callback_once_and_a_second_skip_runs_nothing()
    {
        var box = HubRewardTemplates.MoneyBoxAnimation();
        box.Node.SetParent(_canvas);
        var called = 0;
        box.StartReaction(10, () => called++);
        Assert.True(box.m_skipHandler!.ActiveSelf);

        // The first skip uses up the callback and switches off the handler; the count of 1 after
        // two calls shows that nothing is left to run.
        box.SkipReactionAnimation();
        box.SkipReactionAnimation();
        Assert.Equal(1, called);
        Assert.False(box.m_skipHandler.ActiveSelf);

        box.SetVisibleFullIndicator(true);
        Assert.True(box.m_fullIndicator!.ActiveSelf);
        Assert.False(box.m_counterIndicator!.ActiveSelf);
    }

    [Fact]
    public void A_claimed_ad_reward_plays_its_claim_once_then_reports_it_with_the_window_gone()
    {
        var ads = HubRewardTemplates.AdReward(_canvas);
        var claims = 0;
        ads.OnClaimReward += () => claims++;
        ads.Show();
        _host.RunSeconds(Shown);

        ads.OnClaimRewardClicked();
        // By the end of this wait the claim animation is on the canvas, but `OnClaimReward` stays
        // silent until that animation has played.
        _host.RunSeconds(Hidden);
        var claim = _canvas.Children.Single(static child => child.Name.StartsWith("AdClaimAnimation", StringComparison.Ordinal));
        Assert.Equal(0, claims);
        _host.RunSeconds(1f);
        Assert.Equal(1, claims);
        Assert.False(claim.IsAlive);
        Assert.False(ads.Node.ActiveSelf);
        Assert.False(AdvertisementsManager.Instance.IsRewardedAdReady);
    }

    [Fact]
    public void The_settings_window_reports_the_language_on_opening_and_the_3d_switch_reports_the_state_before_it()
    {
        // Listening starts before `InitView`, because opening the window already sends the
        // language event.
        var events = Events.Listen();
        var player = PlayerManager.Instance.PlayerData;
        player.Language = "Russian";
        player.IsRateApp = true;
        player.Is3d = true;
        var settings = IslandSettingsTemplate.Build(_canvas);
        var set3d = new List<bool>();
        settings.Set3d = set3d.Add;

        settings.InitView(isLogedFb: false, isNotificationsOn: true, player);
        Assert.Equal(["Language change|Russian"], events.Lines);
        Assert.False(settings.m_rateButtonController!.Interactable);
        Assert.Equal("ru", Localization.LanguageCode);

        // One click gives two values: `Set3d` gets the new state, false, while the analytics line
        // carries the old one, "On".
        settings.On3DClicked();
        Assert.Equal([false], set3d);
        Assert.Equal("3d status change|On", events.Lines[^1]);
    }

    [Fact]
    public void The_social_button_asks_for_a_login_exactly_while_it_shows_not_connected()
    {
        var settings = IslandSettingsTemplate.Build(_canvas);
        var asked = new List<bool>();
        settings.FB = asked.Add;
        settings.InitView(isLogedFb: false, isNotificationsOn: true, PlayerManager.Instance.PlayerData);
        // The value passed to `FB` is the wish to log in, the opposite of what is shown: not
        // connected gives true, and after `ChangeFbText(isLogin: true)` the same click gives
        // false.
        settings.OnFBClicked();
        settings.ChangeFbText(isLogin: true);
        settings.OnFBClicked();

        Assert.Equal([true, false], asked);
    }

    [Fact]
    public void The_sound_switch_mutes_the_island_and_is_remembered_at_the_next_opening()
    {
        var player = PlayerManager.Instance.PlayerData;
        player.IsSoundOn = true;
        var settings = IslandSettingsTemplate.Build(_canvas);
        settings.InitView(false, true, player);

        settings.OnSoundClicked();
        Assert.False(player.IsSoundOn);
        // The second opening is given the player whose `IsSoundOn` the click turned off, so it
        // must show the off sprite.
        settings.InitView(false, true, player);
        Assert.Same(settings.m_soundOffSprite, settings.m_soundImage!.Sprite);
    }

    [Fact]
    public void A_tab_shows_its_page_and_marks_its_button_alone()
    {
        var settings = IslandSettingsTemplate.Build(_canvas);
        settings.OnCommunityTabClicked();

        Assert.Equal([false, true, false], settings.m_activeTabsGos.Select(static tab => tab.GetChild(0).ActiveSelf));
        // The backs come in pairs, two per tab: the chosen middle tab has its pair at positions 2
        // and 3 off, and the pairs of the other tabs stay on.
        Assert.Equal([true, true, false, false, true, true], settings.m_backGos.Select(static back => back.ActiveSelf));
        Assert.True(settings.m_communityGos[0].ActiveSelf);
        Assert.False(settings.m_settingsGos[0].ActiveSelf);
    }

    /// <summary>
    /// A trigger set on the animator shows in its state after the next step, so one frame runs
    /// before the name is read.
    /// </summary>
    private string StateAfterAFrame(Animator animator)
    {
        _host.Step();
        return animator.GetCurrentStateInfo(0).Name;
    }

    private sealed class Events : AnalyticSystem
    {
        public List<string> Lines { get; } = [];

        public static Events Listen()
        {
            var events = new Events();
            new AnalyticsManager([new AnalyticSystemConfig(events, AnalyticSystemId.DevToDev)]).Start();
            return events;
        }

        /// <summary>
        /// Keeps the event name and the parameter values, joined by a bar, and drops the keys: a
        /// `Language change` event with the value Russian becomes `Language change|Russian`.
        /// </summary>
        public override void CustomEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>> eventParams) =>
            Lines.Add(string.Join("|", eventParams.Select(static p => p.Value).Prepend(eventName)));
    }
}
