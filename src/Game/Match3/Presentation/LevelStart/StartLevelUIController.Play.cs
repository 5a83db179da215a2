using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Scenes;
using Ornica.Match3;
using Ornica.Models;

namespace Ornica.UI;

/// <summary>Starting the level: by Play, or after a rewarded video that brings two extra moves.</summary>
public sealed partial class StartLevelUIController
{
    /// <summary>Play: the chosen boosters go with their flags into the level, which then loads.</summary>
    public void OnPlayClicked()
    {
        if (_level == null || IsStarting)
        {
            return;
        }

        SpendSelectedBoosters();
        PlayCliked();
        Hide();
        StartLevel(closeRetry: false);
    }

    // The lobby's window closes before the video; the retry window stays until the video has paid, so a video closed
    // early leaves the player with the window, not on a board that takes no moves.
    public void OnWatchAdClicked()
    {
        if (!IsRetry)
        {
            Bus.Fire(new Signals.CloseLastPopupSignal());
        }

        Bus.Fire(new Signals.RequestAdSignal { OnAdCompleted = OnAdWatched });
    }

    public void OnAdWatched()
    {
        if (_level == null || IsStarting)
        {
            return;
        }

        adButton?.Node.SetActive(false);
        adButton?.Collect();
        Prefs.SetInt(TutorialManager.AdsRewardKey, TutorialManager.AdsRewardMoves);
        StartLevel(closeRetry: IsRetry);
    }

    // The lobby's lessons lead into a lesson level by its Play alone: no video for extra moves beside it.
    private void WireVideo()
    {
        if (adWatch != null && !_videoWired)
        {
            _videoWired = true;
            adWatch.OnClick.AddListener(OnWatchAdClicked);
        }

        var lesson = _level?.ContainsTutorial == true && !IsRetry;
        if (adButton != null)
        {
            adButton.Enabled = !lesson;
            if (!lesson)
            {
                adButton.CheckCanCollect();
            }
        }

        if (lesson)
        {
            adWatch?.Node.SetActive(false);
        }
    }

    // Play closes its popup through the popup's own mediator; a video that paid closes the retry window here.
    private void StartLevel(bool closeRetry)
    {
        IsStarting = true;
        if (m_playButton != null)
        {
            m_playButton.Interactable = false;
        }

        PlayerStats.Shared.LevelToPlay = _level;

        // Every attempt counts as a game on the player's card; the level's end saves the model.
        if (PlayerModel.Instance is { } player)
        {
            player.gamesPlayed++;
        }

        if (closeRetry)
        {
            Bus.Fire(new Signals.CloseLastPopupSignal());
        }

        if (LevelProgressDirector.Instance is { } director && SceneManager.ActiveScene.Name == LevelProgressDirector.GameplaySceneName)
        {
            director.ReloadLevel();
            return;
        }

        TransitionSceneManager.Instance.LoadGamePlayLevel();
    }
}
