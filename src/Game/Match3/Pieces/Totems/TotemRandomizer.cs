/*
 * Works in two calls: GetTotemViewSquares scans a level, remembers it and groups its totem and
 * totem-view pieces into regions, then Randomize edits that same level in place. Surplus regions
 * are dropped at random; the totem-view regions that stay go through placement passes and then
 * lose their markers. NeedTotems is the shared counter: it starts as the level's goal, falls with
 * a placement and rises with a removal. The covered flags, RandomizedTotemPositions and the
 * squares' entity lists must change together, because a retry undoes a placement from them.
 */
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>
/// Chooses where totems stand when a board is built: of the regions the level marks, it keeps as many as the totem goal
/// asks for and puts a totem of fitting shape into each, on the working copy of the level.
/// </summary>
public sealed class TotemRandomizer : BoardSingleton<TotemRandomizer>
{
    /// <summary>Passes after the first that may drop and re-place the largest totem before giving up.</summary>
    public const int MaxRetries = 16;

    /// <summary>
    /// The shapes placement may choose from; it must be filled before Randomize, since an empty
    /// list leaves no candidate for a region.
    /// </summary>
    public List<TotemEntity> Totems = [];
    public List<TotemViewSquare> TotemViews = [];
    public List<TotemViewSquare> TotemEntities = [];
    public List<TotemPositon> RandomizedTotemPositions = [];
    public int MaxTotemsInViews;
    public int AverageTotemsInViews;
    /// <summary>
    /// Totems still to place: with a goal of 3 and two placed it is 1, and zero means the goal is
    /// met.
    /// </summary>
    public int NeedTotems;
    private bool _deletingProcess;
    private bool _isLevelWithTotems;
    private Level? _currentLevel;

    public bool IsDeletingProcess => _deletingProcess;

    /// <summary>Collects the regions of the level's totem and totem-view pieces; true when there is one.</summary>
    public bool GetTotemViewSquares(Level level)
    {
        TotemViews = [];
        TotemEntities = [];
        _currentLevel = level;
        for (var i = 0; i < level.Squares.Length; i++)
        {
            foreach (var entity in level.Squares[i].Entities)
            {
                if (entity.Mechanic is MechanicType.Totem or MechanicType.TotemView)
                {
                    var region = new TotemViewSquare { Squares = GetSquares(i, entity.Dimensions) };
                    (entity.Mechanic == MechanicType.Totem ? TotemEntities : TotemViews).Add(region);
                }
            }
        }

        _isLevelWithTotems = TotemViews.Count > 0 || TotemEntities.Count > 0;
        return _isLevelWithTotems;
    }

    /// <summary>
    /// Needs GetTotemViewSquares first, which sets the level. A goal of zero makes every region
    /// surplus, so the level loses its totem and totem-view pieces.
    /// </summary>
    public Level Randomize()
    {
        var level = _currentLevel!;
        NeedTotems = TotemGoal(level);
        if (TotemEntities.Count > 0)
        {
            RemoveRandomTotems(TotemEntities, MechanicType.Totem);
        }

        if (TotemViews.Count > 0)
        {
            RandomizeTotemsOnLevel();
        }

        return level;
    }

    /// <summary>
    /// Lists the block row by row from its top-left index, so the first entry is the piece's own
    /// square. With 9 columns, a 2x3 block at 10 gives 10, 11, 12, 19, 20, 21. Indices outside the
    /// level are left out, and the squares start uncovered.
    /// </summary>
    public List<SquarePosition> GetSquares(int position, Structures.Size dimensions)
    {
        var level = _currentLevel!;
        var columns = level.Size.Columns;
        var squares = new List<SquarePosition>();
        for (var r = 0; r < dimensions.Rows; r++)
        {
            for (var c = 0; c < dimensions.Columns; c++)
            {
                var index = position + c + (r * columns);
                if (index >= 0 && index < level.Squares.Length)
                {
                    squares.Add(new SquarePosition(index, level.Squares[index]));
                }
            }
        }

        return squares;
    }

    /// <summary>Drops regions at random until only as many as the goal needs are left.</summary>
    public void RemoveRandomTotems(List<TotemViewSquare> list, MechanicType mechanic)
    {
        // Taken once, because the list shrinks in the loop. Five regions for a goal of 3 give 2
        // removals; fewer regions than the goal give a negative number and no removal.
        var surplus = list.Count - NeedTotems;
        for (var n = 0; n < surplus; n++)
        {
            var k = RandomForGameLogic.Range(0, list.Count);
            foreach (var square in list[k].Squares)
            {
                square.Square.Entities.RemoveAll(e => e.Mechanic == mechanic);
            }

            list.RemoveAt(k);
        }
    }

    public void RandomizeTotemsOnLevel()
    {
        // Thinning comes first because a region takes at most one totem: a candidate's area equals
        // the whole region's.
        RemoveRandomTotems(TotemViews, MechanicType.TotemView);
        _deletingProcess = false;
        InitRandom();
        if (AnalysingTotemViews())
        {
            Place();
        }

        // Runs even when nothing was placed, so that no marker stays on the level. Regions thinned
        // out above have already lost theirs.
        foreach (var region in TotemViews)
        {
            DeleteTotemViewsFromSquare(region);
        }

        _deletingProcess = false;
    }

    public void InitRandom()
    {
        NeedTotems = TotemGoal(_currentLevel!);
        RandomizedTotemPositions.Clear();
        foreach (var square in TotemViews.SelectMany(r => r.Squares))
        {
            square.IsAlreadyHaveTotem = false;
        }
    }

    /// <summary>False when the regions cannot hold the goal's totems at all: then none is placed.</summary>
    public bool AnalysingTotemViews()
    {
        var squares = TotemViews.Sum(r => r.Squares.Count);
        // Reckons two squares to a totem, the area of the smallest shapes. Halves round to the
        // even number: 5 squares give 2, 7 give 4.
        MaxTotemsInViews = (int)Math.Round(squares * 0.5, MidpointRounding.ToEven);
        return MaxTotemsInViews >= NeedTotems;
    }

    /// <summary>
    /// Matches by area alone, so 6 squares offer both 2x3 and 3x2; IsCanSetTotem then rejects the
    /// one whose sides don't fit.
    /// </summary>
    public List<TotemType> GetTotemsBySize(int squares) =>
        [.. Totems.Where(t => t.EntityObject.Dimensions.Rows * t.EntityObject.Dimensions.Columns == squares).Select(t => t.Type)];

    public TotemType GetRandomTotemType(List<TotemType> types) => types[RandomForGameLogic.Range(0, types.Count)];

    public Entity? GetTypicalTotem(TotemType type) => Totems.FirstOrDefault(t => t.Type == type)?.EntityObject;

    /// <summary>Every cell the totem would cover at the square is a free square of the region.</summary>
    public bool IsCanSetTotem(TotemViewSquare region, SquarePosition at, Entity totem)
    {
        var columns = _currentLevel!.Size.Columns;
        for (var r = 0; r < totem.Dimensions.Rows; r++)
        {
            for (var c = 0; c < totem.Dimensions.Columns; c++)
            {
                var index = at.Position + c + (r * columns);
                // The column test stops a totem from wrapping round the board's edge: with 9
                // columns, square 8 and c = 1 give index 9, which exists but begins the next row.
                if (at.Position % columns + c >= columns || !IsHasPositionInView(region, index, out var square) || square!.IsAlreadyHaveTotem)
                {
                    return false;
                }
            }
        }

        return true;
    }

    public static bool IsHasPositionInView(TotemViewSquare region, int index, out SquarePosition? square)
    {
        square = region.Squares.FirstOrDefault(s => s.Position == index);
        return square != null;
    }

    public void SetTotemOnSquares(TotemViewSquare region, SquarePosition at, Entity totem)
    {
        foreach (var square in Covered(region, at, totem))
        {
            square.IsAlreadyHaveTotem = true;
        }
    }

    /// <summary>
    /// Null when nothing is placed. Of equally large totems the one placed first wins, as the
    /// comparison is strict.
    /// </summary>
    public TotemPositon? GetMaxRandomizedTotemSize()
    {
        TotemPositon? best = null;
        foreach (var placed in RandomizedTotemPositions)
        {
            if (best == null || placed.Size > best.Size)
            {
                best = placed;
            }
        }

        return best;
    }

    public void DeleteTotemFromSquare(TotemPositon placed)
    {
        // Wraps the same square list the placement used, so clearing the flags here frees the
        // squares for the next pass.
        var region = new TotemViewSquare { Squares = placed.Squares };
        var at = placed.Squares.First(s => s.Position == placed.Positon);
        foreach (var square in Covered(region, at, placed.Totem))
        {
            square.IsAlreadyHaveTotem = false;
        }

        at.Square.Entities.RemoveAll(e => e.Mechanic == MechanicType.Totem);
        RandomizedTotemPositions.Remove(placed);
    }

    public static void DeleteTotemViewsFromSquare(TotemViewSquare region)
    {
        if (region.Squares.Count > 0)
        {
            region.Squares[0].Square.Entities.RemoveAll(e => e.Mechanic == MechanicType.TotemView);
        }
    }

    // The placement pass, then the goal met exactly: a shortfall drops and re-places the largest totem (a bounded
    // number of times; a level whose regions can never take the goal keeps what is placed), a surplus is thinned out.
    private void Place()
    {
        PlacementPass();
        for (var retry = 0; NeedTotems > 0 && retry < MaxRetries; retry++)
        {
            // With nothing placed there is nothing to drop, and another pass would find the same
            // squares free.
            if (GetMaxRandomizedTotemSize() is not { } largest)
            {
                break;
            }

            DeleteTotemFromSquare(largest);
            // The dropped totem has to be placed again: with a goal of 3 and two placed, the count
            // goes from 1 to 2 before the next pass.
            NeedTotems++;
            _deletingProcess = true;
            PlacementPass();
        }

        if (NeedTotems > 0)
        {
            Log.Error($"Level {_currentLevel!.Identification.LevelNumber}: its totem regions took {RandomizedTotemPositions.Count} totems of the {TotemGoal(_currentLevel)} its goal needs");
        }

        while (NeedTotems < 0 && RandomizedTotemPositions.Count > 0)
        {
            DeleteTotemFromSquare(RandomizedTotemPositions[RandomForGameLogic.Range(0, RandomizedTotemPositions.Count)]);
            NeedTotems++;
        }
    }

    private void PlacementPass()
    {
        foreach (var region in TotemViews)
        {
            if (NeedTotems <= 0)
            {
                return;
            }

            foreach (var square in region.Squares.Where(s => !s.IsAlreadyHaveTotem).ToList())
            {
                // The list was taken before this region got its totem, so squares covered since
                // then are still in it.
                if (square.IsAlreadyHaveTotem)
                {
                    continue;
                }

                // Built anew for each square, because the loop below strikes out the types that
                // don't fit. That also ends the loop when none does.
                var types = GetTotemsBySize(region.Squares.Count);
                while (types.Count > 0)
                {
                    var type = GetRandomTotemType(types);
                    var totem = GetTypicalTotem(type);
                    if (totem == null || !IsCanSetTotem(region, square, totem))
                    {
                        types.Remove(type);
                        continue;
                    }

                    Insert(square.Square.Entities, totem);
                    RandomizedTotemPositions.Add(new TotemPositon(region.Squares, square.Position, totem.Dimensions.Rows * totem.Dimensions.Columns, totem));
                    SetTotemOnSquares(region, square, totem);
                    NeedTotems--;
                    break;
                }
            }
        }
    }

    // Right above sand, else right above an exit, else at the bottom.
    private static void Insert(List<Entity> entities, Entity totem)
    {
        // FindIndex gives -1 when there is no match, which passes the choice on. Sand at index 1
        // puts the totem at 2, even if an exit lies at 0.
        var sand = entities.FindIndex(e => e.Mechanic is MechanicType.Sand or MechanicType.SandView);
        var exit = entities.FindIndex(e => e.Kind == EntityKind.DeliveryExit);
        var at = sand >= 0 ? sand + 1 : exit >= 0 ? exit + 1 : 0;
        entities.Insert(at, totem);
    }

    /// <summary>
    /// Skips cells outside the region and doesn't check the board's edge, so it relies on
    /// IsCanSetTotem having accepted the spot.
    /// </summary>
    private IEnumerable<SquarePosition> Covered(TotemViewSquare region, SquarePosition at, Entity totem)
    {
        var columns = _currentLevel!.Size.Columns;
        for (var r = 0; r < totem.Dimensions.Rows; r++)
        {
            for (var c = 0; c < totem.Dimensions.Columns; c++)
            {
                if (IsHasPositionInView(region, at.Position + c + (r * columns), out var square))
                {
                    yield return square!;
                }
            }
        }
    }

    /// <summary>
    /// Reads the first totem condition; a level without one has a goal of zero.
    /// </summary>
    private static int TotemGoal(Level level) =>
        level.Conditions.FirstOrDefault(c => c.EntityFamily?.MechanicType == MechanicType.Totem)?.Count ?? 0;
}
