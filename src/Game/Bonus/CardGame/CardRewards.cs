using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Bonus.CardGame;

/// <summary>A prize of the card pick: an amount and the one way it is granted.</summary>
public abstract class CardReward
{
    public int Amount;

    public abstract void ClaimReward();
}

/// <summary>Boosters into the player's stock.</summary>
public sealed class BoosterReward : CardReward
{
    public BoostersType BoosterType;
    private readonly PlayerModel? _model;

    public BoosterReward(BoostersType type, int amount, PlayerModel? model)
    {
        BoosterType = type;
        Amount = amount;
        _model = model;
    }

    public override void ClaimReward() => _model?.AddBoosters(BoosterType, Amount);
}

/// <summary>Gold or dollars into the player model.</summary>
public sealed class CurrencyReward : CardReward
{
    public CurrencyType CurrencyType;
    private readonly PlayerModel? _model;

    public CurrencyReward(CurrencyType type, int amount, PlayerModel? model)
    {
        CurrencyType = type;
        Amount = amount;
        _model = model;
    }

    public override void ClaimReward() => _model?.AddCurrencies(CurrencyType, Amount);
}

/// <summary>Lives on the counter in force; what goes past the maximum becomes extra lives.</summary>
public sealed class LivesReward : CardReward
{
    private readonly PlayerModel? _model;

    public LivesReward(int amount, PlayerModel? model)
    {
        Amount = amount;
        _model = model;
    }

    public override void ClaimReward()
    {
        if (_model?.LivesController is { } lives)
        {
            lives.LivesCount += Amount;
        }
    }
}

/// <summary>What one card holds: one prize, or three for the pack.</summary>
public sealed class CardModel(List<CardReward> rewards)
{
    public List<CardReward> _rewards = rewards;

    public IReadOnlyList<CardReward> Rewards => _rewards;

    public bool IsPack => _rewards.Count > 1;
}

/// <summary>The card pick's tables and draws.</summary>
public static class CardGameRules
{
    public static readonly int[][] Packs = [[0, 5, 6], [1, 4, 7], [2, 3, 8]];
    public static readonly int[] PackChances = [4, 4, 25, 100];
    public static readonly int[] ContinuePrices = [0, 15, 30];

    /// <summary>The nine prizes a round is dealt from.</summary>
    public static List<CardReward> RewardSet(PlayerModel? model) =>
    [
        new BoosterReward(BoostersType.TwoRockets, 1, model),
        new BoosterReward(BoostersType.TwoDynamites, 1, model),
        new BoosterReward(BoostersType.Joker, 1, model),
        new BoosterReward(BoostersType.Marker, 1, model),
        new BoosterReward(BoostersType.Glove, 1, model),
        new BoosterReward(BoostersType.Safe, 1, model),
        new LivesReward(1, model),
        new CurrencyReward(CurrencyType.Gold, 2, model),
        new CurrencyReward(CurrencyType.Dollar, 150, model),
    ];

    /// <summary>The four cards of a round, shuffled: a random pack and three singles that are never money.</summary>
    public static List<CardModel> DealRound(PlayerModel? model, GameRandom? random = null)
    {
        random ??= GameRandom.Shared;
        var set = RewardSet(model);
        var pack = Packs[random.Range(0, Packs.Length)];
        var models = new List<CardModel> { new([.. pack.Select(index => set[index])]) };
        var candidates = set.Where(reward => reward is not CurrencyReward).ToList();
        for (var i = 0; i < 3; i++)
        {
            var index = random.Range(0, candidates.Count);
            models.Add(new CardModel([candidates[index]]));
            candidates.RemoveAt(index);
        }

        Lottery.LotteryRules.Shuffle(models, random);
        return models;
    }

    /// <summary>The pack is won on a draw of 0 .. 99 at or below the round's chance, once a game.</summary>
    public static bool WinsPack(int draw, int chance, bool packCollected) => !packCollected && draw <= chance;

    /// <summary>
    /// Fills the picked card and the other unopened ones from the round's models: the pick takes the pack when it is won,
    /// else a single; the first other card shows the pack unless the pick took it, the rest random singles.
    /// </summary>
    public static (CardModel Picked, List<CardModel> Others, bool PackWon) Fill(List<CardModel> models, int others, bool winPack,
        GameRandom? random = null)
    {
        random ??= GameRandom.Shared;
        var pack = models.First(model => model.IsPack);
        models.Remove(pack);
        CardModel picked;
        if (winPack)
        {
            picked = pack;
        }
        else
        {
            picked = TakeRandom(models, random);
        }

        var shown = new List<CardModel>();
        for (var i = 0; i < others; i++)
        {
            shown.Add(i == 0 && !winPack ? pack : TakeRandom(models, random));
        }

        return (picked, shown, winPack);
    }

    private static CardModel TakeRandom(List<CardModel> models, GameRandom random)
    {
        var index = random.Range(0, models.Count);
        var model = models[index];
        models.RemoveAt(index);
        return model;
    }
}
