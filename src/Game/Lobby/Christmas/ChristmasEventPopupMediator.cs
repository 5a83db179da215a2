/*
 * Turns the invitation's two button events into actions: close only dismisses the popup, while
 * play closes it, marks the Christmas event enabled and active in the player model, saves,
 * announces the unlock and reloads the lobby.
 */
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Lobby;

/// <summary>Takes the player into the Christmas event: the lobby reloads on the cabin.</summary>
public sealed class ChristmasEventPopupMediator : APopupMonoMediator<ChristmasEventPopupView>
{
    public override void Initialize()
    {
        m_view.CloseClickedEvent += OnCloseClicked;
        m_view.PlayClickedEvent += OnPlayClicked;
        base.Initialize();
    }

    public override void Dispose()
    {
        m_view.CloseClickedEvent -= OnCloseClicked;
        m_view.PlayClickedEvent -= OnPlayClicked;
        base.Dispose();
    }

    public void OnPlayClicked()
    {
        CloseLastPopup();
        var model = PlayerModel.Instance!;
        model.ChristmasEventEnable = true;
        model.ChristmasEventActive = true;
        model.CheckLocationProgress(0, true);
        // Saving after both flags are set and before the reload means the event is already stored
        // as active when the lobby loads.
        model.Save(null, true);
        m_signalBus.Fire(new UnlockChristmasEventSignal());
        TransitionSceneManager.Instance.LoadMetaGamePlayLevel(false);
    }

    public void OnCloseClicked() => CloseLastPopup();
}
