using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Singletons;

/// <summary>A component that keeps its node and transform at hand and takes the container's start and end roles.</summary>
public abstract class ACachedMono : Component, IInitializable, IDisposable
{
    public Node? CachedGo { get; private set; }

    public Transform? CachedTr { get; private set; }

    public virtual void Initialize()
    {
        CachedGo = Node;
        CachedTr = Transform;
    }

    public virtual void Dispose()
    {
        CachedGo = null;
        CachedTr = null;
        GC.SuppressFinalize(this);
    }
}
