using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Tasks;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Models;


namespace Glimmerdale.Scenes.Lobby;

/// <summary>The story-event scene of the first two city places, and the two drink choices that end them.</summary>
public static class LocationEventsScene
{
    public const string SceneName = "LocationEventsScreen";
    private const int CityPlaces = 7;
    private const float DrinkSize = 240;
    // The hint sits below the drinks and clear of the frame's lower edge, which it touched lower down.
    private const float HintY = -215;
    private const float TransitionSeconds = 2f;
    private const float SlideWidth = 2880;
    private const float PersonX = 520;

    /// <summary>
    /// Each choice's closing dialog and who tells it: the host of the place toasts the drink, as the story panel has a
    /// face and a name for the hosts.
    /// </summary>
    public static readonly (string Popup, string Dialog, AssistantType Speaker)[] Closings =
    [
        (PopupsScoup.ChooseWinePopup, "Location1Event_Final", AssistantType.Klod),
        (PopupsScoup.ChooseTeaPopup, "Location2Event_Final", AssistantType.Lao),
    ];

    /// <summary>Every story dialog the two events tell, with its speaker.</summary>
    public static IEnumerable<(string Dialog, AssistantType Speaker)> Dialogs =>
        FirstLocationWineEventPanel.Dialogs.Concat(SecondLocationTeaEventPanel.Dialogs).Concat(Closings.Select(c => (c.Dialog, c.Speaker)));

    public static void Register()
    {
        SceneRegistry.Register(SceneName, Build);
        Windows.Register<ChooseWineMediator, ChooseWineView>(PopupsScoup.ChooseWinePopup,
            static (root, view) => BuildChoice(root, view, Terms.Lobby.CHOOSE_WINE, "wine", Closings[0]), LobbyGallery.Sample(PopupsScoup.ChooseWinePopup));
        Windows.Register<ChooseWineMediator, ChooseWineView>(PopupsScoup.ChooseTeaPopup,
            static (root, view) => BuildChoice(root, view, Terms.Lobby.CHOOSE_TEA, "tea", Closings[1]), LobbyGallery.Sample(PopupsScoup.ChooseTeaPopup));
        foreach (var slide in new[] { 0, 1, 2 })
        {
            GalleryCatalog.Add("lobby", "event-slide-" + slide, SceneName, () => ShowSlide<FirstLocationWineEventPanel>(slide));
            GalleryCatalog.Add("lobby", "event-tea-slide-" + slide, SceneName, () => ShowSlide<SecondLocationTeaEventPanel>(slide));
        }
    }

    public static void Build(SceneContext context)
    {
        Sprite.RegisterLoader();
        var camera = new Node(Camera.MainName).AddComponent<Camera>();
        var canvas = Node.CreateUI("Canvas");
        canvas.Layer = Layers.UI;
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasRaycaster>();
        var fade = new Node("Fade").AddComponent<SpriteRenderer>();
        fade.Sprite = KitSprites.Ball(KitLook.Grey);
        fade.Color = Color.Black with { A = 0 };
        fade.SortingOrder = 100;
        fade.Transform.LocalScale = new Vector3(40, 40, 1);

        var controller = canvas.AddComponent<LocationEventSceneController>();
        var panels = new BaseLocationEventController?[CityPlaces];
        // Each panel is drawn with its own city's art; a city not shipped yet has no panel, and its event shows nothing.
        var cities = LocationDataManager.ReadCities();
        Place? PlaceOf(LocationType city) =>
            (int)city < cities.Count && LocationDataManager.ArtFolderOf(cities[(int)city]) is { } folder
                ? new Place(folder, cities[(int)city], PlayerModel.Instance?.LocationsProgress is { } all && (int)city < all.Count ? all[(int)city] : null)
                : null;
        if (PlaceOf(LocationType.Tahoe) is { } tahoe)
        {
            panels[(int)LocationType.Tahoe] = Panel<FirstLocationWineEventPanel>(canvas, fade, tahoe, TahoeJetty, FirstLocationWineEventPanel.EndStateOfTransition, (panel, animator) => panel._transitionSlideAnimator = animator);
        }

        if (PlaceOf(LocationType.Hawaii) is { } hawaii)
        {
            panels[(int)LocationType.Hawaii] = Panel<SecondLocationTeaEventPanel>(canvas, fade, hawaii, HawaiiTeaGarden, SecondLocationTeaEventPanel.EndStateOfTransition, (panel, animator) => panel._transitionSlideAnimator = animator);
        }

        controller.locationEvents = panels;
        PopupLayer.Build(canvas);

        // The story dialogs go over the drink choice too: its closing words are told while the choice is still open.
        InteractiveResources.BuildDialogs(canvas, context.Container);
        new LocationEventContext { m_resourceInstallers = InteractiveResources.Listed() }.InstallBindings(context.Container);
        _ = camera;
    }

    // Where on its place's canvas each story is told: Tahoe's down by the jetty, Hawaii's up in the tea garden on the
    // hill at the place's far end. The slides show that part of the place, not the lobby's middle.
    private const float TahoeJetty = 1300;
    private const float HawaiiTeaGarden = 3400;

    // A panel's three slides, all of the part of the place its story is told at: the place as it stood before, the
    // heroine's arrival as a slow push in, and the place as the player has made it. The host speaks from the dialog's
    // own portrait, so no figure stands behind the dialog or under its Skip.
    private static T Panel<T>(Node canvas, SpriteRenderer fade, Place place, float focus, string endState, Action<T, Animator> setAnimator)
        where T : BaseLocationEventController, new()
    {
        var node = Kit.Fill(typeof(T).Name, canvas);
        var panel = node.AddComponent<T>();
        panel._fadeScreen = fade;
        var slides = new Node[3];
        var shift = SlideShift(place, focus);
        for (var i = 0; i < slides.Length; i++)
        {
            // The place's wide backdrop fills the height, the story's spot in view at any aspect.
            slides[i] = Kit.Ui("Slide" + i, node, SlideWidth, Canvas.ReferenceHeight).At(shift, 0);
            Kit.Picture(slides[i], Resources.Load<Sprite>($"art/places/{place.Folder}/backdrop")!, catchesPointer: false);
            AddItems(slides[i], place, asBuilt: i > 0);
        }

        Tutorial.SpeakerRig.Standing(slides[1], "tessa", "tessa", -PersonX - shift, delighted: true);
        var animator = slides[1].AddComponent<Animator>();
        animator.Controller = Transition(endState);
        panel._slides = slides;
        panel.SetVisibleSlide(0);
        setAnimator(panel, animator);
        node.SetActive(false);
        return panel;
    }

    // How far a slide moves sideways to bring the story's spot (a canvas x) to the middle of the screen, without
    // showing past either end of the place.
    private static float SlideShift(Place place, float focus)
    {
        var width = PlaceArt.Find(place.Folder)?.canvas.width ?? 0;
        if (width <= 0)
        {
            return 0;
        }

        var k = SlideWidth / width;
        var room = Math.Max(0, (SlideWidth - Canvas.ScreenSize.X) / 2);
        return Math.Clamp((width / 2 - focus) * k, -room, room);
    }

    // One event held on one of its slides, for the gallery: every event's steps stop, so no dialog or fade comes over it.
    private static void ShowSlide<T>(int slide)
        where T : BaseLocationEventController
    {
        foreach (var other in Node.FindObjectsOfType<BaseLocationEventController>(includeInactive: true))
        {
            other.ClearEventTasks();
            other.Node.SetActive(other is T);
        }

        if (Node.FindObjectOfType<T>() is not { } panel)
        {
            return;
        }

        panel._fadeScreen.Color = panel._fadeScreen.Color with { A = 0 };
        panel.SetVisibleSlide(slide);
    }

    /// <summary>A city place as its event shows it: its art folder, its looks, and what the player has built there.</summary>
    private sealed record Place(string Folder, LocationData Data, Ornica.Models.Data.LocationProgress? Progress);

    // The place in drawing order, each item at its box of the place's canvas scaled to the slide: as the player left
    // it (each item in the look they chose, or as it stood before), or all as it stood before.
    private static void AddItems(Node slide, Place place, bool asBuilt)
    {
        if (PlaceArt.Find(place.Folder) is not { } items)
        {
            return;
        }

        var (width, height) = (items.canvas.width, items.canvas.height);
        var k = SlideWidth / width;
        foreach (var item in items.items.OrderBy(item => item.order))
        {
            var id = item.id;
            var variant = asBuilt ? place.Progress?.VariantsChosen.GetValueOrDefault(id) ?? LocationData.DEFAULT_VARIANT_INDEX : LocationData.DEFAULT_VARIANT_INDEX;
            if (place.Data.GetVariant(variant)?.items.GetValueOrDefault(id)?.assetPath is not { } path || Resources.Load<Sprite>(path) is not { } look)
            {
                continue;
            }

            var (x, y, w, h) = (item.x, item.y, item.width, item.height);
            var node = Kit.Ui("Item" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), slide, w * k, h * k)
                .At((x + (w / 2) - (width / 2)) * k, ((height / 2) - y - (h / 2)) * k);
            Kit.Picture(node, look, catchesPointer: false);
        }
    }

    private static AnimatorController Transition(string endState)
    {
        var controller = new AnimatorController("EventTransition");
        controller.AddParameter(FirstLocationWineEventPanel.TransitionTrigger, ParameterKind.Trigger);
        var idle = new AnimationClip("Idle", 1f, loop: true);
        idle.AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 1f), (1f, 1f)));
        controller.AddState("Idle", idle).To("Play").When(FirstLocationWineEventPanel.TransitionTrigger);
        var play = new AnimationClip("Play", TransitionSeconds);
        play.AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 1f), (TransitionSeconds, 1.12f)));
        controller.AddState("Play", play).To(endState).AfterExitTime();
        var end = new AnimationClip(endState, 1f, loop: true);
        end.AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 1.12f), (1f, 1.12f)));
        controller.AddState(endState, end).AddBehaviour<WaitAnimatorStateBehaviour>();
        controller.DefaultState = "Idle";
        return controller;
    }

    private static Node BuildChoice(Node root, ChooseWineView view, string title, string drink, (string Popup, string Dialog, AssistantType Speaker) closing)
    {
        var window = Windows.Frame(root, title, 1100, 640);
        window.Close.Node.SetActive(false);
        view._tglGroup = window.Body.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var faders = new Image[3];
        for (var i = 0; i < toggles.Length; i++)
        {
            var tile = Kit.Ui("Drink" + (i + 1), window.Body, DrinkSize, DrinkSize * 1.3f).At((i - 1) * (DrinkSize + 60), 20);
            // The toggle's own tint stays on an invisible catcher, so that the drink's fade is the only change seen.
            Kit.Picture(tile, KitSprites.Ball(KitLook.Grey)).Color = Color.Clear;
            faders[i] = Kit.Picture(Kit.Fill("Picture", tile), Resources.Load<Sprite>($"art/places/drinks/{drink}_{i + 1}")!, catchesPointer: false);
            faders[i].PreserveAspect = true;
            toggles[i] = tile.AddComponent<Toggle>();
            toggles[i].NormalColor = toggles[i].HoverColor = toggles[i].PressedColor = toggles[i].DisabledColor = Color.Clear;
            toggles[i].Group = view._tglGroup;
        }

        view.toggles = toggles;
        view.imageFaders = faders;
        var lockImage = Kit.Fill("Lock", window.Body);
        Kit.Picture(lockImage, KitSprites.Ball(KitLook.Grey)).Color = Color.Clear;
        view._lockHandler = lockImage.GetComponent<Image>();
        lockImage.SetActive(false);
        Kit.Body(window.Body, Terms.Lobby.CHOOSE_HINT, 900, 60).Node.At(0, HintY);
        var mediatorSetup = root.AddComponent<ChoiceDialogSetup>();
        mediatorSetup.ClosingDialog = closing.Dialog;
        mediatorSetup.Speaker = closing.Speaker;
        return window.Root;
    }

    /// <summary>Hands the closing dialog's name to the choice's mediator once both are on the popup.</summary>
    private sealed class ChoiceDialogSetup : Component
    {
        public string ClosingDialog = "";
        public AssistantType Speaker = AssistantType.Default;

        public override void OnCreated()
        {
            if (Node.GetComponent<ChooseWineMediator>() is { } mediator)
            {
                mediator.location1EventDialog = ClosingDialog;
                mediator.assistantType = Speaker;
            }
        }
    }
}
