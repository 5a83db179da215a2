using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Match3.UI;
using Ornica.UI;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>The level-start window's template, under both names it opens by.</summary>
public static class LevelStartPopup
{
    public const float Width = 980;
    public const float Height = 760;
    public const float BoosterSize = 150;
    public const float BoosterGap = 210;
    // The friends' line (or the lost life's) sits between the goals and the boosters, so that the unlock tip, which
    // hangs below a booster, covers neither it nor the Play button under it.
    private const float LineY = 78;
    private const float BoostersY = -25;
    private const float TipGap = 55;
    private const float TipHeight = 100;

    // Wide enough for the longer languages to say it on one line.
    private const float TipWidth = 440;

    // The difficulty's middle, right of the window's: the lives and their word take the row's left part.
    private const float DifficultyX = 110;

    // Rockets, bombs and the magic ball.
    private static readonly string[] BoosterIcons =
        [Pictures.Icons.PowerupTwoRockets, Pictures.Icons.PowerupTwoDynamites, Pictures.Icons.PowerupJoker];

    public static void Register()
    {
        Windows.Register<StartLevelMediator, StartLevelView>(PopupsScoup.StartM3LevelPopup, BuildStart, LevelGallery.Sample(PopupsScoup.StartM3LevelPopup));
        Windows.Register<ReStartLevelMediator, ReStartLevelView>(PopupsScoup.ReStartM3LevelPopup, BuildRestart, LevelGallery.Sample(PopupsScoup.ReStartM3LevelPopup));

        // The level map beside the window, under its testers' switch.
        var start = LevelGallery.Sample(PopupsScoup.StartM3LevelPopup);
        GalleryCatalog.Add("windows", PopupsScoup.StartM3LevelPopup + "-map", start.Scene!, start.Open, () =>
        {
            start.Prepare?.Invoke();
            if (!Game.Bonus.DebugOptions.showMapUi)
            {
                Game.Bonus.DebugOptions.Instance.ShowMap();
            }
        });
    }

    private static Node BuildStart(Node root, StartLevelView view)
    {
        var window = Build(root, out var start);
        view._startLevel = start;
        view.m_closeBtn = window.Close;
        view.m_playBtn = start.m_playButton;
        Social.MapPanelTemplate.Build(window.Root, Width, start);

        // The first lesson points at this window and its Play.
        view.tutorialTag = PopupsScoup.StartM3LevelPopup;
        Lobby.Tutorial.LobbyTutorial.Tag(start.m_playButton!.Node, Lobby.Tutorial.LobbyTutorial.StartLevelPlayTag);
        return window.Root;
    }

    // The retry window lies over a background of its own, which leads out of the ended attempt like its close.
    private static Node BuildRestart(Node root, ReStartLevelView view)
    {
        var background = Node.CreateUI("Background", root);
        background.Layer = Layers.UI;
        background.RectTransform!.Stretch();
        background.AddComponent<Image>().Color = Glimmerdale.Engine.Color.Clear;
        view.m_backgroundButton = background.AddComponent<Glimmerdale.Engine.UI.Button>();
        view.m_backgroundButton.LookOnly = true;
        var window = Build(root, out var start);
        view._startLevel = start;
        view.m_closeBtn = window.Close;
        view.m_playBtn = start.m_playButton;
        return window.Root;
    }

    private static KitWindow Build(Node root, out StartLevelUIController view)
    {
        var window = Windows.Frame(root, Terms.UIMetaHeads.UROVEN, Width, Height);
        view = window.Root.AddComponent<StartLevelUIController>();
        view.m_levelNumberText = window.Title;
        view.m_levelLocalize = window.Title.Node.GetComponent<Glimmerdale.Engine.UI.LocalizedLabel>();
        view.m_normalLevelCard = window.Title.Node;
        view.SpriteOf = LevelHud.SpriteAt;

        // The window wears the coming level's difficulty and names a hard one, in the row right of the lives, clear of
        // their word in every language ("5 жизней").
        var look = window.Root.AddComponent<DifficultyLevelViewController>();
        look.match3PanelsList.Add(window.Root.GetComponent<Image>()!);
        var difficulty = Kit.Text(Kit.Ui("Difficulty", window.Body, 560, 50).At(DifficultyX, 293), Terms.Level.HARD,
            KitLook.HeadingSize, KitLook.Berry.Bottom);
        window.Root.AddComponent<Match3DifficultyTitleViewController>().title = difficulty;

        BuildLives(window.Body, view);
        var goals = Kit.Inset(window.Body, 700, 160).At(0, 180);
        Kit.Text(Kit.Ui("GoalsCaption", goals, 600, 44).At(0, 62), Terms.Level.GOALS, KitLook.BodySize, KitLook.Heading);
        view.ObjectiveOne = Goal(goals, "ObjectiveOne", -170, look);
        view.ObjectiveTwo = Goal(goals, "ObjectiveTwo", 170, look);

        look.smallBackgroundsList.Add(goals.GetComponent<Image>()!);
        for (var i = 0; i < BoosterIcons.Length; i++)
        {
            look.powerUpButtonsList.Add(Booster(window.Body, i).Node.GetComponent<Image>()!);
        }

        // Play and the video side by side; with the video hidden, Play stands alone in the middle.
        var footer = Kit.Ui("Footer", window.Body, Width - 100, KitLook.ButtonHeight).At(0, -(Height / 2) + 100);
        footer.AddComponent<Glimmerdale.Engine.UI.LayoutRow>().Spacing = 50;
        view.m_playButton = Kit.Button(footer, Terms.Common.PLAY);
        view.m_playButton.Node.Name = "Play";
        view.adWatch = Kit.Button(footer, Terms.Level.PLAY_WITH_VIDEO, KitLook.Secondary, 340);
        view.adWatch.Node.Name = "PlayWithVideo";
        view.adButton = Shop.ShopContent.Ads.Apply(view.adWatch.Node.AddComponent<Game.Shop.Ads.AdButton>(), "LevelStart");
        view.m_boostersIcon = type => LevelHud.SpriteAt(BoosterIcons[Array.IndexOf(StartLevelUIController.Order, type)]);
        view.Friends = Kit.Text(Kit.Ui("Friends", window.Body, Width - 140, 44).At(0, LineY), null,
            KitLook.SmallTextSize, KitLook.TextOnCream, plain: " ");
        view.LostNotice = Kit.Text(Kit.Ui("Lost", window.Body, Width - 140, 44).At(0, LineY), Terms.Level.RETRY_LOST,
            KitLook.BodySize, KitLook.Berry.Bottom).Node;

        // Built after the boosters, so the balloon is drawn over them; it hangs below the booster it speaks of.
        view.m_tipsPopup = Kit.UnlockTips(window.Body, new System.Numerics.Vector2(0, -(BoosterSize / 2) - TipGap), TipWidth, TipHeight);
        view.m_bonusPrefab = BuildBuyMenu;
        return window;
    }

    // One goal of the coming level: its picture and its count beside it.
    internal static TaskSlot Goal(Node goals, string name, float x, DifficultyLevelViewController? look)
    {
        var node = Kit.Ui(name, goals, 260, 100).At(x, -15);
        var slot = node.AddComponent<TaskSlot>();
        slot.ObjectiveImage = Kit.Ui("Icon", node, 100, 100).At(-60, 0).AddComponent<Image>();
        slot.ObjectiveImage.PreserveAspect = true;
        slot.ObjectiveImage.RaycastTarget = false;
        slot.currentObjectiveText = Kit.Text(Kit.Ui("Count", node, 130, 80).At(60, 0), null, 56, KitLook.TextOnCream, plain: " ");
        slot.textField = slot.currentObjectiveText.Node;
        look?.popupTextList.Add(slot.currentObjectiveText);
        return slot;
    }

    // The lives left, across from the difficulty title; an event swaps its own picture in.
    private static void BuildLives(Node body, StartLevelUIController view)
    {
        var heart = Resources.Load<Sprite>(Pictures.Icons.LivesHeart);
        var lives = Kit.Ui("Lives", body, 240, 70).At(-(Width / 2) + 170, 293);
        view._livesImage = Kit.Picture(Kit.Ui("Icon", lives, 70, 70).At(-80, 0), heart!, catchesPointer: false);
        view._livesImage.PreserveAspect = true;
        view.m_livesCountText = Kit.Text(Kit.Ui("Count", lives, 70, 60).At(-10, 0), null, KitLook.HeadingSize, KitLook.TextOnCream, plain: "5");
        view.m_livesWord = Kit.Text(Kit.Ui("Word", lives, 124, 50).At(77, -2), StartLevelUIController.LivesTerm, KitLook.SmallTextSize, KitLook.TextOnCream, align: TextAlign.Left)
            .Node.GetComponent<Glimmerdale.Engine.UI.LocalizedLabel>();
        view._livesTextTransform = view.m_livesCountText.Node.RectTransform;
        view._eventLivesSprite = heart;
        view._christmasLivesSprite = heart;
    }

    // Three of a start booster for gold, over the window; made the first time a booster out of stock is tapped.
    internal static BuyBoosterPopUpController BuildBuyMenu(Node window)
    {
        var parts = LevelBuyMenu.Build(window, "BuyBooster", StartLevelUIController.ROCKET_NAME_LOC, StartLevelUIController.ROCKET_DESCRIPT_LOC, "BuyBoosters",
            StartLevelUIController.BOOSTERS_COST.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return LevelBuyMenu.Controller(parts);
    }

    internal static BoostersChooseUIController Booster(Node parent, int index)
    {
        var node = Kit.Ui("Booster" + index, parent, BoosterSize, BoosterSize).At((index - 1) * BoosterGap, BoostersY);
        var booster = node.AddComponent<BoostersChooseUIController>();
        booster.m_bonus = StartLevelUIController.Order[index];
        booster.m_selectButtonImage = Kit.Picture(node, KitSprites.Ball(KitLook.Gold));
        // The booster's picture shows locked too, under the padlock, as in the power-up column.
        var picture = Kit.Ui("Icon", node, BoosterSize * 0.62f, BoosterSize * 0.62f);
        if (LevelHud.SpriteAt(BoosterIcons[index]) is { } icon)
        {
            Kit.Picture(picture, icon, catchesPointer: false).PreserveAspect = true;
        }

        booster.m_buttonController = node.AddComponent<Glimmerdale.Engine.UI.Button>();
        var corner = new System.Numerics.Vector2(BoosterSize * 0.36f, -BoosterSize * 0.36f);
        booster.m_boostersCountText = Kit.Badge(node, "0");
        booster.m_boostersCountText.Node.Parent!.At(corner.X, corner.Y);
        booster.infinityBonusImage = Kit.Badge(node, Infinity).Node.Parent!.At(corner.X, corner.Y);
        booster.infinityBonusImage.Name = "Infinity";
        booster.infinityBonusImage.SetActive(false);
        booster.bonusSelectImage = Kit.Ui("Chosen", node, 70, 70).At(-corner.X, corner.Y);
        if (LevelHud.SpriteAt(Pictures.Icons.Check) is { } check)
        {
            Kit.Picture(booster.bonusSelectImage, check, catchesPointer: false).PreserveAspect = true;
        }

        booster.bonusSelectImage.SetActive(false);
        booster.bonusPlusImage = Kit.Ui("Plus", node, 60, 60).At(corner.X, corner.Y);
        Kit.Picture(booster.bonusPlusImage, KitSprites.Ball(KitLook.Green), catchesPointer: false);
        Kit.Text(Kit.Ui("Sign", booster.bonusPlusImage, 48, 48), null, 44, KitLook.TextLight, KitLook.Green.Outline, plain: "+");
        booster.bonusPlusImage.SetActive(false);
        booster.m_lockImage = Kit.Ui("Lock", node, 80, 80);
        if (LevelHud.SpriteAt(Pictures.Icons.Lock) is { } padlock)
        {
            Kit.Picture(booster.m_lockImage, padlock, catchesPointer: false).PreserveAspect = true;
        }

        // Over the whole button while it takes no taps, so that its tap asks for the unlock tip.
        var handler = Kit.Ui("Locked", node, BoosterSize, BoosterSize);
        handler.AddComponent<Image>().Color = Glimmerdale.Engine.Color.Clear;
        booster.m_disableHandler = handler.AddComponent<Glimmerdale.Engine.UI.Button>();
        booster.m_disableHandler.LookOnly = true;
        handler.SetActive(false);
        return booster;
    }

    private const string Infinity = "\u221e";
}
