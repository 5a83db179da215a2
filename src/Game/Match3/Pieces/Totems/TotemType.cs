using System.Globalization;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>The totem shapes, rows by columns.</summary>
public enum TotemType
{
    None = 0,
    Totem1x2 = 1,
    Totem2x1 = 2,
    Totem2x3 = 3,
    Totem3x2 = 4,
    Totem3x5 = 5,
    Totem5x3 = 6,
    Totem4x6 = 7,
    Totem6x4 = 8,
}

/// <summary>The shape each totem type stands for, read from its name.</summary>
public static class TotemShapes
{
    public static Structures.Size Of(TotemType type)
    {
        var sides = type.ToString()["Totem".Length..].Split('x');
        return new Structures.Size(int.Parse(sides[0], CultureInfo.InvariantCulture), int.Parse(sides[1], CultureInfo.InvariantCulture));
    }

    public static IEnumerable<Structures.Size> All => Enum.GetValues<TotemType>().Where(t => t != TotemType.None).Select(Of);
}

/// <summary>A totem entity type the level's scene offers for a shape.</summary>
public sealed record TotemEntity(Entity EntityObject, TotemType Type);

/// <summary>A level square of a totem region: its index (row x columns + column) and whether a totem covers it.</summary>
public sealed class SquarePosition(int position, Level.Square square)
{
    public int Position = position;
    public Level.Square Square = square;
    public bool IsAlreadyHaveTotem;
}

/// <summary>One region marked for a totem: the block of squares a totem-view or totem piece covers, row by row.</summary>
public sealed class TotemViewSquare
{
    public List<SquarePosition> Squares = [];
}

/// <summary>A totem the randomiser put: its region, its top-left square, its area and its type.</summary>
public sealed record TotemPositon(List<SquarePosition> Squares, int Positon, int Size, Entity Totem);
