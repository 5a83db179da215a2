/*
 * Builds the fruit crate's template: a root with the piece's components, a crate picture below it
 * and the figs below the crate. Crate registers and loads the template, using Child for each
 * picture. The controller is given the crate's animator and the fig nodes, and the clips from
 * BuildCrateClips answer its hit trigger with a short swell.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.FX;
using Ornica.Match3;
using Ornica.Match3.Animation.AnimatorController;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The crate drawn over its two by two cells from the top-left one, and its eight figs stacked over it.</summary>
public static class FruitBoxTemplates
{
    /// <summary>
    /// Figs draw one step higher, so the crate never covers them.
    /// </summary>
    private const int CrateOrder = 11;
    private const int FigOrder = 12;
    private const float BumpScale = 1.06f;
    private const float BumpTime = 0.16f;

    // At each fig the crate swells a touch and settles back.
    private static readonly AnimatorController CrateClips = BuildCrateClips();

    /// <summary>
    /// The size is fixed by the art: it assumes two by two cells, as the catalogue sets in
    /// Dimensions.
    /// </summary>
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
            // The tap effect is made at the root, whose origin is the top-left cell, so it is
            // moved to the middle of the crate.
            animator._fxObject = PieceTemplates.TapEffect(node, MechanicType.FruitBox);
            animator._fxObject!.Transform.LocalPosition = centre;
            // The animator sits on this child and not on the root, so the swell scales about the
            // crate's centre rather than the anchor cell.
            var crate = Child(node, FruitBoxController.CrateName, art, CrateOrder, centre);
            controller.FruitAnimator = crate.AddComponent<Animator>();
            controller.FruitAnimator.Controller = CrateClips;
            for (var i = 0; i < FruitBoxController.FigCount; i++)
            {
                // Figs are children of the crate and so swell with it. They need no offset because
                // their pictures span the same two cells. Nodes count from 0 and art from 1: i = 0
                // loads the picture ending in _1.
                controller.FigsContainers[i] = Child(crate, FruitBoxController.FigName(i), $"{figArt}_{i + 1}", FigOrder, Vector3.Zero);
            }

            return node;
        });
        return Resources.Load<Node>(path)!;
    }

    /// <summary>
    /// Runs once, from the static field, and the one controller is shared by the crates.
    /// </summary>
    private static AnimatorController BuildCrateClips()
    {
        var machine = new AnimatorController("FruitBox");
        machine.AddParameter(FruitBoxController.HitTrigger, ParameterKind.Trigger);
        machine.AddState("Idle");
        machine.DefaultState = "Idle";
        // Scale goes from 1 to 1.06 at 0.08 seconds and back to 1 at 0.16, so the return to Idle
        // shows no jump.
        var bump = new AnimationClip("Bump", BumpTime)
            .AddCurve("", ClipProperty.Scale, Curve.Smooth((0, 1), (BumpTime / 2, BumpScale), (BumpTime, 1)));
        machine.AddState("Bump", bump).To("Idle").AfterExitTime();
        // Starting from any state means a hit need not wait for Idle.
        machine.AnyStateTo("Bump").When(FruitBoxController.HitTrigger);
        return machine;
    }

    /// <summary>
    /// The order is set after BoardPictures.Attach, since that call adds the renderer.
    /// </summary>
    private static Node Child(Node parent, string name, string art, int order, Vector3 at)
    {
        var child = new Node(name);
        child.SetParent(parent, false);
        child.Transform.LocalPosition = at;
        BoardPictures.Attach(child, art);
        if (child.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.SortingOrder = order;
        }

        return child;
    }
}
