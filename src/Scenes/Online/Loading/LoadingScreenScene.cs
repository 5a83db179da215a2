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
    private const float PlaceTileSize = 170;

    public static void Register() => SceneRegistry.Register(SceneName, Build);

    // On a screen narrower than 16:9 the logo shrinks about its centre, so that its first letter stays in view.
    // A place of the story, named under its picture so that the title says what the pictures are.
    private static Image PlaceTile(Node root, string name, float x, string art, string term)
    {
        var tile = Kit.Picture(Kit.Ui(name, root, PlaceTileSize, PlaceTileSize).At(x, 20), Resources.Load<Sprite>($"art/places/{art}/icon")!, catchesPointer: false);
        Kit.Text(Kit.Ui("Name", tile.Node, 300, 50).At(0, -(PlaceTileSize / 2) - 28), term, KitLook.SmallTextSize, KitLook.TextLight, KitLook.Teal.Outline);
        return tile;
    }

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
        view.bg = Kit.Picture(Kit.Fill("Background", root), Resources.Load<Sprite>(Pictures.Loading.Background)!, catchesPointer: false);
        view.girl = Heroine(root);
        view.firstApperanceBlocks =
        [
            Kit.Picture(Logo(root), Resources.Load<Sprite>(Pictures.Loading.Logo)!, catchesPointer: false),
            PlaceTile(root, "Tahoe", -560, "tahoe", Terms.Locations.TAHOE),
            PlaceTile(root, "Love", 160, "love", Terms.Locations.LOVE),
        ];

        var bar = Kit.Slider(Kit.Ui("Progress", root, 900, 80).At(-200, -300), 900, 0f);
        bar.Interactable = false;
        bar.Handle?.Node.SetActive(false);
        view.progressBar = bar;
        view.loadingText = Kit.Text(Kit.Ui("Loading", bar.Node, 700, 80).At(0, 70), TransitionScreen.LoadingTerm, KitLook.TitleSize, KitLook.TextLight, KitLook.Teal.Outline);

        view.playButton = Kit.Button(root, Terms.Buttons.IGRAT, KitLook.Green, 420);
        // The pair stands clear of each other and of the window's lower edge.
        view.playButton.Node.At(-200, -235);
        view.playText = view.playButton.Node.GetComponentInChildren<Engine.Text.Label>()!;
        view.fbPlayButton = Kit.Button(root, Terms.LoadingScreen.PLAY_SOCIAL, KitLook.Secondary, 420);
        view.fbPlayButton.Node.At(-200, -395);
        view.fbPlayText = view.fbPlayButton.Node.GetComponentInChildren<Engine.Text.Label>()!;
        var face = view.fbPlayText.Node.Parent!;
        view.fbPlayIcon = Kit.Picture(Kit.Ui("Icon", face, 56, 56).At(-160, 0), Resources.Load<Sprite>(Pictures.Icons.LivesHeart)!, catchesPointer: false);

        // The caption makes room for the heart on its left.
        view.fbPlayText.Node.RectTransform!.Size = new System.Numerics.Vector2(300, view.fbPlayText.Node.RectTransform.Size.Y);
        view.fbPlayText.Node.At(30, 0);

        PopupLayer.Build(root);
        context.Container.BindInstance(view);
        new LoadingScreenContext().InstallBindings(context.Container);
    }

    // The heroine stands on her rig and waves; the view fades her in through a clear picture, which her rig follows.
    private static Image Heroine(Node root)
    {
        var spot = Kit.Ui("Heroine", root, 800 * HeroineScale, 1000 * HeroineScale).At(600, -170);
        var fade = Kit.Picture(spot, ClearPicture, catchesPointer: false);
        var rig = Lobby.Tutorial.SpeakerRig.Build("tessa", speaking: true, surprised: false, 1000 * HeroineScale, spot);
        rig.AddComponent<CanvasGroup>();
        rig.AddComponent<FadesWith>().Picture = fade;
        return fade;
    }

    private static readonly Sprite ClearPicture = Sprite.FromDrawing("loading/clear", 8, 8, static (_, _) => { });

    /// <summary>Shows its node as clear as a picture is drawn.</summary>
    private sealed class FadesWith : Component
    {
        public Image? Picture { get; set; }

        public override void OnUpdate()
        {
            if (Picture is not null && Node.GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = Picture.Color.A;
            }
        }
    }
}
