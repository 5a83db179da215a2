using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.FX;
using Ornica.Match3;
using Ornica.Match3.Animation.AnimatorController;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The crate drawn over its two by two cells from the top-left one, its eight figs stacked over it, and the unseen stand-in of its other cells.</summary>
public static class FruitBoxTemplates
{
    private const int CrateOrder = 11;
    private const int FigOrder = 12;

    public static Node Crate(string name, string art, string figArt)
    {
        var path = Match3Catalogue.PieceTemplateFolder + name;
        Resources.RegisterTemplate(path, () =>
        {
            var node = new Node(name);
            node.AddComponent<Mechanics>();
            var animator = node.AddComponent<MechanicsAnimatorController>();
            var controller = node.AddComponent<FruitBoxController>();

            // The pictures span two cells each way, so their centre is half a cell right of and below the anchor's.
            var centre = new Vector3(CellMap.TileSize / 2, -CellMap.TileSize / 2, 0);
            animator._fxObject = PieceTemplates.TapEffect(node, MechanicType.FruitBox);
            animator._fxObject!.Transform.LocalPosition = centre;
            var crate = Child(node, FruitBoxController.CrateName, art, CrateOrder, centre);
            controller.FruitAnimator = crate;
            for (var i = 0; i < FruitBoxController.FigCount; i++)
            {
                controller.FigsContainers[i] = Child(crate, FruitBoxController.FigName(i), $"{figArt}_{i + 1}", FigOrder, Vector3.Zero);
            }

            return node;
        });
        return Resources.Load<Node>(path)!;
    }

    public static Node StandIn(string name)
    {
        var path = Match3Catalogue.PieceTemplateFolder + name;
        Resources.RegisterTemplate(path, () =>
        {
            var node = new Node(name);
            node.AddComponent<Mechanics>();
            node.AddComponent<MechanicsAnimatorController>();
            return node;
        });
        return Resources.Load<Node>(path)!;
    }

    private static Node Child(Node parent, string name, string art, int order, Vector3 at)
    {
        var child = new Node(name);
        child.SetParent(parent, false);
        child.Transform.LocalPosition = at;
        PieceTemplates.AttachPicture?.Invoke(child, art);
        if (child.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.SortingOrder = order;
        }

        return child;
    }
}
