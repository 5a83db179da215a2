using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Core.Wiring;

/// <summary>
/// The popup machinery that the loading screen and every interactive scene bind: the factory, the popup root,
/// the registry and the stack over the scene's dim layers.
/// </summary>
public static class PopupBindings
{
    public static void Install(Container container)
    {
        container.Bind<PlaceholderPopupFactory>()
            .FromMethod(c => new PlaceholderPopupFactory(new BasePopupFactory(c)))
            .AsSingle();
        var root = Node.FindInScenes(PopupsScoup.RootOfPopups)?.RectTransform
            ?? throw new InvalidOperationException($"The scene has no '{PopupsScoup.RootOfPopups}'");
        container.BindId(PopupsScoup.RootOfPopups, root);
        var fader = Node.FindObjectOfType<PopupFadeController>(includeInactive: true)
            ?? throw new InvalidOperationException("The scene has no PopupFadeController");
        container.BindInstance(fader);
        container.BindInterfacesAndSelfTo<PopupsScoup>()
            .FromMethod(c =>
            {
                var scoup = new PopupsScoup(c.ResolveAll<IPopupMediator>(), c.Resolve<PlaceholderPopupFactory>());
                c.Inject(scoup);
                return scoup;
            })
            .AsSingle();
        container.BindInterfacesAndSelfTo<PopupQueueController>().AsSingle();
        container.BindInterfacesAndSelfTo<Glimmerdale.Game.UI.Notices.StorageNotice>().AsSingle();
    }
}

/// <summary>The installer of the start-up loading screen: its mediator, the popups and 13 signals.</summary>
public static class LoadingScreenContext
{
    /// <summary>The loading screen's mediator, bound by its interfaces before the popups.</summary>
    public static event Action<Container>? ScreenInstalling;

    public static void InstallBindings(Container container)
    {
        ScreenInstalling?.Invoke(container);
        PopupBindings.Install(container);
        SignalDeclarations.DeclareLoadingScreenSignals(container.Bus);
    }
}

/// <summary>
/// The common part of the interactive scenes (lobby, level, location events, intro): popups, dialogs, timed
/// rewards and the tutorial model, the wallet with the player's model, and the 66 scene signals.
/// </summary>
public static class BaseInteractiveSceneContext
{
    /// <summary>The dialog controllers, timed rewards and tutorial model, bound in that order by their areas.</summary>
    public static event Action<Container>? ServicesInstalling;

    /// <summary>The store and gift assets and the item factories of the interactive scenes.</summary>
    public static event Action<Container>? ResourcesInstalling;

    public static void InstallBindings(Container container)
    {
        PopupBindings.Install(container);
        ServicesInstalling?.Invoke(container);
        SignalDeclarations.DeclareInteractiveSignals(container.Bus);
        Log.Warning("DECLARE END");
        InstallResources(container);
    }

    // The wallet is handed the player's model as it is bound: without one, rewards paid through it add nothing.
    private static void InstallResources(Container container)
    {
        container.Bind<PlayerWalletCasino>()
            .FromMethod(c =>
            {
                var wallet = new PlayerWalletCasino();
                wallet.SetPlayerModel(c.Resolve<PlayerModel>());
                return wallet;
            })
            .AsSingle();
        ResourcesInstalling?.Invoke(container);
    }
}
