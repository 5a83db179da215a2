/*
 * Builds the templates of the totems and of their region markers. Totem places a picture in the
 * middle of its cells, with a glow child animated by ShineController, and leaves the animator off
 * for the TotemController to hold. Marker makes a bare piece with no picture.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Common;
using Ornica.Match3;
using Ornica.Match3.Animation.AnimatorController;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The totem drawn over its cells from the top-left one, with a shine that starts when its first cell is freed.</summary>
public static class TotemTemplates
{
    /// <summary>Above the squares and below the destructible floors that cover it.</summary>
    public const int TotemOrder = 1;

    private const string ShineClip = "Shine";
    /// <summary>
    /// Length of one full pulse in seconds.
    /// </summary>
    private const float ShineTime = 1.6f;

    public static Node Totem(string name, string art, Structures.Size size)
    {
        var path = Match3Catalogue.PieceTemplateFolder + name;
        Resources.RegisterTemplate(path, () =>
        {
            var node = new Node(name);
            node.AddComponent<Mechanics>();
            node.AddComponent<MechanicsAnimatorController>();
            var controller = node.AddComponent<TotemController>();
            // The origin is the middle of the top-left cell, with y pointing up. One row by two
            // columns gives half a tile to the right and none down; a single cell gives zero.
            var centre = new Vector3((size.Columns - 1) * CellMap.TileSize / 2, -(size.Rows - 1) * CellMap.TileSize / 2, 0);
            var picture = new Node("Totem", node);
            picture.Transform.LocalPosition = centre;
            controller.TotemSprite = BoardPictures.Attach(picture, art);
            controller.TotemSprite.SortingOrder = TotemOrder;
            // The name must match the path in ShineController's curve, which is looked up from the
            // picture node that carries the animator.
            var shine = new Node("Shine", picture);
            var glow = BoardPictures.Attach(shine, Pictures.Match3.HintGlow);
            glow.SortingOrder = TotemOrder;
            // Stretched over the totem's full area, so two columns make it two tiles wide.
            glow.Size = new Vector2(size.Columns * CellMap.TileSize, size.Rows * CellMap.TileSize);
            // Invisible at first, because the disabled animator does not yet set the alpha.
            glow.Color = glow.Color.WithAlpha(0f);
            var animator = picture.AddComponent<Animator>();
            animator.Controller = ShineController();
            // Shine is the default state, so an enabled animator would pulse from the start,
            // before a cell is freed.
            animator.Enabled = false;
            controller.TotemAnimator = animator;
            return node;
        });
        return Resources.Load<Node>(path)!;
    }

    /// <summary>A region marker never reaches the board; its template is an empty piece.</summary>
    public static Node Marker(string name)
    {
        // Registered like other pieces, so the marker's entity has a template of its own in place
        // of the default blocker, which Piece builds when given none.
        var path = Match3Catalogue.PieceTemplateFolder + name;
        Resources.RegisterTemplate(path, () =>
        {
            var node = new Node(name);
            node.AddComponent<Mechanics>();
            return node;
        });
        return Resources.Load<Node>(path)!;
    }

    /// <summary>
    /// Makes a new controller per call, unlike the shared static ones of the crate and the growth.
    /// </summary>
    private static AnimatorController ShineController()
    {
        var controller = new AnimatorController("TotemShine");
        // Alpha rises from 0 to 0.55 at 0.8 seconds and is back at 0 at 1.6, so the loop joins
        // without a flash.
        var clip = new AnimationClip(ShineClip, ShineTime, loop: true)
            .AddCurve("Shine", ClipProperty.Alpha, Curve.Smooth((0f, 0f), (ShineTime / 2, 0.55f), (ShineTime, 0f)));
        controller.AddState(ShineClip, clip);
        controller.DefaultState = ShineClip;
        return controller;
    }
}
