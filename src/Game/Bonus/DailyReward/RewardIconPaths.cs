using Ornica.Common;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Bonus.DailyReward;

/// <summary>The icon of each reward, from the shared icon set.</summary>
public static class RewardIconPaths
{
    public static string For(RewardItem reward) => "art/icons/" + (reward.type switch
    {
        RewardType.Currency => reward.subtype == (int)CurrencyType.Gold ? "currency_gold" : "currency_dollar",
        RewardType.Hearts => reward.subtype == (int)LivesType.Infinite ? "lives_infinite" : "lives_heart",
        _ => (BoostersType)reward.subtype switch
        {
            BoostersType.TwoDynamites => "powerup_two_dynamites",
            BoostersType.TwoRockets => "powerup_two_rockets",
            BoostersType.Joker => "powerup_joker",
            BoostersType.Stick => "powerup_stick",
            BoostersType.Safe => "powerup_safe",
            BoostersType.Glove => "powerup_glove",
            BoostersType.Marker => "powerup_marker",
            _ => "powerup_time",
        },
    });
}
