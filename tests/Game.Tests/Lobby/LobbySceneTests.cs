/*
 * Runs the whole game headless from its loading screen and checks what a player sees and what is
 * saved, by pressing buttons on the live views and letting game time pass. A test usually goes
 * through ThroughTheLoadingScreen, which can change the player model before Play is pressed and
 * hands back the finished lobby view. From there it finds windows by searching the scene and reads
 * results from PlayerModel.Instance, the scene's signal bus or the saved files. Nothing moves
 * between presses unless the host is stepped, so the waits are part of each scenario. The data
 * folder outlives the host, which lets a test dispose the host, boot another and find the same
 * player.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Social.Friends;
using Glimmerdale.Game.Social.Lives;
using Glimmerdale.Game.Social.Profile;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes;
using Ornica.Common;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.UI.Screens;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The start as a new player meets it: the loading screen, Tahoe, a purchase that survives a restart.</summary>
[Collection(DataCollection.Name)]
public sealed class LobbySceneTests : IDisposable
{
    /// <summary>
    /// Created once per test and passed to every Boot, so a second start within one test reads what
    /// the first one saved.
    /// </summary>
    private readonly DataScope _data = new();
    /// <summary>
    /// Not readonly, because the restart tests put a new host here. Dispose then closes whichever
    /// host is current.
    /// </summary>
    private HeadlessHost _host;

    /// <summary>
    /// xUnit builds a new instance for each test and each Theory case, so every one starts with its
    /// own boot and its own data scope.
    /// </summary>
    public LobbySceneTests()
    {
        _host = Boot();
    }

    /// <summary>
    /// The host goes first, while the data folder it was started on is still there, and the
    /// folder's scope after it.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Starts the game at the loading screen but runs no time, so the caller decides how far it
    /// gets. On a restart the old host has to be disposed before this is called.
    /// </summary>
    private HeadlessHost Boot()
    {
        var host = new HeadlessHost(failOnError: false, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start("LoadingScreen", "en");
        return host;
    }

    /// <summary>
    /// Saves a picture only when GLIMMERDALE_SHOTS names a folder. Without it the call does
    /// nothing, so no assertion may depend on the file.
    /// </summary>
    private static void Shoot(string name)
    {
        var folder = Environment.GetEnvironmentVariable("GLIMMERDALE_SHOTS");
        if (folder is not null)
        {
            Screenshot.SavePng(Path.Combine(folder, name + ".png"), 1280, 720);
        }
    }

    /// <summary>
    /// Needs a freshly booted host standing at the loading screen. The before action runs when the
    /// player model exists but Play has not been pressed, so the lobby is built from the changed
    /// model. Without an action the player enters as loaded.
    /// </summary>
    private MetaScreenView ThroughTheLoadingScreen(Action<PlayerModel>? before = null)
    {
        _host.RunSeconds(1);
        Shoot("loading-intro");
        var loading = Node.FindObjectOfType<LoadingScreenView>()!;
        // Play is checked on both sides of its unlocking: closed after 1 second, open after 1 + 7
        // = 8 seconds.
        Assert.False(loading.PlayInteractable);
        _host.RunSeconds(7);
        Shoot("loading");
        Assert.True(loading.PlayInteractable);

        before?.Invoke(PlayerModel.Instance!);
        loading.playButton.Press();
        // The second press follows with no step in between, so every test on this path also covers
        // a double tap on Play.
        loading.playButton.Press();
        return WaitForLobby("lobby");
    }

    /// <summary>
    /// Steps until a live lobby view has its mediator, for 600 steps at most. It does not assert
    /// that the lobby came; the caller's first use of the view shows that. It serves both the first
    /// entry and the moves between locations.
    /// </summary>
    private MetaScreenView WaitForLobby(string shot)
    {
        for (var i = 0; i < 600 && Node.FindObjectOfType<MetaScreenView>() is not { IsAlive: true, Mediator: not null }; i++)
        {
            _host.Step();
        }

        // The transition's wings open after the lobby is built.
        _host.RunSeconds(2.5f);
        Shoot(shot);
        // Searched for again instead of kept from the loop: when one lobby gives way to another,
        // the old view can still meet the loop's condition, and the wait above gives the new one
        // time to replace it.
        return Node.FindObjectOfType<MetaScreenView>()!;
    }

    /// <summary>
    /// Walks to Play by itself instead of using ThroughTheLoadingScreen, because it has to look at
    /// the wing on every step of the passage and not just at the end.
    /// </summary>
    [Fact]
    public void Play_shuts_the_wing_over_the_start_screen_before_the_lobby_is_built()
    {
        _host.RunSeconds(8);
        Node.FindObjectOfType<LoadingScreenView>()!.playButton.Press();
        var wing = Glimmerdale.Game.Core.Scenes.TransitionSceneManager.Instance.WingAnimator!;
        var states = new List<string>();
        // Ends as soon as a live lobby view exists, without waiting for its mediator, so the state
        // read right after the loop is the wing's at the moment the lobby appears.
        for (var i = 0; i < 600 && Node.FindObjectOfType<MetaScreenView>() is not { IsAlive: true }; i++)
        {
            // Recorded before the step, so the list holds the states that came before the lobby;
            // "In" among them means the wing was seen closing.
            states.Add(wing.GetCurrentStateInfo().Name);
            _host.Step();
        }

        // Uncovered, the lobby would flash up and only then be shut and opened again.
        Assert.Contains("In", states);
        Assert.Equal("Covered", wing.GetCurrentStateInfo().Name);
        _host.RunSeconds(3);
        Assert.Equal("Hidden", wing.GetCurrentStateInfo().Name);
    }

    /// <summary>
    /// Level 6 brings the offer up, and the game is closed while it is still open. The second start
    /// must show the button in its place and not open the offer again.
    /// </summary>
    [Fact]
    public void A_player_who_quits_at_the_christmas_offer_finds_the_christmas_button_at_the_next_start()
    {
        ThroughTheLoadingScreen(model => model.level = 6);
        _host.RunSeconds(0.5f);
        Assert.True(Node.FindObjectOfType<ChristmasEventPopupMediator>()!.m_view.IsVisible());

        _host.Dispose();
        _host = Boot();
        // No before action this time: the level and the memory of the offer have to come from the
        // first run's saved files.
        var view = ThroughTheLoadingScreen();
        _host.RunSeconds(2);

        Assert.True(view.ChristmasButton.Node.ActiveSelf);
        // A missing mediator counts as not visible, so the check holds both when the window was
        // never made and when it is hidden.
        Assert.False(Node.FindObjectOfType<ChristmasEventPopupMediator>()?.m_view.IsVisible() ?? false);
    }

    /// <summary>
    /// Goes there and back: Tahoe, the offer, the Love location, Tahoe again. Each move builds a
    /// new lobby view, so the old variable must not be used for the new place.
    /// </summary>
    [Fact]
    public void After_level_five_the_christmas_cabin_is_offered_once_entered_and_left()
    {
        var view = ThroughTheLoadingScreen(model => model.level = 6);
        Assert.False(view.ChristmasBackButton.Node.ActiveSelf);
        _host.RunSeconds(0.5f);
        Shoot("christmas-popup");
        var popup = Node.FindObjectOfType<ChristmasEventPopupMediator>()!;
        Assert.True(popup.m_view.IsVisible());
        Assert.True(view.ChristmasButton.Node.ActiveSelf);

        popup.m_view.playBtn.Press();
        var cabin = WaitForLobby("love");
        Assert.NotSame(view, cabin);
        Assert.True(PlayerModel.Instance!.ChristmasEventActive);
        Assert.Equal("Love", PlayerModel.Instance.CurrentLocationName);
        Assert.Equal(4, cabin.Place.GetComponentsInChildren<Button>().Count());
        Assert.True(cabin.ChristmasBackButton.Node.ActiveSelf);
        // Yields the mediator only if it exists and is visible; null therefore stands for both
        // "none" and "hidden", and a reopened offer fails the test.
        Assert.Null(Node.FindObjectOfType<ChristmasEventPopupMediator>() is { } again && again.m_view.IsVisible() ? again : null);

        cabin.ChristmasBackButton.Press();
        var city = WaitForLobby("back");
        Assert.Equal("Tahoe", PlayerModel.Instance.CurrentLocationName);
        Assert.True(city.ChristmasButton.Node.ActiveSelf);
        // Gives the offer time to come up by itself before its absence is checked.
        _host.RunSeconds(2);
        Assert.False(Node.FindObjectOfType<ChristmasEventPopupMediator>()?.m_view.IsVisible() ?? false);
    }

    [Fact]
    public void Out_of_lives_the_play_button_offers_a_refill_for_gold_which_lets_the_next_press_start_a_level()
    {
        var view = ThroughTheLoadingScreen();
        var model = PlayerModel.Instance!;
        // The lobby is already built when the controller is swapped for one with no lives, so the
        // next press of Play has to ask the model's current controller.
        model.MainLivesController = new LivesController(0, 0, Clock.UtcNow.Ticks, model.ModelStaticData, model);
        var opened = new List<string>();
        // Subscribed after the lobby is up, since the bus belongs to the active scene's container.
        // The list thus starts with the first press of Play.
        SceneManager.ActiveScene.Container!.Bus.Subscribe<OpenPopupSignal>(signal => opened.Add(signal.popupName));

        view.Play.Press();
        _host.RunSeconds(0.5f);
        Shoot("lives");
        var popup = Node.FindObjectOfType<GetLifesMediator>()!;
        Assert.True(popup.m_view.IsVisible());
        // Out of lives, the counter shows the wait for the next life.
        Assert.Matches(@"^\d\d:\d\d$", view.TopBar.m_playerLivesView!._livesText!.Text);

        popup.m_view.m_restoreLifeBtn.Press();
        _host.RunSeconds(0.5f);
        Assert.False(popup.m_view.IsVisible());
        // A new player has 210 gold, so the refill must give 5 lives and take exactly the restore
        // price, once.
        Assert.Equal((5, 210 - model.ModelStaticData.restorePrice), (model.LivesController.LivesCount, model.amountCoins));
        Assert.Equal("5", view.TopBar.m_playerLivesView!._livesText!.Text);

        view.Play.Press();
        // The order tells the story: the first press led to the refill, the second to the level.
        // Had the refill not counted, the lives window would stand here twice.
        Assert.Equal([PopupsScoup.GetLifesPopup, PopupsScoup.StartM3LevelPopup], opened);
    }

    [Fact]
    public void Out_of_lives_a_greyed_video_button_says_why_and_opens_once_videos_are_allowed()
    {
        var view = ThroughTheLoadingScreen();
        var model = PlayerModel.Instance!;
        model.MainLivesController = new LivesController(0, 0, Clock.Now.Ticks, model.ModelStaticData, model);

        view.Play.Press();
        _host.RunSeconds(3f);
        var popup = Node.FindObjectOfType<GetLifesMediator>()!;
        var video = popup.m_view._watchAdBtn!;

        // A new player counts as a payer up to level 20 and is offered no videos: the window tells so.
        Assert.False(video.Interactable);
        Assert.True(popup.m_view._videoReason!.Node.ActiveSelf);
        Assert.Equal("Videos open after level 20", popup.m_view._videoReason.Text);
        Shoot("lives-video-reason");

        model.IsPurchasingPlayer = false;
        // Changing the flag on the model is followed by an explicit check, so that the button
        // works out again whether a video may be watched.
        video.Node.GetComponent<Glimmerdale.Game.Shop.Ads.AdButton>()!.CheckCanCollect();
        _host.RunSeconds(1f);
        Assert.True(video.Interactable);
        Assert.False(popup.m_view._videoReason.Node.ActiveSelf);
    }

    [Fact]
    public void The_top_panels_gear_opens_the_settings_and_closing_them_brings_the_panels_back()
    {
        var view = ThroughTheLoadingScreen(model =>
        {
            model.PrivacyAccepted = true;
            model.IsIntroSeen = true;
            // The names are read from the tutorial data instead of being written out, so a chain
            // added later is marked as done here too.
            model.TutorialChains = [.. Glimmerdale.Game.Lobby.Tutorial.TutorialDataManager.Load().tutorialChains.Select(chain => chain.Name)];
        });
        view.TopBar.m_settingBtn!.Press();
        _host.RunSeconds(0.5f);
        var settings = Node.FindObjectOfType<Glimmerdale.Game.UI.Settings.GameSettingsMediator>()!;
        Assert.True(settings.m_view.IsVisible());
        Assert.False(view.TopPanel.ActiveSelf);

        // Closes by the bus signal for the topmost window instead of a button, and the top panel
        // has to return by that route as well.
        SceneManager.ActiveScene.Container!.Bus.Fire(new Ornica.UI.Signals.CloseLastPopupSignal());
        _host.RunSeconds(1);
        Assert.False(settings.m_view.IsVisible());
        Assert.True(view.TopPanel.ActiveSelf);
    }

    /// <summary>
    /// Both stored values are run, so a switch stuck in one position fails one of them. With false,
    /// the "off" label shows first; the press stores true and the "on" label appears.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_notifications_switch_shows_the_stored_choice_and_a_press_stores_the_other(bool stored)
    {
        var view = ThroughTheLoadingScreen(model =>
        {
            model.PrivacyAccepted = true;
            model.IsIntroSeen = true;
            model.TutorialChains = [.. Glimmerdale.Game.Lobby.Tutorial.TutorialDataManager.Load().tutorialChains.Select(chain => chain.Name)];
            // Stored before the lobby and the settings window are opened, so the window has to
            // read the choice and cannot rely on a default.
            Glimmerdale.Game.Core.PlayerPrefsManager.SetNotificationsEnabled(stored);
        });
        view.TopBar.m_settingBtn!.Press();
        _host.RunSeconds(0.5f);
        var settings = Node.FindObjectOfType<Glimmerdale.Game.UI.Settings.GameSettingsMediator>()!;
        Assert.Equal(stored, settings.m_view.m_notificationsOnLabel!.ActiveSelf);
        Assert.Equal(!stored, settings.m_view.m_notificationsOffLabel!.ActiveSelf);

        settings.m_view.m_notifications!.Press();
        _host.RunSeconds(0.2f);
        Assert.Equal(!stored, Glimmerdale.Game.Core.PlayerPrefsManager.GetNotificationsEnabled());
        Assert.Equal(!stored, settings.m_view.m_notificationsOnLabel.ActiveSelf);
    }

    [Fact]
    public void Gold_bought_in_the_store_is_heard_through_the_one_wallet_and_shows_on_the_lobbys_counter_at_once()
    {
        var view = ThroughTheLoadingScreen(model =>
        {
            model.PrivacyAccepted = true;
            model.IsIntroSeen = true;
            model.TutorialChains = [.. Glimmerdale.Game.Lobby.Tutorial.TutorialDataManager.Load().tutorialChains.Select(chain => chain.Name)];
        });
        var gold = PlayerModel.Instance!.amountCoins;
        Assert.Equal(Glimmerdale.Game.UI.Common.Amounts.Grouped(gold), view.TopBar.m_coinBalanceLbl.Text);

        // Every window that shows a balance listens to the scene's wallet; the store pays through the same one.
        var heard = new List<CurrencyType>();
        // Listens on the wallet resolved from the scene. If the store paid through another
        // instance, the list would stay empty.
        SceneManager.ActiveScene.Container!.Resolve<Ornica.ScriptableObjects.Wallet.PlayerWalletCasino>().CurrencyAdded += heard.Add;
        SceneManager.ActiveScene.Container!.Bus.Fire(OpenPopupSignal.Create(Glimmerdale.Game.UI.Framework.PopupsScoup.InAppStorePopup, null, []));
        _host.RunSeconds(1);
        var store = Node.FindObjectOfType<Glimmerdale.Game.Shop.Store.InAppStoreMediator>()!;
        store.SmallViews[1].buyButton.Press();
        _host.RunSeconds(0.5f);
        var test = Node.FindInScenes(Glimmerdale.Scenes.Shop.TestStoreWindow.NodeName)!;
        test.Find("Window/Body/TestBuy")!.GetComponent<Button>()!.Press();

        // The lobby's counter holds the bought gold as soon as the store has paid it, and after the store has closed.
        var paid = Glimmerdale.Game.UI.Common.Amounts.Grouped(gold + 250);
        // Stops at the first sight of a changed balance, so the counter is checked while the
        // purchase is fresh and not after some later refresh. For a new player 210 becomes 460.
        _host.RunUntil(() => PlayerModel.Instance!.amountCoins != gold, 60);
        // Exactly one entry: a second payment or a repeated event would add another Gold.
        Assert.Equal([CurrencyType.Gold], heard);
        Assert.Equal(paid, view.TopBar.m_coinBalanceLbl.Text);
        _host.RunSeconds(1);
        Assert.False(store.m_view.IsVisible());
        Assert.Equal(paid, view.TopBar.m_coinBalanceLbl.Text);
        // Loads into a separate model, which shows that the gold reached the disk and not just the
        // running player.
        var saved = new PlayerModel();
        Assert.True(Ornica.Services.LocalDataStoreService.TryLoadFromLocal<PlayerModel>(saved));
        Assert.Equal(gold + 250, saved.amountCoins);
    }

    [Fact]
    public void A_language_change_rewrites_the_lobbys_level_and_the_profile_writes_its_date_money_and_lives_as_they_stand()
    {
        var view = ThroughTheLoadingScreen(model =>
        {
            model.PrivacyAccepted = true;
            model.IsIntroSeen = true;
            model.TutorialChains = [.. Glimmerdale.Game.Lobby.Tutorial.TutorialDataManager.Load().tutorialChains.Select(chain => chain.Name)];
            // The seventh of March tells the two orders apart: month first gives 03/07, day first
            // would give 07/03.
            model.startingDate = new DateTime(2026, 3, 7);
            model.amountMoney = 12500;
        });
        var level = PlayerModel.Instance!.Match3LevelPerLocation;
        using var language = new LanguageScope();
        Assert.Equal($"Level {level}", view.Level.Text);

        Assert.True(Localization.SetLanguage("ru"));
        _host.RunSeconds(0.2f);
        Assert.Equal($"Уровень {level}", view.Level.Text);
        view.TopBar.m_avatarBtn!.Press();
        _host.RunSeconds(0.5f);
        var profile = Node.FindObjectOfType<ProfileMediator>()!.m_view;
        Assert.Equal("03/07/2026", profile.startingDate.Text);
        Assert.Equal("12500", profile.money.Text);

        // Infinite lives read in hours and minutes, as the lives panel writes them.
        PlayerModel.Instance!.LivesController.AddLives(Ornica.ScriptableObjects.Wallet.LivesType.Infinite, 125);
        _host.RunSeconds(0.2f);
        Assert.StartsWith("∞ 2h ", profile.lives.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Calls the formatting method directly and needs no lobby; the language is the one thing that
    /// differs between the cases.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_starting_date_is_written_month_first_in_every_language(string language)
    {
        using var scope = new LanguageScope();
        Assert.True(Localization.SetLanguage(language));
        Assert.Equal("03/07/2026", ProfileMediator.StartingDateText(new DateTime(2026, 3, 7)));
    }

    [Fact]
    public void A_player_without_a_chosen_name_is_called_by_the_languages_word_and_keeps_the_stored_one()
    {
        using var language = new LanguageScope();
        var view = ThroughTheLoadingScreen(model =>
        {
            model.PrivacyAccepted = true;
            model.IsIntroSeen = true;
            model.TutorialChains = [.. Glimmerdale.Game.Lobby.Tutorial.TutorialDataManager.Load().tutorialChains.Select(chain => chain.Name)];
        });
        var model = PlayerModel.Instance!;
        // Adds the difference, so the balance ends at 12500 whatever it was; from 350 that would
        // be 12150.
        model.AddCurrencies(CurrencyType.Dollar, 12500 - model.GetBalance(CurrencyType.Dollar));
        Localization.SetLanguage("ru");
        // Russian groups thousands with a no-break space and English with a comma. The label is
        // read without a step, so it must change along with the language.
        Assert.Equal("12\u00a0500", view.TopBar.m_moneyBalanceLbl.Text);
        Assert.StartsWith("Игрок!", Glimmerdale.Game.Lobby.Tutorial.CasinoTutorialController.Instance!.FormatString("Tutorial/START_1"));

        view.TopBar.m_avatarBtn!.Press();
        _host.RunSeconds(0.5f);
        var profile = Node.FindObjectOfType<ProfileMediator>()!;
        Assert.Equal("Игрок", profile.m_view.playerName.Text);
        profile.m_view.nameButton.Press();
        _host.RunSeconds(0.5f);
        var naming = Node.FindObjectOfType<CreateProfileMediator>()!;
        Assert.Equal("Игрок", naming.m_view.nameInput.Text);

        // Taken as offered, the word is not stored: in English the player is still "Player".
        naming.m_view.continueButton.Press();
        _host.RunSeconds(0.5f);
        // The stored name stays the default although the field showed the Russian word.
        // DisplayName translates that default, while a name the player chose reads the same in
        // either language.
        Assert.Equal(PlayerModel.DefaultName, model.name);
        Localization.SetLanguage("en");
        Assert.Equal("Player", model.DisplayName);
        Assert.Equal("12,500", view.TopBar.m_moneyBalanceLbl.Text);
        model.name = "Игорь";
        Localization.SetLanguage("ru");
        Assert.Equal("Игорь", model.DisplayName);
    }

    [Fact]
    public void The_profile_lists_the_friends_waiting_for_an_answer_and_asks_for_a_login_before_lives_go_to_friends()
    {
        var view = ThroughTheLoadingScreen(model =>
        {
            model.PrivacyAccepted = true;
            model.IsIntroSeen = true;
            model.TutorialChains = [.. Glimmerdale.Game.Lobby.Tutorial.TutorialDataManager.Load().tutorialChains.Select(chain => chain.Name)];
        });
        var lives = Container.Current.Resolve<PlayerGiveAskLifeModel>();
        // The requests are entered before the profile opens, so its cards are built from them: one
        // friend to send a life to the list, two asking for one.
        lives.SetFriendsSendLife("ann");
        lives.SetFriendsAskLife("bob");
        lives.SetFriendsAskLife("cid");
        view.TopBar.m_avatarBtn!.Press();
        _host.RunSeconds(0.5f);

        var friends = Node.FindObjectOfType<ProfileFriendsView>()!;
        // Inactive cards are left out, and the list is fixed by ToList because answering a card
        // removes it from the panel during the loop below.
        var cards = friends.m_cardsParent.GetComponentsInChildren<FriensGiveAskLifeMediator>().Where(card => card.Node.ActiveSelf).ToList();
        Assert.Equal([("ann", CampaignType.SendLife), ("bob", CampaignType.AskLife), ("cid", CampaignType.AskLife)], cards.Select(card => (card.PlayerID, card.Type)));
        Assert.False(friends.emptyText!.Node.ActiveSelf);
        foreach (var card in cards)
        {
            card.m_view.m_applyBtn.Press();
            _host.RunSeconds(0.1f);
        }

        Assert.Equal(0, friends.CardCount);
        Assert.True(friends.emptyText.Node.ActiveInHierarchy);
        Assert.Equal((0, 0), (lives.friendsSendLife.Count, lives.friendsAskLife.Count));

        // Lives go between friends of the social network: without a login the player is sent to connect first.
        var profile = Node.FindObjectOfType<ProfileMediator>()!;
        var opened = new List<string>();
        Container.Current.Bus.Subscribe<OpenPopupSignal>(signal => opened.Add(signal.popupName));
        profile.OnAskLife();
        // The same model now counts as logged in, so of the two calls the first must open the
        // connect window and the second the window for lives, with the campaign set to sending.
        Container.Current.Resolve<PlayerCashModel>().isFacebook = true;
        profile.OnGiveLife();
        Assert.Equal([Glimmerdale.Game.UI.Framework.PopupsScoup.FacebookConnectPopup, Glimmerdale.Game.UI.Framework.PopupsScoup.GiveAskLifesPopup], opened);
        Assert.Equal(CampaignType.SendLife, lives.GetCurrentCampaignType());
    }

    [Fact]
    public void The_name_and_avatar_change_from_the_profile_and_a_short_name_is_refused()
    {
        // A player past the first lessons: a new one meets the privacy terms and Tessa's lessons first.
        var view = ThroughTheLoadingScreen(model =>
        {
            model.PrivacyAccepted = true;
            model.IsIntroSeen = true;
            model.TutorialChains = [.. Glimmerdale.Game.Lobby.Tutorial.TutorialDataManager.Load().tutorialChains.Select(chain => chain.Name)];
        });
        view.TopBar.m_avatarBtn!.Press();
        _host.RunSeconds(0.5f);
        var profile = Node.FindObjectOfType<ProfileMediator>()!;
        Assert.True(profile.m_view.IsVisible());
        Assert.Equal("Player", profile.m_view.playerName.Text);
        Assert.False(view.TopPanel.ActiveSelf);

        profile.m_view.nameButton.Press();
        _host.RunSeconds(0.5f);
        var naming = Node.FindObjectOfType<CreateProfileMediator>()!;
        var window = naming.m_view;
        // Two letters keep the button closed and six open it. The exact limit between them is not
        // tested here.
        window.nameInput.Text = "Jo";
        Assert.False(window.continueButton.Interactable);
        window.nameInput.Text = "Joanna";
        Assert.True(window.continueButton.Interactable);
        window.avatars[4].IsOn = true;
        Shoot("name");
        window.continueButton.Press();
        _host.RunSeconds(0.5f);

        var model = PlayerModel.Instance!;
        Assert.Equal(("Joanna", 4), (model.name, model.avatarIndexCurrent));
        Assert.False(window.IsVisible());
        Assert.Equal("Joanna", profile.m_view.playerName.Text);
        Shoot("profile");

        profile.m_view.closeButton.Press();
        _host.RunSeconds(0.5f);
        Assert.True(view.TopPanel.ActiveSelf);
        var saved = new PlayerModel();
        // Reads the saved file itself into a fresh model, so the name and the picture are proven
        // to be written and not just held in memory.
        saved.FromJson(File.ReadAllText(Ornica.Services.LocalDataStoreService.GetPathForType(typeof(PlayerModel))));
        Assert.Equal(("Joanna", 4), (saved.name, saved.avatarIndexCurrent));

        // A social login given up from the settings leaves the chosen picture in place.
        view.TopBar.m_settingBtn!.Press();
        _host.RunSeconds(0.5f);
        var settings = Node.FindObjectOfType<Glimmerdale.Game.UI.Settings.GameSettingsView>()!;
        settings.m_fbConnectBtn!.Press();
        _host.RunSeconds(0.5f);
        var social = Node.FindObjectOfType<Glimmerdale.Game.Online.SocialLoginPopupView>()!;
        social.cancelButton!.Press();
        _host.RunSeconds(0.5f);
        Assert.Equal(4, model.avatarIndexCurrent);
    }

    /// <summary>
    /// One long path in which each stage builds on the last: buy a look, hold the item to change
    /// it, press Play, restart. The sums further down count on the untouched starting money.
    /// </summary>
    [Fact]
    public void A_new_player_plays_from_the_loading_screen_buys_a_lamp_and_finds_it_after_a_restart()
    {
        var view = ThroughTheLoadingScreen();
        var model = PlayerModel.Instance!;
        Assert.Equal((350, 210, "Player"), (model.amountMoney, model.amountCoins, model.name));
        var slots = view.Place.GetComponentsInChildren<Button>().ToList();
        Assert.Equal(4, slots.Count);
        Assert.True(view.TopPanel.ActiveSelf);

        slots[0].Press();
        _host.RunSeconds(1);
        Assert.True(view.SelectionPopup.IsVisible());
        Shoot("chooser");
        view.SelectionPopup.ToggleItems[1].Choose();
        view.SelectionPopup.selectBtn.Press();
        _host.RunSeconds(1.5f);
        Shoot("bought");
        // Variants count from 1 and tiles from 0, so tile 1 is stored as variant 2, and tile 2
        // further down as variant 3.
        Assert.Equal(2, model.CurrentLocationProgress.VariantsChosen[1]);
        Assert.Equal(4, view.Place.GetComponentsInChildren<Button>().Count());

        var lamp = view.LocationController.GetLocationItemById(1)!;
        // Keeps the sprites as they are before the hold, to compare with once the chooser is open.
        var looks = view.Place.GetComponentsInChildren<Image>().Select(picture => picture.Sprite).ToList();
        lamp.OnPointerDown(new Engine.Input.PointerEventData());
        // Opening takes a hold, not a touch: after 0.4 seconds nothing has opened, after 1.2 in
        // all the chooser is there.
        _host.RunSeconds(0.4f);
        Assert.False(view.SelectionPopup.IsVisible());
        _host.RunSeconds(0.8f);
        Assert.True(view.SelectionPopup.IsVisible());
        // A change costs the same for every look; the look the lamp has is on, its price faded.
        Assert.Equal(["50", "50", "50"], view.SelectionPopup.ToggleItems.Select(tile => tile._price.Text));
        Assert.Equal([false, true, false], view.SelectionPopup.ToggleItems.Select(tile => tile.m_toggle.IsOn));
        Assert.Equal(0.3f, view.SelectionPopup.ToggleItems[1]._price.Color.A, 2);

        // Held open, the lamp keeps its look until another is picked.
        Assert.Equal(looks, view.Place.GetComponentsInChildren<Image>().Select(picture => picture.Sprite));
        view.SelectionPopup.ToggleItems[2].Choose();
        view.SelectionPopup.selectBtn.Press();
        _host.Step();
        Assert.Equal(3, model.CurrentLocationProgress.VariantsChosen[1]);
        // The first look cost 150 and the change 50, which leaves 150 of the 350.
        Assert.Equal(350 - 150 - 50, model.amountMoney);

        var opened = new List<string>();
        SceneManager.ActiveScene.Container!.Bus.Subscribe<OpenPopupSignal>(signal => opened.Add(signal.popupName));
        view.Play.Press();
        _host.Step();
        Shoot("play");
        Assert.Contains(PopupsScoup.StartM3LevelPopup, opened);
        var money = model.amountMoney;

        _host.Dispose();
        _host = Boot();
        ThroughTheLoadingScreen();
        var restarted = PlayerModel.Instance!;
        // A different instance shows that the values below come from the saved files and not from
        // the first run's model.
        Assert.NotSame(model, restarted);
        Assert.Equal(3, restarted.CurrentLocationProgress.VariantsChosen[1]);
        Assert.Equal(money, restarted.amountMoney);
        Assert.DoesNotContain(1, restarted.CurrentLocationProgress.VacantItems);
    }
}
