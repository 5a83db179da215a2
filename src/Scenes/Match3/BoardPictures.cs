using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Match3;

namespace Glimmerdale.Scenes.Match3;

/// <summary>How board pieces are drawn: a sprite of their art, in the board's draw order.</summary>
public static class BoardPictures
{
    /// <summary>The tapped-cell frame draws above the squares (at 0) and the pieces on them.</summary>
    public const int OutlineOrder = 60;

    public static void Install() => Sprite.RegisterLoader();

    public static SpriteRenderer Attach(Node node, string art)
    {
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(art);
        if (renderer.Sprite == null)
        {
            Log.Warning($"Board art '{art}' is missing");
        }

        return renderer;
    }
}
