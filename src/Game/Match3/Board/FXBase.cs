using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;

namespace Ornica.Match3;

/// <summary>The base of effect components: a pooled effect is cleared each time it is switched on or off.</summary>
public abstract class FXBase : Component, IResettable
{
    public virtual void Clear()
    {
    }
}

/// <summary>A rocket's explosion: nothing to clear.</summary>
public sealed class FXBoosterRocketExplosionBehaviour : FXBase;
