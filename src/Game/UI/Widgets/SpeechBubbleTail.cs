using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.Meta.UI;

/// <summary>The corner a speech bubble hangs its tail from, towards what it speaks of.</summary>
public enum BubbleTail
{
    LowerLeft,
    LowerRight,
    UpperLeft,
    UpperRight,
}

/// <summary>
/// Lets a speech bubble swap its tail to another corner: the picture takes that corner's face, and <see cref="Tip"/>
/// says where the tail's tip now lies, as shares of the bubble's box from its lower left corner (below the box is
/// negative, above it more than one).
/// </summary>
public sealed class SpeechBubbleTail : Component
{
    public Image? Picture;
    public Func<BubbleTail, Sprite>? Face;
    public Func<BubbleTail, Vector2>? TipOf;

    private BubbleTail tail;

    public BubbleTail Tail
    {
        get => tail;
        set
        {
            tail = value;
            if (Picture != null && Face != null)
            {
                Picture.Sprite = Face(value);
            }
        }
    }

    public Vector2 Tip => TipOf?.Invoke(tail) ?? Vector2.Zero;

    /// <summary>Where the tip lies for a tail, without showing it.</summary>
    public Vector2 TipFor(BubbleTail corner) => TipOf?.Invoke(corner) ?? Vector2.Zero;
}
