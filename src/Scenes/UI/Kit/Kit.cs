using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Scenes.UI.Kit;

/// <summary>
/// The UI kit: every window, button and control of the game is made here, in one look. Sizes are canvas units; texts are
/// localisation terms, so no raw key or placeholder reaches the screen.
/// </summary>
public static partial class Kit
{
    /// <summary>A UI node of a size, centred in its parent.</summary>
    public static Node Ui(string name, Node? parent, float width, float height)
    {
        var node = Node.CreateUI(name, parent);
        var rect = node.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = Vector2.Zero;
        if (parent != null)
            node.Layer = parent.Layer;
        return node;
    }

    /// <summary>A node that fills its parent.</summary>
    public static Node Fill(string name, Node parent)
    {
        var node = Node.CreateUI(name, parent);
        node.RectTransform!.Stretch();
        node.Layer = parent.Layer;
        return node;
    }

    public static Node At(this Node node, float x, float y)
    {
        node.RectTransform!.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    public static Image Picture(Node node, Sprite sprite, bool catchesPointer = true)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A label filling its node, showing a term (or plain text when <paramref name="term"/> is null).</summary>
    public static Label Text(Node node, string? term, float size, Color color, Color? outline = null, bool bold = true,
        TextAlign align = TextAlign.Center, bool wrap = false, string? plain = null)
    {
        var label = node.AddComponent<Label>();
        label.FontSize = size;
        label.MinFontSize = Math.Min(size, KitLook.SmallTextSize);
        label.Color = color;
        label.Bold = bold;
        label.Align = align;
        label.Wrap = wrap;
        label.ShrinkToFit = true;
        if (outline is { } o)
        {
            label.OutlineColor = o;
            label.OutlineWidth = KitLook.TextOutline;
            // Text on art stands raised: its outline colour drops below it as a shadow.
            label.ShadowColor = o;
            label.ShadowOffset = size * KitLook.TextShadowShare;
        }
        if (term != null)
            node.AddComponent<LocalizedLabel>().Term = term;
        else
            label.Text = plain ?? "";
        return label;
    }

    /// <summary>A heading on the cream panel.</summary>
    public static Label Heading(Node parent, string term, float width, float height = 70) =>
        Text(Ui("Heading", parent, width, height), term, KitLook.HeadingSize, KitLook.Heading);

    /// <summary>Body text on the cream panel, wrapped.</summary>
    public static Label Body(Node parent, string term, float width, float height) =>
        Text(Ui("Body", parent, width, height), term, KitLook.BodySize, KitLook.TextOnCream, bold: false, wrap: true);

    /// <summary>A full-screen dim behind a window, which also keeps clicks from what lies below.</summary>
    public static Image Dim(Node parent)
    {
        var image = Fill("Dim", parent).AddComponent<Image>();
        image.Color = KitLook.Night.WithAlpha(KitLook.DimAlpha);
        return image;
    }

    /// <summary>
    /// The dim behind a window that is shown in place, not through the popup stack (which lays its own): one dim behind
    /// every window, whoever opens it. It covers the screen at any shape from wherever the window sits.
    /// </summary>
    public static KitWindowDim DimBehind(Node window)
    {
        if (window.Find("Dim")?.GetComponent<KitWindowDim>() is { } made)
            return made;
        var size = window.RectTransform!.SizeDelta;
        var node = Ui("Dim", window, Canvas.ReferenceWidth * DimReach, Canvas.ReferenceHeight * DimReach);
        node.SetAsFirstSibling();
        var dim = node.AddComponent<KitWindowDim>();
        dim.Hole = size;
        dim.Color = KitLook.Night.WithAlpha(KitLook.DimAlpha);
        return dim;
    }

    // How many screens the dim reaches across, so that it covers the screen wherever its window sits and however it is scaled.
    const float DimReach = 4;

    /// <summary>
    /// A full-screen clear layer behind a popup's window, for the popup's own fade and clicks: the popup stack already
    /// dims the screen behind it, and a second dim would darken it twice.
    /// </summary>
    public static Image Backing(Node parent, bool catchesPointer = true)
    {
        var image = Fill("Backing", parent).AddComponent<Image>();
        image.Color = Color.Clear;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A sunken box on the panel for goals and lists.</summary>
    public static Node Inset(Node parent, float width, float height)
    {
        var node = Ui("Inset", parent, width, height);
        Picture(node, KitSprites.Inset, catchesPointer: false);
        return node;
    }
}
