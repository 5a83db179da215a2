/*
 * Picks an icon path from a reward's type and subtype; unlisted values fall to a default arm
 * instead of throwing.
 */
using Ornica.Common;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Bonus.DailyReward;

/// <summary>The icon of each reward, from the shared icon set: a booster looks as its button in the level does.</summary>
public static class RewardIconPaths
{
    /// <summary>
    /// A currency other than gold gets the dollar icon, and a type that is neither currency nor
    /// hearts has its subtype read as a booster.
    /// </summary>
    public static string For(RewardItem reward) => reward.type switch
    {
        RewardType.Currency => reward.subtype == (int)CurrencyType.Gold ? Pictures.Icons.CurrencyGold : Pictures.Icons.CurrencyDollar,
        RewardType.Hearts => reward.subtype == (int)LivesType.Infinite ? Pictures.Icons.LivesInfinite : Pictures.Icons.LivesHeart,
        _ => Booster((BoostersType)reward.subtype),
    };

    /// <summary>
    /// A booster kind without an arm here shows PowerupTime, so a new kind needs its own arm to
    /// look different.
    /// </summary>
    public static string Booster(BoostersType type) => type switch
    {
        BoostersType.TwoDynamites => Pictures.Icons.PowerupTwoDynamites,
        BoostersType.TwoRockets => Pictures.Icons.PowerupTwoRockets,
        BoostersType.Joker => Pictures.Icons.PowerupJoker,
        BoostersType.Stick => Pictures.Icons.LevelSpear,
        BoostersType.Safe => Pictures.Icons.LevelHoopNet,
        BoostersType.Glove => Pictures.Icons.PowerupGlove,
        BoostersType.Marker => Pictures.Icons.PowerupMarker,
        _ => Pictures.Icons.PowerupTime,
    };
}
