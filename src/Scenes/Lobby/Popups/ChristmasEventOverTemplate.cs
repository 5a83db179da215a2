using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;


namespace Glimmerdale.Scenes.Lobby.Popups;

/// <summary>The goodbye to the Christmas cabin: its trophy, a thank-you, and the trophy's flight to the cabin's button.</summary>
public static class ChristmasEventOverTemplate
{
    private const float TrophySize = 260;

    // Where the Christmas button stands in the bottom panel, so that the trophy seems to go home to it.
    private const float ButtonX = -820;
    private const float ButtonY = -420;

    public static void Register()
    {
        Windows.Register<ChristmasEventOverPopupMediator, ChristmasEventOverPopupView>(PopupsScoup.ChristmasEventOverPopup, Build,
            LobbyGallery.Sample(PopupsScoup.ChristmasEventOverPopup));
    }

    private static Node Build(Node root, ChristmasEventOverPopupView view)
    {
        var window = Windows.Frame(root, Terms.Christmas.OVER_TITLE, 900, 700);
        var trophy = Kit.Ui("Trophy", window.Body, TrophySize, TrophySize).At(0, 145);
        view.reward = Kit.Picture(trophy, Resources.Load<Sprite>(Pictures.Places.Love.Trophy)!, catchesPointer: false);
        view.reward.PreserveAspect = true;
        Kit.Body(window.Body, Terms.Christmas.OVER_BODY, 740, 150).Node.At(0, -55);
        view.rewardButton = Kit.Button(window.Body, Terms.Buttons.PRODOLZHIT, KitLook.Green, 360);
        view.rewardButton.Node.At(0, -235);
        view.closeButton = window.Close;
        view.targetAnchor = Kit.Ui("TrophyHome", root, 10, 10).At(ButtonX, ButtonY).Transform;
        return window.Root;
    }
}
