using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.Match3.UI;

/// <summary>
/// Keeps the board between the HUD's two columns at any window shape: the camera shows as much as the board needs to
/// fit the band the columns leave, and looks off-centre so the board sits in the middle of it. The HUD lays its
/// columns out for the shape itself (narrower on a narrow screen, never scaled down, so its texts keep their size).
/// </summary>
public sealed class BoardFrame : Component
{
    /// <summary>Below this aspect the screen counts as narrow (4:3 and the like).</summary>
    public const float NarrowAspect = 1.5f;

    /// <summary>The board's width that must show: eleven squares.</summary>
    public const float BoardWidth = 11 * CellMap.TileSize;
    public const float BoardHeight = 9 * CellMap.TileSize;
    public const float MinimumOrthographicSize = CameraController.IPHONE_CAMERA_SCALE_SIZE;

    public CameraController? BoardCamera;
    public RectTransform? LeftColumn;
    public RectTransform? RightColumn;

    /// <summary>Buttons along the top edge, right-anchored; the board keeps clear of them where it would reach under them.</summary>
    public List<RectTransform> TopButtons = [];

    /// <summary>Where the columns rest; the layout holds to it while a column slides in from off screen.</summary>
    public Dictionary<RectTransform, float> RestX = [];

    /// <summary>How far a piece of the left column (its title ribbon) reaches past the column's inner side.</summary>
    public float LeftOverhang;

    /// <summary>
    /// Canvas units from the screen's top to the lower edge of that piece: a board whose top stays below it passes
    /// under the piece's reach and needs no room for it. Zero: the board always keeps clear of it.
    /// </summary>
    public float LeftOverhangDepth;

    /// <summary>HUD pieces shown over the board, kept over the middle of the band between the columns.</summary>
    public List<RectTransform> OverBoard = [];

    /// <summary>Canvas units kept free between a column and the board.</summary>
    public float Gap = 24;

    /// <summary>How far the left and right columns reach in from the screen's edges, in canvas units, as last laid out.</summary>
    public (float Left, float Right) ColumnInsets { get; private set; }

    private float _aspect = float.NaN;

    /// <summary>The camera's half height for a screen, given the canvas units the two columns take from its sides.</summary>
    public static float OrthographicSizeFor(float aspect, float leftInset, float rightInset, float gap)
    {
        var free = (Canvas.ReferenceHeight * aspect) - leftInset - rightInset - (2 * gap);
        var byWidth = free <= 0 ? float.MaxValue : Canvas.ReferenceHeight * BoardWidth / (2 * free);
        var byHeight = BoardHeight / 2;
        return Math.Max(MinimumOrthographicSize, Math.Max(byWidth, byHeight));
    }

    /// <summary>The camera's x offset that centres the board in the band between the columns.</summary>
    public static float OffsetFor(float orthographicSize, float leftInset, float rightInset) =>
        -(leftInset - rightInset) / 2 * (2 * orthographicSize / Canvas.ReferenceHeight);

    public override void OnLateUpdate()
    {
        if (Screen.Aspect == _aspect)
        {
            return;
        }

        _aspect = Screen.Aspect;
        var left = Inset(LeftColumn, fromLeft: true);
        var right = Inset(RightColumn, fromLeft: false);
        var size = OrthographicSizeFor(_aspect, left, right, Gap);
        // The ribbon's tails stand out beside the column: a board reaching as high as them keeps off their side.
        if (LeftOverhangDepth <= 0 || BoardTopFromEdge(size) < LeftOverhangDepth + Gap)
        {
            left += LeftOverhang;
            size = OrthographicSizeFor(_aspect, left, right, Gap);
        }

        ColumnInsets = (left, right);
        var (buttonsInset, buttonsDepth) = TopButtonsReach();
        // A board tall enough to reach the top buttons' row would pass under them beside the column: it keeps off their
        // side instead, which costs a little width but none of its height.
        if (buttonsInset > right && BoardTopFromEdge(size) < buttonsDepth + Gap)
        {
            right = buttonsInset;
            size = OrthographicSizeFor(_aspect, left, right, Gap);
        }

        foreach (var piece in OverBoard)
        {
            piece.AnchoredPosition = piece.AnchoredPosition with { X = (left - right) / 2 };
        }

        if (Camera.Main is { } camera)
        {
            camera.OrthographicSize = size;
        }

        if (BoardCamera != null)
        {
            var offset = new Vector3(OffsetFor(size, left, right), BoardCamera.Offset.Y, BoardCamera.Offset.Z);
            BoardCamera.Transform.Position += offset - BoardCamera.Offset;
            BoardCamera.Offset = offset;
            BoardCamera.OrthographicSize = size;
        }
    }

    /// <summary>Canvas units between the screen's top and the board's top row, for a camera of this half height.</summary>
    public static float BoardTopFromEdge(float orthographicSize) =>
        (Canvas.ReferenceHeight / 2) * (1 - (BoardHeight / 2 / orthographicSize));

    // How far the top buttons reach in from the right edge and down from the top, in canvas units.
    private (float Inset, float Depth) TopButtonsReach()
    {
        float inset = 0, depth = 0;
        foreach (var button in TopButtons)
        {
            if (!button.Node.ActiveSelf)
            {
                continue;
            }

            var size = button.SizeDelta * button.LocalScale.X;
            inset = Math.Max(inset, -button.AnchoredPosition.X + (size.X / 2));
            depth = Math.Max(depth, -button.AnchoredPosition.Y + (size.Y / 2));
        }

        return (inset, depth);
    }

    // How far a column reaches into the screen from its edge, in canvas units, scaled as it is drawn.
    private float Inset(RectTransform? column, bool fromLeft)
    {
        if (column == null)
        {
            return 0;
        }

        var width = column.SizeDelta.X * column.LocalScale.X;
        var x = RestX.TryGetValue(column, out var rest) ? rest : column.AnchoredPosition.X;
        return fromLeft ? x + (width / 2) : -x + (width / 2);
    }
}
