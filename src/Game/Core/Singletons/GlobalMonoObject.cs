using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Singletons;

/// <summary>The host of routines that belong to no scene: task queues and web requests run on it.</summary>
public sealed class GlobalMonoObject : MonoSingleton<GlobalMonoObject>
{
    public override void OnCreated()
    {
        base.OnCreated();
        Node.DontDestroyOnSceneLoad();
    }
}
