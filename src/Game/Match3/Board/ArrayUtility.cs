using Ornica.Match3;

namespace Ornica.MathExtensions;

/// <summary>
/// Reshaping of level grids for the editing tools: [i, j] is row i, column j. A namespace of its own named for maths
/// would hide <see cref="System.Math"/> from all our board code, so the grid helpers sit beside <see cref="MathExtensions.Mod"/>.
/// </summary>
public static class ArrayUtility<T>
    where T : class, new()
{
    /// <summary>Lays a flat array out row by row.</summary>
    public static T[,] Make2DArray(T[] input, int height, int width)
    {
        var grid = new T[height, width];
        for (var i = 0; i < height; i++)
        {
            for (var j = 0; j < width; j++)
            {
                grid[i, j] = input[(i * width) + j];
            }
        }

        return grid;
    }

    /// <summary>Reads a grid out row by row.</summary>
    public static T[] Make1DArray(T[,] input, int height, int width)
    {
        var flat = new T[height * width];
        for (var i = 0; i < height; i++)
        {
            for (var j = 0; j < width; j++)
            {
                flat[(i * width) + j] = input[i, j];
            }
        }

        return flat;
    }

    /// <summary>A grid of the new size keeping the top-left block that fits; new slots stay empty.</summary>
    public static T?[,] ResizeArray(T?[,] grid, int rows, int cols)
    {
        var resized = new T?[rows, cols];
        var keepRows = System.Math.Min(rows, grid.GetLength(0));
        var keepCols = System.Math.Min(cols, grid.GetLength(1));
        for (var i = 0; i < keepRows; i++)
        {
            for (var j = 0; j < keepCols; j++)
            {
                resized[i, j] = grid[i, j];
            }
        }

        return resized;
    }

    /// <summary>
    /// Grows the grid by the direction's length on each axis; a positive component moves the old content one place
    /// on (so new space opens before it), whatever the length. Every new slot gets a fresh element.
    /// </summary>
    public static T[,] Enlange(T[,] grid, Vector2Int direction)
    {
        var (dy, dx) = Offsets(direction);
        var rows = grid.GetLength(0);
        var cols = grid.GetLength(1);
        var grown = new T[rows + System.Math.Abs(direction.y), cols + System.Math.Abs(direction.x)];
        for (var i = 0; i < rows; i++)
        {
            for (var j = 0; j < cols; j++)
            {
                grown[i + dy, j + dx] = grid[i, j];
            }
        }

        for (var i = 0; i < grown.GetLength(0); i++)
        {
            for (var j = 0; j < grown.GetLength(1); j++)
            {
                grown[i, j] ??= new T();
            }
        }

        return grown;
    }

    /// <summary>Shrinks the grid by the direction's length on each axis; a positive component drops from the start.</summary>
    public static T[,] Reduce(T[,] grid, Vector2Int direction)
    {
        var (dy, dx) = Offsets(direction);
        var rows = grid.GetLength(0) - System.Math.Abs(direction.y);
        var cols = grid.GetLength(1) - System.Math.Abs(direction.x);
        if (rows <= 0)
        {
            return new T[0, 0];
        }

        var reduced = new T[rows, System.Math.Max(0, cols)];
        for (var i = 0; i < rows; i++)
        {
            for (var j = 0; j < cols; j++)
            {
                reduced[i, j] = grid[i + dy, j + dx];
            }
        }

        return reduced;
    }

    /// <summary>A cyclic shift: x moves columns to the right, y moves rows up (row i takes row i + y).</summary>
    public static T[,] Shift(T[,] grid, Vector2Int direction)
    {
        var rows = grid.GetLength(0);
        var cols = grid.GetLength(1);
        var shifted = new T[rows, cols];
        for (var i = 0; i < rows; i++)
        {
            for (var j = 0; j < cols; j++)
            {
                shifted[i, j] = grid[MathExtensions.Mod(i + direction.y, rows), MathExtensions.Mod(j - direction.x, cols)];
            }
        }

        return shifted;
    }

    private static (int Dy, int Dx) Offsets(Vector2Int direction) =>
        (System.Math.Clamp(direction.y, 0, 1), System.Math.Clamp(direction.x, 0, 1));
}
