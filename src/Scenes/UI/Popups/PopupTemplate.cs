using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.UI.Popups;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>Turns a kit window into a popup: its name, the body's fade group, the view and the mediator over it.</summary>
public static class PopupTemplate
{
    public static (TMediator Mediator, TView View) Make<TMediator, TView>(KitWindow window, string name)
        where TView : ABasePopupView, new()
        where TMediator : AMonoMediator<TView>, new()
    {
        var root = window.Root;
        root.Name = name;
        var view = root.AddComponent<TView>();
        view._popupCanvasGroup = root.AddComponent<CanvasGroup>();
        var mediator = root.AddComponent<TMediator>();
        mediator.m_view = view;
        return (mediator, view);
    }

    /// <summary>A row of equal buttons across the foot of a window body.</summary>
    public static Node Footer(KitWindow window, float height = KitLook.ButtonHeight)
    {
        var body = window.Body.RectTransform!.Size;
        var row = Kit.Ui("Footer", window.Body, body.X, height).At(0, -body.Y / 2 + height / 2);
        var layout = row.AddComponent<Engine.UI.LayoutRow>();
        layout.Spacing = KitLook.Padding;
        return row;
    }
}
