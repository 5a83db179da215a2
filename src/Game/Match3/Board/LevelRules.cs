using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The rules every level must meet, or the board would hang or break; a level that breaks one is refused when it loads.</summary>
public static partial class LevelRules
{
    private const int MinimumRandomTiles = 3;
    private const int MaxGoals = 2;

    public static void Check(Level level, string file)
    {
        void Fail(string rule) => throw new LevelFileException(file, 0, rule);

        var size = level.Size;
        if (size.Rows < Level.MINIMUM_SIZE.Rows || size.Columns < Level.MINIMUM_SIZE.Columns)
        {
            Fail($"the board must be at least {Level.MINIMUM_SIZE.Rows} x {Level.MINIMUM_SIZE.Columns}");
        }

        if (level.Squares.Length != size.Rows * size.Columns)
        {
            Fail("there must be one square per cell");
        }

        CheckAreas(level, Fail);
        CheckGoals(level, Fail);
        CheckGenerators(level, Fail);
        CheckPortals(level, Fail);
        CheckWalls(level, Fail);
        CheckGravityLoops(level, Fail);
        CheckFilled(level, Fail);
        CheckUnderFruitBoxes(level, Fail);
        CheckPieces(level, Fail);
        if (!level.EditorPalette.Any(e => e?.Type == Enumerations.EntityType.Tile))
        {
            Fail("the palette must hold the level's tiles");
        }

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

        if (!ids.SequenceEqual(ids.Order()))
        {
            fail("view areas must be listed lowest id first");
        }

        foreach (var area in level.ViewAreas)
        {
            var p = area.RectPosition;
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
        var random = level.GetRandomGeneratorByID(1);
        if (random == null || random.GetActiveEntities().Count(e => e.Type == Enumerations.EntityType.Tile) < MinimumRandomTiles)
        {
            fail($"the random table 1 must hold {MinimumRandomTiles} or more tiles, or a dead board cannot be shuffled");
        }

        for (var i = 0; i < level.Squares.Length; i++)
        {
            var square = level.Squares[i];
            var where = $"row {(i / level.Size.Columns) + 1}, column {(i % level.Size.Columns) + 1}";
            if (square.SpawnGeneratorID > 0 && level.GetSpawnGeneratorByID(square.SpawnGeneratorID) == null)
            {
                fail($"the square at {where} names spawn table {square.SpawnGeneratorID}, which the level does not have");
            }

            if (square.RandomGeneratorID > 0 && level.GetRandomGeneratorByID(square.RandomGeneratorID) == null)
            {
                fail($"the square at {where} names random table {square.RandomGeneratorID}, which the level does not have");
            }
        }

        foreach (var generator in level.SpawnGenerators)
        {
            if (!generator.Entities.Any(e => e.Enabled && e.Entity?.Type is Enumerations.EntityType.Tile or Enumerations.EntityType.Booster))
            {
                fail($"spawn table {generator.ID} must have an enabled tile row, or its spawners draw for ever");
            }

            foreach (var row in generator.Entities.Where(r => r.Minimum > 0 && r.Entity?.Kind != EntityKind.Budget))
            {
                fail($"spawn row '{row.Entity?.name}' has a minimum, which only budget pieces may have");
            }
        }
    }

    private static void CheckPortals(Level level, Action<string> fail)
    {
        var ends = new HashSet<Structures.Size>();
        foreach (var portal in level.Portals)
        {
            foreach (var end in new[] { portal.Entrance, portal.Exit })
            {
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
        for (var start = 0; start < level.Squares.Length; start++)
        {
            var seen = new HashSet<int>();
            var index = start;
            while (index >= 0 && level.Squares[index].Enabled)
            {
                if (!seen.Add(index))
                {
                    fail($"gravity and portals make a closed loop through row {(index / columns) + 1}, column {(index % columns) + 1}");
                }

                index = Next(level, index, rows, columns);
            }
        }
    }

    private static int Next(Level level, int index, int rows, int columns)
    {
        var (r, c) = (index / columns, index % columns);
        var portal = level.GetPortal(new Structures.Size(r, c));
        if (portal != null)
        {
            return (portal.Exit.Rows * columns) + portal.Exit.Columns;
        }

        var bias = PlayingMap.GetBias(level.Squares[index].GravityDirection);
        var (nr, nc) = (r + bias.y, c + bias.x);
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
            var box = level.Squares[i].Entities.FirstOrDefault(e => e.Kind == EntityKind.FruitBox && e.ReferenceToCell == null);
            if (box == null)
            {
                continue;
            }

            var (row, column) = (i / columns, i % columns);
            if (row + box.Dimensions.Rows > level.Size.Rows || column + box.Dimensions.Columns > columns)
            {
                fail($"the fruit box at row {row + 1}, column {column + 1} runs off the board");
            }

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
    private static HashSet<int> CoveredByLargePieces(Level level) =>
        [.. Enumerable.Range(0, level.Squares.Length).SelectMany(i => level.Squares[i].Entities
            .Where(e => e.Kind is EntityKind.FruitBox or EntityKind.Totem && e.ReferenceToCell == null)
            .SelectMany(e => Covered(i, e, level.Size.Columns)))];
}
