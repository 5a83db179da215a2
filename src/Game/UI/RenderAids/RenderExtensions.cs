/*
 * Counts how many of a rectangle's four world corners project inside the screen, edges included,
 * and derives the full and partial visibility tests from that count.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Art.Scripts;

/// <summary>Visibility tests of UI rectangles against a camera's screen.</summary>
public static class RenderExtensions
{
    private const int Corners = 4;

    public static int CountCornersVisibleFrom(this RectTransform rectTransform, Camera camera)
    {
        Span<Vector3> corners = stackalloc Vector3[Corners];
        rectTransform.GetWorldCorners(corners);
        var visible = 0;
        foreach (var corner in corners)
        {
            var screen = camera.WorldToScreenPoint(corner);
            if (screen.X >= 0 && screen.X <= Screen.Width && screen.Y >= 0 && screen.Y <= Screen.Height)
            {
                visible++;
            }
        }

        return visible;
    }

    public static bool IsFullyVisibleFrom(this RectTransform rectTransform, Camera camera) =>
        rectTransform.CountCornersVisibleFrom(camera) == Corners;

    /// <summary>
    /// One corner on screen is enough; the count looks at corners, not at edges or area.
    /// </summary>
    public static bool IsVisibleFrom(this RectTransform rectTransform, Camera camera) =>
        rectTransform.CountCornersVisibleFrom(camera) > 0;

    /// <summary>
    /// The size is the local rectangle's times the given scale, not measured between corners: a
    /// width of 200 at scale 0.5 gives 100.
    /// </summary>
    public static Rect GetWorldRect(this RectTransform rt, Vector2 scale)
    {
        var first = rt.GetWorldCorners()[0];
        return new Rect(first.X, first.Y, rt.Rect.Width * scale.X, rt.Rect.Height * scale.Y);
    }
}
