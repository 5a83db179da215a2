namespace Glimmerdale.Game.Core.Singletons;

/// <summary>The scene's host of routines for objects without a component of their own (pieces, movers).</summary>
public sealed class CoroutineHandler : GenericSingletonDestroyable<CoroutineHandler>;
