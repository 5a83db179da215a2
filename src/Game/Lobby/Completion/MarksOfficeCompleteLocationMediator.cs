using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Lobby;

/// <summary>Decides the stages of a finished location's ceremony, pays its rewards and leads on.</summary>
public class MarksOfficeCompleteLocationMediator : APopupMonoMediator<MarksOfficeCompleteLocationView>
{
    public const string EventName = "MarkTessaEvent";

    private LocationsRewards _locationsRewards = new();
    private LocationReward? _rewards;
    private string _finished = string.Empty;

    private static PlayerModel Model => PlayerModel.Instance!;

    /// <summary>How many pictures of an event its album holds.</summary>
    public static int CountEventScreenshots(string eventName) =>
        Completion.ScreenshotUtility.GetScreenshots().Count(picture => picture.EventName == eventName);

    /// <summary>Whether the lobby ships the place after the finished one; until it does the player stays and plays on.</summary>
    private static bool IsNextLocationShipped(int index) => LocationDataManager.Instance is not { } places || places.HasLocation(index, Model);

    public override void Initialize()
    {
        base.Initialize();
        m_view.AnimationEndEvent += GoToLocation;
        _locationsRewards = OwedLocationRewards.ReadTable();
    }

    public override void Dispose()
    {
        m_view.AnimationEndEvent -= GoToLocation;
        base.Dispose();
    }

    public override void Show()
    {
        // The popup's own start runs as it first becomes visible, so it is shown before the ceremony is set up.
        base.Show();
        var (isEvent, isEventComplete, isShowTrophy) = (false, false, true);
        if (Model.MarkTessaEventActive)
        {
            var n = Model.LocationsProgresses.Count;
            isEventComplete = Enum.GetValues<MarkTessaEventLocationType>().Length == n + 1;
            isShowTrophy = false;
            if ((int)Model.MarkTessaEventMaxCompletedLocationType < n - 1)
            {
                Model.MarkTessaEventMaxCompletedLocationType = (MarkTessaEventLocationType)(n - 1);
                Model.Save(null, true);
                isShowTrophy = true;
            }

            isEvent = true;
        }
        else if (Model.ChristmasEventActive)
        {
            Model.SaveLocationCompleteInOrder(Model.CurrentLocationName);
            Model.LastCompletedLocationName = Model.CurrentLocationName;
            isEventComplete = true;
        }

        var finished = _finished = Model.LastCompletedLocationName ?? string.Empty;
        Log.Info("Location complete: " + finished);
        _rewards = _locationsRewards.Get(finished);
        m_view.SetLocation(finished, GetNextLocationName(finished), isEvent, true, isEventComplete, isShowTrophy, _rewards);
        Model.LastCompletedLocationName = string.Empty;
    }

    public override void OnUpdate()
    {
        if (Model.MarkTessaEventActive && Model.MarkTessaEventTimer is { } timer && timer.IsTimerRunning(out var remaining))
        {
            m_view.SetTimer(remaining);
        }
    }

    /// <summary>The place after the finished one in its list, or the empty text when there is none.</summary>
    public static string GetNextLocationName(string finished)
    {
        var model = PlayerModel.Instance!;
        if (model.ChristmasEventActive)
        {
            return string.Empty;
        }

        return model.MarkTessaEventActive ? Next<MarkTessaEventLocationType>(finished) : Next<LocationType>(finished);
    }

    private static string Next<T>(string finished)
        where T : struct, Enum
    {
        var index = Array.IndexOf(Enum.GetNames<T>(), finished);
        var next = (T)Enum.ToObject(typeof(T), index + 1);
        return Enum.IsDefined(next) ? next.ToString() : string.Empty;
    }

    private void GoToLocation()
    {
        m_signalBus.Fire(new OnLocationClear());
        GrantRewards();
        if (Model.MarkTessaEventActive)
        {
            CloseLastPopup();
            var full = CountEventScreenshots(EventName) + 1 == Enum.GetValues<MarkTessaEventLocationType>().Length;
            if (full && Model.MarkTessaEventAlbumFilled)
            {
                return;
            }

            Model.MarkTessaEventAlbumFilled = full;
            ShowAlbum();
            return;
        }

        if (Model.ChristmasEventActive)
        {
            CloseLastPopup();
            Model.IsChristmasReturnToMainMenuAfterAlbumClosed = true;
            ShowAlbum();
            return;
        }

        var count = Model.LocationsProgresses.Count;
        var next = Array.IndexOf(Enum.GetNames<LocationType>(), _finished) + 1;
        if (next < Model.ComingSoonLocationIndex && !IsNextLocationShipped(next))
        {
            // The next city is still being built: the player stays here and hears that more is coming.
            CloseLastPopup();
            m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.UnderConstructionPopup, null, null));
            return;
        }

        if (count != Model.ComingSoonLocationIndex + 1)
        {
            TransitionSceneManager.Instance.LoadMetaGamePlayLevel(false);
            return;
        }

        CloseLastPopup();
        m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.CasinoLocationPopup, null, null));
    }

    // The rewards are saved at once: after the last city or an event place no reload would save them.
    private void GrantRewards()
    {
        if (_rewards is null && !OwedLocationRewards.IsOwed(_finished))
        {
            return;
        }

        OwedLocationRewards.Pay(Model, _finished, _rewards);

        // After the last city and in the events no lobby is loaded anew, so the counters on screen are told.
        m_signalBus.Fire(new UpdatedPlayerInfoSignal());
    }

    // The finished place's picture goes to the album. Until the album has a window, its close is done at once: the
    // panels come back, and after the Christmas cabin the player is taken home to the city.
    private void ShowAlbum()
    {
        if (!BasePopupFactory.HasTemplate(PopupsScoup.EventFinishedProjectPopup))
        {
            m_signalBus.Fire(new UnlockAlbumSignal());
            m_signalBus.Fire(new HideUI { isVisible = true });
            if (Model.IsChristmasReturnToMainMenuAfterAlbumClosed)
            {
                Model.IsChristmasReturnToMainMenuAfterAlbumClosed = false;
                Model.ChristmasEventActive = false;
                Model.Save(null, true);
                TransitionSceneManager.Instance.LoadMetaGamePlayLevel(false);
            }

            return;
        }

        m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.EventFinishedProjectPopup, () => m_signalBus.Fire(new HideUI { isVisible = true }), [true]));
        m_signalBus.Fire(new UnlockAlbumSignal());
        m_signalBus.Fire(new HideUI { isVisible = false });
    }
}
