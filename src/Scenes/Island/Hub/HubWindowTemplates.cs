/*
 * Builds the hub's message windows. Each public method passes a window name, text terms, picture
 * paths and an optional button shade to Message, which does all the building. Message makes the
 * frame, takes the PopupUIController of its root, fills that controller's fields and calls Prepare
 * last. The public methods take a parent and return the controller, which is the shape
 * IslandHubScene hands to Windows.Register, so each call builds a new window under the given
 * parent.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Island.Hub;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The island hub's plain message windows: a picture, a text and one button, in the kit's frame.</summary>
public static class HubWindowTemplates
{
    private const float Width = 980;
    private const float Height = 700;
    private const float PictureSize = 190;
    private const float ButtonWidth = 380;

    public static PopupUIController RateUs(Node parent) =>
        Message(parent, PopupsScoup.RateUsWindow, Terms.IslandHub.RATE_TITLE, Terms.IslandHub.RATE_TEXT, Terms.IslandHub.RATE_BUTTON,
            [Pictures.Icons.RatingStarGold]);

    /// <summary>The special offer, with one picture per kind of offer; the hub shows the one of the running offer.</summary>
    public static PopupUIController SpecialOffer(Node parent) =>
        Message(parent, PopupsScoup.SpecialOfferWindow, Terms.IslandHub.OFFER_TITLE, Terms.IslandHub.OFFER_TEXT, Terms.IslandHub.OFFER_BUTTON,
            [Pictures.Island.Hub.Gift, Pictures.Icons.CurrencyCrystals, Pictures.Icons.PowerupTwoRockets, Pictures.Icons.LivesInfinite], KitLook.Green);

    public static PopupUIController LocationInProgress(Node parent) =>
        Message(parent, PopupsScoup.LocationInProgressWindow, Terms.IslandHub.IN_PROGRESS_TITLE, Terms.IslandHub.IN_PROGRESS_TEXT, Terms.Common.OK,
            [Pictures.Icons.ComingSoon]);

    public static PopupUIController GetCoins(Node parent) =>
        Message(parent, PopupsScoup.GetCoinsWindow, Terms.IslandHub.GET_COINS_TITLE, Terms.IslandHub.GET_COINS_TEXT, Terms.IslandHub.PLAY,
            [Pictures.Icons.CurrencyCoins], KitLook.Green);

    public static PopupUIController ExitGame(Node parent) =>
        Message(parent, PopupsScoup.ExitGameWindow, Terms.IslandHub.EXIT_TITLE, Terms.IslandHub.EXIT_TEXT, Terms.IslandHub.EXIT_BUTTON,
            [Pictures.Icons.NoticeWarning], KitLook.Berry);

    public static PopupUIController VersionUpdate(Node parent) =>
        Message(parent, PopupsScoup.VersionUpdateWindow, Terms.IslandHub.UPDATE_TITLE, Terms.IslandHub.UPDATE_TEXT, Terms.IslandHub.UPDATE_BUTTON,
            [Pictures.Icons.NoticeUpdate], KitLook.Green);

    public static PopupUIController ShareFriends(Node parent) =>
        Message(parent, PopupsScoup.ShareFriendsWindow, Terms.IslandHub.SHARE_TITLE, Terms.IslandHub.SHARE_TEXT, Terms.IslandHub.SHARE_BUTTON,
            [Pictures.Island.Hub.Profile], KitLook.Blue);

    public static PopupUIController MaxLife(Node parent) =>
        Message(parent, PopupsScoup.MaxLifeWindow, Terms.IslandHub.LIVES_FULL_TITLE, Terms.IslandHub.LIVES_FULL_TEXT, Terms.Common.OK,
            [Pictures.Icons.LivesHeart]);

    /// <summary>
    /// The shade colours the action button and nothing else; null falls back to KitLook.Green, so
    /// RateUs and MaxLife get a green button without asking for it.
    /// </summary>
    private static PopupUIController Message(Node parent, string name, string title, string text, string button, IReadOnlyList<string> pictures,
        KitShade? shade = null)
    {
        var window = Windows.Frame(parent, title, Width, Height, olderName: name);
        var controller = Windows.Older<PopupUIController>(window.Root);
        // The controller gets both the close button's node and its click, so it can change the
        // button as well as react to it.
        controller.CloseButton = window.Close.Node;
        window.Close.OnClick.AddListener(controller.OnClose);

        var art = Kit.Ui("Pictures", window.Body, PictureSize, PictureSize).At(0, 170);
        controller.m_gosList = [];
        foreach (var path in pictures)
        {
            // The holders lie on top of each other in one square, so one at a time should be
            // active. The count is read before the holder is added: it is 0 for the first picture,
            // which stays shown, and 1 or more for the rest, which start hidden. The list keeps
            // the order of the paths, so reordering SpecialOffer's pictures changes which index
            // shows which.
            var holder = Kit.Ui("Picture", art, PictureSize, PictureSize);
            Kit.Picture(holder, Resources.Load<Sprite>(path)!, catchesPointer: false).PreserveAspect = true;
            holder.SetActive(controller.m_gosList.Count == 0);
            controller.m_gosList.Add(holder);
        }

        Kit.Body(window.Body, text, Width - 220, 150).Node.At(0, -10);
        var action = Kit.Button(window.Body, button, shade ?? KitLook.Green, ButtonWidth);
        action.Node.Name = "Ok";
        // Puts the button's lower edge on the body's lower edge: with a body 500 high and a button
        // 100 high the centre lands at -250 + 50 = -200.
        action.Node.At(0, -window.Body.RectTransform!.Size.Y / 2 + KitLook.ButtonHeight / 2);
        action.OnClick.AddListener(controller.OnButtonClick);
        controller.OkButtonTr = action.Node.Transform;
        // Prepare comes after the fields and listeners are set, so it meets a complete window.
        controller.Prepare();
        return controller;
    }
}
