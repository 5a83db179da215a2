using Glimmerdale.Game.Bonus.Cards;
using Glimmerdale.Game.Core;

namespace Glimmerdale.Game.Social.Lives;

/// <summary>
/// The feathers collection shortens the island's lives refill; a new level of it counts at once for the lives already
/// missing, so the running refill ends earlier by what the new level adds to the one before.
/// </summary>
public static class LivesRefillBonus
{
    /// <summary>Makes the collections' level-ups move the running refill; gives the collections back for binding.</summary>
    public static CardsCollectionProvider Attach(CardsCollectionProvider collections)
    {
        collections.Levelled += collection => Apply(collections, collection, LifesManager.Instance.Lifes);
        return collections;
    }

    public static void Apply(CardsCollectionProvider collections, CardsCollectionType collection, Lifes lifes)
    {
        if (collection != CardsCollectionType.BrightFeathers)
        {
            return;
        }

        var bonuses = collections.Balance.Chances.FirstOrDefault(chance => chance.Collection == collection)?.Bonuses;
        if (bonuses is not [{ Type: CardsBonuseType.LifeRestorationTime }, ..])
        {
            return;
        }

        var level = collections.Progress.Units!.First(unit => unit.Collection == collection).Progress.Min();
        var minutes = Amount(bonuses, level) - (level > 1 ? Amount(bonuses, level - 1) : 0);
        if (minutes > 0)
        {
            lifes.SubtractBonusTime(minutes);
        }
    }

    // Each level's amount is the whole bonus at that level, not what it adds.
    private static int Amount(List<CardsBonuses> bonuses, int level) =>
        bonuses.FirstOrDefault(bonus => bonus.Type == CardsBonuseType.LifeRestorationTime && bonus.Level == level)?.Amount ?? 0;
}
