/*
 * Checks, for pairs of an owner and an ending, whether a delayed action still fires. Each case
 * starts six waits of equal length with the same owner, differing only in what their action
 * captures, then brings about the ending and steps the host past the delay. Actions that fire add
 * their text to the shared list Fired, which must hold all six texts in order or none.
 */
namespace Glimmerdale.Engine.Tests;

/// <summary>
/// A wait lives exactly as long as the owner it names. What its action captures (nothing, the component, a local,
/// another object) must not matter: the engine once guessed the owner from the action, and a wait whose lambda
/// captured a local outlived its destroyed component.
/// </summary>
public sealed class WaitOwnerTests : EngineTest
{
    public enum Owner
    {
        /// <summary>The component's own <c>After</c>.</summary>
        Component,
        Node,
        Scene,
        Run,

        /// <summary>The engine's owner-less form, which the game may not use: the scene active when it was made.</summary>
        Unnamed,
    }

    public enum Ending
    {
        Nothing,
        ComponentDestroyed,
        NodeDestroyed,
        SceneUnloaded,
    }

    /// <summary>
    /// Must be shorter than the twelve steps run after the ending, or the cases that expect firing
    /// would fail.
    /// </summary>
    private const float Seconds = 0.1f;

    /// <summary>
    /// Static so that an action capturing nothing can still reach it. It therefore outlives each
    /// case and is cleared at the start of the next.
    /// </summary>
    private static readonly List<string> Fired = [];

    /// <summary>
    /// The last value says whether the waits fire. A wait owned by the node survives the loss of
    /// its component, one owned by the run survives a scene change, and an unnamed one ends with
    /// its scene.
    /// </summary>
    public static TheoryData<Owner, Ending, bool> Cases => new()
    {
        { Owner.Component, Ending.Nothing, true },
        { Owner.Component, Ending.ComponentDestroyed, false },
        { Owner.Component, Ending.NodeDestroyed, false },
        { Owner.Component, Ending.SceneUnloaded, false },
        { Owner.Node, Ending.Nothing, true },
        { Owner.Node, Ending.ComponentDestroyed, true },
        { Owner.Node, Ending.NodeDestroyed, false },
        { Owner.Node, Ending.SceneUnloaded, false },
        { Owner.Scene, Ending.NodeDestroyed, true },
        { Owner.Scene, Ending.SceneUnloaded, false },
        { Owner.Run, Ending.NodeDestroyed, true },
        { Owner.Run, Ending.SceneUnloaded, true },
        { Owner.Unnamed, Ending.ComponentDestroyed, true },
        { Owner.Unnamed, Ending.SceneUnloaded, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWaitDiesWithItsOwnerWhateverItsActionCaptures(Owner owner, Ending ending, bool fires)
    {
        SceneRegistry.Register("Room", _ => { });
        SceneRegistry.Register("Hall", _ => { });
        Host.Load("Room");
        Fired.Clear();
        var waiter = new Node("waiter").AddComponent<Waiter>();
        waiter.Label = "the component's method";
        var bystander = new Node("bystander").AddComponent<Waiter>();
        bystander.Label = "another component's method";
        // Keeps the bystander alive when "Hall" is loaded, so its action stays silent only because
        // the wait's owner is gone, not because its target is.
        bystander.Node.DontDestroyOnSceneLoad();
        var local = "a local";
        // Each Capture text is also exactly what its action adds to Fired, so the two must be
        // changed together.
        var actions = new (string Capture, Action Action)[]
        {
            ("nothing", static () => Fired.Add("nothing")),
            ("the component's method", waiter.Record),
            ("the component itself", waiter.LambdaOverItself()),
            ("a local", () => Fired.Add(local)),
            ("a plain object's method", new Recorder().Record),
            ("another component's method", bystander.Record),
        };

        foreach (var (_, action) in actions)
        {
            Wait(owner, waiter, action);
        }

        // No step has run yet, so the owner ends while all the waits are still pending.
        End(ending, waiter);
        Host.Step(12);

        Assert.Equal(fires ? actions.Select(a => a.Capture) : [], Fired);
    }

    private static void Wait(Owner owner, Waiter waiter, Action action) => _ = owner switch
    {
        Owner.Component => waiter.After(Seconds, action),
        Owner.Node => Tween.Delay(waiter.Node, Seconds, action),
        Owner.Scene => Tween.Delay(SceneManager.ActiveScene, Seconds, action),
        Owner.Run => Tween.Delay(Lifetime.Run, Seconds, action),
        _ => Tween.Delay(Seconds, action),
    };

    private void End(Ending ending, Waiter waiter)
    {
        // Ending.Nothing has no case and leaves everything as it is.
        switch (ending)
        {
            case Ending.ComponentDestroyed:
                // Removes the component only; its node lives on, which tells the Component and
                // Node owners apart.
                Node.Destroy(waiter);
                break;
            case Ending.NodeDestroyed:
                Node.Destroy(waiter.Node);
                break;
            case Ending.SceneUnloaded:
                Host.Load("Hall");
                break;
        }
    }

    private sealed class Waiter : Component
    {
        public string Label { get; set; } = "";

        /// <summary>
        /// Label is read when the wait fires, not when it is made.
        /// </summary>
        public void Record() => Record(Label);

        public Action LambdaOverItself() => () => Record("the component itself");

        /// <summary>
        /// Must stay an instance method: calling it is what makes the lambda above capture the
        /// component.
        /// </summary>
        private void Record(string entry) => Fired.Add(entry);
    }

    /// <summary>
    /// Not a component, so the engine has no lifetime to read from the object its method belongs
    /// to.
    /// </summary>
    private sealed class Recorder
    {
        public void Record() => Fired.Add("a plain object's method");
    }
}
