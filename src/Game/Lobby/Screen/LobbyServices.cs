using Glimmerdale.Engine;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>The lobby's ways out in the running game: windows are asked for by name from whoever opens them.</summary>
public class LobbyServices : ILobbyServices
{
    private const string LevelsFolder = "levels";

    /// <summary>Opens a window by name; until a window framework is attached, the request is logged.</summary>
    public static Action<string, object[]>? PopupOpener { get; set; }

    public void OpenPopup(string name, params object[] parameters)
    {
        if (PopupOpener is null)
        {
            Log.Warning($"The window {name} was asked for, but no window framework is attached.");
            return;
        }

        PopupOpener(name, parameters);
    }

    public int LevelCount(PlayerModel model) => Resources.LoadAll<TextAsset>(LevelsFolder).Count;

    public void FireUpdateVip()
    {
    }

    public void FireLocationClear()
    {
    }

    public void ShowBoosterTutor()
    {
    }
}
