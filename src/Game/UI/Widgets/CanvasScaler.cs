using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.UI.Widgets;

/// <summary>
/// Fits a layout made for the 1920×1080 reference to the window by a blend of width and height: at 0 the reference
/// width always fills the window, at 1 the reference height does (the canvas's own rule). It scales its own node,
/// a full-canvas root under the canvas, so that everything placed under it follows.
/// </summary>
public sealed class CanvasScaler : Component
{
    public const float ReferenceAspect = Canvas.ReferenceWidth / Canvas.ReferenceHeight;

    /// <summary>Sprites and world layouts have 100 pixels to a unit.</summary>
    public float referencePixelsPerUnit = 100f;

    public float matchWidthOrHeight = 1f;

    /// <summary>The scale of the layout against the canvas's fit by height.</summary>
    public static float ScaleFor(float aspect, float match) => MathF.Pow(aspect / ReferenceAspect, 1f - Math.Clamp(match, 0f, 1f));

    public override void OnCreated() => Apply();

    public override void OnLateUpdate() => Apply();

    private void Apply()
    {
        if (Node.RectTransform is not { } rect || Node.Parent?.RectTransform is not { } parent)
        {
            return;
        }

        var scale = ScaleFor(Screen.Aspect, matchWidthOrHeight);
        var wanted = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != wanted)
        {
            Transform.LocalScale = wanted;
        }

        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = (parent.Size / scale) - parent.Size;
    }
}
