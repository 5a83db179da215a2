/*
 * Drives the guide through simulated frames and checks what he says, wears and does in flight. The
 * constructor registers his assets and gives the dialog manager one line per dialog type and a
 * bubble template. Each bubble that is enabled adds its term to the static list _said, which the
 * tests read after stepping the host. The tutorial flag, the dialog data and _said are shared
 * static state, so the constructor sets them anew and Dispose resets the statics after the host is
 * gone.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Island.Birds;

namespace Glimmerdale.Game.Tests.Island;

/// <summary>Ray, the guide, from his template: greetings after a level, facts, taps, his crown and his flights.</summary>
[Collection(DataCollection.Name)]
public sealed class GuideTests : IDisposable
{
    /// <summary>
    /// Frames in one second of host time; waits are given to Step as counts of these.
    /// </summary>
    private const int Second = 60;
    private readonly HeadlessHost _host = new(failOnError: false);
    /// <summary>
    /// Static because the Recorder on each bubble instance has no reference to the running test.
    /// </summary>
    private static readonly List<string> _said = [];

    public GuideTests()
    {
        IslandAssets.Register();
        BirdTemplates.Register();
        MetaTutorialManager.IsTutorial = false;
        new Node(Camera.MainName).AddComponent<Camera>();
        new Node("Bars").AddComponent<CinemaScreenManager>();
        var data = new DialogsData { TimeToFadeDialogWindow = 2, MainCharacterInterestingFactCoolDown = 10 };
        foreach (var type in new[] { DialogType.Greetings, DialogType.Win, DialogType.Lose, DialogType.Touch, DialogType.InterestingFacts })
        {
            // With a single item per type the choice of line is fixed, so a spoken term is the
            // type's name followed by /LINE.
            data.DialogDictionary[type] = new DialogInfo { DialogType = type, DialogItems = [new DialogItem { key = "LINE", animationTrigger = "" }] };
        }

        var dialogs = DialogManager.Instance;
        dialogs.m_dialogData = data;
        _said.Clear();
        dialogs.m_dialoguePrefab = Bubble();
    }

    public void Dispose()
    {
        _host.Dispose();
        StaticState.ResetAll();
    }

    [Theory]
    [InlineData("perch", "Perch")]
    [InlineData("win", "Dialogue_win_1")]
    [InlineData("lose", "Dialogue_lose_1")]
    public void The_gallery_holds_the_guide_in_the_pose_its_picture_names(string shot, string state)
    {
        var entry = Glimmerdale.Scenes.GalleryCatalog.All.Last(entry => entry.Group == "island-guide" && entry.Name == shot);
        // Prepare has to run before the scene is loaded, as the pose depends on the state it sets
        // up.
        entry.Prepare!();
        SceneManager.Load(entry.Scene);
        _host.Step(3);

        var guide = Node.FindObjectsOfType<MainCharacterManager>(includeInactive: true).Single();
        Assert.True(guide.m_animator!.GetCurrentStateInfo().IsName(state));
    }

    [Theory]
    [InlineData(PlayerLevelStatusType.Win, "Win")]
    [InlineData(PlayerLevelStatusType.Lose, "Lose")]
    [InlineData(PlayerLevelStatusType.None, "Greetings")]
    public void After_a_level_the_guide_waits_three_and_a_half_seconds_and_answers_it_once(PlayerLevelStatusType status, string kind)
    {
        PlayerManager.Instance.PlayerData.LevelStatusType = status;

        Guide();
        // Stops six frames short of the delay, then goes two past it. For 3.5 seconds that is
        // silence at frame 204 and one line by frame 212.
        _host.Step((int)(MainCharacterManager.DELAY * Second) - 6);
        Assert.Empty(_said);
        _host.Step(8);

        Assert.Equal([kind + "/LINE"], _said);
        Assert.Equal(PlayerLevelStatusType.None, PlayerManager.Instance.PlayerData.LevelStatusType);
        // Reads the status back from disk, so a reset made only in memory would fail; otherwise
        // the same level could be answered again on the next visit.
        var saved = new PlayerData();
        DataManager.LoadPlayerData(saved);
        Assert.Equal(PlayerLevelStatusType.None, saved.LevelStatusType);
    }

    [Fact]
    public void A_first_visit_skips_the_greeting_but_the_facts_still_come_and_two_taps_half_a_second_apart_make_him_speak()
    {
        var guide = Guide(canGreet: false);
        // Five seconds is longer than the greeting delay and shorter than the ten-second fact
        // cooldown, so silence here means the greeting was skipped.
        _host.Step(Second * 5);
        Assert.Empty(_said);
        _host.Step(Second * 8);
        Assert.Equal(["InterestingFacts/LINE"], _said);

        _host.Step(Second * 3);
        guide.OnPointerDown(new PointerEventData());
        // These taps are 36 frames apart, over the half second of 30 frames. The next pair is 24
        // frames apart and gets its answer at once, with no frame stepped in between.
        _host.Step(Second * 6 / 10);
        guide.OnPointerDown(new PointerEventData());
        _host.Step(Second);
        Assert.DoesNotContain("Touch/LINE", _said);

        guide.OnPointerDown(new PointerEventData());
        _host.Step(Second * 4 / 10);
        guide.OnPointerDown(new PointerEventData());
        Assert.Single(_said, s => s == "Touch/LINE");
        // Two more taps, 18 frames after the answer and 6 frames apart, must not bring a second
        // one. Only Touch lines are counted, since another fact may come due in the meantime.
        _host.Step(Second * 3 / 10);
        guide.OnPointerDown(new PointerEventData());
        _host.Step(6);
        guide.OnPointerDown(new PointerEventData());
        _host.Step(Second * 3);
        Assert.Single(_said, s => s == "Touch/LINE");
    }

    [Fact]
    public void During_the_tutorial_he_neither_greets_nor_tells_facts_nor_answers_taps()
    {
        MetaTutorialManager.IsTutorial = true;
        var guide = Guide();
        guide.OnPointerDown(new PointerEventData());
        // Ten frames is well inside the double-tap window, so only the tutorial flag can keep him
        // silent.
        _host.Step(10);
        guide.OnPointerDown(new PointerEventData());
        _host.Step(Second * 20);

        Assert.Empty(_said);
    }

    [Fact]
    public void His_crown_rides_on_his_head_and_a_new_crown_replaces_the_old_one()
    {
        var guide = Guide();
        var first = new Node("Bronze");
        var second = new Node("Gold");

        guide.SetCrown(first);
        guide.SetCrown(second);
        // One frame lets the replaced crown's node be destroyed before it is checked.
        _host.Step(1);

        Assert.False(first.IsAlive);
        Assert.Same(guide.CrownRoot, second.Parent);
        Assert.Equal("head", guide.CrownRoot!.Parent!.Name);
    }

    [Fact]
    public void He_flies_to_a_dialog_and_home_again_in_the_times_his_moves_take()
    {
        var guide = Guide();
        var there = 0;
        var home = 0;
        guide.MoveAnimationShowed = () => there++;
        guide.ReturnedHomeAnimationShowed = () => home++;
        _host.Step(Second * 3);

        guide.PlayMoveInDialogAnimation(new System.Numerics.Vector3(2, 1, 0));
        // The cast drops part of a frame, so two frames are added to be sure that both moves have
        // ended.
        _host.Step((int)((MainCharacterManager.MOVE_OUT_ANIMATION_LENGTH + MainCharacterManager.STARTING_DIALOG_ANIMATION_LENGTH) * Second) + 2);
        Assert.Equal(1, there);
        // He still counts as flying while he waits at the dialog; only the way home ends it.
        Assert.True(guide.IsFlying());

        guide.PlayMoveOutDialogAnimation();
        _host.Step((int)((MainCharacterManager.END_DIALOG_ANIMATION_LENGTH + MainCharacterManager.MOVE_IN_ANIMATION_LENGTH) * Second) + 2);
        Assert.Equal(1, home);
        Assert.False(guide.IsFlying());
        Assert.Equal(System.Numerics.Vector3.Zero, guide.m_dialogOffsetTr!.Transform.LocalPosition);
    }

    private MainCharacterManager Guide(bool canGreet = true)
    {
        var guide = Node.Instantiate(Resources.Load<Node>(BirdTemplates.GuidePath)!).GetComponent<MainCharacterManager>()!;
        // Set before the host steps again, so his first frame already sees it.
        guide.CanSayStartDialog = canGreet;
        return guide;
    }

    // A bubble that writes down the term of each line it is set up with.
    private static Node Bubble()
    {
        var template = Node.CreateUI("Bubble");
        template.AddComponent<Animator>();
        var bubble = template.AddComponent<DialogBubbleController>();
        bubble.animator = template.GetComponent<Animator>();
        var text = Node.CreateUI("Text", template);
        bubble.m_bubleText = text.AddComponent<Engine.UI.LocalizedLabel>();
        // Switched off before the Recorder is added, so the template itself records nothing and
        // only instances that are later enabled do.
        template.SetActive(false);
        template.AddComponent<Recorder>();
        return template;
    }

    private sealed class Recorder : Component
    {
        /// <summary>
        /// Reads the term at the moment of enabling, so the line must be set on the label before
        /// the bubble is switched on.
        /// </summary>
        public override void OnEnabled() => _said.Add(Node.GetComponentInChildren<Engine.UI.LocalizedLabel>()!.Term);
    }
}
