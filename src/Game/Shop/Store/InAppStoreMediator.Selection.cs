using Glimmerdale.Engine;

namespace Glimmerdale.Game.Shop.Store;

public sealed partial class InAppStoreMediator
{
    /// <summary>The packs just above the last one bought here: the first combined and small positions priced above it.</summary>
    public (int Booster, int Chest) ClosestPacks() => ClosestPacks(_costReference, Model.PlayerPurchaseInfo.id, Model.PlayerPurchaseInfo.isBooster);

    public static (int Booster, int Chest) ClosestPacks(ItemCostReference costs, int id, bool isBooster)
    {
        var prices = isBooster ? costs.boosterPrices : costs.chestPrices;
        if (prices.Length == 0)
        {
            return (0, 0);
        }

        // A saved position the price list no longer has would crash the store as it opens: take the nearest end.
        var clamped = Math.Clamp(id, 0, prices.Length - 1);
        if (clamped != id)
        {
            Log.Warning($"InAppStoreMediator: the last purchase names position {id}, outside the {prices.Length} reference prices.");
        }

        var price = prices[clamped];
        var boosters = costs.boosterPrices.Length > 1 ? costs.boosterPrices[..^1] : costs.boosterPrices;
        return (IndexSearch(price, boosters), IndexSearch(price, costs.chestPrices));
    }

    /// <summary>The first index priced strictly above <paramref name="price"/>, else the last index.</summary>
    public static int IndexSearch(float price, IReadOnlyList<float> prices)
    {
        for (var i = 0; i < prices.Count; i++)
        {
            if (price < prices[i])
            {
                return i;
            }
        }

        return Math.Max(prices.Count - 1, 0);
    }

    /// <summary>The three small packs of the short selection.</summary>
    public static List<int> ShortChestSelection(int n, bool shopPurchasing, int closestChest)
    {
        if (!shopPurchasing)
        {
            return [.. Enumerable.Range(0, Math.Min(ShortSmallCount, n))];
        }

        if (closestChest == n - 1)
        {
            return [.. new[] { n - 1, n - 2, n - 3 }.Where(i => i >= 0)];
        }

        var start = Math.Max(Math.Min(closestChest, n - ShortSmallCount), 0);
        return [.. Enumerable.Range(start, ShortSmallCount).Where(i => i < n)];
    }

    /// <summary>The two combined packs of the short selection, quick help first while it was never bought.</summary>
    public static List<int> ShortPackSelection(int n, bool quickHelpUsed, bool shopPurchasing, int closestBooster)
    {
        var ids = new List<int>();
        if (!quickHelpUsed)
        {
            ids.Add(n - 1);
        }

        if (shopPurchasing)
        {
            if (closestBooster == n - 2)
            {
                ids.Add(n - 2);
                if (quickHelpUsed)
                {
                    ids.Add(n - 3);
                }
            }
            else
            {
                ids.Add(closestBooster);
                if (quickHelpUsed)
                {
                    ids.Add(closestBooster + 1);
                }
            }
        }
        else
        {
            ids.Add(0);
            if (quickHelpUsed)
            {
                ids.Add(1);
            }
        }

        return [.. ids.Where(i => i >= 0 && i < n)];
    }

    /// <summary>Every combined pack: quick help first while it was never bought, then the others in order; without it once bought.</summary>
    public static List<int> FullPackOrder(int n, bool quickHelpUsed)
    {
        var count = quickHelpUsed ? n - 1 : n;
        var first = quickHelpUsed ? 0 : n - 1;
        return [.. Enumerable.Range(0, Math.Max(count, 0)).Select(k => (first + k) % n)];
    }
}
