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

    public const string RandomTile = "random";
    public const string Hole = "hole";
    private const int RandomTableId = 1;
    private const int SpawnTableId = 1;
    private const int FieldTableId = 1;

    public static Level Parse(string text, string file, Func<string, Entity?> entities)
    {
        var reader = new Reader(text, file, entities);
        var level = reader.Read();
        LevelRules.Check(level, file);
        return level;
    }

    private sealed class Reader(string text, string file, Func<string, Entity?> entities)
    {
        private readonly Level level = new();
        private readonly Dictionary<char, string[]> legend = new(DefaultLegend);
        private readonly List<(int Line, string Row)> board = [];
        private readonly List<(int Line, string Row)> gravity = [];
        private readonly List<(int Line, string Row)> spawn = [];
        private readonly List<ViewArea> areas = [];
        private readonly List<SpawnGenerator.SpawnGeneratorEntity> extraSpawnRows = [];
        private readonly List<Entity> tiles = [];
        private readonly List<FieldSpawnGenerator.FieldSpawnGeneratorEntity> fieldRows = [];
        private int boardLine;

        public Level Read()
        {
            var lines = text.Replace("\r", "").Split('\n');
            List<(int, string)>? block = null;
            for (var i = 0; i < lines.Length; i++)
            {
                var number = i + 1;
                var raw = lines[i];
                var line = StripComment(raw).TrimEnd();
                if (block != null && line.Length > 0 && !char.IsWhiteSpace(raw[0]) && IsKeyword(line))
                {
                    block = null;
                }

                if (block != null)
                {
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

                block = Statement(number, line.Trim());
            }

            return Build();
        }

        private static string StripComment(string line)
        {
            var hash = line.IndexOf("//", StringComparison.Ordinal);
            return hash >= 0 ? line[..hash] : line;
        }

        private static readonly HashSet<string> Keywords =
        [
            "level", "moves", "time", "goal", "tiles", "board", "legend", "gravity", "spawners", "area", "portal", "wall",
            "spawn", "set", "type", "difficulty", "crowns", "name", "field", "step",
        ];

        private static bool IsKeyword(string line) => Keywords.Contains(line.Split(' ', 2)[0]);

        private List<(int, string)>? Statement(int number, string line)
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var args = words[1..];
            switch (words[0])
            {
                case "level":
                    level.Identification = new Level.Signature { LevelNumber = Int(args, 0, number) };
                    return null;
                case "moves":
                    level.LimitType = Enumerations.Limit.MOVES;
                    level.LimitCount = Int(args, 0, number);
                    return null;
                case "time":
                    level.LimitType = Enumerations.Limit.TIME;
                    level.LimitCount = Int(args, 0, number);
                    return null;
                case "goal":
                    var goal = Entity(Arg(args, 0, number), number);
                    level.Conditions.Add(new Condition(goal, args.Length > 1 ? Int(args, 1, number) : 1));
                    return null;
                case "tiles":
                    tiles.AddRange(args.Select(a => Entity(a, number)));
                    return null;
                case "board":
                    boardLine = number;
                    return board;
                case "gravity":
                    return gravity;
                case "spawners":
                    return spawn;
                case "legend":
                    return null;
                case "area":
                    areas.Add(new ViewArea(Int(args, 1, number), Int(args, 2, number)) { ID = Int(args, 0, number) });
                    return null;
                case "portal":
                    level.Portals.Add(Portal(args, number));
                    return null;
                case "wall":
                    level.Walls.Add(new Level.Wall(Cell(args, 0, number), Cell(args, 2, number)));
                    return null;
                case "spawn":
                    extraSpawnRows.Add(SpawnRow(args, number));
                    return null;
                case "field":
                    fieldRows.Add(FieldRow(args, number));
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
                    level.name = string.Join(' ', args);
                    return null;
                case "step":
                    (level.Tutorial ??= new Tutorial()).Steps.Add(TutorialStepLine.Parse(args, rule => throw new LevelFileException(file, number, rule)));
                    return null;
            }

            if (line.Length >= 3 && line[1] == ' ' && line[2] == '=' || (line.Length >= 2 && line[1] == '='))
            {
                var symbol = line[0];
                var names = line[(line.IndexOf('=') + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                foreach (var name in names)
                {
                    if (name != RandomTile && name != Hole)
                    {
                        Entity(name, number);
                    }
                }

                legend[symbol] = names;
                return null;
            }

            throw new LevelFileException(file, number, $"unknown line '{line}'");
        }

        private Level Build()
        {
            if (board.Count == 0)
            {
                throw new LevelFileException(file, 0, "there is no board");
            }

            var columns = board[0].Row.Length;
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

            level.Squares = new Level.Square[rows * columns];
            level.Size = new Structures.Size(rows, columns);
            FillSquares(rows, columns);
            ApplyGravity(rows, columns);
            ApplySpawners(rows, columns);
            level.ViewAreas = areas.Count > 0 ? areas : [new ViewArea()];
            level.RandomGenerators = [new RandomGenerator { ID = RandomTableId, Entities = tiles.Select(t => new RandomGenerator.RandomGeneratorEntity(t, true)).ToList() }];
            var spawnRows = tiles.Select(t => new SpawnGenerator.SpawnGeneratorEntity(t, true)).Concat(extraSpawnRows).ToList();
            level.SpawnGenerators = [new SpawnGenerator { ID = SpawnTableId, Entities = spawnRows }];
            level.FieldSpawnGenerators = fieldRows.Count == 0 ? [] :
                [new FieldSpawnGenerator { ID = FieldTableId, Entities = [.. tiles.Select(t => new FieldSpawnGenerator.FieldSpawnGeneratorEntity { Entity = t, Enabled = true }), .. fieldRows] }];
            // Boosters laid on the board join the tiles, so a level with a magic ball on it may charge the joker.
            level.EditorPalette = [.. tiles, .. level.Squares.SelectMany(s => s.Entities).Where(e => e.Type == Enumerations.EntityType.Booster).Distinct()];
            level.ReviewSquares();
            return level;
        }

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
                            square.Entities.Add(Entity(name, line));
                        }
                    }
                }
            }
        }

        private void ApplyGravity(int rows, int columns)
        {
            if (gravity.Count == 0)
            {
                return;
            }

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
            var arrow = Array.IndexOf(args, "->");
            if (arrow != 2 || args.Length < 5)
            {
                throw new LevelFileException(file, number, "a portal is written 'portal COLUMN ROW -> COLUMN ROW [hidden] [spawner]'");
            }

            var entrance = Cell(args, 0, number);
            var exit = Cell(args, 3, number);
            return new Level.Portal(new Structures.Size(entrance.y, entrance.x), new Structures.Size(exit.y, exit.x))
            {
                ID = level.Portals.Count,
                IsVisible = !args.Contains("hidden"),
                PerceiveAsSpawner = args.Contains("spawner"),
            };
        }

        private SpawnGenerator.SpawnGeneratorEntity SpawnRow(string[] args, int number)
        {
            var row = new SpawnGenerator.SpawnGeneratorEntity(Entity(Arg(args, 0, number), number), true);
            for (var i = 1; i + 1 < args.Length; i += 2)
            {
                var value = Int(args, i + 1, number);
                row = args[i] switch
                {
                    "min" => row with { Minimum = value },
                    "max" => row with { Maximum = value },
                    "probability" => row with { Probability = value },
                    "single" => row with { SingleSpawnMax = value },
                    var other => throw new LevelFileException(file, number, $"spawn rows know min, max, probability and single, not '{other}'"),
                };
            }

            return row;
        }

        /// <summary>A row of the field generators' table: a booster's waves, counted in moves.</summary>
        private FieldSpawnGenerator.FieldSpawnGeneratorEntity FieldRow(string[] args, int number)
        {
            var row = new FieldSpawnGenerator.FieldSpawnGeneratorEntity { Entity = Entity(Arg(args, 0, number), number), Enabled = true };
            for (var i = 1; i + 1 < args.Length; i += 2)
            {
                var value = Int(args, i + 1, number);
                row = args[i] switch
                {
                    "every" => row with { Duration = value },
                    "start" => row with { StartValue = value },
                    "amount" => row with { Amount = value },
                    "probability" => row with { Probability = value },
                    "min" => row with { Minimum = value },
                    "max" => row with { Maximum = value },
                    "single" => row with { SingleSpawnMax = value },
                    var other => throw new LevelFileException(file, number, $"field rows know every, start, amount, probability, min, max and single, not '{other}'"),
                };
            }

            return row;
        }

        private void Set(string field, string value, int number)
        {
            var info = typeof(Level).GetField(field);
            if (info == null || !(info.FieldType == typeof(int) || info.FieldType == typeof(bool)))
            {
                throw new LevelFileException(file, number, $"'{field}' is not a number or switch of a level");
            }

            object parsed = info.FieldType == typeof(bool)
                ? bool.TryParse(value, out var b) ? b : throw new LevelFileException(file, number, $"'{value}' is not true or false")
                : int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new LevelFileException(file, number, $"'{value}' is not a whole number");
            info.SetValue(level, parsed);
        }

        private Entity Entity(string name, int number) =>
            entities(name) ?? throw new LevelFileException(file, number, $"there is no piece called '{name}'");

        private Vector2Int Cell(string[] args, int index, int number) => new(Int(args, index, number), Int(args, index + 1, number));

        private string Arg(string[] args, int index, int number) =>
            index < args.Length ? args[index] : throw new LevelFileException(file, number, "a value is missing");

        private int Int(string[] args, int index, int number) =>
            int.TryParse(Arg(args, index, number), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw new LevelFileException(file, number, $"'{args[index]}' is not a whole number");

        private T Enum<T>(string value, int number)
            where T : struct, System.Enum =>
            System.Enum.TryParse<T>(value, true, out var parsed) ? parsed : throw new LevelFileException(file, number, $"'{value}' is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
    }
}
