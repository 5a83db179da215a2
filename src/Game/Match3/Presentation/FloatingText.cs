using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core.Singletons;

namespace Ornica.Match3.UI;

/// <summary>Short texts that rise and fade under this object: the score's "+N" over the crown bar.</summary>
public sealed class FloatingText : GenericSingletonDestroyable<FloatingText>
{
    /// <summary>A text's width; the text is centred in it.</summary>
    public const float Width = 250f;

    /// <summary>How far a text rises each frame.</summary>
    public const float RisePerFrame = 3f;

    public Color color = Color.White;
    public Color outline = new(0.45f, 0.2f, 0.05f);
    public int fontSize = 44;

    /// <summary>Shows <paramref name="content"/> at <paramref name="position"/> (this object's space), rising and fading over <paramref name="duration"/> seconds.</summary>
    public Node CreateText(string content, Vector2 position, float duration)
    {
        var node = Node.CreateUI("Floating Text", Node);
        node.Layer = Node.Layer;
        var rect = node.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(Width, fontSize * 1.4f);
        rect.AnchoredPosition = position;
        var label = node.AddComponent<Label>();
        label.Text = content;
        label.FontSize = fontSize;
        label.Bold = true;
        label.Color = color;
        label.OutlineColor = outline;
        label.OutlineWidth = 4;
        label.Align = TextAlign.Center;
        CoroutineHandler.Instance.StartRoutine(Fade(label, rect, duration));
        return node;
    }

    private static IEnumerator Fade(Label label, RectTransform rect, float duration)
    {
        var rate = (0 - label.Color.A) / duration;
        var elapsed = 0f;
        while (elapsed < duration && label.IsAlive)
        {
            elapsed += Time.DeltaTime;
            label.Color = label.Color.WithAlpha(label.Color.A + (Time.DeltaTime * rate));
            rect.AnchoredPosition += new Vector2(0, RisePerFrame);
            yield return Wait.EndOfFrame;
        }

        if (label.IsAlive)
        {
            label.Color = label.Color.WithAlpha(0);
            Node.Destroy(label.Node);
        }
    }
}
