/*
 * Holds plain data types for the board. Size can't be changed once made and compares by its two
 * numbers, so it can serve as a dictionary key. The two formulas are mutable structs with the same
 * fields but separate types, so one can't be passed for the other. InteractionInfo is a class, so
 * holders of one instance share its flag.
 */
using System.Globalization;
using System.Numerics;

namespace Ornica.Common;

/// <summary>The board's small value types.</summary>
public static class Structures
{
    /// <summary>Rows and columns of a board or a shape.</summary>
    public readonly struct Size(int rows, int columns) : IEquatable<Size>
    {
        public static readonly Size one = new(1, 1);
        public static readonly Size zero = new(0, 0);

        public int Rows { get; } = rows;

        public int Columns { get; } = columns;

        public static bool operator ==(Size a, Size b) => a.Equals(b);

        public static bool operator !=(Size a, Size b) => !a.Equals(b);

        public Vector2 ToVector2() => new(Rows, Columns);

        /// <summary>
        /// Rows become X and columns Y: 3 rows by 5 columns gives (3, 5).
        /// </summary>
        public (int X, int Y) ToVector2Int() => (Rows, Columns);

        public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}x{1}", Rows, Columns);

        /// <summary>
        /// Columns come first, so that same size reads "5x3" here and "3x5" from ToString.
        /// </summary>
        public string ToStringColRow() => string.Format(CultureInfo.InvariantCulture, "{0}x{1}", Columns, Rows);

        public bool Equals(Size other) => Rows == other.Rows && Columns == other.Columns;

        public override bool Equals(object? obj) => obj is Size other && Equals(other);

        /// <summary>
        /// Must use the same fields as Equals, or equal sizes would miss each other in hashed
        /// collections.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(Rows, Columns);
    }

    /// <summary>How far a match reaches around its cell.</summary>
    public struct MatchFormula(int left, int right, int up, int down)
    {
        public int Left = left;
        public int Right = right;
        public int Up = up;
        public int Down = down;
    }

    /// <summary>The same reach, for totem pieces.</summary>
    public struct TotemFormula(int left, int right, int up, int down)
    {
        public int Left = left;
        public int Right = right;
        public int Up = up;
        public int Down = down;
    }

    /// <summary>Whether an interaction destroys its source.</summary>
    public sealed class InteractionInfo
    {
        public bool DestroySource;
    }
}
