/*
 * Connects the online windows, avatar pictures and avatar panel to the paths they are opened or
 * loaded by, and creates the lobby's online components. Register fills the window, resource and
 * template registries, so it has to run before anything asks for those paths. AddToLobby is
 * separate and builds live components.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.Online;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Notices;
using Glimmerdale.Scenes.Online.Social;
using Ornica.Networking;
using Ornica.Services;
using Ornica.UI.Signals;

namespace Glimmerdale.Scenes.Online;

/// <summary>Registers the online windows under the paths the popup factory loads, and places the lobby's watchers.</summary>
public static class OnlineTemplates
{
    private const string AvatarArt = "art/avatars/avatar_{0:00}";

    private static readonly SocialDialog SampleRequest = new(SocialDialogKind.Request, TestSocialNetwork.Player.Name,
        Track.FaceBookController.InviteMessage, string.Join(", ", TestSocialNetwork.Friends.Select(static friend => friend.Name)));

    private static readonly SocialDialog SampleShare = new(SocialDialogKind.Share, Track.FaceBookController.ShareTitle,
        Track.FaceBookController.ShareDescription, Track.EndPoints.URLAppLink());

    public static void Register()
    {
        UI.Windows.Register<SocialLoginPopupMediator, SocialLoginPopupView>(PopupsScoup.SocialLoginPopup, SocialLoginPopupTemplate.Build, UI.WindowSample.Plain);
        // The sample arguments are positional: the dialog first, then the callback that takes the
        // player's answer, which does nothing here.
        UI.Windows.Register<SocialDialogPopupMediator, SocialDialogPopupView>(PopupsScoup.SocialDialogPopup, SocialDialogPopupTemplate.Build,
            UI.WindowSample.With(static () => [SampleRequest, (Action<bool>)(static _ => { })]));
        // Request and share open under the same popup path, which is registered once above. The
        // share form therefore gets its own gallery entry, which fires the open signal with
        // SampleShare in the same argument order.
        GalleryCatalog.Add("online", "social-share", UI.UiGallery.SceneName, static () => Container.Current.Bus.Fire(
            OpenPopupSignal.Create(PopupsScoup.SocialDialogPopup, null, [SampleShare, (Action<bool>)(static _ => { })])));
        UI.Windows.Register<WarningInfoMediator, WarningInfoView>(PopupsScoup.FacebookDisconnectPopup, FacebookDisconnectPopupTemplate.Build, UI.WindowSample.Plain);

        // The built-in avatars under the names the avatar provider asks for: the same drawings as the profile's.
        for (var index = 1; index < Game.Core.Common.SpritesLibrary.AvatarCount; index++)
        {
            // Declared inside the loop so that each loader below captures its own path; a variable
            // shared by the rounds would leave them all with the last picture. The range, 1 to
            // AvatarCount - 1, matches the drawn rows of ProfileImagesTable, where AvatarCount
            // itself is the social cell's ID.
            var art = string.Format(CultureInfo.InvariantCulture, AvatarArt, index);
            Resources.Register(string.Format(CultureInfo.InvariantCulture, Game.Core.Common.SpritesLibrary.DefaultAvatarPath, index),
                () => Resources.Load<Engine.Drawing.Sprite>(art)!);
        }

        Resources.Register(Game.Online.ProfileImagesData.ResourcePath, Avatars.ProfileImagesTable.Build);
        Resources.RegisterTemplate(Avatars.ProfileAvatarSelectorTemplate.PanelPath, Avatars.ProfileAvatarSelectorTemplate.Build);
    }

    /// <summary>The lobby's online watchers: the save checks after a relogin of either server, and the game server's inbox.</summary>
    public static void AddToLobby()
    {
        // Each call makes a new node with its own set of watchers, so call it once per lobby.
        var node = new Node("Online");
        node.AddComponent<ServerProfileChecker>();
        node.AddComponent<NakamaNotificationsListener>();
        node.AddComponent<Ornica.Common.ConnectionManager>();
    }

}
