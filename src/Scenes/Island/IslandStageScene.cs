using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Island;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Scenes.Island;

/// <summary>
/// The island scene's stage: the perspective camera that pans over the current location, the parents its parts are
/// built under, the decor's holder, the catcher of presses on empty scenery, and the boot that builds the location.
/// </summary>
public static class IslandStageScene
{
    public const string SceneName = LoadingSceneUIController.HubSceneName;

    /// <summary>The camera looks at the stage through a narrow lens, so that nearer layers grow only a little.</summary>
    private const float FieldOfView = 40f;

    /// <summary>Presses that reach nothing else land on this, the stage's backmost box; it is wider than any scenery.</summary>
    private static readonly Vector2 CatcherSize = new(60, 30);

    private const int IgnoreRaycastLayer = 2;
    private const int EditPanelSortingOrder = 480;

    public static void Register()
    {
        SceneRegistry.Register(SceneName, Build);
        foreach (var location in IslandWorldAssets.Stages)
        {
            GalleryCatalog.Add("island", "stage-" + StageArt.Folder(location), SceneName, prepare: () => Visit(location, furnished: false), settle: 2);
            GalleryCatalog.Add("island", "stage-" + StageArt.Folder(location) + "-furnished", SceneName, prepare: () => Visit(location, furnished: true), settle: 2);
        }

        GalleryCatalog.Add("island", "decor-arriving", SceneName, Arrive, () => Visit(LocationType.ParrotsTree, furnished: false), settle: 1);
        GalleryCatalog.Add("island", "decor-edit-mode", SceneName, Edit, () => Visit(LocationType.Waterfall, furnished: true), settle: 2);
    }

    public static void Build(SceneContext context)
    {
        Sprite.RegisterLoader();
        var cameraNode = new Node(Camera.MainName);
        var camera = cameraNode.AddComponent<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = FieldOfView;
        camera.OrthographicSize = StageTemplates.HalfHeight;
        camera.Background = new Color(0.5f, 0.8f, 1f);
        cameraNode.Transform.Position = new Vector3(0, 0, -camera.FocalDistance);
        cameraNode.AddComponent<WorldRaycaster>();

        var stage = new Node("Stage");
        var catcher = new Node("StageCatcher", stage);
        var area = catcher.AddComponent<BoxHitArea>();
        area.Size = CatcherSize;
        area.SortingOrder = int.MinValue;
        catcher.AddComponent<PointerController>();
        // Rays for things on the stage pass the catcher by: a tap that reaches only the catcher found empty scenery.
        catcher.Layer = IgnoreRaycastLayer;
        var environment = new Node("EnvironmentParent", stage);
        AmbienceTemplates.Stage(stage, camera);
        var props = new Node("PropsBranches", stage);

        var decor = new Node(nameof(InGameItemsManager), stage);
        var items = decor.AddComponent<InGameItemsManager>();
        var holder = new Node("PlacedDecor", decor);
        items.m_parentTr = holder.Transform;
        items.m_camera = camera;

        var canvas = Node.CreateUI("Canvas");
        canvas.Layer = Layers.UI;
        // The edit panel floats over the stage and its decor, under the HUD and the windows.
        canvas.AddComponent<Canvas>().SortingOrder = EditPanelSortingOrder;
        canvas.AddComponent<CanvasRaycaster>();
        items.m_editPanel = DecorEditTemplates.EditPanel(canvas, items);
        items.m_parachutePrefab = Resources.Load<Node>(DecorEditTemplates.ParachutePath);

        var layout = IslandWorldAssets.Layout(IslandWorldAssets.Stages.Contains(Player.CurrentLocation) ? Player.CurrentLocation : LocationType.ParrotsTree);
        var pan = cameraNode.AddComponent<CameraController>();
        pan.movementCamera = camera;
        pan.calibrationLeftTransform = Mark(stage, "CalibrationLeft", layout.World(0, layout.height / 2));
        pan.calibrationRightTransform = Mark(stage, "CalibrationRight", layout.World(layout.width, layout.height / 2));

        var scaler = new Node(nameof(BackgroundScaler), stage).AddComponent<BackgroundScaler>();
        scaler.m_camera = camera;
        scaler.m_screenSizesData = StageTemplates.Screens();
        // The boot builds the stage as it is created: its references are set while its node waits inactive.
        var boot = new Node(nameof(LocationChangerManager));
        boot.SetActive(false);
        var manager = boot.AddComponent<LocationChangerManager>();
        manager.m_camera = camera;
        manager.m_scaler = scaler;
        manager.m_screenSizesData = scaler.m_screenSizesData;
        manager.m_environmentParentTr = environment.Transform;
        manager.m_propsBranchesTr = props.Transform;
        var hub = Hub.IslandHubScene.Build(manager);
        manager.m_metaUIManager = hub;
        IslandStoryLayer.Build(camera, hub);
        IslandNeighbours.Join(hub);
        Tutorial.IslandTutorialScene.Build(hub);
        boot.SetActive(true);
        _ = context;
    }

    private static void Arrive()
    {
        var items = InGameItemsManager.Instance;
        items.ShowItem(IslandWorldAssets.Shop.ShopInfoDict[LocationType.ParrotsTree].ShopTabInfoDict[ShopTabType.NonOrganic].ShopItemsList[0]);
    }

    private static void Edit()
    {
        var items = InGameItemsManager.Instance;
        if (items.m_decorationsList.Count > 1)
        {
            items.OnShowEditMode(items.m_decorationsList[1]);
        }
    }

    private static PlayerData Player => PlayerManager.Instance.PlayerData;

    private static Transform Mark(Node parent, string name, Vector3 at)
    {
        var node = new Node(name, parent);
        node.Transform.Position = at;
        return node.Transform;
    }

    /// <summary>The gallery's visit: the location, once seen, bare or with one of each of its decorations placed.</summary>
    private static void Visit(LocationType location, bool furnished)
    {
        Player.CurrentLocation = location;
        Player.IsLicenseAccepted = true;
        // A returning player's island: the first-run lesson is behind them.
        Player.MetaTutorialState = MetaTutorialState.EnableNet;
        var data = PlayerManager.Instance.LocationsData.LocationsInfoDict[location];
        data.IsOpenedFirstTime = false;
        data.ItemsOwnedList = [];
        data.DecorItemsCountsList = [];
        data.BirdsOwnedList = furnished ? [.. BirdRoster.At(location).Select(bird => bird.Bird)] : [];
        if (furnished)
        {
            Furnish(location, data);
        }

        DataManager.SaveLocationData(data);
        DataManager.SavePlayerData(Player);
    }

    private static void Furnish(LocationType location, LocationData data)
    {

        var layout = IslandWorldAssets.Layout(location);
        var decor = IslandWorldAssets.Shop.ShopInfoDict[location].ShopTabInfoDict.Values
            .Where(tab => tab.TabType != ShopTabType.Birds).SelectMany(tab => tab.ShopItemsList).ToList();
        var spots = layout.zones.SelectMany(zone => Enumerable.Range(0, zone.points)
            .Select(p => (At: layout.World(zone.x + (zone.width * (p + 0.5f) / zone.points), zone.y + (zone.height / 2)), zone.scale))).ToList();
        for (var i = 0; i < decor.Count && i < spots.Count; i++)
        {
            var (at, scale) = spots[i];
            data.AddItemToOwnedList(new DecorItem
            {
                PrefabPath = decor[i].PrefabPath,
                Position = at,
                Scale = new Vector3(scale),
                ChildScale = new Vector3(i % 3 == 1 ? -1 : 1, 1, 1),
                Uid = i + 1,
                ClickAudioType = decor[i].ClickAudioType,
            });
        }
    }
}
