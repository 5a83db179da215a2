using Glimmerdale.Engine;

namespace Ornica.Meta.Utility;

/// <summary>The daily bonuses, by the values the bonus tables store.</summary>
public enum DailyBonusType
{
    sapphire = 0,
    coins50 = 1,
    coins100 = 2,
    boomerang = 3,
    spear = 4,
    rocketBonus = 5,
    bombBonus = 6,
    rainbowSphere = 7,
    firstDaily = 8,
    birds = 9,
    infinityHearts = 10,
    nope = 11,
    pointer = 12,
    hoopNet = 13,
    umbrella = 14,
}

/// <summary>The island hub's counters and buttons that bonus icons fly to; the hub's object registry fills them.</summary>
public static class FlightAnchors
{
    public static Transform? CrystalsPanerlTr { get; set; }

    public static Transform? CoinsIconTr { get; set; }

    public static Transform? ButtonPlayTr { get; set; }

    public static Transform? HeartsPanelTr { get; set; }

    public static Transform? ProfileButtonTr { get; set; }

    public static Transform? For(DailyBonusType type) => type switch
    {
        DailyBonusType.sapphire => CrystalsPanerlTr,
        DailyBonusType.coins50 or DailyBonusType.coins100 => CoinsIconTr,
        DailyBonusType.boomerang or DailyBonusType.spear or DailyBonusType.rocketBonus or DailyBonusType.bombBonus
            or DailyBonusType.rainbowSphere or DailyBonusType.birds => ButtonPlayTr,
        DailyBonusType.infinityHearts => HeartsPanelTr,
        _ => ProfileButtonTr,
    };
}
