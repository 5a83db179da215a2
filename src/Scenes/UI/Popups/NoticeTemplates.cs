/*
 * Builds the small notices, which share one size and one layout: picture on top, text below it, a
 * single button at the bottom. Warning and NoConnection both go through WarningWith and differ
 * only in their terms and picture, while UnderConstruction and UpdateRequired fill views of their
 * own. Each builder uses Icon for the picture and Bottom to place the button, and returns the
 * window's root node.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Notices;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.UI.Popups;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The small notices: warning, no connection, more to come and update required.</summary>
public static class NoticeTemplates
{
    public const string StorePage = "https://example.com/glimmerdale/store";

    private const float Width = 960;
    private const float Height = 600;
    private const float IconSize = 180;
    /// <summary>
    /// The picture spans 40 to 220 and the text box -75 to 35, so just 5 units separate them;
    /// enlarging either means moving one.
    /// </summary>
    private const float IconY = 130;
    private const float TextY = -20;
    private const float TextHeight = 110;

    public static Node Warning(Node root, WarningInfoView view) =>
        WarningWith(root, view, Terms.Windows.WARNING_TITLE, Terms.Windows.WARNING_TEXT, Pictures.Icons.NoticeWarning);

    public static Node NoConnection(Node root, WarningInfoView view) =>
        WarningWith(root, view, Terms.Windows.NO_CONNECTION_TITLE, Terms.Windows.NO_CONNECTION_TEXT, Pictures.Icons.NoticeNoConnection);

    public static Node UnderConstruction(Node root, UnderConstructionPopupView view)
    {
        var window = Windows.Frame(root, Terms.Windows.COMING_SOON_TITLE, Width, Height);
        view.closeBtn = window.Close;
        Icon(window, Pictures.Icons.ComingSoon);
        Kit.Body(window.Body, Terms.Windows.COMING_SOON_TEXT, Width - 180, TextHeight).Node.At(0, TextY);
        view.okButton = Kit.Button(window.Body, Terms.Buttons.OK, width: 320);
        view.okButton.Node.Name = "Ok";
        Bottom(window, view.okButton);
        return window.Root;
    }

    public static Node UpdateRequired(Node root, UpdateRequiredPopupView view)
    {
        var window = Windows.Frame(root, Terms.Windows.UPDATE_TITLE, Width, Height);
        // Without the close button, Update is the only button that this notice offers.
        window.Close.Node.SetActive(false);
        Icon(window, Pictures.Icons.NoticeUpdate);
        Kit.Body(window.Body, Terms.Windows.UPDATE_TEXT, Width - 180, TextHeight).Node.At(0, TextY);
        view.update = Kit.Button(window.Body, Terms.Windows.UPDATE, width: 380);
        view.update.Node.Name = "Update";
        Bottom(window, view.update);
        return window.Root;
    }

    private static Node WarningWith(Node root, WarningInfoView view, string title, string text, string icon)
    {
        var window = Windows.Frame(root, title, Width, Height);
        view._closeButton = window.Close;
        Icon(window, icon);
        // Placing the text yields its node, not its label, so the label is fetched from the node
        // again for the view.
        view.m_message = Kit.Body(window.Body, text, Width - 180, TextHeight).Node.At(0, TextY).GetComponent<Engine.Text.Label>();
        view.m_acceptBtn = Kit.Button(window.Body, Terms.Buttons.OK, width: 320);
        view.m_acceptBtn.Node.Name = "Accept";
        // Takes the localized label found under the button, so that the view can give the button
        // another caption than OK.
        view.m_acceptBtnText = view.m_acceptBtn.Node.GetComponentInChildren<LocalizedLabel>();
        Bottom(window, view.m_acceptBtn);
        return window.Root;
    }

    // Each notice shows what it is about above its text, so that none is a bare panel of words.
    private static void Icon(KitWindow window, string art)
    {
        // A picture that fails to load is left out; the text and button have fixed places and do
        // not move up.
        if (Resources.Load<Engine.Drawing.Sprite>(art) is { } sprite)
        {
            var picture = Kit.Picture(Kit.Ui("Picture", window.Body, IconSize, IconSize).At(0, IconY), sprite, catchesPointer: false);
            picture.PreserveAspect = true;
        }
    }

    /// <summary>
    /// Rests the button's lower edge on the body's lower edge: for a body 400 high and a button 100
    /// high, the centre would be at -200 + 50 = -150. This holds only for buttons of the standard
    /// height, since the button itself isn't measured.
    /// </summary>
    private static void Bottom(KitWindow window, Button button) =>
        button.Node.At(0, -window.Body.RectTransform!.Size.Y / 2 + KitLook.ButtonHeight / 2);
}
