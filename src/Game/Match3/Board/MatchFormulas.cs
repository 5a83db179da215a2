using Ornica.Common;

namespace Ornica.Match3;

/// <summary>A match shape as an authored asset: the formula behaviour it names.</summary>
public sealed class MatchFormulaPattern
{
    public string name = "";
    public required MatchFormulaBehaviour FormulaBehaviour;
}

/// <summary>Recognises one shape of equal pieces around a start cell from its four run lengths, and lists its cells.</summary>
public abstract class MatchFormulaBehaviour
{
    public Entity[] Booster = [];
    public int Priority;

    /// <summary>Set by each formula review; true after the player's swap: such a match is destroyed without a second look.</summary>
    public bool _block;

    protected CellMap? m_startCell;
    protected readonly List<CellMap> retList = [];

    /// <summary>Evaluates the shape; the list is reused by the next evaluation, so callers copy it.</summary>
    public abstract List<CellMap> Equals(CellMap cell, Structures.MatchFormula formula);

    protected void Begin(CellMap cell)
    {
        retList.Clear();
        m_startCell = cell;
        retList.Add(cell);
    }

    protected void AddCell(int count, Enumerations.eCellDirection direction)
    {
        var cell = m_startCell;
        for (var i = 0; i < count && cell != null; i++)
        {
            cell = cell.GetNeighbourCell(direction);
            if (cell != null)
            {
                retList.Add(cell);
            }
        }
    }

    protected void AddCell(CellMap cell) => retList.Add(cell);

    /// <summary>An arm of at most limit cells of the run.</summary>
    protected void AddArm(int run, int limit, Enumerations.eCellDirection direction) => AddCell(Math.Min(Math.Max(run, 0), limit), direction);

    protected static int FormulaValueByDirection(Enumerations.eCellDirection direction, Structures.MatchFormula formula) => direction switch
    {
        Enumerations.eCellDirection.LEFT => formula.Left,
        Enumerations.eCellDirection.RIGHT => formula.Right,
        Enumerations.eCellDirection.UP => formula.Up,
        Enumerations.eCellDirection.DOWN => formula.Down,
        _ => 0,
    };
}

/// <summary>Lines: a row or column of exactly the formula's length, or, from five on, of that length or more.</summary>
public abstract class MatchInLineBehaviour : MatchFormulaBehaviour
{
    public int HorizontalSum;
    public int VerticalSum;

    public abstract int TilesInCombination { get; }

    protected bool HasHorizontal => (TilesInCombination >= 5 && HorizontalSum >= 5) || HorizontalSum == TilesInCombination;

    protected bool HasVertical => (TilesInCombination >= 5 && VerticalSum >= 5) || VerticalSum == TilesInCombination;

    public override List<CellMap> Equals(CellMap cell, Structures.MatchFormula formula)
    {
        Begin(cell);
        HorizontalSum = formula.Left + formula.Right + 1;
        VerticalSum = formula.Up + formula.Down + 1;
        if (HasHorizontal || HasVertical)
        {
            ConditionForCellsAdding(formula);
        }

        return retList;
    }

    public virtual void ConditionForCellsAdding(Structures.MatchFormula formula)
    {
        if (HasHorizontal)
        {
            AddHorizontal(formula);
        }
        else if (HasVertical)
        {
            AddVertical(formula);
        }
    }

    protected void AddHorizontal(Structures.MatchFormula formula)
    {
        AddCell(formula.Right, Enumerations.eCellDirection.RIGHT);
        AddCell(formula.Left, Enumerations.eCellDirection.LEFT);
    }

    protected void AddVertical(Structures.MatchFormula formula)
    {
        AddCell(formula.Up, Enumerations.eCellDirection.UP);
        AddCell(formula.Down, Enumerations.eCellDirection.DOWN);
    }
}

public sealed class MatchThreeBehaviour : MatchInLineBehaviour
{
    public override int TilesInCombination => 3;
}

public sealed class MatchFiveBehaviour : MatchInLineBehaviour
{
    public override int TilesInCombination => 5;
}

public sealed class MatchFourHorizontalBehaviour : MatchInLineBehaviour
{
    public override int TilesInCombination => 4;

    public override void ConditionForCellsAdding(Structures.MatchFormula formula)
    {
        if (HasHorizontal)
        {
            AddHorizontal(formula);
        }
    }
}

public sealed class MatchFourVerticalBehaviour : MatchInLineBehaviour
{
    public override int TilesInCombination => 4;

    public override void ConditionForCellsAdding(Structures.MatchFormula formula)
    {
        if (HasVertical)
        {
            AddVertical(formula);
        }
    }
}

/// <summary>An L of five: two arms of two from the corner.</summary>
public sealed class MatchFiveLBehaviour : MatchFormulaBehaviour
{
    private readonly int tileOnSide = 2;

    public override List<CellMap> Equals(CellMap cell, Structures.MatchFormula f)
    {
        Begin(cell);
        if (f.Left >= 2)
        {
            if (f.Down >= 2)
            {
                Arms((f.Left, Enumerations.eCellDirection.LEFT), (f.Down, Enumerations.eCellDirection.DOWN));
            }
            else if (f.Up >= 2)
            {
                Arms((f.Left, Enumerations.eCellDirection.LEFT), (f.Up, Enumerations.eCellDirection.UP));
            }
        }

        if (f.Right >= 2)
        {
            if (f.Down >= 2)
            {
                Arms((f.Right, Enumerations.eCellDirection.RIGHT), (f.Down, Enumerations.eCellDirection.DOWN));
            }
            else if (f.Up >= 2)
            {
                Arms((f.Right, Enumerations.eCellDirection.RIGHT), (f.Up, Enumerations.eCellDirection.UP));
            }
        }

        return retList;
    }

    private void Arms((int Run, Enumerations.eCellDirection Direction) a, (int Run, Enumerations.eCellDirection Direction) b)
    {
        AddArm(a.Run, tileOnSide, a.Direction);
        AddArm(b.Run, tileOnSide, b.Direction);
    }
}

/// <summary>
/// A T: a bar through the start cell, with an arm of at least <see cref="BarArm"/> on each side, and a stem of at least
/// two off its middle. A row's stem is looked for on <see cref="FirstRowStem"/> first, a column's on the left.
/// </summary>
public abstract class MatchTShapeBehaviour : MatchFormulaBehaviour
{
    private const int StemRun = 2;

    /// <summary>How many cells of each bar arm the shape takes (and needs at least).</summary>
    protected abstract int BarArm { get; }

    /// <summary>How many cells of the stem the shape takes.</summary>
    protected abstract int StemArm { get; }

    /// <summary>The side of a row that is looked at first for its stem.</summary>
    protected abstract Enumerations.eCellDirection FirstRowStem { get; }

    public override List<CellMap> Equals(CellMap cell, Structures.MatchFormula f)
    {
        Begin(cell);
        var secondRowStem = FirstRowStem == Enumerations.eCellDirection.UP ? Enumerations.eCellDirection.DOWN : Enumerations.eCellDirection.UP;
        if (f.Left >= BarArm && f.Right >= BarArm)
        {
            Bar(f, Enumerations.eCellDirection.LEFT, Enumerations.eCellDirection.RIGHT, FirstRowStem, secondRowStem);
        }

        if (f.Up >= BarArm && f.Down >= BarArm)
        {
            Bar(f, Enumerations.eCellDirection.UP, Enumerations.eCellDirection.DOWN, Enumerations.eCellDirection.LEFT, Enumerations.eCellDirection.RIGHT);
        }

        return retList;
    }

    private void Bar(Structures.MatchFormula f, Enumerations.eCellDirection a, Enumerations.eCellDirection b, Enumerations.eCellDirection firstStem, Enumerations.eCellDirection secondStem)
    {
        var stem = FormulaValueByDirection(firstStem, f) >= StemRun ? firstStem
            : FormulaValueByDirection(secondStem, f) >= StemRun ? secondStem
            : (Enumerations.eCellDirection?)null;
        if (stem is not { } s)
        {
            return;
        }

        AddArm(FormulaValueByDirection(a, f), BarArm, a);
        AddArm(FormulaValueByDirection(b, f), BarArm, b);
        AddArm(FormulaValueByDirection(s, f), StemArm, s);
    }
}

/// <summary>A T of five: a bar of three and a stem of two.</summary>
public sealed class MatchFiveTBehaviour : MatchTShapeBehaviour
{
    private readonly int tileOnVertical = 1;
    private readonly int tileOnHorizontal = 2;

    protected override int BarArm => tileOnVertical;

    protected override int StemArm => tileOnHorizontal;

    protected override Enumerations.eCellDirection FirstRowStem => Enumerations.eCellDirection.DOWN;
}

/// <summary>A corner of two by two arms with one more piece on a third side.</summary>
public sealed class MatchSixBehaviour : MatchFormulaBehaviour
{
    private readonly int smallerSide = 1;
    private readonly int largerSide = 2;

    public override List<CellMap> Equals(CellMap cell, Structures.MatchFormula f)
    {
        Begin(cell);
        const Enumerations.eCellDirection L = Enumerations.eCellDirection.LEFT;
        const Enumerations.eCellDirection R = Enumerations.eCellDirection.RIGHT;
        const Enumerations.eCellDirection U = Enumerations.eCellDirection.UP;
        const Enumerations.eCellDirection D = Enumerations.eCellDirection.DOWN;
        if (f.Right >= 2 && f.Down >= 2)
        {
            if (f.Left >= 1)
            {
                Shape(f.Right, R, f.Down, D, f.Left, L);
            }
            else if (f.Up >= 1)
            {
                Shape(f.Right, R, f.Down, D, f.Up, U);
            }
        }

        if (f.Left >= 2 && f.Up >= 2)
        {
            Extra(f.Left, L, f.Up, U, (f.Right, R), (f.Down, D));
        }
        else if (f.Right >= 2 && f.Up >= 2)
        {
            Extra(f.Right, R, f.Up, U, (f.Left, L), (f.Down, D));
        }
        else if (f.Down >= 2 && f.Left >= 2)
        {
            Extra(f.Down, D, f.Left, L, (f.Up, U), (f.Right, R));
        }

        return retList;
    }

    private void Extra(int a, Enumerations.eCellDirection da, int b, Enumerations.eCellDirection db, (int Run, Enumerations.eCellDirection Dir) first, (int Run, Enumerations.eCellDirection Dir) second)
    {
        if (first.Run >= 1)
        {
            Shape(a, da, b, db, first.Run, first.Dir);
        }
        else if (second.Run >= 1)
        {
            Shape(a, da, b, db, second.Run, second.Dir);
        }
    }

    private void Shape(int a, Enumerations.eCellDirection da, int b, Enumerations.eCellDirection db, int c, Enumerations.eCellDirection dc)
    {
        AddArm(a, largerSide, da);
        AddArm(b, largerSide, db);
        AddArm(c, smallerSide, dc);
    }
}

/// <summary>A cross of seven: a line of five with two more on one side.</summary>
public sealed class MatchSevenBehaviour : MatchTShapeBehaviour
{
    private readonly int tileInCombination = 2;

    protected override int BarArm => tileInCombination;

    protected override int StemArm => tileInCombination;

    protected override Enumerations.eCellDirection FirstRowStem => Enumerations.eCellDirection.UP;
}
