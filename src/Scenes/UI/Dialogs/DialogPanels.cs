using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.UI.Dialogs;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.UI.Dialogs;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// What the story panel and the message bubble are both made of: the dim they raise behind them, the line that types
/// itself out.
/// </summary>
public static class DialogPanels
{
    /// <summary>The full-screen dim, off until the dialog fades it in; it also takes the taps beside the dialog.</summary>
    internal static FadeController Dim(Node root)
    {
        var image = Kit.Dim(root);
        var fade = image.Node.AddComponent<FadeController>();
        fade.m_fade = image;
        fade.m_fadeLevel = KitLook.DimAlpha;
        image.Enabled = false;
        return fade;
    }

    /// <summary>A left-aligned, wrapped line on the dialog's art, typed out letter by letter by the holder.</summary>
    internal static SpellTextAnimation TypedLine(Node holder, float width, float height, float x, float y, float size)
    {
        var text = Kit.Text(Kit.Ui("Line", holder, width, height).At(x, y), null, size, KitLook.TextOnCream, bold: false,
            align: TextAlign.Left, wrap: true);
        var typewriter = holder.AddComponent<SpellTextAnimation>();
        typewriter.text = text;
        return typewriter;
    }
}
