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

/// <summary>The island hub's counters and buttons that bonus icons fly to; the hub's object registry gives them.</summary>
[Need]
public interface IFlightAnchors
{
    Transform? CrystalsPanel { get; }

    Transform? CoinsIcon { get; }

    Transform? ButtonPlay { get; }

    Transform? HeartsPanel { get; }

    Transform? ProfileButton { get; }
}

/// <summary>Where each daily bonus flies: to its counter on the hub, boosters to Play; without one it lands in place.</summary>
public static class FlightAnchors
{
    public static Transform? For(DailyBonusType type)
    {
        var hub = Container.Need<IFlightAnchors>();
        return type switch
        {
            DailyBonusType.sapphire => hub.CrystalsPanel,
            DailyBonusType.coins50 or DailyBonusType.coins100 => hub.CoinsIcon,
            DailyBonusType.boomerang or DailyBonusType.spear or DailyBonusType.rocketBonus or DailyBonusType.bombBonus
                or DailyBonusType.rainbowSphere or DailyBonusType.birds => hub.ButtonPlay,
            DailyBonusType.infinityHearts => hub.HeartsPanel,
            _ => hub.ProfileButton,
        };
    }
}
