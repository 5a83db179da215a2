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

    /// <summary>How far the HUD's columns reach in from the screen's left and right edges, in canvas units; null without a HUD.</summary>
    public Func<(float Left, float Right)?> HudInsets = () => null;

    /// <summary>Where she may stand when the spot beside the board lies on a HUD column.</summary>
    public enum HudRoom
    {
        /// <summary>No rule.</summary>
        Ignore,

        /// <summary>Just clear of the column, over the board's edge: the board waits behind a window or the victory run meanwhile.</summary>
        OverBoardEdge,

        /// <summary>Nowhere: she stays away rather than stand over the HUD or the window in the middle.</summary>
        StayAway,
    }

    /// <summary>
    /// Her place on the stage: the pose's own, moved out past the board's edge where it would cover a column. Where
    /// that puts her over one of the HUD's columns, <paramref name="room"/> says what she does; where less than half of
    /// her is left on screen, there is no place for her.
    /// </summary>
    public float? BesideBoard(float x, BoardSide side, HudRoom room = HudRoom.Ignore)
    {
        if (_image?.Parent is not { } stage)
        {
            return x;
        }

        if (BoardEdges() is { } edges)
        {
            x = side == BoardSide.Left
                ? Math.Min(x, stage.InverseTransformPoint(new Vector3(edges.Left, 0, 0)).X - FigureHalfWidth - BoardGap)
                : Math.Max(x, stage.InverseTransformPoint(new Vector3(edges.Right, 0, 0)).X + FigureHalfWidth + BoardGap);
        }

        var half = Canvas.ScreenSize.X / 2;
        if (room != HudRoom.Ignore && HudInsets() is { } hud)
        {
            var (min, max) = (-half + hud.Left + FigureHalfWidth + BoardGap, half - hud.Right - FigureHalfWidth - BoardGap);
            if (x < min || x > max)
            {
                if (room == HudRoom.StayAway || min > max)
                {
                    return null;
                }

                x = Math.Clamp(x, min, max);
            }
        }

        return MathF.Abs(x) <= half ? x : null;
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
