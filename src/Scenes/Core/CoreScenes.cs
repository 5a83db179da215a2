using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Core;

/// <summary>The small scenes and templates of the core: the in-between loading scene, the intro stories, the purchase overlay.</summary>
public static class CoreScenes
{
    public const string IntroPathFormat = "Intro/{0}";
    public const float IntroPageSeconds = 2.5f;

    private static readonly Sprite Spinner = Sprite.FromDrawing("core/spinner", 140, 140, SpinnerPaint.Draw);

    /// <summary>The older loading window's scene, which leads to the island hub.</summary>
    public const string OlderLoadingSceneName = Game.Island.Hub.IslandEntryButton.PersistentSceneName;

    public const string SkipTerm = Terms.Loading.SKIP;

    /// <summary>The lobby's intro over the whole screen, with the story of each location that has one.</summary>
    public const string LocationIntroName = "LocationIntro";

    // Above the lessons' overlay, which waits for the story's end, and below the debug panel.
    private const int LocationIntroSortingOrder = 700;
    private const float SkipWidth = 300;
    private const float SkipMargin = 40;

    /// <summary>The stories by city, in the order of the cities; each tells the pages its place's description lists.</summary>
    public static readonly string[] LocationIntros =
        [.. Enum.GetNames<Ornica.Models.LocationType>().Select(name => string.Format(System.Globalization.CultureInfo.InvariantCulture, IntroPathFormat, name))];

    public static void Register()
    {
        SceneRegistry.Register(SceneLoaderSystem.LoadNextSceneName, BuildLoadNextScene);
        SceneRegistry.Register(OlderLoadingSceneName, _ => BuildOlderLoadingScene());
        SceneRegistry.Register(Game.Core.Audio.MetaMusicController.IntroSceneName, BuildIntroScene);
        for (var i = 0; i < LocationIntros.Length; i++)
        {
            var index = i;
            Resources.RegisterTemplate(LocationIntros[index], () => Story(Enum.GetName((Ornica.Models.LocationType)index)!, IntroPages(index)));
        }
        Resources.RegisterTemplate(FaderLoadingUIController.PREFAB_PATH, BuildFaderLoading);
        GalleryCatalog.Add("core", "transition-covered", SceneLoaderSystem.LoadNextSceneName, Transition.TransitionScreen.ShowCovered);
    }

    /// <summary>
    /// Puts the location intro into a lobby canvas: a story over everything with a skip button. It has a canvas and a
    /// raycaster of its own, so that it draws above the lessons and its button answers while a lesson narrows the
    /// lobby's touches.
    /// </summary>
    public static VideoPlayerController BuildLocationIntro(Node canvas)
    {
        var root = Kit.Fill(LocationIntroName, canvas);
        var own = root.AddComponent<Canvas>();
        own.OverrideSorting = true;
        own.SortingOrder = LocationIntroSortingOrder;
        root.AddComponent<CanvasRaycaster>();

        // A dark backing between the pages' cross-fades, which also keeps taps off the lobby underneath.
        root.AddComponent<Image>().Color = KitLook.Night;
        var skip = Kit.Button(root, SkipTerm, KitLook.Secondary, SkipWidth);
        var corner = skip.Node.RectTransform!;
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = new System.Numerics.Vector2(1, 0);
        corner.AnchoredPosition = new System.Numerics.Vector2(-SkipMargin, SkipMargin);

        var controller = root.AddComponent<VideoPlayerController>();
        controller.videoClipsNameStrings = [.. LocationIntros];
        controller.videoPlayer = root.AddComponent<StoryPlayer>();
        controller.cameraAlpha = root.AddComponent<CanvasGroup>();
        skip.OnClick.AddPersistentListener(controller.OnSkipClicked);
        return controller;
    }

    private static void BuildLoadNextScene(SceneContext context)
    {
        new Node(Camera.MainName).AddComponent<Camera>();
        var root = Node.CreateUI("LoadNextScene");
        root.Layer = Layers.UI;
        root.AddComponent<Canvas>();
        if (Resources.Load<Sprite>(Pictures.Loading.Background) is { } background)
        {
            Kit.Picture(Kit.Fill("Background", root), background, catchesPointer: false);
        }

        // A bar the player watches, not one to drag: no knob.
        var bar = Kit.Slider(Kit.Ui("Progress", root, 900, 80).At(0, -400), 900, 0f);
        bar.Interactable = false;
        bar.Handle?.Node.SetActive(false);
        Kit.Text(Kit.Ui("Loading", root, 700, 100).At(0, -320), Transition.TransitionScreen.LoadingTerm, KitLook.TitleSize, KitLook.TextLight, KitLook.Teal.Outline);
        var view = root.AddComponent<CommonLoadingScreenView>();
        view.m_sceneProgressBar = bar;
        context.Container.BindInstance(view);
        new CommonLoadingContext().InstallBindings(context.Container);
    }

    // The intro scene has no content of its own: its backdrop, its screen and the popups every interactive scene has.
    private static void BuildIntroScene(SceneContext context)
    {
        new Node(Camera.MainName).AddComponent<Camera>();
        var root = Node.CreateUI(Game.Core.Audio.MetaMusicController.IntroSceneName);
        root.Layer = Layers.UI;
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasRaycaster>();
        if (Resources.Load<Sprite>(Pictures.Loading.Background) is { } background)
        {
            Kit.Picture(Kit.Fill("Background", root), background, catchesPointer: false);
        }

        root.AddComponent<IntroScreenView>();
        PopupLayer.Build(root);
        new IntroScreenContext { m_resourceInstallers = InteractiveResources.Listed() }.InstallBindings(context.Container);
    }

    private static void BuildOlderLoadingScene()
    {
        new Node(Camera.MainName).AddComponent<Camera>();
        var root = Node.CreateUI(OlderLoadingSceneName);
        root.Layer = Layers.UI;
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasRaycaster>();
        if (Resources.Load<Sprite>(Pictures.Loading.Background) is { } background)
        {
            Kit.Picture(Kit.Fill("Background", root), background, catchesPointer: false);
        }

        var loading = Kit.Fill("LoadingGroup", root);
        var label = Kit.Text(Kit.Ui("Loading", loading, 700, 100).At(0, -320), null, KitLook.TitleSize, KitLook.TextLight, KitLook.Teal.Outline,
            plain: Localization.Get(Transition.TransitionScreen.LoadingTerm));
        var barNode = Kit.Ui("Progress", loading, 900, 80).At(0, -400);
        var bar = Kit.Slider(barNode, 900, 0f);
        bar.Interactable = false;
        bar.Handle?.Node.SetActive(false);

        var videoCanvas = Kit.Fill("VideoCanvas", root);
        var video = Story("Video", IntroPages(0));
        video.SetParent(videoCanvas, keepWorld: false);
        var player = video.GetComponent<StoryPlayer>()!;
        var music = video.AddComponent<Game.Core.Audio.AudioPlayer>();
        music.Clip = Audio.GameSounds.Clip(Music.Intro);
        music.Output = Audio.GameMixer.Shared.FindGroup("UnscaledMusic");
        var skip = Kit.Button(videoCanvas, SkipTerm, KitLook.Secondary, 300);
        skip.Node.At(760, -440);

        var controller = root.AddComponent<LoadingSceneUIController>();
        controller.m_loadingText = label;
        controller.m_loadingParent = loading;
        controller.m_videoCanvas = videoCanvas;
        controller.m_videoPlayerObject = video;
        controller.m_videoPlayer = player;
        controller.m_audioPlayer = music;
        controller.m_loadProgressBarObject = barNode;
        controller.m_progressBar = bar;
        controller.m_skipButtonObject = skip.Node;
        skip.OnClick.AddPersistentListener(controller.OnSkipClicked);
        var tap = video.GetComponent<Image>() ?? video.AddComponent<Image>();
        tap.Color = Color.Clear;
        video.AddComponent<Button>().OnClick.AddPersistentListener(controller.ShowSkipButton);
        skip.Node.SetActive(false);
        videoCanvas.SetActive(false);
    }

    // The pages of a city's intro, as its place description lists them; a city not yet shipped has none.
    private static IReadOnlyList<string> IntroPages(int index)
    {
        var cities = Game.Lobby.LocationDataManager.ReadCities();
        return index < cities.Count ? cities[index].introPages : [];
    }

    private static Node Story(string name, IReadOnlyList<string> frames)
    {
        var node = Node.CreateUI("Story" + name);
        node.RectTransform!.Stretch();
        var player = node.AddComponent<StoryPlayer>();
        foreach (var frame in frames)
        {
            var page = Kit.Fill(frame[(frame.LastIndexOf('/') + 1)..], node);
            if (Resources.Load<Sprite>(frame) is { } picture)
            {
                Kit.Picture(page, picture);
            }

            page.SetActive(false);
            player.Pages.Add(new StoryPage { Node = page, Seconds = IntroPageSeconds });
        }

        return node;
    }

    private static Node BuildFaderLoading()
    {
        // The whole overlay catches clicks; its first child is the circle that spins.
        var root = Node.CreateUI("FaderLoading");
        root.RectTransform!.Stretch();
        var dim = root.AddComponent<Image>();
        dim.Color = KitLook.Night.WithAlpha(KitLook.DimAlpha);
        Kit.Picture(Kit.Ui("Circle", root, 140, 140), Spinner, catchesPointer: false);
        return root;
    }
}
