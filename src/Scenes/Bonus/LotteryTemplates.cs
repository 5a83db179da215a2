/*
 * Builds the lottery's table, start and complete windows and the lobby's lottery button. Register
 * passes a Build method for each window to the registry, with a sample and, for two of them, a
 * step that wires nodes into the mediator. BuildTable is put together from smaller builders that
 * add to the same body, so the order of those calls decides what covers what. The ticket, the
 * round marker and the prize tile are made as switched-off templates. PickFirst and WinEveryKind
 * drive an open table for the gallery, and SampleHaul makes the complete window's parameters.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Bonus.DailyReward;
using Glimmerdale.Game.Bonus.Lottery;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Scenes.Bonus;

/// <summary>The ticket lottery's three windows and the lobby's lottery button.</summary>
public static class LotteryTemplates
{
    private const float TableWidth = 1760;
    private const float TableHeight = 940;
    private const float TicketWidth = 200;
    private const float TicketHeight = 272;
    private const float MarkerSize = 84;
    /// <summary>
    /// The button is 150 high, so its top edge is at 75 and the pill's centre stands just above it.
    /// </summary>
    private const float PillY = 78;
    private const float MarkerGap = 18;
    private const float StripWidth = 980;
    private const float PanelHeight = 170;
    // Eight kinds at most (seven boosters and lives) fit the row between the money counters and the take button.
    private const float PrizeIcon = 64;
    /// <summary>
    /// Eight tiles of 64 with seven gaps of 6 need 554. The row is as wide as the panel less 970,
    /// so the panel must be at least 1524 wide to hold them all.
    /// </summary>
    private const float PrizeGap = 6;

    public static void Register()
    {
        Windows.Register<LotteryPopupMediator, LotteryPopupView>(PopupsScoup.LotteryPopup, BuildTable, BonusGallery.Sample(PopupsScoup.LotteryPopup, settle: 1.2f),
            WireTable);
        Windows.Register<StartLotteryPopupMediator, StartLotteryPopupView>(PopupsScoup.StartLotteryPopup, BuildStart, BonusGallery.Sample(PopupsScoup.StartLotteryPopup),
            mediator => mediator.globalContent = mediator.m_view._popupCanvasGroup!.Node);
        // SampleHaul is passed as a method and not called here, so the player's model and wallet
        // are read when the window opens, not at registration.
        Windows.Register<CompleteLotteryPopupMediator, CompleteLotteryPopupView>(PopupsScoup.CompleteLotteryPopup, BuildComplete,
            BonusGallery.Sample(PopupsScoup.CompleteLotteryPopup, SampleHaul, settle: 2.5f));
        BonusGallery.Shot("LotteryPopup-picked", PopupsScoup.LotteryPopup, then: () => PickFirst(bust: false), settle: 2.0f);
        BonusGallery.Shot("LotteryPopup-bust", PopupsScoup.LotteryPopup, then: () => PickFirst(bust: true), settle: 2.0f);
        BonusGallery.Shot("LotteryPopup-every-prize", PopupsScoup.LotteryPopup, then: WinEveryKind, settle: 1.2f);
    }

    /// <summary>The lobby's lottery button with its hint and countdown; hidden until the lobby offers the lottery.</summary>
    public static LotteryButton BuildButton(Node parent, SignalBus bus)
    {
        var node = Kit.Ui("Lottery", parent, 150, 150);
        var art = Resources.Load<Sprite>(Pictures.Bonus.TicketBack)!;
        var picture = Kit.Picture(Kit.Ui("Icon", node, 110, 150), art);
        picture.PreserveAspect = true;
        var lottery = node.AddComponent<LotteryButton>();
        lottery.button = node.AddComponent<Button>();
        Kit.Text(Kit.Ui("Label", node, 220, 50).At(0, -95), Terms.Bonus.LOTTERY_BUTTON, 32, KitLook.TextLight, KitLook.Berry.Outline);
        // The countdown and the hint sit on the ticket's top edge, so that a timed offer's countdown above stays clear.
        lottery.timerObject = Kit.Ui("Countdown", node, 200, 44).At(0, PillY);
        Kit.Picture(lottery.timerObject, KitSprites.Button(KitLook.Berry, false), catchesPointer: false);
        lottery.timerText = Kit.Text(lottery.timerObject, null, 30, KitLook.TextLight, KitLook.Berry.Outline, plain: "");
        // The hint takes the same place as the countdown, so the two would overlap if both were
        // shown at once.
        lottery.hintObject = Kit.Ui("Hint", node, 290, 50).At(0, PillY);
        Kit.Picture(lottery.hintObject, KitSprites.Button(KitLook.Green, false), catchesPointer: false);
        Kit.Text(Kit.Ui("Text", lottery.hintObject, 270, 44), Terms.Bonus.LOTTERY_HINT, 28, KitLook.TextLight, KitLook.Green.Outline);
        // Binding comes last, so that a signal finds the button, texts and objects already set.
        lottery.Bind(bus);
        return lottery;
    }

    /// <summary>
    /// Makes a new list at each call, for the table and for the sample haul. Only dollars and gold
    /// have an icon here, so a further currency needs its own entry.
    /// </summary>
    private static List<CurrencyIcon> CurrencyIcons() =>
    [
        new() { currencyType = CurrencyType.Dollar, sprite = Resources.Load<Sprite>(Pictures.Icons.CurrencyDollar) },
        new() { currencyType = CurrencyType.Gold, sprite = Resources.Load<Sprite>(Pictures.Icons.CurrencyGold) },
    ];

    /// <summary>
    /// One icon for each booster in the rules, so a booster added there is taken up here as long as
    /// RewardIconPaths has a picture for it.
    /// </summary>
    private static List<BoosterIcon> BoosterIcons() =>
        [.. LotteryRules.Boosters.Select(type => new BoosterIcon { boosterType = type, sprite = Resources.Load<Sprite>(RewardIconPaths.Booster(type)) })];

    private static Node BuildTable(Node root, LotteryPopupView view)
    {
        var window = Windows.Frame(root, Terms.Bonus.LOTTERY, TableWidth, TableHeight);
        Shop.ShopKit.FitToScreen(window.Root, TableWidth, Shop.ShopKit.WindowReach(TableHeight), TableHeight / 2);
        var body = window.Body;
        view.closeButton = window.Close;
        view.currencyIcons = CurrencyIcons();
        view.boosterIcons = BoosterIcons();
        view.liveIcon = Resources.Load<Sprite>(Pictures.Icons.LivesHeart);
        var size = body.RectTransform!.Size;
        var top = (size.Y / 2) - 60;

        var coins = Kit.Counter(body, Resources.Load<Sprite>(Pictures.Icons.CurrencyGold), "0", 260, 64, plus: true);
        coins.Root.At(-(size.X / 2) + 160, top);
        view.coinsBalance = coins.Amount;
        view.coinsButton = coins.Plus!;
        var ad = Kit.Ui("AdForGold", coins.Plus!.Node, 56, 56).At(34, 30);
        Kit.Picture(ad, Resources.Load<Sprite>(Pictures.Bonus.Video)!, catchesPointer: false);
        view.adIcon = ad;

        var strip = BuildStrip(body, top);
        Kit.Body(body, Terms.Bonus.PICK_TICKET, 600, 50).Node.At(0, top - 90);

        // Where tickets come from, where they lie and where the picked one and the rest go.
        var table = Kit.Ui("Table", body, size.X, 420).At(0, 20);
        // The slots only mark places and draw nothing. Tickets start at 420, which is 210 above
        // the table's upper edge. Four lie 320 apart and three 330 apart; with tickets 200 wide
        // that leaves gaps of 120 and 130.
        view.startFlyPosition = Slot(table, "From", 0, 420, 0);
        view.ticketPositions4 = [Slot(table, "Four0", -480, 0, 4), Slot(table, "Four1", -160, 10, -2), Slot(table, "Four2", 160, 10, 2), Slot(table, "Four3", 480, 0, -4)];
        view.ticketPositions3 = [Slot(table, "Three0", -330, 0, 3), Slot(table, "Three1", 0, 10, 0), Slot(table, "Three2", 330, 0, -3)];
        // The picked ticket goes to -420 and ends at -320. The rest gather to its right around x =
        // 300, two or three of them at steps of 280. The number in the release fields is how many
        // remain, not how many were dealt.
        view.selectedTicketPosition = Slot(table, "Picked", -420, 10, 0);
        view.releasePositions3 = [Slot(table, "Rest0", 20, -10, 3), Slot(table, "Rest1", 300, -10, 0), Slot(table, "Rest2", 580, -10, -3)];
        view.releasePositions2 = [Slot(table, "RestTwo0", 160, -10, 2), Slot(table, "RestTwo1", 440, -10, -2)];
        view.ticketsParent = Kit.Fill("Tickets", table);
        view.ticketView = Ticket(body);

        // The panel's centre lies half its height plus 20 above the body's lower edge, which
        // leaves 20 free below it and 30 on either side.
        var panel = BuildPrizes(body, -(size.Y / 2) + (PanelHeight / 2) + 20, size.X - 60);
        view.rewardsPanel = panel;

        // An unseen layer over the table during the pause: a tap on it ends the pause at once.
        var blocker = Kit.Fill("Blocker", body);
        // The blocker is created after the table and the prize panel but before the two question
        // cards, so it covers the former and lies under the latter. Alpha 0 hides it while its
        // picture is there to catch the pointer. It starts switched off, or it would keep clicks
        // from the tickets.
        Kit.Picture(blocker, KitSprites.Inset);
        blocker.AddComponent<CanvasGroup>().Alpha = 0;
        view.blockerButton = blocker.AddComponent<Button>();
        blocker.SetActive(false);

        BuildFail(body, view);
        BuildLeave(body, view);
        return window.Root;
    }

    /// <summary>
    /// Gives the mediator the two panels it works with. The round strip is not stored in a view
    /// field, so it is searched for among the view's children, with true to include inactive nodes;
    /// it must therefore stay below the view's node.
    /// </summary>
    private static void WireTable(LotteryPopupMediator mediator)
    {
        mediator.roundPanel = mediator.m_view.Node.GetComponentInChildren<LotteryRoundPanel>(true)!;
        mediator.rewardsPanel = mediator.m_view.rewardsPanel;
    }

    private static Transform Slot(Node parent, string name, float x, float y, float turn)
    {
        var slot = Kit.Ui(name, parent, 1, 1).At(x, y);
        slot.Transform.LocalRotationZ = turn;
        return slot.Transform;
    }

    // A ticket: its face (the back until it is turned), and the prize that flies off it to the panel below.
    private static LotteryTicketView Ticket(Node body)
    {
        var node = Kit.Ui("Ticket", body, TicketWidth, TicketHeight);
        var ticket = node.AddComponent<LotteryTicketView>();
        ticket.background = Kit.Picture(node, Resources.Load<Sprite>(Pictures.Bonus.TicketBack)!);
        // The names run against the art: background shows TicketBack at first, and backImage holds
        // TicketFront, the picture for the turned side.
        ticket.backImage = Resources.Load<Sprite>(Pictures.Bonus.TicketFront);
        ticket.failImage = Resources.Load<Sprite>(Pictures.Bonus.TicketBust);
        ticket.liveIcon = Resources.Load<Sprite>(Pictures.Icons.LivesHeart);
        var prize = Kit.Ui("Prize", node, TicketWidth, TicketHeight);
        ticket.rewardContainer = prize;
        var icon = Kit.Ui("Icon", prize, 112, 112).At(0, 24);
        ticket.item = Kit.Picture(icon, Resources.Load<Sprite>(Pictures.Icons.CurrencyGold)!, catchesPointer: false);
        ticket.item.PreserveAspect = true;
        // Icon and amount are switched off one by one while their container stays on, so showing a
        // prize means turning on each part it needs, besides the ticket itself.
        icon.SetActive(false);
        ticket.amount = Kit.Text(Kit.Ui("Amount", prize, TicketWidth - 30, 64).At(0, -74), null, 52, KitLook.TextLight, KitLook.Gold.Outline, plain: "");
        ticket.amount.Node.SetActive(false);
        node.SetActive(false);
        return ticket;
    }

    // The strip of rounds under a fixed ring: the current round sits in the ring and the strip slides on.
    private static LotteryRoundPanel BuildStrip(Node body, float y)
    {
        var frame = Kit.Inset(body, StripWidth, MarkerSize + 24).At(0, y);
        var mask = Kit.Ui("Window", frame, StripWidth - 24, MarkerSize + 24);
        mask.AddComponent<Image>().Sprite = KitSprites.Inset;
        // The mask takes its shape from the image just added, so the image must stay even though
        // it is not drawn itself.
        mask.AddComponent<Mask>().ShowGraphic = false;
        // The row starts at its left edge, which stands half a marker left of the ring, so round 1 sits in the ring.
        var length = (LotteryRules.TotalRounds * (MarkerSize + MarkerGap)) - MarkerGap;
        var holder = Kit.Ui("Strip", mask, length, MarkerSize);
        // A node is placed by its centre, so half the length minus half a marker puts the row's
        // left edge at -42. With 30 rounds, for example, the length is 30 * 102 - 18 = 3042 and
        // the centre 1479. Moving on by one round means 102 to the left.
        holder.At((length / 2) - (MarkerSize / 2), 0);
        var rounds = Kit.Ui("Rounds", holder, length, MarkerSize);
        var row = rounds.AddComponent<LayoutRow>();
        row.Spacing = MarkerGap;
        row.Align = LayoutAlign.Start;
        var ring = Kit.Ui("Current", frame, MarkerSize + 16, MarkerSize + 16);
        var ringArt = Kit.Picture(ring, KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        ringArt.Color = Color.White.WithAlpha(0.55f);
        // The ring is created after the strip's window but must lie under it, or its tint would
        // cover the current marker.
        ring.SetAsFirstSibling();
        var panel = frame.AddComponent<LotteryRoundPanel>();
        panel.roundsParent = rounds;
        // The template hangs from the frame, not from the row, so the layout does not give it a
        // place among the rounds.
        var marker = Kit.Ui("Marker", frame, MarkerSize, MarkerSize);
        var item = marker.AddComponent<LotteryRoundItem>();
        item.group = marker.AddComponent<CanvasGroup>();
        item.background = Kit.Picture(marker, Resources.Load<Sprite>(Pictures.Bonus.RoundDefault)!, catchesPointer: false);
        item.text = Kit.Text(Kit.Ui("Number", marker, MarkerSize, MarkerSize * 0.6f), null, 36, KitLook.TextLight, KitLook.Night, plain: "1");
        item.images =
        [
            new RoundImage { roundType = LotteryRoundType.Default, image = Resources.Load<Sprite>(Pictures.Bonus.RoundDefault) },
            new RoundImage { roundType = LotteryRoundType.Win, image = Resources.Load<Sprite>(Pictures.Bonus.RoundWin) },
            new RoundImage { roundType = LotteryRoundType.Jackpot, image = Resources.Load<Sprite>(Pictures.Bonus.RoundJackpot) },
        ];
        marker.SetActive(false);
        panel.roundItem = item;
        return panel;
    }

    // The prizes won so far along the bottom: the money counters, one tile a kind, and the button that takes them.
    private static LotteryRewardsPanel BuildPrizes(Node body, float y, float width)
    {
        var node = Kit.Inset(body, width, PanelHeight).At(0, y);
        var panel = node.AddComponent<LotteryRewardsPanel>();
        Kit.Text(Kit.Ui("Title", node, 300, 50).At(-(width / 2) + 170, 48), Terms.Bonus.WON_SO_FAR, 32, KitLook.Heading);
        var dollars = Kit.Counter(node, Resources.Load<Sprite>(Pictures.Icons.CurrencyDollar), "0", 230, 60);
        dollars.Root.At(-(width / 2) + 150, -20);
        panel.dollarsGo = dollars.Root;
        panel.dollarsAmount = dollars.Amount;
        var gold = Kit.Counter(node, Resources.Load<Sprite>(Pictures.Icons.CurrencyGold), "0", 200, 60);
        gold.Root.At(-(width / 2) + 390, -20);
        panel.goldGo = gold.Root;
        panel.goldAmount = gold.Amount;
        // Between the gold counter's right end and the take button's left end.
        var list = Kit.Ui("Prizes", node, width - 970, PrizeIcon + 20).At(15, 0);
        // Counted from the panel's left edge, the gold counter ends at 490 and this row starts at
        // 500. On the right the row ends 470 from the edge and the take button starts at 460. That
        // leaves 10 at each end, so the row's 970 and 15 have to change together with those two
        // neighbours.
        list.AddComponent<LayoutRow>().Spacing = PrizeGap;
        panel.rewardsParent = list;
        panel.rewardsContent = list;
        panel.livesIcon = Resources.Load<Sprite>(Pictures.Icons.LivesHeart);
        var template = Kit.Ui("Prize", node, PrizeIcon, PrizeIcon);
        var item = template.AddComponent<LotteryRewardsItem>();
        item.image = Kit.Picture(template, Resources.Load<Sprite>(Pictures.Icons.LivesHeart)!, catchesPointer: false);
        item.image.PreserveAspect = true;
        item.text = Kit.Text(Kit.Ui("Amount", template, PrizeIcon, 42).At(18, -26), null, 34, KitLook.TextLight, KitLook.Night, plain: "1");
        template.SetActive(false);
        panel.rewardsItem = item;
        // The target stands at the row's own centre and does not follow any single tile.
        panel.rewardsFlyTarget = Kit.Ui("Target", node, 1, 1).At(15, 0);
        panel.exitButton = Kit.Button(node, Terms.Bonus.TAKE_ALL, KitLook.Green, 420);
        panel.exitButton.Node.At((width / 2) - 250, 0);
        return panel;
    }

    // The bust: over the whole table (the take button too), the continue for gold, the first continue by video, giving up.
    private static void BuildFail(Node body, LotteryPopupView view)
    {
        var (cover, card) = Card(body, "Fail", Terms.Bonus.BUST_TITLE, Terms.Bonus.BUST_TEXT);
        view.failPopup = cover;
        var price = Kit.PriceButton(card, "10", Resources.Load<Sprite>(Pictures.Icons.CurrencyGold), KitLook.Green, 260, KitLook.ButtonHeight);
        // Buttons of 260, 300 and 260 at -300, 0 and 300 leave 20 between them and end at 430,
        // inside the card's half width of 490.
        price.Node.At(-300, -110);
        view.failContinueButton = price;
        view.continuePriceText = price.Node.GetComponentInChildren<Label>()!;
        // The video's mark stands at the button's left end, the word beside it.
        view.failContinueFreeButton = Kit.Button(card, Terms.Bonus.CONTINUE_FREE, KitLook.Secondary, 300);
        Kit.Picture(Kit.Ui("Icon", view.failContinueFreeButton.Node, 44, 44).At(-122, 0), Resources.Load<Sprite>(Pictures.Bonus.Video)!, catchesPointer: false);
        // The first label found below the button is its caption; it moves 20 to the right to make
        // room for the mark, which ends at -100.
        view.failContinueFreeButton.Node.GetComponentInChildren<Label>()!.Node.At(20, 0);
        view.failContinueFreeButton.Node.At(0, -110);
        view.failExitButton = Kit.Button(card, Terms.Bonus.GIVE_UP, KitLook.Cancel, 260);
        view.failExitButton.Node.At(300, -110);
        cover.SetActive(false);
    }

    private static void BuildLeave(Node body, LotteryPopupView view)
    {
        var (cover, card) = Card(body, "Leave", Terms.Bonus.LEAVE_TITLE, Terms.Bonus.LEAVE_TEXT);
        view.leavePopup = cover;
        view.leaveCancelButton = Kit.Button(card, Terms.Bonus.STAY, KitLook.Green, 300);
        view.leaveCancelButton.Node.At(-180, -110);
        view.leaveButton = Kit.Button(card, Terms.Bonus.LEAVE, KitLook.Cancel, 300);
        view.leaveButton.Node.At(180, -110);
        cover.SetActive(false);
    }

    // A question over the table: a dim that covers it all by design, and a card with a title and a line of text.
    private static (Node Cover, Node Card) Card(Node body, string name, string title, string text)
    {
        var cover = Kit.Fill(name, body);
        // The dim also catches the pointer, since catchesPointer is not turned off here, so clicks
        // do not reach the table beneath while the cover is on.
        Kit.Picture(cover, KitSprites.Inset).Color = KitLook.Night.WithAlpha(0.55f);
        Kit.Cover(cover);
        var card = Kit.Ui("Card", cover, 980, 400);
        Kit.Picture(card, KitSprites.Window);
        Kit.Text(Kit.Ui("Title", card, 860, 70).At(0, 120), title, KitLook.HeadingSize, KitLook.Heading);
        Kit.Body(card, text, 860, 100).Node.At(0, 30);
        return (cover, card);
    }

    private static Node BuildStart(Node root, StartLotteryPopupView view)
    {
        var window = Windows.Frame(root, Terms.Bonus.LOTTERY_START_TITLE, 1100, 760);
        var body = window.Body;
        view.closeButton = window.Close;
        var size = body.RectTransform!.Size;
        var coins = Kit.Counter(body, Resources.Load<Sprite>(Pictures.Icons.CurrencyGold), "0", 260, 64, plus: true);
        coins.Root.At(-(size.X / 2) + 170, (size.Y / 2) - 60);
        view.coinsText = coins.Amount;
        view.shopButton = coins.Plus!;
        var ad = Kit.Ui("AdForGold", coins.Plus!.Node, 56, 56).At(34, 30);
        Kit.Picture(ad, Resources.Load<Sprite>(Pictures.Bonus.Video)!, catchesPointer: false);
        view.adIcon = ad;

        // The fan stands between the gold counter above and the rules below, clear of both.
        var fan = Kit.Ui("Tickets", body, 700, 250).At(0, 105);
        // For i from 0 to 3 the centres are -240, -80, 80 and 240 and the tilts 9, 3, -3 and -9.
        // The middle two are raised by 14, which gives the arc, and the third shows its face.
        for (var i = 0; i < 4; i++)
        {
            var ticket = Kit.Ui("Ticket" + i, fan, TicketWidth * 0.72f, TicketHeight * 0.72f).At(-240 + (i * 160), i is 1 or 2 ? 14 : 0);
            ticket.Transform.LocalRotationZ = 9 - (i * 6);
            Kit.Picture(ticket, Resources.Load<Sprite>(i == 2 ? Pictures.Bonus.TicketFront : Pictures.Bonus.TicketBack)!, catchesPointer: false);
        }

        Kit.Body(body, Terms.Bonus.LOTTERY_START_TEXT, 900, 120).Node.At(0, -75);
        view.playButton = Kit.Button(body, Terms.Bonus.PLAY_FREE, KitLook.Green, 380);
        view.playButton.Node.At(0, -258);
        var paid = Kit.PriceButton(body, "10", Resources.Load<Sprite>(Pictures.Icons.CurrencyGold), KitLook.Green, 380, KitLook.ButtonHeight);
        paid.Node.At(0, -258);
        // The paid button lies on the free one at (0, -258), so only one of them can usefully be
        // on at a time.
        view.playCurrencyButton = paid;
        view.priceText = paid.Node.GetComponentInChildren<Label>()!;
        view.timer = Kit.Ui("Timer", body, 560, 56).At(0, -172);
        Kit.Picture(view.timer, KitSprites.Button(KitLook.Berry, false), catchesPointer: false);
        view.timerText = Kit.Text(view.timer, null, 32, KitLook.TextLight, KitLook.Berry.Outline, plain: "");
        view.timer.SetActive(false);
        return window.Root;
    }

    /// <summary>
    /// Room for the seven boosters, lives and the two currencies, one line a kind. The lines are
    /// split into two equal rows, so the number should stay even.
    /// </summary>
    private const int CompleteLines = 10;

    private static Node BuildComplete(Node root, CompleteLotteryPopupView view)
    {
        var window = Windows.Frame(root, Terms.Bonus.COMPLETE_TITLE, 1300, 860);
        window.Close.Node.SetActive(false);
        var body = window.Body;
        var cheer = Kit.Ui("WellDone", body, 420, 300).At(0, 190);
        var art = Kit.Ui("Cup", cheer, 420, 300);
        Kit.Picture(art, Resources.Load<Sprite>(Pictures.Bonus.WellDone)!, catchesPointer: false);
        var player = cheer.AddComponent<RigPlayer>();
        var clip = new AnimationClip(WellDone.Cheer, 0.8f);
        // The cup grows past its size to 1.15 and settles at scale 1 and rotation 0, the values
        // the idle clip starts from and returns to, so neither the change of clip nor the loop
        // shows a jump. The curves find the cup by its node name, which must stay the same as the
        // child's.
        clip.AddCurve("Cup", ClipProperty.Scale, Curve.Smooth((0f, 0.3f), (0.45f, 1.15f), (0.8f, 1f)));
        clip.AddCurve("Cup", ClipProperty.RotationZ, Curve.Smooth((0f, -12f), (0.45f, 6f), (0.8f, 0f)));
        var idle = new AnimationClip(WellDone.Idle, 2f, loop: true);
        idle.AddCurve("Cup", ClipProperty.RotationZ, Curve.Smooth((0f, 0f), (0.5f, 3f), (1.5f, -3f), (2f, 0f)));
        idle.AddCurve("Cup", ClipProperty.Scale, Curve.Smooth((0f, 1f), (1f, 1.04f), (2f, 1f)));
        player.Clips = new RigClips("well-done").Add(clip).Add(idle);
        view.wellDoneAnimation = player;
        view.wellDoneRenderer = art;

        var lines = Kit.Inset(body, 1160, 250).At(0, -110);
        view.rewardsParent = lines;
        const int perRow = CompleteLines / 2;
        const float step = 220;
        for (var i = 0; i < CompleteLines; i++)
        {
            var (row, column) = (i / perRow, i % perRow);
            var line = Kit.Ui("Line" + i, lines, 200, 110).At((column - ((perRow - 1) / 2f)) * step, 58 - (row * 116));
            var item = line.AddComponent<LotteryCompleteRewardItem>();
            item.image = Kit.Picture(Kit.Ui("Icon", line, 90, 90).At(-50, 0), Resources.Load<Sprite>(Pictures.Icons.CurrencyGold)!, catchesPointer: false);
            item.image.PreserveAspect = true;
            item.text = Kit.Text(Kit.Ui("Amount", line, 130, 70).At(60, 0), null, 44, KitLook.TextOnCream, plain: "0", align: TextAlign.Left);
            view.rewards.Add(item);
        }

        view.takeButton = Kit.Button(body, Terms.Bonus.TAKE, KitLook.Green, 360);
        view.takeButton.Node.At(0, -310);
        return window.Root;
    }

    // A haul of every kind, as the thirtieth round hands it over.
    private static object[] SampleHaul()
    {
        // Eight rewards of six kinds: gold comes as 3 and 5 and dollars as 175 and 275, so the
        // sample also covers a kind that was won more than once.
        var model = Ornica.Models.PlayerModel.Instance;
        var wallet = PlayerWalletCasino.Asset;
        List<LotteryReward> won =
        [
            new LotteryCurrencyReward(CurrencyType.Gold, 3, wallet), new LotteryCurrencyReward(CurrencyType.Dollar, 175, wallet),
            new LotteryBoosterReward(BoostersType.Joker, 2, model), new LotteryLivesReward(3, model),
            new LotteryCurrencyReward(CurrencyType.Gold, 5, wallet), new LotteryBoosterReward(BoostersType.TwoRockets, 1, model),
            new LotteryBoosterReward(BoostersType.Safe, 4, model), new LotteryCurrencyReward(CurrencyType.Dollar, 275, wallet),
        ];
        // The window gets these by position, so the order must be kept: currency icons, booster
        // icons, the heart and the rewards.
        return [CurrencyIcons(), BoosterIcons(), Resources.Load<Sprite>(Pictures.Icons.LivesHeart)!, won];
    }

    // Late in a long play: every booster, lives and both currencies won, as many kinds as the panel ever shows.
    private static void WinEveryKind()
    {
        if (Node.FindObjectOfType<LotteryPopupView>() is not { } view)
        {
            return;
        }

        var model = Ornica.Models.PlayerModel.Instance;
        var wallet = PlayerWalletCasino.Asset;
        // The prizes go straight to the panel without a ticket being turned, so the row fills up
        // while the table stays in its round.
        foreach (var booster in LotteryRules.Boosters)
        {
            view.rewardsPanel.AddReward(new LotteryBoosterReward(booster, 3, model));
        }

        view.rewardsPanel.AddReward(new LotteryLivesReward(14, model));
        view.rewardsPanel.AddReward(new LotteryCurrencyReward(CurrencyType.Gold, 25, wallet));
        view.rewardsPanel.AddReward(new LotteryCurrencyReward(CurrencyType.Dollar, 1225, wallet));
    }

    // The first ticket of the first round is picked, with the bust roll fixed either way.
    private static void PickFirst(bool bust)
    {
        // Without an open table, or before any ticket is dealt, this does nothing and the shot
        // shows the window as it stands.
        if (Node.FindObjectOfType<LotteryPopupView>() is not { } view || view.Tickets.Count == 0)
        {
            return;
        }

        // The roll is fixed before the click, so that it is in force when the click is handled: 0
        // for the bust, 100 for a prize.
        view.BustDraw = () => bust ? 0 : 100;
        view.OnTicketClicked(view.Tickets[0]);
    }
}
