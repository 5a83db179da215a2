/*
 * Checks curves, the animator's state machine and the rig player by stepping the engine's host and
 * reading what nodes and components show afterwards. The machine tests build an AnimatorController
 * in code, give it to an Animator and set parameters, which take effect in the next Host.Step.
 * Receiver collects the clip events called on it by name, while Listener writes state changes to
 * the shared Journal, so the order of entries is checked too. A step is a sixtieth of a second,
 * which is why the step counts run a little past the clip times they wait for.
 */
namespace Glimmerdale.Engine.Tests;

public sealed class AnimationTests : EngineTest
{
    /// <summary>
    /// Between keys the value is interpolated: 1.5 lies halfway from 10 to 0 and gives 5. Outside
    /// the keys the nearest end key holds; running on along the slope would give -10 at both -1 and
    /// 3.
    /// </summary>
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
        // The exit time counts in lengths of the clip: 1 means the whole 0.5 s has played, so the
        // way back to Idle needs no parameter.
        controller.AddState("Strike", clip).AddBehaviour<Listener>().To("Idle").AfterExitTime(1f);
        var node = new Node("hero");
        var blade = new Node("Blade", node);
        var receiver = node.AddComponent<Receiver>();
        var animator = node.AddComponent<Animator>();
        animator.Controller = controller;
        // Subscribed before the first step, or the entry into Idle would be missing from the
        // Journal.
        animator.StateEntered += (_, s) => Probe.Write($"entered {s.Name}");
        Host.Step(2);

        animator.SetTrigger("Fire");
        // The controller declares neither of these two names. The calls must pass without effect,
        // so that the next step makes just the move Fire asks for.
        animator.SetTrigger("Unknown");
        animator.SetFloat("Nothing", 2f);
        Host.Step();
        Assert.Equal("Strike", animator.GetCurrentStateInfo().Name);
        // Taking the transition uses the trigger up. If it stayed set, Idle would lead straight
        // back to Strike and the hit would be counted again.
        Assert.False(animator.GetBool("Fire"));
        Host.Step(40);

        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Assert.Equal([3], receiver.Hits);
        // Idle has no clip that writes the rotation, so the blade keeps the last value of the
        // strike's curve.
        Assert.Equal(90f, blade.Transform.LocalRotationZ, 3);
        // Listener sits on Strike alone, so Idle shows up just through StateEntered. For Strike
        // the behaviour hears of the entry before the event is raised.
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
        // Play only notes the request; the machine still reports the old state until a step has
        // run.
        Assert.Equal("Closed", animator.GetCurrentStateInfo().Name);
        Host.Step();

        var info = animator.GetCurrentStateInfo();
        Assert.True(info.IsName("Open"));
        Assert.Equal(1f, info.Length);
        // The state starts and advances within the same step. With a length of 1 s the normalised
        // time equals the seconds played, here 1/60.
        Assert.Equal(Time.FixedStep, info.NormalizedTime, 4);
    }

    [Fact]
    public void ARigPlaysOnceThenItsQueuedLoopAndRaisesNamedEvents()
    {
        var rig = new Node("rig");
        var arm = new Node("arm", rig);
        // Set before the player is added, so 15 is the setup value that SetToSetupPose brings back
        // at the end.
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
        // The wave lasts 30 steps, and by the thirty-first the queued idle has taken over. The
        // event sits on the wave's very last moment and must still be raised, once.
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

    [Fact]
    public void AMachineEntersByTriggerAndIntegerAtItsCycleOffsetAndTellsItsOwnBehaviour()
    {
        var hop = new AnimationClip("hop", 2f, loop: true).AddEvent(0.5f, nameof(Receiver.Landed)).AddEvent(1.5f, nameof(Receiver.Hit), intParameter: 7);
        var controller = new AnimatorController("Bird")
            .AddParameter("Idle", ParameterKind.Trigger)
            .AddParameter("Idle_type", ParameterKind.Int)
            .AddParameter("Cycle_offset", ParameterKind.Float)
            .AddBehaviour<Listener>();
        controller.AddState("Arrive", new AnimationClip("arrive", 0.75f));
        // Both states share one clip and one trigger and differ in the integer. The two conditions
        // of a transition must hold together: with Idle_type at 1 the trigger leads to Idle_02,
        // although Idle_01 was added first.
        foreach (var (name, type) in new[] { ("Idle_01", 0), ("Idle_02", 1) })
        {
            controller.AddState(name, hop).CycleOffsetParameter = "Cycle_offset";
            controller.AnyStateTo(name).When("Idle").When("Idle_type", ConditionMode.Equals, type);
        }

        var template = new Node("bird");
        template.AddComponent<Receiver>();
        template.AddComponent<Animator>().Controller = controller;
        template.SetActive(false);
        var node = Node.Instantiate(template);
        node.SetActive(true);
        var animator = node.GetComponent<Animator>()!;

        // Before it has played a frame, it is in its first state, with that state's length.
        Assert.Equal(("Arrive", 0.75f), (animator.GetCurrentStateInfo().Name, animator.GetCurrentStateInfo().Length));
        Assert.Same(animator.GetBehaviour<Listener>(), animator.GetBehaviour<Listener>());
        Host.Step(2);

        // A parameter of the wrong kind or an unknown one changes nothing: "Idle" is a trigger here, not a number.
        animator.SetInteger("Idle", 1);
        animator.SetTrigger("Idle_type");
        animator.SetBool("Perched", true);
        Host.Step();
        Assert.Equal("Arrive", animator.GetCurrentStateInfo().Name);

        animator.SetFloat("Cycle_offset", 0.5f);
        // A parameter can be addressed by hash as well as by name, and both ways must reach the
        // same value.
        animator.SetInteger(Animator.StringToHash("Idle_type"), 1);
        animator.SetTrigger(Animator.StringToHash("Idle"));
        Host.Step();
        var info = animator.GetCurrentStateInfo();
        Assert.Equal("Idle_02", info.Name);
        // Half of a 2 s clip is 1 s in. The step that takes the transition does not advance the
        // new state, or this would read about 0.508.
        Assert.Equal(0.5f, info.NormalizedTime, 4);

        // Started halfway, the hop has passed its landing; its second event comes a half second on.
        Host.Step(31);
        var receiver = node.GetComponent<Receiver>()!;
        Assert.Equal(0, receiver.Landings);
        Assert.Equal([7], receiver.Hits);
        // From about 1.52 s, sixty more steps run over the loop's end to about 0.52 s: past the
        // landing at 0.5 s, short of a second hit.
        Host.Step(60);
        Assert.Equal(1, receiver.Landings);
        Assert.Equal(["enter Arrive", "exit Arrive", "enter Idle_02"], Journal);
    }

    [Fact]
    public void ALoopingStateWithBehavioursPlaysWithoutAllocating()
    {
        // Every bird and figure on screen runs its machine every frame: a frame of them must leave nothing to collect.
        var controller = new AnimatorController("Idle").AddBehaviour<Listener>();
        controller.AddState("Breathe", new AnimationClip("breathe", 1f, loop: true)).AddBehaviour<Listener>();
        var animator = new Node("figure").AddComponent<Animator>();
        animator.Controller = controller;
        // Entering the state makes Listener build a string, so that and other first-time work has
        // to be over before the counting starts.
        Host.Step(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Two full turns of the 1 s loop. If a wrap counted as a new entry, Listener would write
        // again and the difference would not be zero.
        Host.Step(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Clip events find these methods by name, so the clips use nameof to follow a rename. Hit is
    /// given the event's intParameter; Landed takes no argument.
    /// </summary>
    private sealed class Receiver : Component
    {
        public List<int> Hits { get; } = [];

        public int Landings { get; private set; }

        public void Hit(int power) => Hits.Add(power);

        public void Landed() => Landings++;
    }

    private sealed class Listener : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => Probe.Write($"enter {state.Name}");

        public override void OnStateExit(Animator animator, AnimatorStateInfo state) => Probe.Write($"exit {state.Name}");
    }
}
