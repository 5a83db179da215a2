using System.Globalization;
using Glimmerdale.Game.UI.Common;
using Ornica.Common;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Bonus.DailyReward;

/// <summary>Pays rewards into the player model: currencies and boosters to the wallet, lives to the lives in force.</summary>
public static class RewardGranter
{
    public static void Grant(PlayerModel model, IEnumerable<RewardItem> rewards)
    {
        foreach (var reward in rewards)
        {
            switch (reward.type)
            {
                case RewardType.Currency:
                    model.AddCurrencies((CurrencyType)reward.subtype, reward.amount);
                    break;
                case RewardType.Hearts:
                    model.LivesController.AddLives((LivesType)reward.subtype, reward.amount);
                    break;
                case RewardType.Boosters:
                    model.AddBoosters((BoostersType)reward.subtype, reward.amount);
                    break;
            }
        }
    }

    /// <summary>The fly target of a reward: 0 lives, 1 dollars, 2 gold, 3 boosters.</summary>
    public static int GetTargetIdx(RewardType type, int subtype) => type switch
    {
        RewardType.Hearts => 0,
        RewardType.Boosters => 3,
        _ => subtype == (int)CurrencyType.Gold ? 2 : 1,
    };

    /// <summary>The amount as shown on a cell; minutes of infinite lives carry an "m": "30m".</summary>
    public static string AmountText(RewardItem reward) =>
        reward.type == RewardType.Hearts && reward.subtype == (int)LivesType.Infinite
            ? reward.amount.ToString(CultureInfo.InvariantCulture) + "m"
            : reward.amount.ToString(CultureInfo.InvariantCulture);
}
