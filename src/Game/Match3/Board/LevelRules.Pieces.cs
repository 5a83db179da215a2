/*
 * Refuses levels whose special pieces lack what they need on the board. CheckPieces runs the
 * totem, egg and field generator checks and then two short rules of its own. Nothing is returned
 * or changed: a broken rule goes to fail, which Check supplies and which throws, so only the first
 * broken rule is reported. Squares are found by row * columns + column, so these checks rely on
 * Check having confirmed the board's size and square count beforehand.
 */
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The rules of the pieces that need a certain board around them: totems, eggs, gift boxes, growth and field generators.</summary>
public static partial class LevelRules
{
    private static void CheckPieces(Level level, Action<string> fail)
    {
        CheckTotems(level, fail);
        CheckEggs(level, fail);
        CheckFieldGenerators(level, fail);
        // Equal amounts pass, which gives a fixed bonus range.
        if (level.MinBonusAmount > level.MaxBonusAmount)
        {
            fail($"a gift box's least bonus ({level.MinBonusAmount}) is above its most ({level.MaxBonusAmount})");
        }

        // A spreading growth replaces whatever it reaches, a field generator too, and the generator's table would go with it.
        if (Holds(level, e => e.Mechanic == MechanicType.Infection) && Holds(level, e => e.Mechanic == MechanicType.FieldGenerator))
        {
            fail("a level with growth cannot have field generators, which the growth would replace");
        }
    }

    private static void CheckTotems(Level level, Action<string> fail)
    {
        // One entry per totem or region, placed at the square that lists it, which serves as its
        // top-left corner.
        var regions = new List<(Entity Piece, int Row, int Column)>();
        for (var i = 0; i < level.Squares.Length; i++)
        {
            foreach (var e in level.Squares[i].Entities)
            {
                if (e.Mechanic is MechanicType.Totem or MechanicType.TotemView)
                {
                    // The index splits into row and column: with 9 columns, square 21 is row 2,
                    // column 3.
                    regions.Add((e, i / level.Size.Columns, i % level.Size.Columns));
                }
            }
        }

        var goal = level.Conditions.FirstOrDefault(c => c.EntityFamily?.MechanicType == MechanicType.Totem);
        // Goal and totems must come together. With neither there is nothing left to check; with
        // only one of them the level is refused.
        if (regions.Count == 0)
        {
            if (goal != null)
            {
                fail("a totem goal needs totems or totem regions on the board");
            }

            return;
        }

        if (goal == null)
        {
            fail("a level with totems or totem regions needs a totem goal");
            return;
        }

        // Totem and TotemView are the two mechanics collected above, so more than one distinct
        // value means the level mixes them.
        if (regions.Select(r => r.Piece.Mechanic).Distinct().Count() > 1)
        {
            fail("a level marks totem regions or places totems itself, not both");
        }

        if (regions.Count < goal.Count)
        {
            fail($"the totem goal asks for {goal.Count}, but the board has room for {regions.Count}");
        }

        // Holds the squares taken by the regions seen so far, as row * columns + column.
        var covered = new HashSet<int>();
        foreach (var (piece, row, column) in regions)
        {
            var shape = piece.Dimensions;
            var at = $"the totem region '{piece.name}' at row {row + 1}, column {column + 1}";
            if (!TotemShapes.All.Contains(shape))
            {
                fail($"{at} is {shape.Rows} x {shape.Columns}, which no totem is");
            }

            // Must come before the loops below, which look up squares by row and column and would
            // otherwise step past the board's edge.
            if (row + shape.Rows > level.Size.Rows || column + shape.Columns > level.Size.Columns)
            {
                fail($"{at} runs off the board");
            }

            for (var r = row; r < row + shape.Rows; r++)
            {
                for (var c = column; c < column + shape.Columns; c++)
                {
                    // GetSquare takes the column first, the reverse of the row-first order used
                    // around it.
                    var square = level.GetSquare(c, r);
                    // Add returns false for a square already in the set, which is how an overlap
                    // shows. A 2 x 1 region at row 0 and another at row 1 of the same column
                    // collide at row 1.
                    if (!covered.Add((r * level.Size.Columns) + c))
                    {
                        fail($"{at} overlaps another at row {r + 1}, column {c + 1}");
                    }

                    // Asked of the whole area, not just the corner: one disabled square or one
                    // without a destructible piece refuses the region.
                    if (!square.Enabled || !square.Entities.Any(e => e.Mechanic == MechanicType.Destructible))
                    {
                        fail($"{at} must lie under destructible floor, and row {r + 1}, column {c + 1} has none");
                    }
                }
            }
        }
    }

    private static void CheckEggs(Level level, Action<string> fail)
    {
        var laid = level.Squares.Sum(s => s.Entities.Count(e => e.Mechanic == MechanicType.DeliveryEgg));
        var goal = level.Conditions.FirstOrDefault(c => c.EntityFamily?.MechanicType == MechanicType.DeliveryEgg);
        // A level that neither lays eggs nor asks for them needs no exit.
        if (laid == 0 && goal == null)
        {
            return;
        }

        if (!Holds(level, e => e.Kind == EntityKind.DeliveryExit))
        {
            fail("eggs need an exit on the board to be delivered to");
        }

        var spawned = level.SpawnGenerators.Any(g => g.Entities.Any(r => r.Enabled && r.Entity?.Mechanic == MechanicType.DeliveryEgg));
        // The laid eggs need to cover the goal only when no enabled spawn row makes them: a goal
        // of 5 with 3 laid fails without such a row and passes with one.
        if (goal != null && goal.Count > laid && !spawned)
        {
            fail($"the egg goal asks for {goal.Count}, the board lays {laid}, and no spawner row makes more");
        }
    }

    private static void CheckFieldGenerators(Level level, Action<string> fail)
    {
        foreach (var generator in level.FieldSpawnGenerators)
        {
            // Applies to tables no square uses as well. Boosters do not count here, though they do
            // for spawn tables in CheckGenerators.
            if (!generator.Entities.Any(e => e.Enabled && e.Entity?.Type == Enumerations.EntityType.Tile))
            {
                fail($"field table {generator.ID} must have an enabled tile row");
            }
        }

        for (var i = 0; i < level.Squares.Length; i++)
        {
            var square = level.Squares[i];
            if (!square.Entities.Any(e => e.Mechanic == MechanicType.FieldGenerator))
            {
                continue;
            }

            // A square that names no table falls back to the default id, so that table must exist
            // too once such a generator is on the board.
            var id = square.FieldGeneratorID > 0 ? square.FieldGeneratorID : FieldGeneratorBehaviour.DefaultGeneratorId;
            if (level.GetFieldGeneratorByID(id) == null)
            {
                fail($"the field generator at row {(i / level.Size.Columns) + 1}, column {(i % level.Size.Columns) + 1} has no field table {id} (add a 'field' row)");
            }
        }
    }

    /// <summary>
    /// Sees only the pieces the squares start with, not those a spawn table could bring in later.
    /// </summary>
    private static bool Holds(Level level, Func<Entity, bool> test) => level.Squares.Any(s => s.Entities.Any(test));
}
