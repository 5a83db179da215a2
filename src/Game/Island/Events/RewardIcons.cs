/*
 * Maps a reward's currency type to a picture path through one switch, holding no state.
 */
using Glimmerdale.Game.Core;

namespace Glimmerdale.Game.Island.Events;

/// <summary>The picture of each kind of event reward, from the shared icon set.</summary>
public static class RewardIcons
{
    /// <summary>
    /// A type without its own arm gets the hub's gift picture instead of an exception, so a newly
    /// added type shows as a gift until an arm is written for it. Two pairs are easy to mix up:
    /// birds gives the hub's feed picture, and life gives the single heart while infinityHearts
    /// gives the infinite one.
    /// </summary>
    public static string PathOf(CommonCurrencyType type) => type switch
    {
        CommonCurrencyType.crystals => Pictures.Icons.CurrencyCrystals,
        CommonCurrencyType.coins => Pictures.Icons.CurrencyCoins,
        CommonCurrencyType.bombs => Pictures.Icons.PowerupTwoDynamites,
        CommonCurrencyType.magicBall => Pictures.Icons.PowerupJoker,
        CommonCurrencyType.rocket => Pictures.Icons.PowerupTwoRockets,
        CommonCurrencyType.spear => Pictures.Icons.LevelSpear,
        CommonCurrencyType.boomerang => Pictures.Icons.LevelBoomerang,
        CommonCurrencyType.birds => Pictures.Island.Hub.Feed,
        CommonCurrencyType.giftChest => Pictures.Island.Hub.Chest,
        CommonCurrencyType.infinityHearts => Pictures.Icons.LivesInfinite,
        CommonCurrencyType.pointer => Pictures.Icons.LevelPointer,
        CommonCurrencyType.hoopNet => Pictures.Icons.LevelHoopNet,
        CommonCurrencyType.umbrella => Pictures.Icons.LevelUmbrella,
        CommonCurrencyType.moves => Pictures.Icons.HudMoves,
        CommonCurrencyType.life => Pictures.Icons.LivesHeart,
        _ => Pictures.Island.Hub.Gift,
    };
}
