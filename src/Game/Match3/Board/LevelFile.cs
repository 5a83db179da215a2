/*
 * Parses level text in two stages and returns a checked Level. Parse makes one Reader for one
 * text, and Read goes through the lines once, writing simple settings straight to the level and
 * holding back what depends on the board's size, such as gravity rows, spawners and square lines.
 * Build then lays these in a fixed order: squares, gravity, spawners, square tables, and after
 * them the generators and the palette. LevelRules.Check looks over the finished level last. A rule
 * broken along the way throws a LevelFileException, so the caller gets a whole level or none.
 */
using System.Globalization;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>A level file that breaks a rule: names the file, the line where it can, and the rule.</summary>
public sealed class LevelFileException(string file, int line, string rule)
    : Exception(line > 0 ? $"{file}:{line}: {rule}" : $"{file}: {rule}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Rule { get; } = rule;
}

/// <summary>Reads the human-editable level text: settings, goals, the board as rows of characters with a legend. Fields at their defaults are left out.</summary>
public static class LevelFile
{
    /// <summary>The characters every level knows without a legend.</summary>
    public static readonly IReadOnlyDictionary<char, string[]> DefaultLegend = new Dictionary<char, string[]>
    {
        ['.'] = [RandomTile],
        ['#'] = [Hole],
        ['_'] = [],
        ['R'] = ["Red"],
        ['B'] = ["Blue"],
        ['G'] = ["Green"],
        ['W'] = ["White"],
        ['Y'] = ["Yellow"],
        ['C'] = ["Cyan"],
        ['M'] = ["Magenta"],
        ['-'] = ["RocketHorizontal"],
        ['|'] = ["RocketVertical"],
        ['o'] = ["BombVertical"],
        ['@'] = ["Bird"],
        ['*'] = ["MagicBall"],
    };

    /// <summary>
    /// This word and the next are tested before a piece is looked up, so a piece that bore either
    /// name could not be placed through the legend.
    /// </summary>
    public const string RandomTile = "random";
    public const string Hole = "hole";
    /// <summary>
    /// The table made from the 'tiles' lines. The id is taken, so 'random' lines must start at 2.
    /// </summary>
    private const int RandomTableId = 1;
    /// <summary>
    /// The table named by default spawners and by those marked with S. The reader creates it up
    /// front, so it exists even when the text has no spawn line.
    /// </summary>
    private const int SpawnTableId = 1;
    /// <summary>
    /// Where a row goes when it names no table, and the least id a row may name. That leaves 0 free
    /// to mean no table on a square.
    /// </summary>
    private const int FirstTableId = 1;
    private const string Off = "off";
    private const string TableKey = "table";

    /// <summary>
    /// Works on the text it is given; the file name serves the messages and is not opened here. The
    /// entities function answers a piece name with its piece, or with null when there is none, and
    /// the reader turns that null into an error at the right line.
    /// </summary>
    public static Level Parse(string text, string file, Func<string, Entity?> entities)
    {
        var reader = new Reader(text, file, entities);
        var level = reader.Read();
        // Runs after Build because it judges the level as a whole, with squares and tables in
        // place.
        LevelRules.Check(level, file);
        return level;
    }

    /// <summary>
    /// Keeps the state of a single parse in its fields, so it is made anew for each text. A second
    /// call to Read would add the same rows and goals to the same lists again.
    /// </summary>
    private sealed class Reader(string text, string file, Func<string, Entity?> entities)
    {
        private readonly Level level = new();
        /// <summary>
        /// A copy, so that a level's own legend entries do not leak into the shared default legend.
        /// </summary>
        private readonly Dictionary<char, string[]> legend = new(DefaultLegend);
        /// <summary>
        /// Rows keep their line numbers because their shape and symbols are checked only after the
        /// whole text has been read.
        /// </summary>
        private readonly List<(int Line, string Row)> board = [];
        private readonly List<(int Line, string Row)> gravity = [];
        private readonly List<(int Line, string Row)> spawn = [];
        private readonly List<ViewArea> areas = [];
        private readonly List<RandomGenerator.RandomGeneratorEntity> tileRows = [];
        /// <summary>
        /// Sorted by id, so the generators come out in id order whatever the order of the lines.
        /// </summary>
        private readonly SortedDictionary<int, List<RandomGenerator.RandomGeneratorEntity>> randomTables = [];
        private readonly SortedDictionary<int, List<SpawnGenerator.SpawnGeneratorEntity>> spawnTables = new() { [SpawnTableId] = [] };
        private readonly SortedDictionary<int, List<FieldSpawnGenerator.FieldSpawnGeneratorEntity>> fieldTables = [];
        private readonly SortedDictionary<int, List<GiftBoxGenerator.GiftBoxGeneratorEntity>> giftTables = [];
        /// <summary>
        /// Held until Build, since a square line may stand before the board and its cell cannot be
        /// checked until the board's size is known.
        /// </summary>
        private readonly List<(int Line, Vector2Int Cell, string Key, int Table)> squareTables = [];
        /// <summary>
        /// Null means that no palette line was seen and Build works out a palette. A palette line
        /// without pieces leaves an empty list, which is kept as it is.
        /// </summary>
        private List<Entity?>? palette;
        private int boardLine;

        /// <summary>
        /// A query that runs again at each use, so it is right only once the tile lines have been
        /// read. Entity is not null here because RandomRows gets each piece from a lookup that
        /// throws on an unknown name.
        /// </summary>
        private IEnumerable<Entity> Tiles => tileRows.Where(r => r.Enabled).Select(r => r.Entity!);

        /// <summary>
        /// While block is set, lines are rows for that list; while it is null, each line is a
        /// statement of its own. Line numbers in messages start at 1.
        /// </summary>
        public Level Read()
        {
            var lines = text.Replace("\r", "").Split('\n');
            List<(int, string)>? block = null;
            for (var i = 0; i < lines.Length; i++)
            {
                var number = i + 1;
                var raw = lines[i];
                var line = StripComment(raw).TrimEnd();
                // A block ends only at an unindented line whose first word is a keyword. An
                // indented line is therefore always a row, even if it reads like a keyword, and a
                // legend entry directly after a board needs a 'legend' line between them or it
                // would be taken as a row. The length test also protects raw[0], as line is never
                // longer than raw.
                if (block != null && line.Length > 0 && !char.IsWhiteSpace(raw[0]) && IsKeyword(line))
                {
                    block = null;
                }

                if (block != null)
                {
                    // Blank and comment-only lines do not count as rows. Trimming drops the
                    // indentation, so column 0 is the first visible character, and a space cannot
                    // serve as a cell at either end of a row.
                    if (line.Trim().Length > 0)
                    {
                        block.Add((number, line.Trim()));
                    }

                    continue;
                }

                if (line.Trim().Length == 0)
                {
                    continue;
                }

                // The board, gravity and spawners statements return their list, which opens a
                // block; the others return null.
                block = Statement(number, line.Trim());
            }

            return Build();
        }

        /// <summary>
        /// Cuts at the first pair of slashes anywhere in the line, so two slashes cannot stand side
        /// by side in a row or a name.
        /// </summary>
        private static string StripComment(string line)
        {
            var hash = line.IndexOf("//", StringComparison.Ordinal);
            return hash >= 0 ? line[..hash] : line;
        }

        /// <summary>
        /// Must hold the same words as the cases in Statement. A word missing here would not end a
        /// block, and its line would be swallowed as a row of the board.
        /// </summary>
        private static readonly HashSet<string> Keywords =
        [
            "level", "moves", "time", "goal", "tiles", "board", "legend", "gravity", "spawners", "area", "portal", "wall",
            "spawn", "set", "type", "difficulty", "crowns", "name", "field", "step", "designer", "revision", "square", "gift",
            "random", "palette", "playalong",
        ];

        private static bool IsKeyword(string line) => Keywords.Contains(line.Split(' ', 2)[0]);

        /// <summary>
        /// Applies one trimmed, non-empty line. Words are split on spaces, with a run of spaces
        /// counting as one, and args leaves out the keyword, so args[0] is the first value.
        /// </summary>
        private List<(int, string)>? Statement(int number, string line)
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var args = words[1..];
            switch (words[0])
            {
                case "level":
                    level.Identification.LevelNumber = Int(args, 0, number);
                    return null;
                case "designer":
                    level.Identification.DesignerID = Count(args, 0, number, "a designer id");
                    return null;
                case "revision":
                    level.Identification.RevisionNumber = Count(args, 0, number, "a revision");
                    return null;
                case "moves":
                    // 'moves' and 'time' write the same two fields, so a level has one limit and
                    // the last of these lines in the text decides it.
                    level.LimitType = Enumerations.Limit.MOVES;
                    level.LimitCount = Int(args, 0, number);
                    return null;
                case "time":
                    level.LimitType = Enumerations.Limit.TIME;
                    level.LimitCount = Int(args, 0, number);
                    return null;
                case "goal":
                    level.Conditions.Add(Goal(args, number));
                    return null;
                case "tiles":
                    tileRows.AddRange(RandomRows(args, number));
                    return null;
                case "random":
                    // The id is read before args is sliced, so a line with no id is reported as a
                    // missing value and does not fail on the slice.
                    var randomId = Count(args, 0, number, "a table id");
                    if (randomId <= RandomTableId)
                    {
                        throw new LevelFileException(file, number, $"random table {RandomTableId} is the 'tiles' line: another random table has an id of {RandomTableId + 1} or more");
                    }

                    TableOf(randomTables, randomId).AddRange(RandomRows(args[1..], number));
                    return null;
                case "palette":
                    (palette ??= []).AddRange(args.Select(a => Entity(a, number)));
                    return null;
                case "playalong":
                    PlayAlong(args, number);
                    return null;
                case "board":
                    // Kept for the error about the board's size, which concerns the whole block.
                    // The list returned is the reader's own, so a second 'board' line goes on
                    // adding rows to the first.
                    boardLine = number;
                    return board;
                case "gravity":
                    return gravity;
                case "spawners":
                    return spawn;
                case "legend":
                    // Opens no block: the entries that follow are read as statements. What the
                    // line does is end a board, gravity or spawners block that stands before it.
                    return null;
                case "area":
                    areas.Add(Area(args, number));
                    return null;
                case "portal":
                    level.Portals.Add(Portal(args, number));
                    return null;
                case "wall":
                    // Four numbers: column and row of one cell, then column and row of its
                    // neighbour.
                    level.Walls.Add(new Level.Wall(Cell(args, 0, number), Cell(args, 2, number)));
                    return null;
                case "spawn":
                    var (spawnRow, spawnId) = SpawnRow(args, number);
                    TableOf(spawnTables, spawnId).Add(spawnRow);
                    return null;
                case "field":
                    // The row is made here, with its concrete type and its piece, so an unknown
                    // piece is reported before any mistake in the options.
                    var (fieldRow, fieldId) = WaveRow(args, number, "field", new FieldSpawnGenerator.FieldSpawnGeneratorEntity { Entity = Entity(Arg(args, 0, number), number), Enabled = true });
                    TableOf(fieldTables, fieldId).Add(fieldRow);
                    return null;
                case "gift":
                    var (giftRow, giftId) = WaveRow(args, number, "gift", new GiftBoxGenerator.GiftBoxGeneratorEntity { Entity = Entity(Arg(args, 0, number), number), Enabled = true });
                    TableOf(giftTables, giftId).Add(giftRow);
                    return null;
                case "square":
                    SquareTables(args, number);
                    return null;
                case "set":
                    Set(Arg(args, 0, number), Arg(args, 1, number), number);
                    return null;
                case "type":
                    level.LevelType = Enum<Enumerations.LevelType>(Arg(args, 0, number), number);
                    return null;
                case "difficulty":
                    level.DifficultyType = Enum<Enumerations.DifficultyType>(Arg(args, 0, number), number);
                    return null;
                case "crowns":
                    (level.FirstCrownScore, level.SecondCrownScore, level.ThirdCrownScore) = (Int(args, 0, number), Int(args, 1, number), Int(args, 2, number));
                    return null;
                case "name":
                    // The words are joined with single spaces, so a run of spaces inside a name
                    // shrinks to one.
                    level.name = string.Join(' ', args);
                    return null;
                case "step":
                    (level.Tutorial ??= new Tutorial()).Steps.Add(TutorialStepLine.Parse(args, rule => throw new LevelFileException(file, number, rule)));
                    return null;
            }

            // Reached only when the first word is no keyword. Both 'X = Red' and 'X=Red' pass,
            // with X a single character. Several names may follow, or none, which makes X an empty
            // cell.
            if (line.Length >= 3 && line[1] == ' ' && line[2] == '=' || (line.Length >= 2 && line[1] == '='))
            {
                var symbol = line[0];
                var names = line[(line.IndexOf('=') + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                foreach (var name in names)
                {
                    if (name != RandomTile && name != Hole)
                    {
                        // Looked up only so that an unknown piece is reported at the legend line,
                        // even if the board never uses the symbol. The piece itself is fetched
                        // again in FillSquares.
                        Entity(name, number);
                    }
                }

                // Replaces the default meaning of a symbol such as R for this level. The board is
                // filled after the last line has been read, so an entry may also stand below the
                // board.
                legend[symbol] = names;
                return null;
            }

            throw new LevelFileException(file, number, $"unknown line '{line}'");
        }

        /// <summary>
        /// Runs once, after the last line, and its order matters. The checks on the board come
        /// first because the later index sums rely on a full rectangle, the default spawners need
        /// to know which cells are holes, and the square lines come after both so that they have
        /// the last word.
        /// </summary>
        private Level Build()
        {
            if (board.Count == 0)
            {
                throw new LevelFileException(file, 0, "there is no board");
            }

            var columns = board[0].Row.Length;
            // The first row sets the width. When no row differs, FirstOrDefault gives an empty
            // tuple whose Row is null, which is what the test below looks for.
            var ragged = board.FirstOrDefault(r => r.Row.Length != columns);
            if (ragged.Row != null)
            {
                throw new LevelFileException(file, ragged.Line, $"every board row must have {columns} cells, this one has {ragged.Row.Length}");
            }

            var rows = board.Count;
            if (rows < Level.MINIMUM_SIZE.Rows || columns < Level.MINIMUM_SIZE.Columns)
            {
                throw new LevelFileException(file, boardLine, $"the board must be at least {Level.MINIMUM_SIZE.Rows} rows by {Level.MINIMUM_SIZE.Columns} columns (use holes for smaller shapes), it is {rows} by {columns}");
            }

            // One square per cell, row by row: row r, column c is at r * columns + c, so on a
            // board 9 wide row 2, column 3 is at 21. The array and the size are both set before
            // FillSquares, which edits the squares in place.
            level.Squares = new Level.Square[rows * columns];
            level.Size = new Structures.Size(rows, columns);
            FillSquares(rows, columns);
            ApplyGravity(rows, columns);
            ApplySpawners(rows, columns);
            ApplySquareTables(rows, columns);
            // A text without area lines still gets one view area, with the type's default place
            // and size.
            level.ViewAreas = areas.Count > 0 ? areas : [new ViewArea()];
            // Finds the lowest table in which nothing is switched on, such as a bare 'random 2' or
            // one that starts with 'off'. A default pair has a null Value, so null means there is
            // no such table. The error has no line number because a table may be spread over
            // several lines.
            var idle = randomTables.FirstOrDefault(t => !t.Value.Any(r => r.Enabled));
            if (idle.Value != null)
            {
                throw new LevelFileException(file, 0, $"random table {idle.Key} needs a piece that is on");
            }

            // The tiles always become table 1, even when there are none, so a square marked random
            // has a table to name. The others follow with ids of 2 or more.
            level.RandomGenerators =
            [
                new RandomGenerator { ID = RandomTableId, Entities = [.. tileRows] },
                .. randomTables.Select(t => new RandomGenerator { ID = t.Key, Entities = t.Value }),
            ];

            // Every spawn and field table starts with the level's tiles; a row naming a piece the table has already
            // takes that row's place, so a tile's numbers can be set or the tile turned off for one table.
            level.SpawnGenerators = [.. spawnTables.Select(t => new SpawnGenerator { ID = t.Key, Entities = Merge([.. Tiles.Select(e => new SpawnGenerator.SpawnGeneratorEntity(e, true))], t.Value) })];
            // New tile rows are made for each table, so tables do not share row objects. Unlike
            // spawn table 1, a field table exists only if some field line names it.
            level.FieldSpawnGenerators = [.. fieldTables.Select(t => new FieldSpawnGenerator { ID = t.Key, Entities = Merge([.. Tiles.Select(e => new FieldSpawnGenerator.FieldSpawnGeneratorEntity { Entity = e, Enabled = true })], t.Value) })];

            // Gift-box tables hold only the rows written for them.
            level.GiftBoxGenerators = [.. giftTables.Select(t => new GiftBoxGenerator { ID = t.Key, Entities = Merge([], t.Value) })];

            // Boosters laid on the board join the tiles, so a level with a magic ball on it may charge the joker.
            level.EditorPalette = palette ?? [.. Tiles, .. level.Squares.SelectMany(s => s.Entities).Where(e => e.Type == Enumerations.EntityType.Booster).Distinct()];
            // Comes at the end so that it sees the squares with their pieces, gravity and table
            // ids already set.
            level.ReviewSquares();
            return level;
        }

        /// <summary>
        /// Creates the table at its first mention, so several lines with one id add to the same
        /// table in the order of the text.
        /// </summary>
        private static List<T> TableOf<T>(SortedDictionary<int, List<T>> tables, int id)
        {
            if (!tables.TryGetValue(id, out var rows))
            {
                tables[id] = rows = [];
            }

            return rows;
        }

        /// <summary>
        /// Changes start and returns it. A written row takes the whole place of the first row with
        /// the same piece, and their options are not combined. With tiles Red and Blue, 'spawn Red
        /// max 4' followed by 'spawn Red min 1' leaves Red in first place with only min 1 set,
        /// while 'spawn Bird' goes to the end.
        /// </summary>
        private static List<TRow> Merge<TRow>(List<TRow> start, List<TRow> written)
            where TRow : class
        {
            foreach (var row in written)
            {
                var at = start.FindIndex(r => EntityOf(r) == EntityOf(row));
                if (at >= 0)
                {
                    start[at] = row;
                }
                else
                {
                    start.Add(row);
                }
            }

            return start;
        }

        /// <summary>
        /// Field and gift rows share the base GeneratorRow, while spawn rows are a type of their
        /// own. A further row type needs an arm here: without one its rows would all count as
        /// having the same null piece, and Merge would let each replace the last.
        /// </summary>
        private static Entity? EntityOf<TRow>(TRow row) => row switch
        {
            SpawnGenerator.SpawnGeneratorEntity s => s.Entity,
            GeneratorRow g => g.Entity,
            _ => null,
        };

        /// <summary>The square lines name a square's tables after the board, the spawners and the gravity have been laid.</summary>
        private void ApplySquareTables(int rows, int columns)
        {
            // Entries are applied in the order of the text, so the later of two for the same
            // square and table kind wins. An id of 0 undoes what was laid before: 'square 3 0
            // spawn 0' takes the spawner away from column 3, row 0.
            foreach (var (line, cell, key, table) in squareTables)
            {
                if (cell.x < 0 || cell.y < 0 || cell.x >= columns || cell.y >= rows)
                {
                    throw new LevelFileException(file, line, $"square {cell.x} {cell.y} is not on the board of {columns} columns by {rows} rows");
                }

                var square = level.GetSquare(cell.x, cell.y);
                switch (key)
                {
                    case "spawn":
                        square.SpawnGeneratorID = table;
                        break;
                    case "field":
                        square.FieldGeneratorID = table;
                        break;
                    case "gift":
                        square.GiftBoxGeneratorID = table;
                        break;
                    // Only 'random' arrives here, because SquareTables lets no other key through.
                    default:
                        square.RandomGeneratorID = table;
                        break;
                }
            }
        }

        /// <summary>
        /// Turns each symbol into the square it stands for. The names of one symbol add up: it can
        /// mark a random tile and place pieces too, and the pieces are added in the order of the
        /// legend. A symbol with no names leaves the square as it was made.
        /// </summary>
        private void FillSquares(int rows, int columns)
        {
            for (var r = 0; r < rows; r++)
            {
                var (line, row) = board[r];
                for (var c = 0; c < columns; c++)
                {
                    var symbol = row[c];
                    if (!legend.TryGetValue(symbol, out var names))
                    {
                        // Columns in this message count from 1, for a reader with an editor,
                        // whereas the cells written in the text count from 0.
                        throw new LevelFileException(file, line, $"'{symbol}' in column {c + 1} is not in the legend");
                    }

                    var square = level.Squares[(r * columns) + c];
                    foreach (var name in names)
                    {
                        if (name == Hole)
                        {
                            square.Enabled = false;
                        }
                        else if (name == RandomTile)
                        {
                            square.RandomGeneratorID = RandomTableId;
                        }
                        else
                        {
                            // Names from the default legend are looked up here for the first time,
                            // so one that has no piece is an error only when the board uses its
                            // symbol, and is reported at that board row.
                            square.Entities.Add(Entity(name, line));
                        }
                    }
                }
            }
        }

        private void ApplyGravity(int rows, int columns)
        {
            // Without a gravity block the squares keep the direction they were made with.
            if (gravity.Count == 0)
            {
                return;
            }

            // Has to come before the loops, which index the block by the board's own rows and
            // columns.
            CheckShape(gravity, rows, columns, "gravity");
            for (var r = 0; r < rows; r++)
            {
                for (var c = 0; c < columns; c++)
                {
                    level.Squares[(r * columns) + c].GravityDirection = gravity[r].Row[c] switch
                    {
                        '^' => Enumerations.eCellDirection.UP,
                        '<' => Enumerations.eCellDirection.LEFT,
                        '>' => Enumerations.eCellDirection.RIGHT,
                        'v' or '.' => Enumerations.eCellDirection.DOWN,
                        var other => throw new LevelFileException(file, gravity[r].Line, $"gravity '{other}' is not one of v ^ < > ."),
                    };
                }
            }
        }

        /// <summary>By default the first enabled cell from the top of each column spawns; a spawner block marks them with S.</summary>
        private void ApplySpawners(int rows, int columns)
        {
            // A block replaces the default completely, so a column without an S gets no spawner.
            // Only a capital S counts; any other character just fills its cell.
            if (spawn.Count > 0)
            {
                CheckShape(spawn, rows, columns, "spawners");
                for (var r = 0; r < rows; r++)
                {
                    for (var c = 0; c < columns; c++)
                    {
                        if (spawn[r].Row[c] == 'S')
                        {
                            level.Squares[(r * columns) + c].SpawnGeneratorID = SpawnTableId;
                        }
                    }
                }

                return;
            }

            // Looks down each column and stops at the first cell that is not a hole. With holes in
            // rows 0 and 1 the spawner goes to row 2, and a column made only of holes gets none.
            for (var c = 0; c < columns; c++)
            {
                for (var r = 0; r < rows; r++)
                {
                    var square = level.Squares[(r * columns) + c];
                    if (square.Enabled)
                    {
                        square.SpawnGeneratorID = SpawnTableId;
                        break;
                    }
                }
            }
        }

        /// <summary>
        /// The caller must pass a block with at least one row, as the first row's line number is
        /// used to report a wrong row count.
        /// </summary>
        private void CheckShape(List<(int Line, string Row)> block, int rows, int columns, string what)
        {
            if (block.Count != rows)
            {
                throw new LevelFileException(file, block[0].Line, $"the {what} block must have {rows} rows like the board, it has {block.Count}");
            }

            var bad = block.FirstOrDefault(b => b.Row.Length != columns);
            if (bad.Row != null)
            {
                throw new LevelFileException(file, bad.Line, $"every {what} row must have {columns} cells");
            }
        }

        private Level.Portal Portal(string[] args, int number)
        {
            // The keyword is not in args, so in 'portal 3 0 -> 1 5 hidden' the arrow is at index
            // 2, the exit starts at 3 and the options start at 5.
            var arrow = Array.IndexOf(args, "->");
            if (arrow != 2 || args.Length < 5)
            {
                throw new LevelFileException(file, number, "a portal is written 'portal COLUMN ROW -> COLUMN ROW [hidden] [spawner]'");
            }

            var entrance = Cell(args, 0, number);
            var exit = Cell(args, 3, number);
            // The search starts after both cells and gives -1 when there is no 'id', even if args
            // ends at 5. Without one, the portal's id is the number of portals read before it: 0,
            // then 1, then 2.
            var id = Array.IndexOf(args, "id", 5);
            // The text gives column before row, while Size takes rows first, so y goes before x:
            // 'portal 3 0 -> 1 5' becomes Size(0, 3) and Size(5, 1).
            return new Level.Portal(new Structures.Size(entrance.y, entrance.x), new Structures.Size(exit.y, exit.x))
            {
                ID = id > 0 ? Count(args, id + 1, number, "a portal id") : level.Portals.Count,
                IsVisible = !args.Contains("hidden"),
                PerceiveAsSpawner = args.Contains("spawner"),
            };
        }

        /// <summary>
        /// A camera area: its id and top-left cell, its size in columns and rows when it is larger than the least, and
        /// the colour of its frame in the level tools as #RRGGBB or #RRGGBBAA.
        /// </summary>
        private ViewArea Area(string[] args, int number)
        {
            // The colour is taken off the end first, so that the words left are either three (id,
            // column, row) or five (with a size).
            var colour = args.Length > 0 && args[^1].StartsWith('#') ? args[^1] : null;
            var place = colour == null ? args : args[..^1];
            if (place.Length is not (3 or 5))
            {
                throw new LevelFileException(file, number, "an area is written 'area ID COLUMN ROW [COLUMNS ROWS] [#COLOUR]'");
            }

            var area = new ViewArea(Int(place, 1, number), Int(place, 2, number)) { ID = Int(place, 0, number) };
            if (place.Length == 5)
            {
                // The size is also written columns first and has to be turned round: 'area 1 0 2
                // 10 12' covers 10 columns and 12 rows, which is Size(12, 10).
                var size = new Structures.Size(Int(place, 4, number), Int(place, 3, number));
                if (size.Rows < Level.MINIMUM_SIZE.Rows || size.Columns < Level.MINIMUM_SIZE.Columns)
                {
                    throw new LevelFileException(file, number, $"an area covers at least {Level.MINIMUM_SIZE.Columns} columns by {Level.MINIMUM_SIZE.Rows} rows, this one {size.Columns} by {size.Rows}");
                }

                area.RectSize = size;
            }

            if (colour != null)
            {
                // The length is tested first, so only a # with six or eight characters after it
                // reaches TryFromHex, whatever other forms that method may read.
                area.m_borderColor = colour.Length is 7 or 9 && Glimmerdale.Engine.Color.TryFromHex(colour, out var frame)
                    ? frame
                    : throw new LevelFileException(file, number, $"'{colour}' is not a colour: write #RRGGBB or #RRGGBBAA");
            }

            return area;
        }

        /// <summary>A goal: a piece, how many (1 when left out), and 'fieldcount' to keep the goal's field-count switch on.</summary>
        private Condition Goal(string[] args, int number)
        {
            // Reading the piece first also guards the slice below: a goal line with nothing after
            // it is reported as a missing value.
            var goal = new Condition(Entity(Arg(args, 0, number), number));
            var rest = args[1..];
            // The switch is taken off the end first, so what remains is at most one word, the
            // count.
            if (rest.Length > 0 && rest[^1] == "fieldcount")
            {
                goal.UseFieldCount = true;
                rest = rest[..^1];
            }

            if (rest.Length > 1)
            {
                throw new LevelFileException(file, number, "a goal is written 'goal PIECE [COUNT] [fieldcount]'");
            }

            if (rest.Length == 1)
            {
                goal.Count = Int(rest, 0, number);
            }

            return goal;
        }

        /// <summary>Pieces of a random table in order; those after 'off' are kept in the table but never drawn.</summary>
        private List<RandomGenerator.RandomGeneratorEntity> RandomRows(string[] args, int number)
        {
            // The switch starts on for each line, so 'off' reaches only to the end of its own
            // line: 'tiles Red Blue off Green' keeps Red and Blue on and Green off, and a second
            // 'tiles' line starts on again.
            var on = true;
            var rows = new List<RandomGenerator.RandomGeneratorEntity>();
            foreach (var word in args)
            {
                if (word == Off)
                {
                    on = false;
                    continue;
                }

                rows.Add(new RandomGenerator.RandomGeneratorEntity(Entity(word, number), on));
            }

            return rows;
        }

        /// <summary>'playalong before PIECE [PERCENT]' or 'playalong after PIECE [PERCENT]': the two play-along lists, in order.</summary>
        private void PlayAlong(string[] args, int number)
        {
            var list = Arg(args, 0, number) switch
            {
                "before" => level.PrePlayAlong,
                "after" => level.PostPlayAlong,
                _ => throw new LevelFileException(file, number, "a play-along line is written 'playalong before PIECE [PERCENT]' or 'playalong after PIECE [PERCENT]'"),
            };

            if (args.Length > 3)
            {
                throw new LevelFileException(file, number, "a play-along line is written 'playalong before PIECE [PERCENT]' or 'playalong after PIECE [PERCENT]'");
            }

            // The words are the side, the piece and the percent, which is 0 when left out. Both 0
            // and 100 are allowed.
            var percent = args.Length > 2 ? Int(args, 2, number) : 0;
            if (percent is < 0 or > 100)
            {
                throw new LevelFileException(file, number, $"a play-along percent is 0 to 100, not {percent}");
            }

            list.Add(new Level.PlayAlongEntity(Entity(Arg(args, 1, number), number), percent));
        }

        /// <summary>'square COLUMN ROW [spawn N] [field N] [gift N] [random N]': the tables one square names (0 for none).</summary>
        private void SquareTables(string[] args, int number)
        {
            // Two words for the cell and then pairs, so the count is even and at least 4. 'square
            // 3 0 spawn 2 random 0' has six words and stores two entries for the same cell.
            if (args.Length < 4 || args.Length % 2 != 0)
            {
                throw new LevelFileException(file, number, "a square line is written 'square COLUMN ROW [spawn N] [field N] [gift N] [random N]'");
            }

            var cell = Cell(args, 0, number);
            for (var i = 2; i < args.Length; i += 2)
            {
                if (args[i] is not ("spawn" or "field" or "gift" or "random"))
                {
                    throw new LevelFileException(file, number, $"a square names its spawn, field, gift and random tables, not '{args[i]}'");
                }

                // Whether the cell lies on the board is checked in ApplySquareTables; the line
                // number is kept so that the error can still point here.
                squareTables.Add((number, cell, args[i], Count(args, i + 1, number, "a table id")));
            }
        }

        private (SpawnGenerator.SpawnGeneratorEntity Row, int Table) SpawnRow(string[] args, int number)
        {
            var row = new SpawnGenerator.SpawnGeneratorEntity(Entity(Arg(args, 0, number), number), true);
            // Each option replaces the row with a changed copy, which comes back through ref. The
            // last arm is meant for 'off', the only other word RowOptions passes on. A key added
            // to the list but not to the switch would end up there and turn the row off.
            var table = RowOptions(args, number, "spawn", ["min", "max", "probability", "single"], ref row, (r, key, value) => key switch
            {
                "min" => r with { Minimum = value },
                "max" => r with { Maximum = value },
                "probability" => r with { Probability = value },
                "single" => r with { SingleSpawnMax = value },
                _ => r with { Enabled = false },
            });
            return (row, table);
        }

        /// <summary>A row of a field generator's or a gift box's table: a booster's waves, counted in moves.</summary>
        private (TRow Row, int Table) WaveRow<TRow>(string[] args, int number, string kind, TRow row)
            where TRow : GeneratorRow
        {
            // The copy made by 'with' keeps the concrete type, so a gift row stays a gift row
            // although the options are those of the base. The last arm stands for 'off' here too,
            // so the list of keys and the arms must change together.
            var table = RowOptions(args, number, kind, ["every", "start", "amount", "probability", "min", "max", "single"], ref row, (r, key, value) => key switch
            {
                "every" => r with { Duration = value },
                "start" => r with { StartValue = value },
                "amount" => r with { Amount = value },
                "probability" => r with { Probability = value },
                "min" => r with { Minimum = value },
                "max" => r with { Maximum = value },
                "single" => r with { SingleSpawnMax = value },
                _ => r with { Enabled = false },
            });
            return (row, table);
        }

        /// <summary>
        /// The words after a table row's piece: each key with its number, 'table N' for a table other than the first, and
        /// 'off' for a row the table keeps but never uses.
        /// </summary>
        private int RowOptions<TRow>(string[] args, int number, string kind, string[] keys, ref TRow row, Func<TRow, string, int, TRow> apply)
        {
            // Starts at 1 because args[0] is the piece. In 'spawn Red max 4 table 2' the loop
            // reads max, steps over 4, reads table, steps over 2, and returns 2 with Maximum set
            // to 4. When a key is repeated, the last one counts.
            var table = FirstTableId;
            for (var i = 1; i < args.Length; i++)
            {
                var key = args[i];
                if (key == Off)
                {
                    row = apply(row, Off, 0);
                }
                else if (key == TableKey)
                {
                    // Moving the index on takes the value out of the loop's way. If nothing
                    // follows the key, Arg reports a missing value.
                    table = Count(args, ++i, number, "a table id");
                    if (table < FirstTableId)
                    {
                        throw new LevelFileException(file, number, $"a table id is {FirstTableId} or more");
                    }
                }
                else if (keys.Contains(key))
                {
                    // The keys check above decides what apply can see, so the switches in the
                    // callers need no error case of their own.
                    row = apply(row, key, Int(args, ++i, number));
                }
                else
                {
                    throw new LevelFileException(file, number, $"{kind} rows know {string.Join(", ", keys)}, {TableKey} and {Off}, not '{key}'");
                }
            }

            return table;
        }

        private void Set(string field, string value, int number)
        {
            // Finds the field by reflection. GetField sees public fields only, not properties, and
            // the case must match, so renaming such a field in Level breaks the texts that set it.
            var info = typeof(Level).GetField(field);
            if (info == null || !(info.FieldType == typeof(int) || info.FieldType == typeof(bool)))
            {
                throw new LevelFileException(file, number, $"'{field}' is not a number or switch of a level");
            }

            // Declared as object because the branches give a bool and an int, and SetValue needs a
            // boxed value of the field's exact kind.
            object parsed = info.FieldType == typeof(bool)
                ? bool.TryParse(value, out var b) ? b : throw new LevelFileException(file, number, $"'{value}' is not true or false")
                : int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new LevelFileException(file, number, $"'{value}' is not a whole number");
            info.SetValue(level, parsed);
        }

        /// <summary>
        /// Names become pieces for the whole reader here, so the code that places them can count on
        /// getting one.
        /// </summary>
        private Entity Entity(string name, int number) =>
            entities(name) ?? throw new LevelFileException(file, number, $"there is no piece called '{name}'");

        /// <summary>A whole number of 0 or more: an id, a designer, a revision.</summary>
        private int Count(string[] args, int index, int number, string what)
        {
            var value = Int(args, index, number);
            return value >= 0 ? value : throw new LevelFileException(file, number, $"{what} is 0 or more, not {value}");
        }

        /// <summary>
        /// Column first, then row, so x is the column and y the row.
        /// </summary>
        private Vector2Int Cell(string[] args, int index, int number) => new(Int(args, index, number), Int(args, index + 1, number));

        private string Arg(string[] args, int index, int number) =>
            index < args.Length ? args[index] : throw new LevelFileException(file, number, "a value is missing");

        /// <summary>
        /// Parsed with the invariant culture, so a text reads the same on any machine. A number too
        /// large for an int fails like a word does and gets the same message.
        /// </summary>
        private int Int(string[] args, int index, int number) =>
            int.TryParse(Arg(args, index, number), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw new LevelFileException(file, number, $"'{args[index]}' is not a whole number");

        /// <summary>
        /// Upper and lower case are treated alike, and the message lists the names that would do.
        /// System.Enum is written in full because inside this class plain Enum means this method.
        /// </summary>
        private T Enum<T>(string value, int number)
            where T : struct, System.Enum =>
            System.Enum.TryParse<T>(value, true, out var parsed) ? parsed : throw new LevelFileException(file, number, $"'{value}' is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
    }
}
