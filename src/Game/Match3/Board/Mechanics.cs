/*
 * Binds a placed piece's node to its entity and passes board events on to the entity and the
 * animator. Init comes first, since it sets the entity, picture and animator that the other
 * methods read; without an animator the forwarding calls do nothing. Match and Die also tell the
 * entity, while the short calls below them reach only the animator. StartShuffleIn reports back
 * through its callback.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.Animation.AnimatorController;

namespace Ornica.Match3;

/// <summary>The component of a placed piece: ties its object to its entity type, picture and animator.</summary>
public sealed class Mechanics : Component
{
    private Entity? m_entity;
    private IColorTarget? _spriteRendererComponent;
    private TileSelector? _tileSelector;
    public BaseAnimatorController? animatorController;

    public Entity? Entity => m_entity;

    public IColorTarget? SpriteRendererComponent
    {
        get => _spriteRendererComponent;
        set => _spriteRendererComponent = value;
    }

    /// <summary>The slices of a piece drawn as one surface over several cells; set on its template, none on other pieces.</summary>
    public TileSelector? TileSelector
    {
        get => _tileSelector;
        set => _tileSelector = value;
    }

    public bool IsAnimPlayback => animatorController?.IsAnimPlayback ?? false;

    /// <summary>
    /// May run again on a piece already in use, as the container's fake replacement does: entity,
    /// picture, sorting, name and animator are then all taken anew.
    /// </summary>
    public void Init(CellMap owner, Entity entity, bool visible)
    {
        m_entity = entity;
        // A totem piece keeps the offset its template gave it; the rest start at their parent's
        // origin.
        if (entity.Mechanic != MechanicType.Totem)
        {
            Transform.LocalPosition = Vector3.Zero;
        }

        _spriteRendererComponent = PieceLook.PictureOf(Node);
        if (_spriteRendererComponent != null)
        {
            var order = entity.AffixSorting ? owner.SortingLayer : entity.FieldPriority;
            PieceLook.SetSortingOrder(_spriteRendererComponent, order);
            if (entity.Mechanic == MechanicType.Destructible)
            {
                // Depth follows the sorting order, so an order of 5 puts the piece at z 0.05.
                Transform.LocalPosition = new Vector3(0, 0, order * 0.01f);
            }
        }

        Node.Name = entity.name;
        Node.SetActive(visible);
        animatorController = Node.GetComponent<BaseAnimatorController>();
    }

    public void InitAnimation() => animatorController?.InitAnimation();

    public void Match(CellMap cell, bool triggerSand)
    {
        cell.SetHold(false);
        m_entity?.OnMatch(cell, triggerSand);
    }

    public void Die(CellMap cell)
    {
        m_entity?.OnDeath(cell);
        // Ice and chain play no death animation here; a piece without an entity does, as null
        // matches neither kind.
        if (m_entity?.Mechanic is not (MechanicType.Ice or MechanicType.Chain))
        {
            animatorController?.Die();
        }
    }

    public void Tap()
    {
        if (m_entity != null && m_entity.Mechanic != MechanicType.None)
        {
            animatorController?.Tap(m_entity.Mechanic);
        }
    }

    public void Blocked(Enumerations.eCellDirection direction, bool order) => animatorController?.Blocked(direction, order);

    public void Boom(Vector3 force) => animatorController?.Boom(force);

    public void Fall() => animatorController?.Fall();

    public void HoopNet(bool value) => animatorController?.HoopNet(value);

    public void EndFall() => animatorController?.EndFall();

    public void Spawn(Enumerations.eCellDirection direction) => animatorController?.Spawn(direction);

    public void Hint(Enumerations.eCellDirection direction) => animatorController?.Hint(direction);

    public void GravityHint(Enumerations.eCellDirection direction) => animatorController?.GravityHint(direction);

    /// <summary>The shuffle-out: the piece shrinks away to a random side, then the callback learns which.</summary>
    public void StartShuffleIn(CellMap owner, Action<bool, ShuffleDirection>? callback)
    {
        if (animatorController == null)
        {
            // With nothing to animate the callback runs at once, so a caller waiting on it still
            // goes on.
            callback?.Invoke(false, ShuffleDirection.Left);
            return;
        }

        // The local keeps the callback reading the side from the animator that shuffled, even if
        // Init replaces the field meanwhile.
        var animator = animatorController;
        animator.SetRandomShuffleDirection();
        animator.Shuffle(false).OnComplete(() => OnEndShuffleInTrigger(callback, animator.Direction));
    }

    private static void OnEndShuffleInTrigger(Action<bool, ShuffleDirection>? callback, ShuffleDirection side) => callback?.Invoke(false, side);
}
