using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Core;

/// <summary>
/// Makes popup templates in the shape the popup stack expects: a full-screen root named after the popup, whose own
/// area lets clicks fall through to the dim layer (which closes the popup), the window as its body with a canvas
/// group, the view and the mediator on the root. The popup is hidden until the stack shows it.
/// </summary>
public static class PopupTemplates
{
    public static string PathOf(string popupName) =>
        string.Format(CultureInfo.InvariantCulture, BasePopupFactory.POPUP_LIB_PATH, popupName);

    /// <summary>Registers a popup under its name; <paramref name="build"/> makes its window and wires its view.</summary>
    public static void Register<TMediator, TView>(string popupName, Func<Node, TView, Node> build)
        where TMediator : APopupMonoMediator<TView>, new()
        where TView : ABasePopupView, new() =>
        Resources.RegisterTemplate(PathOf(popupName), () => Make<TMediator, TView>(popupName, build));

    /// <summary>
    /// A popup: <paramref name="build"/> gets the root and the view, adds the popup's body under the root, fills the
    /// view's references and gives back the body.
    /// </summary>
    public static Node Make<TMediator, TView>(string popupName, Func<Node, TView, Node> build)
        where TMediator : APopupMonoMediator<TView>, new()
        where TView : ABasePopupView, new()
    {
        var root = Node.CreateUI(popupName);
        root.Layer = Layers.UI;
        root.RectTransform!.Stretch();
        var view = root.AddComponent<TView>();
        var body = build(root, view);
        view._popupCanvasGroup = body.GetComponent<CanvasGroup>() ?? body.AddComponent<CanvasGroup>();
        root.AddComponent<TMediator>().m_view = view;
        root.SetActive(false);
        return root;
    }

    /// <summary>A kit window as a popup's body under its root.</summary>
    public static KitWindow Window(Node root, string titleTerm, float width, float height = Kit.WindowHeight) =>
        Kit.Window(titleTerm, width, height, root);
}
