using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Match3.UI;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>The level-start window's template, under both names it opens by.</summary>
public static class LevelStartPopup
{
    public const float Width = 980;
    public const float Height = 760;
    public const float BoosterSize = 150;
    public const float BoosterGap = 210;
    private const float LostNoticeY = -140;
    private const float TipGap = 55;

    // Wide enough for the longer languages to say it on one line.
    private const float TipWidth = 440;

    // Rockets, bombs and the magic ball.
    private static readonly string[] BoosterIcons =
        ["art/icons/powerup_two_rockets", "art/icons/powerup_two_dynamites", "art/icons/powerup_joker"];

    public static void Register()
    {
        LevelStartPopupMediator.Levels = () => Match3Catalogue.Data;
        Glimmerdale.Game.Social.Crowns.LevelCrownsProvider.LevelsData ??= new Ornica.Match3.CrownLevelList(() => Match3Catalogue.Data);
        Glimmerdale.Game.Social.Crowns.LevelCrownsProvider.Tops ??= new Glimmerdale.Game.Social.Crowns.TopController();
        PopupTemplates.Register<LevelStartPopupMediator, LevelStartPopupView>(LevelStartPopupMediator.StartPopupName, Build);
        PopupTemplates.Register<LevelStartPopupMediator, LevelStartPopupView>(LevelStartPopupMediator.RestartPopupName, Build);
    }

    private static Node Build(Node root, LevelStartPopupView view)
    {
        var window = PopupTemplates.Window(root, "UIMetaHeads/UROVEN", Width, Height);
        view.Title = window.Title;
        view.Close = window.Close;
        view.SpriteOf = LevelHud.SpriteAt;

        // The window wears the coming level's difficulty and names a hard one.
        var look = window.Root.AddComponent<DifficultyLevelViewController>();
        look.match3PanelsList.Add(window.Root.GetComponent<Image>()!);
        var difficulty = Kit.Text(Kit.Ui("Difficulty", window.Body, 500, 50).At(0, 293), "Level/HARD",
            KitLook.HeadingSize, KitLook.Berry.Bottom);
        view.Difficulty = difficulty;
        window.Root.AddComponent<Match3DifficultyTitleViewController>().title = difficulty;

        BuildLives(window.Body, view);
        var goals = Kit.Inset(window.Body, 700, 170).At(0, 175);
        Kit.Text(Kit.Ui("GoalsCaption", goals, 600, 44).At(0, 62), "Level/GOALS", KitLook.BodySize, KitLook.Heading);
        for (var i = 0; i < 2; i++)
        {
            var x = i == 0 ? -170 : 170;
            var icon = Kit.Ui("GoalIcon" + i, goals, 100, 100).At(x - 60, -15).AddComponent<Image>();
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            view.GoalIcons[i] = icon;
            view.GoalCounts[i] = Kit.Text(Kit.Ui("GoalCount" + i, goals, 130, 80).At(x + 60, -15), null, 56, KitLook.TextOnCream, plain: " ");
            look.popupTextList.Add(view.GoalCounts[i]!);
        }

        look.smallBackgroundsList.Add(goals.GetComponent<Image>()!);
        for (var i = 0; i < BoosterIcons.Length; i++)
        {
            look.powerUpButtonsList.Add(Booster(window.Body, i).Node.GetComponent<Image>()!);
        }

        view.Play = Kit.Button(window.Body, "Common/PLAY");
        view.Play.Node.At(-195, -(Height / 2) + 120);
        view.Play.Node.Name = "Play";
        view.Video = Kit.Button(window.Body, "Level/PLAY_WITH_VIDEO", KitLook.Blue, 340);
        view.Video.Node.At(215, -(Height / 2) + 120);
        view.Video.Node.Name = "PlayWithVideo";
        view.AdButton = Shop.ShopContent.Ads.Apply(view.Video.Node.AddComponent<Game.Shop.Ads.AdButton>(), "LevelStart");
        view.BoosterIcon = type => LevelHud.SpriteAt(BoosterIcons[Array.IndexOf(LevelStartPopupView.Order, type)]);
        view.Friends = Kit.Text(Kit.Ui("Friends", window.Body, Width - 140, 56).At(0, LostNoticeY), null,
            KitLook.SmallTextSize, KitLook.TextOnCream, plain: " ");
        view.LostNotice = Kit.Text(Kit.Ui("Lost", window.Body, Width - 140, 56).At(0, LostNoticeY), "Level/RETRY_LOST",
            KitLook.BodySize, KitLook.Berry.Bottom).Node;

        // Built after the boosters, so the balloon is drawn over them; it hangs below the booster it speaks of.
        view.Tips = Kit.UnlockTips(window.Body, new System.Numerics.Vector2(0, -(BoosterSize / 2) - TipGap), TipWidth);
        BuildBuyMenu(window.Root, view);
        if (root.Name == LevelStartPopupMediator.StartPopupName)
        {
            // The first lesson points at this window and its Play.
            view.tutorialTag = LevelStartPopupMediator.StartPopupName;
            Lobby.Tutorial.LobbyTutorial.Tag(view.Play.Node, Lobby.Tutorial.LobbyTutorial.StartLevelPlayTag);
        }
        return window.Root;
    }

    // The lives left, across from the difficulty title; an event swaps its own picture in.
    private static void BuildLives(Node body, LevelStartPopupView view)
    {
        var heart = Resources.Load<Sprite>("art/icons/lives_heart");
        var lives = Kit.Ui("Lives", body, 150, 70).At(-(Width / 2) + 130, 293);
        view.LivesImage = Kit.Picture(Kit.Ui("Icon", lives, 70, 70).At(-40, 0), heart!, catchesPointer: false);
        view.LivesImage.PreserveAspect = true;
        view.LivesCount = Kit.Text(Kit.Ui("Count", lives, 70, 60).At(30, 0), null, KitLook.HeadingSize, KitLook.TextOnCream, plain: "5");
        view.EventLivesSprite = heart;
        view.ChristmasLivesSprite = heart;
    }

    // Three of a start booster for gold, over the window.
    private static void BuildBuyMenu(Node root, LevelStartPopupView view)
    {
        var menu = LevelBuyMenu.Build(root, "BuyBooster", "UIMetaHeads/TWO_ROCK", "UIMetaTexts/START_THE_G_R", "BuyBoosters",
            LevelStartPopupMediator.BOOSTERS_COST.ToString(System.Globalization.CultureInfo.InvariantCulture));
        view.BuyMenu = menu.Root;
        view.BuyName = menu.Title;
        view.BuyClose = menu.Close;
        view.BuyIcon = menu.Icon;
        view.BuyDescription = menu.Description;
        view.BuyConfirm = menu.Confirm;
        Kit.Text(Kit.Ui("Amount", menu.Icon.Node.Parent!, 90, 56).At(70, -60), null, KitLook.HeadingSize, KitLook.TextOnCream,
            plain: "+" + LevelStartPopupMediator.BoostersPerPurchase);
    }

    private static BoostersChooseUIController Booster(Node parent, int index)
    {
        var node = Kit.Ui("Booster" + index, parent, BoosterSize, BoosterSize).At((index - 1) * BoosterGap, -5);
        var booster = node.AddComponent<BoostersChooseUIController>();
        booster.m_bonus = LevelStartPopupView.Order[index];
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
        if (LevelHud.SpriteAt("art/icons/check") is { } check)
        {
            Kit.Picture(booster.bonusSelectImage, check, catchesPointer: false).PreserveAspect = true;
        }

        booster.bonusSelectImage.SetActive(false);
        booster.bonusPlusImage = Kit.Ui("Plus", node, 60, 60).At(corner.X, corner.Y);
        Kit.Picture(booster.bonusPlusImage, KitSprites.Ball(KitLook.Green), catchesPointer: false);
        Kit.Text(Kit.Ui("Sign", booster.bonusPlusImage, 48, 48), null, 44, KitLook.TextLight, KitLook.Green.Outline, plain: "+");
        booster.bonusPlusImage.SetActive(false);
        booster.m_lockImage = Kit.Ui("Lock", node, 80, 80);
        if (LevelHud.SpriteAt("art/icons/lock") is { } padlock)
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
