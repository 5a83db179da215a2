using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Lobby;

public partial class MetaScreenMediator
{
    /// <summary>Raised when the event button should show: the story unlocked the event.</summary>
    public event Action? EventButtonUnlocked;

    /// <summary>The place list; the panels stay where they are.</summary>
    public void OnCityClicked() => _services.OpenPopup(PopupsScoup.CasinoLocationPopup);

    /// <summary>The event's office, from the city's event button or from an event location's way back.</summary>
    public void OnEventClicked() => Open(PopupsScoup.MarksOfficePopup);

    /// <summary>The album opens with the panels out of its way; they come back when it closes.</summary>
    public void OnAlbumButtonClicked()
    {
        _view.SwitchPanels(false);
        _services.OpenPopup(PopupsScoup.PaintEventAlbumPopup);
    }

    /// <summary>The story opens the event once: the flag is saved and the event button shows.</summary>
    public void UnlockEventButton()
    {
        if (_model.MarkTessaEventEnabled)
        {
            return;
        }

        _model.MarkTessaEventEnabled = true;
        SavePlayerModel();
        EventButtonUnlocked?.Invoke();
    }

    /// <summary>A window that a level asked for on its way back opens now, with the level's stake handed back.</summary>
    public void ShowRequestedPopup()
    {
        if (string.IsNullOrEmpty(_model.RequestOpenPopup))
        {
            return;
        }

        _model.ingameChips = _model.LastIngameBet;
        _services.OpenPopup(_model.RequestOpenPopup);
        _model.RequestOpenPopup = string.Empty;
    }
}
