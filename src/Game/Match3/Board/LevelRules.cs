/*
 * Checks a loaded level against the rules the board depends on and throws at the first one broken.
 * Check tests the size and square count itself, then passes its local Fail to one method per group
 * of rules, and ends with the palette. The order matters: later checks divide by the column count
 * and index squares by row * columns + column, and the gravity walk follows portal exits that
 * CheckPortals has already put on the board. The level is only read, and a normal return means it
 * met these rules.
 */
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The rules every level must meet, or the board would hang or break; a level that breaks one is refused when it loads.</summary>
public static partial class LevelRules
{
    /// <summary>
    /// Used by both the test and its message in CheckGenerators.
    /// </summary>
    private const int MinimumRandomTiles = 3;
    /// <summary>
    /// The message in CheckGoals spells this limit out in words, so the two have to change
    /// together.
    /// </summary>
    private const int MaxGoals = 2;

    public static void Check(Level level, string file)
    {
        // Throws on each call, so code after a fail can count on the rule it tested. The checks
        // receive it as a plain Action, which the compiler does not know to be final, so some
        // still return after calling it.
        void Fail(string rule) => throw new LevelFileException(file, 0, rule);

        var size = level.Size;
        // Comes first because the minimum also keeps the column count above zero for the divisions
        // further on.
        if (size.Rows < Level.MINIMUM_SIZE.Rows || size.Columns < Level.MINIMUM_SIZE.Columns)
        {
            Fail($"the board must be at least {Level.MINIMUM_SIZE.Rows} x {Level.MINIMUM_SIZE.Columns}");
        }

        // Without this, an index worked out from row and column could miss the array or land on
        // the wrong square.
        if (level.Squares.Length != size.Rows * size.Columns)
        {
            Fail("there must be one square per cell");
        }

        CheckAreas(level, Fail);
        CheckGoals(level, Fail);
        CheckGenerators(level, Fail);
        // Has to run before CheckGravityLoops, which uses a portal's exit as a square index
        // without testing it.
        CheckPortals(level, Fail);
        CheckWalls(level, Fail);
        CheckGravityLoops(level, Fail);
        CheckFilled(level, Fail);
        CheckUnderFruitBoxes(level, Fail);
        CheckPieces(level, Fail);
        // Palette slots may be null, hence the null-conditional access; they simply do not match.
        if (!level.EditorPalette.Any(e => e?.Type == Enumerations.EntityType.Tile))
        {
            Fail("the palette must hold the level's tiles");
        }

        // One charge is enough to bring the rule in: 5 for a bomb win and 0 for the rest add up to
        // 5, and the magic ball is then required.
        var jokerCharge = level.ChargePercentageRockets + level.ChargePercentageBombWin + level.ChargePercentageBombWinBig + level.ChargePercentageBombWinMega;
        if (jokerCharge > 0 && !level.EditorPalette.Any(e => e?.Booster == BoosterType.MagicBall))
        {
            Fail("a level that charges the joker must have the magic ball in its palette");
        }
    }

    private static void CheckAreas(Level level, Action<string> fail)
    {
        var ids = level.ViewAreas.Select(a => a.ID).ToList();
        if (ids.Count == 0)
        {
            fail("a level needs a view area");
        }

        if (ids.Distinct().Count() != ids.Count)
        {
            fail("view area ids must be unique");
        }

        // With duplicates already refused, this leaves strictly rising ids. Gaps are fine: 1, 3
        // passes and 1, 3, 2 does not.
        if (!ids.SequenceEqual(ids.Order()))
        {
            fail("view areas must be listed lowest id first");
        }

        foreach (var area in level.ViewAreas)
        {
            var p = area.RectPosition;
            // x is the column and y the row. From its corner an area needs room for the minimum
            // size as well as for its own, so a small area gains no extra freedom near the edge;
            // on a board of exactly the minimum size only the corner (0, 0) passes.
            if (p.x < 0 || p.y < 0 || p.x + Level.MINIMUM_SIZE.Columns > level.Size.Columns || p.y + Level.MINIMUM_SIZE.Rows > level.Size.Rows
                || p.x + area.RectSize.Columns > level.Size.Columns || p.y + area.RectSize.Rows > level.Size.Rows)
            {
                fail($"view area {area.ID} at column {p.x}, row {p.y} needs an 11 x 9 window on the board");
            }
        }
    }

    private static void CheckGoals(Level level, Action<string> fail)
    {
        if (level.Conditions.Count is < 1 or > MaxGoals)
        {
            fail($"a level has one or two goals, this one has {level.Conditions.Count}");
        }

        foreach (var goal in level.Conditions)
        {
            // The null tests come first so that Entity.Family is read only when there is a piece.
            if (goal.Entity == null || goal.EntityFamily == null || goal.EntityFamily != goal.Entity.Family)
            {
                fail($"goal '{goal.Entity?.name}' must count its own piece's family");
            }

            if (goal.Count < 1)
            {
                fail($"goal '{goal.Entity?.name}' must ask for at least one piece");
            }
        }
    }

    private static void CheckGenerators(Level level, Action<string> fail)
    {
        // Table 1 is required even if no square names it, and its tiles are counted among its
        // active entities only.
        var random = level.GetRandomGeneratorByID(1);
        if (random == null || random.GetActiveEntities().Count(e => e.Type == Enumerations.EntityType.Tile) < MinimumRandomTiles)
        {
            fail($"the random table 1 must hold {MinimumRandomTiles} or more tiles, or a dead board cannot be shuffled");
        }

        for (var i = 0; i < level.Squares.Length; i++)
        {
            var square = level.Squares[i];
            // Every level passes this for every square: the place is spelt out only for a square that fails.
            string Where() => $"row {(i / level.Size.Columns) + 1}, column {(i % level.Size.Columns) + 1}";
            // An id of 0 means the square names no table, so the lookup is skipped; the three
            // tests below follow the same rule.
            if (square.SpawnGeneratorID > 0 && level.GetSpawnGeneratorByID(square.SpawnGeneratorID) == null)
            {
                fail($"the square at {Where()} names spawn table {square.SpawnGeneratorID}, which the level does not have");
            }

            if (square.RandomGeneratorID > 0 && level.GetRandomGeneratorByID(square.RandomGeneratorID) == null)
            {
                fail($"the square at {Where()} names random table {square.RandomGeneratorID}, which the level does not have");
            }

            if (square.FieldGeneratorID > 0 && level.GetFieldGeneratorByID(square.FieldGeneratorID) == null)
            {
                fail($"the square at {Where()} names field table {square.FieldGeneratorID}, which the level does not have");
            }

            if (square.GiftBoxGeneratorID > 0 && !level.GiftBoxGenerators.Exists(g => g.ID == square.GiftBoxGeneratorID))
            {
                fail($"the square at {Where()} names gift-box table {square.GiftBoxGeneratorID}, which the level does not have");
            }
        }

        foreach (var generator in level.SpawnGenerators)
        {
            // The pattern groups as enabled and (tile or booster), so an enabled booster row
            // satisfies the rule as well. A row whose piece is null matches neither type.
            if (!generator.Entities.Any(e => e.Enabled && e.Entity?.Type is Enumerations.EntityType.Tile or Enumerations.EntityType.Booster))
            {
                fail($"spawn table {generator.ID} must have an enabled tile row, or its spawners draw for ever");
            }

            // Disabled rows are tested too, and a row with a null piece and a minimum fails, since
            // null is not the budget kind.
            foreach (var row in generator.Entities.Where(r => r.Minimum > 0 && r.Entity?.Kind != EntityKind.Budget))
            {
                fail($"spawn row '{row.Entity?.name}' has a minimum, which only budget pieces may have");
            }
        }
    }

    private static void CheckPortals(Level level, Action<string> fail)
    {
        // Entrances and exits share one set, so a cell can be an end of one portal only: the exit
        // of one cannot be the entrance of the next, and a portal cannot lead to its own entrance.
        var ends = new HashSet<Structures.Size>();
        foreach (var portal in level.Portals)
        {
            foreach (var end in new[] { portal.Entrance, portal.Exit })
            {
                // Rows and columns count from zero, so an end equal to the board's size is already
                // outside; the messages add one for the reader.
                if (end.Rows < 0 || end.Columns < 0 || end.Rows >= level.Size.Rows || end.Columns >= level.Size.Columns)
                {
                    fail($"portal {portal.ID} leads off the board");
                }

                if (!ends.Add(end))
                {
                    fail($"the cell at row {end.Rows + 1}, column {end.Columns + 1} has two portals");
                }
            }
        }
    }

    private static void CheckWalls(Level level, Action<string> fail)
    {
        foreach (var wall in level.Walls)
        {
            var (a, b) = (wall.FirstNeighbor, wall.SecondNeighbor);
            bool OnBoard(Vector2Int p) => p.x >= 0 && p.y >= 0 && p.x < level.Size.Columns && p.y < level.Size.Rows;
            // A squared distance of 1 means one step along one axis: (2, 3) and (3, 3) give 1, the
            // diagonal (2, 3) and (3, 4) gives 2, and a cell paired with itself gives 0.
            if (!OnBoard(a) || !OnBoard(b) || (a - b).SqrMagnitude != 1)
            {
                fail($"a wall must stand between two neighbouring cells of the board, not {a} and {b}");
            }
        }
    }

    /// <summary>Following each cell's fall (and portals) must leave the board or stop; a closed loop would fall for ever.</summary>
    private static void CheckGravityLoops(Level level, Action<string> fail)
    {
        var (rows, columns) = (level.Size.Rows, level.Size.Columns);
        var exits = PortalExits(level, columns);
        // Each square is walked once: a walk that reaches a square already known to lead off the board stops there,
        // and one that comes back to a square of its own walk has found the loop, from the first square that leads into it.
        var state = new byte[level.Squares.Length];
        // A state of 0, the array's default, means the square has not been walked yet.
        const byte onThisWalk = 1, leadsOff = 2;
        var walk = new List<int>();
        for (var start = 0; start < level.Squares.Length; start++)
        {
            walk.Clear();
            var index = start;
            // The walk ends when Next returns -1, at a disabled square, or at a square an earlier
            // walk has cleared.
            while (index >= 0 && level.Squares[index].Enabled && state[index] != leadsOff)
            {
                // If square 0 leads to 1, 1 to 2 and 2 back to 1, the walk marks 0, 1 and 2, then
                // meets 1 again and names that square.
                if (state[index] == onThisWalk)
                {
                    fail($"gravity and portals make a closed loop through row {(index / columns) + 1}, column {(index % columns) + 1}");
                }

                state[index] = onThisWalk;
                walk.Add(index);
                index = Next(level, exits, index, rows, columns);
            }

            // Clears the whole walk before the next start. Left as onThisWalk, these squares would
            // look like a loop to a later walk that merely runs into them.
            foreach (var square in walk)
            {
                state[square] = leadsOff;
            }
        }
    }

    // The square each portal's entrance leads to, by square; -1 where there is no portal.
    private static int[] PortalExits(Level level, int columns)
    {
        var exits = new int[level.Squares.Length];
        // Zero would not do as the empty mark, since it is the index of the top-left square.
        Array.Fill(exits, -1);
        // The first portal listed for an entrance is the one that counts, as in the board's own lookup.
        for (var i = level.Portals.Count - 1; i >= 0; i--)
        {
            var portal = level.Portals[i];
            var entrance = (portal.Entrance.Rows * columns) + portal.Entrance.Columns;
            if (entrance >= 0 && entrance < exits.Length)
            {
                // Stored as a square index: with 9 columns, an exit at row 4, column 2 becomes 38.
                exits[entrance] = (portal.Exit.Rows * columns) + portal.Exit.Columns;
            }
        }

        return exits;
    }

    private static int Next(Level level, int[] portalExits, int index, int rows, int columns)
    {
        // A portal takes precedence over gravity, so the direction of an entrance square is not
        // looked at.
        if (portalExits[index] != -1)
        {
            return portalExits[index];
        }

        var (r, c) = (index / columns, index % columns);
        var bias = PlayingMap.GetBias(level.Squares[index].GravityDirection);
        var (nr, nc) = (r + bias.y, c + bias.x);
        // A square without a fall direction ends the walk just as the edge does. Row and column
        // are tested before they are joined, because a sideways step off the edge would otherwise
        // wrap: with 9 columns, one step right from square 8 would become 9, the start of the next
        // row.
        if (bias == Vector2Int.zero || nr < 0 || nc < 0 || nr >= rows || nc >= columns)
        {
            return -1;
        }

        return (nr * columns) + nc;
    }

    /// <summary>Every square that a spawner can reach must start filled: gravity ticks once while the cells are still shrunk.</summary>
    private static void CheckFilled(Level level, Action<string> fail)
    {
        var covered = CoveredByLargePieces(level);
        for (var i = 0; i < level.Squares.Length; i++)
        {
            var square = level.Squares[i];
            // The test does not work out what a spawner can reach; it covers the enabled squares
            // in general. A square with no piece passes if it names a field or random table or
            // lies under a large piece.
            if (square.Enabled && square.FieldGeneratorID == 0 && square.RandomGeneratorID == 0 && square.Entities.Count == 0 && !covered.Contains(i))
            {
                fail($"the square at row {(i / level.Size.Columns) + 1}, column {(i % level.Size.Columns) + 1} starts empty");
            }
        }
    }

    /// <summary>A fruit box's reference goes first in each square it covers, so a piece of the square's own would lie over it.</summary>
    private static void CheckUnderFruitBoxes(Level level, Action<string> fail)
    {
        var columns = level.Size.Columns;
        for (var i = 0; i < level.Squares.Length; i++)
        {
            // A null ReferenceToCell picks out the box itself, at its top-left square, and not a
            // reference to it.
            var box = level.Squares[i].Entities.FirstOrDefault(e => e.Kind == EntityKind.FruitBox && e.ReferenceToCell == null);
            if (box == null)
            {
                continue;
            }

            var (row, column) = (i / columns, i % columns);
            // Must precede the walk over the covered squares: a box past the right edge would wrap
            // into the next row, and one past the bottom would index beyond the array.
            if (row + box.Dimensions.Rows > level.Size.Rows || column + box.Dimensions.Columns > columns)
            {
                fail($"the fruit box at row {row + 1}, column {column + 1} runs off the board");
            }

            // Skip(1) leaves out the top-left square, which holds the box itself. A 2 x 2 box at
            // square 10 with 9 columns covers 10, 11, 19 and 20, so the last three are tested;
            // pieces with AffixStaysInCell set may remain there.
            foreach (var at in Covered(i, box, columns).Skip(1).Where(at => level.Squares[at].Entities.Any(e => !e.AffixStaysInCell)))
            {
                fail($"the square at row {(at / columns) + 1}, column {(at % columns) + 1} lies under a fruit box and cannot hold a piece of its own");
            }
        }
    }

    // A large piece's squares from its top-left one, that one first.
    private static IEnumerable<int> Covered(int anchor, Entity entity, int columns) =>
        from dr in Enumerable.Range(0, entity.Dimensions.Rows) from dc in Enumerable.Range(0, entity.Dimensions.Columns) select anchor + dc + (dr * columns);

    /// <summary>The squares a fruit box or totem spreads over from its top-left one: board building gives each its reference piece.</summary>
    private static HashSet<int> CoveredByLargePieces(Level level)
    {
        var covered = new HashSet<int>();
        for (var i = 0; i < level.Squares.Length; i++)
        {
            foreach (var e in level.Squares[i].Entities)
            {
                // The pattern binds before the &&, so both kinds must also have no reference.
                if (e.Kind is EntityKind.FruitBox or EntityKind.Totem && e.ReferenceToCell == null)
                {
                    // The edge checks for large pieces run after this, so indices past the board
                    // can get in. That does no harm, as CheckFilled only asks whether the set
                    // contains a square and never indexes with its values.
                    covered.UnionWith(Covered(i, e, level.Size.Columns));
                }
            }
        }

        return covered;
    }
}
