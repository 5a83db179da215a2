namespace Glimmerdale.Engine.Tests;

public sealed class AnimationTests : EngineTest
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 5f)]
    [InlineData(3f, 0f)]
    [InlineData(-1f, 0f)]
    public void ALinearCurveIsEvaluatedBySeconds(float time, float expected)
    {
        var curve = Curve.Linear((0, 0), (1, 10), (2, 0));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void StepsHoldAndSmoothCurvesPassTheirKeys()
    {
        Assert.Equal(1f, Curve.Steps((0, 1), (1, 2)).Evaluate(0.99f));
        var smooth = Curve.Smooth((0, 0), (1, 4), (2, 0));
        Assert.Equal(4f, smooth.Evaluate(1f), 4);
        Assert.InRange(smooth.Evaluate(0.5f), 0.1f, 4f);
    }

    [Fact]
    public void TriggersMoveTheMachineEventsCallByNameAndBehavioursHearEnterAndExit()
    {
        var clip = new AnimationClip("Strike", 0.5f).AddEvent(0.25f, nameof(Receiver.Hit), intParameter: 3)
            .AddCurve("Blade", ClipProperty.RotationZ, Curve.Linear((0, 0), (0.5f, 90)));
        var controller = new AnimatorController("Hero").AddParameter("Fire", ParameterKind.Trigger).AddParameter("Speed", ParameterKind.Float);
        controller.AddState("Idle").To("Strike").When("Fire");
        controller.AddState("Strike", clip).AddBehaviour<Listener>().To("Idle").AfterExitTime(1f);
        var node = new Node("hero");
        var blade = new Node("Blade", node);
        var receiver = node.AddComponent<Receiver>();
        var animator = node.AddComponent<Animator>();
        animator.Controller = controller;
        animator.StateEntered += (_, s) => Probe.Write($"entered {s.Name}");
        Host.Step(2);

        animator.SetTrigger("Fire");
        animator.SetTrigger("Unknown");
        animator.SetFloat("Nothing", 2f);
        Host.Step();
        Assert.Equal("Strike", animator.GetCurrentStateInfo().Name);
        Assert.False(animator.GetBool("Fire"));
        Host.Step(40);

        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Assert.Equal([3], receiver.Hits);
        Assert.Equal(90f, blade.Transform.LocalRotationZ, 3);
        Assert.Equal(["entered Idle", "enter Strike", "entered Strike", "exit Strike", "entered Idle"], Journal);
    }

    [Fact]
    public void PlayStartsAStateFromItsBeginningAtTheNextAnimationStage()
    {
        var controller = new AnimatorController("Door");
        controller.AddState("Closed");
        controller.AddState("Open", new AnimationClip("Open", 1f));
        var animator = new Node("door").AddComponent<Animator>();
        animator.Controller = controller;
        Host.Step(2);

        animator.Play("Open");
        Assert.Equal("Closed", animator.GetCurrentStateInfo().Name);
        Host.Step();

        var info = animator.GetCurrentStateInfo();
        Assert.True(info.IsName("Open"));
        Assert.Equal(1f, info.Length);
        Assert.Equal(Time.FixedStep, info.NormalizedTime, 4);
    }

    [Fact]
    public void ARigPlaysOnceThenItsQueuedLoopAndRaisesNamedEvents()
    {
        var rig = new Node("rig");
        var arm = new Node("arm", rig);
        arm.Transform.LocalRotationZ = 15;
        var clips = new RigClips("heroine")
            .Add(new AnimationClip("wave", 0.5f).AddEvent(0.5f, "waved").AddCurve("arm", ClipProperty.RotationZ, Curve.Linear((0, 0), (0.5f, 45))))
            .Add(new AnimationClip("idle", 1f).AddCurve("arm", ClipProperty.RotationZ, Curve.Constant(5)));
        var player = rig.AddComponent<RigPlayer>();
        player.Clips = clips;
        var events = new List<string>();
        player.EventRaised += (entry, e) => events.Add($"{entry.Name}:{e.FunctionName}");
        Host.Step();

        var wave = player.SetAnimation(0, "wave", loop: false)!;
        player.AddAnimation(0, "idle", loop: true);
        Host.Step(31);

        Assert.True(wave.IsComplete);
        Assert.Equal("idle", player.GetCurrent(0)!.Name);
        Assert.Equal(["wave:waved"], events);
        Host.Step();
        Assert.Equal(5f, arm.Transform.LocalRotationZ);

        player.ClearTrack(0);
        player.SetToSetupPose();
        Assert.Equal(15f, arm.Transform.LocalRotationZ);
        Assert.Null(player.SetAnimation(0, "missing", loop: false));
    }

    private sealed class Receiver : Component
    {
        public List<int> Hits { get; } = [];

        public void Hit(int power) => Hits.Add(power);
    }

    private sealed class Listener : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => Probe.Write($"enter {state.Name}");

        public override void OnStateExit(Animator animator, AnimatorStateInfo state) => Probe.Write($"exit {state.Name}");
    }
}
