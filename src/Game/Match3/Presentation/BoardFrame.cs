using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.Match3.UI;

/// <summary>
/// Keeps the board between the HUD's two columns at any window shape: on a narrow screen the columns shrink and the
/// camera shows more, and the camera looks off-centre so the board sits in the middle of the free band.
/// </summary>
public sealed class BoardFrame : Component
{
    /// <summary>Below this aspect the screen counts as narrow (4:3 and the like).</summary>
    public const float NarrowAspect = 1.5f;

    /// <summary>On a narrow screen the goals column and the power-up column shrink, to leave the board more of the width.</summary>
    public const float NarrowColumnScale = 0.75f;
    public const float NarrowPowerUpScale = 0.7f;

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

    /// <summary>How far a piece of the left column (its title ribbon) reaches past the column's inner side, unscaled.</summary>
    public float LeftOverhang;

    /// <summary>HUD pieces shown over the board, kept over the middle of the band between the columns.</summary>
    public List<RectTransform> OverBoard = [];

    /// <summary>Other HUD pieces beside the columns that shrink with them.</summary>
    public List<Transform> ShrinkWithColumns = [];

    /// <summary>Canvas units kept free between a column and the board.</summary>
    public float Gap = 24;

    /// <summary>
    /// On a narrow screen, the canvas units between the screen's left edge and the shrunk left column (its ribbon's
    /// tails included): the column keeps to the edge instead of shrinking about its middle, which leaves the board the
    /// width it frees. Unset, the column shrinks where it stands.
    /// </summary>
    public float? NarrowLeftMargin;

    private float? _wideLeftX;
    private readonly Dictionary<Transform, float> _wideShrinkX = [];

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
        var narrow = _aspect < NarrowAspect;
        var scale = narrow ? NarrowColumnScale : 1f;
        foreach (var piece in ShrinkWithColumns.Append(LeftColumn))
        {
            if (piece != null)
            {
                piece.LocalScale = new Vector3(scale, scale, 1);
            }
        }

        KeepLeftColumnToEdge(narrow, scale);
        if (RightColumn != null)
        {
            var powerUps = narrow ? NarrowPowerUpScale : 1f;
            RightColumn.LocalScale = new Vector3(powerUps, powerUps, 1);
        }

        var left = Inset(LeftColumn, fromLeft: true) + (LeftOverhang * scale);
        var right = Inset(RightColumn, fromLeft: false);
        ColumnInsets = (left, right);
        var (buttonsInset, buttonsDepth) = TopButtonsReach();
        var size = OrthographicSizeFor(_aspect, left, right, Gap);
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

    // The left column and the pieces that shrink with it move by as much as the column's outer side moves in.
    private void KeepLeftColumnToEdge(bool narrow, float scale)
    {
        if (LeftColumn == null || NarrowLeftMargin is not { } margin)
        {
            return;
        }

        _wideLeftX ??= RestX.TryGetValue(LeftColumn, out var rest) ? rest : LeftColumn.AnchoredPosition.X;
        var width = LeftColumn.SizeDelta.X;
        var shift = narrow ? margin + (LeftOverhang * scale) + (width * scale / 2) - _wideLeftX.Value : 0;
        var x = _wideLeftX.Value + shift;
        RestX[LeftColumn] = x;
        LeftColumn.AnchoredPosition = LeftColumn.AnchoredPosition with { X = x };
        foreach (var piece in ShrinkWithColumns.OfType<RectTransform>())
        {
            if (!_wideShrinkX.TryGetValue(piece, out var wide))
            {
                wide = _wideShrinkX[piece] = piece.AnchoredPosition.X;
            }

            piece.AnchoredPosition = piece.AnchoredPosition with { X = wide + shift };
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
