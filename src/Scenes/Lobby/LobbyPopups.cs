using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Social.Lives;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Lobby;

/// <summary>The lobby's own windows, made by the popup stack on first use.</summary>
public static class LobbyPopups
{
    public const string GetLifesPopup = "GetLifesPopup";
    private const float HeartSize = 200;

    public const string ChristmasEventPopup = "ChristmasEventPopup";

    public static void Register()
    {
        PopupTemplates.Register<GetLifesMediator, GetLifesView>(GetLifesPopup, BuildGetLifes);
        PopupTemplates.Register<ChristmasEventPopupMediator, ChristmasEventPopupView>(ChristmasEventPopup, BuildChristmas);
    }

    private static Node BuildChristmas(Node root, ChristmasEventPopupView view)
    {
        var window = PopupTemplates.Window(root, "Locations/LOVE", 900, 700);
        Kit.Picture(Kit.Ui("Cabin", window.Body, 260, 260).At(0, 140), Resources.Load<Sprite>("art/places/love/icon")!, catchesPointer: false);
        Kit.Body(window.Body, "Story/CHRISTMAS_1", 740, 150).Node.At(0, -60);
        view.playBtn = Kit.Button(window.Body, "Buttons/IGRAT", KitLook.Green, 360);
        view.playBtn.Node.At(0, -210);
        view.closeBtn = window.Close;
        return window.Root;
    }

    private static Node BuildGetLifes(Node root, GetLifesView view)
    {
        var window = PopupTemplates.Window(root, "Lobby/LIVES_TITLE", 860, 640);
        var heart = Kit.Ui("Heart", window.Body, HeartSize, HeartSize).At(-230, 90);
        view._livesImage = Kit.Picture(heart, Resources.Load<Sprite>("art/icons/lives_heart")!, catchesPointer: false);
        view._eventLivesSprite = Resources.Load<Sprite>("art/icons/lives_heart");
        view._christmasLivesSprite = Resources.Load<Sprite>("art/icons/lives_heart");
        var count = Kit.Ui("Count", heart, HeartSize, HeartSize * 0.6f);
        Kit.Text(count, null, 72, KitLook.TextLight, KitLook.Berry.Outline, plain: "0");
        view._livesTextTransform = count.RectTransform;
        Kit.Body(window.Body, "Lobby/LIVES_NEXT", 400, 70).Node.At(130, 140);
        view.assistantText = Kit.Text(Kit.Ui("Countdown", window.Body, 400, 90).At(130, 60), null, 64, KitLook.TextOnCream, plain: "30:00");
        var refill = Kit.PriceButton(window.Body, "90", Resources.Load<Sprite>("art/icons/currency_gold"), KitLook.Green, 360);
        refill.Node.At(-200, -150);
        view.m_restoreLifeBtn = refill;
        view.m_price = refill.Node.GetComponentInChildren<Engine.Text.Label>()!;
        var video = Kit.Button(window.Body, "Lobby/LIVES_VIDEO", KitLook.Blue, 360);
        video.Node.At(200, -150);
        view._watchAdBtn = video;
        view.m_closeBtn = window.Close;
        return window.Root;
    }
}
