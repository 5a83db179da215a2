using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Common;
using Ornica.Match3.Common;

namespace Ornica.Match3;

/// <summary>The base of effect components: a pooled effect is cleared each time it is switched on or off.</summary>
public abstract class FXBase : Component, IResettable
{
    public virtual void Clear()
    {
    }

    public void Destroy()
    {
    }
}

/// <summary>An effect with trails that must start empty each time it is taken from the pool.</summary>
public abstract class FXTrailBehaviour : FXBase
{
    public TrailRenderer[] Trails = [];
    private Node? m_sceneObject;

    public Node SceneObject => m_sceneObject ??= Node;

    public override void OnCreated()
    {
        if (Trails.Length == 0)
        {
            Trails = [.. Node.GetComponents<TrailRenderer>()];
        }
    }

    public override void Clear()
    {
        foreach (var trail in Trails)
        {
            trail.Clear();
        }
    }
}

/// <summary>The bird's trail.</summary>
public sealed class FXBoosterBirdTrailBehaviour : FXTrailBehaviour;

/// <summary>The streak behind a flying rocket.</summary>
public sealed class FXBoosterRocketFlyBehaviour : FXTrailBehaviour;

/// <summary>A rocket's explosion: nothing to clear.</summary>
public sealed class FXBoosterRocketExplosionBehaviour : FXBase;

/// <summary>Hands an animated effect back to the pool when the state it sits on is entered, left or played through.</summary>
public class FXAnimatorEndCondition : StateBehaviour
{
    public EndOn EndCondition;

    public FXAnimatorEndCondition()
    {
    }

    protected FXAnimatorEndCondition(EndOn endCondition) => EndCondition = endCondition;

    public enum EndOn
    {
        StateEnter = 0,
        StateExit = 1,
        NormalizedExit = 2,
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        if (EndCondition == EndOn.StateEnter)
        {
            Destroy(animator);
        }
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        if (EndCondition == EndOn.NormalizedExit && state.NormalizedTime >= 1f)
        {
            Destroy(animator);
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
        if (EndCondition == EndOn.StateExit)
        {
            Destroy(animator);
        }
    }

    public static void Destroy(Animator animator) => ObjectPool.Instance.Add(animator.Node);
}

/// <summary>States carry behaviours by type, so each end condition has its own.</summary>
public sealed class FXAnimatorEndOnEnter() : FXAnimatorEndCondition(EndOn.StateEnter);

public sealed class FXAnimatorEndOnExit() : FXAnimatorEndCondition(EndOn.StateExit);

public sealed class FXAnimatorEndOnNormalizedExit() : FXAnimatorEndCondition(EndOn.NormalizedExit);

/// <summary>Hands a particle effect back to the pool once its particles are all gone.</summary>
public sealed class ReturnParticleToPool : Component
{
    private ParticleSystem? _particles;

    public override void OnEnabled()
    {
        _particles = Node.GetComponent<ParticleSystem>();
        if (_particles != null)
        {
            _particles.Stopped += HandBack;
        }
    }

    public override void OnDisabled()
    {
        if (_particles != null)
        {
            _particles.Stopped -= HandBack;
            _particles = null;
        }
    }

    private void HandBack() => ObjectPool.Instance.Add(Node);
}
