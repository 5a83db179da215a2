using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;
using Ornica.Match3.Common;

namespace Glimmerdale.Game.Island;

/// <summary>The leaves of a tap on the scenery: they live a moment and go back to the pool.</summary>
public sealed class TapDecorationController : Component
{
    public const float LifeTime = 0.6f;

    public void MoveToPoolDelayed(float delay) => StartRoutine(BackToPool(delay));

    public void Destroy() => MoveToPoolDelayed(LifeTime);

    private IEnumerator BackToPool(float delay)
    {
        yield return Wait.Seconds(delay);
        ObjectPool.Instance.Add(Node.GetComponent<PoolObject>() is { } pooled ? pooled : null);
    }
}
