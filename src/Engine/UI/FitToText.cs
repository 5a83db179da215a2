using System.Numerics;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Engine.UI;

/// <summary>
/// Sizes its node to the label on it: the height for wrapped text (a speech bubble grows with its words), the width for
/// text on one line. Padding is added around the text.
/// </summary>
public sealed class FitToText : Component
{
    public Vector2 Padding { get; set; }

    /// <summary>The node whose size follows; its own when not set (a bubble behind its label).</summary>
    public RectTransform? Target { get; set; }

    public override void OnLateUpdate() => Fit();

    public override void OnEnabled() => Fit();

    /// <summary>Resizes now.</summary>
    public void Fit()
    {
        if (Node.GetComponent<Label>() is not { } label || Transform is not RectTransform own)
            return;
        var target = Target ?? own;
        var now = target.Size;
        // The target may be larger than the label's own box (a bubble around it): keep that difference.
        var extra = target == own ? Vector2.Zero : now - own.Size;
        var wanted = label.Wrap
            ? new Vector2(now.X, label.Measured.Y + Padding.Y * 2 + extra.Y)
            : new Vector2(label.PreferredWidth + Padding.X * 2 + extra.X, now.Y);
        if (Vector2.Distance(wanted, now) > 0.5f)
            target.Size = wanted;
    }
}
