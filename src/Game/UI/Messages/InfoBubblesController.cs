/*
 * Fills the pool when created and lends a bubble out on each Show. A bubble is free again once its
 * own fade-out clears isShown; nothing is handed back here.
 */
using System.Numerics;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.UI;

/// <summary>Serves any number of info bubbles at once from a pool that only grows.</summary>
public sealed class InfoBubblesController : Component
{
    public Node? parent;
    public Node? infoBubblePrefab;
    public int poolSize;
    public List<InfoBubble> pool = [];

    public override void OnCreated()
    {
        for (var i = 0; i < poolSize; i++)
        {
            Make();
        }
    }

    public InfoBubble? Show(Vector3 position, bool worldPos, string text, InfoBubbleColor color, float duration, float fadeTime)
    {
        // Takes the first idle bubble, or makes one: with poolSize 3, a fourth note shown at once
        // grows the pool to 4. Without a prefab the result is null and nothing appears.
        var bubble = pool.FirstOrDefault(b => !b.isShown) ?? Make();
        bubble?.Appear(position, worldPos, text, color, duration, fadeTime);
        return bubble;
    }

    private InfoBubble? Make()
    {
        if (infoBubblePrefab is null)
        {
            return null;
        }

        var node = Node.Instantiate(infoBubblePrefab, parent ?? Node);
        node.SetActive(true);
        var bubble = node.GetComponent<InfoBubble>();
        if (bubble is not null)
        {
            pool.Add(bubble);
        }

        return bubble;
    }
}
