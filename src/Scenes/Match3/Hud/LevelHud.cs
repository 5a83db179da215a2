using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Match3;
using Ornica.Match3.UI;
using SkiaSharp;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>The level screen's HUD: the level and goals column on the left, the power-up column on the right, the panels and the fader.</summary>
public static class LevelHud
{
    public const float ColumnWidth = 380;
    public const float ColumnHeight = 760;
    public const float ColumnMargin = 70;
    public const float PowerUpSize = 150;
    private const float PowerUpTipWidth = 300;
    private const float PowerUpTipGap = 170;
    public const float PowerUpMargin = 40;

    /// <summary>On a narrow screen the columns stand this close to the screen's edges (the ribbon's tails included), to leave the board room.</summary>
    public const float NarrowEdgeMargin = 16;

    /// <summary>
    /// The goals column's width on a narrow screen (4:3): its parts restack to fit it at their own sizes, so no text
    /// is drawn smaller than on a wide screen, and the board gets the width a shrunk column would have left it.
    /// </summary>
    public const float NarrowColumnWidth = 250;
    public const float MovesBall = 200;
    public const float SlotSize = 110;
    public const float TopButton = 96;
    public const int HudSortingOrder = 1000;
    public const int BackgroundSortingOrder = -1000;
    public const int BehindBoardSortingOrder = GameplayScene.BackdropOrder + 10;
    public const string Background = Pictures.Backgrounds.LevelLake;

    /// <summary>The power-ups from the top of the column down.</summary>
    public static readonly LevelProgressDirector.PowerUp[] ColumnOrder =
    [
        LevelProgressDirector.PowerUp.Boomerang,
        LevelProgressDirector.PowerUp.HoopNet,
        LevelProgressDirector.PowerUp.Pointer,
        LevelProgressDirector.PowerUp.Spear,
        LevelProgressDirector.PowerUp.Umbrella,
    ];

    private static readonly string[] PowerUpIcons =
        [Pictures.Icons.PowerupMarker, Pictures.Icons.PowerupGlove, Pictures.Icons.LevelSpear, Pictures.Icons.LevelHoopNet, Pictures.Icons.LevelUmbrella];

    /// <summary>Builds the HUD for the scene's director and hands it the references it works with.</summary>
    public static LevelUIController Build(LevelProgressDirector director)
    {
        BuildBackground();
        var canvasNode = Node.CreateUI("MainUILayer");
        canvasNode.Layer = Layers.UI;
        canvasNode.AddComponent<Canvas>().SortingOrder = HudSortingOrder;
        canvasNode.AddComponent<CanvasRaycaster>();

        RegisterPraise();
        var shape = HudShape.For(Screen.Aspect);
        var hud = canvasNode.AddComponent<LevelUIController>();
        hud.SpriteOf = SpriteAt;
        hud.BehindBoard = BuildBehindBoard();
        hud.LevelsData = Match3Catalogue.Data;
        hud.BoomerangFX = Template("BoomerangFX", PowerUpIcons[(int)LevelProgressDirector.PowerUp.Boomerang], PowerUpSize * 0.8f);
        hud.BoomerangFX.AddComponent<BoomerangUIController>();
        hud.MissingBoomerangs = MissingBoomerangWindow.Build();
        var look = canvasNode.AddComponent<DifficultyLevelViewController>();
        look.LevelOf = () => director.PlayerStats?.LevelToPlay;
        BuildGoalsColumn(canvasNode, hud, look, shape);
        BuildPowerUpColumn(canvasNode, hud, look, shape);
        BuildBanners(canvasNode, hud);
        BuildTaskPanel(canvasNode, hud);
        BuildJokerMeter(canvasNode, look, shape);
        hud.Fader = BuildFader(canvasNode, hud);
        hud.Blocker = BuildBlocker(canvasNode);
        hud.MainUILayer = canvasNode;
        hud.TaskCanvas = canvasNode;
        hud.m_movesTr = hud.TurnsText?.Transform;
        hud.PointerPosition = hud.m_pointerController?.Transform;
        hud.BezierPrefab = VictoryOverlay.FlyingIcon("BezierPiece", size: null, order: HudSortingOrder + 2).Node;
        hud.CoinsCounter = LevelCoins.Build(canvasNode, shape.PowerUpMargin);

        // Over the fader, which stays up without a dim while the board is locked: the victory's skip and the exit
        // must take their taps then. The panels come after, over them.
        BuildTopButtons(canvasNode, hud, shape);
        BuildBuyWindow(hud);
        hud.WinPrefab = LevelPanels.Win(canvasNode);
        hud.LosePrefab = LevelPanels.Lose(canvasNode);
        hud.LosePrefab.Init(hud);
        hud.UserWantsExitPanel = LevelPanels.Exit(canvasNode);
        hud.LevelStartPanel = LevelPanels.Start(canvasNode);
        hud.Offer = LevelOffer.Build(canvasNode);
        LevelTutorial.Build(shape);
        hud.Character = LevelHeroine.Build();
        director.m_levelUIController = hud;
        if (hud.SkipButton != null)
        {
            hud.SkipButton.OnClick.AddListener(director.SkipWin);
            director._skipParent = hud.SkipButton.Node;
        }

        BindDirectorPieces(director);
        hud.CameraController = director.m_mapCreator?.MainCameraController;
        var frame = canvasNode.AddComponent<BoardFrame>();
        frame.BoardCamera = hud.CameraController;
        frame.LeftColumn = canvasNode.Find("GoalsColumn")?.RectTransform;
        if (hud.Character != null)
        {
            hud.Character.HudInsets = () => frame.ColumnInsets;
        }

        // The level ribbon's tails reach out past the column's sides, at the column's top.
        frame.LeftOverhang = KitLook.RibbonReach;
        frame.LeftOverhangDepth = (Canvas.ReferenceHeight / 2) - shape.ColumnY - (ColumnHeight / 2) + 10 + (KitLook.RibbonHeight / 2);
        frame.Gap = shape.Gap;
        frame.RightColumn = hud.BoosterParent?.RectTransform;
        foreach (var column in new[] { frame.LeftColumn, frame.RightColumn }.OfType<RectTransform>())
        {
            frame.RestX[column] = column.AnchoredPosition.X;
        }

        frame.TopButtons = [.. new[] { hud.ExitButton?.Node, hud.SettingsButton?.Node }.OfType<Node>().Select(n => n.RectTransform!)];
        if (hud.taskObject != null)
        {
            frame.OverBoard.Add(hud.taskObject);
        }

        return hud;
    }

    // The pieces the director places itself: start boosters, the moves-left rockets, the joker's magic ball, the field
    // generator, and the two goal mechanics it counts. They are the very entities the levels use.
    private static void BindDirectorPieces(LevelProgressDirector director)
    {
        if (director.hoopNetAnimator is { } net && director.m_levelUIController is { } hud)
        {
            net.m_targetHoopNetHide = hud.HoopNetPanel;
            hud.HoopNetCanvas = net.Node;
            hud.HoopNetPanelAnimator = net.m_hoopNetShowAnimator;
        }

        var data = Match3Catalogue.Data;
        director.MagicBallBonus ??= data.FindEntity("MagicBall");
        director.RocketsBonus ??= data.FindEntity("RocketHorizontal");
        director.RocketBonusVert ??= data.FindEntity("RocketVertical");
        director.BombsBonus ??= data.FindEntity("BombHorizontal");
        director.BombsBonusVert ??= data.FindEntity("BombVertical");
        director.FruitBoxMechanic ??= data.FindEntity("FruitBox");
        director.DeliveryMechanic ??= data.FindEntity("Delivery");
        director.FieldGenerator ??= data.FindEntity("FieldGenerator");
        var ended = director.MovesEndedController ??= EndedMovesController.Current;
        if (ended.EntityOrder.Count == 0)
        {
            // Moves left turn into rockets first, then bombs; they go off rockets first, the winning bombs last.
            ended.EntityOrder = [.. new[] { "RocketHorizontal", "RocketVertical", "BombHorizontal", "BombVertical" }.Select(data.FindEntity).OfType<Entity>()];
            ended.EntityDeactivateOrder =
            [
                new AbstractEntityType(data.FindEntity("RocketHorizontal"), data.FindEntity("RocketVertical")),
                new AbstractEntityType(data.FindEntity("BombHorizontal"), data.FindEntity("BombVertical")),
                new AbstractEntityType(data.FindEntity("Bird")),
                new AbstractEntityType(data.FindEntity("BombWin")),
                new AbstractEntityType(data.FindEntity("BombWinBig")),
                new AbstractEntityType(data.FindEntity("BombWinMega")),
            ];
        }
    }

    public static Sprite? SpriteAt(string? path) => string.IsNullOrEmpty(path) ? null : Resources.Load<Sprite>(path);

    // The landscape behind the board, on its own canvas drawn before everything else.
    private static void BuildBackground()
    {
        var canvasNode = Node.CreateUI("BackgroundCanvas");
        canvasNode.Layer = Layers.UI;
        canvasNode.AddComponent<Canvas>().SortingOrder = BackgroundSortingOrder;
        if (SpriteAt(Background) is { } sprite)
        {
            var picture = Kit.Picture(Kit.Fill("Background", canvasNode), sprite, catchesPointer: false);
            picture.PreserveAspect = false;
        }
    }

    // An armed power-up dims everything but the board: its dim lies on this canvas, over the landscape and the view
    // area's edges, under the board, and a tap on it beside the board cancels the power-up.
    private static Node BuildBehindBoard()
    {
        var canvasNode = Node.CreateUI("BehindBoardCanvas");
        canvasNode.Layer = Layers.UI;
        canvasNode.AddComponent<Canvas>().SortingOrder = BehindBoardSortingOrder;
        canvasNode.AddComponent<CanvasRaycaster>();
        return canvasNode;
    }

    private static void BuildGoalsColumn(Node canvas, LevelUIController hud, DifficultyLevelViewController look, HudShape shape)
    {
        var width = shape.ColumnWidth;
        var column = Kit.Ui("GoalsColumn", canvas, width, ColumnHeight);
        Anchor(column, new Vector2(0, 0.5f), new Vector2(shape.ColumnX, shape.ColumnY));
        look.backgroundsList.Add(Kit.Picture(column, ColumnPanel(width), catchesPointer: false));

        var ribbon = Kit.Ui("LevelRibbon", column, width, KitLook.RibbonHeight).At(0, (ColumnHeight / 2) - 10);
        Kit.Picture(ribbon, KitSprites.Ribbon, catchesPointer: false);
        hud.DifficultySwitcher = ribbon.AddComponent<NormalHardSwitcher>();
        hud.DifficultySwitcher.normalObjects = [ribbon.Find("Level")];
        hud.LevelText = Kit.Text(Kit.Ui("Level", ribbon, width - 40, KitLook.RibbonHeight - 20).At(0, 6), null,
            KitLook.TitleSize, KitLook.TextLight, KitLook.Berry.Outline, plain: " ");

        // The caption sits right of its icon: on a wide column centred over the ball, on a narrow one in the room the
        // icon leaves.
        var iconX = -Math.Min(120, (width / 2) - 36);
        var captionLeft = shape.IsNarrow ? iconX + 30 : -(width / 2) + 30;
        var captionRight = (width / 2) - (shape.IsNarrow ? 12 : 30);
        hud.TurnsCaption = Kit.Text(Kit.Ui("MovesCaption", column, captionRight - captionLeft, 56).At((captionLeft + captionRight) / 2, 250), LevelUIController.MovesCaptionTerm,
            KitLook.HeadingSize, KitLook.Heading);
        look.match3PanelCounterText = hud.TurnsCaption;
        var ballSize = shape.MovesBall;
        var ball = Kit.Ui("MovesBall", column, ballSize, ballSize).At(0, 120);
        Kit.Picture(ball, KitSprites.Ball(KitLook.Teal), catchesPointer: false);
        hud.TurnsText = Kit.Text(Kit.Ui("Moves", ball, ballSize * 0.8f, ballSize * 0.55f).At(0, 4), null, 84,
            KitLook.TextLight, KitLook.Teal.Outline, plain: " ");
        hud._iconMoves = Icon(column, Pictures.Icons.HudMoves, 52).At(iconX, 250);
        hud._iconTime = Icon(column, Pictures.Icons.HudTime, 52).At(iconX, 250);
        hud._iconTime.SetActive(false);

        var goals = Kit.Ui("Goals", column, width - shape.GoalsInset, GoalsHeight).At(0, GoalsY);
        look.smallBackgroundsList.Add(Kit.Picture(goals, KitSprites.Inset, catchesPointer: false));
        look.match3PanelLevelText = Kit.Text(Kit.Ui("GoalsCaption", goals, width - shape.GoalsInset - 40, 46).At(0, 115), Terms.Level.GOALS, KitLook.BodySize, KitLook.Heading);
        var slotWidth = width - shape.GoalsInset - 40;
        hud.TaskSlotOne = Slot<TaskSlotInteractive>(goals, "TaskSlotOne", 25, slotWidth);
        hud.TaskSlotTwo = Slot<TaskSlotInteractive>(goals, "TaskSlotTwo", -90, slotWidth);
        var divider = Kit.Ui("Divider", goals, width - shape.GoalsInset - 60, 4).At(0, -32);
        divider.AddComponent<Image>().Color = KitLook.InsetShadow;
        hud.TaskbarLineSeparator = divider;
        BuildScoreBar(column, shape);
    }

    /// <summary>The width of the goals' inset on the column of a screen shape.</summary>
    public static float GoalsWidth(HudShape shape) => shape.ColumnWidth - shape.GoalsInset;

    private const float GoalsHeight = 290;
    private const float GoalsY = -125;
    private const float ScoreBarY = -335;

    private static void BuildScoreBar(Node column, HudShape shape)
    {
        var width = shape.ColumnWidth - shape.ScoreBarInset;
        var node = Kit.Ui("ScoreBar", column, width, KitLook.TrackHeight).At(0, ScoreBarY);
        var bar = node.AddComponent<ScoreUIController>();
        bar._normal = new Material("ScoreBarNormal");
        bar._disabled = new Material("ScoreBarDisabled") { Grey = true };
        bar._flaskBG = Kit.Picture(node, ScoreTrack(width, 0), catchesPointer: false);
        bar._flaskBar = Kit.Picture(Kit.Fill("Fill", node), ScoreTrack(width, 1), catchesPointer: false);
        bar._flaskBar.Fill = ImageFill.Horizontal;
        bar._flaskBar.FillAmount = 0;
        bar._slider = node.AddComponent<Glimmerdale.Engine.UI.Slider>();
        var on = new Node?[3];
        var off = new Node?[3];
        for (var i = 0; i < ScoreUIController.CrownMarks.Length; i++)
        {
            var x = (ScoreUIController.CrownMarks[i] - 0.5f) * width;
            off[i] = Icon(node, Pictures.Icons.CrownUnlit, 58).At(x, 18);
            on[i] = Icon(node, Pictures.Icons.CrownLit, 58).At(x, 18);
            on[i]!.SetActive(false);
        }

        (bar._firstCrownOn, bar._secondCrownOn, bar._thirdCrownOn) = (on[0], on[1], on[2]);
        (bar._firstCrownOff, bar._secondCrownOff, bar._thirdCrownOff) = (off[0], off[1], off[2]);
        BuildPlusTexts(column, shape.ColumnWidth);
    }

    // The points of each match pop up from the bar and are cut off at the goals' lower edge, so a quick run of
    // matches never piles its numbers over the goals.
    private static void BuildPlusTexts(Node column, float columnWidth)
    {
        const float bottom = ScoreBarY - (KitLook.TrackHeight / 2) - 6;
        const float top = GoalsY - (GoalsHeight / 2) - 2;
        var band = Kit.Ui(nameof(FloatingText), column, columnWidth - 40, top - bottom).At(0, (top + bottom) / 2);
        band.AddComponent<Mask>().ShowGraphic = false;
        band.AddComponent<FloatingText>().fontSize = PlusTextSize;
    }

    public const int PlusTextSize = 38;

    // A goal's line: its piece on the left, its count on the right, spread over the line's width.
    private static T Slot<T>(Node parent, string name, float y, float width = ColumnWidth - 110)
        where T : TaskSlot, new()
    {
        var node = Kit.Ui(name, parent, width, SlotSize).At(0, y);
        var slot = node.AddComponent<T>();
        var icon = Math.Min(SlotSize, width * 0.45f);
        var iconX = -(width / 2) + (icon / 2) + 10;
        var countWidth = Math.Min(130, (width / 2) - 10);
        var countX = (width / 2) - (countWidth / 2) - Math.Max(0, (width - 270) / 2);
        var iconNode = Kit.Ui("Icon", node, icon, icon).At(iconX, 0);
        slot.ObjectiveImage = iconNode.AddComponent<Image>();
        slot.ObjectiveImage.PreserveAspect = true;
        slot.ObjectiveImage.RaycastTarget = false;
        slot.currentObjectiveText = Kit.Text(Kit.Ui("Count", node, countWidth, SlotSize * 0.7f).At(countX, 0), null, 64, KitLook.TextOnCream, plain: " ");
        slot.textField = slot.currentObjectiveText.Node;
        if (slot is TaskSlotInteractive interactive)
        {
            // The done mark sweeps in round its centre as the goal is met.
            var mark = Icon(node, Pictures.Icons.Check, 84).At(countX, 0);
            if (mark.GetComponent<Image>() is { } check)
            {
                check.Fill = ImageFill.Radial;
            }

            mark.SetActive(false);
            interactive.ObjectiveCompleteMark = mark;
        }

        return slot;
    }

    private static void BuildPowerUpColumn(Node canvas, LevelUIController hud, DifficultyLevelViewController look, HudShape shape)
    {
        // A narrow screen draws the column smaller, which gives the board its width; the counts and the tip are drawn
        // larger within it by as much, so they read as on a wide screen.
        var scale = shape.PowerUpScale;
        var column = Kit.Ui("PowerUps", canvas, PowerUpColumnWidth, PowerUpColumnHeight);
        Anchor(column, new Vector2(1, 0.5f), new Vector2(-shape.PowerUpMargin - (PowerUpSize * scale / 2), -20));
        column.Transform.LocalScale = new Vector3(scale, scale, 1);
        hud.BoosterParent = column;
        var panel = column.AddComponent<RightBoostersPanel>();
        hud.BoostersPanel = panel;
        for (var i = 0; i < ColumnOrder.Length; i++)
        {
            var powerUp = ColumnOrder[i];
            var node = Kit.Ui("PowerUp" + (int)powerUp, column, PowerUpSize, PowerUpSize).At(0, ButtonY(i));
            var button = PowerUpButton(node, powerUp, scale);
            SetPowerUpButton(hud, button);
            panel.m_powerups.Add(button);
            look.powerUpButtonsList.Add(node.GetComponent<Image>()!);
        }

        // Built after the buttons, so the balloon is drawn over them; it stands left of the button it speaks of, pointing at it.
        panel.m_tipsPopup = Kit.UnlockTips(column, new Vector2(-(PowerUpSize / 2) - (PowerUpTipGap / scale), 0), PowerUpTipWidth, pointsRight: true);
        if (panel.m_tipsPopup.m_tipsController is { } tip)
        {
            tip.Transform.LocalScale = new Vector3(1 / scale, 1 / scale, 1);
        }
    }

    // Each button goes to its own field; its armed ring is the glow the HUD lights.
    private static void SetPowerUpButton(LevelUIController hud, BuyGamePlayBoosters button)
    {
        var ring = button.m_armed;
        switch (button.PowerUp)
        {
            case LevelProgressDirector.PowerUp.Boomerang: (hud.m_boomerangController, hud.BoomerangParticlesOnButton) = (button, ring); break;
            case LevelProgressDirector.PowerUp.Pointer: (hud.m_pointerController, hud.PointerParticlesOnButton) = (button, ring); break;
            case LevelProgressDirector.PowerUp.Spear: (hud.m_spearController, hud.SpearParticlesOnButton) = (button, ring); break;
            case LevelProgressDirector.PowerUp.HoopNet: (hud.m_hoopNetController, hud.HoopNetParticlesOnButton) = (button, ring); break;
            default: (hud._umbrellaController, hud.UmbrellasParticlesOnButton) = (button, ring); break;
        }
    }

    private const float PowerUpGap = 18;
    private const float BadgeSize = (2 * KitLook.BadgeRadius) + 4;
    private const float PlusSize = 56;

    /// <summary>Where a power-up button's count (or its plus) sits, from the button's centre.</summary>
    public static readonly Vector2 BadgeOffset = new(PowerUpSize * 0.36f, -PowerUpSize * 0.34f);
    public const float PowerUpColumnWidth = PowerUpSize + 20;
    private static readonly float PowerUpColumnHeight = PowerUpIcons.Length * (PowerUpSize + PowerUpGap);

    /// <summary>The armed ring, grown by the armed scale, stays inside the column.</summary>
    public const float ArmedRing = (PowerUpColumnWidth / BuyGamePlayBoosters.ArmedScale) - 2;

    private static float ButtonY(int index) => (PowerUpColumnHeight / 2) - (PowerUpSize / 2) - (index * (PowerUpSize + PowerUpGap));

    private static BuyGamePlayBoosters PowerUpButton(Node node, LevelProgressDirector.PowerUp powerUp, float scale)
    {
        var armed = Kit.Ui("Armed", node, ArmedRing, ArmedRing);
        Kit.Picture(armed, KitSprites.Ball(KitLook.Green), catchesPointer: false);
        Kit.Picture(node, KitSprites.Ball(KitLook.Gold));
        Icon(node, PowerUpIcons[(int)powerUp], PowerUpSize * 0.6f);
        var clicks = node.AddComponent<Ornica.Meta.Utility.ButtonOnClickController>();
        var button = node.AddComponent<BuyGamePlayBoosters>();
        button.m_disabledMaterial = Resources.Load<Material>(Ornica.Meta.Utility.ButtonOnClickController.DisabledMaterialPath);
        button.m_levelsData = Match3Catalogue.Data;
        button.PowerUp = powerUp;
        button.BoosterType = LevelProgressDirector.StockOf(powerUp);
        button.m_boosterButton = clicks;
        button.m_boosterTransform = node.RectTransform;
        button.m_armed = armed;
        // The count and the plus keep their size on screen in a column drawn smaller.
        button.m_textNumber = Kit.Badge(node, "0", BadgeSize / scale);
        button.m_textNumber.Node.Parent!.At(BadgeOffset.X, BadgeOffset.Y);
        var plus = PlusSize / scale;
        button.m_plusImage = Kit.Ui("Plus", node, plus, plus).At(BadgeOffset.X, BadgeOffset.Y);
        Kit.Picture(button.m_plusImage, KitSprites.Ball(KitLook.Green), catchesPointer: false);
        Kit.Text(Kit.Ui("Sign", button.m_plusImage, plus * 0.8f, plus * 0.8f), null, 40 / scale, KitLook.TextLight, KitLook.Green.Outline, plain: "+");
        button.m_disableHandler = Icon(node, Pictures.Icons.Lock, PowerUpSize * 0.5f).At(0, -PowerUpSize * 0.1f);
        armed.SetActive(false);

        // Nothing unlocks the umbrella: it ships open.
        if (powerUp == LevelProgressDirector.PowerUp.Umbrella)
        {
            button.Unlocked = true;
            button.SetInteractable(true);
        }
        return button;
    }

    // The buy menu's template; the HUD makes its menu from it when a power-up first runs out. It dims the level
    // behind it, which keeps the board from taking taps meant for the menu.
    private static void BuildBuyWindow(LevelUIController hud)
    {
        var template = Kit.Ui("BuyPowerUpTemplate", null, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        template.SetActive(false);
        var menu = Kit.Fill("BuyPowerUp", template);
        Kit.Dim(menu);
        var parts = LevelBuyMenu.Build(menu, "BuyPowerUpWindow", LevelUIController.BOOOMERANG_NAME_LOC,
            LevelUIController.BOOOMERANG_DESCRIPT_LOC, "BuyPowerUpConfirm", "0");
        parts.Root.SetActive(true);
        menu.SetActive(false);
        hud.m_bonusPrefab = LevelBuyMenu.Controller(parts, menu);
        Sprite? IconOf(LevelProgressDirector.PowerUp powerUp) => SpriteAt(PowerUpIcons[(int)powerUp]);
        hud.m_boomerangSprite = IconOf(LevelProgressDirector.PowerUp.Boomerang);
        hud.m_pointerSprite = IconOf(LevelProgressDirector.PowerUp.Pointer);
        hud.m_spearSprite = IconOf(LevelProgressDirector.PowerUp.Spear);
        hud.m_hoopSprite = IconOf(LevelProgressDirector.PowerUp.HoopNet);
        hud.m_umbrellaSprite = IconOf(LevelProgressDirector.PowerUp.Umbrella);
    }

    private static void BuildTopButtons(Node canvas, LevelUIController hud, HudShape shape)
    {
        var exit = Kit.RoundButton(canvas, KitSprites.Close(false), KitSprites.Close(true), TopButton);
        Anchor(exit.Node, new Vector2(1, 1), new Vector2(-shape.PowerUpMargin - (TopButton / 2) - 30, -(TopButton / 2) - 24));
        exit.Node.Name = "Exit";
        hud.ExitButton = exit;

        BuildSettings(canvas, hud, shape);

        var skip = Kit.Button(canvas, Terms.Level.SKIP, KitLook.Secondary, 260, KitLook.SmallButtonHeight);
        Anchor(skip.Node, new Vector2(0.5f, 0), new Vector2(0, 80));
        skip.Node.Name = "Skip";
        hud.SkipButton = skip;
    }

    // Beside the exit, a gear opens a card with the two mute switches; the card shuts by the same gear.
    private static void BuildSettings(Node canvas, LevelUIController hud, HudShape shape)
    {
        const float cardWidth = 520, cardHeight = 190, gap = 20;
        var settings = Kit.RoundButton(canvas, KitSprites.Gear(false), KitSprites.Gear(true), TopButton);
        var gearX = -shape.PowerUpMargin - (TopButton * 1.5f) - 30 - gap;
        Anchor(settings.Node, new Vector2(1, 1), new Vector2(gearX, -(TopButton / 2) - 24));
        settings.Node.Name = "Settings";
        hud.SettingsButton = settings;

        var card = Kit.Ui("SettingsCard", canvas, cardWidth, cardHeight);
        Anchor(card, new Vector2(1, 1), new Vector2(gearX - (TopButton / 2) - gap - (cardWidth / 2), -24 - (cardHeight / 2)));
        Kit.Picture(card, KitSprites.Window);
        hud.m_soundToggle = Kit.Toggle(card, Terms.Windows.MUTE_SOUND, cardWidth - 70);
        hud.m_soundToggle.Node.Name = "Sound";
        hud.m_soundToggle.Node.At(0, 40);
        hud.m_musicToggle = Kit.Toggle(card, Terms.Windows.MUTE_MUSIC, cardWidth - 70);
        hud.m_musicToggle.Node.Name = "Music";
        hud.m_musicToggle.Node.At(0, -40);
        hud.SettingsPanel = card;
    }

    // The goals shown large over the board as the level starts; it slides in from above and away again.
    private static void BuildTaskPanel(Node canvas, LevelUIController hud)
    {
        var window = Kit.Window(Terms.Level.GOALS, TaskPanelWidth, TaskPanelHeight, canvas);
        window.Root.Name = "TaskPanel";
        window.Close.Node.SetActive(false);
        var lines = Kit.Inset(window.Body, TaskPanelWidth - 120, 2 * (SlotSize + 30)).At(0, -20);
        hud.TaskLineOne = Slot<TaskSlot>(lines, "TaskLineOne", (SlotSize / 2) + 15);
        hud.TaskLineTwo = Slot<TaskSlot>(lines, "TaskLineTwo", -(SlotSize / 2) - 15);
        hud.taskObject = window.Root.RectTransform;

        // It only shows the goals: taps pass through it to the board.
        foreach (var image in window.Root.GetComponentsInChildren<Image>(includeInactive: true))
        {
            image.RaycastTarget = false;
        }

        window.Root.SetActive(false);
    }

    private const float TaskPanelWidth = 560;
    private const float TaskPanelHeight = 440;

    private static void BuildBanners(Node canvas, LevelUIController hud)
    {
        hud.NoTurnsShufflePrefab = Banner(canvas, "ShuffleBanner", Terms.Level.SHUFFLE);
        hud.VictoryGameObject = VictoryOverlay.Build(canvas);
    }

    // Under the goals column: the joker's face and the gauge that destroyed rockets and bombs fill.
    // On a narrow column the caption takes a line of its own above a smaller face and the gauge.
    private static void BuildJokerMeter(Node canvas, DifficultyLevelViewController look, HudShape shape)
    {
        var width = shape.ColumnWidth - (shape.IsNarrow ? 0 : 40);
        var height = shape.IsNarrow ? NarrowJokerMeterHeight : JokerMeterHeight;
        var meter = Kit.Ui("JokerMeter", canvas, width, height);
        Anchor(meter, new Vector2(0, 0), new Vector2(shape.ColumnX, shape.IsNarrow ? NarrowEdgeMargin + (height / 2) : 95));
        var joker = JokerManager.Current;
        joker.canvas = canvas;
        joker.backgroundImage = Kit.Picture(meter, JokerPlate(width, height), catchesPointer: false);
        look.frames8PxList.Add(joker.backgroundImage);
        var faceSize = shape.IsNarrow ? 80f : 104f;
        var faceX = -(width / 2) + (faceSize / 2) + 10;
        var faceY = shape.IsNarrow ? -24f : 4f;
        var gaugeLeft = faceX + (faceSize / 2) + 8;
        var gaugeWidth = (width / 2) - 20 - gaugeLeft;
        var gaugeX = gaugeLeft + (gaugeWidth / 2);
        // The gauge says what it fills towards: a magic ball, once the boosters set off have charged it.
        var (captionWidth, captionX, captionY) = shape.IsNarrow ? (width - 30, 0f, (height / 2) - 34) : (gaugeWidth, gaugeX, 20f);
        Kit.Text(Kit.Ui("Caption", meter, captionWidth, 40).At(captionX, captionY), Terms.UIMetaHeads.JOK_ER, KitLook.SmallTextSize, KitLook.TextOnCream);
        var track = Kit.Ui("Track", meter, gaugeWidth, KitLook.TrackHeight).At(gaugeX, shape.IsNarrow ? faceY : -20);
        Kit.Picture(track, JokerTrack(gaugeWidth, 0), catchesPointer: false);
        joker.fillerImage = Kit.Picture(Kit.Fill("Fill", track), JokerTrack(gaugeWidth, 1), catchesPointer: false);
        joker.fillerImage.Fill = ImageFill.Horizontal;
        joker.fillerImage.FillAmount = 0;
        var face = Icon(meter, Pictures.Icons.LevelJoker, faceSize).At(faceX, faceY);
        joker.jokerImage = face.GetComponent<Image>();
        joker.chargeAnimationDestination = face.Transform;
        joker.lockMark = Icon(meter, Pictures.Icons.Lock, faceSize * 0.54f).At(faceX, faceY - 10);
        joker.lockMark.SetActive(false);
        var animator = meter.AddComponent<Animator>();
        animator.Controller = JokerGlow();
        animator.Enabled = false;
        joker.jokerAnimator = animator;
        joker.chargePrefab = Template("JokerCharge", Pictures.Effects.ChargeGlow, 46);
        joker.smallJokerPrefab = Template("SmallJoker", Pictures.Icons.LevelJoker, 70);
    }

    // While the gauge fills, the joker's face bobs.
    private static AnimatorController JokerGlow()
    {
        var controller = new AnimatorController("JokerMeter");
        var bob = new AnimationClip("Fill", 0.5f, loop: true);
        bob.AddCurve("Icon", ClipProperty.Scale, Curve.Smooth((0f, 1f), (0.25f, 1.1f), (0.5f, 1f)));
        controller.AddState("Fill", bob);
        controller.DefaultState = "Fill";
        return controller;
    }

    private static Node Template(string name, string art, float size)
    {
        var template = Kit.Ui(name, null, size, size);
        template.Layer = Layers.UI;
        if (SpriteAt(art) is { } sprite)
        {
            Kit.Picture(template, sprite, catchesPointer: false).PreserveAspect = true;
        }

        template.SetActive(false);
        return template;
    }

    // The praise words: which board events earn which word, over what time, and how strongly.
    private static readonly (FloatingTextController.FloatingTextRiseConditions Condition, float Amount, float Time, string Term, int Priority)[] PraiseRules =
    [
        (FloatingTextController.FloatingTextRiseConditions.Match, 3, 2f, Terms.Praise.GOOD, 0),
        (FloatingTextController.FloatingTextRiseConditions.Match, 5, 2.5f, Terms.Praise.GREAT, 1),
        (FloatingTextController.FloatingTextRiseConditions.Match, 8, 3f, Terms.Praise.SUPER, 2),
        (FloatingTextController.FloatingTextRiseConditions.Booster, 3, 2f, Terms.Praise.AMAZING, 3),
        (FloatingTextController.FloatingTextRiseConditions.BoosterCombo, 1, 1f, Terms.Praise.WONDERFUL, 4),
        (FloatingTextController.FloatingTextRiseConditions.Destruction, 0.5f, 2f, Terms.Praise.UNBELIEVABLE, 5),
    ];

    // Words of different kinds can show together (a match's "Good!" while the board's clearing earns "Unbelievable!"):
    // each kind rises to its own line, a word's height apart, so they never print over each other.
    private static float PraiseRise(FloatingTextController.FloatingTextRiseConditions condition) => condition switch
    {
        FloatingTextController.FloatingTextRiseConditions.Match => 160f,
        FloatingTextController.FloatingTextRiseConditions.Booster => 20f,
        FloatingTextController.FloatingTextRiseConditions.BoosterCombo => -120f,
        _ => 300f,
    };
    private const float PraiseDelay = 0.15f;

    // The template the HUD makes its praise words from: the rules and one hidden word that each shown word copies.
    private static void RegisterPraise() => Resources.RegisterTemplate(FloatingTextController.TemplatePath, () =>
    {
        var root = Kit.Ui("FloatingTextController", null, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        root.Layer = Layers.UI;
        var controller = root.AddComponent<FloatingTextController>();
        controller._floatingTexts = [.. PraiseRules.Select(rule => new FloatingTextController.FloatingText
        {
            _condotion = rule.Condition,
            _amount = rule.Amount,
            _time = rule.Time,
            _localizationKey = rule.Term,
            _color = KitLook.Gold.Top,
            _positionY = PraiseRise(rule.Condition),
            _delay = PraiseDelay,
            _proirity = rule.Priority,
        })];
        var word = Kit.Ui("Word", root, 900, 130);
        var unit = word.AddComponent<FloatingTextControllerUnit>();
        unit._text = Kit.Text(word, null, 96, KitLook.Gold.Top, KitLook.Gold.Outline, plain: " ");
        controller._textPrefab = unit;
        return root;
    });

    private static Node Banner(Node canvas, string name, string term)
    {
        var banner = Kit.Ui(name, canvas, 900, KitLook.RibbonHeight + 20);
        Kit.Picture(banner, KitSprites.Ribbon, catchesPointer: false);
        Kit.Text(Kit.Ui("Text", banner, 760, KitLook.RibbonHeight).At(0, 8), term, KitLook.TitleSize, KitLook.TextLight, KitLook.Berry.Outline);
        banner.SetActive(false);
        return banner;
    }

    // The dim and its component are one object, which the HUD hides as the level starts; its masks lie over the
    // power-up column.
    private static FaderController BuildFader(Node canvas, LevelUIController hud)
    {
        var node = Kit.Fill("Fader", canvas);
        node.AddComponent<Image>().Color = KitLook.Night.WithAlpha(0);
        var fader = node.AddComponent<FaderController>();
        if (hud.BoosterParent != null)
        {
            fader._faderMask = PowerUpMasks.Build(node, hud.BoosterParent, ColumnOrder, PowerUpSize, i => ButtonY(i));
        }

        node.SetActive(false);
        return fader;
    }

    // A see-through sheet over the whole HUD, put away until something asks it to hold the taps back.
    private static Image BuildBlocker(Node canvas)
    {
        var blocker = Kit.Fill("Blocker", canvas).AddComponent<Image>();
        blocker.Color = Color.White.WithAlpha(0f);
        blocker.RaycastTarget = false;
        blocker.Node.SetActive(false);
        return blocker;
    }

    internal static Node Icon(Node parent, string path, float size)
    {
        var node = Kit.Ui("Icon", parent, size, size);
        if (SpriteAt(path) is { } sprite)
        {
            Kit.Picture(node, sprite, catchesPointer: false).PreserveAspect = true;
        }

        return node;
    }

    public static Node Anchor(Node node, Vector2 anchor, Vector2 offset)
    {
        var rect = node.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = offset;
        return node;
    }

    private static Sprite ScoreTrack(float width, float filled) =>
        Sprite.FromDrawing(FormattableString.Invariant($"level/score-{filled}-{width}"), width, KitLook.TrackHeight, (c, r) => KitPaint.Track(c, r, filled, KitLook.Green));

    public const float JokerMeterHeight = 120;
    public const float NarrowJokerMeterHeight = 150;

    private static Sprite JokerPlate(float width, float height) =>
        Sprite.FromDrawing(FormattableString.Invariant($"level/joker-plate-{width}x{height}"), width, height, KitPaint.Window);

    private static Sprite JokerTrack(float width, float filled) =>
        Sprite.FromDrawing(FormattableString.Invariant($"level/joker-track-{filled}-{width}"), width, KitLook.TrackHeight, (c, r) => KitPaint.Track(c, r, filled, KitLook.Blue));

    private static Sprite ColumnPanel(float width) =>
        Sprite.FromDrawing(FormattableString.Invariant($"level/goals-column-{width}"), width, ColumnHeight, KitPaint.Window);
}

/// <summary>
/// The HUD's measures at a screen shape. A wide screen (16:9 and wider) has the full goals column; a narrow one (4:3)
/// a narrower column whose parts restack at their own sizes, with both columns close to the screen's edges and the
/// column standing high, so that the level ribbon's tails pass above the board and the board gets the width.
/// </summary>
public sealed record HudShape(bool IsNarrow, float ColumnWidth, float ColumnX, float ColumnY, float PowerUpMargin, float MovesBall, float GoalsInset, float ScoreBarInset, float Gap,
    float PowerUpScale = 1)
{
    /// <summary>How much smaller the power-up column is drawn on a narrow screen.</summary>
    public const float NarrowPowerUpScale = 0.7f;

    public static readonly HudShape Wide = new(false, LevelHud.ColumnWidth, LevelHud.ColumnMargin + (LevelHud.ColumnWidth / 2), 30,
        LevelHud.PowerUpMargin, LevelHud.MovesBall, GoalsInset: 70, ScoreBarInset: 90, Gap: 24);

    public static readonly HudShape Narrow = new(true, LevelHud.NarrowColumnWidth,
        LevelHud.NarrowEdgeMargin + KitLook.RibbonReach + (LevelHud.NarrowColumnWidth / 2),
        (Canvas.ReferenceHeight / 2) - LevelHud.NarrowEdgeMargin - (KitLook.RibbonHeight / 2) - (LevelHud.ColumnHeight / 2) + 10,
        LevelHud.NarrowEdgeMargin, MovesBall: 170, GoalsInset: 30, ScoreBarInset: 50, Gap: 16, PowerUpScale: NarrowPowerUpScale);

    public static HudShape For(float aspect) => aspect < BoardFrame.NarrowAspect ? Narrow : Wide;
}
