/*
 * Shows the newly opened place, then closes and leads the player on. The play button and a
 * three-second delay both end in OnPlayClicked, which asks for the popup to close. Only when the
 * signal says this popup has closed does GoToLocation choose the next screen.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Lobby;

/// <summary>Announces a newly opened place and moves on to it by itself after a moment.</summary>
public class OpenNewLocationMediator : APopupMonoMediator<OpenNewLocationView>
{
    public const float GoToLocationDelay = 3f;

    private Tween? _nextLocationTween;
    private bool _closing;

    private static PlayerModel Model => PlayerModel.Instance!;

    public override void Initialize()
    {
        base.Initialize();
        m_view.PlayClickedEvent += OnPlayClicked;
    }

    public override void Dispose()
    {
        m_view.PlayClickedEvent -= OnPlayClicked;
        // Covers a popup disposed after play was clicked but before its closed signal came.
        m_signalBus.Unsubscribe<LastPopupClosedSignal>(OnLastPopupClosed);
        base.Dispose();
    }

    public override void Show()
    {
        _closing = false;
        m_view.SetLocation(Model.LastLocationName);
        _nextLocationTween = After(GoToLocationDelay, OnPlayClicked);
        base.Show();
    }

    public void OnPlayClicked()
    {
        // A tap just before the automatic move must not close a second window under this one.
        if (_closing)
        {
            return;
        }

        _closing = true;
        // Subscribed before the close is requested, so that a signal sent during the call is not
        // missed.
        m_signalBus.Subscribe<LastPopupClosedSignal>(OnLastPopupClosed);
        CloseLastPopup();
    }

    private void OnLastPopupClosed(LastPopupClosedSignal signal)
    {
        // Another popup's closing is ignored and the subscription stays until this one's arrives.
        if (signal.popupName != PopupsScoup.OpenNewLocationPopup)
        {
            return;
        }

        m_signalBus.Unsubscribe<LastPopupClosedSignal>(OnLastPopupClosed);
        GoToLocation();
    }

    private void GoToLocation()
    {
        // After a tap the delay may still be running, so it is stopped here.
        _nextLocationTween?.Kill();
        _nextLocationTween = null;
        if (Model.MarkTessaEventActive)
        {
            m_signalBus.Fire(new CloseLastPopupSignal());
            m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.MarksOfficePopup, null, null));
            return;
        }

        if (Model.LocationsProgresses.Count != Enum.GetValues<LocationType>().Length)
        {
            TransitionSceneManager.Instance.LoadMetaGamePlayLevel(false);
            return;
        }

        // Reached when there is a progress entry for each LocationType value, so the list opens
        // instead of a level; CasinoLocationMediator reads a leading true as its new-location
        // flag.
        m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.CasinoLocationPopup, null, [true]));
    }
}
