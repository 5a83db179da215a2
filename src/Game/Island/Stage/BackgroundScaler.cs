using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.Island;

/// <summary>
/// Lays the island out for the screen's shape: insets its own panel by the screen table's side inset and answers which
/// field of view a location's camera takes here. Screen shapes are keyed by the camera's aspect rounded to 3 decimals,
/// except for the panel's own inset, looked up with 2 when the scaler is made.
/// </summary>
public sealed class BackgroundScaler : GenericSingletonDestroyable<BackgroundScaler>
{
    /// <summary>The island's scene; elsewhere the inset is a quarter wider.</summary>
    public const string IslandSceneName = "MenuPlusMeta";

    private const float OtherSceneInsetFactor = 1.25f;

    public List<double> m_iphoneXAspectsList = [];
    public ScreenSizesData? m_screenSizesData;
    public RectTransform? m_leftBarRectTr;
    public RectTransform? m_rightBarRectTr;
    public Camera? m_camera;
    public List<RectTransform> m_popupsParentList = [];

    public override void OnCreated()
    {
        base.OnCreated();
        SetOffsets(Lookup(RoundedAspect(2)));
    }

    public double GetCurrentAscpect() => RoundedAspect(3);

    public ScreenData? GetCurrentScreenData() => Lookup(GetCurrentAscpect());

    /// <summary>The current location's offsets on this screen, none without a screen entry or a location line.</summary>
    public OffsetData? GetCurrentLocationOffsetData()
    {
        var location = PlayerManager.Instance.PlayerData.CurrentLocation;
        return GetCurrentScreenData()?.LocationOffsetsData.Find(offset => offset.LocationType == location);
    }

    public bool IsIphoneXOrNewer() => m_iphoneXAspectsList.Contains(GetCurrentAscpect());

    /// <summary>Narrows the scaler's own panel by the entry's inset on both sides; its height stays.</summary>
    public void SetOffsets(ScreenData? data)
    {
        var inset = data?.ScalerOffset ?? 0;
        if (SceneManager.ActiveScene.Name != IslandSceneName)
        {
            inset *= OtherSceneInsetFactor;
        }

        if (Node.Transform is RectTransform rect)
        {
            rect.OffsetMin = new Vector2(inset, 0);
            rect.OffsetMax = new Vector2(-inset, 0);
        }
    }

    /// <summary>An aspect key: width over height in single precision, widened and rounded with halves to even.</summary>
    public static double AspectKey(float aspect, int decimals) => Math.Round((double)aspect, decimals, MidpointRounding.ToEven);

    private double RoundedAspect(int decimals) => AspectKey(m_camera?.Aspect ?? Screen.Aspect, decimals);

    private ScreenData? Lookup(double key) =>
        m_screenSizesData is not null && m_screenSizesData.ScreenSizesDict.TryGetValue(key, out var data) ? data : null;
}

/// <summary>Screen-to-world helpers for the corners of the screen; nothing in the game calls them.</summary>
public sealed class CameraAspectRation : Component
{
    public enum Dir
    {
        TopRight = 0,
        DownLeft = 1,
    }

    public static Vector3 GetVector(Dir dir) => dir switch
    {
        Dir.TopRight => new Vector3(Screen.Width, Screen.Height, 1),
        Dir.DownLeft => new Vector3(0, 0, 1),
        _ => Vector3.Zero,
    };

    public static Vector2 GetOrthoWorldViewport(Camera camera, Dir dir)
    {
        var world = camera.ScreenToWorldPoint(GetVector(dir));
        return new Vector2(world.X, world.Y);
    }

    public static Vector3 GetPerspectiveViewport(Camera camera, float dist, Dir dir) =>
        camera.ScreenToWorldPoint(GetVector(dir) with { Z = dist });

    public static Vector3 GetPerspectiveViewportByPos(Camera camera, float posZ, Dir dir) =>
        GetPerspectiveViewport(camera, MathF.Abs(posZ - camera.Transform.LocalPosition.Z), dir);
}

/// <summary>Makes a location's guide parrot where the environment wants it.</summary>
public sealed class MainParrotCreator : Component
{
    public Node? m_parrotPrefab;
    public Transform? m_parrotContainer;
    public Vector3 m_startOffset;

    public Node? InstantiateParrot()
    {
        if (m_parrotPrefab is null || m_parrotContainer is null)
        {
            return null;
        }

        var parrot = Node.Instantiate(m_parrotPrefab, m_parrotContainer.Node);
        parrot.Transform.LocalPosition = m_startOffset;
        return parrot;
    }
}
