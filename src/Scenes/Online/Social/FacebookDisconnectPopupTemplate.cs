/*
 * Builds a framed notice with a message, one accept button and the frame's close button, and
 * stores each in the WarningInfoView so that the view's owner can drive them.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Notices;
using Glimmerdale.Scenes.UI.Kit;
using Glimmerdale.Scenes.UI.Popups;
using Ornica.Networking;

namespace Glimmerdale.Scenes.Online.Social;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The notice that the player's social account was used on another device; OK logs this device out of it.</summary>
public static class FacebookDisconnectPopupTemplate
{
    private const float Width = 960;
    private const float Height = 600;

    public static Node Build(Node root, WarningInfoView view)
    {
        var window = UI.Windows.Frame(root, Terms.Online.SOCIAL_ELSEWHERE_TITLE, Width, Height);
        view._closeButton = window.Close;
        view.m_message = Kit.Body(window.Body, Terms.Online.SOCIAL_ELSEWHERE_TEXT, Width - 180, 220).Node.At(0, 60).GetComponent<Engine.Text.Label>();
        view.m_acceptBtn = Kit.Button(window.Body, Terms.Buttons.OK, width: 320);
        view.m_acceptBtn.Node.Name = "Accept";
        view.m_acceptBtnText = view.m_acceptBtn.Node.GetComponentInChildren<LocalizedLabel>();
        // Half the body's height down and half a button's height back up rests the button's lower
        // edge on the body's lower edge, so it follows any change of Height.
        view.m_acceptBtn.Node.At(0, -window.Body.RectTransform!.Size.Y / 2 + KitLook.ButtonHeight / 2);
        return window.Root;
    }
}
