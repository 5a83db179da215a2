/*
 * Runs the island lesson inside the real island scene on a headless host and checks what it shows,
 * what it saves and which level it launches. The constructor boots the game over the test's data
 * folder; Enter then writes a lesson state to the player's file and loads the scene, so the lesson
 * picks up from saved progress. Tests move time with Step or RunSeconds and compare the live nodes
 * with Saved(), which reads the file again. Player and Lesson look up shared objects on access, so
 * Lesson is usable only after Enter has loaded the scene.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes;
using Glimmerdale.Scenes.Island;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Tests.Island;

/// <summary>The island lesson: its panel, its arrow, its blocks, its resume points and its walkthroughs, in the real island scene.</summary>
[Collection(DataCollection.Name)]
public sealed class IslandLessonTests : IDisposable
{
    /// <summary>
    /// Steps counted as one second: the arrow test samples 3 * 60 = 180 of them.
    /// </summary>
    private const int Second = 60;
    /// <summary>
    /// Simulated seconds left for the scene's entry before a test hides the HUD by hand.
    /// </summary>
    private const float EntrySeconds = 2;
    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;

    /// <summary>
    /// The host comes first because the boot and the player data run on it and its folder. The
    /// licence is accepted before a scene loads, so the terms do not stand in front of the lesson.
    /// </summary>
    public IslandLessonTests()
    {
        _host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start(null, "en");
        Player.IsLicenseAccepted = true;
    }

    /// <summary>
    /// The host goes before the data folder it was built on.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    private static PlayerData Player => PlayerManager.Instance.PlayerData;

    /// <summary>
    /// Searches the scene again on each access, so it follows a reload; before Enter there is
    /// nothing to find and the first use fails.
    /// </summary>
    private static MetaTutorialManager Lesson => Node.FindObjectOfType<MetaTutorialManager>()!;

    /// <summary>
    /// The state has to be on the player and in the file before the load, because the scene chooses
    /// its resume point while it comes up. The two steps let its first frames run.
    /// </summary>
    private void Enter(MetaTutorialState state)
    {
        Player.MetaTutorialState = state;
        DataManager.SavePlayerData(Player);
        _host.Load(IslandStageScene.SceneName);
        _host.Step(2);
    }

    /// <summary>
    /// Loads into a new PlayerData, so an assert on it proves that the step reached the file and
    /// not just the live player.
    /// </summary>
    private static PlayerData Saved()
    {
        var saved = new PlayerData();
        DataManager.LoadPlayerData(saved);
        return saved;
    }

    /// <summary>
    /// The saved state has to come out as it went in: entering without the lesson must neither
    /// advance nor reset the progress.
    /// </summary>
    [Theory]
    [InlineData(MetaTutorialState.StartFirstQuest)]
    [InlineData(MetaTutorialState.BuyFirstBird)]
    [InlineData(MetaTutorialState.ClickNonOrganicTab)]
    public void A_state_without_a_resume_point_shows_the_island_without_the_lesson(MetaTutorialState state)
    {
        Enter(state);

        Assert.False(MetaTutorialManager.IsTutorial);
        Assert.False(Lesson.m_lockScreen!.ActiveSelf);
        Assert.Equal(state, Saved().MetaTutorialState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_the_lesson_the_hud_comes_after_the_hubs_pause_and_not_on_the_way_back_from_an_event_level(bool eventLevel)
    {
        Enter(MetaTutorialState.BuyFirstBird);
        _host.RunSeconds(EntrySeconds);
        var hub = Node.FindObjectOfType<Glimmerdale.Game.Island.Hub.MetaUIManager>()!;
        // With the HUD closed here, an open HUD at the end can only come from ShowNonTutorialView.
        hub.OnHideOnlyHUD();
        var chick = Glimmerdale.Game.Island.Events.EventsManager.Instance.ChickController;
        chick.CheckEvent(20);
        // Set after CheckEvent, so the row's value stands whatever the check does to the flag.
        chick.IsActiveTreeLevel = eventLevel;

        Lesson.ShowNonTutorialView();
        _host.Step(1);
        // One frame later the HUD is still closed in both rows, which is what proves the pause.
        Assert.False(hub.IsHudOpen);
        Assert.False(Lesson.m_lockScreen!.ActiveSelf);
        _host.RunSeconds(Glimmerdale.Game.Island.Hub.MetaUIManager.HudShowDelay + 0.1f);
        // The rows part here: eventLevel false expects an open HUD once the delay is over, true
        // expects it still closed.
        Assert.Equal(!eventLevel, hub.IsHudOpen);
    }

    /// <summary>
    /// An empty purse is filled to FirstRunCrystals; a purse of 12 stays at 12 and is not topped
    /// up. Both rows rely on the wallet starting without crystals.
    /// </summary>
    [Theory]
    [InlineData(0, MetaTutorialManager.FirstRunCrystals)]
    [InlineData(12, 12)]
    public void A_new_player_meets_the_start_story_and_gets_crystals_only_with_an_empty_purse(int crystals, int expected)
    {
        // The purse is filled before Enter because the gift is decided while the scene starts.
        PlayerManager.Instance.Wallet.AddCurrency(IslandCurrency.Crystals, crystals);
        Enter(MetaTutorialState.SetName);
        Assert.Equal(expected, PlayerManager.Instance.Wallet.GetPlayerCurrencyAmount(IslandCurrency.Crystals));
        Assert.True(MetaTutorialManager.IsTutorial);
        Assert.True(Lesson.m_lockScreen!.ActiveSelf);

        // The guide's opening flight, then the story between the bars.
        _host.RunSeconds(MainCharacterManager.STARTING_ANIMATION_LENGTH + 2);
        var story = HardDialogsManager.Instance.Window;
        Assert.True(story is { } window && window.GetStateOfWindow());
        Assert.True(CinemaScreenManager.Instance.IsCinemaScreenOn());
        // The HUD has made room for the bars.
        Assert.False(Node.FindObjectOfType<Glimmerdale.Game.Island.Hub.MetaUIManager>()!.IsHudOpen);

        // The story is told over the lock screen: a tap on its panel gives the next line.
        var before = story!.MessagesCount;
        var panel = new Vector2(Screen.Width / 2f, 110);
        // Makes sure the panel is the topmost hit first, so a covered panel fails here and is not
        // mistaken for a story that will not advance.
        Assert.Equal("Panel", Engine.Input.Pointer.RaycastAll(panel)[0].Node?.Name);
        Engine.Input.Pointer.PostTap(panel);
        _host.RunSeconds(1);
        Assert.Equal(before + 1, story.MessagesCount);
    }

    [Fact]
    public void After_the_start_story_the_name_saves_the_quest_step_and_the_arrow_leads_to_the_quests_and_the_first_quest()
    {
        Enter(MetaTutorialState.SetName);
        _host.RunSeconds(MainCharacterManager.STARTING_ANIMATION_LENGTH + 2);
        HardDialogsManager.Instance.Window!.OnSkipClicked();
        _host.RunSeconds(2);

        var hub = Node.FindObjectOfType<Game.Island.Hub.MetaUIManager>()!;
        // ChangeName takes no argument: it confirms the text that OnNameChanged handed over, so
        // the order matters.
        hub.OnNameChanged("Ada");
        hub.ChangeName();
        _host.RunSeconds(2);
        Assert.Equal("Ada", Saved().PlayerName);
        // A further story may be open by now. It is skipped only if it shows, and both ways lead
        // to the same quest step.
        if (HardDialogsManager.Instance.Window is { } quest && quest.GetStateOfWindow())
        {
            quest.OnSkipClicked();
        }

        _host.RunSeconds(6);
        Assert.Equal(MetaTutorialState.ShowFirstQuest, Saved().MetaTutorialState);
        Assert.True(MetaTutorialManager.IsTutorial);
        Assert.False(CinemaScreenManager.IsNeedToHide);
        // The arrow hangs under the quest button itself, while the lock screen is a sibling of
        // that button.
        Assert.Same(hub.m_questButtonTr, Lesson.Arrow!.Node.Parent);
        Assert.Same(hub.m_questButtonTr!.Parent, Lesson.m_lockScreen!.Parent);

        hub.m_questButtonTr.GetComponent<Button>()!.OnClick.Invoke();
        _host.RunSeconds(2);
        Assert.Equal(Terms.TUTORIALMeta.TUTORIAL_3, Lesson.DialogPanel?.m_text?.Term);
    }

    [Fact]
    public void A_line_without_an_action_leads_on_at_once_and_a_finished_block_hands_over_to_the_next_and_saves_its_step()
    {
        // This state has no resume point, so no block of the lesson's own is running when the test
        // starts one.
        Enter(MetaTutorialState.BuyFirstBird);
        // The table goes to the manager as well as to the local: the test passes in the first
        // block, but the lesson has to find the second one itself.
        var data = Lesson.m_tutorialData = IslandTutorialTable.Read(
            """
            { "blocks": [
              { "state": "ShowHappinessBar", "items": [ { "term": "TUTORIAL meta/TUTORIAL_8", "window": "UI" } ] },
              { "state": "EnableRockets", "items": [ { "term": "TUTORIAL meta/TUTORIAL_9", "window": "UI", "action": "Wait" } ] }
            ] }
            """, "test.json");

        // The first block's only line has no action, so it ends at once. The second block's line
        // has the action Wait, so the lesson stops there, at item 0 with TUTORIAL_9 on the panel.
        Lesson.RunBlock(data.TutorialBlocksDictionary[MetaTutorialState.ShowHappinessBar], null, true);
        _host.RunSeconds(1);

        // The step in the file is that of the block just begun, not of the one that ended.
        Assert.Equal(MetaTutorialState.EnableRockets, Saved().MetaTutorialState);
        Assert.Equal(0, Lesson.CurrentBlockItemIndex);
        Assert.Equal(Terms.TUTORIALMeta.TUTORIAL_9, Lesson.DialogPanel!.m_text!.Term);
    }

    [Fact]
    public void The_panel_reshows_a_new_line_quickly_and_a_closable_one_goes_by_itself_after_five_seconds()
    {
        Enter(MetaTutorialState.BuyFirstBird);
        Lesson.ShowDialog(Terms.TUTORIALMeta.TUTORIAL_6, 0, canHide: true);
        var panel = Lesson.DialogPanel!;
        var rect = panel.m_rectTransform!;
        _host.RunSeconds(MetaTutorialUIController.MOVE_TIME + 0.05f);
        Assert.Equal(0, rect.AnchoredPosition.X, 1);

        // Asked while the first line is still up, so the panel takes the short way: hide, swap the
        // text, slide in again. The 100 is the panel's height.
        Lesson.ShowDialog(Terms.TUTORIALMeta.TUTORIAL_7, 100, canHide: true);
        _host.RunSeconds(MetaTutorialUIController.HIDE_BEFORE_SHOW_TIME + MetaTutorialUIController.RESHOW_MOVE_TIME + 0.05f);
        Assert.Equal((0f, 100f), (MathF.Round(rect.AnchoredPosition.X), rect.AnchoredPosition.Y));
        Assert.Equal(Terms.TUTORIALMeta.TUTORIAL_7, panel.m_text!.Term);
        Assert.True(panel.IsShown);

        // Covers the display time and the slide out, with a tenth of a second to spare.
        _host.RunSeconds(MetaTutorialUIController.DISPLAY_TIME + MetaTutorialUIController.MOVE_TIME + 0.1f);
        Assert.False(panel.IsShown);
        Assert.Equal(MetaTutorialUIController.OFF_SCREEN_X, rect.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_arrow_bobs_twenty_units_about_its_place_and_a_hide_stops_it_where_it_belongs()
    {
        Enter(MetaTutorialState.BuyFirstBird);
        var target = Node.CreateUI("Target", Node.FindObjectsOfType<Canvas>().First().Node);
        Lesson.SetTutorialArrow(target, isStandartRotation: true, 0);
        var arrow = Lesson.Arrow!;
        var heights = new List<float>();
        // Sampled on each frame, since the highest and lowest points are read from the samples;
        // the three seconds have to contain a full bob.
        for (var i = 0; i < 3 * Second; i++)
        {
            _host.Step();
            heights.Add(arrow.Transform.LocalPosition.Y);
        }

        Assert.Equal(MetaTutorialManager.ARROW_OFFSET + TutorialArrowHelper.BOB_DISTANCE, heights.Max(), 1);
        Assert.Equal(MetaTutorialManager.ARROW_OFFSET - TutorialArrowHelper.BOB_DISTANCE, heights.Min(), 1);
        Assert.Equal(180, arrow.Transform.LocalRotationZ);

        // Hidden in mid-bob, the arrow must settle at zero and not at the height it had reached.
        arrow.Hide();
        _host.RunSeconds(1);
        Assert.True(arrow.IsHidden());
        Assert.Equal(Vector3.Zero, arrow.Transform.LocalPosition);
    }

    [Fact]
    public void The_shop_walkthrough_goes_a_line_a_tap_and_is_saved_as_seen_before_its_last_line_starts_a_level()
    {
        Enter(MetaTutorialState.BuyFirstBird);
        // Reporting the first purchase opens the walkthrough and shows its first line, hence a
        // counter of 1 before any tap.
        HappinessUIManager.Instance.FirstItemInShopBought();
        var walkthrough = Lesson.m_clickableTutorial!;
        var catcher = walkthrough.m_lockerTrigger!;
        Assert.True(catcher.Node.ActiveSelf);
        Assert.Equal(1, walkthrough.Counter);
        var dialogs = DialogManager.Instance;
        _host.RunSeconds(1);
        Assert.True(dialogs.Bubble!.Node.ActiveSelf);

        catcher.OnClick.Invoke();
        // From the second line the panel talks alone: the guide's bubble goes, and a line asked of him meanwhile
        // does not come back behind the panel.
        dialogs.SaySomethingConsistently(DialogType.Common, null, catcher.Node, canWait: true, canShowPivot: true);
        _host.RunSeconds(1);
        Assert.Equal(Terms.TUTORIALMeta.TUTORIAL_21, Lesson.DialogPanel!.m_text!.Term);
        Assert.False(dialogs.Bubble.Node.ActiveSelf);
        dialogs.SaySomethingConsistently(DialogType.Common, null, catcher.Node, canWait: true, canShowPivot: true);
        _host.RunSeconds(1);
        Assert.False(dialogs.Bubble.Node.ActiveSelf);
        // The catcher takes every tap over the whole screen and is never seen.
        Assert.Equal(0, catcher.Node.GetComponent<Engine.Drawing.Image>()!.Color.A);
        Assert.False(Saved().IsShopFirstTutorialShown);

        catcher.OnClick.Invoke();
        // No frame is run between the tap and this read, so the click handler itself must have
        // written the flag.
        Assert.True(Saved().IsShopFirstTutorialShown);
    }

    [Theory]
    [InlineData(MetaTutorialState.SetName, true)]
    [InlineData(MetaTutorialState.ClickOnFirstBird, true)]
    [InlineData(MetaTutorialState.BuyFirstBird, false)]
    public void The_lessons_level_launch_plays_the_current_level_only_up_to_the_first_bird(MetaTutorialState state, bool setsLevel)
    {
        Enter(MetaTutorialState.BuyFirstBird);
        // Changed on the live player only after the scene is up, so the launch sees the state but
        // the lesson does not start from it.
        Player.MetaTutorialState = state;
        var stats = Ornica.Match3.PlayerStats.Shared;
        // A marker told apart by reference: if the launch sets no level, this same object must
        // still be there.
        var earlier = new Ornica.Match3.Level();
        stats.LevelToPlay = earlier;
        var current = PlayerManager.Instance.LevelsData.GetCurrentLevel();
        // Without this, a null current level would match a null LevelToPlay and the rows that set
        // a level would prove nothing.
        Assert.NotNull(current);

        Node.FindObjectOfType<Glimmerdale.Game.Island.Hub.MetaUIManager>()!.PlayMatchThreeLevel();

        Assert.Same(setsLevel ? current : earlier, stats.LevelToPlay);
    }
}
