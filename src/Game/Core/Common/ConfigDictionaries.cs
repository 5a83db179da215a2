using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Common;
using Ornica.Meta.Utility;
using Ornica.ScriptableObjects.Wallet;
using IslandLocation = Ornica.Meta.ScriptableObjects.Locations.LocationType;

namespace Glimmerdale.Game.Core;

/// <summary>The island shop's pack icons by pack kind.</summary>
public class IAPIconsDictioanry : SerializableDictionary<Ornica.Meta.ScriptableObjects.Wallet.IAPType, Sprite?>;

/// <summary>Where each power-up button of a level stands, by booster.</summary>
public class BoostersTransformsDictionary : SerializableDictionary<BoostersType, Transform?>;

/// <summary>A picture per booster.</summary>
public class BoostersSpriteDictionary : SerializableDictionary<BoostersType, Sprite?>;

/// <summary>One daily bonus: its kind, its amount and its picture.</summary>
public class DailyBonusData
{
    public DailyBonusType BonusType { get; set; }

    public int BonusCount { get; set; }

    public Sprite? BonusIcon { get; set; }
}

/// <summary>The daily bonuses by kind.</summary>
public class DailyBonusesDictionary : SerializableDictionary<DailyBonusType, DailyBonusData>;

// The level panels' look by difficulty, `DifficultyLevelViewConfig`, lives beside its value type with the level's views.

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
