/*
 * Builds small node trees by hand and drives the cinema bars, the speech bubble and the story
 * window frame by frame. The bars tie the three together: the story manager raises and lowers
 * them, and the speech manager stays silent while they are wanted, which the static
 * CinemaScreenManager.IsNeedToHide tells. The constructor sets up the bars, a camera and a
 * speaker. Bubbles and StoryWindow then run a manager once, so that a test starts with a bubble or
 * window already made and idle.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI;

namespace Glimmerdale.Game.Tests.Island;

/// <summary>The island's cinema bars, its speech bubble and its story dialog window.</summary>
[Collection(DataCollection.Name)]
public sealed class IslandDialogTests : IDisposable
{
    /// <summary>
    /// Host steps in one second. Fractions are written as whole-number arithmetic, so Second * 8 /
    /// 10 is 48 steps; Second * (8 / 10) would be 0.
    /// </summary>
    private const int Second = 60;
    private readonly HeadlessHost _host;
    private readonly CinemaScreenManager _bars;
    private readonly Node _speaker;

    public IslandDialogTests()
    {
        _host = new HeadlessHost(failOnError: false);
        // This flag is static, so it is set here and not taken as an earlier test may have left
        // it.
        MetaTutorialManager.IsTutorial = false;
        var root = new Node("Bars");
        _bars = root.AddComponent<CinemaScreenManager>();
        _bars.m_cinemaScreenTr = new Node("Frame", root);
        _bars.m_cinemaScreenTr.Transform.LocalScale = new Vector3(CinemaScreenManager.MOVIE_SCREEN_SCALE_OFF);
        _bars.m_cinemaScreenTr.SetActive(false);
        new Node("Main Camera").AddComponent<Camera>();
        _speaker = new Node("DialogPivot", new Node("Bird"));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_bars_are_wanted_at_once_come_after_the_interface_has_made_room_and_run_their_whole_end_even_when_out()
    {
        var events = new List<string>();
        CinemaScreenManager.CinemaScreenStartShowing += () => events.Add("start");
        CinemaScreenManager.CinemaScreenShowed += () => events.Add("showed");
        CinemaScreenManager.CinemaScreenHided += () => events.Add("hided");
        _bars.CinemaScreenHideFinished = () => events.Add("finished");

        _bars.ShowCinemaScreen(() => events.Add("shown"));
        Assert.True(CinemaScreenManager.IsNeedToHide);
        // After 48 steps, 0.8 s, the bars are still off; 6 steps later, at 0.9 s, they must be on.
        // The flag above is already true during that wait, so other code can give way before the
        // bars appear.
        _host.Step(Second * 8 / 10);
        Assert.False(_bars.IsCinemaScreenOn());
        _host.Step(Second / 10);
        Assert.True(_bars.IsCinemaScreenOn());
        _host.Step(Second / 2);
        Assert.Equal(["start", "shown", "showed"], events);

        events.Clear();
        // The text records the flag at the moment of the callback: it must still be true there,
        // and has dropped by the end of the test.
        _bars.HideCinemaScreen(() => events.Add("gone " + CinemaScreenManager.IsNeedToHide));
        _host.Step((Second / 2) + 2);
        // The bars are already out, yet hiding must run through and raise both closing events
        // again, so a caller waiting for them is not left hanging. That is why the pair stands
        // twice in the expected list.
        _bars.HideCinemaScreen(null);
        _host.Step((Second / 2) + 2);
        Assert.Equal(["gone True", "finished", "hided", "finished", "hided"], events);
        Assert.False(_bars.IsCinemaScreenOn());
        Assert.False(CinemaScreenManager.IsNeedToHide);
    }

    [Fact]
    public void Lines_come_in_a_cycle_that_reshuffles_once_all_are_said_and_every_kind_but_common_shares_one_counter()
    {
        var (manager, _) = Bubbles(Catalogue());
        var data = manager.DialogsData;
        var common = data.GetDialogItems(DialogType.Common)!;
        var first = common.Select(item => item.key).ToList();

        // Next takes the counter by reference and moves it on, so three calls give the three lines
        // in list order. At the fourth the counter equals the list's length: the list is shuffled
        // in place and the count restarts, which makes the line said common[0] of the new order
        // and the counter 1.
        var said = Enumerable.Range(0, 3).Select(_ => manager.Next(common, ref data.CommonMessagesData.countOfShowedMessages)!.key).ToList();
        Assert.Equal(first, said);
        var fourth = manager.Next(common, ref data.CommonMessagesData.countOfShowedMessages)!;
        Assert.Same(common[0], fourth);
        Assert.Equal(1, data.CommonMessagesData.countOfShowedMessages);

        // Touch and InterestingFacts add one each to the counter kept in InterestingFactsData,
        // hence 2 below, while Common stays at 1. The bubble is hidden and given a second in
        // between, because a line that may not wait is dropped while it is busy.
        manager.SaySomethingConsistently(DialogType.Touch, null, _speaker, canWait: false, canShowPivot: true);
        manager.HideDialog();
        _host.Step(Second);
        manager.SaySomethingConsistently(DialogType.InterestingFacts, null, _speaker, canWait: false, canShowPivot: true);
        Assert.Equal(2, data.InterestingFactsData.countOfShowedMessages);
        Assert.Equal(1, data.CommonMessagesData.countOfShowedMessages);
    }

    [Fact]
    public void A_kind_without_lines_a_busy_bubble_without_waiting_and_wanted_bars_all_say_nothing()
    {
        var (manager, bubble) = Bubbles(Catalogue());
        var heard = new List<string>();

        // Two ways of having no lines: Hunger has no entry in the catalogue, Feed has an entry
        // without items. Neither may call back or show the bubble.
        manager.SaySomethingConsistently(DialogType.Hunger, t => heard.Add("hunger"), _speaker, canWait: true, canShowPivot: true);
        manager.SaySomethingRandom(DialogType.Feed, out _, _speaker, t => heard.Add("feed"), canShowPivot: true);
        Assert.Empty(heard);
        Assert.False(bubble.Node.ActiveSelf);

        manager.SaySomethingConsistently(DialogType.Common, t => heard.Add("first"), _speaker, canWait: false, canShowPivot: true);
        manager.SaySomethingConsistently(DialogType.Common, t => heard.Add("dropped"), _speaker, canWait: false, canShowPivot: true);
        Assert.Equal(["first"], heard);

        // This line may wait, so it is heard once the first has had its 4 seconds; 6 seconds cover
        // that and the change-over. The dropped line does not come back.
        manager.SaySomethingConsistently(DialogType.Common, t => heard.Add("waited"), _speaker, canWait: true, canShowPivot: true);
        _host.Step(Second * 6);
        Assert.Equal(["first", "waited"], heard);

        manager.HideDialog();
        _host.Step(Second);
        // The bars are wanted from this call on, before they can be seen, and that silences even a
        // line that is allowed to wait.
        _bars.ShowCinemaScreen(null);
        manager.SaySomethingConsistently(DialogType.Common, t => heard.Add("under bars"), _speaker, canWait: true, canShowPivot: true);
        _host.Step(Second * 2);
        Assert.Equal(["first", "waited"], heard);
    }

    /// <summary>
    /// TUTORIAL_34 is the counter-example: it gets the 4 seconds of the catalogue's
    /// TimeToFadeDialogWindow.
    /// </summary>
    [Theory]
    [InlineData("TUTORIAL_35", 2.0f)]
    [InlineData("TUTORIAL_36", 2.0f)]
    [InlineData("TUTORIAL_34", 4.0f)]
    public void The_tutorial_lines_35_and_36_stay_two_seconds_and_others_the_catalogue_time(string key, float time)
    {
        var (manager, bubble) = Bubbles(Catalogue());

        manager.SayExactPhraze(DialogManager.TutorialTab + "/" + key, static () => { }, _speaker, null, canHide: true);

        Assert.Equal(time, bubble.LifeTime);
    }

    [Fact]
    public void A_bubble_over_a_speaker_near_the_left_edge_is_pushed_in_and_its_tail_moves_back_by_as_much()
    {
        var (_, bubble) = Bubbles(Catalogue());
        var canvas = Node.CreateUI("Canvas").RectTransform!;
        canvas.SizeDelta = new Vector2(1920, 1080);
        // One size whose range of 0 to 1000 characters takes in the test's line, so the width is
        // known to be 400.
        bubble.m_dialogesSizesDataList = [new DialogSizeData { DialogWindowWidth = 400, TextWidth = 300, Height = 200, m_minLength = 0, m_maxLength = 1000 }];

        // The position is a fraction of the canvas: 0.05 of 1920 is 96. Moving right by 104 puts
        // the bubble at 200, where its left edge just touches the canvas edge.
        bubble.SetupBubble("Common", "COMMON_1", 4, new Vector3(0.05f, 0.5f, 0), canvas, null, true, PointerType.Right, canHide: false);
        bubble.OffsetDialog();

        // Half the body is 200 wide; the speaker stands at 96, so the bubble moves right by 104 and its tail left by 104.
        Assert.Equal(200, bubble.Node.RectTransform!.AnchoredPosition.X, 3);
        Assert.Equal(-104, bubble.m_pointerTr!.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_dialog_of_the_guide_alone_hides_the_other_portraits_and_changes_his_pose_with_every_line()
    {
        var (manager, window) = StoryWindow();
        var poses = window.m_mainCharacterSprites.ToList();
        var dialog = new BirdsDialogInfo { DialogItems = [Line(CharacterNameType.Ray, "A/1"), Line(CharacterNameType.Ray, "A/2")] };

        manager.ShowHardDialog(dialog, canHide: true, null);
        _host.Step(Second * 2);

        Assert.False(window.m_secondaryCharacterIcon!.Node.ActiveSelf);
        Assert.False(window.m_thirdCharacterIcon!.Node.ActiveSelf);
        var first = window.m_mainCharacterIcon!.Sprite;
        // The new pose must differ from the one on show, so a plain random pick, which can repeat
        // itself, would not do.
        window.OnNextClicked();
        Assert.NotSame(first, window.m_mainCharacterIcon.Sprite);
        Assert.Contains(window.m_mainCharacterIcon.Sprite!, poses);
    }

    /// <summary>
    /// The quest stands at Finished, so one of its two lines is shown. The Beaver speaks in the
    /// other one, yet the second portrait must be visible, because the speakers are gathered from
    /// both lines and not from the chosen stage alone.
    /// </summary>
    [Fact]
    public void A_quest_dialog_shows_the_lines_of_its_stage_with_the_speakers_of_all_its_lines_and_the_last_quest_greets_the_player_by_name()
    {
        var (manager, window) = StoryWindow();
        PlayerManager.Instance.PlayerData.PlayerName = "Robin";
        var quest = new QuestDialogInfo
        {
            DialogType = QuestType.AllComplited,
            CurentDialogState = QuestDialogState.Finished,
            DialogItems =
            [
                new HardDialogItem { birdName = CharacterNameType.Beaver, key = "Q/START", questDialogType = QuestDialogState.Start },
                new HardDialogItem { birdName = CharacterNameType.Ray, key = "Q/END", questDialogType = QuestDialogState.Finished },
            ],
        };

        manager.ShowHardDialog(quest, canHide: true, null);
        _host.Step(Second * 2);

        Assert.Equal(1, window.LinesCount);
        Assert.Equal("Q/END", window.dialogItemKey);
        Assert.True(window.m_secondaryCharacterIcon!.Node.ActiveSelf);
        Assert.Equal("Robin", manager.CheckQuestParams(quest));
        Assert.Equal("", manager.CheckQuestParams(new QuestDialogInfo { DialogType = QuestType.Bugs }));
    }

    [Fact]
    public void A_skip_as_soon_as_the_window_shows_still_lowers_the_bars_and_completes_and_a_second_next_within_300_ms_is_ignored()
    {
        var (manager, window) = StoryWindow();
        var completed = 0;
        var dialog = new BirdsDialogInfo { DialogItems = [Line(CharacterNameType.Ray, "A/1"), Line(CharacterNameType.Tequila, "A/2"), Line(CharacterNameType.Ray, "A/3")] };

        manager.ShowHardDialog(dialog, canHide: true, () => completed++);
        // The bars are still up from the dialog before: the window shows at once and takes taps 0.6 s later.
        _host.Step((Second * 6 / 10) + 2);
        Assert.True(window.GetStateOfWindow());
        window.OnNextClicked();
        Assert.Equal(2, window.MessagesCount);
        // No step separates the two clicks, so the second falls inside the 300 ms guard and the
        // count stays at 2.
        window.OnNextClicked();
        Assert.Equal(2, window.MessagesCount);

        // The third line is still unsaid: a skip has to end the dialog as a whole, call back once
        // and, as canHide is true, lower the bars.
        window.OnSkipClicked();
        _host.Step(Second * 2);
        Assert.Equal(1, completed);
        Assert.False(_bars.IsCinemaScreenOn());
        Assert.False(CinemaScreenManager.IsNeedToHide);
    }

    [Fact]
    public void A_dialog_told_from_the_end_of_one_that_keeps_the_bars_starts_at_once_and_completes_in_turn()
    {
        var (manager, window) = StoryWindow();
        var ended = new List<string>();
        var second = new BirdsDialogInfo { DialogItems = [Line(CharacterNameType.Ray, "B/1")] };
        var first = new BirdsDialogInfo { DialogItems = [Line(CharacterNameType.Ray, "A/1")] };

        // The second dialog is started from inside the first one's callback, while that one is
        // still closing. The window must take the new lines and keep the new callback for its own
        // end, and the bars stay up between the two because the first passes canHide as false.
        manager.ShowHardDialog(first, canHide: false, () =>
        {
            ended.Add("first");
            manager.ShowHardDialog(second, canHide: true, () => ended.Add("second"));
        });
        _host.Step(Second * 2);
        window.OnSkipClicked();
        _host.Step(Second);
        Assert.Equal(["first"], ended);
        Assert.Equal("B/1", window.dialogItemKey);
        Assert.True(_bars.IsCinemaScreenOn());

        window.OnSkipClicked();
        _host.Step(Second * 2);
        Assert.Equal(["first", "second"], ended);
        Assert.False(_bars.IsCinemaScreenOn());
    }

    [Fact]
    public void The_name_banner_moves_to_the_side_of_whoever_speaks()
    {
        var (manager, window) = StoryWindow();
        var banner = Node.CreateUI("Ribbon", window.Node).RectTransform!;
        banner.AnchoredPosition = new System.Numerics.Vector2(-400, 200);
        (window.m_characterNameBanner, window.m_nameBannerX) = (banner, 400);
        var dialog = new BirdsDialogInfo { DialogItems = [Line(CharacterNameType.Ray, "A/1"), Line(CharacterNameType.Tequila, "A/2"), Line(CharacterNameType.Ray, "A/3")] };

        manager.ShowHardDialog(dialog, canHide: true, null);
        _host.Step(Second * 2);
        var sides = new List<float> { banner.AnchoredPosition.X };
        // The side is read straight after the click, before a step is run, so the banner must move
        // at once. The second that follows lets the 300 ms guard run out; without it the next
        // click would be ignored.
        for (var i = 0; i < 2; i++)
        {
            window.OnNextClicked();
            sides.Add(banner.AnchoredPosition.X);
            _host.Step(Second);
        }

        Assert.Equal([-400f, 400f, -400f], sides);
        Assert.Equal(200, banner.AnchoredPosition.Y);
    }

    /// <summary>
    /// Three kinds with three lines each, enough to see a cycle end and begin again.
    /// </summary>
    private static DialogsData Catalogue()
    {
        var data = new DialogsData { TimeToFadeDialogWindow = 4 };
        foreach (var type in new[] { DialogType.Common, DialogType.Touch, DialogType.InterestingFacts })
        {
            data.DialogDictionary[type] = new DialogInfo
            {
                DialogType = type,
                DialogItems = [.. Enumerable.Range(1, 3).Select(i => new DialogItem { key = type.ToString().ToUpperInvariant() + "_" + i, animationTrigger = "" })],
            };
        }

        // An entry without items, unlike a kind that is missing altogether; both have to be
        // handled.
        data.DialogDictionary[DialogType.Feed] = new DialogInfo { DialogType = DialogType.Feed };
        return data;
    }

    private (DialogManager Manager, DialogBubbleController Bubble) Bubbles(DialogsData data)
    {
        var template = Node.CreateUI("Bubble");
        template.AddComponent<Animator>();
        var bubble = template.AddComponent<DialogBubbleController>();
        bubble.animator = template.GetComponent<Animator>();
        bubble.m_windowTr = Node.CreateUI("Body", template).RectTransform;
        bubble.m_pointerTr = Node.CreateUI("Tail", template).RectTransform;
        var text = Node.CreateUI("Text", bubble.m_windowTr!.Node);
        bubble.m_bubleTmp = text.AddComponent<Label>();
        bubble.m_bubleText = text.AddComponent<LocalizedLabel>();
        template.SetActive(false);
        var manager = new Node("Dialogs").AddComponent<DialogManager>();
        manager.m_dialogData = data;
        manager.m_dialoguePrefab = template;
        manager.m_dialogueParent = Node.CreateUI("Layer");
        // The manager makes its bubble from the template when it first speaks, so a throwaway line
        // is said and hidden, and a second lets it close. The caller then gets the live bubble,
        // not the template, and finds it free.
        manager.SaySomethingConsistently(DialogType.Common, null, new Node("Nobody"), canWait: false, canShowPivot: true);
        var made = manager.Bubble!;
        made.HideAnyway();
        _host.Step(Second);
        // The throwaway line moved the counter to 1; put back to 0, the cycle starts at the first
        // line for the test.
        data.CommonMessagesData.countOfShowedMessages = 0;
        return (manager, made);
    }

    private (HardDialogsManager Manager, HardDialogUIController Window) StoryWindow()
    {
        var template = Node.CreateUI("StoryDialog");
        template.AddComponent<Animator>();
        var window = template.AddComponent<HardDialogUIController>();
        window.animator = template.GetComponent<Animator>();
        window.m_mainCharacterIcon = Node.CreateUI("Guide", template).AddComponent<Image>();
        window.m_secondaryCharacterIcon = Node.CreateUI("Second", template).AddComponent<Image>();
        window.m_thirdCharacterIcon = Node.CreateUI("Third", template).AddComponent<Image>();
        window.m_mainCharacterSprites = [.. Enumerable.Range(1, 3).Select(i => Sprite.FromDrawing("pose" + i, 10, 10, static (_, _) => { }))];
        template.SetActive(false);
        var manager = new Node("StoryDialogs").AddComponent<HardDialogsManager>();
        manager.m_hardDialogPrefab = template;
        manager.m_parentTr = Node.CreateUI("Layer");
        // A one-line dialog is run and skipped to make the window. It passes canHide as false, so
        // the bars stay up afterwards: the tests start from there, and their dialogs show without
        // waiting for the bars to come in.
        manager.ShowHardDialog(new BirdsDialogInfo { DialogItems = [Line(CharacterNameType.Ray, "X/1")] }, canHide: false, null);
        _host.Step(Second * 2);
        var made = manager.Window!;
        made.OnSkipClicked();
        _host.Step(Second);
        return (manager, made);
    }

    private static HardDialogItem Line(CharacterNameType speaker, string key) => new() { birdName = speaker, key = key };
}
