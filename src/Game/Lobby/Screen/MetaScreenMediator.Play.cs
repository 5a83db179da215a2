using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Lobby;

public partial class MetaScreenMediator
{
    /// <summary>Play: past the last level the player is told more is coming; without lives they are offered some.</summary>
    public void OnMatch3Clicked()
    {
        if (CurrentProgress is null)
        {
            return;
        }

        if (_model.Match3LevelIndex > _services.LevelCount(_model))
        {
            _services.OpenPopup(PopupsScoup.UnderConstructionPopup);
            return;
        }

        if (_services.TellIfLevelRefused(_model))
        {
            return;
        }

        // Infinite lives count as lives even while the counter shows none.
        if (_model.LivesController.LivesCount == 0 && !_model.LivesInfiniteTimer.IsRunning())
        {
            _services.OpenPopup(PopupsScoup.GetLifesPopup);
            return;
        }

        if (TryGetPowerUpOpenedOn(_model.level + 1, out _))
        {
            _model.StartPowerupUnlockLevel = true;
        }

        _view.SwitchPanels(false);
        _services.OpenPopup(PopupsScoup.StartM3LevelPopup);
        _services.ShowBoosterTutor();
    }

    /// <summary>After the level that unlocks a power-up was won, presents it once.</summary>
    public void ShowPowerupPopup()
    {
        if (!_model.StartPowerupUnlockLevel || !TryGetPowerUpOpenedOn(_model.level, out var booster))
        {
            return;
        }

        _services.OpenPopup(PopupsScoup.NewPowerupPopup, booster);
        _model.StartPowerupUnlockLevel = false;
    }
}
