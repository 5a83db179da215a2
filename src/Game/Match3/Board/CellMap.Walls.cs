/*
 * Keeps the walls listed on a cell and updates fall directions when one goes. DestroyWalls picks
 * the units a blast reaches and destroys their Wall objects, with bombs relying on marks that
 * MarkWallsBetween must have set beforehand. RemoveWallReference takes a unit out of the list and
 * passes its side to OnWallDestroy, which refreshes gravity in the neighbours and then in this
 * cell.
 */
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The walls on a cell's sides, and what breaking them changes for falls.</summary>
public sealed partial class CellMap
{
    /// <summary>Breaks this cell's walls that the kind of blast reaches; a bomb breaks only those it marked.</summary>
    public void DestroyWalls(BoosterType kind, Enumerations.eCellDirection d)
    {
        // Each arm yields a new list, so CellWalls can lose units while the chosen walls are being
        // destroyed. A bird flying LEFT breaks both LEFT and RIGHT walls, RocketAny only those on
        // side d, and a bird with a diagonal direction none.
        var chosen = kind switch
        {
            BoosterType.None => CellWalls.ToList(),
            BoosterType.Bird when d is Enumerations.eCellDirection.LEFT or Enumerations.eCellDirection.RIGHT => Sides(Enumerations.eCellDirection.LEFT, Enumerations.eCellDirection.RIGHT),
            BoosterType.Bird when d is Enumerations.eCellDirection.UP or Enumerations.eCellDirection.DOWN => Sides(Enumerations.eCellDirection.UP, Enumerations.eCellDirection.DOWN),
            BoosterType.RocketHorizontal => Sides(Enumerations.eCellDirection.LEFT, Enumerations.eCellDirection.RIGHT),
            BoosterType.RocketVertical => Sides(Enumerations.eCellDirection.UP, Enumerations.eCellDirection.DOWN),
            BoosterType.RocketAny => Sides(d),
            BoosterType.BombAny => CellWalls.Where(w => w.Wall.IsForDestroy).ToList(),
            _ => [],
        };
        // Leaving here also keeps the wall sound from playing when nothing broke.
        if (chosen.Count == 0)
        {
            return;
        }

        foreach (var unit in chosen)
        {
            unit.Wall.Destroy();
        }

        Match3AudioManagerMechanic(Glimmerdale.Game.Core.Audio.Match3SoundType.Wall);
    }

    /// <summary>Marks for a bomb's blast every wall that stands between two of the cells; a wall on their rim stays.</summary>
    public static void MarkWallsBetween(IReadOnlyList<CellMap> cells)
    {
        foreach (var a in cells)
        {
            foreach (var b in cells)
            {
                if (a == b)
                {
                    continue;
                }

                foreach (var unit in a.CellWalls)
                {
                    // Units are compared by their Wall object, so a wall counts as inner only if
                    // both cells list it. Each pair is visited in both orders, which merely sets
                    // the same flag twice.
                    if (b.CellWalls.Any(w => w.Wall == unit.Wall))
                    {
                        unit.Wall.IsForDestroy = true;
                    }
                }
            }
        }
    }

    public void AddWall(WallUnit wall) => CellWalls.Add(wall);

    public void RemoveWallReference(WallUnit wall)
    {
        // Removed first, so that anything reading CellWalls during the gravity update no longer
        // finds this wall.
        CellWalls.Remove(wall);
        OnWallDestroy(wall.Side);
    }

    public void OnWallDestroy(Enumerations.eCellDirection cellSide)
    {
        // Directions are bits: a broken wall on the DOWN side of a cell that starts with DOWN
        // gives it back its straight fall, while one on the UP side leaves both fields alone.
        if ((cellSide & StartGravityDirection) == StartGravityDirection)
        {
            SubGravityDirection = StartGravityDirection;
            SubGravityDirectionNoWall = StartGravityDirection;
        }

        // The offsets cover two sides and two diagonals, each mapped through the starting gravity
        // before the lookup. Neighbours off the board come back null and are skipped.
        foreach (var side in new[] { new Vector2Int(-1, 0), new Vector2Int(1, 0), new Vector2Int(-1, -1), new Vector2Int(1, -1) })
        {
            GetNeighbourCell(PlayingMap.GetGravitySide(StartGravityDirection, side))?.UpdateMainGravityDirection();
        }

        UpdateGravityByWalls();
    }

    private List<WallUnit> Sides(params Enumerations.eCellDirection[] sides) => CellWalls.Where(w => sides.Contains(w.Side)).ToList();

    private static void Match3AudioManagerMechanic(Glimmerdale.Game.Core.Audio.Match3SoundType type) =>
        Glimmerdale.Game.Core.Audio.Match3AudioManager.Instance?.PlayMechanicSound(type);
}
