using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Island;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Island;

/// <summary>The parachute that brings bought decor down, and the edit panel's buttons for a selected decoration.</summary>
public static class DecorEditTemplates
{
    public const string ParachutePath = "Island/Parachute";

    private const float ButtonSize = 120;
    private const float IconSize = 84;
    private const float ButtonGap = 140;
    // The panel's middle above the foot of the screen: clear of the HUD's play, shop, tasks and feed row beneath it.
    private const float PanelLift = 300;

    /// <summary>The canopy's picture hangs from its hook, 26 of its 330 pixels above the lower edge.</summary>
    private static readonly Vector2 CanopyPivot = new(0.5f, 26f / 330);

    public static void Register() => Resources.RegisterTemplate(ParachutePath, Parachute);

    /// <summary>The edit panel above the HUD's bottom row: zoom in and out while held, flip, and put away.</summary>
    public static Node EditPanel(Node canvas, InGameItemsManager items)
    {
        var panel = Kit.Ui("EditPanel", canvas, 4 * ButtonGap, ButtonSize);
        var rect = panel.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0);
        rect.AnchoredPosition = new Vector2(0, PanelLift);
        Button(panel, 0, Pictures.Island.Edit.ZoomIn, hold: items.OnZoomIn, release: items.StopZoom);
        Button(panel, 1, Pictures.Island.Edit.ZoomOut, hold: items.OnZoomOut, release: items.StopZoom);
        Button(panel, 2, Pictures.Island.Edit.Flip, click: items.OnFlip);
        Button(panel, 3, Pictures.Island.Edit.Bag, click: items.OnGoToBag);
        return panel;
    }

    private static void Button(Node panel, int index, string icon, Action? click = null, Action? hold = null, Action? release = null)
    {
        var button = Kit.RoundButton(panel, KitSprites.Ball(KitLook.Teal), KitSprites.Ball(KitLook.Teal, pressed: true), ButtonSize);
        button.Node.At((index - 1.5f) * ButtonGap, 0);
        button.Node.Tag = InGameItemsManager.EDIT_MENU_BUTTONS_TAG;
        var picture = Kit.Ui("Icon", button.Node, IconSize, IconSize);
        Kit.Picture(picture, Resources.Load<Sprite>(icon)!, catchesPointer: false);
        if (click is not null)
        {
            button.OnClick.AddListener(click);
        }

        if (hold is not null)
        {
            var held = button.Node.AddComponent<HeldButton>();
            held.Pressed = hold;
            held.Released = release ?? (static () => { });
        }
    }

    private static Node Parachute()
    {
        var root = new Node("Parachute");
        var controller = root.AddComponent<ParachuteContoller>();
        var joint = new Node("Joint", root);
        var canopy = joint.AddComponent<SpriteRenderer>();
        canopy.Sprite = Resources.Load<Sprite>(Pictures.Island.Parachute);
        canopy.Pivot = CanopyPivot;
        canopy.SortingOrder = RendererSortingOrder.OrderOf(SortingOrderType.FG) + 1;
        var hook = new Node("Hook", root);
        controller.m_jointTr = joint.Transform;
        controller.m_parentTr = hook.Transform;
        return root;
    }

    /// <summary>A button that acts for as long as it is held.</summary>
    private sealed class HeldButton : Component, IPointerDownHandler, IPointerUpHandler
    {
        public Action Pressed { get; set; } = static () => { };

        public Action Released { get; set; } = static () => { };

        public void OnPointerDown(PointerEventData e) => Pressed();

        public void OnPointerUp(PointerEventData e) => Released();
    }
}
