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

        _model.IsChristmasActivated = true;
        SavePlayerModel();
        _services.OpenPopup(ChristmasEventPopup);
        UnlockChristmasEvent();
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
