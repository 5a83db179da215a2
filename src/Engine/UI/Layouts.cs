using System.Numerics;

namespace Glimmerdale.Engine.UI;

/// <summary>Where a layout puts its children when they take less room than it has.</summary>
public enum LayoutAlign
{
    Start,
    Center,
    End,
}

/// <summary>
/// Lays out the active children of its node one after another, with spacing and a leading padding, again each frame so
/// that it follows re-parenting and hidden children. <see cref="FitContent"/> sizes the node to what it holds (scroll
/// content). Across the main axis children are centred.
/// </summary>
public abstract class LayoutGroup : Component
{
    public float Spacing { get; set; }

    public float PaddingStart { get; set; }

    /// <summary>Alignment along the main axis.</summary>
    public LayoutAlign Align { get; set; } = LayoutAlign.Center;

    public bool FitContent { get; set; }

    public override void OnLateUpdate() => Rebuild();

    public override void OnEnabled() => Rebuild();

    protected List<RectTransform> Items()
    {
        var list = new List<RectTransform>();
        foreach (var child in Node.Children)
            if (child.ActiveSelf && child.RectTransform is { } rt)
                list.Add(rt);
        return list;
    }

    /// <summary>Places the children now.</summary>
    public abstract void Rebuild();

    /// <summary>Puts a child's centre at a point relative to the parent's centre, whatever its pivot.</summary>
    protected static void PlaceCentre(RectTransform child, Vector2 centre)
    {
        var centreAnchor = new Vector2(0.5f);
        if (child.AnchorMin != centreAnchor || child.AnchorMax != centreAnchor)
        {
            var size = child.Size;
            child.AnchorMin = centreAnchor;
            child.AnchorMax = centreAnchor;
            child.SizeDelta = size;
        }
        var s = child.SizeDelta;
        var wanted = centre + (child.Pivot - centreAnchor) * s;
        if (child.AnchoredPosition != wanted)
            child.AnchoredPosition = wanted;
    }

    /// <summary>The offset of the parent's centre from its rectangle's middle, for parents whose pivot is not centred.</summary>
    protected static float Start(LayoutAlign align, float room, float used, float padStart) => align switch
    {
        LayoutAlign.Start => -room / 2 + padStart,
        LayoutAlign.End => room / 2 - used,
        _ => -used / 2 + padStart / 2,
    };
}

/// <summary>Children side by side from left to right.</summary>
public sealed class LayoutRow : LayoutGroup
{
    public override void Rebuild()
    {
        if (Transform is not RectTransform self)
            return;
        var items = Items();
        float used = items.Sum(i => i.Size.X) + Spacing * Math.Max(0, items.Count - 1);
        if (FitContent)
            self.SizeDelta = new Vector2(used + PaddingStart - self.Size.X + self.SizeDelta.X, self.SizeDelta.Y);
        var room = self.Size;
        float x = Start(Align, room.X, used, PaddingStart);
        foreach (var item in items)
        {
            var size = item.Size;
            PlaceCentre(item, new Vector2(x + size.X / 2, 0));
            x += size.X + Spacing;
        }
    }
}

/// <summary>Children one under another from the top.</summary>
public sealed class LayoutColumn : LayoutGroup
{
    public override void Rebuild()
    {
        if (Transform is not RectTransform self)
            return;
        var items = Items();
        float used = items.Sum(i => i.Size.Y) + Spacing * Math.Max(0, items.Count - 1);
        if (FitContent)
            self.SizeDelta = new Vector2(self.SizeDelta.X, used + PaddingStart - self.Size.Y + self.SizeDelta.Y);
        var room = self.Size;
        // From the top down: the start of the column is its upper edge.
        float y = -Start(Align, room.Y, used, PaddingStart);
        foreach (var item in items)
        {
            var size = item.Size;
            PlaceCentre(item, new Vector2(0, y - size.Y / 2));
            y -= size.Y + Spacing;
        }
    }
}

/// <summary>Children in cells of one size, row by row from the upper left, a fixed number of columns wide.</summary>
public sealed class Grid : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 CellSpacing { get; set; }

    public int ColumnCount { get; set; } = 3;

    public override void Rebuild()
    {
        if (Transform is not RectTransform self)
            return;
        var items = Items();
        int columns = Math.Max(1, ColumnCount);
        int rows = (items.Count + columns - 1) / columns;
        int usedColumns = Math.Min(columns, items.Count);
        var used = new Vector2(usedColumns * CellSize.X + Math.Max(0, usedColumns - 1) * CellSpacing.X,
            rows * CellSize.Y + Math.Max(0, rows - 1) * CellSpacing.Y);
        if (FitContent)
            self.SizeDelta += new Vector2(0, used.Y + PaddingStart - self.Size.Y);
        var room = self.Size;
        float left = Start(Align, room.X, used.X, PaddingStart);
        float top = room.Y / 2 - PaddingStart;
        for (int i = 0; i < items.Count; i++)
        {
            int col = i % columns, row = i / columns;
            items[i].SizeDelta = CellSize;
            PlaceCentre(items[i], new Vector2(left + col * (CellSize.X + CellSpacing.X) + CellSize.X / 2,
                top - row * (CellSize.Y + CellSpacing.Y) - CellSize.Y / 2));
        }
    }
}
