using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Island;
using Glimmerdale.Scenes.Island.Birds;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Island;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The island's story layer over the stage: the speech bubbles that the guide and the birds speak in, the cinema bars
/// that frame a story scene, and the story dialog told between them.
/// </summary>
public static class IslandStoryLayer
{
    public const string BubblesCanvasName = "IslandBubbles";
    public const string StoryCanvasName = "IslandStory";

    // Bubbles hang among the stage's things, under the HUD; the bars and their dialog cover the HUD, which makes room for them.
    private const int BubblesSortingOrder = 450;
    private const int StorySortingOrder = 520;

    /// <summary>How deep each bar reaches into the screen, in canvas units.</summary>
    private const float BarHeight = 120;

    public static void Build(Camera camera, Glimmerdale.Game.Island.Hub.MetaUIManager hub)
    {
        var bubbles = Canvas(BubblesCanvasName, BubblesSortingOrder);
        var layer = Kit.Fill("Bubbles", bubbles);
        var cover = layer.AddComponent<Glimmerdale.Game.Island.Hub.BubblesUnderWindows>();
        cover.m_bubbles = layer.AddComponent<CanvasGroup>();
        cover.m_menusParent = hub.m_menusParent;
        var dialogs = layer.AddComponent<DialogManager>();
        dialogs.m_dialogueParent = layer;
        dialogs.m_dialoguePrefab = Resources.Load<Node>(IslandDialogWindows.SpeechBubblePath);
        dialogs.m_canvasRect = bubbles.RectTransform;
        dialogs.m_MainCamera = camera;

        var story = Canvas(StoryCanvasName, StorySortingOrder);
        var bars = Bars(story);
        var stories = Kit.Fill("StoryDialogs", story);
        var hard = stories.AddComponent<HardDialogsManager>();
        hard.m_hardDialogPrefab = Resources.Load<Node>(IslandDialogWindows.StoryDialogPath);
        hard.m_parentTr = stories;
        _ = bars;
    }

    private static Node Canvas(string name, int order)
    {
        var node = Node.CreateUI(name);
        node.Layer = Layers.UI;
        node.AddComponent<Canvas>().SortingOrder = order;
        node.AddComponent<CanvasRaycaster>();
        return node;
    }

    // Two black bars at the screen's top and bottom edges; at the manager's "off" scale they lie beyond the edges.
    private static CinemaScreenManager Bars(Node canvas)
    {
        var holder = Kit.Fill("CinemaBars", canvas);
        var manager = holder.AddComponent<CinemaScreenManager>();
        var frame = Kit.Fill("Frame", holder);
        foreach (var (name, edge) in new[] { ("Top", 1f), ("Bottom", 0f) })
        {
            var bar = Kit.Fill(name, frame);
            var rect = bar.RectTransform!;
            rect.AnchorMin = new Vector2(0, edge);
            rect.AnchorMax = new Vector2(1, edge);
            rect.Pivot = new Vector2(0.5f, edge);
            rect.SizeDelta = new Vector2(0, BarHeight);
            rect.AnchoredPosition = Vector2.Zero;
            var image = bar.AddComponent<Image>();
            image.Color = Color.Black;
        }

        frame.Transform.LocalScale = Vector3.One * CinemaScreenManager.MOVIE_SCREEN_SCALE_OFF;
        frame.SetActive(false);
        manager.m_cinemaScreenTr = frame;
        return manager;
    }
}
