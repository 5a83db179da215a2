using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Social.Crowns;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Lobby;

/// <summary>The lobby's ways out in the running game: windows open through the scene's popup stack.</summary>
public class LobbyServices(SignalBus bus) : ILobbyServices
{
    public void OpenPopup(string name, params object[] parameters) =>
        bus.Fire(OpenPopupSignal.Create(name, null, parameters.Length == 0 ? null : parameters));

    /// <summary>The levels of the list in force: the split-test group's list outside events, the event's list in one.</summary>
    public int LevelCount(PlayerModel model) =>
        LevelCrownsProvider.LevelsData?.CurrentLevels().Count ?? CountLevelFiles(model);

    // Before the level flow has read its lists, the shipped files of the list in force are counted.
    private static int CountLevelFiles(PlayerModel model)
    {
        var list = model.ChristmasEventActive ? "Christmas" : model.MarkTessaEventActive ? "MarkTessa"
            : model.UserGroupType == SplitTestGroupType.B ? "B" : "A";
        var folder = Path.Combine(Resources.ContentRoot, "levels", list);
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*.level").Length : 0;
    }

    public void FireUpdateVip() => bus.Fire(new Glimmerdale.Game.Core.Signals.UpdateVipSignal());

    public void FireLocationClear() => bus.Fire(new OnLocationClear());

    public void FireMarkTessaTimerEnds() => bus.Fire(new MarkTessaEventTimerEndsSignal());

    public void ShowBoosterTutor() => Tutorial.CasinoTutorialController.Instance?.ShowBoosterTutor();

    public void ReloadLobby() => TransitionSceneManager.Instance.LoadMetaGamePlayLevel(false);

    public void After(float seconds, Action action) => Tween.Delay(seconds, action, unscaled: true);
}
