namespace Glimmerdale.Engine;

/// <summary>A loaded scene: its root nodes and its container. A scene object is never reused; a reload makes a new one.</summary>
public sealed class Scene : ILifetime
{
    private readonly List<Node> roots = [];

    internal Scene(string name, Container? container, bool isLive = true, bool isTemplateStore = false)
    {
        Name = name;
        Container = container;
        IsLive = isLive;
        IsTemplateStore = isTemplateStore;
        IsLoaded = true;
    }

    public string Name { get; }

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>The scene's own container (a child of the project's), or null for the engine's own scenes.</summary>
    public Container? Container { get; }

    /// <summary>False once the scene has been unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    bool ILifetime.IsAlive => IsLoaded;

    /// <summary>Nodes here can be active; the template store is not.</summary>
    internal bool IsLive { get; }

    internal bool IsTemplateStore { get; }

    internal List<Node> RootList => roots;

    public override string ToString() => $"Scene '{Name}'";

    internal void AddRoot(Node node)
    {
        roots.Add(node);
        node.RootScene = this;
    }

    internal void RemoveRoot(Node node)
    {
        roots.Remove(node);
        if (node.RootScene == this)
        {
            node.RootScene = null;
        }
    }
}
