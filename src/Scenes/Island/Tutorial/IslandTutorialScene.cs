using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.UI;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Match3.UI;
using Ornica.Meta.ScriptableObjects.Locations;
using Ornica.Meta.UI;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Scenes.Island.Tutorial;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The island lesson in its scene: its canvas over the HUD with the lock screen, the panel's and the arrow's templates,
/// the tap catcher of the walkthroughs, the walkthroughs' lines, the booster openings, and the hub's way into it.
/// </summary>
public static class IslandTutorialScene
{
    public const string CanvasName = "IslandLesson";
    public const string ArrowPath = "Island/Tutorial/Arrow";
    public const string PanelPath = "Island/Tutorial/Panel";
    public const string HighlightPath = "Island/Tutorial/Highlight";

    // Over the HUD and the story layer: the panel, the arrow's first place and the walkthroughs' tap catcher.
    private const int SortingOrder = 540;
    private const float PanelWidth = 900;
    private const float PanelHeight = 190;
    private const float PanelHangingGap = 36;
    private const float ArrowSize = 110;

    /// <summary>The lock screen covers any screen shape wherever it is carried.</summary>
    private const float LockSize = 8000;

    private static readonly ClickableTutorialData[] ShopWalkthrough =
    [
        new() { DialogTerm = Terms.TUTORIALMeta.TUTORIAL_20, ButtonType = ButtonsTrsType.None },
        new() { DialogTerm = Terms.TUTORIALMeta.TUTORIAL_21, ButtonType = ButtonsTrsType.HappinessProgress, IsStandartArrowPos = false },
        new() { DialogTerm = Terms.TUTORIALMeta.TUTORIAL_22, ButtonType = ButtonsTrsType.Play },
    ];

    private static readonly ClickableTutorialData[] ProfileWalkthrough =
    [
        new() { DialogTerm = Terms.TUTORIALMeta.TUTORIAL_25, ButtonType = ButtonsTrsType.Profile },
        new() { DialogTerm = Terms.TUTORIALMeta.TUTORIAL_26, ButtonType = ButtonsTrsType.ProfilePicture },
        new() { DialogTerm = Terms.TUTORIALMeta.TUTORIAL_27, ButtonType = ButtonsTrsType.ProfileCards },
    ];

    private static readonly (int Level, BoostersType Booster, MetaTutorialState Block, string Term, string Icon)[] BoosterOpenings =
    [
        (6, BoostersType.TwoRockets, MetaTutorialState.EnableRockets, Terms.TUTORIALMeta.TUTORIAL_9, Pictures.Icons.PowerupTwoRockets),
        (9, BoostersType.TwoDynamites, MetaTutorialState.EnableBombs, Terms.TUTORIALMeta.TUTORIAL_10, Pictures.Icons.PowerupTwoDynamites),
        (12, BoostersType.Joker, MetaTutorialState.EnableBall, Terms.TUTORIALMeta.TUTORIAL_11, Pictures.Icons.PowerupJoker),
    ];

    public static void Register()
    {
        IslandTutorialTable.Register();
        Resources.RegisterTemplate(ArrowPath, Arrow);
        Resources.RegisterTemplate(PanelPath, Panel);
        Resources.RegisterTemplate(HighlightPath, Highlight);
    }

    /// <summary>Builds the lesson beside the hub and hands the hub its way in.</summary>
    public static MetaTutorialManager Build(MetaUIManager hub)
    {
        var canvas = Node.CreateUI(CanvasName);
        canvas.Layer = Layers.UI;
        canvas.AddComponent<Canvas>().SortingOrder = SortingOrder;
        canvas.AddComponent<CanvasRaycaster>();
        var dialogs = Kit.Fill("Dialogs", canvas);
        // The lock lives in the hub's own canvas, after its HUD and before its windows: a window the lesson opens stays
        // above it, and the story layer's dialogs above that.
        var lockScreen = LockScreen(hub.Node);

        var node = new Node(nameof(MetaTutorialManager));
        node.SetActive(false);
        var lesson = node.AddComponent<MetaTutorialManager>();
        var walkthroughs = node.AddComponent<MetaClickableTutorialController>();
        walkthroughs.m_blocksDataList = [.. ShopWalkthrough];
        walkthroughs.m_profileBlocksDataList = [.. ProfileWalkthrough];
        walkthroughs.m_lockerTrigger = TapCatcher(canvas);
        lesson.m_clickableTutorial = walkthroughs;
        lesson.m_metaUIManager = hub;
        lesson.m_firstQuest = IslandWorldAssets.Quests.QuestsOf(LocationType.ParrotsTree).FirstOrDefault();
        lesson.m_firstBird = IslandWorldAssets.Shop.ShopInfoDict.TryGetValue(LocationType.ParrotsTree, out var shop)
            && shop.ShopTabInfoDict.TryGetValue(ShopTabType.Birds, out var birds) ? birds.ShopItemsList.OfType<BirdShopItem>().FirstOrDefault() : null;
        lesson.m_startDialog = IslandDialogTables.Stories.Start;
        lesson.m_questsMenuTr = hub.m_questButtonTr;
        lesson.m_happinessSliderTr = hub.m_happinessSlider?.Node;
        lesson.m_dialogParent = dialogs;
        lesson.m_globalLockScreenParent = hub.Node;
        lesson.m_lockScreen = lockScreen;
        lesson.m_arrowPrefab = Resources.Load<Node>(ArrowPath);
        lesson.m_dialogPrefab = Resources.Load<Node>(PanelPath);
        lesson.m_highlightParticlePrefab = Resources.Load<Node>(HighlightPath);
        lesson.m_boostersTutorialManager = Boosters(node, canvas);
        node.SetActive(true);

        lesson.OpenNameWindow = hub.OnChangeNameClicked;
        LeadThroughTheShop(lesson, hub);
        hub.TutorialInit = lesson.InitTutorial;
        hub.BoostersCheck = queue => lesson.m_boostersTutorialManager?.StartChecking(queue);
        return lesson;
    }

    // The lesson leads the first quest and the first bird through the hub's shop once the HUD's shop and quests
    // buttons open it; before that, a button pointed at would answer nothing and the lock would hold the player.
    private static void LeadThroughTheShop(MetaTutorialManager lesson, MetaUIManager hub)
    {
        static bool Opens(Node? button) => button?.GetComponent<Button>() is { OnClick.ListenerCount: > 0 };
        if (!Opens(hub.m_shopButtonTr) || !Opens(hub.m_questButtonTr))
        {
            return;
        }

        lesson.OpenShop = hub.ShowInGameShopMenu;
        lesson.FirstShopItem = () =>
        {
            if (hub.InGameShop is not { } shop)
            {
                return (null, null);
            }

            var item = shop.GetFirstShopItemTr(out var lockParent);
            return (item, lockParent);
        };
        lesson.ShowFirstQuestInShop = hub.GetQuestAcceptButtonTr;
    }

    // A clear sheet that takes every press but those on what is drawn above it.
    private static Node LockScreen(Node parent)
    {
        var node = Kit.Ui("LockScreen", parent, LockSize, LockSize);
        node.AddComponent<Image>().Color = Color.Clear;
        node.SiblingIndex = MetaTutorialManager.LockScreenStartIndex;
        node.SetActive(false);
        return node;
    }

    private static Button TapCatcher(Node canvas)
    {
        var node = Kit.Fill("TapCatcher", canvas);
        node.AddComponent<Image>().Color = Color.Clear;
        var button = node.AddComponent<Button>();
        // A clear sheet stays clear: a button's tint would paint it white over the island.
        button.LookOnly = true;
        node.SetActive(false);
        return button;
    }

    private static MetaBoostersTutorialManager Boosters(Node node, Node canvas)
    {
        var boosters = node.AddComponent<MetaBoostersTutorialManager>();
        boosters.m_boostersDataList = [.. BoosterOpenings.Select(opening => new BoosterTurorialData(opening.Term, Resources.Load<Sprite>(opening.Icon))
        {
            LevelOpened = opening.Level,
            BoosterType = opening.Booster,
            TutorialState = opening.Block,
        })];
        boosters.m_boosterOpenParent = canvas;
        boosters.m_boosterOpenPrefab = parent => Scenes.UI.Windows.Build<BoosterOpenUIController>(PopupsScoup.BoosterOpenWindow, parent!);
        return boosters;
    }

    private static Node Arrow()
    {
        var node = Node.CreateUI("TutorialArrow");
        node.RectTransform!.SizeDelta = new Vector2(ArrowSize, ArrowSize * 160 / 120);
        Kit.Picture(node, Resources.Load<Sprite>(Pictures.Island.Tutorial.Arrow)!, catchesPointer: false);
        node.AddComponent<TutorialArrowHelper>().m_ease = Ease.InOutSine;
        node.Transform.LocalScale = Vector3.Zero;
        return node;
    }

    // The panel slides in from the left edge: a cream bubble with the line, the guide's tail towards him.
    private static Node Panel()
    {
        var holder = Node.CreateUI("TutorialPanelHolder");
        holder.RectTransform!.Stretch();
        var panel = Kit.Ui("TutorialPanel", holder, PanelWidth, PanelHeight).At(MetaTutorialUIController.OFF_SCREEN_X, 0);
        var rect = panel.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.Pivot = new Vector2(0, 0.5f);
        Kit.BubblePicture(panel, BubbleTail.LowerLeft);
        var line = Kit.Text(Kit.Ui("Line", panel, PanelWidth - 90, PanelHeight - 50), null, KitLook.BodySize, KitLook.TextOnCream, wrap: true);
        var controller = panel.AddComponent<MetaTutorialUIController>();
        controller.m_text = line.Node.GetComponent<LocalizedLabel>() ?? line.Node.AddComponent<LocalizedLabel>();
        controller.m_rectTransform = rect;
        controller.m_ease = Ease.OutBack;
        // Hanging under a window's cards, the panel leaves a little air below their prices.
        controller.m_hangingGap = PanelHangingGap;
        return holder;
    }

    private static Node Highlight()
    {
        var node = Node.CreateUI("TutorialHighlight");
        var glow = node.AddComponent<ParticleSystem>();
        glow.Sprite = Resources.Load<Sprite>(Pictures.Icons.LivesHeart);
        glow.Rate = 8;
        glow.Loop = true;
        glow.Lifetime = new Vector2(0.6f, 1f);
        glow.Speed = new Vector2(0.5f, 1f);
        glow.Spread = 180;
        glow.ShapeRadius = 0.4f;
        glow.StartSize = 0.2f;
        glow.EndSize = 0.05f;
        return node;
    }
}
