/*
 * Builds the template for layers that join up across cells, used by the catalogue for the
 * Destructible mechanic. Surface stacks one picture node per slice and hands them to a
 * TileSelector, which decides which of them are seen.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.FX;
using Ornica.Match3;
using Ornica.Match3.Animation.AnimatorController;

namespace Glimmerdale.Scenes.Match3;

/// <summary>Pieces drawn as one surface over several cells: thirteen stacked slices that the piece's selector shows or hides.</summary>
public static class SurfaceTemplates
{
    /// <summary>
    /// Above the totem's 1, so these floors hide it until they are gone.
    /// </summary>
    private const int FloorOrder = 2;

    public static Node Surface(string name, string art, MechanicType mechanic)
    {
        var path = Match3Catalogue.PieceTemplateFolder + name;
        Resources.RegisterTemplate(path, () =>
        {
            var node = new Node(name);
            var piece = node.AddComponent<Mechanics>();
            node.AddComponent<MechanicsAnimatorController>()._fxObject = PieceTemplates.TapEffect(node, mechanic);
            var selector = node.AddComponent<TileSelector>();
            // Links both ways of access: the piece can reach its selector, and the selector is
            // told the mechanic below.
            piece.TileSelector = selector;
            selector._mechanic = mechanic;
            for (var i = 0; i < TileSelector.SliceCount; i++)
            {
                // The id names both the node and the picture: the art path followed by _slice_ and
                // the id.
                var id = TileSelector.SliceId(i);
                var slice = new Node("Slice_" + id);
                slice.SetParent(node, false);
                BoardPictures.Attach(slice, $"{art}_slice_{id}");
                if (slice.GetComponent<SpriteRenderer>() is { } renderer)
                {
                    renderer.SortingOrder = FloorOrder;
                }

                // Slots follow the selector's own index order. They must be filled before the
                // Check call below, which sets the look of a lone piece.
                selector.Slices[i] = slice;
            }

            // Alone until the board says otherwise.
            selector.Check(false, false, false, false, false, false, false, false);
            return node;
        });
        return Resources.Load<Node>(path)!;
    }
}
