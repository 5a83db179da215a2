using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Lobby.Tutorial;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Ornica.UI.Signals;

namespace Glimmerdale.Scenes.Lobby;

/// <summary>The lobby's popup stack and signals as its offers see them; the tutorial hands in its help-chain hooks.</summary>
public sealed class LobbyPopupStack(SignalBus bus, PopupQueueController queue) : ILobbyPopupStack
{
    private readonly Dictionary<Action, Action<CloseLastPopupSignal>> _closeRequests = [];
    private readonly Dictionary<Action, Action<LastPopupClosedSignal>> _closed = [];

    public int OpenPopups => queue.GetAmountPopups();

    /// <summary>Whether a help chain plays; without a tutorial in the scene none does.</summary>
    public bool IsHelpStateNow => Tutor?.IsHelpStateNow ?? false;

    /// <summary>
    /// The lobby's own tutorial runner. The lobby's start-up asks for its help chains while the scene is still being
    /// built, before the runner has registered itself, so the scene hands it in.
    /// </summary>
    public CasinoTutorialController? Runner { get; init; }

    private CasinoTutorialController? Tutor =>
        Runner is { IsAlive: true } runner ? runner : CasinoTutorialController.Instance is { IsAlive: true } tutor ? tutor : null;

    public bool HasWindow(string name) => BasePopupFactory.HasTemplate(name);

    public void OnCloseRequested(Action action, bool subscribe) => Toggle(_closeRequests, action, subscribe);

    public void OnPopupClosed(Action action, bool subscribe) => Toggle(_closed, action, subscribe);

    public void OnChainEventComplete(Action action, bool subscribe)
    {
        // Without a tutorial no chain plays, so an action waiting for its end runs at once.
        if (Tutor is not { } tutor)
        {
            if (subscribe)
            {
                action();
            }

            return;
        }

        tutor.OnChainEventComplete -= action;
        if (subscribe)
        {
            tutor.OnChainEventComplete += action;
        }
    }

    public void ShowHelpBuilding() => Tutor?.ShowHelpBuilding();

    /// <summary>The player model asks the game server, and only while the player has no group.</summary>
    public void AskServerForSplitTestGroup() => Ornica.Models.PlayerModel.Instance?.AskServerForSplitTestGroup();

    private void Toggle<T>(Dictionary<Action, Action<T>> handlers, Action action, bool subscribe)
    {
        if (subscribe && !handlers.ContainsKey(action))
        {
            Action<T> handler = _ => action();
            handlers[action] = handler;
            bus.Subscribe(handler);
        }
        else if (!subscribe && handlers.Remove(action, out var handler))
        {
            bus.Unsubscribe(handler);
        }
    }
}
