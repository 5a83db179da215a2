namespace Glimmerdale.Game.Core.Singletons;

/// <summary>A scene's manager, found or made on first use, that dies with its scene.</summary>
public abstract class GenericSingletonDestroyable<T> : FoundSingleton<T>
    where T : GenericSingletonDestroyable<T>, new()
{
    protected sealed override bool KeptAcrossSceneLoads => false;
}
