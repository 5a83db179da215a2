using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;

namespace Glimmerdale.Scenes.Lobby;

/// <summary>The lobby's states and windows that a plain start never shows, for the gallery.</summary>
public static class LobbyGallery
{
    private const int ExtraLives = 3;
    private const int InfiniteMinutes = 95;
    private const float SkipGap = 0.1f;

    public static void Register()
    {
        GalleryCatalog.Add("lobby", "lives-extra", MetaUIScene.SceneName, () => Lives(LivesType.Amount, ExtraLives));
        GalleryCatalog.Add("lobby", "lives-infinite", MetaUIScene.SceneName, () => Lives(LivesType.Infinite, InfiniteMinutes));
        GalleryCatalog.Add("lobby", "places", MetaUIScene.SceneName, () => Open(PopupsScoup.CasinoLocationPopup));
        GalleryCatalog.Add("lobby", "places-office", MetaUIScene.SceneName, () => Open(PopupsScoup.MarksOfficeLocationsPopup));
        GalleryCatalog.Add("lobby", "places-trophies", MetaUIScene.SceneName, () => Open(PopupsScoup.MarksOfficeRewardsPopup));
        GalleryCatalog.Add("lobby", "new-place", MetaUIScene.SceneName, () => Open(PopupsScoup.OpenNewLocationPopup));
        GalleryCatalog.Add("lobby", "hint", MetaUIScene.SceneName, () => Node.FindObjectOfType<MetaScreenView>()?.ProgressButton.Press());
        GalleryCatalog.Add("lobby", "debug-panel", MetaUIScene.SceneName, () => Node.FindObjectOfType<DebugPanel>()?.Toggle());
        for (var skips = 0; skips <= 4; skips += 2)
        {
            var stage = skips;
            GalleryCatalog.Add("lobby", "place-complete-" + stage, MetaUIScene.SceneName, () => Complete(stage));
        }
    }

    private static void Lives(LivesType type, int amount) => PlayerModel.Instance?.LivesController.AddLives(type, amount);

    public static void OpenPopup(string popup) => Open(popup);

    private static void Open(string popup, int skips = 0) => new Node("GalleryOpener").AddComponent<Opener>().Setup(popup, skips);

    // The ceremony of Tahoe, brought forward past its trophy and its next place by the given number of taps.
    private static void Complete(int skips)
    {
        if (PlayerModel.Instance is { } model)
        {
            model.LastCompletedLocationName = "Tahoe";
        }

        Open(PopupsScoup.CompleteLocationPopup, skips);
    }

    private sealed class Opener : Component
    {
        [Inject]
        private SignalBus _bus = null!;

        private string _popup = "";
        private int _skips;

        public void Setup(string popup, int skips) => (_popup, _skips) = (popup, skips);

        public override void OnStart()
        {
            _bus.Fire(OpenPopupSignal.Create(_popup, null, null));
            for (var i = 1; i <= _skips; i++)
            {
                Tween.Delay(i * SkipGap, () => Node.FindObjectOfType<MarksOfficeCompleteLocationView>()?.OnSkipClick()).SetOwner(this);
            }
        }
    }
}
