using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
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

    private static readonly string[] TahoeIntro = ["01_road", "02_arrival", "03_dust", "04_mark", "05_dream"];

    public static void Register()
    {
        SceneRegistry.Register(SceneLoaderSystem.LoadNextSceneName, BuildLoadNextScene);
        Resources.RegisterTemplate(string.Format(System.Globalization.CultureInfo.InvariantCulture, IntroPathFormat, "Tahoe"), () => Story("Tahoe", TahoeIntro));
        Resources.RegisterTemplate(FaderLoadingUIController.PREFAB_PATH, BuildFaderLoading);
    }

    private static void BuildLoadNextScene(SceneContext context)
    {
        new Node(Camera.MainName).AddComponent<Camera>();
        var root = Node.CreateUI("LoadNextScene");
        root.Layer = Layers.UI;
        root.AddComponent<Canvas>();
        if (Resources.Load<Sprite>("art/loading/background") is { } background)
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
        CommonLoadingContext.InstallBindings(context.Container);
    }

    private static Node Story(string name, string[] frames)
    {
        var node = Node.CreateUI("Story" + name);
        node.RectTransform!.Stretch();
        var player = node.AddComponent<StoryPlayer>();
        foreach (var frame in frames)
        {
            var page = Kit.Fill(frame, node);
            if (Resources.Load<Sprite>("art/intro/" + frame) is { } picture)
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
