using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes.UI;

namespace Glimmerdale.Scenes.Island.Birds;

/// <summary>
/// A bird as a cut-out rig: every named group of its drawing becomes a part under "Rig", placed at its pivot, so that one
/// set of clips makes every bird of the island (and its guide) hop, preen, eat, sleep and fly.
/// </summary>
public static class BirdRig
{
    public const string RigName = "Rig";
    public const float ArtSize = 300;

    /// <summary>Where the bird stands in its drawing: the node's origin lies here, on the branch.</summary>
    public static readonly Vector2 Feet = new(150, 284);

    // The pivots of the rig's parts, the same in every drawing (see the drawings' README).
    private static readonly Dictionary<string, Vector2> Pivots = new()
    {
        ["shadow"] = new(150, 284),
        ["tail"] = new(112, 214),
        ["wing_far"] = new(150, 150),
        ["legs"] = new(150, 262),
        ["body"] = new(150, 262),
        ["head"] = new(170, 146),
        ["crest"] = new(170, 146),
        ["eyes_open"] = new(170, 146),
        ["eyes_closed"] = new(170, 146),
        ["beak"] = new(170, 146),
        ["beak_open"] = new(170, 146),
        ["wing"] = new(148, 152),
    };

    /// <summary>The parts that follow the head when it turns.</summary>
    public static readonly string[] HeadParts = ["head", "crest", "eyes_open", "eyes_closed", "beak", "beak_open"];

    /// <summary>The rig of a drawing (a path under art/ without extension) under <paramref name="parent"/>, at a size in world units per 100 pixels.</summary>
    public static Node Build(string art, Node parent, float scale, int sortingOrder)
    {
        var rig = new Node(RigName, parent);
        rig.Transform.LocalScale = new Vector3(scale, scale, 1);
        var order = sortingOrder;
        foreach (var (group, sprite, hidden) in Groups(art))
        {
            var pivot = Pivots.GetValueOrDefault(group, Feet);
            var part = new Node(group, rig);
            part.Transform.LocalPosition = new Vector3((pivot.X - Feet.X) / Sprite.PixelsPerUnit, (Feet.Y - pivot.Y) / Sprite.PixelsPerUnit, 0);
            var renderer = part.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.Pivot = new Vector2(pivot.X / ArtSize, 1 - (pivot.Y / ArtSize));
            renderer.SortingOrder = order++;
            part.SetActive(!hidden);
        }

        return rig;
    }

    /// <summary>Where a part rests in the rig, for clips that move it from there.</summary>
    public static Vector2 RestOf(string part)
    {
        var pivot = Pivots.GetValueOrDefault(part, Feet);
        return new Vector2((pivot.X - Feet.X) / Sprite.PixelsPerUnit, (Feet.Y - pivot.Y) / Sprite.PixelsPerUnit);
    }

    private static IEnumerable<(string Group, Sprite Sprite, bool Hidden)> Groups(string art) =>
        RigArt.Groups(art, Resources.FindFile(art + ".svg") ?? throw new FileNotFoundException($"The bird {art}.svg is missing."));
}
