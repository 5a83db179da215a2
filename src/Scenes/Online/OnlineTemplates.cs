using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Online.Social;
using Ornica.Networking;
using Ornica.Services;

namespace Glimmerdale.Scenes.Online;

/// <summary>Registers the online windows under the paths the popup factory loads, and places the lobby's watchers.</summary>
public static class OnlineTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate(PopupPath(TestSocialNetwork.LoginPopup), SocialLoginPopupTemplate.Build);
        Resources.RegisterTemplate(PopupPath(NakamaNotificationsListener.FacebookDisconnectPopup), FacebookDisconnectPopupTemplate.Build);
    }

    /// <summary>The lobby's online watchers: the save check after a relogin and the game server's inbox.</summary>
    public static void AddToLobby()
    {
        var node = new Node("Online");
        node.AddComponent<ServerProfileChecker>();
        node.AddComponent<NakamaNotificationsListener>();
    }

    private static string PopupPath(string name) => string.Format(CultureInfo.InvariantCulture, BasePopupFactory.POPUP_LIB_PATH, name);
}
