/*
 * Finds the tintable components in a piece's node tree and changes how they look. The lookups
 * start from a Node and hand back IColorTarget references, which the other helpers take; draw
 * order goes through the container's IPictureOrder.
 */
using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>The few things the rules ask of a piece's picture: its alpha and its draw order. Pictures are anything with a tint.</summary>
public static class PieceLook
{
    public static IColorTarget? PictureOf(Node node) => node.Components.OfType<IColorTarget>().FirstOrDefault();

    /// <summary>
    /// Depth-first, leaving out the node itself: a child's own picture wins over its descendants',
    /// and those win over the next sibling's.
    /// </summary>
    public static IColorTarget? FirstPictureUnder(Node node)
    {
        foreach (var child in node.Children)
        {
            var picture = PictureOf(child) ?? FirstPictureUnder(child);
            if (picture != null)
            {
                return picture;
            }
        }

        return null;
    }

    /// <summary>
    /// Unlike FirstPictureUnder, this includes the node's own pictures, parents before children.
    /// </summary>
    public static List<IColorTarget> PicturesUnder(Node node)
    {
        var pictures = new List<IColorTarget>();
        Collect(node, pictures);
        return pictures;
    }

    public static void SetAlpha(IColorTarget picture, float alpha) => picture.Color = picture.Color.WithAlpha(alpha);

    public static Tween FadeTo(IColorTarget picture, float alpha, float duration) => picture.FadeTo(alpha, duration);

    public static void SetSortingOrder(IColorTarget picture, int order) => Container.Need<IPictureOrder>().Set(picture, order);

    public static int GetSortingOrder(IColorTarget picture) => Container.Need<IPictureOrder>().Get(picture);

    /// <summary>
    /// A picture that is no Component counts as alive.
    /// </summary>
    public static bool IsAlive(IColorTarget picture) => picture is not Component component || component.IsAlive;

    private static void Collect(Node node, List<IColorTarget> pictures)
    {
        pictures.AddRange(node.Components.OfType<IColorTarget>());
        foreach (var child in node.Children)
        {
            Collect(child, pictures);
        }
    }
}
