using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Singletons;
using Glimmerdale.Scenes.Core.Audio;
using Ornica.Match3;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The "Gameplay" scene: the level director, the map analyst, the board builder, the board camera and the scene's shared routine host.</summary>
public static class GameplayScene
{
    public const string Name = "Gameplay";

    // The HUD's goal column on the left is wider than the power-up column on the right (about 480 and 230 canvas
    // units), so the camera looks a little left of the board's middle and the board sits centred between them.
    private static readonly System.Numerics.Vector3 BoardOffset = new(-1.4f, 0, 0);

    public const int BackdropOrder = -990;
    private const float BackdropDepth = 10f;
    private static readonly string[] Backdrops = [Pictures.Backgrounds.LevelLake, Pictures.Backgrounds.LevelAutumn, Pictures.Backgrounds.LevelSunset];

    // The Christmas cabin's levels are played in the snow.
    private static readonly string[] ChristmasBackdrops = [Pictures.Backgrounds.LevelWinter];

    // A trip's levels are played in front of its own street.
    private static readonly Dictionary<Ornica.Models.MarkTessaEventLocationType, string> TripBackdrops = new()
    {
        [Ornica.Models.MarkTessaEventLocationType.NewYork] = Pictures.Places.Newyork.Backdrop,
        [Ornica.Models.MarkTessaEventLocationType.Miami] = Pictures.Places.Miami.Backdrop,
        [Ornica.Models.MarkTessaEventLocationType.Paris] = Pictures.Places.Paris.Backdrop,
        [Ornica.Models.MarkTessaEventLocationType.Philippines] = Pictures.Places.Philippines.Backdrop,
        [Ornica.Models.MarkTessaEventLocationType.Bahamas] = Pictures.Places.Bahamas.Backdrop,
        [Ornica.Models.MarkTessaEventLocationType.Beijing] = Pictures.Places.Beijing.Backdrop,
        [Ornica.Models.MarkTessaEventLocationType.Tokyo] = Pictures.Places.Tokyo.Backdrop,
    };

    public static void Register()
    {
        Match3Catalogue.Install();
        Hud.LevelPopups.Register();
        SceneRegistry.Register(Name, Build);
    }

    private static void Build(SceneContext context)
    {
        // Opened on its own (from the workbench or a test of another area), the scene plays the first level whose
        // file was not refused.
        PlayerStats.Shared.LevelToPlay ??= Match3Catalogue.Data.GetCurrentLevels(true).FirstOrDefault(level => level is not null);
        _ = CoroutineHandler.Instance;
        // The board frame fits the board between the HUD's columns again whenever the window is reshaped.
        Screen.FollowWindow();
        LevelSounds.Build(new Node("Sounds"));
        new Node("Input").AddComponent<DpiDependencyController>();
        var cameraNode = new Node(Camera.MainName);
        var camera = cameraNode.AddComponent<CameraController>();
        camera.Offset = BoardOffset;
        var view = cameraNode.AddComponent<Camera>();
        view.OrthographicSize = CameraController.IPHONE_CAMERA_SCALE_SIZE;
        view.Background = Color.FromHex("#3b4a9c");
        cameraNode.AddComponent<Glimmerdale.Engine.Input.WorldRaycaster>();
        BuildEdgeMasks(cameraNode);
        var outline = CellOutline.Instance;
        BoardPictures.Attach(outline.Node, Pictures.Match3.SelectionFrame).SortingOrder = BoardPictures.OutlineOrder;
        var fitter = new Node("FitCamera").AddComponent<CameraMatch>();
        var creator = new Node("MapCreator").AddComponent<MapCreator>();
        creator.MainCameraController = camera;
        creator.PlayerStats = PlayerStats.Shared;
        creator.CellTemplate = CellTemplate.Build;
        creator.WallTemplate = CellTemplate.Wall;
        creator.m_entrancePortalTemplate = CellTemplate.Portal("PortalEntrance", Pictures.Match3.PortalEntrance);
        creator.m_exitPortalTemplate = CellTemplate.Portal("PortalExit", Pictures.Match3.PortalExit);
        creator.OutlineDrawer = new Node("OutlineDrawer").AddComponent<OutlineDrawer>();
        creator.TotemTable = [.. BlockerCatalogue.TotemTable(Match3Catalogue.Data)];
        creator.OnBoundsSet += fitter.OnBoundsSet;
        var analyst = new Node("MapAnalyst").AddComponent<MapAnalyst>();
        analyst.PlayerStats = PlayerStats.Shared;
        analyst.Delivery = Match3Catalogue.Data.FindEntity("Delivery");
        analyst.DestructibleLayerFamily = Match3Catalogue.Data.FindEntity("Destructible")?.Family;
        analyst.UnlockableWebFamily = Match3Catalogue.Data.FindEntity("Unlockable")?.Family;
        var director = new Node("LevelProgressDirector").AddComponent<LevelProgressDirector>();
        director.PlayerStats = PlayerStats.Shared;
        ButterflyCatalogue.Hand(director, Match3Catalogue.Data);
        director.m_mapCreator = creator;
        creator.m_levelDirector = director;
        director.hoopNetAnimator = PowerUpTemplates.HoopNet();
        (director.glovesParent, director.gloveChip, director.secondGlove) = PowerUpTemplates.Glove();
        Ornica.Match3.Logging.LogReplay.Attach();
        var hud = Hud.LevelHud.Build(director);
        EndedMovesController.Current.GetPresenter()!.m_magicBeamAnimationClip = BonusBeamTemplates.MagicBeamClip;
        HandCanvases(hud);
        Hud.LevelPopups.Install(context.Container);
    }

    // The HUD and the lesson are ordered above the board once its highest order is known. The columns' narrow-screen
    // scale stays with the HUD's board frame, which also refits the camera to them.
    private static void HandCanvases(Ornica.Match3.UI.LevelUIController hud)
    {
        var sorting = SortingCanvasesController.Instance;
        sorting._taskCanvas = hud.Node.GetComponent<Canvas>();
        sorting._tutorialCanvas = Node.FindObjectOfType<TutorialManager>(includeInactive: true)?.Node.GetComponent<Canvas>();
    }

    /// <summary>The backdrops a level is played in front of, in turn: the event's place, or the city's three.</summary>
    public static string[] LevelBackdrops(Ornica.Models.PlayerModel? model) => model switch
    {
        { ChristmasEventActive: true } => ChristmasBackdrops,
        { MarkTessaEventActive: true } when TripBackdrops.TryGetValue(model.MarkTessaEventCurrentLocationType, out var trip) => [trip],
        _ => Backdrops,
    };

    // The backdrop rides on the board camera, above the HUD's own landscape and below the board.
    private static void BuildEdgeMasks(Node camera)
    {
        var node = new Node("EdgeMasks");
        node.SetParent(camera, false);
        node.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, BackdropDepth);
        var masks = node.AddComponent<Ornica.Core.EdgeMasks.EdgeMaskController>();
        masks.m_BackgroundMaterials = LevelBackdrops(Ornica.Models.PlayerModel.Instance);
        masks.m_up = new Node("MaskUp", node);
        masks.m_down = new Node("MaskDown", node);
        masks.m_left = new Node("MaskLeft", node);
        masks.m_right = new Node("MaskRight", node);
        new Node("SortingCanvases").AddComponent<SortingCanvasesController>().edgeMaskController = masks;
        node.AddComponent<Glimmerdale.Engine.Drawing.SpriteRenderer>().SortingOrder = BackdropOrder;
    }
}
