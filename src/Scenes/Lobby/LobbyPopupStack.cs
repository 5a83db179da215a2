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

    /// <summary>Whether a help chain plays; the tutorial's runner sets this when it is in the lobby.</summary>
    public static Func<bool> HelpStateNow { get; set; } = () => false;

    /// <summary>Adds or removes an action at the end of the playing help chain; set by the tutorial's runner.</summary>
    public static Action<Action, bool> ChainEventComplete { get; set; } = (action, subscribe) =>
    {
        if (subscribe)
        {
            action();
        }
    };

    /// <summary>The tutorial's help for buying items; set by the tutorial's runner.</summary>
    public static Action HelpBuilding { get; set; } = () => { };

    /// <summary>Asks the game server for the split-test group: by default the player model asks its cloud.</summary>
    public static Action SplitTestGroup { get; set; } = AskModelsCloud;

    static LobbyPopupStack() => StaticState.Register(() =>
    {
        HelpStateNow = () => false;
        ChainEventComplete = (action, subscribe) =>
        {
            if (subscribe)
            {
                action();
            }
        };
        HelpBuilding = () => { };
        SplitTestGroup = AskModelsCloud;
    });

    public int OpenPopups => queue.GetAmountPopups();

    public bool IsHelpStateNow => Tutor?.IsHelpStateNow ?? HelpStateNow();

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
        if (Tutor is not { } tutor)
        {
            ChainEventComplete(action, subscribe);
            return;
        }

        tutor.OnChainEventComplete -= action;
        if (subscribe)
        {
            tutor.OnChainEventComplete += action;
        }
    }

    public void ShowHelpBuilding()
    {
        if (Tutor is { } tutor)
        {
            tutor.ShowHelpBuilding();
            return;
        }

        HelpBuilding();
    }

    public void AskServerForSplitTestGroup() => SplitTestGroup();

    private static void AskModelsCloud() => Ornica.Models.PlayerModel.Instance?.AskServerForSplitTestGroup();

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
