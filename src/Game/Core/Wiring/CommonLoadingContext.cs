using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Wiring;

/// <summary>The installer of "LoadNextScene": the mediator that feeds its bar.</summary>
public sealed class CommonLoadingContext : IInstaller
{
    public void InstallBindings(Container container) =>
        container.BindInterfacesTo<Scenes.CommonLoadingScreenMediator>().AsSingle();
}
