using Glimmerdale.Engine;

namespace Ornica.UI.Popups.Data;

/// <summary>One page of a paged view, which says whether it can turn either way.</summary>
public abstract class APage : Component
{
    private Node? _cachedGo;

    protected Node CachedGo => _cachedGo ??= Node;

    public virtual void SetVisible(bool state) => CachedGo.SetActive(state);

    public abstract bool CanMoveLeft();

    public abstract bool CanMoveRight();

    public abstract void MoveLeft();

    public abstract void MoveRight();
}
