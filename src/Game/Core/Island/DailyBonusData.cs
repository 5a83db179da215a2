using Glimmerdale.Engine.Drawing;
using Ornica.Meta.Utility;

namespace Glimmerdale.Game.Core;

/// <summary>One daily bonus: its kind, its amount and its picture.</summary>
public class DailyBonusData
{
    public DailyBonusType BonusType { get; set; }

    public int BonusCount { get; set; }

    public Sprite? BonusIcon { get; set; }
}

/// <summary>The daily bonuses by kind.</summary>
public class DailyBonusesDictionary : SerializableDictionary<DailyBonusType, DailyBonusData>;
