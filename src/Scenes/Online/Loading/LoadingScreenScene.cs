using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.Core.Transition;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.UI.Screens;

namespace Glimmerdale.Scenes.Online.Loading;

/// <summary>The start-up scene "LoadingScreen": the lake at golden hour, Tessa, the logo, the bar and Play.</summary>
public static class LoadingScreenScene
{
    public const string SceneName = "LoadingScreen";
    private const float HeroineScale = 0.75f;

    public static void Register() => SceneRegistry.Register(SceneName, Build);

    // On a screen narrower than 16:9 the logo shrinks about its centre, so that its first letter stays in view.
    private static Node Logo(Node root)
    {
        const float width = 1440 * 0.8f, height = 380 * 0.8f, x = -200, margin = 40;
        var scale = Math.Min(1f, ((Canvas.ScreenSize.X / 2) + x - margin) / (width / 2));
        return Kit.Ui("Logo", root, width * scale, height * scale).At(x, 290);
    }

    private static void Build(SceneContext context)
    {
        Sprite.RegisterLoader();
        var camera = new Node(Camera.MainName).AddComponent<Camera>();
        camera.Node.AddComponent<WorldRaycaster>();
        var root = Node.CreateUI(SceneName);
        root.Layer = Layers.UI;
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasRaycaster>();

        var view = root.AddComponent<LoadingScreenView>();
        view.bg = Kit.Picture(Kit.Fill("Background", root), Resources.Load<Sprite>("art/loading/background")!, catchesPointer: false);
        view.girl = Kit.Picture(Kit.Ui("Heroine", root, 800 * HeroineScale, 1000 * HeroineScale).At(600, -170), Resources.Load<Sprite>("art/characters/tessa")!, catchesPointer: false);
        view.firstApperanceBlocks =
        [
            Kit.Picture(Logo(root), Resources.Load<Sprite>("art/loading/logo")!, catchesPointer: false),
            Kit.Picture(Kit.Ui("Tahoe", root, 170, 170).At(-560, 20), Resources.Load<Sprite>("art/places/tahoe/icon")!, catchesPointer: false),
            Kit.Picture(Kit.Ui("Love", root, 170, 170).At(160, 20), Resources.Load<Sprite>("art/places/love/icon")!, catchesPointer: false),
        ];

        var bar = Kit.Slider(Kit.Ui("Progress", root, 900, 80).At(-200, -300), 900, 0f);
        bar.Interactable = false;
        bar.Handle?.Node.SetActive(false);
        view.progressBar = bar;
        view.loadingText = Kit.Text(Kit.Ui("Loading", bar.Node, 700, 80).At(0, 70), TransitionScreen.LoadingTerm, KitLook.TitleSize, KitLook.TextLight, KitLook.Teal.Outline);

        view.playButton = Kit.Button(root, "Buttons/IGRAT", KitLook.Green, 420);
        // The pair stands clear of each other and of the window's lower edge.
        view.playButton.Node.At(-200, -235);
        view.playText = view.playButton.Node.GetComponentInChildren<Engine.Text.Label>()!;
        view.fbPlayButton = Kit.Button(root, "LoadingScreen/PLAY_SOCIAL", KitLook.Blue, 420);
        view.fbPlayButton.Node.At(-200, -395);
        view.fbPlayText = view.fbPlayButton.Node.GetComponentInChildren<Engine.Text.Label>()!;
        var face = view.fbPlayText.Node.Parent!;
        view.fbPlayIcon = Kit.Picture(Kit.Ui("Icon", face, 56, 56).At(-160, 0), Resources.Load<Sprite>("art/icons/lives_heart")!, catchesPointer: false);

        // The caption makes room for the heart on its left.
        view.fbPlayText.Node.RectTransform!.Size = new System.Numerics.Vector2(300, view.fbPlayText.Node.RectTransform.Size.Y);
        view.fbPlayText.Node.At(30, 0);

        PopupLayer.Build(root);
        context.Container.BindInstance(view);
        new LoadingScreenContext().InstallBindings(context.Container);
    }
}
