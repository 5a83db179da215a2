using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Wiring;

/// <summary>The installer of "LoadNextScene": the mediator that feeds its bar.</summary>
public static class CommonLoadingContext
{
    public static void InstallBindings(Container container) =>
        container.BindInterfacesTo<Scenes.CommonLoadingScreenMediator>().AsSingle();
}
