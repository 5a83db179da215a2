namespace Glimmerdale.Game.Lobby;

public partial class MetaScreenMediator
{
    public const string ChristmasEventPopup = "ChristmasEventPopup";
    public const float ChristmasPopupDelay = 1.1f;
    private const int ChristmasFromLevel = 6;

    /// <summary>Raised when the Christmas button should show (the event was offered or entered once).</summary>
    public event Action? ChristmasUnlocked;

    public void InitCheckChristmasPopup()
    {
        if (_isBlockedChristmasPopup || _model.level < ChristmasFromLevel || _model.IsChristmasActivated)
        {
            return;
        }

        // The offer is made once, so the button it brings is saved with it: a player who quits at the popup finds the
        // button at the next start.
        _model.IsChristmasActivated = true;
        _services.OpenPopup(ChristmasEventPopup);
        UnlockChristmasEvent();
        SavePlayerModel();
    }

    /// <summary>Shows the Christmas button; outside any event only.</summary>
    public void UnlockChristmasEvent()
    {
        if (_model.IsActiveAnyEvent())
        {
            return;
        }

        _model.ChristmasEventEnable = true;
        ChristmasUnlocked?.Invoke();
    }

    /// <summary>Into the Christmas cabin: the lobby reloads on the event's one location.</summary>
    public void OnChristmasButtonClicked()
    {
        _model.ChristmasEventActive = true;
        _model.CheckLocationProgress(0, true);
        SavePlayerModel();
        _services.ReloadLobby();
    }

    public void OnChristmasBackButtonClicked()
    {
        _model.ChristmasEventActive = false;
        SavePlayerModel();
        _services.ReloadLobby();
    }
}
