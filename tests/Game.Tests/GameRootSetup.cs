using System.Runtime.CompilerServices;

namespace Glimmerdale.Game.Tests;

internal static class GameRootSetup
{
    // Tests build the game's pieces alone as often as they boot it: they get the same bindings the boot gives.
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void Install() => Glimmerdale.Scenes.GameRoot.Install();
#pragma warning restore CA2255
}
