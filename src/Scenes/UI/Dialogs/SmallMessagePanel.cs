/*
 * Builds the small message bubble: a dim made first, then a clickable bubble holding a typed line
 * and an avatar, with the parts handed to the view's fields. The tree is returned inactive, so the
 * root must be activated before anything shows.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Dialogs;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.UI.Dialogs;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The small message bubble that every interactive scene holds, inactive, and the binding of its controller.</summary>
public static class SmallMessagePanel
{
    public const string NodeName = "SmallMessageDialogView";

    private const float Width = 760;
    private const float Height = 240;
    private const float AvatarSize = 150;

    public static SmallMessageDialogView Build(Node canvas)
    {
        var root = Kit.Fill(NodeName, canvas);
        var fade = DialogPanels.Dim(root);

        var bubble = Kit.Ui("Bubble", root, Width, Height);
        Kit.Picture(bubble, KitSprites.Bubble);
        var button = bubble.AddComponent<Button>();
        bubble.Name = "Message";
        var typewriter = DialogPanels.TypedLine(bubble, Width - AvatarSize - 90, Height - 70, AvatarSize / 2 + 10, 10, KitLook.BodySize);
        // The centre lands at x -275 (-380 + 75 + 30), which leaves 30 units between the bubble's
        // left edge and the avatar's.
        var avatar = Kit.Picture(Kit.Ui("Avatar", bubble, AvatarSize, AvatarSize).At(-Width / 2 + AvatarSize / 2 + 30, 10), KitSprites.Knob,
            catchesPointer: false);
        avatar.PreserveAspect = true;

        var view = root.AddComponent<SmallMessageDialogView>();
        // The group sits on the bubble, not the root, so its alpha does not reach the root's other
        // children.
        view.m_canvasGroup = bubble.AddComponent<CanvasGroup>();
        view.m_fader = fade;
        view.m_messageBtn = button;
        view.m_spellTextAnimation = typewriter;
        view.m_helperAvatar = avatar;
        root.SetActive(false);
        return view;
    }
}
