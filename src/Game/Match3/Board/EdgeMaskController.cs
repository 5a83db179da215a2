using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Match3;

namespace Ornica.Core.EdgeMasks;

/// <summary>
/// The level's backdrop and the masks along the top and bottom of the board camera's view. Each level start shows the
/// next backdrop in turn.
/// </summary>
public sealed class EdgeMaskController : GenericSingletonDestroyable<EdgeMaskController>
{
    public const string MissingCamera = "Camera is missing!";

    /// <summary>How far the board's frame reaches past its outer cells.</summary>
    public const float FrameMargin = 0.35f;

    private Vector3 m_minWorldPoint;
    private Vector3 m_maxWorldPoint;
    private Mask m_current = Mask.ALL;
    public Camera? m_camera;

    /// <summary>The backdrops in turn, as picture paths.</summary>
    public string[] m_BackgroundMaterials = [];

    public Node? m_up;
    public Node? m_down;
    public Node? m_left;
    public Node? m_right;
    private float m_upOffset = -5.5f;
    private float m_downOffset = 5.5f;
    private float m_leftOffset = 7.5f;
    private float m_rightOffset = -7.5f;
    private (float Size, float Aspect, Vector3 At) _fittedTo;

    /// <summary>Which masks are shown.</summary>
    [Flags]
    public enum Mask
    {
        NONE = 0,
        UP = 1,
        DOWN = 2,
        LEFT = 4,
        RIGHT = 8,
        ALL = -1,
    }

    public Mask Current => m_current;

    /// <summary>The backdrop shown: the picture of this controller's own renderer.</summary>
    public SpriteRenderer? Backdrop { get; private set; }

    public Vector3 MinWorldPoint => m_minWorldPoint;

    public Vector3 MaxWorldPoint => m_maxWorldPoint;

    public float UpOffset
    {
        get => m_upOffset;
        set
        {
            m_upOffset = value;
            SetUpPosition();
        }
    }

    public float DownOffset
    {
        get => m_downOffset;
        set
        {
            m_downOffset = value;
            SetDownPosition();
        }
    }

    public float LeftOffset
    {
        get => m_leftOffset;
        set
        {
            m_leftOffset = value;
            SetLeftPosition();
        }
    }

    public float RightOffset
    {
        get => m_rightOffset;
        set
        {
            m_rightOffset = value;
            SetRightPosition();
        }
    }

    // The scene sets the masks and backdrops after creating the controller, so its set-up waits for the first frame.
    public override void OnStart()
    {
        m_camera ??= Camera.Main;
        if (m_camera == null)
        {
            Log.Error(MissingCamera);
            Enabled = false;
            return;
        }

        InitBackGround();
        AddSideCovers();
        CaptureWorldPoints();
        SetUpPosition();
        SetDownPosition();
        SetMasks(m_current);
    }

    // The camera is fitted to the board after the first frame, and moves between view areas: the backdrop keeps
    // covering its view and the masks keep to its edges.
    public override void OnLateUpdate()
    {
        if (m_camera != null && (m_camera.OrthographicSize, m_camera.Aspect, m_camera.Node.Transform.Position) != _fittedTo)
        {
            _fittedTo = (m_camera.OrthographicSize, m_camera.Aspect, m_camera.Node.Transform.Position);
            CaptureWorldPoints();
            UpdatePositions();
        }
    }

    public void InitBackGround()
    {
        if (m_BackgroundMaterials.Length == 0)
        {
            return;
        }

        var i = Math.Clamp(PlayerPrefsManager.GetCUrrentBGM3(), 0, m_BackgroundMaterials.Length - 1);
        Backdrop ??= Node.GetComponent<SpriteRenderer>() ?? Node.AddComponent<SpriteRenderer>();
        Backdrop.Sprite = Resources.Load<Sprite>(m_BackgroundMaterials[i]);
        PlayerPrefsManager.SetCurrentBGM3(i + 1 >= m_BackgroundMaterials.Length ? 0 : i + 1);
    }

    /// <summary>
    /// Where the side covers start, in world x: the edges of the camera's window onto the board, or just past the board's
    /// own edge (its frame stays in view) where nothing lies beyond. None for a board no wider than one window.
    /// </summary>
    public (float Left, float Right)? CoverEdges() =>
        CoverAt(CoverEdge.Left) is { } left && CoverAt(CoverEdge.Right) is { } right ? (left, right) : null;

    /// <summary>
    /// Where the cover of one edge starts: world x for a side, world y for the top or the bottom. It lies on the edge of
    /// the camera's 11-by-9 window onto the board, or just past the board's own edge (its frame stays in view) where
    /// nothing lies beyond. None where the board is no larger than one window that way.
    /// </summary>
    public float? CoverAt(CoverEdge edge)
    {
        var map = LevelProgressDirector.Instance?.PlayingMap;
        var camera = m_camera?.Node.GetComponent<CameraController>();
        var sideways = edge is CoverEdge.Left or CoverEdge.Right;
        if (map == null || camera == null || map.Cells.Length == 0
            || (sideways ? map.SizeSquare.Columns <= Level.MINIMUM_SIZE.Columns : map.SizeSquare.Rows <= Level.MINIMUM_SIZE.Rows))
        {
            return null;
        }

        var half = CellMap.TileSize / 2;
        var cells = map.Cells;
        var (lastColumn, lastRow) = (cells.GetLength(0) - 1, cells.GetLength(1) - 1);
        var window = (sideways ? Level.MINIMUM_SIZE.Columns : Level.MINIMUM_SIZE.Rows) * half;
        var (centre, first, last) = sideways
            ? (camera.Transform.Position.X - camera.Offset.X, cells[0, 0].Transform.Position.X - half, cells[lastColumn, 0].Transform.Position.X + half)
            : (camera.Transform.Position.Y - camera.Offset.Y, cells[0, lastRow].Transform.Position.Y - half, cells[0, 0].Transform.Position.Y + half);
        var (windowLow, windowHigh) = (centre - window, centre + window);
        return edge is CoverEdge.Left or CoverEdge.Bottom
            ? first < windowLow - half ? windowLow : first - FrameMargin
            : last > windowHigh + half ? windowHigh : last + FrameMargin;
    }

    private void AddSideCovers()
    {
        foreach (var (mask, edge) in new[] { (m_left, CoverEdge.Left), (m_right, CoverEdge.Right), (m_up, CoverEdge.Top), (m_down, CoverEdge.Bottom) })
        {
            if (mask != null && mask.GetComponent<SideCover>() == null)
            {
                var cover = mask.AddComponent<SideCover>();
                (cover.Masks, cover.Edge) = (this, edge);
            }
        }
    }

    public void CaptureWorldPoints()
    {
        if (m_camera == null)
        {
            return;
        }

        m_minWorldPoint = m_camera.ViewportToWorldPoint(Vector3.Zero);
        m_maxWorldPoint = m_camera.ViewportToWorldPoint(Vector3.One);
        if (Backdrop?.Sprite is { } sprite)
        {
            // The backdrop covers the view, cropped rather than stretched.
            var view = new Vector2(m_maxWorldPoint.X - m_minWorldPoint.X, m_maxWorldPoint.Y - m_minWorldPoint.Y);
            var scale = MathF.Max(view.X / sprite.WorldSize.X, view.Y / sprite.WorldSize.Y);
            Backdrop.Size = sprite.WorldSize * scale;
            Transform.Position = new Vector3((m_minWorldPoint.X + m_maxWorldPoint.X) / 2, (m_minWorldPoint.Y + m_maxWorldPoint.Y) / 2, Transform.Position.Z);
        }
    }

    public void SetUpPosition() => MoveY(m_up, m_maxWorldPoint.Y + m_upOffset);

    public void SetDownPosition() => MoveY(m_down, m_minWorldPoint.Y + m_downOffset);

    public void SetLeftPosition() => MoveX(m_left, m_minWorldPoint.X + m_leftOffset);

    public void SetRightPosition() => MoveX(m_right, m_maxWorldPoint.X + m_rightOffset);

    public void UpdatePositions()
    {
        SetUpPosition();
        SetDownPosition();
    }

    /// <summary>The up and down masks follow their bits; the side masks are left as they are.</summary>
    public void SetMasks(Mask mask)
    {
        m_current = mask;
        m_up?.SetActive(mask.HasFlag(Mask.UP));
        m_down?.SetActive(mask.HasFlag(Mask.DOWN));
    }

    private static void MoveY(Node? node, float y)
    {
        if (node != null)
        {
            node.Transform.Position = node.Transform.Position with { Y = y };
        }
    }

    private static void MoveX(Node? node, float x)
    {
        if (node != null)
        {
            node.Transform.Position = node.Transform.Position with { X = x };
        }
    }
}
