using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.Match3.UI;

/// <summary>The heroine keeps off the board: she stands beside it, or stays away where the screen has no room for her.</summary>
public sealed partial class CharacterAnimationController
{
    /// <summary>The side of the board she stands on.</summary>
    public enum BoardSide
    {
        Left,
        Right,
    }

    /// <summary>Half the width of her figure on the stage, in canvas units.</summary>
    public float FigureHalfWidth = 140f;

    /// <summary>The air kept between her and the board's edge.</summary>
    public float BoardGap = 20f;

    /// <summary>The board's left and right edges in world space while a board is up; tests may set their own.</summary>
    public Func<(float Left, float Right)?> BoardEdges = PlayedBoardEdges;

    /// <summary>
    /// Her place on the stage: the pose's own, moved out past the board's edge where it would cover a column. Where
    /// that leaves less than half of her on screen, there is no place for her.
    /// </summary>
    public float? BesideBoard(float x, BoardSide side)
    {
        if (_image?.Parent is not { } stage || BoardEdges() is not { } edges)
        {
            return x;
        }

        x = side == BoardSide.Left
            ? Math.Min(x, stage.InverseTransformPoint(new Vector3(edges.Left, 0, 0)).X - FigureHalfWidth - BoardGap)
            : Math.Max(x, stage.InverseTransformPoint(new Vector3(edges.Right, 0, 0)).X + FigureHalfWidth + BoardGap);
        return MathF.Abs(x) <= Canvas.ScreenSize.X / 2 ? x : null;
    }

    private static (float Left, float Right)? PlayedBoardEdges()
    {
        if (LevelProgressDirector.Instance?.PlayingMap?.Cells is not { } cells)
        {
            return null;
        }

        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var cell in cells)
        {
            if (cell is { EnabledCell: true, InView: true })
            {
                left = Math.Min(left, cell.Transform.Position.X - (CellMap.TileSize / 2));
                right = Math.Max(right, cell.Transform.Position.X + (CellMap.TileSize / 2));
            }
        }

        return left <= right ? (left, right) : null;
    }
}
