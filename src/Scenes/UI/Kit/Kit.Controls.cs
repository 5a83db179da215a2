using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Ornica.Meta.UI;

namespace Glimmerdale.Scenes.UI.Kit;

public static partial class Kit
{
    const float TabWidth = 220;
    const float TabGap = 12;
    /// <summary>A switch's size: a pill that the knob crosses.</summary>
    public const float SwitchWidth = 124;
    public const float SwitchHeight = 64;

    /// <summary>A row of tabs, one on at a time; gives the group and the tabs in order.</summary>
    public static (ToggleGroup Group, List<Toggle> Tabs) Tabs(Node parent, IReadOnlyList<string> terms, float tabWidth = TabWidth)
    {
        float width = terms.Count * tabWidth + (terms.Count - 1) * TabGap;
        var row = Ui("Tabs", parent, width, KitLook.TabHeight);
        var layout = row.AddComponent<LayoutRow>();
        layout.Spacing = TabGap;
        var group = row.AddComponent<ToggleGroup>();
        var tabs = new List<Toggle>();
        foreach (var term in terms)
        {
            var node = Ui("Tab", row, tabWidth, KitLook.TabHeight);
            var image = Picture(node, KitSprites.TabOff);
            var caption = Text(Ui("Caption", node, tabWidth - 24, KitLook.TabHeight - 16), term, KitLook.BodySize, KitLook.Heading);
            var toggle = node.AddComponent<Toggle>();
            toggle.LookOnly = true;
            toggle.OnValueChanged.AddPersistentListener(on => ShowTab(image, caption, on));
            toggle.Group = group;
            tabs.Add(toggle);
        }
        if (tabs.Count > 0)
            tabs[0].IsOn = true;
        foreach (var tab in tabs)
            ShowTab(tab.Node.GetComponent<Image>()!, tab.Node.GetComponentInChildren<Label>(includeInactive: true)!, tab.IsOn);
        return (group, tabs);
    }

    /// <summary>Makes a tab of <see cref="Tabs"/> a tab item that reports being switched on, for a tab group.</summary>
    public static Ornica.UI.Popups.Data.CommonTabItem TabItem(Toggle toggle)
    {
        var tab = toggle.Node.AddComponent<Ornica.UI.Popups.Data.CommonTabItem>();
        tab.m_toggle = toggle;
        tab.m_label = toggle.Node.GetComponentInChildren<Label>();
        return tab;
    }

    static void ShowTab(Image image, Label caption, bool on)
    {
        image.Sprite = on ? KitSprites.TabOn : KitSprites.TabOff;
        caption.Color = on ? KitLook.TextLight : KitLook.Heading;
        caption.OutlineColor = on ? KitLook.Teal.Outline : Color.Clear;
        caption.OutlineWidth = on ? KitLook.TextOutline * 0.8f : 0;
    }

    /// <summary>A switch with its caption on the left: green with the knob at the right while on, cream and grey while off.</summary>
    public static Toggle Toggle(Node parent, string term, float width = 560)
    {
        var row = Ui("Toggle", parent, width, SwitchHeight + 4);
        Text(Ui("Caption", row, width - SwitchWidth - 20, SwitchHeight).At(-(SwitchWidth + 20) / 2, 0), term,
            KitLook.BodySize, KitLook.TextOnCream, align: TextAlign.Left);
        var track = Ui("Switch", row, SwitchWidth, SwitchHeight).At(width / 2 - SwitchWidth / 2, 0);
        var toggle = row.AddComponent<Toggle>();
        // The face is picked in the look below, not read by the drawing: a drawing is shared by every copy of a
        // template, so it would follow the template's switch rather than the one on screen.
        var image = Picture(track, KitSprites.SwitchFaceOff);
        // The whole row catches the click, not only the switch.
        var hit = row.AddComponent<Image>();
        hit.Color = Color.Clear;
        toggle.TargetGraphic = image;
        toggle.LookOnly = true;

        // The face follows every change of state, also one made without notice, as a window that shows a stored setting does.
        toggle.Look = state =>
        {
            image.Grey = state == SelectionState.Disabled;
            image.Sprite = toggle.IsOn ? KitSprites.SwitchFaceOn : KitSprites.SwitchFaceOff;
        };
        return toggle;
    }

    /// <summary>A slider: a green-filled track and a gold knob.</summary>
    public static Slider Slider(Node parent, float width = 400, float value = 0.5f)
    {
        var node = Ui("Slider", parent, width, KitLook.KnobRadius * 2 + 8);
        // The slider only shows its value: it is told so before its clear hit area is there, since a slider made on a
        // shown node tints its own picture white as it starts.
        var slider = node.AddComponent<Slider>();
        slider.LookOnly = true;
        var hit = node.AddComponent<Image>();
        hit.Color = Color.Clear;
        var track = Ui("Track", node, width - KitLook.KnobRadius, KitLook.TrackHeight);
        // The fill is a node the slider stretches to its value: a drawing that read the value would be shared by every
        // copy of a template and follow the template's slider rather than the one on screen.
        Picture(track, KitSprites.Track, catchesPointer: false);
        var fill = Fill("Fill", track);
        Picture(fill, KitSprites.TrackFill, catchesPointer: false);
        slider.Fill = fill.RectTransform;
        var area = Ui("HandleArea", node, width - 2 * KitLook.KnobRadius, KitLook.KnobRadius * 2);
        var handle = Ui("Handle", area, KitLook.KnobRadius * 2, KitLook.KnobRadius * 2);
        Picture(handle, KitSprites.Knob, catchesPointer: false);
        slider.Handle = handle.RectTransform;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A scroll view whose content lines its children up along the axis it scrolls.</summary>
    public static ScrollView ScrollView(Node parent, float width, float height, bool horizontal = true, float spacing = 20)
    {
        var node = Ui("Scroll", parent, width, height);
        var catcher = node.AddComponent<Image>();
        catcher.Color = Color.Clear;
        node.AddComponent<Mask>().ShowGraphic = false;
        var content = Ui("Content", node, width, height);
        var rect = content.RectTransform!;
        if (horizontal)
        {
            rect.Pivot = new Vector2(0, 0.5f);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
            var row = content.AddComponent<LayoutRow>();
            row.Spacing = spacing;
            row.Align = LayoutAlign.Start;
            row.FitContent = true;
        }
        else
        {
            rect.Pivot = new Vector2(0.5f, 1);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
            var column = content.AddComponent<LayoutColumn>();
            column.Spacing = spacing;
            column.Align = LayoutAlign.Start;
            column.FitContent = true;
        }
        rect.AnchoredPosition = Vector2.Zero;
        var scroll = node.AddComponent<ScrollView>();
        scroll.Content = rect;
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        return scroll;
    }

    /// <summary>A one-line text field with a hint shown while it is empty.</summary>
    public static TextField TextField(Node parent, string hintTerm, float width = 580)
    {
        var node = Ui("TextField", parent, width, KitLook.FieldHeight);
        var image = Picture(node, KitSprites.Field);
        var inner = width - 2 * 28;
        var hint = Text(Ui("Hint", node, inner, KitLook.FieldHeight - 16), hintTerm, KitLook.BodySize, KitLook.Hint, bold: false,
            align: TextAlign.Left);
        var text = Text(Ui("Text", node, inner, KitLook.FieldHeight - 16), null, KitLook.BodySize, KitLook.TextOnCream, bold: false,
            align: TextAlign.Left);
        var field = node.AddComponent<TextField>();
        field.TextLabel = text;
        field.Hint = hint;
        field.LookOnly = true;
        field.Look = _ => image.Sprite = field.IsFocused ? KitSprites.FieldFocused : KitSprites.Field;
        field.OnEndEdit.AddPersistentListener(_ => image.Sprite = KitSprites.Field);
        return field;
    }

    /// <summary>A small dark tip with white text, its arrow pointing up at what it explains.</summary>
    public static Node Tip(Node parent, string term, float width = 300, float height = 100)
    {
        var node = Ui("Tip", parent, width, height);
        Picture(node, KitSprites.Tip, catchesPointer: false);
        Text(Ui("Text", node, width - 36, height - 20), term, KitLook.SmallTextSize, KitLook.TextLight, wrap: true);
        return node;
    }

    /// <summary>A speech bubble with its tail at a corner, towards the speaker.</summary>
    public static Node SpeechBubble(Node parent, string term, float width = 450, float height = 160, BubbleTail tail = BubbleTail.LowerLeft)
    {
        var node = Ui("SpeechBubble", parent, width, height);
        BubblePicture(node, tail);
        Text(Ui("Text", node, width - 60, height - 40), term, KitLook.BodySize, KitLook.TextOnCream, wrap: true);
        return node;
    }

    /// <summary>
    /// A speech bubble's picture filling a node, its tail at a corner. The tail can be turned to another corner later
    /// through the <see cref="SpeechBubbleTail"/> it returns, which also tells where the tail's tip lies.
    /// </summary>
    public static SpeechBubbleTail BubblePicture(Node node, BubbleTail tail = BubbleTail.LowerLeft, bool catchesPointer = false)
    {
        var box = node.RectTransform!;
        var tails = node.AddComponent<SpeechBubbleTail>();
        tails.Picture = Picture(node, KitSprites.BubbleWithTail(tail), catchesPointer);
        tails.Face = KitSprites.BubbleWithTail;
        tails.TipOf = corner => KitPaint.BubbleTailTip(corner, box.Rect.Width, box.Rect.Height);
        tails.Tail = tail;
        return tails;
    }

    /// <summary>
    /// A price that no longer holds, shown beside the one that does: in the panel's own brown, so that it can be read,
    /// with a thin berry line struck across it. Gives its label.
    /// </summary>
    public static Label StruckPrice(Node parent, float width, float height, float size = KitLook.HeadingSize)
    {
        var node = Ui("StruckPrice", parent, width, height);
        var label = Text(node, null, size, KitLook.TextOnCream, plain: "");
        var strike = Ui("Strike", node, width * StrikeShare, KitLook.OutlineWidth);
        strike.Transform.LocalRotationZ = StrikeTilt;
        var line = strike.AddComponent<Image>();
        line.Color = KitLook.Berry.Bottom;
        line.RaycastTarget = false;
        return label;
    }

    const float StrikeShare = 0.7f;
    const float StrikeTilt = -10;
}
