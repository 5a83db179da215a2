using System.Text;

namespace Ornica.Match3.Logging;

/// <summary>The board as a player sees it, as text: one letter per cell of the level file's legend, '#' a hole, '_' nothing there.</summary>
public static class BoardText
{
    public static string[] Rows(PlayingMap map)
    {
        var size = map.SizeSquare;
        var rows = new string[size.Rows];
        for (var r = 0; r < size.Rows; r++)
        {
            var line = new StringBuilder();
            for (var c = 0; c < size.Columns; c++)
            {
                line.Append(Letter(map.Cells[c, r]));
            }

            rows[r] = line.ToString();
        }

        return rows;
    }

    public static char Letter(CellMap cell)
    {
        if (!cell.EnabledCell)
        {
            return '#';
        }

        var entity = cell.GetActiveEntity(false);
        if (entity == null)
        {
            return '_';
        }

        foreach (var (symbol, names) in LevelFile.DefaultLegend)
        {
            if (names.Length == 1 && names[0] == entity.name)
            {
                return symbol;
            }
        }

        return '?';
    }
}
