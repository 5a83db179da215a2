/*
 * Keeps the ordered stack of pieces that share one container and changes it on behalf of the cell.
 * New pieces go through MakePiece and Mechanics.Init into the list that the queries, animations
 * and removals read. DestroyActiveEntity either takes a family of pieces away at once or starts
 * the Die routine, which removes the top piece after a delay and may then put a stored bonus on
 * the empty stack. m_ownerCell has to be set before pieces are added, because Init may read its
 * sorting layer.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.Animation.AnimatorController;
using Ornica.Match3.Common;

namespace Ornica.Match3;

/// <summary>A stack of pieces under a cell, top last: places, layers, replaces and destroys them, and forwards animations.</summary>
public sealed class MechanicsContainer : Component
{
    private const float BonusGrowScale = 1.25f;

    private CellGravity? _cellGravityBeh;
    private Entity? m_entityBooster;
    /// <summary>
    /// Bottom piece at index 0, top at the end, so [^1] is the active piece and [^2] the one it
    /// covers.
    /// </summary>
    private readonly List<Mechanics> m_mechanicsList = [];

    /// <summary>The cell whose template holds this container; a moving container keeps it when it travels.</summary>
    public CellMap? m_ownerCell;

    private readonly float m_dieTime = 0.25f;
    private bool m_inView;
    private Entity? _entityFromShuffle;
    public MechanicsContainerAnimatorController? m_animatorController;

    public CellGravity CellGravity => _cellGravityBeh ??= new CellGravity(this);

    public int Count => m_mechanicsList.Count;

    public bool IsInView => m_inView;

    public Mechanics? GetActiveMechanics() => m_mechanicsList.Count > 0 ? m_mechanicsList[^1] : null;

    public Entity? GetActiveEntity() => GetActiveMechanics()?.Entity;

    /// <summary>
    /// Finds the topmost piece of type Tile, looking past whatever lies over it; boosters don't
    /// count here, though they do in GetActiveTile.
    /// </summary>
    public Mechanics? GetActiveTileMechanics()
    {
        for (var i = m_mechanicsList.Count - 1; i >= 0; i--)
        {
            if (m_mechanicsList[i].Entity?.Type == Enumerations.EntityType.Tile)
            {
                return m_mechanicsList[i];
            }
        }

        return null;
    }

    // Gravity and the match search ask this of every cell many times a frame: a plain walk from the top, no query.
    public Entity? GetActiveTile()
    {
        for (var i = m_mechanicsList.Count - 1; i >= 0; i--)
        {
            if (m_mechanicsList[i].Entity?.Type is Enumerations.EntityType.Tile or Enumerations.EntityType.Booster)
            {
                return m_mechanicsList[i].Entity;
            }
        }

        return null;
    }

    public Mechanics[] GetMechanicsList() => [.. m_mechanicsList];

    /// <summary>Adds the stack's pieces, bottom first, to a list of the caller's, without a copy of its own.</summary>
    public void AddMechanicsTo(List<Mechanics> list) => list.AddRange(m_mechanicsList);

    /// <summary>Whether any piece of the stack passes the test; nothing is copied.</summary>
    public bool AnyMechanics(Func<Mechanics, bool> test)
    {
        foreach (var piece in m_mechanicsList)
        {
            if (test(piece))
            {
                return true;
            }
        }

        return false;
    }

    public bool IsAnim => (m_animatorController?.IsAnimPlayback ?? false) || (GetActiveMechanics()?.IsAnimPlayback ?? false);

    public bool IsContainerAnim => IsAnim;

    /// <summary>
    /// Puts the piece on top of the stack. A gravity entity makes no piece here, so the call leaves
    /// the stack as it was.
    /// </summary>
    public void Add(Entity entity, bool visible, bool bonusByMatch)
    {
        if (entity.Type == Enumerations.EntityType.Gravity)
        {
            return;
        }

        var piece = MakePiece(entity);
        piece.Init(m_ownerCell!, entity, visible);
        m_mechanicsList.Add(piece);
        CheckTotemExisting(entity, piece);
        if (bonusByMatch)
        {
            StartRoutine(AddBoosterAnimation(piece));
        }
    }

    /// <summary>
    /// An index outside the stack is clamped: 5 on a stack of two becomes 2, which appends, and a
    /// negative one becomes 0, the bottom.
    /// </summary>
    public void Insert(int index, Entity entity, bool visible)
    {
        var piece = MakePiece(entity);
        CheckTotemExisting(entity, piece);
        piece.Init(m_ownerCell!, entity, visible);
        m_mechanicsList.Insert(Math.Clamp(index, 0, m_mechanicsList.Count), piece);
    }

    /// <summary>A totem piece joins its totem: the anchor's own controller, or for a reference piece the anchor cell's.</summary>
    public void CheckTotemExisting(Entity entity, Mechanics piece)
    {
        if (entity.Mechanic != MechanicType.Totem || m_ownerCell == null)
        {
            return;
        }

        if (entity.ReferenceToCell is { } anchor)
        {
            CellMap.GetTotemControllerFromMechanic(anchor)?.AddCell(m_ownerCell);
            return;
        }

        if (piece.Node.GetComponent<TotemController>() is { } controller)
        {
            controller.SubscribeToBoard();
            controller.AddCell(m_ownerCell);
        }
    }

    public void Spawn(CellMap owner, Entity entity)
    {
        Add(entity, true, false);
        GetActiveMechanics()?.Spawn(owner.SubGravityDirection.Main);
    }

    /// <summary>Replaces the top piece; on an empty stack only adds the new one.</summary>
    public void ReplaceActiveEntity(Entity entity)
    {
        var top = GetActiveMechanics();
        if (top != null)
        {
            RemovePiece(top);
        }

        Add(entity, true, false);
    }

    /// <summary>
    /// Swaps each tile and booster in the stack for the new type. The new piece goes in at the
    /// index just freed, so the count stays the same and the loop moves past it instead of
    /// replacing it again.
    /// </summary>
    public void ReplaceActiveTile(Entity tile)
    {
        for (var i = 0; i < m_mechanicsList.Count; i++)
        {
            var piece = m_mechanicsList[i];
            if (piece.Entity?.Type is Enumerations.EntityType.Tile or Enumerations.EntityType.Booster)
            {
                RemovePiece(piece);
                Insert(i, tile, true);
            }
        }
    }

    /// <summary>
    /// First half of a shuffle: the existing piece takes the target's entity at once, so queries
    /// already see the new type, while its node remains. The target is noted for
    /// ShuffledReplaceActiveTile.
    /// </summary>
    public void FakeReplaceActiveTile(Entity target)
    {
        var piece = FirstTileOrBooster();
        if (piece == null)
        {
            return;
        }

        FakeInsert(piece, target);
        _entityFromShuffle = target;
    }

    /// <summary>Gives a piece another type in place: same object, same position, same look until the shuffle swaps it in.</summary>
    private void FakeInsert(Mechanics piece, Entity target) => piece.Init(m_ownerCell!, target, true);

    /// <summary>
    /// Second half of a shuffle: a piece built from the target's own template takes the place of
    /// the re-typed one. Without a noted target nothing happens.
    /// </summary>
    public void ShuffledReplaceActiveTile(bool visible)
    {
        var piece = FirstTileOrBooster();
        if (piece == null || _entityFromShuffle == null)
        {
            return;
        }

        // Read before the removal, as the piece can't be found afterwards.
        var index = m_mechanicsList.IndexOf(piece);
        RemovePiece(piece);
        Insert(index, _entityFromShuffle, visible);
    }

    /// <summary>
    /// Removes the lowest piece of the kind and returns it, or null if there is none. The entity
    /// hears of the death while the piece is still in the list; OnDestroyed is left to the caller,
    /// as in RemoveByKind.
    /// </summary>
    public Mechanics? RemoveByKindStrict(EntityKind kind, CellMap cell, bool activateDownLayer)
    {
        var index = m_mechanicsList.FindIndex(m => m.Entity?.Kind == kind);
        if (index < 0)
        {
            return null;
        }

        var piece = m_mechanicsList[index];
        piece.Die(cell);
        RemovePiece(piece);
        // After the removal, index - 1 is still the piece that lay directly below: taking index 2
        // from a stack of three shows index 1. At index 0 there is nothing to show.
        if (index > 0 && activateDownLayer && m_ownerCell is { IsHasTotem: false })
        {
            m_mechanicsList[index - 1].Node.SetActive(true);
        }

        return piece;
    }

    public void RemoveByKind(EntityKind kind, CellMap cell, bool activateDownLayer) =>
        RemoveByKindStrict(kind, cell, activateDownLayer)?.Entity?.OnDestroyed(cell);

    /// <summary>
    /// Only stores the bonus; it becomes a piece when AddBooster runs, which the Die routine does
    /// once the stack is empty. A second call before that overwrites the first.
    /// </summary>
    public void AddBonus(Entity entity) => m_entityBooster = entity;

    public void ClearBonus() => m_entityBooster = null;

    public void AddBooster()
    {
        if (m_entityBooster == null)
        {
            return;
        }

        m_animatorController?.AddBooster();
        Add(m_entityBooster, true, true);
        m_entityBooster = null;
    }

    /// <summary>
    /// Reports whether the stack held anything, not whether a tile matched: a stack with no tile
    /// still returns true.
    /// </summary>
    public bool OnMatch(CellMap cell, bool triggerSand)
    {
        if (m_mechanicsList.Count == 0)
        {
            return false;
        }

        GetActiveTileMechanics()?.Match(cell, triggerSand);
        return true;
    }

    public void OnMatchInitiator(CellMap cell)
    {
        var top = GetActiveEntity();
        if (top != null && top.Type != Enumerations.EntityType.Tile)
        {
            m_animatorController?.Die();
        }
    }

    /// <summary>Destroys the top piece if it may go now: false for a refusing totem, sand views, exits and untriggered sand.</summary>
    public bool DestroyActiveEntity(BoosterType booster, bool triggerSand, CellMap cellMap, bool spawnLowerLayers, bool local)
    {
        var top = GetActiveMechanics();
        var entity = top?.Entity;
        if (top == null || entity == null)
        {
            return false;
        }

        if (entity.Kind == EntityKind.Totem && !TotemAllowsDestroy(cellMap))
        {
            return false;
        }

        if (entity.Kind == EntityKind.SandView)
        {
            return false;
        }

        if (triggerSand)
        {
            RemoveSandUnder(top, cellMap);
        }
        else if (entity.Kind == EntityKind.Sand)
        {
            return false;
        }

        // An exit stays, though sand under a sand-carrying one has gone with the blast.
        if (entity.Kind == EntityKind.DeliveryExit)
        {
            return false;
        }

        if (spawnLowerLayers)
        {
            // The routine removes the piece only after its delay, so the top is still in the list
            // when ActivateDownLayer looks for the piece beneath it.
            StartRoutine(Die(booster, top, cellMap, local, triggerSand));
            ActivateDownLayer();
            return true;
        }

        var family = entity.Family;
        // On this path the pieces of the top's family go within the call, top first, and other
        // families stay. The walk uses a reversed copy because RemovePiece changes the list.
        foreach (var piece in m_mechanicsList.AsEnumerable().Reverse().ToList())
        {
            if (piece.Entity?.Family == family)
            {
                piece.Die(cellMap);
                RemovePiece(piece);
            }
        }

        cellMap.CancelDestroyEntityProcess();
        return true;
    }

    public void ActivateDownLayer()
    {
        if (m_mechanicsList.Count < 2)
        {
            return;
        }

        var below = m_mechanicsList[^2];
        if (below.Entity?.Kind == EntityKind.SandView)
        {
            if (m_ownerCell is { IsHasTotem: true })
            {
                return;
            }

            Match3AudioManager.Instance?.PlayMechanicSound(Match3SoundType.SandMove);
        }

        below.Node.SetActive(true);
    }

    /// <summary>The totem check of the cell this container stands in, run after a piece has died or fallen.</summary>
    public void CheckTotemOnCell() => Node.Parent?.GetComponent<CellMap>()?.CheckTotemOnCell();

    public void Parent(CellMap cell) => Node.SetParent(cell.Node, true);

    public void ResetPosition() => Transform.LocalPosition = Vector3.Zero;

    public void InView(bool value) => m_inView = value;

    public void Swap(Enumerations.eCellDirection direction, bool order, bool booster)
    {
        if (m_animatorController == null)
        {
            Transform.LocalPosition = Vector3.Zero;
            return;
        }

        m_animatorController.Swap(GetActiveMechanics(), direction, order, booster);
    }

    public void Pointer(bool order) => m_animatorController?.Pointer(GetActiveMechanics(), order);

    public void Teleport(bool value) => m_animatorController?.Teleport(value);

    public void HoopNet(bool value)
    {
        Log.Info("m_animatorController " + m_animatorController);
        m_animatorController?.HoopNet(value);
    }

    /// <summary>
    /// Goes to the topmost tile, not the top piece, so a tile under a covering piece still shows
    /// that it can't move.
    /// </summary>
    public void BlockMovement(Enumerations.eCellDirection direction, bool order) => GetActiveTileMechanics()?.Blocked(direction, order);

    public void OnBoomActiveMechanics(Vector3 force) => GetActiveMechanics()?.Boom(force);

    public void OnFallActiveMechanics() => GetActiveMechanics()?.Fall();

    public void OnEndFallActiveMechanics() => GetActiveMechanics()?.EndFall();

    public void OnHint(Enumerations.eCellDirection direction) => GetActiveMechanics()?.Hint(direction);

    public void OnGravityHint(Enumerations.eCellDirection direction)
    {
        var top = GetActiveMechanics();
        if (top?.Entity is { AffixBlocksMovement: false, AffixGravity: true })
        {
            top.GravityHint(direction);
        }
    }

    private static bool TotemAllowsDestroy(CellMap cell) => CellMap.GetTotemControllerFromMechanic(cell)?.IsCanDestroy ?? true;

    private void RemoveSandUnder(Mechanics top, CellMap cellMap)
    {
        var entity = top.Entity!;
        if (!entity.AffixSand)
        {
            return;
        }

        Entity? below;
        // A piece that stays in its cell has its sand in this same stack, one index down; at index
        // 0 there is none. For other pieces the cell is asked for its local entity instead of this
        // list.
        if (entity.AffixStaysInCell)
        {
            var index = m_mechanicsList.IndexOf(top);
            below = index > 0 ? m_mechanicsList[index - 1].Entity : null;
        }
        else
        {
            below = cellMap.GetLocalActiveEntity();
        }

        if (below?.Kind == EntityKind.Sand)
        {
            cellMap.RemoveLocalEntityByKind(EntityKind.Sand, true);
        }
    }

    /// <summary>
    /// Plays a top piece's death over time: entity and animator hear at once, and after m_dieTime
    /// the piece leaves the list. A local call stops there; a non-local one goes on to report the
    /// end to the cell.
    /// </summary>
    private IEnumerator Die(BoosterType booster, Mechanics mechanics, CellMap cell, bool local, bool triggerSand)
    {
        mechanics.Die(cell);
        var entity = mechanics.Entity;
        var alone = m_mechanicsList.Count == 1;
        // The last piece of a non-local stack passes the blow on to the cell's local layer. A
        // magic ball doesn't, nor does a piece that shares its stack.
        if (booster != BoosterType.MagicBall && !local && alone)
        {
            if (entity?.Type == Enumerations.EntityType.Tile)
            {
                cell.DestroyLocalActiveEntity(triggerSand, BoosterType.None);
            }
            else if (entity?.Type == Enumerations.EntityType.Booster)
            {
                cell.DestroyLocalActiveEntity(triggerSand, BoosterType.None);
                cell.CancelDestroyEntityProcess();
                yield return null;
            }
        }

        yield return Wait.Seconds(m_dieTime);
        // The piece may have been removed during the wait, so list, OnDestroyed and node are
        // touched only if it is still there.
        if (m_mechanicsList.Contains(mechanics))
        {
            m_mechanicsList.Remove(mechanics);
            entity?.OnDestroyed(cell);
            Node.Destroy(mechanics.Node);
        }

        CheckTotemOnCell();
        // The bonus fills only an emptied stack, and a dying booster doesn't bring it in.
        if (m_mechanicsList.Count == 0 && entity?.Type != Enumerations.EntityType.Booster)
        {
            AddBooster();
        }

        if (local)
        {
            yield break;
        }

        cell.CancelDestroyEntityProcess();
        if (m_mechanicsList.Count > 0)
        {
            cell.OnEndGravity();
        }
    }

    /// <summary>
    /// Waits for the end of the frame, then grows the piece from nothing to 1.25 in 0.25 s and
    /// settles it at 1 in 0.1 s, 0.35 s in all. The effect is handed back a second after the start,
    /// well past the growth; without an effect template only the scaling runs.
    /// </summary>
    private IEnumerator AddBoosterAnimation(Mechanics piece)
    {
        yield return Wait.EndOfFrame;
        var template = FXManager.Instance.GetFX(FXType.BoosterSpawnerImpact);
        var effect = template == null ? null : ObjectPool.Instance.Get(template, piece.Transform.Position, true);
        piece.Transform.LocalScale = Vector3.Zero;
        new Sequence()
            .Append(piece.Transform.ScaleTo(new Vector3(BonusGrowScale, BonusGrowScale, BonusGrowScale), 0.25f))
            .Append(piece.Transform.ScaleTo(Vector3.One, 0.1f));
        yield return Wait.Seconds(1f);
        if (effect != null)
        {
            ObjectPool.Instance.Add(effect);
        }
    }

    /// <summary>
    /// The copy becomes a child of this container's node. A template that lacks a Mechanics
    /// component gets one added, so callers needn't check for null; an entity with no template
    /// throws.
    /// </summary>
    private Mechanics MakePiece(Entity entity)
    {
        var template = entity.PieceTemplate ?? throw new InvalidOperationException($"Piece '{entity.name}' has no template");
        var node = Node.Instantiate(template, Node);
        return node.GetComponent<Mechanics>() ?? node.AddComponent<Mechanics>();
    }

    /// <summary>
    /// Searches from the bottom, the opposite way to GetActiveTile, so with two candidates it
    /// returns the lower.
    /// </summary>
    private Mechanics? FirstTileOrBooster() =>
        m_mechanicsList.FirstOrDefault(m => m.Entity?.Type is Enumerations.EntityType.Tile or Enumerations.EntityType.Booster);

    /// <summary>
    /// Only takes the piece out of list and scene; death and destruction calls on the entity belong
    /// to the callers.
    /// </summary>
    private void RemovePiece(Mechanics piece)
    {
        m_mechanicsList.Remove(piece);
        Node.Destroy(piece.Node);
    }
}
