using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Workbench.Driving;
using SkiaSharp;

namespace Glimmerdale.Workbench.Gallery;

/// <summary>
/// Looks at the labels on screen as a player reads them: a text that does not fit its box, a text drawn smaller than
/// the look's smallest size, a text that another element is drawn over, a text that runs into an element beside it, a
/// title shrunk far below its style's size, a text cut by the screen's edge, two texts that touch or overlap (a caption
/// and its neighbour's read as one line when they stand too close), and a tip balloon lying over a button.
/// </summary>
public static class LabelReport
{
    /// <summary>A title drawn smaller than this share of its style's size is a fault: the words need a wider ribbon.</summary>
    public const float TitleShrink = 0.7f;

    /// <summary>No text is set smaller than the look's small text, in canvas units.</summary>
    public const float SmallestText = Scenes.UI.Kit.KitLook.SmallTextSize;

    // Sizes worked out from a button's height land a hair off whole units.
    private const float SizeSlack = 0.05f;

    // Overlaps smaller than this many square units, or this share of the text, are anti-aliasing, not a fault.
    private const float SmallArea = 24;
    private const float SmallShare = 0.03f;
    private const float Slack = 1.5f;

    // An element that takes most of the screen is a backdrop or the dim behind a window, not a neighbour.
    private const float Backdrop = 0.85f;
    private const float Faint = 0.1f;

    // A cover that the template marks as one (Kit.Cover) and that lies over most of a text hides it on purpose: a lock
    // over an offer not yet open. Any other element over a text covers it by mistake, however much of it.
    private const float Hidden = 0.6f;
    private const float SeeThrough = 0.9f;

    // Two texts side by side keep at least this share of the larger one's size apart, about two spaces: closer, a
    // player reads them as one line ("Places Album"). Texts one above the other may share their lines' leading, but
    // not more than this share of the lower line's height.
    private const float ApartShare = 0.5f;
    private const float SideBySide = 0.5f;
    private const float StackedShare = 0.25f;

    /// <summary>
    /// The faults of every visible label under <paramref name="within"/> (or of the whole screen), each as
    /// "path: what is wrong".
    /// </summary>
    public static IEnumerable<string> Faults(Node? within = null)
    {
        var drawn = DrawOrder();
        var screen = ScreenArea();
        var backdrops = drawn.Where(d => d.Alpha >= Faint && IsBackdrop(d, screen)).Select(d => d.Order).ToList();
        var solid = drawn.Where(d => d.Alpha >= Faint).ToList();
        var others = solid.Where(d => !IsBackdrop(d, screen)).ToList();
        var read = new List<Drawn>();
        var named = new HashSet<(Graphic, Graphic)>();
        foreach (var item in drawn)
        {
            if (item.Graphic is not Label label || item.Alpha < Faint || string.IsNullOrWhiteSpace(label.Text))
                continue;
            var mine = within is null || SceneQuery.IsSelfOrDescendant(label.Node, within);
            // A text outside the window judged still counts as a neighbour of the window's own texts.
            if (!mine)
            {
                if (IsRead(item, others, backdrops))
                    read.Add(item);
                continue;
            }

            var path = SceneQuery.PathOf(label.Node);
            if (label.Overflows)
                yield return $"{path}: \"{Short(label.Text)}\" does not fit its box{Needs(label)}";
            if (IsTitle(label) && label.UsedFontSize < TitleShrink * label.FontSize)
                yield return $"{path}: the title \"{Short(label.Text)}\" is shrunk to {label.UsedFontSize / label.FontSize:P0} of its size {label.FontSize:0}";

            if (ShownSize(label, item.Whole) is { } shown && shown < SmallestText - SizeSlack)
                yield return $"{path}: \"{Short(label.Text)}\" shows at {shown:0.#} units, below the smallest {SmallestText:0}";

            var text = item.Box;
            var textArea = Area(text);
            if (textArea <= 0)
                continue;
            // A label with a backdrop drawn after it (the HUD under a window's dim) lies beneath it and is not read.
            if (backdrops.Any(b => b.CompareTo(item.Order) > 0))
                continue;

            // A panel's text is laid out to be read whole; the scene's own art may run past the screen as it pans.
            if (Layer(label) is not { Mode: CanvasMode.WorldSpace } && OffScreen(text))
                yield return $"{path}: \"{Short(label.Text)}\" runs off the screen";

            // What lies under the last backdrop before the label (the dim under a window, a scene's picture) is out of
            // its way; a marked cover over most of the text (a lock over a locked offer) hides it on purpose.
            var floor = backdrops.Where(b => b.CompareTo(item.Order) < 0).DefaultIfEmpty((int.MinValue, int.MinValue)).Max();
            var neighbours = others.Where(o => o.Order.CompareTo(floor) > 0 && o.Graphic != label && !Related(label.Node, o.Graphic.Node)
                && !OtherLayer(item, o)).ToList();
            var hiders = neighbours.Where(o => o.Order.CompareTo(item.Order) > 0 && IsCover(o.Graphic.Node) && Area(Intersect(text, o.Box)) >= Hidden * textArea)
                .Select(o => o.Graphic.Node).ToList();
            // A text hidden under a cover is not read; what it touches does not matter.
            if (hiders.Count > 0)
                continue;
            read.Add(item);
            foreach (var other in neighbours)
            {
                // A marked cover that lets the text show through (the dim under a question), or that lies over the
                // element the text belongs to, covers whatever part of it by design.
                if (other.Order.CompareTo(item.Order) > 0 && IsCover(other.Graphic.Node) && (other.Alpha < SeeThrough || CoversHolder(label, other)))
                    continue;
                var overlap = Intersect(text, other.Box);
                var area = Area(overlap);
                if (area < SmallArea || area < SmallShare * textArea)
                    continue;
                var otherPath = SceneQuery.PathOf(other.Graphic.Node);
                if (other.Order.CompareTo(item.Order) > 0)
                {
                    named.Add((label, other.Graphic));
                    yield return $"{path}: \"{Short(label.Text)}\" is covered by {otherPath}";
                }
                else if ((other.Graphic is Label || !Inside(text, other.Box)) && !Between(solid, other, item, overlap) && !PlacedOn(item, other))
                {
                    named.Add((label, other.Graphic));
                    yield return $"{path}: \"{Short(label.Text)}\" runs into {otherPath}";
                }
            }
        }
        foreach (var fault in TextsTooClose(read, named, within))
            yield return fault;
        foreach (var fault in TipsOverButtons(solid, backdrops, screen, within))
            yield return fault;
    }

    // Whether a label outside the window judged is read at all: nothing of a later backdrop or a marked cover over it.
    private static bool IsRead(Drawn item, List<Drawn> others, List<(int, int)> backdrops) =>
        Area(item.Box) > 0 && !backdrops.Any(b => b.CompareTo(item.Order) > 0)
        && !others.Any(o => o.Order.CompareTo(item.Order) > 0 && IsCover(o.Graphic.Node) && Area(Intersect(item.Box, o.Box)) >= Hidden * Area(item.Box));

    // Two texts of one layer that touch or overlap, whichever is drawn first, however little: side by side closer than
    // about two spaces, or one above the other into the other's letters. A pair named above as covered or running
    // into one another is not named again; at least one of the two belongs to the window judged.
    private static IEnumerable<string> TextsTooClose(List<Drawn> read, HashSet<(Graphic, Graphic)> named, Node? within)
    {
        // Sorted by their left edges, each text is held against those that start before it could end too close.
        var texts = read.Select(d => (Drawn: d, Size: ShownPixels((Label)d.Graphic, d.Whole))).OrderBy(t => t.Drawn.Box.Left).ToList();
        var reach = texts.Count == 0 ? 0 : texts.Max(t => t.Size) * ApartShare;
        for (var i = 0; i < texts.Count; i++)
        {
            var (a, sizeA) = texts[i];
            for (var j = i + 1; j < texts.Count && texts[j].Drawn.Box.Left < a.Box.Right + reach; j++)
            {
                var (b, sizeB) = texts[j];
                var la = (Label)a.Graphic;
                var lb = (Label)b.Graphic;
                if (named.Contains((la, lb)) || named.Contains((lb, la)) || Related(la.Node, lb.Node) || OtherLayer(a, b) || OtherLayer(b, a))
                    continue;
                if (within is not null && !SceneQuery.IsSelfOrDescendant(la.Node, within) && !SceneQuery.IsSelfOrDescendant(lb.Node, within))
                    continue;
                var across = Math.Min(a.Box.Right, b.Box.Right) - Math.Max(a.Box.Left, b.Box.Left);
                var down = Math.Min(a.Box.Bottom, b.Box.Bottom) - Math.Max(a.Box.Top, b.Box.Top);
                var lower = Math.Min(a.Box.Height, b.Box.Height);
                string? how = null;
                // Texts of one holder (a count and its word, "3 lives") make one phrase with a space between: only
                // running into each other is a fault there.
                var apart = la.Node.Parent == lb.Node.Parent ? 0 : ApartShare * Math.Max(sizeA, sizeB);
                if (down >= SideBySide * lower && across > -apart)
                    how = across > 0 ? "overlaps" : "touches";
                else if (across > 0 && down > StackedShare * lower)
                    how = "overlaps";
                if (how is null)
                    continue;
                // The text drawn later is named first, as a covered one is.
                var (first, second) = a.Order.CompareTo(b.Order) > 0 ? (la, lb) : (lb, la);
                yield return $"{SceneQuery.PathOf(first.Node)}: \"{Short(first.Text)}\" {how} \"{Short(second.Text)}\" of {SceneQuery.PathOf(second.Node)}";
            }
        }
    }

    // How much wider a line that cannot break would have to be, so that the writer knows how much shorter to write it.
    private static string Needs(Label label)
    {
        if ((label.Wrap && label.Text.Trim().Contains(' ', StringComparison.Ordinal)) || label.FontSize <= 0 || label.Rect.Width <= 0)
            return "";
        var needed = label.PreferredWidth * label.MinFontSize / label.FontSize;
        return needed > label.Rect.Width ? $" ({needed:0} units wide at its smallest size, in {label.Rect.Width:0})" : "";
    }

    // A label's size after shrinking, in screen pixels.
    private static float ShownPixels(Label label, SKRect box) =>
        label.Rect is { Width: > 0, Height: > 0 } rect ? label.UsedFontSize * box.Height / rect.Height : 0;

    // A picture laid over the whole screen (a scene's backdrop) is one however much of its edge its art leaves clear.
    private static bool IsBackdrop(Drawn d, float screen) =>
        Area(d.Box) >= Backdrop * screen || (d.Graphic is Image && Area(d.Whole) >= Backdrop * screen);

    // Whether something drawn between the two holds the whole of their overlap: there the label sits on it, not on the
    // element under it (a title on its ribbon over a portrait).
    private static bool Between(List<Drawn> drawn, Drawn under, Drawn label, SKRect overlap) =>
        drawn.Any(d => d.Order.CompareTo(under.Order) > 0 && d.Order.CompareTo(label.Order) < 0 && d.Graphic is not Label && Inside(overlap, d.Whole));

    // The scene's own art lies in the world and the panels ride over it: a label of one is never read against the other.
    // A canvas of its own sorted above the label's (the loading wings, the testers' panel) is laid over the whole
    // screen on purpose. Only elements of one layer can run into each other.
    private static bool OtherLayer(Drawn label, Drawn other)
    {
        var a = Layer(label.Graphic);
        var b = Layer(other.Graphic);
        if (a is null || b is null || a == b)
            return false;
        return a.Mode == CanvasMode.WorldSpace || b.Mode == CanvasMode.WorldSpace || other.Order.Canvas > label.Order.Canvas;
    }

    private static Canvas? Layer(Graphic graphic)
    {
        var canvas = graphic.Canvas;
        while (canvas is { IsBatchRoot: false })
            canvas = canvas.ParentCanvas;
        return canvas;
    }

    // A label set on a picture of its own element (a caption on its badge, a reading on its bar, a line in its bubble, a
    // price on its card) reads over it by design: the picture is the label's sibling or its parent's, and the label's
    // middle, or a good part of it, lies on it. A label beside a picture that runs over its edge is still a fault.
    private static bool PlacedOn(Drawn label, Drawn other)
    {
        if (other.Graphic is Label || other.Graphic.Node.Parent is not { } holder || holder.GetComponent<Canvas>() is not null)
            return false;
        var parent = label.Graphic.Node.Parent;
        if (holder != parent && holder != parent?.Parent)
            return false;
        var middle = new SKPoint(label.Box.MidX, label.Box.MidY);
        return other.Whole.Contains(middle) || Area(Intersect(label.Box, other.Whole)) >= Hidden * Area(label.Box) / 2;
    }

    // A cover laid over the element that a text belongs to (a shade over a locked button and its badge) covers the text
    // with it.
    private static bool CoversHolder(Label label, Drawn cover) =>
        new[] { label.Node.Parent, label.Node.Parent?.Parent }.Any(holder => holder is not null && holder.GetComponent<Canvas>() is null
            && ScreenBox(holder) is { } box && cover.Whole.Contains(new SKPoint(box.MidX, box.MidY)));

    // A tip balloon stands where it hides no button: while it shows, a player would tap through it or wait for it to
    // go. One that slides away by itself is no exception.
    private static IEnumerable<string> TipsOverButtons(List<Drawn> solid, List<(int, int)> backdrops, float screen, Node? within)
    {
        var buttons = solid.Where(d => d.Graphic is not Label && !IsBackdrop(d, screen)
            && d.Graphic.Node.GetComponent<Engine.UI.Button>() is { Enabled: true, LookOnly: false }).ToList();
        foreach (var balloon in solid.Where(d => d.Graphic is not Label && d.Graphic.Node.GetComponent<Ornica.Meta.UI.TipsController>() is not null))
        {
            var tip = balloon.Graphic.Node;
            if (within is not null && !SceneQuery.IsSelfOrDescendant(tip, within))
                continue;
            // As with a label, what lies under the dim or backdrop beneath the tip is out of its way.
            if (backdrops.Any(b => b.CompareTo(balloon.Order) > 0))
                continue;
            var floor = backdrops.Where(b => b.CompareTo(balloon.Order) < 0).DefaultIfEmpty((int.MinValue, int.MinValue)).Max();
            foreach (var button in buttons.Where(b => b.Order.CompareTo(floor) > 0 && b.Order.CompareTo(balloon.Order) < 0
                && !Related(tip, b.Graphic.Node) && !OtherLayer(balloon, b)))
            {
                if (Area(Intersect(balloon.Box, button.Box)) >= SmallArea)
                    yield return $"{SceneQuery.PathOf(tip)}: the tip lies over the button {SceneQuery.PathOf(button.Graphic.Node)}";
            }
        }
    }

    // The size a label shows at on screen after shrinking to fit, in the units of a screen 1080 high: its own size
    // through every scale above it (a panel scaled down for a narrow screen shrinks its texts with it) and the camera's
    // view of its canvas.
    private static float? ShownSize(Label label, SKRect box)
    {
        if (label.Rect is not { Width: > 0, Height: > 0 } rect || box.Height <= 0)
            return null;
        var perUnit = box.Height / rect.Height;
        return label.UsedFontSize * perUnit * Canvas.ReferenceHeight / Math.Max(1, Screen.Height);
    }

    private static bool IsCover(Node node) => node.GetComponentInParent<Scenes.UI.Kit.DeliberateCover>() is not null;

    // The kit's ribbons and banners name their label "Title".
    private static bool IsTitle(Label label) => label.Node.Name == "Title";

    // A label's own parts and the node that holds it are one element with it.
    private static bool Related(Node label, Node other) =>
        SceneQuery.IsSelfOrDescendant(other, label) || SceneQuery.IsSelfOrDescendant(label, other);

    private sealed record Drawn(Graphic Graphic, SKRect Box, SKRect Whole, float Alpha, (int Canvas, int Index) Order);

    // Every visible graphic in the order the canvases draw them: by the sorting order of their canvas, then as the
    // tree is walked. Each comes with the box it paints in screen units: a label's text, a picture's kept shape.
    private static List<Drawn> DrawOrder()
    {
        var list = new List<Drawn>();
        var index = 0;
        foreach (var node in SceneQuery.VisibleNodes())
        {
            index++;
            foreach (var graphic in node.GetComponents<Graphic>())
            {
                if (!graphic.Enabled || graphic.Canvas is not { } canvas || ScreenBox(node) is not { } box)
                    continue;
                var alpha = graphic.Color.A * CanvasGroup.AlphaAt(node);
                var painted = graphic switch
                {
                    Label label => TextBox(label, box),
                    Image { Sprite: not null } image => Inset(image.PictureBox(box), ArtMargin),
                    Image image => image.PictureBox(box),
                    _ => box,
                };
                painted = Clipped(node, painted);
                list.Add(new Drawn(graphic, painted, box, alpha, (canvas.EffectiveSortingOrder, index)));
            }
        }
        return list;
    }

    private static SKRect TextBox(Label label, SKRect box)
    {
        var rect = label.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return SKRect.Empty;
        var measured = label.Measured;
        var width = Math.Min(box.Width, measured.X * box.Width / rect.Width);
        var height = Math.Min(box.Height, measured.Y * box.Height / rect.Height);
        var x = box.Left + label.Align switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => box.Width - width,
            _ => (box.Width - width) / 2,
        };
        // Screen boxes grow downwards: a top-aligned text starts at the box's top.
        var y = box.Top + label.Align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => box.Height - height,
            _ => (box.Height - height) / 2,
        };
        return SKRect.Create(x, y, width, height);
    }

    private static SKRect? ScreenBox(Node node)
    {
        if (node.Transform is not RectTransform rect)
            return null;
        var camera = Camera.Main ?? Camera.All.FirstOrDefault(c => c.IsAlive && c.Node.ActiveInHierarchy);
        if (camera is null)
            return null;
        var corners = rect.GetWorldCorners();
        var a = camera.WorldToScreenPoint(corners[0]);
        var b = camera.WorldToScreenPoint(corners[2]);
        return new SKRect(Math.Min(a.X, b.X), -Math.Max(a.Y, b.Y), Math.Max(a.X, b.X), -Math.Min(a.Y, b.Y));
    }

    // What a mask above the node clips away is not drawn: only the part inside every masking ancestor counts.
    private static SKRect Clipped(Node node, SKRect painted)
    {
        for (var parent = node.Parent; parent is not null && Area(painted) > 0; parent = parent.Parent)
        {
            if (parent.GetComponent<Mask>() is not null && ScreenBox(parent) is { } clip)
                painted = Intersect(painted, clip);
        }
        return painted;
    }

    // A drawing leaves a margin clear around its art inside its box.
    private const float ArtMargin = 0.1f;

    private static SKRect Inset(SKRect box, float share) =>
        SKRect.Inflate(box, -box.Width * share, -box.Height * share);

    // Screen boxes run from the left edge to the right and from the top (minus the height) down to 0. A text wholly
    // off the screen is parked there out of sight (a badge waiting to drop in); one cut by the screen's edge is read
    // in part.
    private static bool OffScreen(SKRect text)
    {
        var screen = new SKRect(0, -Screen.Height, Screen.Width, 0);
        return Area(Intersect(text, screen)) > 0 && !Inside(text, screen);
    }

    private static float ScreenArea() => Math.Max(1, Screen.Viewport.Width * Screen.Viewport.Height);

    private static SKRect Intersect(SKRect a, SKRect b) =>
        new(Math.Max(a.Left, b.Left), Math.Max(a.Top, b.Top), Math.Min(a.Right, b.Right), Math.Min(a.Bottom, b.Bottom));

    private static float Area(SKRect r) => r.Width > 0 && r.Height > 0 ? r.Width * r.Height : 0;

    private static bool Inside(SKRect inner, SKRect outer) =>
        inner.Left >= outer.Left - Slack && inner.Right <= outer.Right + Slack && inner.Top >= outer.Top - Slack && inner.Bottom <= outer.Bottom + Slack;

    private static string Short(string text)
    {
        var line = text.ReplaceLineEndings(" ").Trim();
        return line.Length <= 40 ? line : line[..37] + "...";
    }
}
