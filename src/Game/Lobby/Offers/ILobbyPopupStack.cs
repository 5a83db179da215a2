namespace Glimmerdale.Game.Lobby;

/// <summary>What the lobby's offers need of the popup stack and the tutorial: how busy the screen is, and when it frees.</summary>
public interface ILobbyPopupStack
{
    int OpenPopups { get; }

    /// <summary>Whether a window of this name ships yet; an offer whose window is still to come is never made.</summary>
    bool HasWindow(string name);

    /// <summary>Called at every request to close the top popup, until removed.</summary>
    void OnCloseRequested(Action action, bool subscribe);

    /// <summary>Called each time a popup has finished closing, until removed.</summary>
    void OnPopupClosed(Action action, bool subscribe);

    /// <summary>Whether a tutorial help chain is playing now.</summary>
    bool IsHelpStateNow { get; }

    /// <summary>Runs the action when the help chain in play ends, until removed.</summary>
    void OnChainEventComplete(Action action, bool subscribe);

    /// <summary>The tutorial's help for buying items, at level 3.</summary>
    void ShowHelpBuilding();

    /// <summary>Asks the game server for the player's split-test group.</summary>
    void AskServerForSplitTestGroup();
}

/// <summary>Which timed offer a top-panel button stands for.</summary>
public enum OfferButton
{
    AchievementPack,
    PartyForThree,
    BundlePack,
}
