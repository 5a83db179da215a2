using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Lobby.Tutorial;
using Glimmerdale.Game.Shop.Ads;
using Glimmerdale.Game.Shop.Store;
using Glimmerdale.Game.UI.Dialogs;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Popups;
using Ornica.UI.Popups.Data;
using Ornica.UI.Screens;

namespace Glimmerdale.Game.Core.Wiring;

/// <summary>Something that adds bindings to a scene's container while the scene is being set up.</summary>
public interface IInstaller
{
    void InstallBindings(Container container);
}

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
                var scoup = new PopupsScoup(c.Resolve<PlaceholderPopupFactory>());
                c.Inject(scoup);
                return scoup;
            })
            .AsSingle();
        container.BindInterfacesAndSelfTo<PopupQueueController>().AsSingle();
        container.BindInterfacesAndSelfTo<UI.Notices.StorageNotice>().AsSingle();
    }
}

/// <summary>The installer of the start-up loading screen: its mediator, the popups and 13 signals.</summary>
/// <remarks>The scene binds its view before it installs; the mediator is reached only through its roles.</remarks>
public sealed class LoadingScreenContext : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindInterfacesTo<LoadingScreenMediator>().AsSingle();
        PopupBindings.Install(container);
        SignalDeclarations.DeclareLoadingScreenSignals(container.Bus);
    }
}

/// <summary>
/// The common part of the interactive scenes (lobby, level, location events, intro): popups, dialogs, timed
/// rewards and the tutorial model, and the 66 scene signals; then the scene's own bindings and the asset
/// installers it lists.
/// </summary>
public abstract class BaseInteractiveSceneContext<T> : IInstaller
    where T : BaseInteractiveSceneContext<T>
{
    /// <summary>The asset installers this scene lists, run after its own bindings in this order.</summary>
    public IReadOnlyList<IInstaller> m_resourceInstallers = [];

    public void InstallBindings(Container container)
    {
        PopupBindings.Install(container);
        InstallDialogs(container);
        container.BindInterfacesAndSelfTo<TimedRewardManager>().AsSingle();
        container.Bind<TutorialModel>().AsSingle();
        SignalDeclarations.DeclareInteractiveSignals(container.Bus);
        Log.Warning("DECLARE END");
        InstallSceneBindings(container);
        foreach (var installer in m_resourceInstallers)
        {
            installer.InstallBindings(container);
        }
    }

    /// <summary>What the deriving scene adds after the common part.</summary>
    protected virtual void InstallSceneBindings(Container container)
    {
    }

    /// <summary>Binds the scene's screen view and its mediator, which is reached only through its roles.</summary>
    protected static void BindScreen<TMediator, TView>(Container container)
        where TView : AView
    {
        var view = Node.FindObjectOfType<TView>(includeInactive: true)
            ?? throw new InvalidOperationException($"The scene has no {typeof(TView).Name}");
        container.BindInstance(view);
        container.BindInterfacesTo<TMediator>().AsSingle();
    }

    // Every interactive scene holds one inactive panel of each dialog; a scene built without them (a test board)
    // simply has no dialogs.
    private static void InstallDialogs(Container container)
    {
        if (Node.FindObjectOfType<HardDialogView>(includeInactive: true) is { } hardDialog)
        {
            container.BindInstance(hardDialog);
            container.BindInterfacesAndSelfTo<HardDialogMediator>().AsSingle();
            container.BindInterfacesAndSelfTo<HardDialogController>().AsSingle();
        }

        if (Node.FindObjectOfType<SmallMessageDialogView>(includeInactive: true) is { } smallMessage)
        {
            container.BindInstance(smallMessage);
            container.BindInterfacesAndSelfTo<SmallMessageDialogController>().AsSingle();
        }
    }
}

/// <summary>The installer of the city lobby "MetaUI": the common part and the level model of the lobby's level windows.</summary>
/// <remarks>The lobby's view makes its own screen mediator, which needs the view and the lobby's services.</remarks>
public sealed class MetaContext : BaseInteractiveSceneContext<MetaContext>
{
    protected override void InstallSceneBindings(Container container) => container.Bind<LevelModel>().AsSingle();
}

/// <summary>The installer of a match-3 level "Gameplay": the common part and the level's screen mediator.</summary>
public sealed class Match3Context : BaseInteractiveSceneContext<Match3Context>
{
    protected override void InstallSceneBindings(Container container) => BindScreen<Match3ScreenMediator, Match3ScreenView>(container);
}

/// <summary>The installer of "LocationEventsScreen": the common part only.</summary>
public sealed class LocationEventContext : BaseInteractiveSceneContext<LocationEventContext>;

/// <summary>The installer of the intro screen "IntroScene": the common part and the screen's mediator.</summary>
public sealed class IntroScreenContext : BaseInteractiveSceneContext<IntroScreenContext>
{
    protected override void InstallSceneBindings(Container container) => BindScreen<IntroScreenMediator, IntroScreenView>(container);
}

/// <summary>The lobby's list-item templates: the level window's task and power-up items.</summary>
public sealed class LobbyResourcesContext : IInstaller
{
    public Node? m_taskPrefab;
    public Node? m_boosterPrefab;

    public void InstallBindings(Container container)
    {
        if (m_taskPrefab is { } task)
        {
            container.BindInstance(new TaskItem.Factory(() => Node.Instantiate(task)));
        }

        if (m_boosterPrefab is { } booster)
        {
            container.BindInstance(new BoosterItem.Factory(() => Node.Instantiate(booster)));
        }
    }
}

/// <summary>
/// What every interactive scene's windows share: the store's catalogue, the wallet (handed the player's model as it
/// is bound, or rewards paid through it add nothing), the gift catalogue and the list-item templates.
/// </summary>
public sealed class BaseInteractiveResourcesContext : IInstaller
{
    public PlayerWalletCasino? m_wallet;
    public InAppStoreAssets? m_storeAssets;
    public Node? m_commonTabPrefab;
    public Node? m_inAppStorePrefab;
    public Node? m_inAppStoreCombinedPrefab;
    public GiftForFriendsdAssets? m_giftAssets;

    public void InstallBindings(Container container)
    {
        if (m_storeAssets is { } store)
        {
            container.BindInstance(store);
        }

        var wallet = m_wallet ?? PlayerWalletCasino.Asset;
        container.Bind<PlayerWalletCasino>()
            .FromMethod(c =>
            {
                wallet.SetPlayerModel(c.Resolve<PlayerModel>());
                return wallet;
            })
            .AsSingle();
        if (m_commonTabPrefab is { } tab)
        {
            container.BindInstance(new CommonTabItem.Factory(tab, null));
        }

        BindItemFactory<StorePurchaseItem>(container, m_inAppStorePrefab);
        BindItemFactory<StorePurchaseCombinedItem>(container, m_inAppStoreCombinedPrefab);
        if (m_giftAssets is { } gifts)
        {
            container.BindInstance(gifts);
        }
    }

    private static void BindItemFactory<TItem>(Container container, Node? template)
        where TItem : Component
    {
        if (template is null)
        {
            return;
        }

        container.BindInstance(new ViewFactory<TItem>(parent => Node.Instantiate(template, parent).GetComponent<TItem>()
            ?? throw new InvalidOperationException($"The template {template.Name} has no {typeof(TItem).Name}")));
    }
}
