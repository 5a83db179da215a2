/*
 * Builds a notice window whose wording is supplied at run time. Build frames the window, hides its
 * close button, hands the fade, title label, message label and three buttons to the view, and
 * returns the window's root node. The message starts without text and the title loses its
 * localizing component, so both wait for whoever holds the view.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Notices;
using Glimmerdale.Game.UI.Widgets;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.UI.Popups;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The notice whose title and message come with the request: OK, or yes and no.</summary>
public static class AdvertPopupTemplate
{
    private const float Width = 1000;
    private const float Height = 620;
    private const string NewsArt = Pictures.Icons.NoticeNews;
    private const float IconSize = 170;
    /// <summary>
    /// The picture spans 50 to 220 and the message -90 to 40, which leaves 10 units between them; a
    /// change to either size or position has to keep them apart.
    /// </summary>
    private const float IconY = 135;
    private const float MessageY = -25;
    private const float MessageHeight = 130;

    public static Node Build(Node root, GameAdvertismentView view)
    {
        var window = Windows.Frame(root, Terms.Windows.NOTICE_TITLE, Width, Height);
        window.Close.Node.SetActive(false);
        var fade = window.Root.AddComponent<FadeAnimationPopup>();
        fade.m_canvasGroup = window.Root.AddComponent<Engine.Drawing.CanvasGroup>();
        view.m_animationPopup = fade;

        // The title arrives as text, so the ribbon's own term gives way to it.
        Node.DestroyImmediate(window.Title.Node.GetComponent<Engine.UI.LocalizedLabel>()!);
        view.m_titleLabel = window.Title;
        if (Resources.Load<Engine.Drawing.Sprite>(NewsArt) is { } art)
        {
            Kit.Picture(Kit.Ui("Picture", window.Body, IconSize, IconSize).At(0, IconY), art, catchesPointer: false).PreserveAspect = true;
        }

        view.m_messageLbl = Kit.Text(Kit.Ui("Message", window.Body, Width - 180, MessageHeight).At(0, MessageY), null, KitLook.BodySize,
            KitLook.TextOnCream, bold: false, wrap: true);
        // All three buttons go into one footer and stay active here, so the choice between OK and
        // the yes/no pair has to be made through the view.
        var footer = Kit.Footer(window);
        view.m_notButton = Kit.Button(footer, Terms.Windows.NO, KitLook.Cancel, 300);
        view.m_notButton.Node.Name = "No";
        view.m_yesButton = Kit.Button(footer, Terms.Windows.YES, width: 300);
        view.m_yesButton.Node.Name = "Yes";
        view.m_okButton = Kit.Button(footer, Terms.Buttons.OK, width: 300);
        view.m_okButton.Node.Name = "Ok";
        return window.Root;
    }
}
