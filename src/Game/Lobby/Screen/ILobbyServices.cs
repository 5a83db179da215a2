using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>The lobby's ways out: windows by name, lobby signals, and the level lists in force.</summary>
public interface ILobbyServices
{
    void OpenPopup(string name, params object[] parameters);

    /// <summary>The number of levels in the list in force: the main list outside events, the event's list in one.</summary>
    int LevelCount(PlayerModel model);

    /// <summary>When the coming level's file was refused, tells the player which level it is and gives true: Play then opens nothing.</summary>
    bool TellIfLevelRefused(PlayerModel model);

    /// <summary>The tutorial script's check after a purchase.</summary>
    void FireUpdateVip();

    void FireLocationClear();

    /// <summary>The event's waiting time is over: its lists refresh.</summary>
    void FireMarkTessaTimerEnds();

    /// <summary>The tutorial script's booster help for the level about to start.</summary>
    void ShowBoosterTutor();

    /// <summary>Loads the lobby again, for a change of mode (into an event or out of it).</summary>
    void ReloadLobby();

    /// <summary>Runs an action after a delay in real time, gone with the scene.</summary>
    void After(float seconds, Action action);
}
