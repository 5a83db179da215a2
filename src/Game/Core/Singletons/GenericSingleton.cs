namespace Glimmerdale.Game.Core.Singletons;

/// <summary>A manager found in the loaded scenes or made on first use, and kept across scene loads.</summary>
public abstract class GenericSingleton<T> : FoundSingleton<T>
    where T : GenericSingleton<T>, new()
{
    protected sealed override bool KeptAcrossSceneLoads => true;
}
