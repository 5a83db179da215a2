using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Island.Hub;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The new-item scroll over the island: it unrolls with the item's header, picture and name, and rolls up on "isClosing".</summary>
public static class ScrollTemplate
{
    private const float Width = 640;
    private const float Height = 300;
    private const float UnrollSeconds = 0.35f;

    private static AnimatorController? _controller;

    static ScrollTemplate() => StaticState.Register(() => _controller = null);

    public static ScrollPopupUIController Build(Node parent)
    {
        // High enough that the lesson's lines beside the guide never cover the item's name.
        var node = Kit.Ui("ScrollPopup", parent, Width, Height).At(0, 240);
        var paper = Kit.Ui("Paper", node, Width, Height);
        Kit.Picture(paper, Resources.Load<Sprite>(Pictures.Island.Hub.Scroll)!, catchesPointer: false);
        var header = Kit.Text(Kit.Ui("Header", paper, Width - 180, 60).At(0, 90), Terms.ScrollPopupInfo.NEW_ITEM, KitLook.HeadingSize,
            KitLook.Heading);
        var picture = Kit.Ui("Picture", paper, 130, 130).At(0, 0);
        var image = Kit.Picture(picture, Resources.Load<Sprite>(Pictures.Island.Hub.Gift)!, catchesPointer: false);
        image.PreserveAspect = true;
        var name = Kit.Text(Kit.Ui("Name", paper, Width - 180, 56).At(0, -92), Terms.ScrollPopupInfo.NEW_ITEM, KitLook.BodySize, KitLook.TextOnCream);
        var scroll = node.AddComponent<ScrollPopupUIController>();
        scroll.m_headerText = header.Node.GetComponent<LocalizedLabel>();
        scroll.m_itemNameText = name.Node.GetComponent<LocalizedLabel>();
        scroll.m_itemImage = image;
        var animator = node.AddComponent<Animator>();
        animator.Controller = _controller ??= Controller();
        scroll.m_animator = animator;
        node.SetActive(false);
        return scroll;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("PopupScroll");
        controller.AddParameter(ScrollPopupUIController.CLOSE_PARAMETER, ParameterKind.Bool);
        var unroll = new AnimationClip("PopupScroll_in", UnrollSeconds);
        unroll.AddCurve("Paper", ClipProperty.ScaleX, Curve.Smooth((0f, 0.15f), (UnrollSeconds * 0.7f, 1.05f), (UnrollSeconds, 1f)));
        var open = new AnimationClip("PopupScroll_idle", 1f, loop: true);
        open.AddCurve("Paper", ClipProperty.ScaleX, Curve.Smooth((0f, 1f), (1f, 1f)));
        var roll = new AnimationClip(PopupScrollBehaviour.HIDE_ANIMATION_NAME, UnrollSeconds);
        roll.AddCurve("Paper", ClipProperty.ScaleX, Curve.Smooth((0f, 1f), (UnrollSeconds, 0.1f)));
        roll.AddCurve("", ClipProperty.Active, Curve.Smooth((0f, 1f), (UnrollSeconds * 0.99f, 1f), (UnrollSeconds, 0f)));
        controller.AddState("PopupScroll_in", unroll).To("PopupScroll_idle").AfterExitTime();
        controller.AddState("PopupScroll_idle", open);
        controller.AddState(PopupScrollBehaviour.HIDE_ANIMATION_NAME, roll);
        controller.AnyStateTo(PopupScrollBehaviour.HIDE_ANIMATION_NAME).When(ScrollPopupUIController.CLOSE_PARAMETER, ConditionMode.If);
        controller.DefaultState = "PopupScroll_in";
        return controller;
    }
}
