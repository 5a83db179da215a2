using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Meta.ScriptableObjects.Locations;
using Ornica.Meta.Utility;
using Ornica.UI;

namespace Glimmerdale.Scenes.Island.Hub;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The windows around a location's progress: the completed location, the newly opened one, the island's map with a
/// mark per location, and the loader over the top lists.
/// </summary>
public static class LocationWindowTemplates
{
    private const float Width = 980;
    private const float Height = 760;
    private const float PictureSize = 300;
    private const float MapWidth = 1400;
    private const float MapHeight = 900;
    private const float MarkSize = 190;
    private const float PulseSeconds = 1.2f;

    private static AnimatorController? _mark;

    static LocationWindowTemplates() => StaticState.Register(() => _mark = null);

    /// <summary>Each location's picture on the map and in the windows, in the order of the locations.</summary>
    public static readonly IReadOnlyDictionary<LocationType, string> LocationPictures = new Dictionary<LocationType, string>
    {
        [LocationType.ParrotsTree] = Pictures.Island.Hub.Map.ParrotsTree,
        [LocationType.Waterfall] = Pictures.Island.Hub.Map.Waterfall,
        [LocationType.Harbor] = Pictures.Island.Hub.Map.Harbor,
        [LocationType.Highlands] = Pictures.Island.Hub.Map.Highlands,
    };

    /// <summary>Each location's name on the map and in the location-opened window.</summary>
    public static readonly IReadOnlyDictionary<LocationType, string> LocationNames = new Dictionary<LocationType, string>
    {
        [LocationType.ParrotsTree] = Terms.LocName.PARROT_TREE,
        [LocationType.Waterfall] = Terms.LocName.WATER_FALL,
        [LocationType.Harbor] = Terms.LocName.RIVER_BAY,
        [LocationType.Highlands] = Terms.LocName.HIGHLANDS,
    };

    // Where each mark sits on the map, from its centre.
    private static readonly IReadOnlyDictionary<LocationType, Vector2> MarkPlaces = new Dictionary<LocationType, Vector2>
    {
        [LocationType.ParrotsTree] = new(-420, -150),
        [LocationType.Waterfall] = new(-120, 170),
        [LocationType.Harbor] = new(230, -120),
        [LocationType.Highlands] = new(470, 190),
    };

    public static LocationCompleteUIPopUpController Completed(Node parent)
    {
        var window = Windows.Frame(parent, Terms.IslandHub.LOCATION_DONE_TITLE, Width, Height, olderName: PopupsScoup.LocationCompletedWindow);
        var controller = Windows.Older<LocationCompleteUIPopUpController>(window.Root);
        window.Close.OnClick.AddListener(controller.Hide);
        var picture = Picture(window.Body, 140);
        controller.m_newLocImage = picture;
        controller.m_newLocIcons = [.. Enum.GetValues<LocationType>().Select(location => Resources.Load<Sprite>(LocationPictures[location]))];
        var ribbon = Kit.Ribbon(Kit.Ui("Done", window.Body, 520, 90).At(0, 0), Terms.IslandHub.LOCATION_DONE_RIBBON, 520);
        ribbon.Node.Parent!.Name = "Ribbon";
        Kit.Body(window.Body, Terms.IslandHub.LOCATION_DONE_TEXT, Width - 220, 110).Node.At(0, -110);
        Action(window, Terms.IslandHub.LOCATION_DONE_BUTTON, controller.OnButtonClick);
        return controller;
    }

    public static LocationOpenUIController Opened(Node parent)
    {
        var window = Windows.Frame(parent, Terms.IslandHub.LOCATION_OPEN_TITLE, Width, Height, olderName: PopupsScoup.LocationOpenedWindow);
        var controller = Windows.Older<LocationOpenUIController>(window.Root);
        window.Close.OnClick.AddListener(controller.Hide);
        controller.m_locationImage = Picture(window.Body, 165);
        var name = Kit.Text(Kit.Ui("Name", window.Body, 700, 80).At(0, -25), LocationNames[LocationType.Waterfall], KitLook.HeadingSize,
            KitLook.Heading);
        controller.m_localizeText = name.Node.GetComponent<LocalizedLabel>();
        Kit.Body(window.Body, Terms.IslandHub.LOCATION_OPEN_TEXT, Width - 160, 90).Node.At(0, -105);
        controller.m_locationOpeningInfosList = [.. Enum.GetValues<LocationType>().Select(location =>
            new LocationOpenUIController.LocationOpeningInfo(location, Resources.Load<Sprite>(LocationPictures[location]), LocationNames[location]))];
        Action(window, Terms.IslandHub.LOCATION_OPEN_BUTTON, controller.OnButtonClick);
        return controller;
    }

    /// <summary>The island's map: each location a mark, closed until the location opens, the current one pulsing.</summary>
    public static LocationsUIContoller Map(Node parent)
    {
        var window = Windows.Frame(parent, Terms.IslandHub.MAP_TITLE, MapWidth, MapHeight, olderName: PopupsScoup.LocationsMapWindow);
        var controller = Windows.Older<LocationsUIContoller>(window.Root);
        window.Close.OnClick.AddListener(controller.Hide);
        var body = window.Body.RectTransform!.Size;
        var sea = Kit.Ui("Island", window.Body, body.X, body.Y);
        Kit.Picture(sea, Resources.Load<Sprite>(Pictures.Island.Hub.Map.Island)!, catchesPointer: false);
        foreach (var location in Enum.GetValues<LocationType>())
        {
            controller.m_locationsMarksDictionary[location] = Mark(sea, location);
        }

        return controller;
    }

    public static LoaderTopUIController LoaderTop(Node parent)
    {
        var window = Windows.Frame(parent, Terms.UIMetaTexts.LOADING, 700, 420, olderName: PopupsScoup.LoaderTopWindow);
        var controller = Windows.Older<LoaderTopUIController>(window.Root);
        window.Close.Node.SetActive(false);
        var spinner = Kit.Ui("Spinner", window.Body, 150, 150).At(0, 0);
        Kit.Picture(spinner, Resources.Load<Sprite>(Pictures.Island.Hub.Map.Spinner)!, catchesPointer: false);
        spinner.AddComponent<Spinner>();
        return controller;
    }

    private static LocationMarkUIController Mark(Node map, LocationType location)
    {
        var node = Kit.Ui(location.ToString(), map, MarkSize, MarkSize + 60);
        node.RectTransform!.AnchoredPosition = MarkPlaces[location];
        var glow = Kit.Ui("Glow", node, MarkSize + 60, MarkSize + 60).At(0, 30);
        Kit.Picture(glow, Resources.Load<Sprite>(Pictures.Island.Hub.Map.Glow)!, catchesPointer: false);
        glow.SetActive(false);
        var picture = Kit.Ui("Picture", node, MarkSize, MarkSize).At(0, 30);
        var image = Kit.Picture(picture, Resources.Load<Sprite>(Pictures.Island.Hub.Map.Locked)!);
        image.PreserveAspect = true;
        var pointer = Kit.Ui("Pointer", node, 90, 110).At(0, 30 + (MarkSize / 2) + 40);
        Kit.Picture(pointer, Resources.Load<Sprite>(Pictures.Island.Hub.Map.Pointer)!, catchesPointer: false).PreserveAspect = true;
        pointer.SetActive(false);
        Kit.Text(Kit.Ui("Name", node, 320, 56).At(0, -(MarkSize / 2) + 10), LocationNames[location], 34, KitLook.TextLight, KitLook.Night);
        var button = picture.AddComponent<ButtonOnClickController>();
        button.targetImage = image;
        button.trToTween = picture.Transform;
        var mark = node.AddComponent<LocationMarkUIController>();
        mark.m_buttonController = button;
        mark.m_markerImage = image;
        mark.m_locationSprite = Resources.Load<Sprite>(LocationPictures[location]);
        var animator = node.AddComponent<Animator>();
        animator.Controller = _mark ??= MarkController();
        mark.m_animator = animator;
        return mark;
    }

    private static Engine.Drawing.Image Picture(Node body, float y)
    {
        var holder = Kit.Ui("Picture", body, PictureSize * 1.3f, PictureSize).At(0, y);
        var image = Kit.Picture(holder, Resources.Load<Sprite>(LocationPictures[LocationType.ParrotsTree])!, catchesPointer: false);
        image.PreserveAspect = true;
        return image;
    }

    private static void Action(KitWindow window, string term, Action click)
    {
        var button = Kit.Button(window.Body, term, KitLook.Green, 420);
        button.Node.Name = "Ok";
        button.Node.At(0, -window.Body.RectTransform!.Size.Y / 2 + KitLook.ButtonHeight / 2);
        button.OnClick.AddListener(() => click());
    }

    // The current location's mark glows, points and breathes; the others rest.
    private static AnimatorController MarkController()
    {
        var controller = new AnimatorController("LocationMark");
        controller.AddParameter("isActive", ParameterKind.Bool);
        var rest = new AnimationClip("Rest", 1f, loop: true);
        rest.AddCurve("Glow", ClipProperty.Active, Curve.Smooth((0f, 0f), (1f, 0f)));
        rest.AddCurve("Pointer", ClipProperty.Active, Curve.Smooth((0f, 0f), (1f, 0f)));
        rest.AddCurve("Picture", ClipProperty.Scale, Curve.Smooth((0f, 1f), (1f, 1f)));
        var active = new AnimationClip("Active", PulseSeconds, loop: true);
        active.AddCurve("Glow", ClipProperty.Active, Curve.Smooth((0f, 1f), (PulseSeconds, 1f)));
        active.AddCurve("Pointer", ClipProperty.Active, Curve.Smooth((0f, 1f), (PulseSeconds, 1f)));
        active.AddCurve("Picture", ClipProperty.Scale, Curve.Smooth((0f, 1f), (PulseSeconds / 2, 1.08f), (PulseSeconds, 1f)));
        controller.AddState("Rest", rest);
        controller.AddState("Active", active);
        controller.AnyStateTo("Active").When("isActive", ConditionMode.If);
        controller.AnyStateTo("Rest").When("isActive", ConditionMode.IfNot);
        controller.DefaultState = "Rest";
        return controller;
    }

    /// <summary>Turns the loader's circle, a full turn a second, whatever the game's speed.</summary>
    private sealed class Spinner : Component
    {
        public override void OnUpdate() =>
            Transform.LocalRotationZ = -360f * (Time.UnscaledTime % 1f);
    }
}
