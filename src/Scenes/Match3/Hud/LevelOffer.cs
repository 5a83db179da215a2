using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Match3.UI;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>The mid-level offer: a video for a round of the card game, or no thanks.</summary>
public static class LevelOffer
{
    public const float Width = 780;
    public const float Height = 560;

    public static TestHook Build(Node canvas)
    {
        // A dim behind the window keeps the board from play while the offer is open.
        var root = Kit.Fill("MidLevelOffer", canvas);
        root.AddComponent<CanvasGroup>();
        Kit.Dim(root);
        var window = Kit.Window(Terms.Level.OFFER_TITLE, Width, Height, root);
        var cards = Kit.Ui("Cards", window.Body, 150, 150).At(0, 95);
        if (LevelHud.SpriteAt(Pictures.Icons.TaskCards) is { } art)
        {
            Kit.Picture(cards, art, catchesPointer: false).PreserveAspect = true;
        }

        Kit.Body(window.Body, Terms.Level.OFFER_TEXT, Width - 160, 100).Node.At(0, -35);
        var watch = Kit.Button(window.Body, Terms.Level.WATCH_VIDEO, KitLook.Secondary, 360);
        watch.Node.At(0, -(Height / 2) + 130);
        watch.Node.Name = "WatchForCards";
        var play = Kit.Button(window.Body, Terms.Level.PLAY_GAME, null, 360);
        play.Node.At(0, -(Height / 2) + 130);
        play.Node.Name = "PlayCards";
        root.SetActive(false);

        var hook = new Node("TestHook").AddComponent<TestHook>();
        hook._window = root;
        hook.adIcon = watch;
        hook.playGameButton = play;
        hook.closeButton = window.Close;
        return hook;
    }
}
