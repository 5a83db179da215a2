/*
 * Builds the two lives windows out of Kit pieces and puts the nodes into the fields of their
 * controllers, which run them from then on. Register ties the builders and gallery samples to
 * window names, and Wire gives the hub templates that go through those same names. Build lays its
 * pages over one another on one body and hides all but the overview, while BuildMessages hands its
 * controller two functions that make a card when called. The sample openers need a canvas in the
 * scene and work on the shared LifesManager and the test network's friends.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Social.Lives;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Social;

/// <summary>
/// The island's lives window (the heart with its count and timer, the refill, the friends tabs and their note) and
/// the lives messages window with its two cards.
/// </summary>
public static class LivesWindowTemplate
{
    private const float Width = 1040;
    private const float Height = 900;
    /// <summary>
    /// The select-all row, the scroll view and each friend row take this width, and the ticks are
    /// placed from its right edge.
    /// </summary>
    private const float ListWidth = 780;
    private const float RowHeight = 104;
    private const float RowAvatar = 84;
    private const float TickSize = 60;
    private const float HeartSize = 180;
    private const float MessagesWidth = 1000;
    private const float MessagesHeight = 760;
    private const float CardWidth = 860;
    private const float CardHeight = 250;
    private const float SlotSize = 96;
    /// <summary>
    /// Serves as the clip's length and as the time of its last keys, so a change stretches the
    /// whole slide; SlideOut does the same for the closing clip.
    /// </summary>
    private const float SlideIn = 0.45f;
    private const float SlideOut = 0.3f;
    private const float SlideFrom = -140;

    /// <summary>
    /// Builders and samples go in as delegates, so no window is built here. The two windows each
    /// bring one sample, and the gallery entries add the lives window's other pages.
    /// </summary>
    public static void Register()
    {
        Windows.Register(PopupsScoup.IslandLifesWindow, Build, WindowSample.In(UiGallery.SceneName, () => OpenSample(LifeMenuType.Main)));
        Windows.Register(PopupsScoup.IslandLifesMessagesWindow, BuildMessages, WindowSample.In(UiGallery.SceneName, OpenMessagesSample));
        GalleryCatalog.Add("island", "lives-none", UiGallery.SceneName, () => OpenSample(LifeMenuType.NoLifes));
        GalleryCatalog.Add("island", "lives-ask", UiGallery.SceneName, () => OpenFriendsSample(LifeOperationType.Ask));
        GalleryCatalog.Add("island", "lives-send", UiGallery.SceneName, () => OpenFriendsSample(LifeOperationType.Send));
        GalleryCatalog.Add("island", "lives-sent-error", UiGallery.SceneName, OpenErrorSample);
    }

    /// <summary>Hands the hub both windows under their names and the way it opens them.</summary>
    public static void Wire(MetaUIManager hub)
    {
        // The builder is found by name, so Register has to run before the hub opens this window.
        // The hub supplies the parent at that moment.
        hub.m_namedTemplates[PopupsScoup.IslandLifesWindow] = parent => Windows.Build<LifesUIController>(PopupsScoup.IslandLifesWindow, parent);
        hub.m_namedTemplates[PopupsScoup.IslandLifesMessagesWindow] = parent =>
            Windows.Build<LifesMessageUIController>(PopupsScoup.IslandLifesMessagesWindow, parent);
        IslandLivesFlow.Wire(hub);
    }

    /// <summary>
    /// Positions count from the body's centre with y upwards: top is the upper edge, and bottom is
    /// the centre line of the lowest row of buttons. The fields are filled as the nodes are made,
    /// Prepare runs after that, and the pages are hidden last.
    /// </summary>
    public static LifesUIController Build(Node parent)
    {
        var window = Windows.Frame(parent, Terms.IslandLives.TITLE, Width, Height, olderName: PopupsScoup.IslandLifesWindow);
        var controller = Windows.Older<LifesUIController>(window.Root);
        window.Close.OnClick.AddListener(controller.Hide);
        var body = window.Body;
        var size = body.RectTransform!.Size;
        var top = size.Y / 2;
        var bottom = -(size.Y / 2) + (KitLook.ButtonHeight / 2);

        // The heart with the count over it, and the wait for the next life under it.
        var heart = Kit.Ui("Heart", body, HeartSize, HeartSize).At(0, top - 20 - (HeartSize / 2));
        // The plain heart has to be loaded before m_HeartImage is made from it; the infinite one
        // is only stored for the controller.
        controller.m_DefaultHertSprite = Resources.Load<Sprite>(Pictures.Icons.LivesHeart);
        controller.m_InfinityHertSprite = Resources.Load<Sprite>(Pictures.Icons.LivesInfinite);
        controller.m_HeartImage = Kit.Picture(Kit.Fill("Picture", heart), controller.m_DefaultHertSprite!, catchesPointer: false);
        controller.m_HeartImage.PreserveAspect = true;
        controller.m_lifesText = Kit.Text(Kit.Ui("Count", heart, HeartSize, 90).At(0, 4), null, 72, KitLook.TextLight, KitLook.Berry.Outline, plain: "5");
        // The heart ends 200 below the top edge. The timer, centred at 250 and 56 high, covers 222
        // to 278, and what is placed from "below" counts from 310.
        var timer = Kit.Ui("Timer", body, 700, 56).At(0, top - 40 - HeartSize - 30);
        Kit.Text(Kit.Ui("Caption", timer, 400, 50).At(-130, 0), Terms.IslandLives.NEXT_LIFE, KitLook.BodySize, KitLook.Heading, align: TextAlign.Right);
        controller.m_lifesTimer = Kit.Text(Kit.Ui("Time", timer, 240, 50).At(210, 0), null, KitLook.BodySize + 4, KitLook.TextOnCream, align: TextAlign.Left,
            plain: "00:00");
        // Caption and time both hang under this node, so the wait can be shown or hidden as one.
        controller.m_lifesTimerHandler = timer;
        var below = top - 40 - HeartSize - 90;

        // The overview: the refill for crystals and the two friends tabs.
        var main = Kit.Fill("Main", body);
        main.RectTransform!.Stretch();
        // This refill is centred 400 below the top edge; the page without lives has its own at
        // 520, to leave room for its message.
        Refill(main, controller, below - 90);
        Pair(main, (Terms.IslandLives.ASK_FRIENDS, KitLook.Secondary, controller.OnMenuAskClicked), (Terms.IslandLives.SEND_FRIENDS, KitLook.Secondary, controller.OnMenuSendClicked),
            bottom);
        controller.m_mainMenu = main;
        // An empty node with no picture, which gives m_adsPanel something to hold.
        controller.m_adsPanel = Kit.Ui("Ads", main, 10, 10);

        var none = Kit.Fill(LifeMenuType.NoLifes.ToString(), body);
        none.RectTransform!.Stretch();
        Kit.Body(none, Terms.IslandLives.NO_LIVES, Width - 240, 100).Node.At(0, below - 30);
        Refill(none, controller, below - 210);
        // Stands alone on the right, because the left of the bottom row belongs to the close
        // button made further down.
        var askFromNone = Kit.Button(none, Terms.IslandLives.ASK_FRIENDS, KitLook.Secondary, 380);
        askFromNone.Node.At(200, bottom);
        askFromNone.OnClick.AddListener(controller.OnMenuAskClicked);
        controller.m_noLifesMenu = none;

        // The friends tabs: a caption, then the list they share, and each tab's own button.
        var listTop = top - 80;
        // The button comes back through the out parameter, since each tab needs its own handler
        // and its own field in the controller.
        controller.m_askLifeMenu = FriendsMenu(body, LifeMenuType.AskLife, Terms.IslandLives.ASK_CAPTION, top, out var ask, Terms.IslandLives.ASK, bottom);
        controller.m_askLifesButton = ask;
        ask.OnClick.AddListener(controller.OnAskClicked);
        controller.m_sendLifeMenu = FriendsMenu(body, LifeMenuType.SendLife, Terms.IslandLives.SEND_CAPTION, top, out var send, Terms.IslandLives.SEND, bottom);
        controller.m_sendLifesButton = send;
        send.OnClick.AddListener(controller.OnSendClicked);
        // The list may reach down to 20 above the bottom buttons: half a button up from their
        // centre line, plus the gap.
        Common(body, controller, listTop, bottom + (KitLook.ButtonHeight / 2) + 20);

        var error = Kit.Fill(LifeMenuType.SentError.ToString(), body);
        error.RectTransform!.Stretch();
        Kit.Picture(Kit.Ui("Picture", error, 150, 150).At(0, top - 120), Resources.Load<Sprite>(Pictures.Icons.LivesHeart)!, catchesPointer: false).PreserveAspect = true;
        // The labels are kept as LocalizedLabel and not as nodes, so their terms can change after
        // building; the terms given here are only the starting ones.
        controller.m_errorMenuHeadLoc = Kit.Heading(error, Terms.UIMetaHeads.POPROSIT_ZHIZNI, Width - 240).Node.At(0, top - 250).GetComponent<LocalizedLabel>();
        controller.m_errorMenuDescriptionLoc = Kit.Body(error, Terms.UIMetaTexts.UZE_POPROSILI_ZHIZNI, Width - 240, 150).Node.At(0, top - 380).GetComponent<LocalizedLabel>();
        var again = Kit.Button(error, Terms.Common.OK, KitLook.Green, 300);
        again.Node.Name = "Ok";
        again.Node.At(220, bottom);
        again.OnClick.AddListener(controller.ShowMainLifeMenu);
        controller.m_sentErrorMenu = error;

        // Every page but the overview has a close button beside its own.
        var close = Kit.Button(body, Terms.Common.CLOSE, KitLook.Cancel, 300);
        close.Node.Name = "CloseMenu";
        close.Node.At(-220, bottom);
        close.OnClick.AddListener(controller.Hide);
        // The button hangs on the body and not on a page, so hiding a page leaves it in place. It
        // has the same x, -220, as the overview's left button, so the two must not show at once.
        controller._closeButton = close;
        controller.Prepare();
        // The overview is left out of this list and so stays active. The friends' list is named
        // separately because it belongs to neither tab, and Common has to run before this loop to
        // set m_commonGo.
        foreach (var menu in new[] { none, controller.m_askLifeMenu, controller.m_sendLifeMenu, error, controller.m_commonGo! })
        {
            menu.SetActive(false);
        }

        return controller;
    }

    /// <summary>
    /// Called for the overview and for the page without lives, so each gets its own Buy button with
    /// the same handler. The price is written once, at building, in the invariant culture, so the
    /// player's locale does not alter it.
    /// </summary>
    private static void Refill(Node menu, LifesUIController controller, float y)
    {
        var row = Kit.Ui("Refill", menu, 640, KitLook.ButtonHeight + 60).At(0, y);
        Kit.Text(Kit.Ui("Caption", row, 640, 50).At(0, (KitLook.ButtonHeight / 2) + 10), Terms.IslandLives.REFILL, KitLook.BodySize, KitLook.Heading);
        var buy = Kit.PriceButton(row, Lifes.LIFESCOSTINCRYSTALS.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Resources.Load<Sprite>(Pictures.Icons.CurrencyCrystals), KitLook.Green, 300, KitLook.ButtonHeight);
        buy.Node.Name = "Buy";
        buy.Node.At(0, -20);
        buy.OnClick.AddListener(controller.OnBuyClicked);
    }

    /// <summary>
    /// Buttons 400 wide at x -220 and 220 cover -420 to -20 and 20 to 420, which leaves 40 between
    /// them.
    /// </summary>
    private static void Pair(Node menu, (string Term, KitShade Shade, Action Click) left, (string Term, KitShade Shade, Action Click) right, float y)
    {
        foreach (var (item, x) in new[] { (left, -220f), (right, 220f) })
        {
            var button = Kit.Button(menu, item.Term, item.Shade, 400);
            button.Node.At(x, y);
            button.OnClick.AddListener(item.Click);
        }
    }

    /// <summary>
    /// Attaches no click to the button, so the caller must. At 320 wide and x 220 it begins at 60,
    /// clear of the close button, which ends at -70.
    /// </summary>
    private static Node FriendsMenu(Node body, LifeMenuType type, string caption, float top, out Button action, string actionTerm, float bottom)
    {
        var menu = Kit.Fill(type.ToString(), body);
        menu.RectTransform!.Stretch();
        Kit.Text(Kit.Ui("Caption", menu, Width - 200, 56).At(0, top - 30), caption, KitLook.BodySize + 2, KitLook.Heading);
        action = Kit.Button(menu, actionTerm, KitLook.Green, 320);
        action.Node.Name = "Action";
        action.Node.At(220, bottom);
        return menu;
    }

    // The select-all tick and the friends' list, shown under both tabs.
    private static void Common(Node body, LifesUIController controller, float top, float bottom)
    {
        // Here top is the upper edge of the select-all row. That row is 64 high and the list's
        // frame starts 76 down, which leaves 12; the frame then fills the height to bottom, so
        // bottom has to lie below top - 76.
        var common = Kit.Fill("Common", body);
        common.RectTransform!.Stretch();
        controller.m_commonGo = common;
        var all = Kit.Ui("SelectAll", common, ListWidth, 64).At(0, top - 32);
        var allButton = all.AddComponent<Button>();
        Kit.Text(Kit.Ui("Label", all, ListWidth - 120, 56).At(-50, 0), Terms.IslandLives.SELECT_ALL, KitLook.BodySize, KitLook.TextOnCream, align: TextAlign.Right);
        // 390 - 30 - 30 puts the tick at x 330, the same sum as in Row, so it stands in one column
        // with the friends' ticks. The label ends at 280 and the tick begins at 300.
        var box = Kit.Ui("Tick", all, TickSize, TickSize).At((ListWidth / 2) - 30 - (TickSize / 2), 0);
        allButton.TargetGraphic = Kit.Picture(box, KitSprites.Ball(KitLook.Grey));
        // A green ball 36 wide over the grey one of 60. Being a node of its own, it can be
        // switched on and off while the grey ball stays.
        controller.m_tipSelectAll = Kit.Ui("Mark", box, TickSize * 0.6f, TickSize * 0.6f);
        Kit.Picture(controller.m_tipSelectAll, KitSprites.Ball(KitLook.Green), catchesPointer: false);
        controller.m_selectAllButton = allButton;

        var listTop = top - 76;
        var height = listTop - bottom;
        // At takes the centre, so half the height comes off the upper edge. The scroll view is 40
        // narrower and 24 shorter than this frame, which leaves a rim around the rows.
        var frame = Kit.Inset(common, ListWidth + 40, height).At(0, listTop - (height / 2));
        var scroll = Kit.ScrollView(frame, ListWidth, height - 24, horizontal: false, spacing: 8);
        controller.m_friendsParent = scroll.Content!.Node;
        // The row is made inside the list's own content and hidden at once, so the list starts
        // with no visible row.
        controller.m_friendItem = Row(scroll.Content!.Node);
        controller.m_friendItem.Node.SetActive(false);
    }

    /// <summary>
    /// The row's own node carries the view, the button and the card picture. The avatar, tick and
    /// mark do not catch the pointer, so a press on them is left to the row.
    /// </summary>
    private static FriendUIView Row(Node parent)
    {
        var row = Kit.Ui("Friend", parent, ListWidth, RowHeight);
        var back = Kit.Picture(row, KitSprites.Card(KitLook.Gold));
        var item = row.AddComponent<FriendUIView>();
        item.m_selectButton = row.AddComponent<Button>();
        item.m_selectButton.TargetGraphic = back;
        item.m_avatar = Kit.Picture(Kit.Ui("Avatar", row, RowAvatar, RowAvatar).At((-ListWidth / 2) + 30 + (RowAvatar / 2), 0),
            Resources.Load<Sprite>(Game.Social.Profile.ProfileMediator.AvatarPath(0))!, catchesPointer: false);
        item.m_avatar.PreserveAspect = true;
        // The width comes to 516, so the centred name covers -258 to 258, between the avatar,
        // which ends at -276, and the tick, which begins at 300.
        item.m_name = Kit.Text(Kit.Ui("Name", row, ListWidth - RowAvatar - TickSize - 120, 60).At(0, 0), null, 36, KitLook.TextOnCream, align: TextAlign.Left,
            plain: "");
        var tick = Kit.Ui("Tick", row, TickSize, TickSize).At((ListWidth / 2) - 30 - (TickSize / 2), 0);
        Kit.Picture(tick, KitSprites.Ball(KitLook.Grey), catchesPointer: false);
        item.m_tip = Kit.Ui("Mark", tick, TickSize * 0.6f, TickSize * 0.6f);
        Kit.Picture(item.m_tip, KitSprites.Ball(KitLook.Green), catchesPointer: false);
        return item;
    }

    /// <summary>
    /// The note for an empty list starts hidden and is the controller's to show. Both card
    /// functions capture "half", measured once here, so a card made later still lands in the same
    /// place.
    /// </summary>
    public static LifesMessageUIController BuildMessages(Node parent)
    {
        var window = Windows.Frame(parent, Terms.IslandLives.MESSAGES_TITLE, MessagesWidth, MessagesHeight, olderName: PopupsScoup.IslandLifesMessagesWindow);
        var controller = Windows.Older<LifesMessageUIController>(window.Root);
        window.Close.OnClick.AddListener(controller.Hide);
        var list = Kit.Fill("Messages", window.Body);
        list.RectTransform!.Stretch();
        controller.m_messagesParent = list;
        controller.m_emptyNote = Kit.Body(window.Body, Terms.Friends.NONE_WAITING, MessagesWidth - 200, 160).Node;
        controller.m_emptyNote.SetActive(false);
        var half = window.Body.RectTransform!.Size.Y / 2;
        // The centres lie 145 and 435 below the body's upper edge. With cards 250 high, the first
        // ends at 270 and the second begins at 310, so 40 stays between them.
        controller.m_getCardTemplate = holder => Card(holder, "Get", Terms.IslandLives.SENT_YOU, Terms.IslandLives.TAKE, KitLook.Green, half - 20 - (CardHeight / 2));
        controller.m_sendCardTemplate = holder => Card(holder, "Send", Terms.IslandLives.ASKED_YOU, Terms.IslandLives.SEND, KitLook.Secondary,
            half - 60 - (CardHeight * 1.5f));
        return controller;
    }

    // A card: the heart with the number of friends, what they did, four of their pictures and the answer button.
    private static LifeMessageUIView Card(Node parent, string name, string caption, string action, KitShade shade, float y)
    {
        // The holder keeps the card's place in the window, and the Animator sits on the inner
        // card. The slide writes x itself, so on the holder it would work against the placement;
        // on the child it moves relative to it.
        var holder = Kit.Ui(name, parent, CardWidth, CardHeight).At(0, y);
        var card = Kit.Ui("Card", holder, CardWidth, CardHeight);
        Kit.Picture(card, KitSprites.Card(KitLook.Gold));
        var view = holder.AddComponent<LifeMessageUIView>();
        var animator = card.AddComponent<Animator>();
        animator.Controller = CardAnimation;
        view.m_animator = animator;
        var heart = Kit.Ui("Heart", card, 120, 120).At((-CardWidth / 2) + 90, 20);
        Kit.Picture(heart, Resources.Load<Sprite>(Pictures.Icons.LivesHeart)!, catchesPointer: false).PreserveAspect = true;
        view.m_countOfLifesText = Kit.Text(Kit.Ui("Count", heart, 120, 60).At(0, 2), null, 44, KitLook.TextLight, KitLook.Berry.Outline, plain: "1");
        Kit.Text(Kit.Ui("Caption", card, CardWidth - 200, 56).At(70, (CardHeight / 2) - 44), caption, KitLook.BodySize + 2, KitLook.Heading, align: TextAlign.Left);
        // The step is 112, a slot of 96 plus 16, so the centres fall at x -200, -88, 24 and 136.
        // The pictures join m_friendsIcons in that order, index 0 leftmost.
        for (var i = 0; i < 4; i++)
        {
            var slot = Kit.Ui("Friend" + i, card, SlotSize, SlotSize).At((-CardWidth / 2) + 230 + (i * (SlotSize + 16)), -30);
            Kit.Picture(slot, KitSprites.Ball(KitLook.Gold), catchesPointer: false);
            var picture = Kit.Picture(Kit.Ui("Picture", slot, SlotSize - 12, SlotSize - 12), Resources.Load<Sprite>(Game.Social.Profile.ProfileMediator.AvatarPath(0))!,
                catchesPointer: false);
            picture.PreserveAspect = true;
            view.m_friendsIcons.Add(picture);
        }

        view.m_actionButton = Kit.Button(card, action, shade, 260);
        view.m_actionButton.Node.Name = "Action";
        view.m_actionButton.Node.At((CardWidth / 2) - 160, -30);
        return view;
    }

    /// <summary>
    /// Null until the first card asks for it; later cards get the same controller, as nothing in it
    /// depends on which card it drives.
    /// </summary>
    private static AnimatorController? _cardAnimation;

    // The card slides in from the left as it fades in, and fades out shrinking a little on "close".
    private static AnimatorController CardAnimation => _cardAnimation ??= MakeCardAnimation();

    /// <summary>
    /// The slide is the default state and passes to "Shown" when its clip ends, while "Close" can
    /// cut in from any state. States and trigger are joined by name, and the view's constants
    /// supply two of them, so a rename has to reach both ends.
    /// </summary>
    private static AnimatorController MakeCardAnimation()
    {
        var controller = new AnimatorController("LifeMessageCard");
        controller.AddParameter(LifeMessageUIView.CloseTrigger, ParameterKind.Trigger);
        // A looping hold at x 0 and alpha 1, the values the slide ends on, so the change of state
        // shows no jump.
        var shown = new AnimationClip("Shown", 1f, loop: true);
        shown.AddCurve("", ClipProperty.PositionX, Curve.Smooth((0f, 0f), (1f, 0f)));
        shown.AddCurve("", ClipProperty.Alpha, Curve.Smooth((0f, 1f), (1f, 1f)));
        controller.AddState("Shown", shown);
        var slide = new AnimationClip(LifeMessageUIView.SlideInState, SlideIn);
        slide.AddCurve("", ClipProperty.PositionX, Curve.Smooth((0f, SlideFrom), (SlideIn, 0f)));
        slide.AddCurve("", ClipProperty.Alpha, Curve.Smooth((0f, 0f), (SlideIn, 1f)));
        controller.AddState(LifeMessageUIView.SlideInState, slide).To("Shown").AfterExitTime();
        // No transition leads out of this state: after 0.3 the card is left at scale 0.9 and alpha
        // 0.
        var close = new AnimationClip("Close", SlideOut);
        close.AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 1f), (SlideOut, 0.9f)));
        close.AddCurve("", ClipProperty.Alpha, Curve.Smooth((0f, 1f), (SlideOut, 0f)));
        controller.AddState("Close", close);
        controller.AnyStateTo("Close").When(LifeMessageUIView.CloseTrigger);
        controller.DefaultState = LifeMessageUIView.SlideInState;
        return controller;
    }

    /// <summary>
    /// Returns null when the scene has no canvas, and the callers then leave without opening a
    /// window.
    /// </summary>
    private static LifesUIController? SampleWindow()
    {
        if (Node.FindObjectOfType<Canvas>() is not { } canvas)
        {
            return null;
        }

        return Windows.Build<LifesUIController>(PopupsScoup.IslandLifesWindow, canvas.Node);
    }

    private static void OpenSample(LifeMenuType type)
    {
        // The lives come off the shared manager first, so the count read for InitView is already
        // the lowered one. NoLifes spends the whole count, other pages spend two.
        var lives = LifesManager.Instance;
        if (type == LifeMenuType.NoLifes)
        {
            lives.SpendLife(lives.LifeCount);
        }
        else
        {
            lives.SpendLife(2);
        }

        if (SampleWindow() is not { } window)
        {
            return;
        }

        window.InitView(lives.GetLifeCountValue(), false, lives);
        window.ShowMenuItem(type, true);
    }

    /// <summary>
    /// Spends no lives, unlike OpenSample. InitView comes before OpenFriendsMenu, as the other
    /// samples also fill the window before choosing its page.
    /// </summary>
    private static void OpenFriendsSample(LifeOperationType type)
    {
        if (SampleWindow() is not { } window)
        {
            return;
        }

        window.InitView(LifesManager.Instance.GetLifeCountValue(), false, LifesManager.Instance);
        window.OpenFriendsMenu(type, SampleFriends());
    }

    private static void OpenErrorSample()
    {
        if (SampleWindow() is not { } window)
        {
            return;
        }

        window.InitView(LifesManager.Instance.GetLifeCountValue(), false, LifesManager.Instance);
        // Set before the page is shown, so the page does not first appear with the terms given in
        // Build.
        window.SetErrorMenuText(LifeOperationType.Send);
        window.ShowMenuItem(LifeMenuType.SentError, true);
    }

    private static void OpenMessagesSample()
    {
        if (Node.FindObjectOfType<Canvas>() is not { } canvas)
        {
            return;
        }

        var window = Windows.Build<LifesMessageUIController>(PopupsScoup.IslandLifesMessagesWindow, canvas.Node);
        var friends = SampleFriends();
        window.Show();
        // The first list gets two icons at most, as Take simply stops on a shorter list, and the
        // second gets one for each friend. Both callbacks are empty, so answering in the sample
        // triggers nothing through them.
        window.InitView([.. friends.Take(2).Select(friend => friend.Icon)], [.. friends.Select(friend => friend.Icon)], static () => { }, static () => { });
    }

    // The test network's friends, with the pictures it hands out for them.
    private static List<Track.FbUser> SampleFriends() =>
    [
        .. Ornica.Services.TestSocialNetwork.Friends.Select(friend => new Track.FbUser
        {
            Id = friend.Id, Name = friend.Name, Icon = Resources.Load<Sprite>(friend.Picture), Texture = Resources.Load<Sprite>(friend.Picture),
        }),
    ];
}
