namespace Glimmerdale.Game.Island;

/// <summary>
/// What the island's boot asks of the rest of the island scene: the hub screen with its HUD, windows and events, and the
/// guide, speech bubbles, happiness reactions and lesson that live beside the stage.
/// </summary>
public interface IIslandHub
{
    void OnHideHUD();

    void OnShowHUD();

    /// <summary>Opens the terms window; <paramref name="accepted"/> runs once the player has accepted them and they are saved.</summary>
    void ShowLicenseMenu(Action accepted);

    /// <summary>Runs <paramref name="current"/> at once unless the game server marks this version out of date.</summary>
    void CheckAppVersion(Action current);

    void InitBirdsCoreManager();

    void InitLocationData();

    /// <summary>The hub's entry: hearts, the events' location, the entry windows.</summary>
    void Init();

    void DestroyAllPopups();

    bool HasBlitzData { get; }

    void CheckBlitzEvent();

    void TryShowBlitzPopup(bool isShownInQueue);

    void CheckChickEvent();

    void CheckPyramidEvent();

    void CheckBeaverEvent();

    /// <summary>The happiness reactions of the current location take their items afresh.</summary>
    void InitHappiness();

    /// <summary>The speech bubble on screen goes.</summary>
    void HideDialogs();

    /// <summary>Whether the guide greets the player when the location shows: not on a first visit.</summary>
    void SetGuideGreets(bool greets);

    void SetGuideVisible(bool visible);

    /// <summary>The island's first-run lesson starts or resumes.</summary>
    void InitTutorial();
}
