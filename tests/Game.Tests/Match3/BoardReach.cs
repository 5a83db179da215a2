using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>The cells a new piece can reach from a spawner: straight falls, diagonal slides and portals.</summary>
internal static class BoardReach
{
    /// <param name="throughLockers">
    /// Whether a blocker that holds its cell (a plank, a chain, a lid) passes pieces on, as it will once it is broken; without
    /// it, such a cell passes nothing on while it stands.
    /// </param>
    public static HashSet<CellMap> Reachable(PlayingMap map, bool throughLockers = false)
    {
        var reached = new HashSet<CellMap>();
        var open = new Queue<CellMap>(map.AllCells().Where(c => c.EnabledCell && c.SpawnComponent != null));
        while (open.TryDequeue(out var cell))
        {
            if (!reached.Add(cell))
            {
                continue;
            }

            if (!throughLockers && cell.IsLocker && cell.Portal is not { Entrance: true })
            {
                continue;
            }

            var directions = cell.SubGravityDirection;
            var next = new List<CellMap?>
            {
                cell.Portal is { Entrance: true } portal ? portal.ExitCell : cell.GetNeighbourCell(directions.Main),
                cell.GetNeighbourCell(directions.Left),
                cell.GetNeighbourCell(directions.Right),
            };
            foreach (var n in next.Where(n => n is { EnabledCell: true } && n != cell))
            {
                open.Enqueue(n!);
            }
        }

        return reached;
    }
}
