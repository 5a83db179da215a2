using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Scenes;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island;

/// <summary>
/// The island scene's boot: builds the current location's stage from its four templates, passes the terms and the
/// version check once per scene entry, hands over to the hub and the lesson, and changes the location behind the wing
/// transition when the player picks another one.
/// </summary>
public sealed class LocationChangerManager : Component
{
    public const float DELAY_FOR_OPENING_WING = 1.0f;
    public const float DELAY_FOR_DESTROING_OBJETS = 0.2f;

    public ScreenSizesData? m_screenSizesData;
    public IIslandHub? m_metaUIManager;
    public PlayerLocationsData? m_locationsData;
    public Transform? m_environmentParentTr;
    public Transform? m_propsBranchesTr;
    public PlayerData? m_playerData;
    public Camera? m_camera;
    public BackgroundScaler? m_scaler;

    public List<Node> m_instantiatedGosList = [];
    public InGameItemsManager? m_inGameItemsManager;
    public TransitionSceneManager? m_transitionManager;

    private bool _changing;

    /// <summary>Whether a location change is under way; a second choice meanwhile is ignored.</summary>
    public bool IsChangingLocation => _changing;

    private PlayerData Player => m_playerData ??= PlayerManager.Instance.PlayerData;

    private PlayerLocationsData Locations => m_locationsData ??= PlayerManager.Instance.LocationsData;

    public override void OnCreated()
    {
        m_instantiatedGosList = [];
        ChooseLocation();
    }

    public override void OnStart()
    {
        m_inGameItemsManager = InGameItemsManager.Instance;
        m_transitionManager = TransitionSceneManager.Instance;
        InitInGameItemsManager();
        InitHappinessManager();
        CheckLicenseAccepting();
    }

    /// <summary>Builds the current location's stage: props, background with its corners, environment with the guide, quests.</summary>
    public void ChooseLocation()
    {
        var location = Player.CurrentLocation;
        if (!Locations.LocationsDataDict.TryGetValue(location, out var load))
        {
            Log.Error($"The island has no stage for {location}.");
            return;
        }

        var background = Template(load, PrefabType.Background);
        var environment = Template(load, PrefabType.Environment);
        var props = Template(load, PrefabType.BranchProps);
        var quests = Template(load, PrefabType.QuestManager);
        var offsets = m_scaler?.GetCurrentLocationOffsetData();

        var propsNode = Place(props, m_propsBranchesTr);
        if (offsets is { CameraFieldOfView: not 0 } && m_camera is not null)
        {
            m_camera.FieldOfView = offsets.CameraFieldOfView;
        }

        var backgroundNode = Place(background, m_environmentParentTr);
        if (m_screenSizesData is not null)
        {
            if (backgroundNode?.GetComponent<BackgroundResizer>() is { } resizer)
            {
                resizer.Init(m_screenSizesData, GetRoundedAspect());
            }
        }

        var environmentNode = Place(environment, m_environmentParentTr);
        environmentNode?.GetComponentInChildren<MainParrotCreator>()?.InstantiateParrot();
        ShowLocationFirstTime();
        var questsNode = Place(quests, m_environmentParentTr);
        foreach (var node in new[] { propsNode, environmentNode, backgroundNode, questsNode })
        {
            if (node is not null)
            {
                m_instantiatedGosList.Add(node);
            }
        }
    }

    /// <summary>The stage camera's aspect rounded to 3 decimals, the screen table's key.</summary>
    public double GetRoundedAspect() => BackgroundScaler.AspectKey(m_camera?.Aspect ?? Screen.Aspect, 3);

    /// <summary>A first visit clears its flag at once and hides the HUD; the guide greets only on later visits.</summary>
    public void ShowLocationFirstTime()
    {
        if (!Locations.LocationsInfoDict.TryGetValue(Player.CurrentLocation, out var data))
        {
            return;
        }

        m_metaUIManager?.SetGuideGreets(!data.IsOpenedFirstTime);
        if (!data.IsOpenedFirstTime)
        {
            return;
        }

        data.IsOpenedFirstTime = false;
        DataManager.SaveLocationData(data);
        m_metaUIManager?.OnHideHUD();
    }

    /// <summary>
    /// Starts a change to the location the hub has just written; false, and nothing happens, while one is under way. The
    /// hub asks <see cref="IsChangingLocation"/> before it writes the player's location.
    /// </summary>
    public bool ChangeLocation()
    {
        if (_changing)
        {
            return false;
        }

        _changing = true;
        (m_transitionManager ?? TransitionSceneManager.Instance).ShowLocationTransitionScreen();
        StartRoutine(ClearLocation());
        return true;
    }

    public IEnumerator ClearLocation()
    {
        yield return Wait.Seconds(DELAY_FOR_OPENING_WING);
        m_metaUIManager?.DestroyAllPopups();
        foreach (var node in m_instantiatedGosList)
        {
            Node.Destroy(node);
            yield return Wait.Seconds(DELAY_FOR_DESTROING_OBJETS);
        }

        m_instantiatedGosList.Clear();
        HideDialogs();
        ChooseLocation();
        InitInGameItemsManager();
        InitMetaUIManager();
        InitHappinessManager();
        if (m_metaUIManager is { HasBlitzData: true } hub)
        {
            hub.CheckBlitzEvent();
            hub.TryShowBlitzPopup(false);
        }

        m_metaUIManager?.CheckChickEvent();
        m_metaUIManager?.CheckPyramidEvent();
        m_metaUIManager?.CheckBeaverEvent();

        // A first visit hid the HUD; the new stage is up, so it comes back whether or not the guide speaks.
        m_metaUIManager?.OnShowHUD();
        _changing = false;
    }

    /// <summary>The terms gate: the guide stays hidden until they are accepted, then the version check runs.</summary>
    public void CheckLicenseAccepting()
    {
        if (Player.IsLicenseAccepted)
        {
            m_metaUIManager?.SetGuideVisible(true);
            m_metaUIManager?.CheckAppVersion(Continue);
            return;
        }

        m_metaUIManager?.SetGuideVisible(false);
        m_metaUIManager?.ShowLicenseMenu(() =>
        {
            m_metaUIManager?.SetGuideVisible(true);
            m_metaUIManager?.CheckAppVersion(Continue);
        });
    }

    public void InitInGameItemsManager() => (m_inGameItemsManager ?? InGameItemsManager.Instance).Init();

    public void InitHappinessManager() => m_metaUIManager?.InitHappiness();

    public void InitMetaUIManager()
    {
        m_metaUIManager?.InitBirdsCoreManager();
        m_metaUIManager?.InitLocationData();
    }

    public void HideDialogs() => m_metaUIManager?.HideDialogs();

    // Once per scene entry; a location change does not pass the gate again.
    private void Continue()
    {
        InitMetaUIManager();
        m_metaUIManager?.Init();
        m_metaUIManager?.InitTutorial();
    }

    private static Node? Template(LocationLoadData load, PrefabType part)
    {
        if (!load.PrefabsDictionary.TryGetValue(part, out var path) || path is null)
        {
            return null;
        }

        var template = Resources.Load<Node>(path);
        if (template is null)
        {
            Log.Error($"The stage part {part} at '{path}' does not exist.");
        }

        return template;
    }

    private static Node? Place(Node? template, Transform? parent) => template is null ? null : Node.Instantiate(template, parent?.Node);
}
