/*
 * Draws the border round the enabled cells of a board. DrawOutline looks at each enabled cell's
 * eight neighbours and asks for corner and edge pieces; HandleOutline builds each one unless its
 * spot is taken, and DrawOutline then flips and turns it to face the right way. Pieces hang under
 * one parent node with zero alpha until ShowOutline fades them in, after which new ones appear at
 * full strength. The three sprites are static, shared between drawers and cleared through
 * StaticState.
 */
using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>
/// The frame round the playable cells: up to twelve small pieces per enabled cell, in the empty half-square beside it
/// (straight edges, outer and inner corners). They start transparent and fade in when the board's opening ends.
/// </summary>
public sealed class OutlineDrawer : Component
{
    public const string OutSprite = Pictures.Match3.OutlineOuterCorner;
    public const string LineSprite = Pictures.Match3.OutlineLine;
    public const string InSprite = Pictures.Match3.OutlineInnerCorner;
    public const int OutlineSortingOrder = -9;
    /// <summary>
    /// Compared with a squared distance, so pieces less than 0.00001 units apart count as one spot.
    /// </summary>
    private const float SamePlace = 1e-10f;
    private const float ShowTime = 0.3f;

    private static Sprite? m_spriteIn;
    private static Sprite? m_spriteLine;
    private static Sprite? m_spriteOut;

    private readonly float m_fullSize = CellMap.TileSize;

    public float FullSize => m_fullSize;
    private readonly float m_halfSize = CellMap.TileSize / 2;
    private readonly float m_quarterSize = CellMap.TileSize / 4;
    private readonly List<Outline> m_outlines = [];
    private Node? m_outLineParent;
    private bool _shown;

    /// <summary>
    /// The sprites outlive any one drawer, so the registered reset sets them to null and SpriteOf
    /// loads them again on next use.
    /// </summary>
    static OutlineDrawer() => StaticState.Register(() => (m_spriteIn, m_spriteLine, m_spriteOut) = (null, null, null));

    public enum OutlineAlignment
    {
        UpperLeft = 0,
        UpperRight = 1,
        BottomLeft = 2,
        BottomRight = 3,
    }

    public enum OutlineSprite
    {
        In = 0,
        Out = 1,
        Line = 2,
    }

    public enum OutlineLineRotation
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public Node OutLineParent
    {
        get
        {
            if (m_outLineParent == null || !m_outLineParent.IsAlive)
            {
                m_outLineParent = new Node("OutlineParent");
                m_outLineParent.Transform.Position = Vector3.Zero;
            }

            return m_outLineParent;
        }
    }

    public IReadOnlyList<Outline> Outlines => m_outlines;

    /// <summary>
    /// A null neighbour counts as a disabled cell, so the frame runs along that side too.
    /// </summary>
    public static bool IsCellEnabled(CellMap? cell) => cell is { EnabledCell: true };

    /// <summary>
    /// Each side of a cell is split into two halves, and a half's sprite depends on the side's
    /// neighbour and the nearest diagonal one. A lone cell asks for all twelve pieces, four outer
    /// corners and eight lines; a cell with all eight neighbours enabled asks for none.
    /// </summary>
    public void DrawOutline(PlayingMap board)
    {
        var cells = board.Cells;
        var (columns, rows) = (cells.GetLength(0), cells.GetLength(1));
        if (rows < 1)
        {
            return;
        }

        // Pieces centre a quarter cell beyond the cell's edge: half a cell plus a quarter from its centre.
        var edge = m_halfSize + m_quarterSize;
        // Distance of a half-edge's centre from the middle of its side: with a tile size of 4,
        // pieces sit 1 to either side of the middle and 3 outwards.
        var q = m_quarterSize;
        // Neighbouring cells can ask for the same spot. Take a tile size of 4, enabled cells at
        // (0, 0), (-4, 0) and (0, 4) and an empty one at (-4, 4): the first asks for an inner
        // corner at (-3, 3), and so does the cell to its left for its top edge, at x = -4 + 1. The
        // scan order decides which piece is kept.
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var cell = cells[c, r];
                if (!IsCellEnabled(cell))
                {
                    continue;
                }

                bool N(Enumerations.eCellDirection d) => IsCellEnabled(cell.GetNeighbourCell(d));
                var (ul, u, ur, rt) = (N(Enumerations.eCellDirection.UP_LEFT), N(Enumerations.eCellDirection.UP), N(Enumerations.eCellDirection.UP_RIGHT), N(Enumerations.eCellDirection.RIGHT));
                var (dr, d, dl, l) = (N(Enumerations.eCellDirection.DOWN_RIGHT), N(Enumerations.eCellDirection.DOWN), N(Enumerations.eCellDirection.DOWN_LEFT), N(Enumerations.eCellDirection.LEFT));
                var at = cell.Transform.Position;
                // Offsets x and y place the piece; gr and gc only go into its grid position, which
                // feeds its name and plays no part in the test for a taken spot.
                Outline? Place(float x, float y, int gr, int gc, OutlineAlignment alignment, OutlineSprite sprite) =>
                    HandleOutline(new Structures.Size(gr, gc), at + new Vector3(x, y, 0), Vector3.Zero, alignment, sprite, OutlineLineRotation.Horizontal);

                // 1: upper-left corner.
                if (!l && !ul && !u)
                {
                    // An outer corner needs all three neighbours here empty. With only the
                    // diagonal enabled, the edge halves below bring inner corners instead; with
                    // only one side enabled, no corner piece is placed, as the border runs
                    // straight on.
                    Place(-edge, edge, r - 1, c + 1, OutlineAlignment.BottomRight, OutlineSprite.Out);
                }
                else if (l && u && !ul)
                {
                    Place(-edge, edge, r - 1, c + 1, OutlineAlignment.BottomRight, OutlineSprite.In);
                }

                // 2, 3: top edge.
                if (!u && ul)
                {
                    Flip(Place(-q, edge, r, c + 1, OutlineAlignment.BottomLeft, OutlineSprite.In), true, true);
                }
                else if (!u && !ul)
                {
                    Place(-q, edge, r, c + 1, OutlineAlignment.BottomLeft, OutlineSprite.Line);
                }

                if (!u && ur)
                {
                    Place(q, edge, r, c + 1, OutlineAlignment.BottomRight, OutlineSprite.In);
                }
                else if (!u && !ur)
                {
                    Place(q, edge, r, c + 1, OutlineAlignment.BottomRight, OutlineSprite.Line);
                }

                // 4: upper-right corner.
                if (!rt && !ur && !u)
                {
                    // The upper-left corner is the unflipped picture: this one flips in x, the
                    // lower-right in both directions and the lower-left in y.
                    Flip(Place(edge, edge, r + 1, c, OutlineAlignment.BottomLeft, OutlineSprite.Out), true, false);
                }
                else if (rt && u && !ur)
                {
                    Flip(Place(edge, edge, r + 1, c, OutlineAlignment.BottomLeft, OutlineSprite.In), true, false);
                }

                // 5, 6: right edge.
                if (!rt && ur)
                {
                    Place(edge, q, r, c + 1, OutlineAlignment.UpperLeft, OutlineSprite.In)?.SetAngle(-180f);
                }
                else if (!rt && !ur)
                {
                    // The line picture lies flat for the top edge, so the side edges turn it a
                    // quarter.
                    Place(edge, q, r, c + 1, OutlineAlignment.UpperLeft, OutlineSprite.Line)?.SetAngle(-90f);
                }

                if (!rt && dr)
                {
                    var piece = Place(edge, -q, r, c + 1, OutlineAlignment.BottomLeft, OutlineSprite.In);
                    Flip(piece, false, true);
                    piece?.SetAngle(180f);
                }
                else if (!rt && !dr)
                {
                    Place(edge, -q, r, c + 1, OutlineAlignment.BottomLeft, OutlineSprite.Line)?.SetAngle(-90f);
                }

                // 7: lower-right corner.
                if (!rt && !dr && !d)
                {
                    Flip(Place(edge, -edge, r + 1, c - 1, OutlineAlignment.UpperLeft, OutlineSprite.Out), true, true);
                }
                else if (rt && d && !dr)
                {
                    Flip(Place(edge, -edge, r + 1, c - 1, OutlineAlignment.UpperLeft, OutlineSprite.In), true, true);
                }

                // 8, 9: bottom edge.
                if (!d && dr)
                {
                    Flip(Place(q, -edge, r - 1, c, OutlineAlignment.UpperRight, OutlineSprite.In), false, true);
                }
                else if (!d && !dr)
                {
                    Flip(Place(q, -edge, r - 1, c, OutlineAlignment.UpperRight, OutlineSprite.Line), false, true);
                }

                if (!d && dl)
                {
                    Flip(Place(-q, -edge, r - 1, c, OutlineAlignment.UpperLeft, OutlineSprite.In), true, true);
                }
                else if (!d && !dl)
                {
                    Flip(Place(-q, -edge, r - 1, c, OutlineAlignment.UpperLeft, OutlineSprite.Line), false, true);
                }

                // 10: lower-left corner.
                if (!l && !dl && !d)
                {
                    Flip(Place(-edge, -edge, r - 1, c - 1, OutlineAlignment.UpperRight, OutlineSprite.Out), false, true);
                }
                else if (l && d && !dl)
                {
                    Flip(Place(-edge, -edge, r - 1, c - 1, OutlineAlignment.UpperRight, OutlineSprite.In), false, true);
                }

                // 11, 12: left edge.
                if (!l && dl)
                {
                    Place(-edge, -q, r, c - 1, OutlineAlignment.UpperLeft, OutlineSprite.In);
                }
                else if (!l && !dl)
                {
                    var piece = Place(-edge, -q, r, c - 1, OutlineAlignment.UpperLeft, OutlineSprite.Line);
                    // The left edge turns its line the other way from the right, 90 against -90
                    // degrees, with an added flip in x.
                    Flip(piece, true, false);
                    piece?.SetAngle(90f);
                }

                if (!l && ul)
                {
                    Place(-edge, q, r, c - 1, OutlineAlignment.BottomLeft, OutlineSprite.In);
                }
                else if (!l && !ul)
                {
                    var piece = Place(-edge, q, r, c - 1, OutlineAlignment.BottomLeft, OutlineSprite.Line);
                    Flip(piece, true, false);
                    piece?.SetAngle(90f);
                }
            }
        }
    }

    /// <summary>
    /// The flag is for pieces drawn later, which HandleOutline then shows at once; instant makes
    /// the fade one of zero length.
    /// </summary>
    public void ShowOutline(bool instant)
    {
        _shown = true;
        foreach (var outline in m_outlines)
        {
            if (outline.Renderer is { } renderer)
            {
                renderer.FadeTo(1f, instant ? 0f : ShowTime);
            }
        }
    }

    /// <summary>A piece at a spot already taken is handed back unmade: the first piece placed there stays.</summary>
    public Outline HandleOutline(Structures.Size gridPosition, Vector3 worldPosition, Vector3 worldRotation, OutlineAlignment alignment, OutlineSprite spriteType, OutlineLineRotation lineRotation)
    {
        var outline = new Outline
        {
            GridPosition = gridPosition,
            WorldPosition = worldPosition,
            WorldRotation = worldRotation,
            Alignment = alignment,
            SpriteType = spriteType,
            LineRotation = lineRotation,
            Parent = OutLineParent.Transform,
        };
        // Compares world positions only, against the pieces kept so far, so a second DrawOutline
        // over an unchanged board adds nothing.
        if (m_outlines.Any(o => o.Equals(outline)))
        {
            // The rejected piece has no renderer or transform, so the caller's later flips and
            // turns do nothing and can't disturb the piece that was kept.
            return outline;
        }

        outline.Initialize();
        m_outlines.Add(outline);

        // A frame drawn after the opening has ended shows at once.
        if (_shown && outline.Renderer != null)
        {
            // Overrides the zero alpha that Initialize has just set, since ShowOutline's loop has
            // already run.
            outline.Renderer.Color = Color.White;
        }

        return outline;
    }

    private static void Flip(Outline? outline, bool x, bool y)
    {
        if (x)
        {
            outline?.FlipX();
        }

        if (y)
        {
            outline?.FlipY();
        }
    }

    private static Sprite? SpriteOf(OutlineSprite type)
    {
        // The first call loads all three pictures, whichever is asked for; a load that gave null
        // is tried again on the next call.
        m_spriteOut ??= Resources.Load<Sprite>(OutSprite);
        m_spriteLine ??= Resources.Load<Sprite>(LineSprite);
        m_spriteIn ??= Resources.Load<Sprite>(InSprite);
        return type switch
        {
            OutlineSprite.Out => m_spriteOut,
            OutlineSprite.Line => m_spriteLine,
            _ => m_spriteIn,
        };
    }

    /// <summary>One piece of the frame.</summary>
    public sealed class Outline
    {
        public Structures.Size GridPosition;
        public Vector3 WorldPosition;
        public Vector3 WorldRotation;
        public Node? Object;
        public Transform? ObjectTransform;
        public SpriteRenderer? Renderer;
        public OutlineAlignment Alignment;
        public OutlineSprite SpriteType;
        public OutlineLineRotation LineRotation;
        public Transform? Parent;

        /// <summary>
        /// Runs only for a piece that has won its spot; until then Object, ObjectTransform and
        /// Renderer are null.
        /// </summary>
        public void Initialize()
        {
            Object = new Node(GetName());
            if (Parent != null)
            {
                Object.SetParent(Parent.Node, false);
            }

            ObjectTransform = Object.Transform;
            // Set after the parent, so the world position holds wherever the parent stands.
            ObjectTransform.Position = WorldPosition;
            ObjectTransform.LocalRotationZ = WorldRotation.Z;
            Renderer = Object.AddComponent<SpriteRenderer>();
            Renderer.SortingOrder = OutlineSortingOrder;
            Renderer.Still = true;
            Renderer.Color = new Color(1f, 1f, 1f, 0f);
            Renderer.Sprite = SpriteOf(SpriteType);
        }

        public string GetName() => string.Format(CultureInfo.InvariantCulture, "Outline {0}: {1}, {2}", GridPosition, SpriteType, Alignment);

        /// <summary>
        /// Toggles the current state, so a second call undoes the first; FlipY works alike.
        /// </summary>
        public void FlipX()
        {
            if (Renderer != null)
            {
                Renderer.FlipX = !Renderer.FlipX;
            }
        }

        public void FlipY()
        {
            if (Renderer != null)
            {
                Renderer.FlipY = !Renderer.FlipY;
            }
        }

        /// <summary>
        /// Replaces the angle and does not add to it: -90 after 180 leaves -90.
        /// </summary>
        public void SetAngle(float angle)
        {
            if (ObjectTransform != null)
            {
                ObjectTransform.LocalRotationZ = angle;
            }
        }

        /// <summary>
        /// An overload taking an Outline, not an override of object.Equals, so hash sets and
        /// dictionaries would still compare by reference. Sprite type and alignment are ignored.
        /// </summary>
        public bool Equals(Outline outline) => Vector3.DistanceSquared(WorldPosition, outline.WorldPosition) < SamePlace;
    }
}
