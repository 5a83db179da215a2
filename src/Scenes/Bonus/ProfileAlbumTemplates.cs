/*
 * Builds the profile window's node tree and wires it to its controller and views. Build makes the
 * frame, then BuildInfo fills the player's panel, BuildAlbum the page template with its card and
 * bonus templates, and two calls of Detail the popups. The info and album parts go to views, while
 * the popups, the card slot and the rays go straight to the controller. Nothing is kept here
 * between calls: the returned controller holds the result, and the texts start empty or at zero.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Bonus.Collections;
using Glimmerdale.Game.Social.Lives;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Bonus;

/// <summary>
/// The island's profile window: the player's card and lives above, and the card album below, a page per collection
/// that the player scrolls through, with the card and bonus details over it.
/// </summary>
public static class ProfileAlbumTemplates
{
    private const float Width = 1400;
    private const float Height = 980;
    /// <summary>
    /// The page reaches 590 to each side of the centre and the arrows begin at 600, so widening it
    /// by more than 20 runs it under them.
    /// </summary>
    private const float PageWidth = 1180;
    private const float PageHeight = 470;
    private const float CardWidth = 150;
    private const float CardHeight = 200;

    /// <summary>
    /// Returns the controller with the popups, the card slot and the rays switched off. The view
    /// must be assigned before BuildInfo and BuildAlbum, which fill its fields.
    /// </summary>
    public static UserProfileController Build(Node parent)
    {
        var window = Windows.Frame(parent, Terms.IslandHub.PROFILE_TITLE, Width, Height, olderName: PopupsScoup.IslandProfileWindow);
        var controller = Windows.Older<UserProfileController>(window.Root);
        // The cross goes through the controller's Hide, so closing the window stays the
        // controller's business.
        window.Close.OnClick.AddListener(controller.Hide);
        var body = window.Body;
        var view = body.AddComponent<UserProfileView>();
        controller._userProfileView = view;
        BuildInfo(body, view, controller);
        BuildAlbum(body, view);
        // One loose card picture, the size of a card's face, placed on the body and not inside a
        // page, so it does not depend on the page template's hidden state.
        controller._cardSlot = Kit.Picture(Kit.Ui("CardSlot", body, CardWidth, CardHeight), Resources.Load<Sprite>(Pictures.Bonus.CardFace)!, catchesPointer: false);
        controller._cardSlot.Node.SetActive(false);
        controller._flapper = Kit.Ui("Flapper", body, 420, 420);
        Kit.Picture(controller._flapper, Resources.Load<Sprite>(Pictures.Effects.VictoryRays)!, catchesPointer: false);
        controller._flapper.SetActive(false);
        BuildCardPopup(body, controller);
        BuildBonusPopup(body, controller);
        return controller;
    }

    /// <summary>
    /// The width is bounded on both sides. The first button, centred at 0, spans -165 to 165 and
    /// the name ends at -170; the second, centred at 340, spans 175 to 505 and the heart begins at
    /// 515.
    /// </summary>
    private const float LivesButtonWidth = 330;

    // The picture, the name and the change button at the left, the lives buttons after the name, the four numbers in a
    // row below, the lives at the right.
    private static void BuildInfo(Node body, UserProfileView view, UserProfileController controller)
    {
        var panel = Kit.Inset(body, Width - 100, 250);
        panel.Name = "Info";
        // The panel spans 175 to 425 in height and the album below ends at 125, which leaves a gap
        // of 50.
        panel.At(0, 300);
        var info = panel.AddComponent<ProfileUserInfoContainerView>();
        view._userInfoView = info;
        var avatar = Kit.Ui("Avatar", panel, 140, 140).At(-540, 40);
        info._avatarImage = Kit.Picture(avatar, Resources.Load<Sprite>(Pictures.Island.Hub.Profile)!, catchesPointer: false);
        info._avatarImage.PreserveAspect = true;
        info._nameText = Kit.Text(Kit.Ui("Name", panel, 250, 64).At(-295, 70), null, KitLook.HeadingSize, KitLook.Heading, align: TextAlign.Left, plain: "");
        // Under the picture and inside the panel's left edge, with room for the longer languages' caption.
        view._changeAvatarButton = Kit.Button(panel, Terms.Windows.CHANGE_NAME, KitLook.Secondary, 250, KitLook.SmallButtonHeight);
        // With a width of 250 the button spans -643 to -393, just inside the panel's left edge at
        // -650.
        view._changeAvatarButton.Node.At(-518, -85);
        info._leagueImage = Kit.Picture(Kit.Ui("LeagueBadge", panel, 56, 56).At(-470, 95), Resources.Load<Sprite>(Pictures.Island.Hub.Weekend)!, catchesPointer: false);
        // The country's name can be long: it has the line under the name, clear of the lives buttons.
        (string Key, string Art, float X, float Y, float Width)[] numbers =
        [
            ("Level", Pictures.Icons.RatingStarGold, -322, -60, 130), ("Crowns", Pictures.Island.Hub.Top, -190, -60, 130),
            ("League", Pictures.Island.Hub.Weekend, 15, -60, 290), ("Country", Pictures.Icons.CityMap, -170, 5, 500),
        ];
        // The labels are handed out by position in the next statement, so the order of the array
        // above must stay Level, Crowns, League, Country. ToArray builds the nodes once, at this
        // point.
        var labels = numbers.Select(n => Number(panel, n.Key, n.Art, n.X, n.Y, n.Width)).ToArray();
        (info._levelText, info._crownsText, info._leagueText, info._countryText) = (labels[0], labels[1], labels[2], labels[3]);

        var lives = Kit.Ui("Lives", panel, 150, 200).At(570, 0);
        var heart = Kit.Ui("Heart", lives, 110, 110).At(0, 30);
        var lifeController = lives.AddComponent<LifesUIController>();
        lifeController.m_DefaultHertSprite = Resources.Load<Sprite>(Pictures.Icons.LivesHeart);
        lifeController.m_InfinityHertSprite = Resources.Load<Sprite>(Pictures.Icons.LivesInfinite);
        // The heart starts with the default sprite; the controller holds the infinite one beside
        // it for swapping.
        lifeController.m_HeartImage = Kit.Picture(heart, lifeController.m_DefaultHertSprite!, catchesPointer: false);
        lifeController.m_HeartImage.PreserveAspect = true;
        lifeController.m_lifesText = Kit.Text(Kit.Ui("Count", heart, 90, 60), null, 44, KitLook.TextLight, KitLook.Berry.Outline, plain: "");
        // The view and the lives controller share one label, so whatever either writes there
        // replaces the other's text.
        info._lifeCounterText = lifeController.m_lifesText;
        controller.LifeUIController = lifeController;
        // Side by side after the name, each wide enough for its longest caption in every language.
        view._getButton = Kit.Button(panel, Terms.Friends.ASK_LIVES, KitLook.Green, LivesButtonWidth, KitLook.SmallButtonHeight);
        view._getButton.Node.At(0, 60);
        view._sendButton = Kit.Button(panel, Terms.Friends.GIVE_LIVES, KitLook.Secondary, LivesButtonWidth, KitLook.SmallButtonHeight);
        view._sendButton.Node.At(340, 60);
    }

    /// <summary>
    /// Makes one icon with its value to the right and returns the value's label. For a width of 130
    /// the icon spans -65 to -17 and the value -11 to 65, so the value ends at the node's right
    /// edge and a wider node gives its extra room to the text.
    /// </summary>
    private static Label Number(Node panel, string key, string art, float x, float y, float width)
    {
        var node = Kit.Ui(key, panel, width, 64).At(x, y);
        Kit.Picture(Kit.Ui("Icon", node, 48, 48).At(-(width / 2) + 24, 0), Resources.Load<Sprite>(art)!, catchesPointer: false).PreserveAspect = true;
        return Kit.Text(Kit.Ui("Value", node, width - 54, 56).At(27, 0), null, KitLook.BodySize, KitLook.Heading, align: TextAlign.Left, plain: "");
    }

    // The pages stand side by side in a strip that scrolls; the page template is hidden and copied per collection.
    private static void BuildAlbum(Node body, UserProfileView view)
    {
        // The pages' own node stays at the album's origin, where showing the window puts it back.
        var pages = Kit.Fill("Pages", Kit.Ui("Album", body, PageWidth, PageHeight).At(0, -110));
        view._albumPagesParent = pages;
        view._previousPageButton = Arrow(body, -1);
        view._nextPageButton = Arrow(body, 1);
        // The template is a child of the pages' node, the same one the view gets as the parent for
        // pages.
        var page = Kit.Ui("PageTemplate", pages, PageWidth, PageHeight).AddComponent<ProfileAlbumPageView>();
        var node = page.Node;
        // Three pieces make the background and meet without a gap: the left one spans -590 to
        // -530, the centre -530 to 530 and the right 530 to 590. A change to the side width of 60
        // must also go into the centre's 120 and the offsets of 30.
        page._leftBg = Kit.Picture(Kit.Ui("Left", node, 60, PageHeight).At(-(PageWidth / 2) + 30, 0), KitSprites.Inset, catchesPointer: false);
        page._mainBg = Kit.Picture(Kit.Ui("Centre", node, PageWidth - 120, PageHeight), KitSprites.Inset, catchesPointer: false);
        page._rightBg = Kit.Picture(Kit.Ui("Right", node, 60, PageHeight).At((PageWidth / 2) - 30, 0), KitSprites.Inset, catchesPointer: false);
        var header = Kit.Ui("Header", node, 620, 86).At(0, (PageHeight / 2) - 40);
        page._headerImage = Kit.Picture(header, KitSprites.Inset, catchesPointer: false);
        page._headerText = Kit.Text(Kit.Ui("Title", header, 520, 60), null, 38, KitLook.TextLight, KitLook.Berry.Outline, plain: "");

        // Holds five cards: 5 * 150 + 4 * 24 = 846 of 860. It ends at 290, short of the bonuses,
        // which begin at 315.
        var cards = Kit.Ui("Cards", node, 860, CardHeight + 70).At(-140, -20);
        cards.AddComponent<LayoutRow>().Spacing = 24;
        page._cardsParent = cards;
        // The card template stays active itself and is out of sight only because the page around
        // it is hidden.
        page._cardView = Card(cards);
        // Room for three bonuses: 3 * 110 + 2 * 10 = 350 of 380.
        var bonuses = Kit.Ui("Bonuses", node, 230, 380).At(430, -30);
        bonuses.AddComponent<LayoutColumn>().Spacing = 10;
        page._bonusesParent = bonuses;
        page._bonusView = Bonus(bonuses);
        node.SetActive(false);
        view._pageView = page;
    }

    /// <summary>
    /// Makes one page arrow. The side must be -1 for left or 1 for right, since it serves as a
    /// factor for the position, the chevron's nudge and its scale; zero would put the arrow in the
    /// middle with a flat chevron.
    /// </summary>
    private static Button Arrow(Node body, int side)
    {
        var arrow = Kit.RoundButton(body, KitSprites.Ball(KitLook.Blue), KitSprites.Ball(KitLook.Blue, pressed: true), 100);
        arrow.Node.Name = side < 0 ? "PreviousPage" : "NextPage";
        // Centres the arrow at 650 to its side, level with the album's centre at -110.
        arrow.Node.At(side * ((Width / 2) - 50), -110);
        var chevron = Kit.Ui("Chevron", arrow.Node, 42, 50).At(side * 3, 0);
        Kit.Picture(chevron, Resources.Load<Sprite>(Pictures.Bonus.Album.Chevron)!, catchesPointer: false);
        // One picture serves both arrows: a scale of -1 mirrors it for the left one.
        chevron.Transform.LocalScale = new System.Numerics.Vector3(side, 1, 1);
        return arrow;
    }

    // A card: its picture on the card face, its level's medal at the corner, and the upgrade's price button below.
    private static ProfileCardView Card(Node parent)
    {
        var node = Kit.Ui("CardTemplate", parent, CardWidth, CardHeight + 70);
        var card = node.AddComponent<ProfileCardView>();
        // The node is 70 taller than the face, and raising the face by 35 puts all of that room
        // below it for the price button.
        var face = Kit.Ui("Face", node, CardWidth, CardHeight).At(0, 35);
        Kit.Picture(face, Resources.Load<Sprite>(Pictures.Bonus.CardFace)!, catchesPointer: false);
        card._cardImage = Kit.Picture(Kit.Ui("Picture", face, CardWidth - 24, CardHeight - 40), Resources.Load<Sprite>(Pictures.Bonus.CardBack)!);
        card._cardImage.PreserveAspect = true;
        // The picture is also the info button, so unlike the face and the medal it is made to
        // catch the pointer.
        card._cardInfoButton = card._cardImage.Node.AddComponent<Button>();
        // The medal's centre is 18 in from the corner and its half size is 28, so it sticks out 10
        // past the face on both sides.
        card._levelImage = Kit.Picture(Kit.Ui("Level", face, 56, 56).At((CardWidth / 2) - 18, (CardHeight / 2) - 18), Resources.Load<Sprite>(Pictures.Bonus.Cards.Level1)!, catchesPointer: false);
        // The order is the level order: index 0 holds the medal of level 1.
        card._levelsImages = [.. new[] { Pictures.Bonus.Cards.Level1, Pictures.Bonus.Cards.Level2, Pictures.Bonus.Cards.Level3 }.Select(path => Resources.Load<Sprite>(path)!)];
        card._buyOrUpgradeButton = Kit.PriceButton(node, "0", Resources.Load<Sprite>(Pictures.Icons.CurrencyCrystals), KitLook.Green, CardWidth, KitLook.SmallButtonHeight);
        card._buyOrUpgradeButton.Node.At(0, -(CardHeight / 2) + 10);
        // Finds the price label inside the button even when it is switched off.
        card._cardPrice = card._buyOrUpgradeButton.Node.GetComponentInChildren<Label>(includeInactive: true)!;
        return card;
    }

    // A level's bonus: its picture and amount, with the lock and the chest over it until the level is reached.
    private static ProfileCollectionBonusView Bonus(Node parent)
    {
        var node = Kit.Ui("BonusTemplate", parent, 230, 110);
        var bonus = node.AddComponent<ProfileCollectionBonusView>();
        Kit.Picture(node, KitSprites.Inset, catchesPointer: false);
        bonus._bonusImage = Kit.Picture(Kit.Ui("Picture", node, 70, 70).At(-65, 0), Resources.Load<Sprite>(Pictures.Icons.LivesHeart)!);
        bonus._bonusImage.PreserveAspect = true;
        // The bonus picture doubles as the info button and so keeps catching the pointer.
        bonus._bonusInfoButton = bonus._bonusImage.Node.AddComponent<Button>();
        bonus._bonusAmount = Kit.Text(Kit.Ui("Amount", node, 90, 60).At(5, 0), null, 36, KitLook.Heading, plain: "");
        bonus._chestButton = Kit.RoundButton(node, KitSprites.Ball(KitLook.Gold), KitSprites.Ball(KitLook.Gold, pressed: true), 64);
        bonus._chestButton.Node.At(82, 0);
        // The lock is a child of the chest button, so it moves and hides with it. It lets the
        // pointer through, so a click on the lock still lands on the chest.
        bonus._lockerImage = Kit.Picture(Kit.Ui("Lock", bonus._chestButton.Node, 44, 44), Resources.Load<Sprite>(Pictures.Icons.Lock)!, catchesPointer: false);
        return bonus;
    }

    /// <summary>
    /// Builds one hidden popup with a picture, a header, a text and an OK button, and gives the
    /// caller the three parts to fill. It does not hide itself: OK only runs the close action,
    /// which has to do that.
    /// </summary>
    private static Node Detail(Node body, string name, out Image picture, out Label header, out Label text, Action close)
    {
        // The details stand over the album like a window of their own: the screen dims around them, and nothing
        // under them takes a click.
        var root = Kit.Fill(name, body);
        Kit.Backing(root);
        var card = Kit.Inset(root, 760, 520);
        Kit.DimBehind(card);
        Kit.Cover(card);
        picture = Kit.Picture(Kit.Ui("Picture", card, 200, 200).At(0, 120), Resources.Load<Sprite>(Pictures.Bonus.CardFace)!, catchesPointer: false);
        picture.PreserveAspect = true;
        header = Kit.Text(Kit.Ui("Header", card, 680, 64).At(0, -20), null, KitLook.HeadingSize, KitLook.Heading, plain: "");
        text = Kit.Text(Kit.Ui("Text", card, 680, 110).At(0, -110), null, KitLook.BodySize, KitLook.TextOnCream, bold: false, wrap: true, plain: "");
        var ok = Kit.Button(card, Terms.Common.OK, KitLook.Green, 260, KitLook.SmallButtonHeight);
        ok.Node.At(0, -215);
        ok.OnClick.AddListener(close);
        // Switched off last, so the popup stays unseen until its root is activated.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The out arguments write straight into the controller, so these members must remain fields; a
    /// property cannot be passed this way.
    /// </summary>
    private static void BuildCardPopup(Node body, UserProfileController controller) =>
        controller._cardInfoRoot = Detail(body, "CardInfo", out controller._cardImage, out controller._cardHeader, out controller._cardDescription, controller.HideCardPopup);

    private static void BuildBonusPopup(Node body, UserProfileController controller)
    {
        controller._bonusPopupRoot = Detail(body, "BonusInfo", out controller._bonusImage, out controller._bonusHeader, out controller._bonusDescription,
            controller.HideBonusPopup);
        // Detail returns the root and not the card, so the card is taken as the root's last child.
        // Adding anything to the root after the card in Detail would put the lock and the chest on
        // the wrong node.
        var card = controller._bonusPopupRoot.Children[^1];
        // Sits on the upper right corner of the picture, which lies at 100, 220.
        controller._bonusLocker = Kit.Picture(Kit.Ui("Lock", card, 70, 70).At(80, 190), Resources.Load<Sprite>(Pictures.Icons.Lock)!, catchesPointer: false);
        // An empty node that draws nothing. The bonus and chest roots are siblings, so switching
        // one leaves the other as it is.
        controller._bonusInfoRoot = Kit.Ui("AsBonus", card, 10, 10);
        // Spans -280 to -160, left of the picture, whose edge is at -100.
        controller._chestInfoRoot = Kit.Ui("AsChest", card, 120, 120).At(-220, 120);
        Kit.Picture(controller._chestInfoRoot, KitSprites.Ball(KitLook.Gold), catchesPointer: false);
    }
}
