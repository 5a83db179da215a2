/*
 * Builds the island's HUD in code and returns the hub with its buttons and event nodes in Parts.
 * Build makes an inactive canvas, five full-size groups and the hub component, then lets Top,
 * Happiness, Side, Events and Bottom fill the groups, the two dictionaries and the hub's fields,
 * and activates the canvas at the end. Node names carry meaning: group names choose the anchor in
 * Anchor and are the paths animated by HudController, and button names are keys for
 * IslandHubScene. The two animator controllers are kept in static fields and used again by later
 * builds until StaticState resets them.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Social.Lives;
using Glimmerdale.Game.UI.Widgets;
using Glimmerdale.Scenes.Lobby;
using Glimmerdale.Scenes.UI.Kit;
using Glimmerdale.Scenes.UI.Popups;

namespace Glimmerdale.Scenes.Island.Hub;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The island's HUD over the stage: counters and the profile along the top, the happiness bar under them, the map on
/// the left, the event buttons on the right and play, shop, quests and feed along the bottom. The groups fade in and out
/// with the animator's "isOpen".
/// </summary>
public static class IslandHud
{
    public const string CanvasName = "MetaUI";
    public const string HudName = "HUD";
    // Above every layer of the stage, its foreground foliage included.
    private const int HudSortingOrder = 500;
    /// <summary>
    /// Shared by nearly all the positions below, so changing it moves the counters, the event
    /// columns and the play button together.
    /// </summary>
    private const float Margin = 30;
    /// <summary>
    /// Also used as a row height: the settings, the Top button and the happiness bar take their
    /// distance from the top edge from it, so a new value moves them as well as resizing the icons.
    /// </summary>
    private const float IconSize = 120;
    private const float EventSize = 110;
    private const float CounterWidth = 270;
    private const float CounterHeight = 76;
    private const float BarWidth = 460;
    private const float PlayWidth = 420;
    /// <summary>
    /// The two aspect ratios, about 1.33 and 1.78, are the ends between which FitNarrow adapts the
    /// lives counter: NarrowCounterScale at the first, full size at the second.
    /// </summary>
    private const float NarrowAspect = 4f / 3f;
    private const float WideAspect = 16f / 9f;
    private const float NarrowCounterScale = 0.8f;
    private const float FadeSeconds = 0.3f;
    /// <summary>
    /// The length of the bar's pulse. It must stay below GainShownSeconds, because both are key
    /// times on one curve in BarController and the keys have to rise.
    /// </summary>
    private const float ReactSeconds = 0.4f;
    private const float GainShownSeconds = 1.6f;

    /// <summary>
    /// One list feeds both Build, which creates a node per name, and HudController, which animates
    /// a path per name. A new name gets a node and a fade from here, but also needs a case in
    /// Anchor unless the bottom centre suits it.
    /// </summary>
    private static readonly string[] Groups = ["TopLeft", "TopRight", "Left", "Right", "Bottom"];

    /// <summary>
    /// Built on first use and then shared by later HUDs, since a controller depends on names and
    /// constants and not on one canvas.
    /// </summary>
    private static AnimatorController? _hud;
    private static AnimatorController? _bar;

    /// <summary>
    /// The reset drops both controllers, and the next Build makes new ones through its null checks.
    /// </summary>
    static IslandHud() => StaticState.Register(() => (_hud, _bar) = (null, null));

    /// <summary>Everything the hub reads of its HUD, for the scene's wiring and the gallery.</summary>
    public sealed class Parts
    {
        public required MetaUIManager Hub { get; init; }
        /// <summary>
        /// Filled by Top, Side and Bottom. Keys mostly equal the node's name, but "AddLife" and
        /// "Profile" are parts of the lives counter that keep their own node names.
        /// </summary>
        public required Dictionary<string, Button> Buttons { get; init; }
        /// <summary>
        /// Holds the nodes and not the buttons, as showing or hiding an event means switching its
        /// node. All of them start inactive.
        /// </summary>
        public required Dictionary<string, Node> Events { get; init; }
    }

    /// <summary>Builds the hub's canvas with its HUD, its menus parent and the top loader's parent, and the hub on it.</summary>
    public static Parts Build()
    {
        var canvas = Node.CreateUI(CanvasName);
        canvas.Layer = Layers.UI;
        canvas.AddComponent<Canvas>().SortingOrder = HudSortingOrder;
        canvas.AddComponent<CanvasRaycaster>();
        // The canvas stays inactive until the hub's fields and the HUD's nodes are in place, so
        // the hub does not become active half filled. SetActive(true) therefore has to remain the
        // last step before the return.
        canvas.SetActive(false);

        var hud = Kit.Fill(HudName, canvas);
        var animator = hud.AddComponent<Animator>();
        animator.Controller = _hud ??= HudController();
        // Each group is a direct child of the HUD node that carries the animator, which is why the
        // clips can address it by its bare name.
        var groups = Groups.ToDictionary(name => name, name => Group(hud, name));
        var buttons = new Dictionary<string, Button>();
        var events = new Dictionary<string, Node>();

        var hub = canvas.AddComponent<MetaUIManager>();
        hub.m_animator = animator;
        Top(hub, groups, buttons);
        Happiness(hub, groups["TopLeft"]);
        Side(groups["Bottom"], buttons);
        Events(groups["Right"], events);
        // Events has to run first: it creates the nodes and puts a SpecialEventButton on each.
        // Note that the hub's leaderboard field receives the "Chick" button.
        hub.m_blitzButtonController = events["Blitz"].GetComponent<SpecialEventButton>();
        hub.m_leaderBoardButtonController = events["Chick"].GetComponent<SpecialEventButton>();
        hub.m_pyramidEventButtonController = events["Pyramid"].GetComponent<SpecialEventButton>();
        hub.m_beaverEventButtonController = events["Beaver"].GetComponent<SpecialEventButton>();
        Bottom(hub, groups["Bottom"], buttons);

        // Menus and the top loader are children of the canvas and not of the HUD, so the HUD's
        // fade does not touch an open window.
        hub.m_menusParent = Kit.Fill("Menus", canvas);
        hub.m_menusParent.RectTransform!.Stretch();
        hub.m_loaderTopParent = Kit.Fill("LoaderTop", canvas);
        canvas.SetActive(true);
        return new Parts { Hub = hub, Buttons = buttons, Events = events };
    }

    private static void Top(MetaUIManager hub, Dictionary<string, Node> groups, Dictionary<string, Button> buttons)
    {
        // The counter's size comes from its template, so its position is worked out from it: with
        // a width of 400 the centre is at x = 30 + 200 = 230, which leaves the left edge at the
        // margin.
        var left = groups["TopLeft"];
        var counter = LifeCounterTemplate.Build(left);
        var size = counter.Node.RectTransform!.SizeDelta;
        Anchor(counter.Node, left.Name);
        counter.Node.RectTransform!.AnchoredPosition = new Vector2(Margin + (size.X / 2), -Margin - (size.Y / 2));
        // FitNarrow reads the counter's current position as the one for wide screens, so it must
        // follow the line that sets it.
        FitNarrow(counter.Node, size);
        hub.m_LifeCounterUIController = counter;
        hub.m_addLifeButton = counter.ButtonAddHeart;
        // The label component goes on the timer's own text node, so the hub can use the same place
        // for the countdown and for a localized text.
        hub.m_maxLifeLocalize = counter.TextTimer!.Node.AddComponent<LocalizedLabel>();
        buttons["AddLife"] = counter.ButtonAddHeart!.GetComponent<Button>()!;
        // The player's picture at the counter's start is the way to the profile.
        var ring = counter.Node.Find("AvatarRing")!;
        // The ring must take pointer hits, otherwise the Button added to it would receive no
        // clicks.
        ring.GetComponent<Image>()!.RaycastTarget = true;
        buttons["Profile"] = ring.AddComponent<Button>();
        var messages = Icon(left, "LivesMessages", Pictures.Icons.NoticeNews, Margin + 160, -size.Y - (2 * Margin) - 130, 90);
        buttons["LivesMessages"] = messages;
        hub.m_lifesMessagesButton = messages.Node;
        // Hidden at the start; the hub holds the node and can show it.
        messages.Node.SetActive(false);

        var right = groups["TopRight"];
        var crystals = Kit.Counter(right, Resources.Load<Sprite>(Pictures.Icons.CurrencyCrystals), "0", CounterWidth, CounterHeight, plus: true);
        crystals.Root.Name = "Crystals";
        Anchor(crystals.Root, right.Name);
        // Offsets run left and down from the top right corner, hence the minus signs. The centre
        // is at x = -30 - 135 = -165 and y = -30 - 24 - 38 = -92, so the counter reaches from -300
        // to -30.
        crystals.Root.RectTransform!.AnchoredPosition = new Vector2(-Margin - (CounterWidth / 2), -Margin - 24 - (CounterHeight / 2));
        hub.m_crystalsText = crystals.Amount;
        buttons["Crystals"] = crystals.Plus!;
        var coins = Kit.Counter(right, Resources.Load<Sprite>(Pictures.Icons.CurrencyCoins), "0", CounterWidth, CounterHeight, plus: true);
        coins.Root.Name = "Coins";
        Anchor(coins.Root, right.Name);
        // The coins stand left of the crystals in the same row: x = -60 - 405 - 30 = -495, so
        // their right edge is at -360, 60 units from the crystals' left edge at -300. A wider
        // CounterWidth moves both and keeps that gap.
        coins.Root.RectTransform!.AnchoredPosition = new Vector2(-(2 * Margin) - (1.5f * CounterWidth) - 30, -Margin - 24 - (CounterHeight / 2));
        hub.m_coinsText = coins.Amount;
        buttons["Coins"] = coins.Plus!;

        var settings = Kit.RoundButton(right, KitSprites.Gear(false), KitSprites.Gear(true), IconSize - 10);
        settings.Node.Name = "Settings";
        Anchor(settings.Node, right.Name);
        // With the present constants the gear's centre is at (-90, -250), under the counters. The
        // Top button beside it uses the same height and x = -180 - 60 = -240, so the two formulas
        // for y should change together.
        settings.Node.RectTransform!.AnchoredPosition = new Vector2(-IconSize / 2 - Margin, -IconSize - (3 * Margin) - 40);
        buttons["Settings"] = settings;
        var top = Icon(right, "Top", Pictures.Island.Hub.Top, -(1.5f * IconSize) - (2 * Margin), -IconSize - (3 * Margin) - 40);
        buttons["Top"] = top;
        hub.m_buttonTop = top.Node;
    }

    // The bar of the location's happiness: its icon, the amount, the mark of the check point, a pulse on "React".
    private static void Happiness(MetaUIManager hub, Node topLeft)
    {
        // The holder is 90 wider than the bar to make room for the icon. It is 550 wide, so half
        // is 275: the icon, centred at -230, fills -275 to -185, and the bar, moved right by 45,
        // fills -185 to 275. The 45 is half of the icon's width and returns in the amount, the
        // check point and PointersData.
        var holder = Kit.Ui("Happiness", topLeft, BarWidth + 90, 90);
        Anchor(holder, topLeft.Name);
        holder.RectTransform!.AnchoredPosition = new Vector2(Margin + 20 + ((BarWidth + 90) / 2), -IconSize - (2 * Margin) - 40);
        var bar = Kit.Slider(Kit.Ui("Bar", holder, BarWidth, 70).At(45, 0), BarWidth, 0f);
        // The slider is a display: it takes no input, and its handle, if it has one, is hidden.
        bar.Interactable = false;
        bar.Handle?.Node.SetActive(false);
        hub.m_happinessSlider = bar;
        Kit.Picture(Kit.Ui("Icon", holder, 90, 90).At(-BarWidth / 2, 0), Resources.Load<Sprite>(Pictures.Icons.CurrencyHappiness)!, catchesPointer: false);
        hub.m_happinessAmountText = Kit.Text(Kit.Ui("Amount", holder, BarWidth - 80, 50).At(45, -48), null, KitLook.SmallTextSize, KitLook.TextLight,
            KitLook.Night, plain: "");
        // Centred on the bar's right end, at x = 45 + 230 = 275, and raised by 34.
        var mark = Kit.Ui("CheckPoint", holder, 46, 46).At(45 + (BarWidth / 2), 34);
        Kit.Picture(mark, Resources.Load<Sprite>(Pictures.Island.Hub.CheckPoint)!, catchesPointer: false).PreserveAspect = true;
        hub.m_locationOneCheckPoint = mark;
        // Worked out once during Build from the player's locations, so these must be loaded before
        // the HUD is built.
        hub.m_pointersData = PointersData();
        hub.m_happinessIcon = Resources.Load<Sprite>(Pictures.Icons.CurrencyHappiness);
        var react = holder.AddComponent<Animator>();
        // The animator sits on the holder, so the pulse covers the bar, the icon and the mark
        // together. The clips find the gain's text by the child name "Amount" given above.
        react.Controller = _bar ??= BarController();
        hub.m_happinessAnimator = react;
    }

    // The map sits in the bottom row across from the feeder, clear of the guide's speech on the left.
    private static void Side(Node bottom, Dictionary<string, Button> buttons) =>
        buttons["Locations"] = Labelled(bottom, "Locations", Pictures.Icons.CityMap, Terms.IslandHub.MAP, (PlayWidth / 2) + 340, 120);

    // The event buttons, in two columns, each hidden until its event runs.
    private static void Events(Node right, Dictionary<string, Node> events)
    {
        (string Name, string Art)[] kinds =
        [
            ("SpecialOffer", Pictures.Island.Hub.Gift), ("Blitz", Pictures.Island.Hub.Blitz), ("Chick", Pictures.Island.Hub.Chick),
            ("Pyramid", Pictures.Island.Hub.Pyramid), ("Beaver", Pictures.Island.Hub.Beaver), ("Weekend", Pictures.Island.Hub.Weekend),
            ("Chest", Pictures.Island.Hub.Chest), ("MoneyBox", Pictures.Island.Hub.MoneyBox),
        ];
        // The array's order is the layout: the first four fill the column nearest the edge from
        // top to bottom, the next four the column left of it. "Weekend" has index 5, so column 1
        // and row 1, which gives x = -55 - 30 - 140 = -225 and y = 0.5 * 138 - 12 = 57. A ninth
        // entry would open a third column.
        for (var i = 0; i < kinds.Length; i++)
        {
            var column = i / 4;
            var row = i % 4;
            var x = -(EventSize / 2) - Margin - (column * (EventSize + Margin));
            // The rows leave room for a countdown under each picture; the top row stays clear of the gear above it.
            var y = ((1.5f - row) * (EventSize + 28)) - 12;
            var button = Icon(right, kinds[i].Name, kinds[i].Art, x, y, EventSize);
            events[kinds[i].Name] = button.Node;
            // The countdown is a child of the button, so it is shown and hidden with it, but it
            // also starts inactive itself: revealing the button alone does not reveal an empty
            // timer.
            var timer = Kit.Text(Kit.Ui("Timer", button.Node, EventSize + 40, 38).At(0, -(EventSize / 2) - 14), null, KitLook.SmallTextSize, KitLook.TextLight,
                KitLook.Night, plain: "");
            timer.Node.SetActive(false);
            // Added to every kind, while Build hands just four of them to the hub's fields.
            var special = button.Node.AddComponent<SpecialEventButton>();
            special.m_buttonController = button;
            special.m_timerLabel = timer;
            button.Node.SetActive(false);
        }
    }

    private static void Bottom(MetaUIManager hub, Node bottom, Dictionary<string, Button> buttons)
    {
        var play = Kit.Button(bottom, Terms.IslandHub.PLAY, KitLook.Green, PlayWidth);
        play.Node.Name = "Play";
        Anchor(play.Node, bottom.Name);
        // Offsets run up from the bottom centre. The lower edge of the button ends 50 units above
        // the screen's edge, whatever its height is.
        play.Node.RectTransform!.AnchoredPosition = new Vector2(0, (KitLook.ButtonHeight / 2) + Margin + 20);
        buttons["Play"] = play;
        hub.m_playButtonTr = play.Node;
        // The coming level's number rides on the play button's corner.
        var level = Kit.Badge(play.Node, "1", 76);
        // Kit.Badge returns the label inside the badge, so naming, moving or hiding the whole
        // badge goes through the label's parent. The quest mark below follows the same rule.
        level.Node.Parent!.Name = "Level";
        level.Node.Parent!.At((PlayWidth / 2) - 20, (KitLook.ButtonHeight / 2) - 10);
        hub.m_nextLevelText = level;
        // The lesson lays its lock screen under the shop's and the tasks' own holders, so that only the button it points
        // at stays above the lock, not its neighbours on the bottom edge.
        buttons["Shop"] = Labelled(Kit.Fill("ShopHolder", bottom), "Shop", Pictures.Island.Hub.Shop, Terms.IslandHub.SHOP, -(PlayWidth / 2) - 140, 120);
        hub.m_shopButtonTr = buttons["Shop"].Node;
        // The holders are named neither "Left" nor "Right" nor a top corner, so Anchor puts their
        // buttons at the bottom centre, the same as direct children of Bottom. Shop and Quests
        // therefore mirror each other at x = -350 and 350.
        var quests = Labelled(Kit.Fill("QuestsHolder", bottom), "Quests", Pictures.Island.Hub.Quests, Terms.IslandHub.QUESTS, (PlayWidth / 2) + 140, 120);
        buttons["Quests"] = quests;
        hub.m_questButtonTr = quests.Node;
        var mark = Kit.Badge(quests.Node, "!", 50);
        mark.Node.Parent!.At(IconSize / 2 - 10, IconSize / 2 - 10);
        mark.Node.Parent!.Name = "QuestMark";
        mark.Node.Parent!.SetActive(false);
        // The hub gets the whole badge, hidden for now, and not its "!" label.
        hub.m_questMark = mark.Node.Parent;
        // Stands at x = -210 - 340 = -550, the mirror of the map button that Side puts at 550 in
        // the same row. It starts disabled and the hub holds it to enable it.
        var feed = Labelled(bottom, "Feed", Pictures.Island.Hub.Feed, Terms.IslandHub.FEED, -(PlayWidth / 2) - 340, 120);
        feed.Interactable = false;
        buttons["Feed"] = feed;
        hub.m_feedButton = feed;
    }

    /// <summary>
    /// A mark on each location's bar where the next location opens: at the share of the bar that the next location's
    /// opening happiness takes of this location's goal.
    /// </summary>
    public static List<HappinessPointerData> PointersData()
    {
        // Goes through the player's locations and gives a pointer to each one whose next location
        // has an opening amount; the result may be empty. The type stored is that of the location
        // whose bar carries the mark, not of the one that opens.
        var locations = Glimmerdale.Game.Core.PlayerManager.Instance.LocationsData.LocationsInfoDict;
        var pointers = new List<HappinessPointerData>();
        foreach (var (type, data) in locations)
        {
            // Skips a location without a positive goal, which would make the division below
            // meaningless, one whose next location is not in the dictionary, and one whose next
            // location asks for no happiness.
            if (data.HappinessPointsGoal <= 0 || !locations.TryGetValue(data.NextLocation, out var next) || next.HappinessToOpenLoc <= 0)
            {
                continue;
            }

            // The cast keeps the fraction, which a whole-number division would cut to 0. The clamp
            // keeps the mark on the bar when the next location asks for more than this goal.
            var share = Math.Clamp(next.HappinessToOpenLoc / (float)data.HappinessPointsGoal, 0f, 1f);
            // Turns the share into an x on the bar as Happiness lays it out, 45 right of the
            // holder's centre, less 12. With a goal of 200 and an opening amount of 150 the share
            // is 0.75 and x = 45 - 230 + 345 - 12 = 148. Moving or resizing the bar there means
            // changing this line too.
            pointers.Add(new HappinessPointerData(45 - (BarWidth / 2) + (BarWidth * share) - 12, next.HappinessToOpenLoc, type));
        }

        return pointers;
    }

    /// <summary>
    /// Stretched over the whole HUD, so an anchor at a group's corner is the screen's corner too.
    /// The CanvasGroup is what lets one alpha curve fade all the group's children.
    /// </summary>
    private static Node Group(Node hud, string name)
    {
        var group = Kit.Fill(name, hud);
        group.RectTransform!.Stretch();
        group.AddComponent<CanvasGroup>();
        return group;
    }

    // An icon button placed from its group's anchor corner: groups named Top* hang from the top edge, Bottom sits on the
    // bottom edge, Left and Right on their sides, each at its centre otherwise.
    private static Button Icon(Node group, string name, string art, float x, float y, float size = IconSize)
    {
        // The group's name, not its place, decides the anchor, and x and y count from there: in a
        // right-hand group x must be negative to stay on the screen.
        var node = Kit.Ui(name, group, size, size);
        Anchor(node, group.Name);
        node.RectTransform!.AnchoredPosition = new Vector2(x, y);
        return MetaUIScene.IconButton(node, Resources.Load<Sprite>(art)!);
    }

    private static Button Labelled(Node group, string name, string art, string term, float x, float y)
    {
        // The label hangs from the button's node at y = -60 - 10 = -70, just under the picture, so
        // it moves and hides with the button.
        var button = Icon(group, name, art, x, y);
        Kit.Text(Kit.Ui("Label", button.Node, 220, 50).At(0, -(IconSize / 2) - 10), term, 32, KitLook.TextLight, KitLook.Berry.Outline);
        return button;
    }

    // On screens narrower than 16:9 the lives counter shrinks towards its left end, clear of the coins.
    private static void FitNarrow(Node counter, Vector2 size)
    {
        // Two components share the work: GroupScaler changes the size and MultiResScale the
        // position. Scaling alone would shrink the counter about its centre and pull its left end
        // away from the margin. ApplyMatch is called on each once its range is set, so the first
        // layout already fits.
        var scaler = counter.AddComponent<GroupScaler>();
        (scaler.minRatio, scaler.maxRatio) = (NarrowAspect, WideAspect);
        (scaler.minAnchor, scaler.maxAnchor) = (new Vector3(NarrowCounterScale, NarrowCounterScale, 1), Vector3.One);
        scaler.ApplyMatch();
        var place = counter.AddComponent<MultiResScale>();
        (place.minRatio, place.maxRatio, place.useAnchoredPosition) = (NarrowAspect, WideAspect, true);
        var wide = counter.RectTransform!.AnchoredPosition;
        place.maxAnchorStart = wide;
        // Keeps the left edge at the margin for the reduced size. With a width of 400 the centre
        // moves from 230 to 30 + 160 = 190, and half of the scaled width, 160, brings the edge
        // back to 30. The height stays that of the wide layout.
        place.minAnchorStart = new Vector2(Margin + (size.X * NarrowCounterScale / 2), wide.Y);
        place.ApplyMatch();
    }

    /// <summary>
    /// Sets both anchors to one point, so the node keeps its own size and AnchoredPosition counts
    /// from that point. Callers do this before they set the position. Any other name, such as
    /// "Bottom" or "ShopHolder", falls to the bottom centre.
    /// </summary>
    private static void Anchor(Node node, string group)
    {
        var rect = node.RectTransform!;
        var anchor = group switch
        {
            "TopLeft" => new Vector2(0, 1),
            "TopRight" => new Vector2(1, 1),
            "Left" => new Vector2(0, 0.5f),
            "Right" => new Vector2(1, 0.5f),
            _ => new Vector2(0.5f, 0),
        };
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
    }

    private static AnimatorController HudController()
    {
        // Three states driven by one bool: true leads to Open and false to Closed from any state,
        // while Hidden is the default state.
        var controller = new AnimatorController("IslandHud");
        controller.AddParameter(MetaUIManager.HUD_OPEN_PARAMETER, ParameterKind.Bool);
        var open = new AnimationClip("Open", FadeSeconds);
        var closed = new AnimationClip("Closed", FadeSeconds);
        foreach (var group in Groups)
        {
            // Opening holds the group active from the first moment, since it may have been
            // switched off by Closed or Hidden, then fades it in while it settles from 1.04 to its
            // full size.
            open.AddCurve(group, ClipProperty.Active, Curve.Smooth((0f, 1f), (FadeSeconds, 1f)));
            open.AddCurve(group, ClipProperty.Alpha, Curve.Smooth((0f, 0f), (FadeSeconds, 1f)));
            open.AddCurve(group, ClipProperty.Scale, Curve.Smooth((0f, 1.04f), (FadeSeconds, 1f)));
            closed.AddCurve(group, ClipProperty.Alpha, Curve.Smooth((0f, 1f), (FadeSeconds, 0f)));
            // The group must stay active while it fades, so the switch to 0 is pressed into the
            // last hundredth: active until 0.297 s and off at 0.3 s. Without the middle key the
            // value would already fall during the fade. Once inactive, the group's buttons take no
            // clicks.
            closed.AddCurve(group, ClipProperty.Active, Curve.Smooth((0f, 1f), (FadeSeconds * 0.99f, 1f), (FadeSeconds, 0f)));
        }

        // Keeps all groups inactive for as long as the state lasts, which is why it loops.
        var hidden = new AnimationClip("Hidden", 1f, loop: true);
        foreach (var group in Groups)
        {
            hidden.AddCurve(group, ClipProperty.Active, Curve.Smooth((0f, 0f), (1f, 0f)));
        }

        controller.AddState("Hidden", hidden);
        controller.AddState("Open", open);
        controller.AddState("Closed", closed);
        controller.AnyStateTo("Open").When(MetaUIManager.HUD_OPEN_PARAMETER, ConditionMode.If);
        controller.AnyStateTo("Closed").When(MetaUIManager.HUD_OPEN_PARAMETER, ConditionMode.IfNot);
        controller.DefaultState = "Hidden";
        return controller;
    }

    private static AnimatorController BarController()
    {
        // Two states: Rest, the default, and a reaction started by the trigger from any state. The
        // trigger, the clip and the state share one constant, so they cannot drift apart.
        var controller = new AnimatorController("HappinessBar");
        controller.AddParameter(MetaUIManager.HAPPINESS_REACT_TRIGGER, ParameterKind.Trigger);
        // The "+N" of the last gain shows while the bar pulses and a while after, then goes; at rest it is hidden.
        var rest = new AnimationClip("Rest", 1f, loop: true);
        rest.AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 1f), (1f, 1f)));
        // "Amount" is the text node made in Happiness; renaming it there would leave this curve
        // and the one in the reaction without a target.
        rest.AddCurve("Amount", ClipProperty.Active, Curve.Smooth((0f, 0f), (1f, 0f)));
        var react = new AnimationClip(MetaUIManager.HAPPINESS_REACT_TRIGGER, GainShownSeconds);
        // The scale rises to 1.12 at 0.16 s, is back to 1 at 0.4 s and holds there until 1.6 s.
        // The flat end makes the clip last as long as the gain is to be read.
        react.AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 1f), (ReactSeconds * 0.4f, 1.12f), (ReactSeconds, 1f), (GainShownSeconds, 1f)));
        react.AddCurve("Amount", ClipProperty.Active, Curve.Smooth((0f, 1f), (GainShownSeconds, 1f)));
        controller.AddState("Rest", rest);
        // No parameter ends the reaction: it plays to its end and goes back to Rest, which hides
        // the amount again.
        controller.AddState(MetaUIManager.HAPPINESS_REACT_TRIGGER, react).To("Rest").AfterExitTime();
        controller.AnyStateTo(MetaUIManager.HAPPINESS_REACT_TRIGGER).When(MetaUIManager.HAPPINESS_REACT_TRIGGER);
        controller.DefaultState = "Rest";
        return controller;
    }
}
