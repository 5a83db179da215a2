/*
 * Builds the field generator's template: its picture, a controller, and four hidden groups holding
 * one to four icon slots. Generator wires the groups to the controller in order of slot count and
 * passes on a function for the sprite pool. IconsOf makes that pool from the pictures of the
 * entities that are not tiles, each sprite renamed after its entity.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Match3;
using Ornica.Match3.Animation.AnimatorController;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The generator piece with its window of icons: groups of one to four slots, one shown at a time.</summary>
public static class FieldGeneratorTemplates
{
    /// <summary>
    /// One above the generator's own picture, so the icons show in front of it.
    /// </summary>
    public const int IconOrder = 12;
    private const int GeneratorOrder = 11;

    // The window is about 0.86 by 0.76 units, its middle 0.05 above the piece's.
    private static readonly Vector3 Window = new(0, 0.05f, 0);
    /// <summary>
    /// The entry at index g has g + 1 slots, and the icons shrink as their number grows to stay
    /// inside the window. For two, the outer edge is 0.2 + 0.42 / 2 = 0.41, within the half width
    /// of 0.43; for four, the top edge is 0.17 + 0.34 / 2 = 0.34, within 0.38.
    /// </summary>
    private static readonly (float Size, Vector2[] Slots)[] Groups =
    [
        (0.62f, [Vector2.Zero]),
        (0.42f, [new(-0.2f, 0), new(0.2f, 0)]),
        (0.36f, [new(-0.2f, 0.17f), new(0.2f, 0.17f), new(0, -0.17f)]),
        (0.34f, [new(-0.19f, 0.17f), new(0.19f, 0.17f), new(-0.19f, -0.17f), new(0.19f, -0.17f)]),
    ];

    /// <summary>
    /// Read with the same index as Groups, so both need the same length and order.
    /// </summary>
    private static readonly string[] GroupNames = ["SingleIcon", "DoubleIcon", "TripleIcon", "QuadIcon"];

    public static Node Generator(string name, string art, Func<Sprite[]> icons)
    {
        var path = Match3Catalogue.PieceTemplateFolder + name;
        Resources.RegisterTemplate(path, () =>
        {
            var node = new Node(name);
            node.AddComponent<Mechanics>();
            node.AddComponent<MechanicsAnimatorController>();
            var picture = BoardPictures.Attach(node, art);
            picture.SortingOrder = GeneratorOrder;
            var controller = node.AddComponent<FieldGeneratorController>();
            // The function itself is handed over, not its result, because the catalogue is still
            // being filled when this template is made.
            controller.SpritePoolSource = icons;
            controller.doubleRocket = Resources.Load<Sprite>(Pictures.Match3.IconRocketPair);
            controller.doubleCookie = Resources.Load<Sprite>(Pictures.Match3.IconBudgetPair);
            var made = new List<(Node Group, SpriteRenderer[] Slots)>();
            for (var g = 0; g < Groups.Length; g++)
            {
                var group = new Node(GroupNames[g], node);
                // The window's offset is applied once, on the group; the slot positions below are
                // relative to it.
                group.Transform.LocalPosition = Window;
                var (size, slots) = Groups[g];
                // ToArray creates the slot nodes here and now, once. A lazy Select would make
                // nothing until it was read, and new nodes at each reading.
                var renderers = slots.Select((at, i) =>
                {
                    var slot = new Node("Slot" + i, group);
                    slot.Transform.LocalPosition = new Vector3(at, 0);
                    var icon = slot.AddComponent<SpriteRenderer>();
                    icon.SortingOrder = IconOrder;
                    icon.Size = new Vector2(size, size);
                    return icon;
                }).ToArray();
                // Groups start hidden, so no empty slots show until one group is switched on.
                group.SetActive(false);
                // The four assignments after the loop read indexes 0 to 3, so Groups must keep at
                // least four entries, from single to quad.
                made.Add((group, renderers));
            }

            (controller.singleIcon, controller.singleSpriteIcon) = made[0];
            (controller.doubleIcon, controller.doubleSpriteIcon) = made[1];
            (controller.tripleIcon, controller.tripeSpriteIcon) = made[2];
            (controller.quadIcon, controller.quadSpriteIcon) = made[3];
            return node;
        });
        return Resources.Load<Node>(path)!;
    }

    /// <summary>Each piece's own picture under the piece's name, so the generator can match its rows to icons.</summary>
    public static Sprite[] IconsOf(LevelsData data) =>
        [.. data.AllEntities
            .Where(e => e.Type != Ornica.Common.Enumerations.EntityType.Tile && e.ObjectiveSprite != null)
            .Select(e => (Entity: e, Picture: Resources.Load<Sprite>(e.ObjectiveSprite!)))
            .Where(p => p.Picture != null)
            .Select(p => Sprite.FromDrawing(p.Entity.name, p.Picture!.WorldSize.X * Sprite.PixelsPerUnit, p.Picture.WorldSize.Y * Sprite.PixelsPerUnit, (canvas, box) => p.Picture.Draw(canvas, box)))];
}
