using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Core;

/// <summary>
/// The "PopupsLayer" that the loading screen and every interactive scene carry: the root popups open under, with
/// the three dim layers of the popup stack.
/// </summary>
public static class PopupLayer
{
    public const float FadeSeconds = 0.3f;
    public const int SortingOrder = 500;

    /// <summary>The store draws on its own canvas, over every scene's popups and panels, the level's included.</summary>
    public const int StoreSortingOrder = 2000;

    /// <summary>The phone services' stand-ins (test payment, test video) open over everything, the store included.</summary>
    public const int StandInSortingOrder = 3000;

    public static PopupFadeController Build(Node sceneRoot)
    {
        var layer = Kit.Fill(PopupsScoup.RootOfPopups, sceneRoot);
        var canvas = layer.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        var fader = layer.AddComponent<PopupFadeController>();
        fader.m_fadeSecondLevel = Dim(layer, "FadeSecondLevel");
        fader.m_fadeFirstLevel = Dim(layer, "FadeFirstLevel");
        fader.m_mainBlockLevel = Dim(layer, "MainBlockLevel");
        fader.m_mainBlockLevel.Color = KitLook.Night.WithAlpha(0f);
        fader.m_durationFade = FadeSeconds;
        fader.m_cachedStartFade = KitLook.DimAlpha;
        return fader;
    }

    private static ImageFader Dim(Node layer, string name)
    {
        var image = Kit.Fill(name, layer).AddComponent<ImageFader>();
        image.Color = KitLook.Night.WithAlpha(0f);
        // At rest every dim layer is off: an enabled one would catch clicks even at alpha 0.
        image.Enabled = false;
        return image;
    }
}
