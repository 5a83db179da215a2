/*
 * Builds the avatar picker's node tree and hands its parts to the ProfileAvatarSelector on the
 * root. Build lays the large current picture on the left and the grid on the right, then calls
 * BuildCell for the one cell that the selector receives as its prefab. Nothing here loads the
 * avatars themselves: the selector and cell images start without a sprite.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Online;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Online.Avatars;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The avatar grid of the player-name window: the chosen avatar large on the left, the cells in rows on the right.</summary>
public static class ProfileAvatarSelectorTemplate
{
    public const string PanelPath = "UI/ProfileAvatarSelector";

    private const float CellSide = 112;
    private const float CellGap = 12;
    private const int Columns = 6;
    /// <summary>
    /// Rows only sizes the panel, since the layout is given just the column count. 6 x 3 leaves
    /// room for 18 cells; a nineteenth would fall below GridHeight.
    /// </summary>
    private const int Rows = 3;
    private const float CurrentSide = 240;
    private const float MarkSide = 40;
    private const float GridWidth = (Columns * CellSide) + ((Columns - 1) * CellGap);
    private const float GridHeight = (Rows * CellSide) + ((Rows - 1) * CellGap);
    /// <summary>
    /// Four gaps part the big picture from the grid: 240 + 48 + 732 = 1020. With positions measured
    /// from the centre, the picture sits at x = -390 and the grid at x = 144.
    /// </summary>
    private const float Width = CurrentSide + CellGap * 4 + GridWidth;

    public static Node Build()
    {
        var root = Kit.Ui("ProfileAvatarSelector", null, Width, GridHeight);
        var selector = root.AddComponent<ProfileAvatarSelector>();

        var current = Kit.Ui("CurrentAvatar", root, CurrentSide, CurrentSide).At(-(Width - CurrentSide) / 2, 0);
        selector._currentAvatar = current.AddComponent<Image>();
        selector._currentAvatar.PreserveAspect = true;
        selector._currentAvatar.RaycastTarget = false;

        var grid = Kit.Ui("Grid", root, GridWidth, GridHeight).At((Width - GridWidth) / 2, 0);
        var layout = grid.AddComponent<Grid>();
        layout.CellSize = new Vector2(CellSide);
        layout.CellSpacing = new Vector2(CellGap);
        layout.ColumnCount = Columns;
        selector._prefab = BuildCell(grid);
        return root;
    }

    private static ProfileAvatarSelectorUnit BuildCell(Node parent)
    {
        var cell = Kit.Ui("Cell", parent, CellSide, CellSide);
        var unit = cell.AddComponent<ProfileAvatarSelectorUnit>();
        unit._image = cell.AddComponent<Image>();
        unit._image.PreserveAspect = true;
        cell.AddComponent<Button>();

        // Half the difference of the sides puts the mark flush in the cell's lower right corner:
        // (112 - 40) / 2 = 36 right and 36 down.
        var mark = Kit.Ui("Check", cell, MarkSide, MarkSide).At((CellSide - MarkSide) / 2, -(CellSide - MarkSide) / 2);
        Kit.Picture(mark, Resources.Load<Sprite>(Pictures.Avatars.SelectedMark)!, catchesPointer: false);
        mark.SetActive(false);
        unit._check = mark;
        return unit;
    }
}
