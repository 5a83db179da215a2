namespace Glimmerdale.Engine;

/// <summary>What a scene's build function gets: the scene and its container, for bindings.</summary>
public sealed class SceneContext
{
    internal SceneContext(Scene scene, Container container)
    {
        Scene = scene;
        Container = container;
    }

    public string Name => Scene.Name;

    public Scene Scene { get; }

    public Container Container { get; }
}
