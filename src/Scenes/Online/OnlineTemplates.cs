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
    private const string AvatarArt = "art/avatars/avatar_{0:00}";
    private const string GalleryGroup = "online";

    public static void Register()
    {
        Resources.RegisterTemplate(PopupPath(TestSocialNetwork.LoginPopup), SocialLoginPopupTemplate.Build);
        Resources.RegisterTemplate(PopupPath(NakamaNotificationsListener.FacebookDisconnectPopup), FacebookDisconnectPopupTemplate.Build);

        // The built-in avatars under the names the avatar provider asks for: the same drawings as the profile's.
        for (var index = 1; index < Game.Core.Common.SpritesLibrary.AvatarCount; index++)
        {
            var art = string.Format(CultureInfo.InvariantCulture, AvatarArt, index);
            Resources.Register(string.Format(CultureInfo.InvariantCulture, Game.Core.Common.SpritesLibrary.DefaultAvatarPath, index),
                () => Resources.Load<Engine.Drawing.Sprite>(art)!);
        }

        Resources.Register(Game.Online.ProfileImagesData.ResourcePath, Avatars.ProfileImagesTable.Build);
        Resources.RegisterTemplate(Avatars.ProfileAvatarSelectorTemplate.PanelPath, Avatars.ProfileAvatarSelectorTemplate.Build);
        Shop.StandInGallery.Popup(GalleryGroup, "social-login", TestSocialNetwork.LoginPopup);
        Shop.StandInGallery.Popup(GalleryGroup, "social-elsewhere", NakamaNotificationsListener.FacebookDisconnectPopup);
    }

    /// <summary>The lobby's online watchers: the save checks after a relogin of either server, and the game server's inbox.</summary>
    public static void AddToLobby()
    {
        var node = new Node("Online");
        node.AddComponent<ServerProfileChecker>();
        node.AddComponent<NakamaNotificationsListener>();
        node.AddComponent<Ornica.Common.ConnectionManager>();
    }

    private static string PopupPath(string name) => string.Format(CultureInfo.InvariantCulture, BasePopupFactory.POPUP_LIB_PATH, name);
}
