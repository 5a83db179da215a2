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
        LevelCrownsProvider.LevelsData.CurrentLevels().Count;

    public const string LevelRefusedTitleTerm = Terms.Windows.LEVEL_REFUSED_TITLE;
    public const string LevelRefusedTerm = Terms.Windows.LEVEL_REFUSED;

    /// <summary>
    /// A refused level file keeps its place in the list as a gap, so the numbers after it hold; the log names the file
    /// and the rule, the player hears which level can't be played, and the progress stays where it was.
    /// </summary>
    public bool TellIfLevelRefused(PlayerModel model)
    {
        if (Ornica.UI.StartLevelUIController.Levels is null || Ornica.UI.StartLevelUIController.NextLevel(model) is not null)
        {
            return false;
        }

        var message = string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.Get(LevelRefusedTerm), Math.Max(1, model.Match3LevelIndex));
        bus.Fire(OpenGameAdvertismentSignal.Create(AdvertismentType.Notice, Localization.Get(LevelRefusedTitleTerm), message));
        return true;
    }

    public void FireUpdateVip() => bus.Fire(new Glimmerdale.Game.Core.Signals.UpdateVipSignal());

    public void FireLocationClear() => bus.Fire(new OnLocationClear());

    public void FireMarkTessaTimerEnds() => bus.Fire(new MarkTessaEventTimerEndsSignal());

    public void ShowBoosterTutor() => Tutorial.CasinoTutorialController.Instance?.ShowBoosterTutor();

    public void ReloadLobby() => TransitionSceneManager.Instance.LoadMetaGamePlayLevel(false);

    public void After(float seconds, Action action) => Tween.Delay(SceneManager.ActiveScene, seconds, action, unscaled: true);
}
