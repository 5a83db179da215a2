/*
 * Runs a state machine over animation clips. StepAll walks a static list of animators and steps
 * those that are enabled and started: a step applies a pending Play or enters the default state,
 * then advances the time, samples the clip, raises its events, calls the behaviours and last looks
 * for a transition. Parameters of all kinds are floats in one table keyed by name hash, and a
 * second table of kinds guards the writes. Events and behaviours run in the middle of a step and
 * may change the state or end the animator, so the code checks both again after them.
 */
namespace Glimmerdale.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its node in the animation stage (after updates, before late updates):
/// advances the state's clip, samples it onto the node's parts, raises its events on the node's components, tells the
/// state behaviours, and takes the first transition whose conditions hold, using up its triggers. Parameters unknown to
/// the controller are ignored. Re-enabling starts again from the default state.
/// </summary>
public sealed partial class Animator : Component
{
    /// <summary>
    /// Seconds by which the event window opens before the entry time. EventsBetween leaves out its
    /// start, so entering at 0 asks for -0.0001 to 0 and gets the events at 0.
    /// </summary>
    private const float EntryTime = -1e-4f;
    private static readonly List<Animator> All = [];
    private readonly Dictionary<int, float> values = [];
    private readonly Dictionary<int, ParameterKind> kinds = [];
    /// <summary>
    /// Filled per state on first use and kept until the controller is set again, so a behaviour can
    /// hold data between visits to its state.
    /// </summary>
    [NotCloned]
    private readonly Dictionary<AnimatorState, List<StateBehaviour>> behaviours = [];
    [NotCloned]
    private List<StateBehaviour>? machineBehaviours;
    private AnimatorController? controller;

    // A copy starts again from the default state, with behaviours of its own.
    [NotCloned]
    private AnimatorState? state;
    [NotCloned]
    private float stateTime;
    /// <summary>
    /// Holds the latest Play until the next step; a second call before then replaces the first.
    /// </summary>
    [NotCloned]
    private int? pendingPlay;
    [NotCloned]
    private float pendingTime;
    [NotCloned]
    private bool entered;

    /// <summary>Raised after a state is entered.</summary>
    public event Action<Animator, AnimatorStateInfo>? StateEntered;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            // Everything tied to the old controller goes, without exit calls to its behaviours.
            // The next step enters the new default state, even when the same controller is
            // assigned again.
            controller = value;
            values.Clear();
            kinds.Clear();
            behaviours.Clear();
            machineBehaviours = null;
            state = null;
            entered = false;
            if (value is null)
            {
                return;
            }

            foreach (var parameter in value.Parameters)
            {
                kinds[parameter.Hash] = parameter.Kind;
                values[parameter.Hash] = parameter.Default;
            }
        }
    }

    public float Speed { get; set; } = 1f;

    /// <summary>Plays in unscaled time.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>A stable id of a state or parameter name.</summary>
    public static int StringToHash(string name)
    {
        // An FNV-1a hash over UTF-16 units. Overflow is meant to wrap, and the starting constant
        // doesn't fit an int, so both need the unchecked block. Unlike string.GetHashCode, the
        // result is the same in every run.
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var ch in name)
            {
                hash = (hash ^ ch) * 16777619;
            }

            return hash;
        }
    }

    public void SetTrigger(string name) => Set(StringToHash(name), 1f, ParameterKind.Trigger);

    /// <summary>
    /// The trigger stays raised until a transition with a condition on it is taken, or until it is
    /// reset.
    /// </summary>
    public void SetTrigger(int id) => Set(id, 1f, ParameterKind.Trigger);

    public void ResetTrigger(string name) => Set(StringToHash(name), 0f, ParameterKind.Trigger);

    public void ResetTrigger(int id) => Set(id, 0f, ParameterKind.Trigger);

    public void SetBool(string name, bool value) => Set(StringToHash(name), value ? 1f : 0f, ParameterKind.Bool);

    public void SetBool(int id, bool value) => Set(id, value ? 1f : 0f, ParameterKind.Bool);

    public bool GetBool(string name) => Get(StringToHash(name)) > 0.5f;

    public bool GetBool(int id) => Get(id) > 0.5f;

    public void SetInteger(string name, int value) => Set(StringToHash(name), value, ParameterKind.Int);

    public void SetInteger(int id, int value) => Set(id, value, ParameterKind.Int);

    /// <summary>
    /// The value is stored as a float, so integers beyond 16,777,216 may come back rounded.
    /// </summary>
    public int GetInteger(string name) => (int)Get(StringToHash(name));

    public int GetInteger(int id) => (int)Get(id);

    public void SetFloat(string name, float value) => Set(StringToHash(name), value, ParameterKind.Float);

    public void SetFloat(int id, float value) => Set(id, value, ParameterKind.Float);

    public float GetFloat(string name) => Get(StringToHash(name));

    public float GetFloat(int id) => Get(id);

    /// <summary>Plays a state from a normalised time; it takes effect in the next animation stage.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Play(StringToHash(stateName), layer, normalizedTime);

    public void Play(int stateHash, int layer = -1, float normalizedTime = 0f)
    {
        // States are not split into layers here, so the argument changes nothing.
        _ = layer;
        pendingPlay = stateHash;
        pendingTime = normalizedTime;
    }

    /// <summary>
    /// The state playing now. Before the first animation stage it is the default state at its start, so a length can be
    /// read right after the animator is made.
    /// </summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        _ = layer;
        // A pending Play doesn't show here until a step has applied it.
        if (state is null && controller?.DefaultState is { } first && controller.Find(first) is { } initial)
        {
            return new AnimatorStateInfo(initial.Name, initial.Hash, 0f, initial.Length, initial.Speed * Speed, initial.Loop, initial.Tag);
        }

        return Info();
    }

    public override void OnCreated() => All.Add(this);

    public override void OnEnabled()
    {
        // Parameters keep their values. The state left behind gets no exit call, because Enter
        // makes one only when a state is set.
        state = null;
        entered = false;
    }

    /// <summary>Advances the animator by a time now, outside the frame loop (tests, previews).</summary>
    public void Advance(float dt) => Step(dt);

    internal static void StepAll()
    {
        // Fixed before the loop: an animator created by a callback joins the end of the list and
        // waits for the next pass.
        var count = All.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = All[i];
            if (!animator.ActiveAndEnabled || !animator.started)
            {
                continue;
            }

            // A failure costs this animator the rest of its step, while those after it still run.
            try
            {
                animator.Step(animator.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
            }
            catch (Exception e)
            {
                Log.Exception(e, animator);
            }
        }

        // Removed after the loop, so that no index shifts during it.
        All.RemoveAll(a => !a.IsAlive);
    }

    internal static void ResetAll() => All.Clear();

    private void Step(float dt)
    {
        if (controller is null)
        {
            return;
        }

        if (pendingPlay is { } hash)
        {
            // Cleared before entering, so a Play made by a callback in there is kept for the next
            // step. A hash that matches no state is dropped.
            pendingPlay = null;
            if (controller.Find(hash) is { } target)
            {
                Enter(target, pendingTime);
            }
        }

        if (!entered)
        {
            if (controller.DefaultState is not { } first || controller.Find(first) is not { } initial)
            {
                return;
            }

            Enter(initial, 0f);
        }

        if (state is null)
        {
            return;
        }

        // Events are raised for the time after this point up to the new time. With a negative
        // speed the end lies before the start, and EventsBetween gives none.
        var before = stateTime;
        stateTime += dt * Speed * state.Speed;
        SampleCurrent();
        RaiseEvents(state, before, stateTime);
        // Two loops over the lists, not one query over both: every animator runs this every frame.
        foreach (var behaviour in StateBehaviours(state))
        {
            behaviour.OnStateUpdate(this, Info());
        }

        foreach (var behaviour in MachineBehaviours())
        {
            behaviour.OnStateUpdate(this, Info());
        }

        if (state is null || !IsAlive)
        {
            return;
        }

        TryTransition();
    }

    private void TryTransition()
    {
        // Takes one transition at most per step: those from any state come before the state's own,
        // and within a list the first that passes wins.
        var current = state!;
        foreach (var transition in controller!.AnyStateTransitions)
        {
            if ((transition.To != current.Name || transition.CanTransitionToSelf) && Passes(transition))
            {
                Take(transition);
                return;
            }
        }

        foreach (var transition in current.Transitions)
        {
            if (Passes(transition))
            {
                Take(transition);
                return;
            }
        }
    }

    private bool Passes(AnimatorTransition transition)
    {
        // State time is not wrapped by loops: an exit time of 0.75 in a 2-second state passes from
        // 1.5 seconds on and still passes in later rounds.
        if (transition.ExitTime is { } exit && NormalizedTime < exit)
        {
            return false;
        }

        // With neither an exit time nor a condition, a transition is never taken.
        if (transition.ExitTime is null && transition.Conditions.Count == 0)
        {
            return false;
        }

        foreach (var condition in transition.Conditions)
        {
            // An unknown parameter reads as 0, so IfNot holds for it.
            var value = Get(condition.Hash);
            var holds = condition.Mode switch
            {
                ConditionMode.If => value > 0.5f,
                ConditionMode.IfNot => value <= 0.5f,
                ConditionMode.Greater => value > condition.Threshold,
                ConditionMode.Less => value < condition.Threshold,
                ConditionMode.Equals => value == condition.Threshold,
                ConditionMode.NotEqual => value != condition.Threshold,
                _ => false,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    private void Take(AnimatorTransition transition)
    {
        // Triggers are used up before the next state is entered, so one raised again by a callback
        // during the entry stays raised for a later step.
        foreach (var condition in transition.Conditions)
        {
            if (kinds.GetValueOrDefault(condition.Hash) == ParameterKind.Trigger)
            {
                values[condition.Hash] = 0f;
            }
        }

        if (controller!.Find(transition.To) is { } next)
        {
            Enter(next, transition.Offset);
        }
    }

    private void SampleCurrent() => state?.Clip?.Sample(Node, stateTime);

    private void Enter(AnimatorState next, float normalizedTime)
    {
        // The old state's behaviours are told while it is still the current one, so the info they
        // get is its own.
        if (state is { } old && entered)
        {
            var info = Info();
            foreach (var behaviour in BehavioursOf(old))
            {
                behaviour.OnStateExit(this, info);
            }
        }

        state = next;
        entered = true;
        // Turns a share of the length into seconds: an offset of 0.25 plus a cycle offset of 0.5
        // in a 2-second state starts at 1.5.
        stateTime = (normalizedTime + CycleOffsetOf(next)) * next.Length;
        SampleCurrent();
        RaiseEvents(next, stateTime + EntryTime, stateTime);
        var entry = Info();
        foreach (var behaviour in BehavioursOf(next))
        {
            behaviour.OnStateEnter(this, entry);
        }

        StateEntered?.Invoke(this, entry);
    }

    private void RaiseEvents(AnimatorState current, float from, float to)
    {
        // Most clips have no events: asking a clip without any costs nothing.
        if (current.Clip is not { Events.Count: > 0 } clip)
        {
            return;
        }

        // Copied first, so a handler that adds events to the clip doesn't break the loop.
        foreach (var e in clip.EventsBetween(from, to).ToArray())
        {
            // An earlier handler may have changed the state or ended the animator; the old clip's
            // remaining events are then dropped.
            if (state != current || !IsAlive)
            {
                return;
            }

            NamedCalls.Invoke(Node, e.FunctionName, e);
        }
    }

    /// <summary>
    /// A state without length counts as played through, so exit times up to 1 pass at once.
    /// </summary>
    private float NormalizedTime => state is { Length: > 0 } s ? stateTime / s.Length : 1f;

    private AnimatorStateInfo Info() => state is null
        ? default
        : new AnimatorStateInfo(state.Name, state.Hash, NormalizedTime, state.Length, state.Speed * Speed, state.Loop, state.Tag);

    /// <summary>
    /// This animator's instance of a behaviour type: the machine's own (told of every state) first, then the first state's
    /// that has one; none when no state carries it.
    /// </summary>
    public T? GetBehaviour<T>()
        where T : StateBehaviour
    {
        if (controller is null)
        {
            return null;
        }

        // Looking makes the instances that don't exist yet, so this works before the first step
        // and gives the same objects that are called later.
        if (MachineBehaviours().OfType<T>().FirstOrDefault() is { } own)
        {
            return own;
        }

        foreach (var s in controller.States)
        {
            if (StateBehaviours(s).OfType<T>().FirstOrDefault() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// A parameter, where named, wins over the fixed offset and is read at the moment of entry.
    /// </summary>
    private float CycleOffsetOf(AnimatorState s) =>
        s.CycleOffsetParameter is { } parameter ? Get(Animator.StringToHash(parameter)) : s.CycleOffset;

    // The machine's behaviours hear every state, after the state's own.
    private IEnumerable<StateBehaviour> BehavioursOf(AnimatorState s)
    {
        foreach (var behaviour in StateBehaviours(s))
        {
            yield return behaviour;
        }

        foreach (var behaviour in MachineBehaviours())
        {
            yield return behaviour;
        }
    }

    private List<StateBehaviour> MachineBehaviours() => machineBehaviours ??= Make(controller?.Behaviours ?? []);

    private List<StateBehaviour> StateBehaviours(AnimatorState s)
    {
        if (!behaviours.TryGetValue(s, out var list))
        {
            list = Make(s.Behaviours);
            behaviours[s] = list;
        }

        return list;
    }

    private List<StateBehaviour> Make(List<Type> types)
    {
        var list = new List<StateBehaviour>();
        foreach (var type in types)
        {
            // A type that can't be made is logged and left out; the callers keep the list, so it
            // isn't tried again until the controller is set.
            try
            {
                list.Add((StateBehaviour)Container.Current.Instantiate(type));
            }
            catch (Exception e)
            {
                Log.Exception(e, this);
            }
        }

        return list;
    }

    private void Set(int hash, float value, ParameterKind kind)
    {
        // The kind must match as well as the name: SetBool on a trigger does nothing.
        if (kinds.TryGetValue(hash, out var known) && known == kind)
        {
            values[hash] = value;
        }
    }

    private float Get(int hash) => values.GetValueOrDefault(hash);
}
