using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Lobby;

public partial class MetaScreenMediator
{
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
        _services.OpenPopup(PopupsScoup.ChristmasEventPopup);
        UnlockChristmasEvent();
        SavePlayerModel();
    }

    /// <summary>
    /// Home in the city after the cabin's last chain, the player is told that Christmas is over and the cabin's
    /// trophy is put away; the window comes once, as its close marks the event rewarded.
    /// </summary>
    public void InitCheckChristmasOverPopup()
    {
        if (_model.IsActiveAnyEvent() || !_model.IsTessasDayLocationCompleted || _model.IsTessasDayEventRewarded)
        {
            return;
        }

        _services.After(ChristmasPopupDelay, () => _services.OpenPopup(UI.Framework.PopupsScoup.ChristmasEventOverPopup));
    }

    /// <summary>Whether the city shows the Christmas button: once the event was offered, until its cabin is finished.</summary>
    public bool ShowsChristmasButton => _model.ChristmasEventEnable && !_model.IsTessasDayLocationCompleted;

    /// <summary>Shows the Christmas button; outside any event only, and never again once the cabin is finished.</summary>
    public void UnlockChristmasEvent()
    {
        if (_model.IsActiveAnyEvent())
        {
            return;
        }

        _model.ChristmasEventEnable = true;
        if (ShowsChristmasButton)
        {
            ChristmasUnlocked?.Invoke();
        }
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
