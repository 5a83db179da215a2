/*
 * Runs the popup where a player gets lives by paying or by watching a video. Both routes work on
 * the LivesController of the shared PlayerModel and close the popup once they succeed. The view's
 * events are wired in Initialize and released in Dispose, while OnUpdate keeps the timer and the
 * video button's explanation current.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Social.Lives;

/// <summary>Refills lives for gold or gives one for a video, on the lives of the game or event in force.</summary>
public sealed class GetLifesMediator : APopupMonoMediator<GetLifesView>
{
    /// <summary>
    /// Looked up at each use, so PlayerModel.Instance must be set before Initialize runs.
    /// </summary>
    private static PlayerModel Model => PlayerModel.Instance!;

    public override void Initialize()
    {
        base.Initialize();
        m_view.CloseClickedEvent += OnCloseClicked;
        m_view.RestoreLifeClickedEvent += OnRestoreLifeClicked;
        m_view.WatchAdClickedEvent += OnWatchAdClick;
        m_view.SetRestorePrice(Model.CurrentModelData.restorePrice);
    }

    public override void Dispose()
    {
        m_view.CloseClickedEvent -= OnCloseClicked;
        m_view.RestoreLifeClickedEvent -= OnRestoreLifeClicked;
        m_view.WatchAdClickedEvent -= OnWatchAdClick;
        base.Dispose();
    }

    public override void Show()
    {
        base.Show();
        // Read again at each showing, because CurrentModelData may have changed since Initialize.
        m_view.SetRestorePrice(Model.CurrentModelData.restorePrice);
        if (Model.IsActiveAnyEvent())
        {
            m_view.ChangeLivesIcon(Model.ChristmasEventActive);
        }
    }

    public override void OnUpdate()
    {
        if (Model.LivesController.IsTimerRunning(out var remaining))
        {
            m_view.SetLivesTimer(remaining);
        }

        m_view.SetVideoReason(VideoReason());
    }

    /// <summary>Why the video button is grey, in the player's words; none while a video can be watched.</summary>
    public string? VideoReason()
    {
        // There is nothing to explain when the button is missing, can be pressed or carries no
        // AdButton.
        if (m_view._watchAdBtn is not { } button || button.Interactable || button.Node.GetComponent<Shop.Ads.AdButton>() is not { } ad)
        {
            return null;
        }

        // Tested before the ad's own state, so a paying player gets the purchase wording even
        // while an ad is loading.
        if (Model.IsPurchasingPlayer)
        {
            // The comparison is strict: a payer exactly at PayerUpToLevel, and not returning,
            // still gets the text with that level filled in.
            return Model.isReturningPlayer || Model.level > Game.Lobby.MetaScreenMediator.PayerUpToLevel
                ? Localization.Get(Terms.Lobby.VIDEO_AFTER_PURCHASE)
                : string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.Get(Terms.Lobby.VIDEO_AFTER_LEVEL),
                    Game.Lobby.MetaScreenMediator.PayerUpToLevel);
        }

        return Localization.Get(ad.CanCollect ? Terms.Lobby.VIDEO_LOADING : Terms.Lobby.VIDEO_USED);
    }

    public void OnRestoreLifeClicked()
    {
        // A false result leaves the popup open, so the player can try again or choose the video.
        if (LivesRefill.TryBuy(Model.LivesController, m_signalBus, m_audioCtrl))
        {
            CloseLastPopup();
        }
    }

    /// <summary>
    /// This only requests the ad; the life is added later, when OnAdCompleted calls OnLivesAdded.
    /// </summary>
    public void OnWatchAdClick() => m_signalBus.Fire(new RequestAdSignal { OnAdCompleted = OnLivesAdded });

    public void OnCloseClicked() => CloseLastPopup();

    private void OnLivesAdded()
    {
        // A missing button or AdButton skips only Collect; the life is still added and the popup
        // closed.
        m_view._watchAdBtn?.Node.GetComponent<Shop.Ads.AdButton>()?.Collect();
        Model.LivesController.LivesCount++;
        CloseLastPopup();
    }
}
