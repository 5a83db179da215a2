using System.Numerics;
using System.Text;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Workbench.Driving;

/// <summary>Looks at what is on screen: visible nodes by name, what can be clicked, where a node sits in the window.</summary>
public static class SceneQuery
{
    public static IEnumerable<Node> VisibleNodes() =>
        SceneRenderer.Roots().SelectMany(Walk).Where(n => n.ActiveInHierarchy);

    /// <summary>
    /// The visible node of that name, preferring one that can be clicked; else a clickable node whose caption reads so
    /// (a script says "click Play" as a player sees it).
    /// </summary>
    public static Node? FindVisible(string name) =>
        VisibleNodes().LastOrDefault(n => n.Name == name && IsClickable(n))
        ?? VisibleNodes().LastOrDefault(n => n.Name == name)
        ?? VisibleNodes().LastOrDefault(n => IsClickable(n) && Caption(n) == name);

    /// <summary>True when some visible label reads exactly so.</summary>
    public static bool IsTextShown(string text) =>
        VisibleNodes().SelectMany(n => n.GetComponents<Label>()).Any(l => l.Enabled && l.Text.Trim() == text);

    /// <summary>The first text shown inside a node, or null.</summary>
    public static string? Caption(Node node) =>
        node.GetComponentsInChildren<Label>(includeInactive: false).FirstOrDefault(l => l.Enabled && !string.IsNullOrWhiteSpace(l.Text))?.Text.Trim();

    public static bool IsClickable(Node node)
    {
        if (!node.GetComponents<Component>().Any(c => c.Enabled && c is IPointerClickHandler or IPointerDownHandler or IPointerUpHandler))
            return false;
        return node.GetComponent<Selectable>() is not { } selectable || selectable.IsInteractable();
    }

    public static IEnumerable<string> ClickableNames() =>
        VisibleNodes().Where(n => IsClickable(n) && WindowPoint(n) is not null).Select(n => Caption(n) is { } c ? $"{n.Name} \"{c}\"" : n.Name).Distinct();

    /// <summary>The middle of a node in window pixels (y down), or null when it has no place on screen.</summary>
    public static Vector2? WindowPoint(Node node)
    {
        if (!Pointer.TryScreenPointOf(node, out var screen)) return null;
        var v = Screen.Viewport;
        if (screen.X < 0 || screen.Y < 0 || screen.X > v.Width || screen.Y > v.Height) return null;
        return Screen.ToWindow(screen);
    }

    public static bool IsSelfOrDescendant(Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    public static string PathOf(Node? node)
    {
        if (node is null) return "(nothing)";
        var parts = new List<string>();
        for (var n = node; n is not null; n = n.Parent) parts.Add(n.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }

    /// <summary>What is visible, indented by depth; clickable nodes are marked with their window point.</summary>
    public static string Tree()
    {
        var text = new StringBuilder();
        foreach (var root in SceneRenderer.Roots().Where(r => r.ActiveInHierarchy))
            Print(root, 0, text);
        return text.ToString();
    }

    private static void Print(Node node, int depth, StringBuilder text)
    {
        text.Append(' ', depth * 2).Append(node.Name);
        if (IsClickable(node) && WindowPoint(node) is { } p)
            text.Append(Caption(node) is { } caption ? $"  [click \"{caption}\" {p.X:0},{p.Y:0}]" : $"  [click {p.X:0},{p.Y:0}]");
        text.AppendLine();
        foreach (var child in node.Children)
            if (child.ActiveSelf) Print(child, depth + 1, text);
    }

    private static IEnumerable<Node> Walk(Node node)
    {
        yield return node;
        foreach (var child in node.Children)
            foreach (var n in Walk(child))
                yield return n;
    }
}
