using System.Numerics;

namespace Ornica.Match3;

/// <summary>The reach of a bomb or the umbrella: cell offsets, each hit, pushed or both.</summary>
public sealed class MatchPattern
{
    public List<Square> Squares = [];

    [Flags]
    public enum Effect
    {
        Force = 1,
        Square = 2,
    }

    /// <summary>Every square within a distance (rows plus columns), hit, and pushed away from the centre.</summary>
    public static MatchPattern Diamond(int radius, float force)
    {
        var pattern = new MatchPattern();
        for (var y = -radius; y <= radius; y++)
        {
            for (var x = -radius; x <= radius; x++)
            {
                if (Math.Abs(x) + Math.Abs(y) <= radius)
                {
                    pattern.Squares.Add(new Square(new Vector2Int(x, y), force) { Effect = Effect.Square | Effect.Force });
                }
            }
        }

        return pattern;
    }

    /// <summary>A filled rectangle of squares around the centre.</summary>
    public static MatchPattern Box(int halfWidth, int halfHeight, float force)
    {
        var pattern = new MatchPattern();
        for (var y = -halfHeight; y <= halfHeight; y++)
        {
            for (var x = -halfWidth; x <= halfWidth; x++)
            {
                pattern.Squares.Add(new Square(new Vector2Int(x, y), force) { Effect = Effect.Square | Effect.Force });
            }
        }

        return pattern;
    }

    /// <summary>One square of a pattern: its offset (x right, y down), what it does, and its push.</summary>
    public sealed class Square
    {
        public Vector2Int Index;
        public Effect Effect = Effect.Square;
        public Vector2 Direction;
        public float Force;

        public Square(Vector2Int index)
            : this(index, 0f)
        {
        }

        public Square(Vector2Int index, float force)
        {
            Index = index;
            var v = new Vector2(index.x, index.y);
            Direction = v == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(v);
            Force = force;
        }
    }
}
