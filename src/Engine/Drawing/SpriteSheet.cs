using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// A picture laid out as a grid of equal cells, each a sprite of its own, numbered row by row from the top left: frames
/// of a flip-book effect, the pieces of an outline.
/// </summary>
public sealed class SpriteSheet
{
    readonly Sprite[] _cells;

    SpriteSheet(Sprite sheet, int columns, int rows)
    {
        Picture = sheet;
        Columns = columns;
        Rows = rows;
        _cells = new Sprite[columns * rows];
        for (var i = 0; i < _cells.Length; i++)
        {
            int column = i % columns, row = i / columns;
            var cell = SKRect.Create(column / (float)columns, row / (float)rows, 1f / columns, 1f / rows);
            _cells[i] = sheet.Cut($"{sheet.Name}#{i}", cell);
        }
    }

    /// <summary>Cuts a picture into a grid of so many columns and rows.</summary>
    public static SpriteSheet Slice(Sprite sheet, int columns, int rows)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        if (columns < 1 || rows < 1)
            throw new ArgumentOutOfRangeException(nameof(columns), $"A sheet needs at least one column and one row, not {columns} by {rows}.");
        return new SpriteSheet(sheet, columns, rows);
    }

    public Sprite Picture { get; }

    public int Columns { get; }

    public int Rows { get; }

    public int Count => _cells.Length;

    /// <summary>The cell at this index, row by row from the top left.</summary>
    public Sprite this[int index] => index >= 0 && index < _cells.Length
        ? _cells[index]
        : throw new ArgumentOutOfRangeException(nameof(index), $"The sheet {Picture.Name} has cells 0 to {_cells.Length - 1}, not {index}.");

    public Sprite this[int column, int row] => this[row * Columns + column];
}
