/*
 * Reads and changes the pieces of a cell, which sit in two containers: a moving one that can be
 * handed to another cell and a fixed one that stays. Queries usually ask the moving container
 * first and fall back to the fixed one, while tile queries look at the moving one alone. New
 * entities go through Add, which lays hidden lower layers before the entity itself, and
 * AddMechanics picks the container. When containers change cells, TransferContainerToCell moves
 * the node and UpdateMechanicContainer then finds out again which container the cell holds.
 */
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>What a cell holds and how new pieces are placed into it.</summary>
public sealed partial class CellMap
{
    /// <summary>The cell's active entity: the moving container's top, else (unless skipped) the fixed container's.</summary>
    public Entity? GetActiveEntity(bool skipLocal)
    {
        var moving = _mechanicsContainer?.GetActiveEntity();
        if (moving != null || skipLocal)
        {
            return moving;
        }

        return _localMechanicsContainer?.GetActiveEntity();
    }

    public Entity? GetLocalActiveEntity() => _localMechanicsContainer?.GetActiveEntity();

    /// <summary>
    /// Looks only in the moving container. A top entity with AffixTileDisabler hides the tile
    /// beneath it, so such a cell counts as having no tile in EqualsTile and therefore in matches.
    /// </summary>
    public Entity? GetActiveTile()
    {
        var top = _mechanicsContainer?.GetActiveEntity();
        if (top == null || top.AffixTileDisabler)
        {
            return null;
        }

        return _mechanicsContainer!.GetActiveTile();
    }

    public Glimmerdale.Engine.Node? GetActiveMechanicsObject() => _mechanicsContainer?.GetActiveMechanics()?.Node;

    public Mechanics[] GetMechanicsList() => _mechanicsContainer?.GetMechanicsList() ?? [];

    /// <summary>
    /// Moving pieces come before fixed ones, and callers that take the first hit depend on that
    /// order. The capacity is the sum of both counts, so the list need not grow while it is filled.
    /// </summary>
    public List<Mechanics> GetAllMechanicsList()
    {
        var all = new List<Mechanics>((_mechanicsContainer?.Count ?? 0) + (_localMechanicsContainer?.Count ?? 0));
        _mechanicsContainer?.AddMechanicsTo(all);
        _localMechanicsContainer?.AddMechanicsTo(all);
        return all;
    }

    /// <summary>Whether any piece of either container passes the test, moving container first; nothing is copied.</summary>
    public bool AnyMechanics(Func<Mechanics, bool> test) =>
        (_mechanicsContainer?.AnyMechanics(test) ?? false) || (_localMechanicsContainer?.AnyMechanics(test) ?? false);

    public bool Type(Enumerations.EntityType type) => GetActiveEntity(false)?.Type == type;

    /// <summary>
    /// Comparing with true makes an empty cell, whose entity is null, count as not blocking.
    /// </summary>
    public bool IsBlockMovement() => GetActiveEntity(false)?.AffixBlocksMovement == true;

    /// <summary>Equal colours other than none match; otherwise the same type, or both empty.</summary>
    public bool EqualsTile(CellMap other)
    {
        var a = other.GetActiveTile();
        var b = GetActiveTile();
        // Testing one side for None is enough: if only b has no colour, the types differ and the
        // result is false. A tile against an empty cell falls through to the last comparison and
        // fails there.
        if (a != null && b != null && a.TileType != Enumerations.TileType.None)
        {
            return a.TileType == b.TileType;
        }

        return a == b;
    }

    /// <summary>
    /// The view test looks only at the other cell, never at this one.
    /// </summary>
    public bool EqualsActiveTile(CellMap other, bool inView) => (!inView || other.InView) && EqualsTile(other);

    public bool HasAnySandBlocker => AnyMechanics(m => m.Entity?.AffixSandBlocker == true);

    /// <summary>
    /// A sand blocker in either container overrides the sand. Otherwise the first SandView piece
    /// decides, and it counts only while its node is active.
    /// </summary>
    public bool HasActivatedSand
    {
        get
        {
            if (HasAnySandBlocker)
            {
                return false;
            }

            var view = GetAllMechanicsList().FirstOrDefault(m => m.Entity?.Kind == EntityKind.SandView);
            return view != null && view.Node.ActiveSelf;
        }
    }

    /// <summary>Places an entity with the layers below it; a layered entity that is not among its own layers is not placed.</summary>
    public void Add(CellMap owner, Entity entity, bool spawn)
    {
        if (entity.Behaviour is not ILayerable layered)
        {
            CheckSpawn(owner, entity, spawn);
            return;
        }

        var layers = layered.Layers;
        var start = layers.LastIndexOf(entity);
        if (start < 0)
        {
            return;
        }

        // Only the layers below the entity are laid, hidden, from the bottom up. With layers A, B,
        // C and entity B, start is 1: A is added unseen, B follows through CheckSpawn and C is
        // left out. An entity at index 0 has nothing laid under it.
        for (var i = 0; i < start; i++)
        {
            AddMechanics(layers[i], false);
        }

        CheckSpawn(owner, entity, spawn);
    }

    /// <summary>
    /// Spawning goes to the moving container whatever the entity's AffixStaysInCell says; only the
    /// other path chooses by that flag.
    /// </summary>
    public void CheckSpawn(CellMap owner, Entity entity, bool spawn)
    {
        if (spawn)
        {
            _mechanicsContainer?.Spawn(owner, entity);
            return;
        }

        AddMechanics(entity, true);
    }

    public void AddMechanics(Entity entity, bool visible)
    {
        // AffixStaysInCell decides the container. If the cell lacks the chosen one, the entity is
        // dropped silently.
        var container = entity.AffixStaysInCell ? _localMechanicsContainer : _mechanicsContainer;
        container?.Add(entity, visible, false);
    }

    public void Spawn(CellMap owner, Entity entity) => Add(owner, entity, true);

    public void ReplaceActiveEntity(Entity entity) => _mechanicsContainer?.ReplaceActiveEntity(entity);

    public void ReplaceActiveTile(Entity tile) => _mechanicsContainer?.ReplaceActiveTile(tile);

    public void FakeReplaceActiveTile(Entity tile) => _mechanicsContainer?.FakeReplaceActiveTile(tile);

    public void RemoveIncompatibleEntities(Entity entity) => ReplaceActiveTile(entity);

    public void RemoveLocalEntityByKind(EntityKind kind, bool activateDownLayer) =>
        _localMechanicsContainer?.RemoveByKind(kind, this, activateDownLayer);

    /// <summary>Hands the moving container to another cell; with a position it lands exactly there.</summary>
    public void TransferContainerToCell(CellMap cell, bool requirePosition)
    {
        if (_mechanicsContainer == null)
        {
            return;
        }

        // Only the node's parent is changed here. The _mechanicsContainer fields of both cells
        // need UpdateMechanicContainer afterwards, or they go on naming the old containers.
        _mechanicsContainer.Node.SetParent(cell.Node, true);
        if (requirePosition)
        {
            _mechanicsContainer.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }

    /// <summary>The moving container is whichever container under the cell is not the fixed one.</summary>
    public void UpdateMechanicContainer()
    {
        MechanicsContainer? found = null;
        // The hint search swaps cells hundreds of times a turn: walked by index, the children make no enumerator.
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var container = Node.GetChild(i).GetComponent<MechanicsContainer>();
            if (container != null && container != _localMechanicsContainer)
            {
                // The loop does not stop at a hit, so with several candidates the last child wins.
                // With none, the field becomes null and the cell counts as having no moving
                // pieces.
                found = container;
            }
        }

        _mechanicsContainer = found;
        // A container coming from another cell may carry that cell's visibility, so this cell's
        // own is applied.
        _mechanicsContainer?.InView(_inView);
    }

    public void ResetChipPosition()
    {
        if (_mechanicsContainer != null)
        {
            _mechanicsContainer.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }

    public void StartShuffleIn(bool withAnimation)
    {
        if (!withAnimation)
        {
            // The direction is only a filler here, since ShuffledReplaceActiveTile returns before
            // using it when there is no animation.
            ShuffledReplaceActiveTile(false, ShuffleDirection.Left);
            return;
        }

        // The tile is replaced in the callback given to the piece, not at once. If the cell holds
        // no booster or tile, nothing is replaced.
        var piece = GetAllMechanicsList().FirstOrDefault(m =>
            m.Entity?.Type is Enumerations.EntityType.Booster or Enumerations.EntityType.Tile);
        piece?.StartShuffleIn(this, (_, direction) => ShuffledReplaceActiveTile(true, direction));
    }

    public void ShuffledReplaceActiveTile(bool withAnimation, ShuffleDirection direction)
    {
        // The container takes the opposite flag, true when there is no animation.
        _mechanicsContainer?.ShuffledReplaceActiveTile(!withAnimation);
        if (!withAnimation)
        {
            return;
        }

        // Looked up after the replacement, so the animator belongs to the piece that is active
        // now. The direction is set before Shuffle starts.
        var animator = _mechanicsContainer?.GetActiveMechanics()?.animatorController;
        if (animator == null)
        {
            return;
        }

        animator.SetNextShuffleDirection(direction);
        animator.Shuffle(true);
    }
}
