using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Singletons;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>Ice over a tile: a hit or a match of the tile melts a layer; once the cell is free it falls on by itself.</summary>
public sealed class IceBehaviour : LayeredBlockerBehaviour
{
    private const float BusyPoll = 0.1f;

    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType type)
    {
        base.OnHit(entity, owner, triggerSand, type);
        RemoveLayer(owner, triggerSand);
        CoroutineHandler.Instance.StartRoutine(TickWithDelay(owner));
    }

    public override void OnMatch(Entity entity, CellMap owner, bool triggerSand) => RemoveLayer(owner, triggerSand);

    public override void OnTap(Entity entity, CellMap owner) => PlayMechanic(Match3SoundType.IceTap);

    public override void OnDestroyed(Entity entity, CellMap owner)
    {
        owner.MakeMatchReview(null);
        PlayMechanic(Match3SoundType.Ice);
    }

    /// <summary>Waits until the cell is still, then lets it take one gravity step.</summary>
    private static IEnumerator TickWithDelay(CellMap owner)
    {
        while (owner.IsAlive && owner.IsAnim)
        {
            yield return Wait.Seconds(BusyPoll);
        }

        if (owner.IsAlive)
        {
            owner.Tick(false);
        }
    }
}
