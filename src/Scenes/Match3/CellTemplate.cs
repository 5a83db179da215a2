/*
 * Builds the nodes a board is put together from: walls, portals and the cell itself. Wall and
 * Build return a newly made node on each call, while Portal registers a template under a path and
 * returns what loading that path gives. Build also ties the cell's parts together, so that each
 * container knows its cell.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Match3;
using Ornica.Match3.Animation.AnimatorController;

namespace Glimmerdale.Scenes.Match3;

/// <summary>One board square: light and dark squares, the fixed container and the moving one with its swap animator.</summary>
public static class CellTemplate
{
    public const string SquareLightArt = Pictures.Match3.CellLight;
    public const string SquareDarkArt = Pictures.Match3.CellDark;

    /// <summary>
    /// Walls are drawn over portals, and under the 65 that EffectTemplates gives its pictures other
    /// than glows.
    /// </summary>
    public const int WallOrder = 55;
    public const int PortalOrder = 5;

    public static Node Wall()
    {
        var node = new Node("Wall");
        node.AddComponent<WallController>();
        BoardPictures.Attach(node, Pictures.Match3.WallVertical).SortingOrder = WallOrder;

        return node;
    }

    /// <summary>
    /// The name is also the template's path, so portals with different art need different names.
    /// </summary>
    public static Node Portal(string name, string art)
    {
        var path = "Prefabs/Match3/" + name;
        Resources.RegisterTemplate(path, () =>
        {
            var node = new Node(name);
            BoardPictures.Attach(node, art).SortingOrder = PortalOrder;
            return node;
        });
        return Resources.Load<Node>(path)!;
    }

    public static Node Build()
    {
        var node = new Node("Cell");
        var cell = node.AddComponent<CellMap>();
        node.AddComponent<CellMapGizmos>().m_cellMap = cell;
        var light = new Node("SquareLight", node);
        var dark = new Node("SquareDark", node);
        BoardPictures.Attach(light, SquareLightArt);
        BoardPictures.Attach(dark, SquareDarkArt);
        // The squares stay put while pieces fall over them: the board's squares are drawn as one picture.
        foreach (var square in new[] { light, dark })
        {
            // The picture is looked up rather than assumed, so a square without a renderer is
            // passed over.
            if (square.GetComponent<SpriteRenderer>() is { } picture)
            {
                picture.Still = true;
            }
        }

        cell.SquareLight = light;
        cell.SquareDark = dark;
        // The cell holds this container directly; the moving one is tied to it here only through
        // m_ownerCell.
        var fixedContainer = new Node("StaysInCellMechanicsContainer", node).AddComponent<MechanicsContainer>();
        fixedContainer.m_ownerCell = cell;
        cell._localMechanicsContainer = fixedContainer;
        var moving = new Node("MechanicsContainer", node);
        var movingContainer = moving.AddComponent<MechanicsContainer>();
        movingContainer.m_ownerCell = cell;
        // Only the moving container gets an animator controller, so a swap can move its contents
        // while the squares and the fixed container stay.
        movingContainer.m_animatorController = moving.AddComponent<MechanicsContainerAnimatorController>();
        return node;
    }
}
