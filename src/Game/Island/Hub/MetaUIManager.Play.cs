using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Scenes;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>The hub's way back to match-3: the play button, guarded by the lives and the level limit.</summary>
public sealed partial class MetaUIManager
{
    public const string LobbyLevelClickEvent = "lobby_button_level_click";
    public const string GetCoinsPlayClickEvent = "dobyt_monety_button_play_click";

    private float m_waitForSendAnalyticsEvent;

    /// <summary>The match-3 side's record of the level to play; the shared one unless a scene sets another.</summary>
    public Ornica.Match3.PlayerStats? m_playerStats;

    /// <summary>Whether the island's data waits for a sync from the server; the sync window's part sets it.</summary>
    public Func<bool> IsNeedSyncData = static () => false;

    /// <summary>Opens the data-sync window; the sync part sets it.</summary>
    public Action ShowSyncDataMenu = static () => { };

    public void OnPlayClicked() => GoToMatchThreeLevel();

    public void GoToMatchThreeLevel()
    {
        if (ClickCounts())
        {
            SendAnalyticsLobbyBtnClickCustomEvent();
        }

        if (IsNeedSyncData() && Player.IsShopFirstTutorialShown)
        {
            ShowSyncDataMenu();
            return;
        }

        if (Lives.LifeCount == 0)
        {
            ShowLifesMenu(LifeMenuType.NoLifes);
            return;
        }

        if ((m_levelsData?.CurrentLevelNumber ?? 0) > MAX_LEVELS_COUNT)
        {
            ShowLocationInProgressMenu();
            return;
        }

        // The lobby starts the level itself, with its own lives and level checks.
        TransitionSceneManager.Instance.LoadMetaGamePlayLevel(false);
    }

    /// <summary>The level launch from the lesson's get-coins window: straight into the current level.</summary>
    public void PlayMatchThreeLevel()
    {
        // Up to the first bird the lesson plays the island's current level; later, the level picked elsewhere stands.
        if (Player.MetaTutorialState <= MetaTutorialState.ClickOnFirstBird && m_levelsData?.GetCurrentLevel() is { } level)
        {
            (m_playerStats ??= Ornica.Match3.PlayerStats.Shared).LevelToPlay = level;
        }

        ClickCounts();
        TransitionSceneManager.Instance.LoadGamePlayLevel();
    }

    private bool ClickCounts()
    {
        var wait = m_animationData?.OnClickTime ?? 0f;
        if (Time.TimeSinceStart <= m_waitForSendAnalyticsEvent + wait)
        {
            return false;
        }

        m_waitForSendAnalyticsEvent = Time.TimeSinceStart;
        return true;
    }
}
