using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Dialogs;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.UI.Dialogs;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The story dialog panel that every interactive scene holds, inactive, and the bindings that drive it: a scene that
/// has the panel gets its mediator and the dialog loader.
/// </summary>
public static class HardDialogPanel
{
    public const string NodeName = "HardDialogView";

    // Narrow enough, with its offset and the skip button, to stay whole on a 4:3 screen (1440 units wide).
    private const float PanelWidth = 1320;
    private const float PanelOffset = 50;
    private const float SkipInset = 90;
    private const float PanelHeight = 300;
    private const float PortraitSize = 360;
    private const float Bottom = -540;

    /// <summary>Adds the panel under a scene's canvas; it stays hidden until a dialog is told.</summary>
    public static HardDialogView Build(Node canvas)
    {
        var root = Kit.Fill(NodeName, canvas);
        var fade = DialogPanels.Dim(root);

        var panel = Kit.Ui("Panel", root, PanelWidth, PanelHeight).At(PanelOffset, Bottom + PanelHeight / 2 + 40);
        Kit.Picture(panel, KitSprites.Window);
        var button = panel.AddComponent<Button>();
        button.Node.Name = "Dialog";
        var typewriter = DialogPanels.TypedLine(panel, PanelWidth - 520, PanelHeight - 90, 150, -10, KitLook.HeadingSize);

        var assistant = Kit.Ui("Assistant", root, PortraitSize, PortraitSize + 80).At(-PanelWidth / 2 + 200, Bottom + PortraitSize / 2 + 60);
        var portrait = Kit.Picture(Kit.Ui("Portrait", assistant, PortraitSize, PortraitSize).At(0, 40), KitSprites.Knob, catchesPointer: false);
        portrait.PreserveAspect = true;
        PortraitRig.Attach(portrait, typewriter, PortraitSize);
        var name = Kit.Ribbon(assistant, Terms.UIMetaTexts.AVRORA, 320);
        name.Node.Parent!.At(0, -PortraitSize / 2 + 30);
        Node.DestroyImmediate(name.Node.GetComponent<LocalizedLabel>()!);

        var skip = Kit.Button(root, Terms.Windows.DIALOG_SKIP, KitLook.Secondary, 260, KitLook.SmallButtonHeight);
        skip.Node.Name = "Skip";
        skip.Node.At(PanelWidth / 2 - SkipInset, Bottom + PanelHeight + 110);

        var view = root.AddComponent<HardDialogView>();
        view.m_canvasGroup = root.AddComponent<CanvasGroup>();
        view.m_fadeCtrl = fade;
        view.m_hardDialogBtn = button;
        view.m_skipBtn = skip;
        view.m_spellTextAnimation = typewriter;
        view.m_assistantAvatar = portrait;
        view.m_assistantName = name;
        view.m_assistantPanel = assistant;
        root.SetActive(false);
        return view;
    }
}
