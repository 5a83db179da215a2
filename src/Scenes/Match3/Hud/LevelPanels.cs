using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Match3.UI;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>The level's panels: the win, the out-of-moves offer and the exit question, each a kit window.</summary>
public static class LevelPanels
{
    public const float PanelWidth = 860;
    public const float RewardRowY = 90;
    public const float CounterWidth = 230;

    public static WinPanelUI Win(Node canvas)
    {
        var window = Kit.Window("Level/WIN_TITLE", PanelWidth, 640, canvas);
        window.Root.Name = "WinPanel";
        window.Close.Node.SetActive(false);
        var panel = window.Root.AddComponent<WinPanelUI>();
        var rewards = Kit.Inset(window.Body, 700, 180).At(0, 60);
        var moneytext = Kit.Counter(rewards, LevelHud.SpriteAt("art/icons/currency_dollar"), "0", CounterWidth);
        moneytext.Root.At(-235, 0);
        panel.MoneyText = moneytext.Amount;
        var chipstext = Kit.Counter(rewards, LevelHud.SpriteAt("art/icons/currency_chips"), "0", CounterWidth);
        chipstext.Root.At(0, 0);
        panel.ChipsText = chipstext.Amount;
        var goldtext = Kit.Counter(rewards, LevelHud.SpriteAt("art/icons/currency_gold"), "0", CounterWidth);
        goldtext.Root.At(235, 0);
        panel.GoldText = goldtext.Amount;
        panel.Continue = Kit.Button(window.Body, "Level/CONTINUE");
        panel.Continue.Node.At(0, -150);
        panel.Continue.Node.Name = "Continue";
        window.Root.SetActive(false);
        return panel;
    }

    public static LosePanelUI Lose(Node canvas)
    {
        var window = Kit.Window("UIMetaHeads/ZAKONCHILIS_HODY", PanelWidth, 700, canvas);
        window.Root.Name = "LosePanel";
        var panel = window.Root.AddComponent<LosePanelUI>();
        panel.Header = window.Title;
        var goals = Kit.Inset(window.Body, 640, 150).At(0, 150);
        panel.FirstGoal = Kit.Text(Kit.Ui("FirstGoal", goals, 280, 80).At(-150, 0), null, 56, KitLook.TextOnCream, plain: " ");
        panel.SecondGoal = Kit.Text(Kit.Ui("SecondGoal", goals, 280, 80).At(150, 0), null, 56, KitLook.TextOnCream, plain: " ");
        panel.OfferText = Kit.Text(Kit.Ui("Offer", window.Body, 640, 70).At(0, 20), null, KitLook.HeadingSize, KitLook.Heading, plain: " ");
        panel.Buy = Kit.PriceButton(window.Body, "0", LevelHud.SpriteAt("art/icons/currency_gold"), width: 330, height: KitLook.ButtonHeight);
        panel.Buy.Node.At(-185, -110);
        panel.Buy.Node.Name = "Buy";
        panel.Price = panel.Buy.Node.GetComponentsInChildren<Label>()[^1];
        panel.Video = Kit.Button(window.Body, "Level/WATCH_VIDEO", KitLook.Blue, 330);
        panel.Video.Node.At(185, -110);
        panel.Video.Node.Name = "Video";
        panel.GiveUp = window.Close;
        panel.GiveUp.Node.Name = "GiveUp";
        window.Root.SetActive(false);
        return panel;
    }

    public static LevelExitController Exit(Node canvas)
    {
        var window = Kit.Window("Level/EXIT_TITLE", PanelWidth, 560, canvas);
        window.Root.Name = "ExitPanel";
        var panel = window.Root.AddComponent<LevelExitController>();
        Kit.Body(window.Body, "Level/EXIT_BODY", 680, 120).Node.At(0, 80);
        var heart = Kit.Ui("Heart", window.Body, 110, 110).At(0, -20);
        if (LevelHud.SpriteAt("art/icons/lives_heart") is { } sprite)
        {
            Kit.Picture(heart, sprite, catchesPointer: false).PreserveAspect = true;
        }

        panel.Confirm = Kit.Button(window.Body, "Level/EXIT_CONFIRM", KitLook.Berry, 320);
        panel.Confirm.Node.At(-180, -150);
        panel.Confirm.Node.Name = "Leave";
        panel.Cancel = Kit.Button(window.Body, "Level/PLAY_ON", null, 320);
        panel.Cancel.Node.At(180, -150);
        panel.Cancel.Node.Name = "PlayOn";
        window.Close.OnClick.AddListener(() => panel.DeactivateDelegate());
        window.Root.SetActive(false);
        return panel;
    }
}
