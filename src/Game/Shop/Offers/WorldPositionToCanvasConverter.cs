using System.Numerics;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>Makes the bowed paths that reward icons fly along, in world space.</summary>
public sealed class WorldPositionToCanvasConverter
{
    private const float OffsetUnit = 0.1f;

    private readonly GameRandom _random;

    public WorldPositionToCanvasConverter() => _random = GameRandom.Derived(nameof(WorldPositionToCanvasConverter));

    /// <summary>
    /// Four points from one place to another, the middle two pushed to one side by between the two offsets, counted in
    /// tenths of the distance, so that a short hop bows as much as a long flight.
    /// </summary>
    public Vector3[] GeneratePath(Vector3 from, Vector3 to, float minOffset, float maxOffset)
    {
        var along = to - from;
        var length = along.Length();
        var normal = length > 0f ? new Vector3(-along.Y, along.X, 0f) * OffsetUnit : Vector3.UnitY;
        var side = _random.Range(0, 2) == 0 ? 1f : -1f;
        var first = side * Lerp(minOffset, maxOffset) * normal;
        var second = side * Lerp(minOffset, maxOffset) * normal;
        return [from, from + (along / 3f) + first, from + (2f * along / 3f) + second, to];
    }

    private float Lerp(float min, float max) => min + ((max - min) * _random.Value);
}
