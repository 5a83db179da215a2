/*
 * Copies a view area to a record and back, keeping the corner as a vector and splitting the size
 * into rows and columns.
 */
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Match3;

/// <summary>A view area of the board: its id, corner and size.</summary>
public sealed class ViewAreaContainer
{
    public int ID;
    /// <summary>
    /// LevelRules reads x as the column and y as the row.
    /// </summary>
    public Vector2Int RectPosition;
    public int Rows;
    public int Columns;

    public ViewAreaContainer()
    {
    }

    public ViewAreaContainer(ViewArea area)
    {
        ID = area.ID;
        RectPosition = area.RectPosition;
        Rows = area.RectSize.Rows;
        Columns = area.RectSize.Columns;
    }

    public ViewArea GetViewArea() => new() { ID = ID, RectPosition = RectPosition, RectSize = new Structures.Size(Rows, Columns) };
}
