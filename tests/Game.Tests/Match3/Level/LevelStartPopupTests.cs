/*
 * Drives the level-start window in a headless host and checks what its nodes show and what the
 * player model and the save file end up holding. Open prepares text, registrations, a model with
 * the wanted level and rocket stock and the container, then loads a small lobby scene that creates
 * the popup, and returns the model with the window's controller. Tests press controls directly or
 * tap through the pointer, step the host so that frames pass, and then read the result. Reopen
 * hides and shows the same window for checks on a repeated visit.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.Match3;
using Glimmerdale.Scenes.Match3.Hud;
using Glimmerdale.Scenes.UI;
using Ornica.Match3;
using Ornica.Match3.UI;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The level-start window as the lobby opens it: the next level, its start boosters, and Play into the level.</summary>
public sealed class LevelStartPopupTests
{
    /// <summary>
    /// Open registers and loads the scene under this one name; the load has to find that
    /// registration for the popup to be built.
    /// </summary>
    private const string LobbyName = "PopupLobby";

    [Fact]
    public void Play_starts_the_players_level_and_locked_boosters_say_when_they_open()
    {
        using var host = new HeadlessHost(1);
        var (model, popup) = Open(host, level: 2, rockets: 2);
        var view = popup;
        // The picture is only for looking at; no assertion reads it.
        Glimmerdale.Engine.Drawing.Screenshot.SavePng(Path.Combine(Path.GetTempPath(), "glimmerdale-level-shots", "level-start.png"), 1920, 1080);

        Assert.Equal("Level 2", view.m_levelNumberText!.Text);
        Assert.False(view.LostNotice!.ActiveSelf);
        Assert.Equal("No friends' scores on this level yet", view.Friends!.Text);
        // Rockets once received stay open; the bombs, never had, wait for their level.
        Assert.True(view.Boosters[0]!.m_buttonController!.Interactable);
        // The bombs open at level 18, as the balloon says further down, so at level 2 the button
        // is dead, the lock shows and the plus stays hidden.
        Assert.False(view.Boosters[1]!.m_buttonController!.Interactable);
        Assert.True(view.Boosters[1]!.m_lockImage!.ActiveSelf);
        Assert.False(view.Boosters[1]!.bonusPlusImage!.ActiveSelf);

        // A tap on a locked booster brings the balloon under it that tells when it opens; a tap on another moves it there.
        var balloon = view.m_tipsPopup!.m_tipsController!;
        Assert.False(balloon.Node.ActiveSelf);
        // The disable handler answers taps on a locked booster, so on the open rockets it is
        // inactive.
        Assert.False(view.Boosters[0]!.m_disableHandler!.Node.ActiveSelf);
        view.Boosters[1]!.m_disableHandler!.Press();
        host.Step(20);
        Assert.True(balloon.IsVisible);
        Assert.Equal("Opens at level 18", balloon.m_message!.Text);
        var under = view.Boosters[1]!.Node.RectTransform!.AnchoredPosition.X;
        // The float 1f is a tolerance: the balloon may stand up to one unit off the booster's X.
        Assert.Equal(under, balloon.Node.RectTransform!.AnchoredPosition.X, 1f);
        view.Boosters[2]!.m_disableHandler!.Press();
        host.Step(40);
        Assert.True(balloon.IsVisible);
        Assert.Equal("Opens at level 21", balloon.m_message.Text);
        Assert.Equal(view.Boosters[2]!.Node.RectTransform!.AnchoredPosition.X, balloon.Node.RectTransform!.AnchoredPosition.X, 1f);
        // With no further tap the balloon goes away by itself within these 180 steps.
        host.Step(60 * 3);
        Assert.False(balloon.IsVisible);
        // A press on the locked bombs just before Play must not keep the level from starting. The
        // rockets are never chosen here, so the stock of 2 is still 2 at the end.
        view.Boosters[1]!.m_buttonController!.Press();
        view.m_playButton!.Press();
        var started = false;
        LevelProgressDirector.StartAnimationsComplete += () => started = true;

        // Start animations finish only in steps that RunUntil runs, so a handler added after the
        // press on Play still hears them. The wait gives up after 1800 steps, and the message then
        // names the active scene and the last five log lines.
        Assert.True(host.RunUntil(() => started, 60 * 30), "the level never started in " + SceneManager.ActiveScene.Name + string.Join("|", host.LogLines.TakeLast(5)));
        Assert.Equal(2, LevelProgressDirector.Instance!.BaseLevel!.Identification.LevelNumber);
        Assert.Equal(2, model.GetBoostersAmount(BoostersType.TwoRockets));
    }

    /// <summary>
    /// Both runs share the path up to the spent rocket, where the stock falls from 2 to 1. The
    /// false run ends there; the true run goes on to leave the level.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_booster_chosen_by_pointer_lands_on_the_board_and_leaving_before_a_move_puts_it_back_in_the_save(bool leave)
    {
        using var host = new HeadlessHost(1);
        var (model, view) = Open(host, level: 20, rockets: 2);
        var started = false;
        // A named function gives the finally block the same handler to remove; the event is
        // static, so a handler left on it would outlive this test's host.
        void OnStarted() => started = true;
        LevelProgressDirector.StartAnimationsComplete += OnStarted;
        try
        {
            Tap(host, view.Boosters[0]!.m_buttonController!.Node);
            Assert.True(view.Boosters[0]!.bonusSelectImage!.ActiveSelf, "the tap did not choose the rockets");
            Tap(host, view.m_playButton!.Node);
            Assert.True(host.RunUntil(() => started, 60 * 30), "the level never started");
        }
        finally
        {
            LevelProgressDirector.StartAnimationsComplete -= OnStarted;
        }

        var director = LevelProgressDirector.Instance!;
        // The rockets reach the board only after the start animations, so this is a second wait,
        // of at most 300 steps.
        Assert.True(host.RunUntil(() => Rockets(director) > 0, 60 * 5), "the chosen rockets never reached the board");
        Assert.Equal(1, model.GetBoostersAmount(BoostersType.TwoRockets));
        if (!leave)
        {
            return;
        }

        // Something saves the spent stock meanwhile; leaving before a move must save the rockets given back over it.
        model.Save(null, true);
        // The file must really hold the reduced stock before leaving. Otherwise a give-back that
        // changed only the model in memory could pass unnoticed; with 1 on disk it would show as
        // (2, 1) below.
        Assert.Equal(1, SavedRockets());
        Tap(host, director.GetUI()!.ExitButton!.Node);
        Assert.Equal((2, 2), (model.GetBoostersAmount(BoostersType.TwoRockets), SavedRockets()));
    }

    /// <summary>
    /// Parses the save file into a fresh model, so the number comes from disk and not from the
    /// model under test.
    /// </summary>
    private static int SavedRockets()
    {
        var saved = new PlayerModel();
        saved.FromJson(File.ReadAllText(Ornica.Services.LocalDataStoreService.GetPathForType(typeof(PlayerModel))));
        return saved.GetBoostersAmount(BoostersType.TwoRockets);
    }

    // A press and release at the node's middle through the pointer; nothing may lie over it.
    private static void Tap(HeadlessHost host, Node node)
    {
        // Fails with the name of the covering node, so a blocked tap is not mistaken for a button
        // that did nothing.
        Assert.True(Glimmerdale.Engine.Input.Pointer.IsReachable(node, out var onTop), $"{node.Name} lies under {onTop?.Name}");
        Glimmerdale.Engine.Input.Pointer.PostTap(Glimmerdale.Engine.Input.Pointer.ScreenPointOf(node));
        // The tap is only posted above; these steps let it be handled before the caller looks at
        // the result.
        host.Step(2);
    }

    /// <summary>
    /// Counts cells whose active entity is a rocket of either direction, by name. A cell without an
    /// active entity yields null, matches neither name and is not counted.
    /// </summary>
    private static int Rockets(LevelProgressDirector director) =>
        director.PlayingMap!.AllCells().Count(c => c.GetActiveEntity(false)?.name is "RocketHorizontal" or "RocketVertical");

    [Fact]
    public void A_booster_out_of_stock_shows_a_plus_and_buys_three_for_gold()
    {
        using var host = new HeadlessHost(1);
        var (model, popup) = Open(host, level: 20, rockets: 0);
        var view = popup;
        // Adding the exact price makes the purchase affordable whatever gold the default data
        // holds. The balance is read after this, so the later check sees the price alone go.
        model.AddCurrencies(CurrencyType.Gold, StartLevelUIController.BOOSTERS_COST);
        var gold = model.GetCurrencyAmount(CurrencyType.Gold);
        var rockets = view.Boosters[0]!;
        Assert.True(rockets.bonusPlusImage!.ActiveSelf);
        // The text's parent is the count badge; with nothing in stock it gives way to the plus.
        Assert.False(rockets.m_boostersCountText!.Node.Parent!.ActiveSelf);

        // With no stock the press opens the purchase menu in place of choosing the booster.
        rockets.m_buttonController!.Press();
        var menu = view.m_boosteController!;
        Assert.True(menu.Node.ActiveSelf);
        host.Step(30);
        Glimmerdale.Engine.Drawing.Screenshot.SavePng(Path.Combine(Path.GetTempPath(), "glimmerdale-level-shots", "buy-boosters.png"), 1920, 1080);
        menu.m_buyButton!.Press();
        host.Step(30);
        Assert.False(menu.Node.ActiveSelf);
        Assert.Equal(BuyBoosterPopUpController.m_boosterAmount_inLocation, model.GetBoostersAmount(BoostersType.TwoRockets));
        Assert.Equal(gold - StartLevelUIController.BOOSTERS_COST, model.GetCurrencyAmount(CurrencyType.Gold));
        Assert.False(rockets.bonusPlusImage.ActiveSelf);
        // The literal pins the amount at three, while the check against the constant would follow
        // any change to it.
        Assert.Equal("3", rockets.m_boostersCountText.Text);

        // Now in stock, a tap chooses it and the mark takes the count's place; a second tap puts it back.
        rockets.m_buttonController.Press();
        Assert.True(rockets.bonusSelectImage!.ActiveSelf);
        Assert.False(rockets.m_boostersCountText.Node.Parent!.ActiveSelf);
        Assert.True(PlayerProgressDirector.Instance.IsChosen(PlayerProgressDirector.Bonuses.ROCKETS));
        rockets.m_buttonController.Press();
        Assert.False(rockets.bonusSelectImage.ActiveSelf);
        Assert.Equal(("3", true), (rockets.m_boostersCountText.Text, rockets.m_boostersCountText.Node.Parent!.ActiveSelf));
        Assert.False(PlayerProgressDirector.Instance.IsChosen(PlayerProgressDirector.Bonuses.ROCKETS));
    }

    [Fact]
    public void A_second_copy_of_the_window_shows_the_state_on_its_own_booster_buttons()
    {
        using var host = new HeadlessHost(1);
        var (_, first) = Open(host, level: 2, rockets: 0);
        // The controller sits one node below the popup's root, so its parent is what gets cloned,
        // as a sibling under the same canvas.
        var copy = Node.Instantiate(first.Node.Parent!, first.Node.Parent!.Parent).GetComponent<StartLevelMediator>()!;
        copy.Show();
        host.Step(60);

        var view = copy.m_view._startLevel;
        Assert.All(view.Boosters, found =>
        {
            var button = found!;
            // The copy's buttons must come from its own subtree. References still pointing into
            // the first window would fail here, and inactive nodes are searched too, so a hidden
            // button is not reported as missing.
            Assert.Contains(button, copy.Node.GetComponentsInChildren<BoostersChooseUIController>(includeInactive: true));
            Assert.False(button.m_boostersCountText!.Node.Parent!.ActiveSelf);
            Assert.Equal(!button.GetStateOfBooster(), button.m_lockImage!.ActiveSelf);
        });
        // Makes sure the loop met at least one locked button, so the lock comparison was tried on
        // more than open ones.
        Assert.False(view.Boosters[1]!.GetStateOfBooster());
    }

    /// <summary>
    /// 99 is the last stock shown as a number. From 100 on the text becomes "99&gt;", but its badge
    /// is hidden and the infinity picture is shown instead; the plus stays hidden in all three
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(99, "99", true, false)]
    [InlineData(100, "99>", false, true)]
    [InlineData(250, "99>", false, true)]
    public void A_large_stock_shows_infinity_in_place_of_its_number(int stock, string text, bool countShown, bool infinityShown)
    {
        using var host = new HeadlessHost(1);
        var (_, popup) = Open(host, level: 20, rockets: stock);
        var rockets = popup.Boosters[0]!;

        Assert.Equal((text, countShown, infinityShown, false),
            (rockets.m_boostersCountText!.Text, rockets.m_boostersCountText.Node.Parent!.ActiveSelf, rockets.infinityBonusImage!.ActiveSelf, rockets.bonusPlusImage!.ActiveSelf));
    }

    [Fact]
    public void Opening_pops_the_boosters_in_centres_a_lone_goal_and_renews_the_video_every_five_levels()
    {
        using var host = new HeadlessHost(1);
        var (model, popup) = Open(host, level: 12, rockets: 1);
        var view = popup;

        // Level 12 is five on from the last renewal at level 1; three levels later it is not yet due.
        Assert.Equal(12, model.levelBooster);
        model.level = 15;
        Reopen(popup);
        Assert.Equal(12, model.levelBooster);

        var booster = view.Boosters[2]!.Node.Transform;
        // Index 2 is the joker, and the window's lookup by booster kind must give the very
        // transform whose scale is checked next.
        Assert.Same(booster, view.GetBoostersTrs()[Ornica.ScriptableObjects.Wallet.BoostersType.Joker]);
        // Reopen runs no steps, so the pop-in has been set back to zero but has not moved yet;
        // after 60 steps it has reached full size.
        Assert.Equal(0f, booster.LocalScale.X);
        host.Step(60);
        // An int as last argument means decimal places, unlike the float tolerance used for the
        // balloon: the scale must match to three decimals.
        Assert.Equal(1f, booster.LocalScale.X, 3);

        // The shipped level 12 has one goal: it stands between the two slots' places, not in the first.
        Assert.False(view.ObjectiveTwo!.Node.ActiveSelf);
        Assert.Equal(0f, view.ObjectiveOne!.Node.Transform.LocalPosition.X, 1);

        // Without the video beside it, Play stands in the middle of the window, not in the left half.
        view.adWatch!.Node.SetActive(false);
        host.Step(2);
        Glimmerdale.Engine.Drawing.Screenshot.SavePng(Path.Combine(Path.GetTempPath(), "glimmerdale-level-shots", "level-start-alone.png"), 1920, 1080);
        Assert.Equal(view.Node.Transform.Position.X, view.m_playButton!.Node.Transform.Position.X, 1);
    }

    [Fact]
    public void During_the_christmas_event_every_start_booster_is_open_and_the_lives_wear_its_picture()
    {
        using var host = new HeadlessHost(1);
        var (model, popup) = Open(host, level: 2, rockets: 2);
        var view = popup;
        // Checked before the event starts, so that the open bombs further down can only be the
        // event's doing.
        Assert.True(view.Boosters[1]!.m_lockImage!.ActiveSelf);
        // The sprite draws nothing because only its identity matters: the lives picture must be
        // this same object.
        var eventLives = Glimmerdale.Engine.Drawing.Sprite.FromDrawing("test/event-lives", 8, 8, (_, _) => { });
        view._christmasLivesSprite = eventLives;
        var home = ((RectTransform)view.m_livesCountText!.Node.Transform).AnchoredPosition;

        model.ChristmasEventProgress.Add(new Ornica.Models.Data.LocationProgress { Match3Levels = 1 });
        model.ChristmasEventActive = true;
        // Opened twice on purpose: the shift of the lives text must not add up. X has to end at
        // home + Shift, not at home + 2 * Shift.
        Reopen(popup);
        Reopen(popup);

        Assert.All(view.Boosters, b => Assert.False(b!.m_lockImage!.ActiveSelf));
        Assert.True(view.Boosters[1]!.m_buttonController!.Interactable);
        Assert.Same(eventLives, view._livesImage!.Sprite);
        Assert.Equal(home.X + EventLivesLook.Shift, ((RectTransform)view.m_livesCountText.Node.Transform).AnchoredPosition.X);
    }

    /// <summary>
    /// A player without a group is treated as A, and the model itself then holds A, not None.
    /// </summary>
    [Theory]
    [InlineData(SplitTestGroupType.None, "A")]
    [InlineData(SplitTestGroupType.A, "A")]
    [InlineData(SplitTestGroupType.B, "B")]
    public void The_window_plays_the_list_of_the_players_group_and_tells_the_server_the_group(SplitTestGroupType group, string list)
    {
        using var host = new HeadlessHost(1);
        var cloud = new GroupCloud();
        // The callback sets group and cloud before the window exists, so its first opening already
        // sees both.
        var (model, view) = Open(host, level: 8, rockets: 0, model =>
        {
            model.UserGroupType = group;
            model.SetCloud(cloud);
        });

        var expected = list == "A" ? Match3Catalogue.Data.LevelsA![7] : Match3Catalogue.Data.LevelsB![7];
        // A precondition of the test: if both lists held the same object at index 7, which is
        // level 8, the next check could not tell A from B.
        Assert.NotSame(Match3Catalogue.Data.LevelsA![7], Match3Catalogue.Data.LevelsB![7]);
        Assert.Same(expected, view._playerStats.LevelToPlay);
        Assert.Equal(list, model.UserGroupType.ToString());
        Assert.Contains($"Info: Current Group = {list}", host.LogLines);
        Assert.Equal(list, cloud.Reported.First().ToString());
        Assert.Equal("Level 8", view.m_levelNumberText!.Text);

        // Every opening tells the server again, also once the group is known.
        var reports = cloud.Reported.Count;
        Reopen(view);
        Assert.Equal(reports + 1, cloud.Reported.Count);
    }

    /// <summary>
    /// Records the reported groups in order and does nothing else. A save completes at once, and
    /// GetSplitTest delivers no group, so the group under test comes only from the model.
    /// </summary>
    private sealed class GroupCloud : IPlayerModelCloud
    {
        public List<SplitTestGroupType> Reported { get; } = [];

        public Task SavePlayerModel(string playerModelJson) => Task.CompletedTask;

        public void SettleCloudCopy(DateTime shownSaveTime)
        {
        }

        public void GetSplitTest()
        {
        }

        public void SetSplitTest(SplitTestGroupType group) => Reported.Add(group);
    }

    [Fact]
    public void The_friends_line_names_the_player_and_each_friend_with_their_score_or_says_there_are_none()
    {
        // No host is needed for the static FriendsText, but its wording comes from the
        // localization files, so they are loaded first.
        Localization.Load(Path.Combine(Resources.ContentRoot, "text"));
        var me = new Glimmerdale.Game.Social.Crowns.LevelCrownsProvider.FriendData { IsLocalUser = true, Score = 3000 };
        var ann = new Glimmerdale.Game.Social.Crowns.LevelCrownsProvider.FriendData { Name = "Ann", Score = 4100 };

        Assert.Equal("No friends' scores on this level yet", StartLevelUIController.FriendsText([]));
        // The player alone does not count as a friend, so the line is the same as for an empty
        // list.
        Assert.Equal("No friends' scores on this level yet", StartLevelUIController.FriendsText([me]));
        // The entries keep the order they are passed in: 3000 stands before 4100. The local user
        // has no Name here and appears as "You".
        Assert.Equal("Best here: You 3000  ·  Ann 4100", StartLevelUIController.FriendsText([me, ann]));
    }

    /// <summary>
    /// Builds the lobby with the popup open. The optional callback changes the model after its
    /// level and rockets are set, but before it is bound and the scene loads.
    /// </summary>
    private static (PlayerModel Model, StartLevelUIController Popup) Open(HeadlessHost host, int level, int rockets, Action<PlayerModel>? before = null)
    {
        Localization.Load(Path.Combine(Resources.ContentRoot, "text"));
        Glimmerdale.Scenes.Core.Audio.GameMixer.Register();
        GameplayScene.Register();
        LevelStartPopup.Register();
        var model = new PlayerModel();
        model.SetDefaultData();
        model.LocationsProgress.Add(new Ornica.Models.Data.LocationProgress());
        model.level = level;
        // AddBoosters takes a difference, so the default stock is subtracted first. If the
        // defaults held 3 and the test wants 0, this adds -3 and leaves exactly 0.
        model.AddBoosters(BoostersType.TwoRockets, rockets - model.GetBoostersAmount(BoostersType.TwoRockets));
        before?.Invoke(model);
        Container.Project.BindInstance(model);
        SignalDeclarations.DeclareProjectSignals(Container.Project.Bus);
        StartLevelMediator? popup = null;
        // The popup variable is filled by this callback, which runs for the load below, so it may
        // be used only after that.
        SceneRegistry.Register(LobbyName, context =>
        {
            SignalDeclarations.DeclareInteractiveSignals(context.Container.Bus);
            new Node(Glimmerdale.Engine.Drawing.Camera.MainName).AddComponent<Glimmerdale.Engine.Drawing.Camera>();
            var canvas = Node.CreateUI("Canvas");
            canvas.Layer = Layers.UI;
            canvas.AddComponent<Glimmerdale.Engine.Drawing.Canvas>();
            canvas.AddComponent<Glimmerdale.Engine.Input.CanvasRaycaster>();
            popup = Node.Instantiate(Resources.Load<Node>(Windows.PathOf(PopupsScoup.StartM3LevelPopup))!, canvas)
                .GetComponent<StartLevelMediator>();
        });
        host.Load(LobbyName);
        host.Step();
        popup!.Node.SetActive(true);
        popup.Show();
        // Sixty steps let the opening animations play out, so tests start from a settled window.
        host.Step(60);
        return (model, popup.m_view._startLevel);
    }

    // The popup closes and opens again, as the lobby's Play does at every visit.
    private static void Reopen(StartLevelUIController window)
    {
        // Toggles only the root node, with no Show and no steps. What the popup does on being
        // enabled is visible at once, while its animations have not advanced.
        var popup = window.Node.Parent!;
        popup.SetActive(false);
        popup.SetActive(true);
    }
}
