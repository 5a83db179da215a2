/*
 * Copies a portal to plain numbers and flags and back, splitting the Size at each end into a row
 * and a column.
 */
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Match3;

/// <summary>A portal from an entrance cell to an exit cell.</summary>
public sealed class PortalContainer
{
    public int ID;
    public int EntranceRows;
    public int EntranceColumns;
    public int ExitRows;
    public int ExitColumns;
    public bool IsVisible;
    public bool PerceiveAsSpawner;

    public PortalContainer()
    {
    }

    public PortalContainer(Level.Portal portal)
    {
        ID = portal.ID;
        EntranceRows = portal.Entrance.Rows;
        EntranceColumns = portal.Entrance.Columns;
        ExitRows = portal.Exit.Rows;
        ExitColumns = portal.Exit.Columns;
        IsVisible = portal.IsVisible;
        PerceiveAsSpawner = portal.PerceiveAsSpawner;
    }

    /// <summary>
    /// Size takes the row first, so an entrance of (2, 5) is row 2, column 5, counted from zero.
    /// Ends are not range-checked here; LevelRules.CheckPortals does that.
    /// </summary>
    public Level.Portal GetPortal() => new(new Structures.Size(EntranceRows, EntranceColumns), new Structures.Size(ExitRows, ExitColumns))
    {
        ID = ID,
        IsVisible = IsVisible,
        PerceiveAsSpawner = PerceiveAsSpawner,
    };
}
