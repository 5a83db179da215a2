namespace Ornica.Match3;

/// <summary>A grid position or offset: x is the column, y the row (growing downwards on the board).</summary>
public readonly record struct Vector2Int(int x, int y)
{
    public static readonly Vector2Int zero = new(0, 0);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);

    public static Vector2Int operator *(Vector2Int a, int k) => new(a.x * k, a.y * k);

    public int SqrMagnitude => (x * x) + (y * y);

    public override string ToString() => $"({x}, {y})";
}
