using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Scenes.Core;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>
/// The level screen's popup layer: its own canvas above the HUD, so that the retry window, quick help and the store
/// open over the level as they do in the lobby.
/// </summary>
public static class LevelPopups
{
    public const int PopupsSortingOrder = LevelHud.HudSortingOrder + 500;

    /// <summary>The level's own popup templates, by the names they open under.</summary>
    public static void Register()
    {
        DifficultyLooks.Register();
        LevelStartPopup.Register();
        LevelPopupTemplates.Register();
        LevelGallery.Register();
    }

    public static void Install(Container container)
    {
        var canvasNode = Node.CreateUI("PopupsCanvas");
        canvasNode.Layer = Layers.UI;
        canvasNode.AddComponent<Canvas>().SortingOrder = PopupsSortingOrder;
        canvasNode.AddComponent<CanvasRaycaster>();
        var fader = PopupLayer.Build(canvasNode);
        if (fader.Node.GetComponent<Canvas>() is { } layer)
        {
            layer.SortingOrder = PopupsSortingOrder;
        }

        canvasNode.AddComponent<Glimmerdale.Game.Core.Scenes.Match3ScreenView>();
        new Match3Context { m_resourceInstallers = InteractiveResources.Listed() }.InstallBindings(container);

        // The shop places the video service with the interactive scenes' bindings; a level opened without the shop
        // registered (on the workbench or in a check) still needs its own for the out-of-moves video.
        if (Node.FindObjectOfType<Glimmerdale.Game.Shop.Ads.VideoAdRewardManager>(includeInactive: true) == null)
        {
            Glimmerdale.Scenes.Shop.ShopBoot.PlaceLevelVideo(container);
        }

        // The video buttons count their attempts, and without a counter they never show.
        if (!container.HasBinding<Glimmerdale.Game.Shop.Ads.TimedRewardManager>())
        {
            container.BindInterfacesAndSelfTo<Glimmerdale.Game.Shop.Ads.TimedRewardManager>().AsSingle();
        }
    }
}
