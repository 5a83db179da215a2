/*
 * Joins the island hub to its windows, its HUD and the gallery. Register ties window names to
 * builders and gallery samples, and Build assembles the live hub: it takes the parts from
 * IslandHud, gives the hub its window factories through Templates, connects clicks through Buttons
 * and then starts the music. The factories mostly go through Windows.Build with the names used in
 * Register, so registration has to come before the hub opens such a window. The remaining methods
 * serve the gallery: they prepare a player, or show a window, the scroll or the event buttons over
 * a canvas already in the scene.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Privacy;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Popups;

namespace Glimmerdale.Scenes.Island.Hub;

/// <summary>The island hub in its scene: the HUD with the hub on it, its windows' templates, and the HUD's buttons.</summary>
public static class IslandHubScene
{
    /// <summary>
    /// Each entry pairs a name with a builder and a sample. The type given to Sample must be the
    /// controller type the builder returns, since ShowWindow asks Windows.Build for that same type
    /// under that name. A window that needs data passes a fill action as well.
    /// </summary>
    public static void Register()
    {
        Windows.Register(PopupsScoup.RateUsWindow, HubWindowTemplates.RateUs, Sample<PopupUIController>(PopupsScoup.RateUsWindow));
        Windows.Register(PopupsScoup.SpecialOfferWindow, HubWindowTemplates.SpecialOffer, Sample<PopupUIController>(PopupsScoup.SpecialOfferWindow));
        Windows.Register(PopupsScoup.LocationInProgressWindow, HubWindowTemplates.LocationInProgress,
            Sample<PopupUIController>(PopupsScoup.LocationInProgressWindow));
        Windows.Register(PopupsScoup.GetCoinsWindow, HubWindowTemplates.GetCoins, Sample<PopupUIController>(PopupsScoup.GetCoinsWindow));
        Windows.Register(PopupsScoup.ExitGameWindow, HubWindowTemplates.ExitGame, Sample<PopupUIController>(PopupsScoup.ExitGameWindow));
        Windows.Register(PopupsScoup.VersionUpdateWindow, HubWindowTemplates.VersionUpdate, Sample<PopupUIController>(PopupsScoup.VersionUpdateWindow));
        Windows.Register(PopupsScoup.ShareFriendsWindow, HubWindowTemplates.ShareFriends, Sample<PopupUIController>(PopupsScoup.ShareFriendsWindow));
        Windows.Register(PopupsScoup.MaxLifeWindow, HubWindowTemplates.MaxLife, Sample<PopupUIController>(PopupsScoup.MaxLifeWindow));
        Stores.HubStoresScene.Register();
        Windows.Register(PopupsScoup.LocationCompletedWindow, LocationWindowTemplates.Completed, Sample<LocationCompleteUIPopUpController>(PopupsScoup.LocationCompletedWindow));
        Windows.Register(PopupsScoup.LocationOpenedWindow, LocationWindowTemplates.Opened, Sample<LocationOpenUIController>(PopupsScoup.LocationOpenedWindow,
            window => window.Init(Ornica.Meta.ScriptableObjects.Locations.LocationType.Waterfall)));
        // The map's sample lists two locations and passes a callback that does nothing, so
        // choosing a location in the gallery has no effect through it.
        Windows.Register(PopupsScoup.LocationsMapWindow, LocationWindowTemplates.Map, Sample<Ornica.UI.LocationsUIContoller>(PopupsScoup.LocationsMapWindow,
            window => window.Init([Ornica.Meta.ScriptableObjects.Locations.LocationType.ParrotsTree, Ornica.Meta.ScriptableObjects.Locations.LocationType.Waterfall],
                static _ => { }, Ornica.Meta.ScriptableObjects.Locations.LocationType.Waterfall, null)));
        Windows.Register(PopupsScoup.LoaderTopWindow, LocationWindowTemplates.LoaderTop, Sample<LoaderTopUIController>(PopupsScoup.LoaderTopWindow));
        Windows.Register(PopupsScoup.IslandProfileWindow, Bonus.ProfileAlbumTemplates.Build, Sample<Game.Bonus.Collections.UserProfileController>(
            PopupsScoup.IslandProfileWindow, window =>
            {
                // Sample values for the gallery; no player data is read for them except what
                // OwnCountryText does with the country code.
                window.InitProfileInfo(null, "Robin", "14", "27", Localization.Get(Terms.UIMetaTexts.L_B), MetaUIManager.OwnCountryText("US"), "5");
                window.InitCardCollections(null);
            }));
        Windows.Register(PopupsScoup.IslandNameWindow, SocialWindowTemplates.Name, Sample<Game.Social.Profile.InputNameUIController>(PopupsScoup.IslandNameWindow));
        Windows.Register(PopupsScoup.IslandFacebookWindow, SocialWindowTemplates.Social, Sample<Game.Social.Profile.FacebookUIController>(PopupsScoup.IslandFacebookWindow));
        GalleryCatalog.Add("island", "hub-scroll", UiGallery.SceneName, open: ShowScroll);
        // Reuses the registered window but turns it to its Failed page. ShowPage runs after Show,
        // so it has the last word on which page is seen.
        GalleryCatalog.Add("island", "hub-social-failed", UiGallery.SceneName, open: () => ShowWindow<Game.Social.Profile.FacebookUIController>(
            PopupsScoup.IslandFacebookWindow, window => window.ShowPage(Game.Social.Profile.FacebookMenuType.Failed)));
        // The two HUD entries open the island's own stage scene instead of the gallery scene, and
        // both run Prepare. The second also runs ShowEvents to reveal the event buttons.
        GalleryCatalog.Add("island", "hub-hud", IslandStageScene.SceneName, prepare: Prepare, settle: 2);
        GalleryCatalog.Add("island", "hub-hud-events", IslandStageScene.SceneName, open: ShowEvents, prepare: Prepare, settle: 2);
    }

    /// <summary>Puts the hub over the island's stage and hands it to the boot.</summary>
    public static MetaUIManager Build(LocationChangerManager boot)
    {
        // The HUD is built first because everything below works on its parts: the hub component,
        // the button dictionary and the event nodes.
        var parts = IslandHud.Build();
        // The island is reached behind the transition's wing, which opens once the scene has started.
        new Node(nameof(WingOpener)).AddComponent<WingOpener>();
        var hub = parts.Hub;
        hub.m_locationChangerManager = boot;
        // The managers reached through Instance are not created here, only pointed at this hub, so
        // each Build redirects them to the newest one.
        InGameItemsManager.Instance.m_host = hub;
        // Shop data already present is kept, and the quest list below is filled only when it is
        // empty, so building the hub again does not replace data that is in use.
        HappinessUIManager.Instance.m_shopInfo ??= IslandWorldAssets.Shop;
        if (HappinessUIManager.Instance.m_locationsQuestsList.Count == 0)
        {
            HappinessUIManager.Instance.m_locationsQuestsList = IslandWorldAssets.Quests.Locations;
        }
        // These are plain assignments, not added handlers: a second Build replaces the earlier
        // hub's methods instead of calling both.
        HappinessUIManager.Instance.ShowScroll = hub.ShowItemScroll;
        HappinessUIManager.Instance.HideScroll = hub.HideItemScroll;
        // The field holds the building method itself, so a scroll is made when the hub calls it
        // and not now.
        hub.m_scrollPopupPrefab = ScrollTemplate.Build;
        // Templates and Buttons run before the shop and the stores are wired. Buttons leaves the
        // Shop and Quests buttons without a listener, and the shop's Wire receives the same parts
        // afterwards.
        Templates(hub);
        Buttons(parts);
        Shop.IslandShopScene.Wire(parts);
        Stores.HubStoresScene.Wire(hub, parts);
        var audio = MetaAudioManager.Instance;
        // The player's saved music choice is applied before the music is started, so that the
        // start already meets the right state.
        audio.SetMusicState(PlayerManager.Instance.PlayerData.IsMusicOn, false);
        audio.StartMetaMusic();
        return hub;
    }

    /// <summary>
    /// Gives the hub a factory for each window where a prefab might be expected. Nothing is built
    /// here: each lambda runs when the hub calls it with a parent, and yields a new window each
    /// time. The type argument must match the controller that the registered builder returns.
    /// </summary>
    private static void Templates(MetaUIManager hub)
    {
        hub.m_rateUsPrefab = parent => Windows.Build<PopupUIController>(PopupsScoup.RateUsWindow, parent);
        hub.m_specialOfferPopupGo = parent => Windows.Build<PopupUIController>(PopupsScoup.SpecialOfferWindow, parent);
        hub.m_locationInProgressPrefab = parent => Windows.Build<PopupUIController>(PopupsScoup.LocationInProgressWindow, parent);
        hub.m_getCoinsprefab = parent => Windows.Build<PopupUIController>(PopupsScoup.GetCoinsWindow, parent);
        hub.m_exitGamePrefab = parent => Windows.Build<PopupUIController>(PopupsScoup.ExitGameWindow, parent);
        hub.m_verisoUpdatePrefab = parent => Windows.Build<PopupUIController>(PopupsScoup.VersionUpdateWindow, parent);
        hub.m_shareFriendsPrefab = parent => Windows.Build<PopupUIController>(PopupsScoup.ShareFriendsWindow, parent);
        hub.m_maxLifePopUpPrefab = parent => Windows.Build<PopupUIController>(PopupsScoup.MaxLifeWindow, parent);
        hub.m_acceptLicensePrefab = parent => Windows.Build<LicenseMenuUIController>(PopupsScoup.LicenseWindow, parent);
        hub.m_levelEndPrefab = parent => Windows.Build<LocationCompleteUIPopUpController>(PopupsScoup.LocationCompletedWindow, parent);
        hub.m_openLevelPrefab = parent => Windows.Build<LocationOpenUIController>(PopupsScoup.LocationOpenedWindow, parent);
        hub.m_locationsPrefab = parent => Windows.Build<Ornica.UI.LocationsUIContoller>(PopupsScoup.LocationsMapWindow, parent);
        hub.m_loaderTopPrefab = parent => Windows.Build<LoaderTopUIController>(PopupsScoup.LoaderTopWindow, parent);
        // Windows without a field of their own go into a dictionary under their names. The indexer
        // overwrites, so wiring the same name again replaces the factory instead of throwing.
        hub.m_namedTemplates[PopupsScoup.BlitzWindow] = parent => Windows.Build<Game.Island.Events.BlitzUIController>(PopupsScoup.BlitzWindow, parent);
        // The profile, name and social windows call their template methods directly and so do not
        // pass through Windows.Build. Replacing their registration in Register would change the
        // gallery but not what the hub opens here.
        hub.m_namedTemplates[PopupsScoup.IslandProfileWindow] = parent => Bonus.ProfileAlbumTemplates.Build(parent);
        hub.m_namedTemplates[PopupsScoup.IslandNameWindow] = parent => SocialWindowTemplates.Name(parent);
        hub.m_namedTemplates[PopupsScoup.IslandFacebookWindow] = parent => SocialWindowTemplates.Social(parent);
        Social.TopWindowTemplate.Wire(hub);
        Social.SyncWindowTemplate.Wire(hub);
        Social.LivesWindowTemplate.Wire(hub);
    }

    /// <summary>
    /// Connects the HUD's buttons to the hub's actions. The keys are the strings IslandHud stores
    /// while building, and the dictionary indexer throws on an absent key, so renaming a button
    /// there without changing it here stops the scene from being built.
    /// </summary>
    private static void Buttons(IslandHud.Parts parts)
    {
        var hub = parts.Hub;
        var buttons = parts.Buttons;
        buttons["Coins"].OnClick.AddListener(hub.OnCoinsClicked);
        // A lambda stands where the hub's method is called with its own choice of arguments, as
        // with ShowWeekendUI(true) and ShowMoneyBox(false) below.
        buttons["Crystals"].OnClick.AddListener(() => hub.ShowIAPShop());
        buttons["AddLife"].OnClick.AddListener(hub.ShowLifesPanel);
        buttons["LivesMessages"].OnClick.AddListener(hub.ShowLifesMessageMenu);
        buttons["Play"].OnClick.AddListener(hub.OnPlayClicked);
        buttons["Locations"].OnClick.AddListener(hub.ShowLocationsWindow);
        buttons["Feed"].OnClick.AddListener(hub.FeedAllBirds);
        buttons["Profile"].OnClick.AddListener(hub.OnOpenProfileClicked);
        buttons["Settings"].OnClick.AddListener(hub.ShowSettingsMenu);
        buttons["Top"].OnClick.AddListener(hub.OnClickTop);
        // Events holds nodes, not buttons, so the Button is looked up on each. A missing key
        // throws, while a node without a Button is passed over by the null check. The listeners
        // can be added while the nodes are still hidden.
        parts.Events["Blitz"].GetComponent<Engine.UI.Button>()?.OnClick.AddListener(hub.ShowBlitzLevels);
        parts.Events["Chick"].GetComponent<Engine.UI.Button>()?.OnClick.AddListener(hub.ShowChickLevels);
        parts.Events["Pyramid"].GetComponent<Engine.UI.Button>()?.OnClick.AddListener(hub.ShowPyramidLevels);
        parts.Events["Beaver"].GetComponent<Engine.UI.Button>()?.OnClick.AddListener(hub.ShowBeaverLevels);
        parts.Events["Weekend"].GetComponent<Engine.UI.Button>()?.OnClick.AddListener(() => hub.ShowWeekendUI(true));
        parts.Events["Chest"].GetComponent<Engine.UI.Button>()?.OnClick.AddListener(hub.ShowChestPopUp);
        parts.Events["MoneyBox"].GetComponent<Engine.UI.Button>()?.OnClick.AddListener(() => hub.ShowMoneyBox(false));
    }

    // The gallery's island: the terms taken and the lesson passed, so that the HUD opens as a returning player sees it.
    private static void Prepare()
    {
        // Changes the current player's own data and hands it to SavePlayerData, so running a HUD
        // entry of the gallery alters the player and not a copy made for the picture.
        var player = PlayerManager.Instance.PlayerData;
        player.IsLicenseAccepted = true;
        player.MetaTutorialState = MetaTutorialState.EnableNet;
        DataManager.SavePlayerData(player);
    }

    // The scroll as a quest opens: the first quest of the first location, as the island's shop lists it.
    private static void ShowScroll()
    {
        // The scroll needs a canvas as its parent; without one in the scene nothing is shown.
        if (Node.FindObjectOfType<Engine.Drawing.Canvas>() is not { } canvas)
        {
            return;
        }

        var scroll = ScrollTemplate.Build(canvas.Node);
        scroll.Node.SetActive(true);
        // SelectMany flattens the locations in order, so a location without quests is passed over
        // and the first quest found is used. With no quests at all the result is null and the
        // scroll stays open without InitView.
        var quest = IslandWorldAssets.Quests.Locations.SelectMany(location => location.questItems).FirstOrDefault();
        if (quest is not null)
        {
            scroll.InitView(new PopupItemInfo(quest.KindName ?? "", MetaUIManager.ScrollTitle(quest.ItemType), quest.Icon));
        }
    }

    private static void ShowEvents()
    {
        // Inactive buttons must be included, because IslandHud hides each event button when it
        // builds it and a plain search would miss the very ones wanted here.
        foreach (var button in Node.FindObjectsOfType<MetaUIManager>().SelectMany(hub => hub.Node.GetComponentsInChildren<Engine.UI.Button>(includeInactive: true)))
        {
            // "Right" is the name IslandHud gives the event buttons' group. The test looks at the
            // direct parent, so buttons deeper in the group or in other groups keep their state.
            // The countdown labels stay hidden, as only the button's own node is switched on.
            if (button.Node.Parent?.Name == "Right")
            {
                button.Node.SetActive(true);
            }
        }
    }

    // Each of the hub's message windows is shown over the gallery's backdrop, on its own.
    private static WindowSample Sample<T>(string name, Action<T>? fill = null)
        where T : BaseUIController => WindowSample.In(UiGallery.SceneName, () => ShowWindow(name, fill));

    /// <summary>
    /// Builds the named window on the first canvas found and shows it; without a canvas it does
    /// nothing. The fill action comes after Show, so its values replace whatever Show has put in
    /// the window.
    /// </summary>
    private static void ShowWindow<T>(string name, Action<T>? fill = null)
        where T : BaseUIController
    {
        if (Node.FindObjectOfType<Engine.Drawing.Canvas>() is { } canvas)
        {
            // The windows as a player past the first lesson meets them: with their close buttons.
            MetaTutorialManager.IsTutorial = false;
            // The tutorial flag is cleared before the window is built, so that building and Show
            // both see it. It is static and stays false after this method ends.
            var window = Windows.Build<T>(name, canvas.Node);
            window.Show();
            fill?.Invoke(window);
        }
    }
}
