using System.Numerics;
using IslandLocation = Ornica.Meta.ScriptableObjects.Locations.LocationType;

namespace Glimmerdale.Game.Core;

/// <summary>The four corners of the screen that island scenery is pinned to.</summary>
public enum CornersType
{
    UpLeft = 0,
    UpRight = 1,
    DownRight = 2,
    DownLeft = 3,
}

/// <summary>Where a corner's scenery stands, in world units.</summary>
public class EnvironmentPositionsData
{
    public CornersType CornerType;
    public Vector3 Position;
}

/// <summary>A location's scenery offsets and its camera's field of view (0 keeps the camera's own).</summary>
public class OffsetData
{
    public IslandLocation LocationType;
    public float BackgronudOffset;
    public float BirdsEnvironmentOffset;
    public float QuestsOffset;
    public float PropsOffset;
    public float CameraFieldOfView;
}

/// <summary>How the island lays itself out on one screen shape.</summary>
public class ScreenData
{
    public float ScalerOffset;
    public float SideBarsOffset;
    public float CameraFieldOfView;
    public List<EnvironmentPositionsData> EnvironmentPositionsData = [];
    public List<OffsetData> LocationOffsetsData = [];
}

/// <summary>Island layouts by screen aspect, rounded to three decimals.</summary>
public class ScreenSizedDictionary : SerializableDictionary<double, ScreenData>;
