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
    public const float PowerUpMargin = 40;
    public const float MovesBall = 200;
    public const float SlotSize = 110;
    public const float TopButton = 96;
    public const int HudSortingOrder = 1000;
    public const int BackgroundSortingOrder = -1000;
    public const string Background = "art/backgrounds/level_lake";

    private static readonly string[] PowerUpIcons =
        ["art/icons/powerup_marker", "art/icons/powerup_glove", "art/icons/powerup_stick", "art/icons/powerup_safe", "art/icons/level_umbrella"];

    /// <summary>Builds the HUD for the scene's director and hands it the references it works with.</summary>
    public static LevelUIController Build(LevelProgressDirector director)
    {
        BuildBackground();
        var canvasNode = Node.CreateUI("MainUILayer");
        canvasNode.Layer = Layers.UI;
        canvasNode.AddComponent<Canvas>().SortingOrder = HudSortingOrder;
        canvasNode.AddComponent<CanvasRaycaster>();

        var hud = canvasNode.AddComponent<LevelUIController>();
        hud.SpriteOf = SpriteAt;
        BuildGoalsColumn(canvasNode, hud);
        BuildPowerUpColumn(canvasNode, hud);
        BuildTopButtons(canvasNode, hud);
        BuildBanners(canvasNode, hud);
        hud.Fader = BuildFader(canvasNode);
        hud.WinPanel = LevelPanels.Win(canvasNode);
        hud.LosePanel = LevelPanels.Lose(canvasNode);
        hud.ExitPanel = LevelPanels.Exit(canvasNode);
        director.m_levelUIController = hud;
        return hud;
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

    private static void BuildGoalsColumn(Node canvas, LevelUIController hud)
    {
        var column = Kit.Ui("GoalsColumn", canvas, ColumnWidth, ColumnHeight);
        Anchor(column, new Vector2(0, 0.5f), new Vector2(ColumnMargin + (ColumnWidth / 2), 30));
        Kit.Picture(column, ColumnPanel, catchesPointer: false);

        var ribbon = Kit.Ui("LevelRibbon", column, ColumnWidth + 60, KitLook.RibbonHeight).At(0, (ColumnHeight / 2) - 10);
        Kit.Picture(ribbon, KitSprites.Ribbon, catchesPointer: false);
        hud.LevelText = Kit.Text(Kit.Ui("Level", ribbon, ColumnWidth - 40, KitLook.RibbonHeight - 20).At(0, 6), null,
            KitLook.TitleSize, KitLook.TextLight, KitLook.Berry.Outline, plain: " ");

        hud.TurnsCaption = Kit.Text(Kit.Ui("MovesCaption", column, ColumnWidth - 60, 56).At(0, 250), "Level/MOVES",
            KitLook.HeadingSize, KitLook.Heading);
        var ball = Kit.Ui("MovesBall", column, MovesBall, MovesBall).At(0, 120);
        Kit.Picture(ball, KitSprites.Ball(KitLook.Teal), catchesPointer: false);
        hud.TurnsText = Kit.Text(Kit.Ui("Moves", ball, MovesBall * 0.8f, MovesBall * 0.55f).At(0, 4), null, 84,
            KitLook.TextLight, KitLook.Teal.Outline, plain: " ");
        hud.MovesIcon = Icon(column, "art/icons/hud_moves", 52).At(-120, 250);
        hud.TimeIcon = Icon(column, "art/icons/hud_time", 52).At(-120, 250);
        hud.TimeIcon.SetActive(false);

        var goals = Kit.Ui("Goals", column, ColumnWidth - 70, 300).At(0, -140);
        hud.GoalsPanel = goals.RectTransform;
        Kit.Picture(goals, KitSprites.Inset, catchesPointer: false);
        Kit.Text(Kit.Ui("GoalsCaption", goals, ColumnWidth - 110, 46).At(0, 115), "Level/GOALS", KitLook.BodySize, KitLook.Heading);
        hud.TaskSlotOne = Slot(goals, "TaskSlotOne", 25);
        hud.TaskSlotTwo = Slot(goals, "TaskSlotTwo", -90);
        var divider = Kit.Ui("Divider", goals, ColumnWidth - 130, 4).At(0, -32);
        divider.AddComponent<Image>().Color = KitLook.InsetShadow;
        hud.GoalsDivider = divider;
    }

    private static TaskSlotInteractive Slot(Node parent, string name, float y)
    {
        var node = Kit.Ui(name, parent, ColumnWidth - 110, SlotSize).At(0, y);
        var slot = node.AddComponent<TaskSlotInteractive>();
        var iconNode = Kit.Ui("Icon", node, SlotSize, SlotSize).At(-80, 0);
        slot.Icon = iconNode.AddComponent<Image>();
        slot.Icon.PreserveAspect = true;
        slot.Icon.RaycastTarget = false;
        slot.Count = Kit.Text(Kit.Ui("Count", node, 130, SlotSize * 0.7f).At(70, 0), null, 64, KitLook.TextOnCream, plain: " ");
        slot.DoneMark = Icon(node, "art/icons/check", 84).At(70, 0);
        slot.DoneMark.SetActive(false);
        return slot;
    }

    private static void BuildPowerUpColumn(Node canvas, LevelUIController hud)
    {
        var height = PowerUpIcons.Length * (PowerUpSize + 18);
        var column = Kit.Ui("PowerUps", canvas, PowerUpSize + 20, height);
        Anchor(column, new Vector2(1, 0.5f), new Vector2(-PowerUpMargin - (PowerUpSize / 2), -20));
        hud.PowerUpColumn = column;
        for (var i = 0; i < PowerUpIcons.Length; i++)
        {
            var button = Kit.Ui("PowerUp" + i, column, PowerUpSize, PowerUpSize).At(0, (height / 2) - (PowerUpSize / 2) - (i * (PowerUpSize + 18)));
            Kit.Picture(button, KitSprites.Ball(KitLook.Gold));
            Icon(button, PowerUpIcons[i], PowerUpSize * 0.6f);
        }
    }

    private static void BuildTopButtons(Node canvas, LevelUIController hud)
    {
        var exit = Kit.RoundButton(canvas, KitSprites.Close(false), KitSprites.Close(true), TopButton);
        Anchor(exit.Node, new Vector2(1, 1), new Vector2(-PowerUpMargin - (TopButton / 2) - 30, -(TopButton / 2) - 24));
        exit.Node.Name = "Exit";
        hud.ExitButton = exit;

        var skip = Kit.Button(canvas, "Level/SKIP", KitLook.Blue, 260, KitLook.SmallButtonHeight);
        Anchor(skip.Node, new Vector2(0.5f, 0), new Vector2(0, 80));
        skip.Node.Name = "Skip";
        hud.SkipButton = skip;
    }

    private static void BuildBanners(Node canvas, LevelUIController hud)
    {
        hud.ShuffleBanner = Banner(canvas, "ShuffleBanner", "Level/SHUFFLE");
        hud.VictoryBanner = Banner(canvas, "VictoryBanner", "Level/WIN_TITLE");
    }

    private static Node Banner(Node canvas, string name, string term)
    {
        var banner = Kit.Ui(name, canvas, 900, KitLook.RibbonHeight + 20);
        Kit.Picture(banner, KitSprites.Ribbon, catchesPointer: false);
        Kit.Text(Kit.Ui("Text", banner, 760, KitLook.RibbonHeight).At(0, 8), term, KitLook.TitleSize, KitLook.TextLight, KitLook.Berry.Outline);
        banner.SetActive(false);
        return banner;
    }

    private static FaderController BuildFader(Node canvas)
    {
        var node = Kit.Fill("Fader", canvas);
        var dim = node.AddComponent<Image>();
        dim.Color = KitLook.Night.WithAlpha(0);
        var fader = node.AddComponent<FaderController>();
        fader.Dim = dim;
        node.SetActive(false);
        return fader;
    }

    private static Node Icon(Node parent, string path, float size)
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

    private static readonly Sprite ColumnPanel = Sprite.FromDrawing("level/goals-column", ColumnWidth, ColumnHeight, KitPaint.Window);
}
