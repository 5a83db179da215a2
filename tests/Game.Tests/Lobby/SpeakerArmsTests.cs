using Glimmerdale.Engine;
using Glimmerdale.Scenes.Lobby.Tutorial;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>Speakers gesture with jointed arms: a new pose at every line, eased into, the hand moving with the words.</summary>
public sealed class SpeakerArmsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_speaker_takes_a_new_pose_at_each_line_it_begins_and_bends_its_elbow_into_it()
    {
        Scenes.UI.Kit.KitShowcase.Register();
        _host.Load(Scenes.UI.Kit.KitShowcase.SceneName);
        var stage = Node.CreateUI("Stage", SceneManager.ActiveScene.Roots[0]);
        var rig = SpeakerRig.Build("mark", speaking: true, surprised: false, 600, stage);
        var arms = rig.GetComponent<SpeakerArms>()!;
        var typing = false;
        arms.IsTyping = () => typing;
        var elbow = rig.Find("arm_right/arm_right_fore")!.Transform;

        var poses = new List<string>();
        for (var line = 0; line < 3; line++)
        {
            typing = true;
            _host.RunSeconds(1);
            poses.Add(arms.Current.Name);
            Assert.Equal(line + 1, arms.Lines);
            typing = false;
            _host.RunSeconds(0.5f);
        }

        // Three lines, three gestures; the elbow is bent as the last pose has it, not left straight.
        Assert.Equal(3, poses.Distinct().Count());
        Assert.Equal(-arms.Current.Right.Elbow, elbow.LocalRotationZ, 1f);
        Assert.True(MathF.Abs(elbow.LocalRotationZ) > 20, $"the elbow stays at {elbow.LocalRotationZ}");
    }

    [Theory]
    [InlineData(false, false, false, "listen")]
    [InlineData(true, true, false, "gasp")]
    [InlineData(true, false, true, "cheer")]
    public void A_speaker_starts_in_the_pose_of_its_mood(bool speaking, bool surprised, bool delighted, string pose)
    {
        var rig = SpeakerRig.Build("tessa", speaking, surprised, 600, Node.CreateUI("Stage"), delighted);
        Assert.Equal(pose, rig.GetComponent<SpeakerArms>()!.Current.Name);
        // The drawing's stiff whole-arm poses are not drawn: the jointed arms stand in for them.
        Assert.Null(rig.Find("arm_right_talk"));
        Assert.Null(rig.Find("arms_listen"));
    }

    [Fact]
    public void The_story_dialog_stands_the_speakers_rig_in_place_of_its_picture()
    {
        Scenes.UI.Kit.KitShowcase.Register();
        _host.Load(Scenes.UI.Kit.KitShowcase.SceneName);
        var view = Scenes.UI.Dialogs.HardDialogPanel.Build(SceneManager.ActiveScene.Roots[0]);
        view.Node.SetActive(true);
        view.SetAvatar(Resources.Load<Engine.Drawing.Sprite>(Scenes.UI.Dialogs.DialogPortraits.ClaudeArt));
        _host.Step(2);

        var rig = view.m_assistantAvatar!.Node.FindChild("Speaker_claude");
        Assert.True(rig is { ActiveInHierarchy: true }, "no rig stands for Claude");
        Assert.Equal(0, view.m_assistantAvatar.Color.A);

        // A picture that draws no figure shows as it is.
        view.SetAvatar(Scenes.UI.Kit.KitSprites.Knob);
        _host.Step(2);
        Assert.False(rig!.ActiveSelf);
        Assert.Equal(1, view.m_assistantAvatar.Color.A);
    }
}
