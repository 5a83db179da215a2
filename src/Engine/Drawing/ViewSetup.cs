using System.Runtime.CompilerServices;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Engine.Drawing;

/// <summary>Wires drawing and the pointer into the engine as soon as it is loaded, for every host alike.</summary>
static class ViewSetup
{
#pragma warning disable CA2255 // the engine wires its own parts; no game code runs here
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        Sprite.RegisterLoader();
        Pointer.Install();
    }
}
