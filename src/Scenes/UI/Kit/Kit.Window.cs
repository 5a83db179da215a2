using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Scenes.UI.Kit;

/// <summary>The parts of a kit window that its maker fills and wires.</summary>
public sealed record KitWindow(Node Root, Node Body, Button Close, Label Title);

public static partial class Kit
{
    public const float WindowHeight = 760;
    const float RibbonShare = 0.65f;
    const float RibbonMaxWidth = 620;
    const float CloseSize = 96;
    const float CloseInset = 30;
    const float BodyTop = 100;

    // The ribbon's lower edge arches up in the middle; set this far below the frame's top, it still covers the gold
    // line there.
    const float RibbonDrop = 10;

    /// <summary>How far a window's ribbon reaches above its frame.</summary>
    public const float WindowRise = (KitLook.RibbonHeight / 2) - RibbonDrop;

    /// <summary>A window: cream panel in a teal frame, a berry ribbon with the title, and a close button.</summary>
    public static KitWindow Window(string titleTerm, float width, float height = WindowHeight, Node? parent = null)
    {
        var root = Ui("Window", parent, width, height);
        Picture(root, KitSprites.Window);

        var body = Node.CreateUI("Body", root);
        body.Layer = root.Layer;
        var rect = body.RectTransform!;
        rect.Stretch();
        rect.OffsetMin = new Vector2(KitLook.Padding, KitLook.Padding);
        rect.OffsetMax = new Vector2(-KitLook.Padding, -BodyTop);

        var title = Ribbon(root, titleTerm, Math.Min(RibbonMaxWidth, width * RibbonShare));
        title.Node.Parent!.At(0, (height / 2) - RibbonDrop);

        var close = RoundButton(root, KitSprites.Close(false), KitSprites.Close(true), CloseSize);
        close.Node.At(width / 2 - CloseInset, height / 2 - CloseInset - 5);
        close.Node.Name = "Close";
        return new KitWindow(root, body, close, title);
    }

    /// <summary>A row of equal buttons across the foot of a window body.</summary>
    public static Node Footer(KitWindow window, float height = KitLook.ButtonHeight)
    {
        var body = window.Body.RectTransform!.Size;
        var row = Ui("Footer", window.Body, body.X, height).At(0, -body.Y / 2 + height / 2);
        var layout = row.AddComponent<LayoutRow>();
        layout.Spacing = KitLook.Padding;
        return row;
    }

    /// <summary>A berry ribbon with a title in white; gives its label.</summary>
    public static Label Ribbon(Node parent, string term, float width)
    {
        var node = Ui("Ribbon", parent, width, KitLook.RibbonHeight);
        Picture(node, KitSprites.Ribbon, catchesPointer: false);
        var text = Ui("Title", node, width - 2 * KitLook.RibbonTail * 0.4f, KitLook.RibbonHeight).At(0, 6);
        return Text(text, term, KitLook.TitleSize, KitLook.TextLight, KitLook.Berry.Outline);
    }

    /// <summary>A round button that swaps its picture while pressed.</summary>
    public static Button RoundButton(Node parent, Sprite normal, Sprite pressed, float size)
    {
        var node = Ui("RoundButton", parent, size, size);
        var image = Picture(node, normal);
        var button = node.AddComponent<Button>();
        button.LookOnly = true;
        button.Look = state =>
        {
            image.Sprite = state == SelectionState.Pressed ? pressed : normal;
            image.Grey = state == SelectionState.Disabled;
            node.Transform.LocalScale = new Vector3(state == SelectionState.Hover ? 1.05f : 1f, state == SelectionState.Hover ? 1.05f : 1f, 1);
        };
        return button;
    }
}
