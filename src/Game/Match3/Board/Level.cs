/*
 * Holds the authored data of a level and the lookups that the board is built from. Squares form
 * one flat array, row by row, so Size has to be set before a square is read, and the view areas
 * decide which squares count as in view once ReviewSquares has run. Squares refer to generator
 * tables by id, and the GetByID methods resolve those ids. Clone gives an attempt its own squares,
 * goals and spawn tables, while portals, walls and some other parts stay shared with the source
 * level. Positions come in two orders: sizes and portals use row then column, while walls and view
 * areas use column as x and row as y.
 */
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>One match-3 level as its designer made it: board, goals, limit, camera areas, generator tables, portals and walls.</summary>
public sealed partial class Level : Ornica.Match3.Base.FormattedScriptableObject
{
    /// <summary>
    /// Rows first, then columns: 9 rows of 11 cells.
    /// </summary>
    public static readonly Structures.Size MINIMUM_SIZE = new(9, 11);

    private Structures.Size m_size = MINIMUM_SIZE;

    public Enumerations.LevelType LevelType = Enumerations.LevelType.Normal;
    public Enumerations.DifficultyType DifficultyType = Enumerations.DifficultyType.Normal;
    public int RewardBanknotes = 500;
    public int RewardChips = 200;
    public int RewardGold;
    public int RewardVouchers;
    public int RewardChristmasVouchers;
    public bool RedButterflyEnabled;
    public bool BlueButterflyEnabled;
    public bool GreenButterflyEnabled;
    public bool WhiteButterflyEnabled;
    public bool YellowButterflyEnabled;
    public bool CyanButterflyEnabled;
    public bool MagentaButterflyEnabled;
    public int RedButterflyNum;
    public int BlueButterflyNum;
    public int GreenButterflyNum;
    public int WhiteButterflyNum;
    public int YellowButterflyNum;
    public int CyanButterflyNum;
    public int MagentaButterflyNum;
    public bool FollowCameraType;
    public bool FollowGlobalSettings = true;
    public int baseZ = 50;
    public Enumerations.Limit LimitType = Enumerations.Limit.MOVES;
    public int LimitCount = 1;
    public int MinBonusAmount;
    public int MaxBonusAmount;
    public int BombWinProbability;
    public int BombWinBigProbability;
    public int BombWinMegaProbability;
    public int RocketProbability;
    public int ChargePercentageRockets;
    public int ChargePercentageBombWin;
    public int ChargePercentageBombWinBig;
    public int ChargePercentageBombWinMega;
    public List<Condition> Conditions = [];
    /// <summary>
    /// The square at a row and column sits at row * columns + column. The array is empty until Size
    /// is assigned, even though m_size already holds the minimum.
    /// </summary>
    public Square[] Squares = [];
    /// <summary>
    /// The default area starts at cell 0, 0 and has the minimum size, so a level of that size is
    /// wholly in view.
    /// </summary>
    public List<ViewArea> ViewAreas = [new ViewArea()];
    public List<SpawnGenerator> SpawnGenerators = [];
    public List<FieldSpawnGenerator> FieldSpawnGenerators = [];
    public List<GiftBoxGenerator> GiftBoxGenerators = [];
    public List<RandomGenerator> RandomGenerators = [];
    public int PlayAlongSteps;
    public int StepBonus = 5;
    public int MaxBonus = 30;
    public List<Portal> Portals = [];
    public List<Wall> Walls = [];
    public List<PlayAlongEntity> PrePlayAlong = [];
    public List<PlayAlongEntity> PostPlayAlong = [];
    public List<Entity?> EditorPalette = [];
    public Signature Identification = new();
    public Tutorial? Tutorial;
    public int FirstCrownScore;
    public int SecondCrownScore;
    public int ThirdCrownScore;
    public bool DisableOutOfViewCheck;
    public bool DiagonalOutOfSpawnCheck;

    /// <summary>The asset's own name (the file it came from).</summary>
    public string name = "";

    /// <summary>The board size; never below 9 rows and 11 columns. An existing square array is kept, only its gaps filled.</summary>
    public Structures.Size Size
    {
        get => m_size;
        set
        {
            // Each side is raised on its own: asking for 5 rows and 14 columns gives 9 rows and 14
            // columns.
            m_size = new Structures.Size(Math.Max(value.Rows, MINIMUM_SIZE.Rows), Math.Max(value.Columns, MINIMUM_SIZE.Columns));
            if (Squares == null || Squares.Length == 0)
            {
                Squares = new Square[m_size.Rows * m_size.Columns];
            }

            for (var i = 0; i < Squares.Length; i++)
            {
                // A new array holds only nulls, so each gap gets a default square here and readers
                // need no null check.
                Squares[i] ??= new Square();
            }
        }
    }

    /// <summary>
    /// Both parts are needed: a tutorial attached to a level of another type does not count, nor
    /// does a tutorial level without steps.
    /// </summary>
    public bool ContainsTutorial => LevelType == Enumerations.LevelType.Tutorial && Tutorial?.Steps is { Count: > 0 };

    /// <summary>
    /// Resets only what it names; generator tables, portals, walls and the contents of existing
    /// squares stay as they are.
    /// </summary>
    public void Initialize(int levelNumber)
    {
        // Comes first because ReviewSquares, at the end, needs the squares to exist; the view
        // areas must be renewed before that call too.
        Size = MINIMUM_SIZE;
        LimitType = Enumerations.Limit.MOVES;
        LimitCount = 1;
        FollowGlobalSettings = true;
        LevelType = Enumerations.LevelType.Normal;
        DifficultyType = Enumerations.DifficultyType.Normal;
        RewardBanknotes = 500;
        RewardChips = 200;
        Conditions = [];
        EditorPalette = [];
        ViewAreas = [new ViewArea()];
        baseZ = 50;
        PlayAlongSteps = 0;
        StepBonus = 5;
        MaxBonus = 30;
        Identification = new Signature { DesignerID = 0, LevelNumber = levelNumber, RevisionNumber = 0 };
        ReviewSquares();
    }

    /// <summary>
    /// Overwrites IsInView on the squares from the view areas, so it has to run again after an area
    /// or the board size changes. Overlapping areas do no harm, as one hit is enough.
    /// </summary>
    public void ReviewSquares()
    {
        for (var r = 0; r < m_size.Rows; r++)
        {
            for (var c = 0; c < m_size.Columns; c++)
            {
                Squares[(r * m_size.Columns) + c].IsInView = InAnyViewArea(r, c);
            }
        }
    }

    private bool InAnyViewArea(int row, int column)
    {
        foreach (var area in ViewAreas)
        {
            if (IsSquareInViewArea(row, column, area))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The area's y is compared with the row and its x with the column.
    /// </summary>
    public static bool IsSquareInViewArea(int row, int column, ViewArea viewArea) =>
        Belongs(row, viewArea.RectPosition.y, viewArea.RectSize.Rows)
        && Belongs(column, viewArea.RectPosition.x, viewArea.RectSize.Columns);

    /// <summary>
    /// The end is left out: from 2 with length 3 takes in 2, 3 and 4. A length of zero takes in
    /// nothing.
    /// </summary>
    public static bool Belongs(int value, int from, int length) => from <= value && value < from + length;

    /// <summary>
    /// Gives null when no table has the id, and the first one in list order when several do. An id
    /// of 0, which squares start with, gets no special treatment.
    /// </summary>
    public SpawnGenerator? GetSpawnGeneratorByID(int id) => FirstWithId(SpawnGenerators, id, static g => g.ID);

    public FieldSpawnGenerator? GetFieldGeneratorByID(int id) => FirstWithId(FieldSpawnGenerators, id, static g => g.ID);

    public RandomGenerator? GetRandomGeneratorByID(int id) => FirstWithId(RandomGenerators, id, static g => g.ID);

    /// <summary>
    /// Searches by entrance only, with the position as row and column; the exit cell of a portal is
    /// not found by it.
    /// </summary>
    public Portal? GetPortal(Structures.Size position)
    {
        foreach (var portal in Portals)
        {
            if (portal.Entrance == position)
            {
                return portal;
            }
        }

        return null;
    }

    // Asked for square after square while levels are read and checked: a plain walk that makes no closure.
    private static T? FirstWithId<T>(List<T> list, int id, Func<T, int> idOf)
        where T : class
    {
        foreach (var item in list)
        {
            if (idOf(item) == id)
            {
                return item;
            }
        }

        return null;
    }

    public void RemoveWalls() => Walls.Clear();

    public void RemoveWalls(Enumerations.Orientation orientation) => Walls.RemoveAll(w => w.Orientation == orientation);

    /// <summary>
    /// Takes the column first, unlike IsSquareInViewArea. On a board of 11 columns, column 3 of row
    /// 2 is index 2 * 11 + 3 = 25.
    /// </summary>
    public Square GetSquare(int column, int row) => Squares[(row * m_size.Columns) + column];

    /// <summary>A working copy for one attempt: squares and lists are new, entity types are shared.</summary>
    public Level Clone()
    {
        // Copies the plain values, but every list and object is still shared at this point. A new
        // reference field needs a line of its own below, or the attempt and the source level will
        // change it together.
        var copy = (Level)MemberwiseClone();
        // The constructor takes the family from the entity, so the initializer puts the goal's own
        // family back in case it differs.
        copy.Conditions = Conditions.Select(c => new Condition(c.Entity, c.Count) { EntityFamily = c.EntityFamily, UseFieldCount = c.UseFieldCount }).ToList();
        copy.Squares = Squares.Select(s => s.Clone()).ToArray();
        copy.ViewAreas = ViewAreas.Select(a => a with { }).ToList();
        // These copies start with an empty queue and wasInited false, so each attempt's tables
        // subscribe to confirmed moves for themselves. The row objects inside them are still
        // shared.
        copy.SpawnGenerators = SpawnGenerators.Select(g => g.Clone()).ToList();
        copy.FieldSpawnGenerators = FieldSpawnGenerators.Select(g => g.Clone()).ToList();
        // From here to the palette only the lists are new: adding or removing an item stays in the
        // copy, but changing a portal or wall in place also changes the source level.
        copy.GiftBoxGenerators = [.. GiftBoxGenerators];
        copy.RandomGenerators = [.. RandomGenerators];
        copy.Portals = [.. Portals];
        copy.Walls = [.. Walls];
        copy.PrePlayAlong = [.. PrePlayAlong];
        copy.PostPlayAlong = [.. PostPlayAlong];
        copy.EditorPalette = [.. EditorPalette];
        copy.Identification = Identification with { };
        return copy;
    }

    /// <summary>
    /// The base class puts this text into patterns as placeholder 0. The size is printed columns
    /// first, so a minimum board reads 11x9.
    /// </summary>
    public override string ToString() =>
        $"#{Identification.LevelNumber}. LimitType: {LimitType}, LimitCount: {LimitCount}, size: {m_size.Columns}x{m_size.Rows}";

    /// <summary>One cell of the board as the level starts it.</summary>
    public sealed class Square
    {
        public bool Enabled = true;
        public bool IsInView = true;
        public List<Entity> Entities = [];
        public int SpawnGeneratorID;
        public int FieldGeneratorID;
        public int GiftBoxGeneratorID;
        public int RandomGeneratorID;
        public Enumerations.eCellDirection GravityDirection = Enumerations.eCellDirection.DOWN;

        public void Clear()
        {
            Enabled = true;
            // A cleared square is out of view, unlike a new one, until ReviewSquares works it out
            // again.
            IsInView = false;
            Entities = [];
            SpawnGeneratorID = 0;
            FieldGeneratorID = 0;
            RandomGeneratorID = 0;
            GravityDirection = Enumerations.eCellDirection.DOWN;
        }

        public Square Clone()
        {
            var copy = (Square)MemberwiseClone();
            // The list is copied so that an attempt can change a square's contents; the entities
            // in it are shared.
            copy.Entities = [.. Entities];
            return copy;
        }
    }

    /// <summary>A portal from an entrance cell to an exit cell, both as (row, column).</summary>
    public sealed record Portal
    {
        public int ID;
        public Structures.Size Entrance;
        public Structures.Size Exit;
        public bool IsVisible;
        public bool PerceiveAsSpawner;

        public Portal()
        {
        }

        public Portal(Structures.Size entrance, Structures.Size exit)
        {
            Entrance = entrance;
            Exit = exit;
        }
    }

    /// <summary>A wall between two neighbouring cells, given as (column, row).</summary>
    public sealed record Wall
    {
        public Enumerations.Orientation Orientation;
        public Vector2Int FirstNeighbor;
        public Vector2Int SecondNeighbor;

        public Wall()
        {
        }

        public Wall(Vector2Int firstNeighbor, Vector2Int secondNeighbor)
        {
            FirstNeighbor = firstNeighbor;
            SecondNeighbor = secondNeighbor;
            // Cells with the same x lie one above the other, so the wall between them is
            // horizontal: (3, 2) and (3, 3) give HORIZONTAL, (3, 2) and (4, 2) give VERTICAL.
            Orientation = firstNeighbor.x == secondNeighbor.x ? Enumerations.Orientation.HORIZONTAL : Enumerations.Orientation.VERTICAL;
        }

        /// <summary>
        /// Accepts the two cells in either order, whereas the record's own equality tells the
        /// orders apart and also compares the orientation.
        /// </summary>
        public bool IsTheSame(Wall wall) =>
            (wall.FirstNeighbor == FirstNeighbor && wall.SecondNeighbor == SecondNeighbor)
            || (wall.FirstNeighbor == SecondNeighbor && wall.SecondNeighbor == FirstNeighbor);

        /// <summary>Where a neighbour cell lies in the level's own grid units, from the grid's origin.</summary>
        public static System.Numerics.Vector2 GetNeighborPosition(float cellSize, Vector2Int offset, Vector2Int neighbor) =>
            new((cellSize * neighbor.x) + offset.x, (cellSize * neighbor.y) + offset.y);

        /// <summary>The wall's place on the level's grid: half a cell from its first neighbour towards the second.</summary>
        public System.Numerics.Vector2 CalculatePosition(float cellSize, Vector2Int offset)
        {
            var p1 = GetNeighborPosition(cellSize, offset, FirstNeighbor);
            var p2 = GetNeighborPosition(cellSize, offset, SecondNeighbor);
            var h = cellSize * 0.5f;
            // With cell size 2 and no offset, cells (3, 2) and (4, 2) lie at (6, 4) and (8, 4),
            // and the wall at (7, 4). Swapping the cells steps back from 8 and gives the same
            // place.
            return Orientation == Enumerations.Orientation.VERTICAL
                ? new(p1.X < p2.X ? p1.X + h : p1.X - h, p1.Y)
                : new(p1.X, p1.Y < p2.Y ? p1.Y + h : p1.Y - h);
        }
    }

    public sealed record PlayAlongEntity(Entity Entity, int Percent = 0);

    /// <summary>Designer, level number and revision: the level id.</summary>
    public sealed record Signature
    {
        public int DesignerID;
        public int LevelNumber = 1;
        public int RevisionNumber;

        /// <summary>
        /// Designer 7, level 42, revision 3 give 0070042003. The widths are minimums, so a level
        /// number above 9999 makes the id longer.
        /// </summary>
        public string GetLevelID() => $"{DesignerID:000}{LevelNumber:0000}{RevisionNumber:000}";

        /// <summary>
        /// The same designer, level and revision give 42_007003, with the level number unpadded.
        /// </summary>
        public string GetFileName() => $"{LevelNumber}_{DesignerID:000}{RevisionNumber:000}";

        public double GetLevelNumber() => LevelNumber;
    }
}

/// <summary>One goal of a level.</summary>
public sealed class Condition
{
    public Entity? Entity;
    public EntityFamily? EntityFamily;
    private int m_count = 1;
    public bool UseFieldCount;

    public Condition()
    {
    }

    /// <summary>
    /// The family is read from the entity once, here; assigning Entity later leaves EntityFamily as
    /// it was. Without an entity the family is null.
    /// </summary>
    public Condition(Entity? entity, int count = 1)
    {
        Entity = entity;
        EntityFamily = entity?.Family;
        m_count = count;
    }

    public int Count
    {
        get => m_count;
        set => m_count = value;
    }
}

/// <summary>One camera area of the board: its top-left cell, its size, and the colour of its frame in the level tools.</summary>
public sealed record ViewArea
{
    public int ID;
    /// <summary>
    /// The x is the first column and the y the first row, while RectSize counts rows and columns.
    /// </summary>
    public Vector2Int RectPosition;
    public Structures.Size RectSize = Level.MINIMUM_SIZE;
    public Glimmerdale.Engine.Color m_borderColor = Glimmerdale.Engine.Color.Clear;

    public ViewArea()
    {
    }

    /// <summary>
    /// Sets only the corner, as column and row; the size stays at the minimum board, so an area
    /// placed away from 0, 0 reaches past the edge of a board of that size.
    /// </summary>
    public ViewArea(int x, int y)
    {
        RectPosition = new Vector2Int(x, y);
    }
}
