/*
 * Builds the Blitz window's node tree in code and hands its parts to the controllers that run it,
 * then stages it in chosen states for the gallery. Build makes the frame, fills one fading group
 * with the picture, countdown, weights, badges and play button, and adds the rewards, the show and
 * the gift box beside that group. Order matters there, since later steps take nodes made by
 * earlier ones and sibling order decides what lies over what. Open puts the location and the
 * event's progress in place before it builds the window, because the view is initialised from
 * them. The two Prepare methods instead write player and event data for shots of the island
 * itself.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Events;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Scenes.Island.Events;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The Blitz window: Ray at the left, the chain of level badges along the foot, the rewards in the upper right corner,
/// the countdown under the title and the play button below the chain; the gift box opens over everything.
/// </summary>
public static class BlitzWindow
{
    public const float Width = 1300;
    public const float Height = 820;
    /// <summary>
    /// Badge, pitch and centre belong together: five badges centred on 180 run from -160 to 520, so
    /// the first one's left edge is at -222, clear of the picture that ends at -250, and the last
    /// one's right edge at 582 lies inside the half width of 650.
    /// </summary>
    private const float LevelSize = 124;
    private const float LevelPitch = 170;
    private const float LevelsX = 180;
    private const float LevelsY = -95;
    private const float RewardsWidth = 400;
    private const float RewardsHeight = 300;
    private const float RewardSize = 84;

    /// <summary>
    /// One picture for each location. The first entry also serves as the picture the window is
    /// built with, so the list must not be empty.
    /// </summary>
    private static readonly (LocationType Location, string Picture)[] Parrots =
    [
        (LocationType.ParrotsTree, Pictures.Island.Events.ParrotParrotsTree),
        (LocationType.Waterfall, Pictures.Island.Events.ParrotWaterfall),
        (LocationType.Harbor, Pictures.Island.Events.ParrotHarbor),
        (LocationType.Highlands, Pictures.Island.Events.ParrotHighlands),
    ];

    /// <summary>
    /// Ties the window's name to Build and to a sample with two wins, and adds the gallery's shots.
    /// The actions are only stored here; nothing is opened until one is called. The first four open
    /// the window in the gallery's scene, while the last two use the island's scene and change the
    /// data through their prepare step.
    /// </summary>
    public static void Register()
    {
        Windows.Register(PopupsScoup.BlitzWindow, Build, Sample(LocationType.Waterfall, won: 2));
        GalleryCatalog.Add("island", "blitz-sprint", UiGallery.SceneName, () => Open(LocationType.ParrotsTree, 0));
        GalleryCatalog.Add("island", "blitz-marathon-won", UiGallery.SceneName, () => Open(LocationType.Highlands, 5));
        GalleryCatalog.Add("island", "blitz-gift-box", UiGallery.SceneName, OpenGiftBox);
        GalleryCatalog.Add("island", "blitz-weights-spent", UiGallery.SceneName, OpenWithWeightsSpent);
        GalleryCatalog.Add("island", "events-running", IslandStageScene.SceneName, prepare: PrepareEventsPlayer, settle: 3);
        GalleryCatalog.Add("island", "events-resting", IslandStageScene.SceneName, prepare: PrepareFinishedEvents, settle: 3);
    }

    /// <summary>
    /// Returns the controller with its views, labels and buttons assigned. Texts and pictures set
    /// here, such as "00:00" or the first parrot, are only starting values that hold the layout
    /// until the controller writes its own.
    /// </summary>
    public static BlitzUIController Build(Node parent)
    {
        var window = Windows.Frame(parent, Terms.Event.BLITZ_H_1, Width, Height, olderName: PopupsScoup.BlitzWindow);
        var blitz = Windows.Older<BlitzUIController>(window.Root);
        blitz.TitleLabel = window.Title.Node.GetComponent<LocalizedLabel>();
        blitz.BackButton = window.Close;
        window.Close.OnClick.AddListener(blitz.Hide);
        // The order is a rule: entry 0 is the badge of a level not yet won and is passed to Level
        // below, entry 1 the green one.
        blitz.LevelSprites = [KitSprites.Ball(KitLook.Gold), KitSprites.Ball(KitLook.Green)];

        var levels = Kit.Ui("Levels", window.Root, Width, Height);
        // All that is parented to Levels fades through this one group. The track, the rewards and
        // the gift box hang from the window's root instead, so they keep their own visibility when
        // the group goes to zero.
        var levelsGroup = levels.AddComponent<CanvasGroup>();
        // The pictures are drawn at 420 and shown at their own size, so their holder scales them to the window.
        var parrotHolder = Kit.Ui("ParrotHolder", levels, 360, 360).At(-Width / 2 + 220, -40);
        parrotHolder.Transform.LocalScale = new Vector3(360f / 420f, 360f / 420f, 1);
        blitz.ParrotImage = Kit.Picture(Kit.Ui("Parrot", parrotHolder, 420, 420), Resources.Load<Sprite>(Parrots[0].Picture)!, catchesPointer: false);
        blitz.ParrotsBG = [.. Parrots.Select(p => new ParrotBGData(p.Location, Resources.Load<Sprite>(p.Picture)))];

        var countdown = Kit.Ui("Countdown", levels, 260, 70).At(-30, Height / 2 - 150);
        Kit.Picture(Kit.Ui("Clock", countdown, 60, 60).At(-90, 0), Resources.Load<Sprite>(Pictures.Icons.HudTime)!, catchesPointer: false).PreserveAspect = true;
        blitz.CountdownLabel = Kit.Text(Kit.Ui("Time", countdown, 170, 70).At(30, 0), null, KitLook.HeadingSize, KitLook.Heading, plain: "00:00");
        blitz.GoalLabel = Kit.Body(levels, Terms.Event.BLITZ_3, 380, 100).Node.At(-50, Height / 2 - 250).GetComponent<LocalizedLabel>();

        // The weights: one picture each, dim when spent, and the wait for the next beside them.
        // Under Ray's picture: the weights in a row, and the wait for the next one under them.
        var weights = Kit.Ui("Weights", levels, 400, 140).At(-Width / 2 + 220, -300);
        // Subtracting 1 centres a row of three: the icons stand at -70, 0 and 70. With another
        // MaxWeight the row would no longer be centred and this offset has to change too.
        for (var i = 0; i < BlitzData.MaxWeight; i++)
        {
            var weight = Kit.Picture(Kit.Ui("Weight" + (i + 1), weights, 62, 62).At((i - 1) * 70, 32), Resources.Load<Sprite>(Pictures.Island.Events.Weight)!, catchesPointer: false);
            weight.PreserveAspect = true;
            blitz.WeightIcons.Add(weight);
        }

        blitz.WeightTimerLabel = Kit.Text(Kit.Ui("WeightTime", weights, 380, 84).At(0, -50), null, KitLook.BodySize, KitLook.TextOnCream, wrap: true, plain: "");

        var backdrop = Kit.Inset(window.Root, (LevelPitch * 5) + 20, LevelSize + 50).At(LevelsX, LevelsY);
        backdrop.Name = "Track";
        // The track is made after Levels, so it is moved to the front of the sibling list to lie
        // behind the badges rather than over them.
        backdrop.SetAsFirstSibling();
        // The stones come before the badges among the children of Levels, so that a badge covers a
        // stone where the two meet.
        Trail(levels);
        // The view list is in chain order, index 0 being level 1. The track and the badge
        // positions are laid out for five: a sixth badge would be centred at 690, beyond the
        // window's edge at 650.
        for (var i = 0; i < BlitzEventController.MARATHONE_BLITZ; i++)
        {
            blitz.LevelViews.Add(Level(levels, i, blitz.LevelSprites[0]!));
        }

        var play = Kit.Button(levels, Terms.Buttons.IGRAT, KitLook.Green, 400);
        play.Node.Name = "Play";
        // Half the height down, then up by the padding and half a button, which leaves the
        // button's lower edge exactly one padding above the window's foot.
        play.Node.At(LevelsX, -Height / 2 + KitLook.Padding + (KitLook.ButtonHeight / 2));
        play.OnClick.AddListener(blitz.ActivateNextBlitzLevel);
        blitz.NextLevelButton = play;
        blitz.PlayButtonLabel = play.Node.GetComponentInChildren<LocalizedLabel>(includeInactive: true);

        // The rewards and the track must exist before the show is made, as Animation takes both,
        // and the rewards' own CanvasGroup as well. The gift box and the flying icon follow so
        // that they come later in the sibling order and lie over the rest.
        var panel = Rewards(window.Root, blitz);
        blitz.AnimationPanel = Animation(window.Root, levelsGroup, panel, backdrop.GetComponent<Image>()!);
        blitz.GiftBox = GiftBox(window.Root);
        var icon = Kit.Ui("FlyingIcon", window.Root, 70, 70);
        Kit.Picture(icon, Resources.Load<Sprite>(Pictures.Icons.CurrencyCoins)!, catchesPointer: false).PreserveAspect = true;
        // Inactive because it is a pattern for the controller and not a picture to be seen in the
        // window.
        icon.SetActive(false);
        blitz.ResourceIconTemplate = icon;
        return blitz;
    }

    // Little stones between the badges: a chain of three walks over the empty places of the missing two.
    private static void Trail(Node levels)
    {
        var trail = Kit.Ui("Trail", levels, LevelPitch * 4, 30).At(LevelsX, LevelsY);
        for (var gap = 0; gap < 4; gap++)
        {
            // Each stone falls midway between two badges. The trail shares the badges' centre, so
            // gap 0 gives -255, or -75 within Levels, halfway between the badges at -160 and 10.
            var x = (-1.5f * LevelPitch) + (gap * LevelPitch);
            Kit.Picture(Kit.Ui("Stone", trail, 22, 22).At(x, 0), KitSprites.Ball(KitLook.Teal), catchesPointer: false);
        }
    }

    private static BlitzLevelView Level(Node levels, int index, Sprite unwon)
    {
        // Index 2 is the middle of the chain and stands on LevelsX; index 0 comes to 180 - 340 =
        // -160 and index 4 to 520.
        var node = Kit.Ui("Level" + (index + 1), levels, LevelSize, LevelSize).At(LevelsX + ((index - 2) * LevelPitch), LevelsY);
        var view = node.AddComponent<BlitzLevelView>();
        // The glow is 36 larger than the badge and lies behind it, so 18 show all round. It starts
        // at alpha 0 with its colour kept, which lets a fade change the alpha alone.
        var glow = Kit.Picture(Kit.Ui("Green", node, LevelSize + 36, LevelSize + 36), KitSprites.Ball(KitLook.Green), catchesPointer: false);
        glow.Color = glow.Color with { A = 0 };
        view.GreenBackground = glow;
        view.LevelIcon = Kit.Picture(Kit.Ui("Icon", node, LevelSize, LevelSize), unwon, catchesPointer: false);
        // The number is a child of this node, so switching the label on or off takes the digits
        // with it.
        var label = Kit.Ui("Label", node, LevelSize, LevelSize);
        view.LevelLabel = label;
        view.NumberLabel = Kit.Text(Kit.Ui("Number", label, LevelSize - 40, LevelSize - 50).At(0, 4), null, 58, KitLook.TextLight, KitLook.Gold.Outline, plain: "1");
        var mark = Kit.Ui("Mark", node, 84, 84);
        Kit.Picture(mark, Resources.Load<Sprite>(Pictures.Icons.Check)!, catchesPointer: false).PreserveAspect = true;
        mark.SetActive(false);
        view.Mark = mark;
        return view;
    }

    // The rewards hang from the window's upper right corner, where the closing show starts them from.
    private static RectTransform Rewards(Node root, BlitzUIController blitz)
    {
        var panel = Kit.Ui("Rewards", root, RewardsWidth, RewardsHeight);
        var rect = panel.RectTransform!;
        // Anchors and pivot are all set to the upper right corner, so the position below is the
        // distance between the panel's corner and the window's. Changing one of them alone would
        // shift the panel.
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        rect.Pivot = Vector2.One;
        rect.AnchoredPosition = BlitzAnimationPanel.CornerPosition;
        // Needed by Animation, which looks this group up on the panel to fade the rewards.
        panel.AddComponent<CanvasGroup>();
        Kit.Picture(panel, KitSprites.Inset, catchesPointer: false);
        Kit.Heading(panel, Terms.Event.BLITZ_REWARD, RewardsWidth - 120, 60).Node.At(-30, (RewardsHeight / 2) - 42);
        for (var i = 0; i < 4; i++)
        {
            // Two columns by two rows, filled left to right: indices 0 to 3 land at (-100, 20),
            // (100, 20), (-100, -85) and (100, -85).
            var x = (i % 2 == 0 ? -1 : 1) * (RewardsWidth / 4);
            var y = i < 2 ? 20 : -85;
            blitz.RewardViews.Add(Reward(panel, i, x, y));
        }

        return rect;
    }

    private static BlitzRewardViewItem Reward(Node panel, int index, float x, float y)
    {
        var node = Kit.Ui("Reward" + (index + 1), panel, 180, 110).At(x, y);
        var view = node.AddComponent<BlitzRewardViewItem>();
        // The box and the reward's icon share one place and size, so either can stand for the
        // reward without moving anything.
        view.BoxIcon = Kit.Picture(Kit.Ui("Box", node, RewardSize, RewardSize).At(-40, 0), Resources.Load<Sprite>(Pictures.Island.Hub.Chest)!, catchesPointer: false);
        view.BoxIcon.PreserveAspect = true;
        view.RewardIcon = Kit.Picture(Kit.Ui("Icon", node, RewardSize, RewardSize).At(-40, 0), Resources.Load<Sprite>(Pictures.Icons.CurrencyCoins)!, catchesPointer: false);
        view.RewardIcon.PreserveAspect = true;
        view.AmountLabel = Kit.Text(Kit.Ui("Amount", node, 100, 60).At(45, -4), null, KitLook.HeadingSize, KitLook.TextOnCream, align: TextAlign.Left, plain: "0");
        return view;
    }

    // The chain's sunken track is the background that fades with it; the frame stays round the rewards.
    private static BlitzAnimationPanel Animation(Node root, CanvasGroup levels, RectTransform rewards, Image track)
    {
        var animation = root.AddComponent<BlitzAnimationPanel>();
        animation.RootPanel = root.RectTransform;
        animation.Background = track;
        animation.LevelsGroup = levels;
        animation.RewardsPanel = rewards;
        animation.RewardsGroup = rewards.Node.GetComponent<CanvasGroup>();
        // The sparkles sit near three of the panel's corners, at (-180, 140), (170, -130) and
        // (-190, -120). Being children of the panel, they travel and fade with it.
        foreach (var (x, y) in new[] { (-RewardsWidth / 2 + 20, RewardsHeight / 2 - 10), (RewardsWidth / 2 - 30, -RewardsHeight / 2 + 20), (-RewardsWidth / 2 + 10, -RewardsHeight / 2 + 30) })
        {
            var sparkle = Kit.Ui("Sparkle", rewards.Node, 44, 44).At(x, y);
            Kit.Picture(sparkle, Resources.Load<Sprite>(Pictures.Icons.RatingStarGold)!, catchesPointer: false).PreserveAspect = true;
            animation.Particles.Add(sparkle);
        }

        return animation;
    }

    private static BlitzGiftBoxController GiftBox(Node root)
    {
        // The host stays active and only the box inside it is switched off. The moving pieces hang
        // from the host, not from the box, so they can be seen while the box is closed.
        var host = Kit.Ui("GiftBox", root, 520, 420);
        var gift = host.AddComponent<BlitzGiftBoxController>();
        var box = Kit.Ui("Box", host, 520, 420);
        Kit.Picture(box, KitSprites.Inset, catchesPointer: false);
        gift.Container = box;
        gift.GiftIcon = Kit.Picture(Kit.Ui("Gift", box, 170, 170).At(-20, 30), Resources.Load<Sprite>(Pictures.Island.Hub.Gift)!, catchesPointer: false);
        gift.GiftIcon.PreserveAspect = true;
        gift.CardIcon = Kit.Picture(Kit.Ui("Card", box, 110, 140).At(165, 60), Resources.Load<Sprite>(Pictures.Icons.TaskCards)!, catchesPointer: false);
        gift.CardIcon.PreserveAspect = true;
        gift.GiftAmount = Kit.Text(Kit.Ui("Amount", box, 300, 80).At(0, -130), null, KitLook.TitleSize, KitLook.TextOnCream, plain: "x1");
        box.SetActive(false);

        var moving = Kit.Ui("Moving", host, 0, 0);
        gift.MovingContainer = moving;
        gift.MovingItemTemplate = Template(moving, "MovingGift", Pictures.Island.Hub.Gift, 150);
        gift.CardItemTemplate = Template(moving, "MovingCard", Pictures.Icons.TaskCards, 130);
        return gift;
    }

    private static Node Template(Node parent, string name, string picture, float size)
    {
        var node = Kit.Ui(name, parent, size, size);
        Kit.Picture(node, Resources.Load<Sprite>(picture)!, catchesPointer: false).PreserveAspect = true;
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// The window is opened by the stored action, not when the sample is made, so the data is
    /// changed only when the sample is shown.
    /// </summary>
    private static WindowSample Sample(LocationType location, int won) => WindowSample.In(UiGallery.SceneName, () => Open(location, won));

    // A returning player at a location with some of its chain won; with the whole chain won, the last mark and the
    // rewards' flight play.
    // A returning player at level 30, past the island's lesson: the Chick and the Blitz run and their buttons count down.
    private static void PrepareEventsPlayer()
    {
        var player = PlayerManager.Instance.PlayerData;
        player.IsLicenseAccepted = true;
        player.MetaTutorialState = MetaTutorialState.EnableNet;
        // Set in memory first; the save at the end writes all of these fields together.
        player.CurrentLevelNumber = 30;
        // The shots are of the events' buttons: the special offer a player of that level may be shown on entry stays away.
        if (!player.BoughtUniqueItems.Contains(Game.Island.Hub.MetaUIManager.UNIQUE_ITEM_NAME))
        {
            player.BoughtUniqueItems.Add(Game.Island.Hub.MetaUIManager.UNIQUE_ITEM_NAME);
        }

        DataManager.SavePlayerData(player);
    }

    // The same player with today's Chick and the parrots' tree's Blitz finished: both rest, and their buttons count down
    // to the day after tomorrow.
    private static void PrepareFinishedEvents()
    {
        PrepareEventsPlayer();
        PlayerManager.Instance.PlayerData.CurrentLocation = LocationType.ParrotsTree;
        var events = PlayerManager.Instance.EventsData;
        // Whole hours only: at 15:40 this gives 15:00 two days on, so 47 hours and 20 minutes
        // remain. The wait therefore stays between 47 and 48 hours at any time of day.
        var rest = Clock.Now.Date.AddDays(2).AddHours(Clock.Now.Hour).Ticks;
        var chick = events.Chick;
        // Start first, then write the fields, so that the finished state stands whatever the start
        // sets. The same goes for the Blitz below, whose data is fetched after its start.
        chick.StartEvent();
        chick.AmountCompletedLevels = ChickData.MaxLevels;
        chick.IsRecivedFinalGift = true;
        chick.EventEndTimer = rest;
        events.Blitz.StartBlitzFor(LocationType.ParrotsTree);
        var blitz = events.Blitz.GetDataForLocation(LocationType.ParrotsTree)!;
        blitz.AmountCompletedLevels = BlitzEventController.SPRINT_BLITZ;
        blitz.IsRecivedRewards = true;
        blitz.EventEndTimer = rest;
        DataManager.SaveEventsData(events);
    }

    // A harbour chain with two lost levels: one weight left, and the wait for the next one beside it.
    private static void OpenWithWeightsSpent()
    {
        if (Open(LocationType.Harbor, 1) is not { } window)
        {
            return;
        }

        var blitz = EventsManager.Instance.BlitzController;
        blitz.LostOneWeight(true);
        blitz.LostOneWeight(true);
        // Open has already initialised and shown the window, so the weights must be drawn again
        // after the two losses.
        window.UpdateWeightPanel();
    }

    // The gift box as it stands open over the finished chain, with a gift drawn from the common gifts.
    private static void OpenGiftBox()
    {
        // Goes on only if the window opened and its show, gift box and container are all assigned.
        if (Open(LocationType.Waterfall, 0) is not { AnimationPanel: { } panel, GiftBox: { Container: { } box } gift } window)
        {
            return;
        }

        // An empty action takes the place of the one set before, so the end of the opening does
        // not disturb the pose set below.
        window.OnShowAnimationFinished = static () => { };
        // The track lies outside the fading group, so its alpha is cleared separately.
        panel.LevelsGroup!.Alpha = 0;
        panel.Background!.Color = panel.Background.Color with { A = 0 };
        panel.SetRewardPanelToCenter();
        panel.ActivateFadeRewardsPanel(null);
        var gifts = window.Blitz.GetCommonGifts();
        // Takes the last gift of the list, which must hold at least one; the card is left empty.
        gift.SetGift(gifts[^1]);
        gift.SetCard(null);
        box.SetActive(true);
    }

    /// <summary>
    /// Returns null when the scene has no canvas, before any data is touched. Otherwise the order
    /// is fixed: location, event check, wins, then the window, which must find the progress already
    /// made.
    /// </summary>
    private static BlitzUIController? Open(LocationType location, int won)
    {
        if (Node.FindObjectOfType<Canvas>() is not { } canvas)
        {
            return null;
        }

        IslandAssets.Register();
        PlayerManager.Instance.PlayerData.CurrentLocation = location;
        var events = EventsManager.Instance;
        events.SetLocation(location);
        var blitz = events.BlitzController;
        blitz.CheckBlitzEvent(BlitzEventController.StartLevel);
        for (var i = 0; i < won; i++)
        {
            blitz.IncCompletedBlitzLevel();
        }

        // For an unfinished chain the flag is cleared, so the wins just counted appear without
        // their show. For a finished one, such as Highlands with 5, it is left as it is and the
        // closing show can play.
        if (!blitz.IsCompletedBlitzLevels())
        {
            blitz.IsUpdateBlitzView = false;
        }

        var window = Windows.Build<BlitzUIController>(PopupsScoup.BlitzWindow, canvas.Node);
        window.InitView(null);
        window.Show();
        return window;
    }
}
