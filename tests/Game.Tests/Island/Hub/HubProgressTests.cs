/*
 * Checks the hub's progress logic on a hub built by hand, without loading the island scene. The
 * constructor registers the assets and the level catalogue, puts the player on ParrotsTree with
 * that place alone opened, builds the HUD and gives the hub its window templates. A test then sets
 * state in the shared `PlayerManager`, calls the hub, and runs the host long enough for the
 * movements to end before it reads `m_menusParent`, where the hub places its windows. `Saved`
 * reads the player back from the saved data to tell a written change from one in memory.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Island.Hub;
using Ornica.Meta.ScriptableObjects.Locations;
using Ornica.UI;

namespace Glimmerdale.Game.Tests.Island.Hub;

/// <summary>The happiness bar and what its goal opens, the map, the crowns of a location, the name check and the quest mark.</summary>
[Collection(DataCollection.Name)]
public sealed class HubProgressTests : IDisposable
{
    /// <summary>
    /// Twice the slider's moving time, with a tenth of a second of slack for the frame steps; a
    /// shorter wait could read the bar before it rests.
    /// </summary>
    private const float Bounce = (2 * MetaUIManager.HAPPINESS_SLIDER_MOVING_TIME) + 0.1f;
    private const float Shown = BaseUIController.POPUP_TIME + 0.1f;
    private const float Hidden = BaseUIController.POPOUT_TIME + 0.1f;

    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;
    private readonly MetaUIManager _hub;

    public HubProgressTests()
    {
        _host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        Sprite.RegisterLoader();
        IslandAssets.Register();
        // The crowns of a location are summed over the level list, which the level catalogue holds.
        Glimmerdale.Scenes.Match3.Match3Catalogue.Install();
        Glimmerdale.Scenes.Island.IslandWorldScene.Register();
        IslandHubScene.Register();
        MetaTutorialManager.IsTutorial = false;
        Player.CurrentLocation = LocationType.ParrotsTree;
        Player.OpenedLocations = [LocationType.ParrotsTree];
        _hub = IslandHud.Build().Hub;
        _hub.m_levelEndPrefab = LocationWindowTemplates.Completed;
        _hub.m_openLevelPrefab = LocationWindowTemplates.Opened;
        _hub.m_locationsPrefab = LocationWindowTemplates.Map;
        _hub.m_locationInProgressPrefab = HubWindowTemplates.LocationInProgress;
        _host.Step(1);
    }

    public void Dispose()
    {
        // The flag is static and outlives the test, so it is put back for whichever test runs
        // next.
        MetaTutorialManager.IsTutorial = false;
        _host.Dispose();
        _data.Dispose();
    }

    private static PlayerData Player => PlayerManager.Instance.PlayerData;

    private static LocationData Parrots => PlayerManager.Instance.LocationsData.LocationsInfoDict[LocationType.ParrotsTree];

    private static void SetHappiness(int count) => PlayerManager.Instance.Wallet.GetLocationHappinessInfo(LocationType.ParrotsTree)!.HappinessCount = count;

    [Fact]
    public void A_gain_opens_the_shop_items_past_the_old_count_up_to_the_new_once_each()
    {
        var happiness = HappinessUIManager.Instance;
        happiness.m_shopInfo = IslandWorldAssets.Shop;
        happiness.Init();
        // Set before any gain, so that a quest the first gain opens is written to the location's record.
        Assert.Same(Parrots, happiness.CurrentLocationData);

        // The black cockatoo opens at 60 and the wind chime at 70; the fern and the rope ladder at 30 were open before,
        // the orchid waits for 80.
        var opened = happiness.GetOpenedItems(30, 70);
        // The range leaves out its lower bound and takes in its upper: 70 is in, the two items at
        // 30 are out.
        Assert.Equal([60, 70], opened.Select(item => item.HappinessPointsToOpen));
        // Asking again for the same range gives nothing, since an item handed out once counts as
        // opened; the caller has to keep the first result.
        Assert.Empty(happiness.GetOpenedItems(30, 70));
    }

    /// <summary>
    /// The bar stops 0.025 short of the true share: with a goal of 300, 150 gives 0.5 - 0.025 =
    /// 0.475 and 300 gives 1 - 0.025 = 0.975. Zero stays at 0 rather than going below it.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(150, 0.475f)]
    [InlineData(300, 0.975f)]
    public void The_bar_rests_just_below_the_share_of_the_goal_reached(int happiness, float rest)
    {
        // Without the next location's mark: a bar that comes up full on entry opens nothing.
        _hub.m_pointersData = [];
        SetHappiness(happiness);
        _hub.InitLocationData();
        _host.RunSeconds(Bounce);

        Assert.Equal(rest, _hub.m_happinessSlider!.Value, 3);
        Assert.Empty(_hub.m_menusParent!.Children);
    }

    /// <summary>
    /// The pointers decide which window follows the same gain: with the next location's mark in
    /// place the opened window comes, and with the list emptied the completed window does.
    /// </summary>
    [Theory]
    [InlineData(true, PopupsScoup.LocationOpenedWindow)]
    [InlineData(false, PopupsScoup.LocationCompletedWindow)]
    public void Filling_a_part_filled_bar_finishes_the_location_opens_the_next_and_shows_its_window(bool withMark, string window)
    {
        if (!withMark)
        {
            _hub.m_pointersData = [];
        }

        // The bar first settles at 180, short of the goal, so that the finish comes from a rise
        // that `UpdateHappinessSlider` sees and not from the state found on entry.
        SetHappiness(180);
        _hub.InitLocationData();
        _host.RunSeconds(Bounce);
        SetHappiness(Parrots.HappinessPointsGoal);
        _hub.UpdateHappinessSlider();
        _host.RunSeconds(Bounce + Shown);

        Assert.True(Parrots.IsLocationFinishedByHappiness);
        Assert.Contains(LocationType.Waterfall, Player.OpenedLocations);
        var shown = Assert.Single(_hub.m_menusParent!.Children);
        Assert.Equal(window, shown.Name);
        Assert.True(shown.ActiveSelf);
        Assert.Contains(LocationType.Waterfall, Saved().OpenedLocations);
    }

    [Fact]
    public void A_goal_reached_behind_the_cinema_bars_opens_the_next_location_at_once_and_its_window_once_the_bars_go()
    {
        _hub.InitLocationData();
        var bars = CinemaScreenManager.Instance;
        bars.m_cinemaScreenTr = new Node("Bars");
        var shown = 0;
        _hub.CheckLevelEndMenu(true, () => shown++, true);

        Assert.Contains(LocationType.Waterfall, Player.OpenedLocations);
        Assert.Equal(0, shown);
        bars.HideCinemaScreen(null);
        _host.RunSeconds(CinemaScreenManager.TIME_TO_FADE + 0.1f);
        Assert.Equal(1, shown);

        // The bars are shown and hidden a second time to prove that the callback was dropped after
        // its first run; one still subscribed would raise the count to 2.
        bars.m_cinemaScreenTr.SetActive(true);
        bars.HideCinemaScreen(null);
        _host.RunSeconds(CinemaScreenManager.TIME_TO_FADE + 0.1f);
        Assert.Equal(1, shown);
    }

    [Fact]
    public void The_completed_window_leads_to_the_opened_window_and_that_to_the_map()
    {
        _hub.InitLocationData();
        _hub.ShowLevelEndMenu(false);
        _host.RunSeconds(Shown);
        Assert.True(Parrots.IsLocationFinished);

        Window<LocationCompleteUIPopUpController>().OnButtonClick();
        _host.RunSeconds(Hidden + Shown);
        Window<LocationOpenUIController>().OnButtonClick();
        _host.RunSeconds(Hidden + Shown);

        Assert.True(Window<LocationsUIContoller>().Node.ActiveSelf);
    }

    [Fact]
    public void The_map_opens_the_marks_of_opened_places_lights_the_current_and_a_mark_chosen_twice_runs_once()
    {
        var map = LocationWindowTemplates.Map(_hub.m_menusParent!);
        var chosen = new List<LocationType>();
        List<LocationType> opened = [LocationType.ParrotsTree, LocationType.Waterfall];
        map.Init(opened, chosen.Add, LocationType.Waterfall, null);
        // Initialising the same map again must replace the click handlers, not add to them: with
        // two sets, the one click on Waterfall below would put it in `chosen` twice.
        map.Init(opened, chosen.Add, LocationType.Waterfall, null);
        map.Show();
        _host.RunSeconds(Shown);

        var marks = map.m_locationsMarksDictionary;
        Assert.True(marks[LocationType.Waterfall]!.m_animator!.GetBool("isActive"));
        Assert.True(marks[LocationType.Waterfall]!.Node.Find("Pointer")!.ActiveSelf);
        Assert.False(marks[LocationType.ParrotsTree]!.m_animator!.GetBool("isActive"));
        // Harbor is missing from `opened`, so its mark carries the locked picture and its click
        // adds nothing to `chosen`.
        Assert.Equal(marks[LocationType.Harbor]!.m_markerImage!.Sprite, Resources.Load<Sprite>(Pictures.Island.Hub.Map.Locked));

        marks[LocationType.Waterfall]!.m_buttonController!.onClick.Invoke();
        marks[LocationType.Harbor]!.m_buttonController!.onClick.Invoke();
        Assert.Equal([LocationType.Waterfall], chosen);
    }

    [Fact]
    public void Choosing_the_highlands_shows_the_in_progress_window_and_stays()
    {
        // Highlands is put among the opened places, so the choice does not fail for being locked;
        // it still ends in a message window and leaves the current location alone.
        Player.OpenedLocations = [LocationType.ParrotsTree, LocationType.Highlands];
        _hub.InitLocationData();
        _hub.ShowLocationsWindow();
        _host.RunSeconds(Shown);

        _hub.OnLocationClicked(LocationType.Highlands);
        _host.RunSeconds(Hidden + Shown);

        Assert.Equal(LocationType.ParrotsTree, Player.CurrentLocation);
        Assert.False(Window<LocationsUIContoller>().Node.ActiveSelf);
        Assert.True(Window<PopupUIController>(PopupsScoup.LocationInProgressWindow).Node.ActiveSelf);
    }

    [Fact]
    public void The_location_opened_window_names_the_place_and_the_completed_one_keeps_its_picture_for_an_unknown_number()
    {
        var opened = LocationWindowTemplates.Opened(_hub.m_menusParent!);
        opened.Init(LocationType.Harbor);
        // The term does not follow the enum's name: Harbor is shown under `RIVER_BAY`.
        Assert.Equal(Terms.LocName.RIVER_BAY, opened.m_localizeText!.Term);

        var completed = LocationWindowTemplates.Completed(_hub.m_menusParent!);
        completed.Init((int)LocationType.Waterfall);
        var picture = completed.m_newLocImage!.Sprite;
        // There is no picture for 7, so `Init` leaves the sprite from the Waterfall call in place
        // instead of clearing it.
        completed.Init(7);
        Assert.Same(picture, completed.m_newLocImage.Sprite);
        Assert.Equal(Resources.Load<Sprite>(Pictures.Island.Hub.Map.Waterfall), picture);
    }

    [Fact]
    public void Quests_opened_and_not_owned_show_the_quest_mark()
    {
        // The mark depends on the difference between the two lists: a quest opened but missing
        // from the owned list lights it. Both are set before `InitLocationData`, after which the
        // mark is already right; the later change is followed by a call to `HighlightQuestMark`.
        Parrots.QuestOpenedList = [QuestType.BeversHouse];
        Parrots.QuestOwnedList = [];
        _hub.InitLocationData();
        Assert.True(_hub.HasActiveQuests());
        Assert.True(_hub.m_questMark!.ActiveSelf);

        Parrots.QuestOwnedList = [QuestType.BeversHouse];
        _hub.HighlightQuestMark();
        Assert.False(_hub.m_questMark.ActiveSelf);
    }

    /// <summary>
    /// The limit includes three itself: two characters, "Al", are refused and three, "Ali", are
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("Al", false)]
    [InlineData("Ali", true)]
    public void A_name_needs_three_characters(string name, bool accepted) => Assert.Equal(accepted, MetaUIManager.IsNameAccepted(name));

    [Fact]
    public void A_changed_name_is_saved_and_told()
    {
        var told = 0;
        _hub.NameChanged += () => told++;
        _hub.OnNameChanged("Robin");
        _hub.ChangeName();

        Assert.Equal(1, told);
        Assert.Equal("Robin", Saved().PlayerName);
    }

    [Fact]
    public void Each_event_button_shows_on_its_own_location_and_only_the_beaver_check_hides_it_again()
    {
        _hub.InitLocationData();
        // The player is on ParrotsTree, where the chick's leaderboard button is the one that
        // belongs; the other two checks must leave their buttons hidden.
        _hub.CheckChickEvent();
        _hub.CheckPyramidEvent();
        _hub.CheckBeaverEvent();
        Assert.True(_hub.m_leaderBoardButtonController!.Node.ActiveSelf);
        Assert.False(_hub.m_pyramidEventButtonController!.Node.ActiveSelf);
        Assert.False(_hub.m_beaverEventButtonController!.Node.ActiveSelf);

        // Shown by something else, the Pyramid button keeps its look on a location without the Pyramid; the Beaver's goes.
        _hub.m_pyramidEventButtonController.SetVisible(true);
        _hub.m_beaverEventButtonController.SetVisible(true);
        _hub.CheckPyramidButton();
        _hub.CheckBeaverButton();
        Assert.True(_hub.m_pyramidEventButtonController.Node.ActiveSelf);
        Assert.False(_hub.m_beaverEventButtonController.Node.ActiveSelf);
        _hub.m_beaverEventButtonController.SetVisible(true);
        _hub.TryShowBeaverPopup(false);
        Assert.False(_hub.m_beaverEventButtonController.Node.ActiveSelf);
        // The host was made with `failOnError`, so an error reported during the disposals fails
        // the test without an assertion.
        _hub.DisposeChickController();
        _hub.DisposePyramidController();
        _hub.DisposeBeaverController();
    }

    [Fact]
    public void A_blitz_done_for_today_shows_its_countdown_and_opens_nothing()
    {
        var blitz = Glimmerdale.Game.Island.Events.EventsManager.Instance.BlitzController;
        blitz.SetLocation(LocationType.ParrotsTree);
        // Three facts make the blitz done for today: the full number of levels is complete, the
        // reward is taken and the end lies five hours ahead. The button then counts down, and
        // `ShowBlitzLevels` opens no window.
        blitz.IsActive = true;
        blitz.IsRecivedRewards = true;
        blitz.AmountCompletedLevels = blitz.MaxBlitzLevels;
        blitz.EventEndTimer = Clock.Now.AddHours(5).Ticks;
        _hub.m_namedTemplates[PopupsScoup.BlitzWindow] = parent => Glimmerdale.Scenes.Island.Events.BlitzWindow.Build(parent);

        _hub.CheckBlitzButton();
        _hub.ShowBlitzLevels();
        _host.RunSeconds(Shown);

        Assert.False(_hub.m_blitzButtonController!.IsInteractable);
        Assert.True(_hub.m_blitzButtonController.IsTimerVisible);
        Assert.Empty(_hub.m_menusParent!.Children);
        // With the reward flag cleared and the levels still complete, the chain is finished but
        // unpaid, so the button works again and the window opens.
        blitz.IsRecivedRewards = false;
        _hub.CheckBlitzButton();
        _hub.ShowBlitzLevels();
        _host.RunSeconds(Shown);
        Assert.True(_hub.m_blitzButtonController.IsInteractable);
        Assert.True(Window<Glimmerdale.Game.Island.Events.BlitzUIController>().Node.ActiveSelf);

        // The open window pays the finished chain and has the hub's button rest at once.
        _host.RunSeconds(2);
        Assert.True(blitz.IsRecivedRewards);
        Assert.False(_hub.m_blitzButtonController.IsInteractable);
        Assert.True(_hub.m_blitzButtonController.IsTimerVisible);
    }

    [Fact]
    public void Settings_open_on_their_own_tab_and_the_3d_switch_and_the_name_change_reach_the_hub()
    {
        Glimmerdale.Scenes.UI.Popups.OlderWindowGallery.Register();
        _hub.m_namedTemplates[PopupsScoup.IslandSettingsWindow] = Glimmerdale.Scenes.Island.Hub.Settings.IslandSettingsTemplate.Build;
        _hub.m_namedTemplates[PopupsScoup.IslandNameWindow] = parent => SocialWindowTemplates.Name(parent);
        _hub.ShowSettingsMenu();
        _host.RunSeconds(Shown);
        var settings = Window<Glimmerdale.Game.UI.Settings.SettingsUIController>();
        Assert.True(settings.Node.ActiveSelf);

        settings.Set3d(false);
        Assert.False(Saved().Is3d);
        settings.OnChangeName();
        _host.RunSeconds(Shown);
        var name = Window<Glimmerdale.Game.Social.Profile.InputNameUIController>();
        Assert.True(name.Node.ActiveSelf);
        Assert.True(name.IsCancelInteractable);
    }

    [Fact]
    public void The_top_loader_shows_over_the_lists_and_hides_at_once()
    {
        _hub.m_loaderTopPrefab = LocationWindowTemplates.LoaderTop;
        _hub.ShowLoaderTop();
        _host.RunSeconds(Shown);
        var loader = Assert.Single(_hub.m_loaderTopParent!.Children);
        Assert.True(loader.ActiveSelf);

        _hub.HideLoaderTop();
        _host.RunSeconds(Hidden);
        Assert.False(loader.ActiveSelf);
    }

    /// <summary>
    /// The event name is the enum name in lower case plus `_blitz_open`, so renaming a
    /// `LocationType` member changes what is reported.
    /// </summary>
    [Fact]
    public void The_blitz_report_is_named_after_the_location_in_lower_case() =>
        Assert.Equal("parrotstree_blitz_open", MetaUIManager.BlitzOpenEvent(LocationType.ParrotsTree));

    /// <summary>
    /// Fills a new object from the saved data, so a value seen here was really written; the running
    /// player is not touched.
    /// </summary>
    private static PlayerData Saved()
    {
        var saved = new PlayerData();
        DataManager.LoadPlayerData(saved);
        return saved;
    }

    /// <summary>
    /// Searches the hub's direct children in order and returns the first with the component, shown
    /// or hidden. `First` throws when none matches, so a missing window fails at once; callers
    /// check `ActiveSelf` themselves.
    /// </summary>
    private T Window<T>(string? name = null)
        where T : BaseUIController =>
        _hub.m_menusParent!.Children.Where(c => name is null || c.Name == name).Select(c => c.GetComponent<T>()).First(w => w is not null)!;
}
