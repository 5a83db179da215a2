using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Common;

/// <summary>A pooled object that clears its state on its way out of the pool and back in.</summary>
public interface IResettable
{
    void Clear();
}

/// <summary>Marks a pooled node and resets it whenever it is switched on or off.</summary>
public sealed class PoolObject : Component
{
    public Node? m_sceneObject;
    private Transform? m_transform;
    private IResettable? m_resettable;

    /// <summary>
    /// Its taker shows it again and again (a cell's hint glow, every few seconds on a resting board): an effect that
    /// ends by time hides at its end rather than going, to be shown once more instead of a new copy being made.
    /// </summary>
    [NotCloned]
    public bool Kept;

    /// <summary>The sub-pool that handed it out, while it is out.</summary>
    [NotCloned]
    internal Ornica.Match3.Common.ObjectPool.SubPool? SubPool;

    public Node SceneObject => m_sceneObject ?? Node;

    public new Transform Transform => m_transform ??= base.Transform;

    public IResettable? Resetable => m_resettable ??= Node.GetComponent<IResettable>();

    public override void OnEnabled() => Resetable?.Clear();

    public override void OnDisabled() => Resetable?.Clear();
}
