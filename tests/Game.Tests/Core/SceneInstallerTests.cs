/*
 * Checks what each interactive scene context binds into its container. Load picks a context by
 * name, registers a scene that builds a canvas, an optional popup layer and two screen views,
 * installs the context and returns the active scene's container. The theory compares the four
 * contexts against the Scenes table, and a separate test covers a scene that has no popup layer.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Game.Lobby.Tutorial;
using Glimmerdale.Game.Shop.Ads;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Core;

[Collection(DataCollection.Name)]
public sealed class SceneInstallerTests : IDisposable
{
    private readonly DataScope _data;

    public SceneInstallerTests()
    {
        StaticState.ResetAll();
        _data = new DataScope();
        GameStart.Install();
    }

    public void Dispose()
    {
        StaticState.ResetAll();
        _data.Dispose();
    }

    /// <summary>
    /// Each row holds the installer's name, whether a LevelModel is expected, and the view type its
    /// mediator should set up. An empty string means that neither screen is set up.
    /// </summary>
    public static TheoryData<string, bool, string> Scenes => new()
    {
        { nameof(MetaContext), true, "" },
        { nameof(LocationEventContext), false, "" },
        { nameof(Match3Context), false, nameof(Match3ScreenView) },
        { nameof(IntroScreenContext), false, nameof(IntroScreenView) },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_interactive_scene_gets_the_common_part_and_only_the_lobby_a_level_model(string installer, bool hasLevelModel, string screen)
    {
        var container = Load(installer, withPopupLayer: true);

        Assert.True(container.HasBinding<PopupQueueController>());
        Assert.True(container.HasBinding<TimedRewardManager>());
        Assert.True(container.HasBinding<TutorialModel>());
        Assert.True(container.Bus.IsDeclared<OpenHardDialogSignal>());
        Assert.Equal(hasLevelModel, container.HasBinding<LevelModel>());

        // The wallet pays into the player's model, or rewards paid through it would add nothing.
        Assert.Same(container.Resolve<PlayerModel>(), container.Resolve<PlayerWalletCasino>().PlayerModel);
        // The assets come from the resource installer made in Resources, so this shows that the
        // context ran its m_resourceInstallers.
        Assert.NotNull(container.TryResolve<InAppStoreAssets>());

        // A screen's mediator is made with the scene and sets its view up.
        AView[] views = [Node.FindObjectOfType<Match3ScreenView>()!, Node.FindObjectOfType<IntroScreenView>()!];
        // Load puts both views in the scene, so finding them proves nothing; a filled
        // CachedRectTransform marks the one that was set up. SingleOrDefault throws if both were,
        // and gives null, turned into an empty string, if neither was.
        Assert.Equal(screen, views.SingleOrDefault(view => view.CachedRectTransform is not null)?.GetType().Name ?? "");
    }

    [Fact]
    public void A_scene_without_its_popup_layer_is_not_installed()
    {
        // Created before the load so that it collects the message, and told not to fail on errors
        // because this test provokes one.
        using var host = new HeadlessHost(failOnError: false);
        var container = Load(nameof(LocationEventContext), withPopupLayer: false);

        Assert.False(container.HasBinding<PopupQueueController>());
        Assert.Contains(host.LogLines, line => line.Contains(PopupsScoup.RootOfPopups, StringComparison.Ordinal));
    }

    private static Container Load(string installer, bool withPopupLayer)
    {
        // LocationEventContext is the default arm, so a name missing from the switch would also be
        // tested as that context.
        IInstaller context = installer switch
        {
            nameof(MetaContext) => new MetaContext { m_resourceInstallers = Resources() },
            nameof(Match3Context) => new Match3Context { m_resourceInstallers = Resources() },
            nameof(IntroScreenContext) => new IntroScreenContext { m_resourceInstallers = Resources() },
            _ => new LocationEventContext { m_resourceInstallers = Resources() },
        };
        // The installer's name doubles as the scene's name.
        SceneRegistry.Register(installer, ctx =>
        {
            var root = Node.CreateUI("Canvas");
            root.Layer = Layers.UI;
            root.AddComponent<Engine.Drawing.Canvas>();
            if (withPopupLayer)
            {
                PopupLayer.Build(root);
            }

            Node.CreateUI("Level", root).AddComponent<Match3ScreenView>();
            Node.CreateUI("Intro", root).AddComponent<IntroScreenView>();

            // Comes last, once the popup layer and the views it works on are in the scene.
            context.InstallBindings(ctx.Container);
        });
        SceneManager.Load(installer);
        GameLoop.Step();
        return SceneManager.ActiveScene.Container!;
    }

    /// <summary>
    /// Builds new installers and new store assets on each call, so scenes share none of them.
    /// </summary>
    private static IInstaller[] Resources() => [new BaseInteractiveResourcesContext { m_storeAssets = new InAppStoreAssets() }];
}
