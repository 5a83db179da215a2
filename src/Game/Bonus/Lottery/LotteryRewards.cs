using Glimmerdale.Engine.Drawing;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Bonus.Lottery;

/// <summary>A prize of the ticket lottery: an amount and the one way it is granted.</summary>
public abstract class LotteryReward
{
    public int Amount;

    public abstract void ClaimReward();

    /// <summary>A fresh record of the same kind and amount, as a won prize is kept.</summary>
    public abstract LotteryReward Copy();

    /// <summary>Whether two prizes merge into one line: the same booster, the same currency, or both lives.</summary>
    public abstract bool SameKind(LotteryReward other);
}

/// <summary>Boosters into the player's stock.</summary>
public sealed class LotteryBoosterReward : LotteryReward
{
    public BoostersType BoosterType;
    private readonly PlayerModel? _model;

    public LotteryBoosterReward(BoostersType type, int amount, PlayerModel? model)
    {
        BoosterType = type;
        Amount = amount;
        _model = model;
    }

    public LotteryBoosterReward(LotteryBoosterReward other)
        : this(other.BoosterType, other.Amount, PlayerModel.Instance)
    {
    }

    public override void ClaimReward() => _model?.AddBoosters(BoosterType, Amount);

    public override LotteryReward Copy() => new LotteryBoosterReward(this);

    public override bool SameKind(LotteryReward other) => other is LotteryBoosterReward booster && booster.BoosterType == BoosterType;
}

/// <summary>Dollars or gold through the wallet, which also tells its listeners.</summary>
public sealed class LotteryCurrencyReward : LotteryReward
{
    public CurrencyType CurrencyType;
    private readonly PlayerWalletCasino? _wallet;

    public LotteryCurrencyReward(CurrencyType type, int amount, PlayerWalletCasino? wallet)
    {
        CurrencyType = type;
        Amount = amount;
        _wallet = wallet;
    }

    public LotteryCurrencyReward(LotteryCurrencyReward other)
        : this(other.CurrencyType, other.Amount, other._wallet)
    {
    }

    public override void ClaimReward() => _wallet?.AddCurrency(CurrencyType, Amount);

    public override LotteryReward Copy() => new LotteryCurrencyReward(this);

    public override bool SameKind(LotteryReward other) => other is LotteryCurrencyReward currency && currency.CurrencyType == CurrencyType;
}

/// <summary>Lives on the counter in force; what goes past the maximum becomes extra lives.</summary>
public sealed class LotteryLivesReward : LotteryReward
{
    private readonly PlayerModel? _model;

    public LotteryLivesReward(int amount, PlayerModel? model)
    {
        Amount = amount;
        _model = model;
    }

    public LotteryLivesReward(LotteryLivesReward other)
        : this(other.Amount, PlayerModel.Instance)
    {
    }

    public override void ClaimReward()
    {
        if (_model?.LivesController is { } lives)
        {
            lives.LivesCount += Amount;
        }
    }

    public override LotteryReward Copy() => new LotteryLivesReward(this);

    public override bool SameKind(LotteryReward other) => other is LotteryLivesReward;
}

/// <summary>The picture of a currency in the lottery's windows.</summary>
public sealed class CurrencyIcon
{
    public CurrencyType currencyType;
    public Sprite? sprite;
}

/// <summary>The picture of a booster in the lottery's windows.</summary>
public sealed class BoosterIcon
{
    public BoostersType boosterType;
    public Sprite? sprite;
}

/// <summary>The look of a round's marker on the strip.</summary>
public enum LotteryRoundType
{
    Default = 0,
    Win = 1,
    Jackpot = 2,
}

/// <summary>Finds a prize's picture in the lottery's icon lists; none found is no picture.</summary>
public static class LotteryIcons
{
    public static Sprite? For(LotteryReward? reward, IReadOnlyList<CurrencyIcon>? currencies, IReadOnlyList<BoosterIcon>? boosters, Sprite? lives) =>
        reward switch
        {
            LotteryBoosterReward booster => boosters?.FirstOrDefault(icon => icon.boosterType == booster.BoosterType)?.sprite,
            LotteryCurrencyReward currency => currencies?.FirstOrDefault(icon => icon.currencyType == currency.CurrencyType)?.sprite,
            LotteryLivesReward => lives,
            _ => null,
        };

    /// <summary>Merges won prizes into one entry per kind, in order of first appearance; the won records stay as they were.</summary>
    public static List<LotteryReward> Merge(IEnumerable<LotteryReward?> won)
    {
        var merged = new List<LotteryReward>();
        foreach (var reward in won)
        {
            if (reward is null)
            {
                continue;
            }

            if (merged.FirstOrDefault(entry => entry.SameKind(reward)) is { } entry)
            {
                entry.Amount += reward.Amount;
            }
            else
            {
                merged.Add(reward.Copy());
            }
        }

        return merged;
    }
}
