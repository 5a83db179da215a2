using Ornica.Common;

namespace Ornica.Match3;

/// <summary>One possible move: the piece to move (or tap), its direction, its value and the cells it would match.</summary>
public sealed class MoveHint
{
    public bool HasBonus;
    public Vector2Int Indices;
    public int Priority;
    public Enumerations.eCellDirection MoveType = Enumerations.eCellDirection.NONE;
    public List<Vector2Int>? NeighboursIndices;

    public override string ToString() => $"{Indices} {MoveType} p{Priority}{(HasBonus ? " bonus" : "")}";
}
