namespace Glimmerdale.Engine;

/// <summary>The kind of an animator parameter.</summary>
public enum ParameterKind
{
    Float,
    Int,
    Bool,
    Trigger,
}

/// <summary>How a transition tests a parameter.</summary>
public enum ConditionMode
{
    /// <summary>A bool is true or a trigger is set.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

public sealed record AnimatorParameter(string Name, ParameterKind Kind, float Default = 0f)
{
    public int Hash { get; } = Animator.StringToHash(Name);
}

public sealed record TransitionCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public int Hash { get; } = Animator.StringToHash(Parameter);
}

/// <summary>A way out of a state (or out of any state): taken when its conditions hold and, with an exit time, once the state has played that far.</summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string to) => To = to;

    public string To { get; }

    public List<TransitionCondition> Conditions { get; } = [];

    /// <summary>The normalised time (1 = one play of the clip) after which the transition may be taken; null for at once.</summary>
    public float? ExitTime { get; set; }

    /// <summary>Where the next state begins, as normalised time.</summary>
    public float Offset { get; set; }

    /// <summary>Any-state transitions may lead back to the state they leave only when this is set.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, ConditionMode mode = ConditionMode.If, float threshold = 0f)
    {
        Conditions.Add(new TransitionCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }
}

/// <summary>A state: a clip played at a speed, its ways out, and the behaviours told of entering, playing and leaving it.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Hash = Animator.StringToHash(name);
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public int Hash { get; }

    public AnimationClip? Clip { get; }

    public float Speed { get; set; }

    public string Tag { get; set; } = "";

    public List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>Behaviour types; each animator makes its own instances, injected by the current container.</summary>
    public List<Type> Behaviours { get; } = [];

    public float Length => Clip?.Length ?? 0f;

    public bool Loop => Clip?.Loop ?? false;

    /// <summary>Where the clip begins on entering, as normalised time, unless a parameter gives it.</summary>
    public float CycleOffset { get; set; }

    /// <summary>A float parameter read on entering as the cycle offset; null for <see cref="CycleOffset"/>.</summary>
    public string? CycleOffsetParameter { get; set; }

    public AnimatorTransition To(string state)
    {
        var transition = new AnimatorTransition(state);
        Transitions.Add(transition);
        return transition;
    }

    public AnimatorState AddBehaviour<T>()
        where T : StateBehaviour
    {
        Behaviours.Add(typeof(T));
        return this;
    }
}

/// <summary>The shared description of a state machine: parameters, states, the default state and any-state transitions.</summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorParameter> parameters = [];

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public List<AnimatorTransition> AnyStateTransitions { get; } = [];

    /// <summary>Behaviour types of the machine itself, told of entering, playing and leaving every state.</summary>
    public List<Type> Behaviours { get; } = [];

    /// <summary>The state entered first; the first added unless set.</summary>
    public string? DefaultState { get; set; }

    public AnimatorController AddParameter(string parameter, ParameterKind kind, float defaultValue = 0f)
    {
        parameters.Add(new AnimatorParameter(parameter, kind, defaultValue));
        return this;
    }

    public AnimatorState AddState(string state, AnimationClip? clip = null, float speed = 1f)
    {
        var added = new AnimatorState(state, clip, speed);
        states.Add(added);
        DefaultState ??= state;
        return added;
    }

    public AnimatorController AddBehaviour<T>()
        where T : StateBehaviour
    {
        Behaviours.Add(typeof(T));
        return this;
    }

    public AnimatorTransition AnyStateTo(string state)
    {
        var transition = new AnimatorTransition(state);
        AnyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? Find(int hash) => states.FirstOrDefault(s => s.Hash == hash);

    public AnimatorState? Find(string state) => states.FirstOrDefault(s => s.Name == state);
}
