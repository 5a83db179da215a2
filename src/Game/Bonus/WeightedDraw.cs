using Glimmerdale.Engine;

namespace Glimmerdale.Game.Bonus;

/// <summary>Weighted draws over a list of weights.</summary>
public static class WeightedDraw
{
    /// <summary>
    /// The entry a draw r in 0 .. total - 1 lands on: the first whose running sum is greater than r, so each entry wins
    /// exactly its weight's share; with every weight 0, the first entry.
    /// </summary>
    public static int Pick(IReadOnlyList<int> weights, int r)
    {
        var sum = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += Math.Max(0, weights[i]);
            if (sum > r)
            {
                return i;
            }
        }

        return 0;
    }

    public static int Pick(IReadOnlyList<int> weights, GameRandom random)
    {
        var total = weights.Sum(weight => Math.Max(0, weight));
        return Pick(weights, total <= 0 ? 0 : random.Range(0, total));
    }
}
