using Glimmerdale.Game.Core.Audio;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>A piece worth extra moves: hits on it and hits or matches beside it collect it, and its moves fly to the counter.</summary>
public sealed class AdditionalMoveBehaviour : BlockerBehaviour
{
    private const int UnlistedEntry = 1;

    /// <summary>The moves asset of the level panel; kept with the asset, not read here.</summary>
    public object? MovesObject;

    public Entity[] AdditionalMoves = [];
    public int[] BehaviourIndecies = [];

    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType type)
    {
        base.OnHit(entity, owner, triggerSand, type);
        owner.DestroyActiveEntity(triggerSand, true, BoosterType.None);
    }

    public override void OnNear(Entity entity, CellMap owner)
    {
        base.OnNear(entity, owner);
        owner.DestroyActiveEntity(false, true, BoosterType.None);
    }

    public override void OnMatchNear(Entity entity, CellMap owner) => owner.DestroyActiveEntity(false, true, BoosterType.None);

    public override void OnDestroyed(Entity entity, CellMap owner) => Process(entity, owner);

    /// <summary>The moves of this piece's entry (an unlisted piece takes the second entry's), then the cell is asked once more.</summary>
    public void Process(Entity entity, CellMap owner)
    {
        var index = Array.IndexOf(AdditionalMoves, entity);
        if (index < 0)
        {
            index = UnlistedEntry;
        }

        if (index < BehaviourIndecies.Length)
        {
            LevelProgressDirector.Instance?.PickUpTurnsBonus(owner.Transform.Position, entity, BehaviourIndecies[index]);
        }

        PlayMechanic(Match3SoundType.MoveCoin);
        owner.DestroyActiveEntity(false, true, BoosterType.None);
    }
}
