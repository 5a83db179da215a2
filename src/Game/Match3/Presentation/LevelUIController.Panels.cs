using Glimmerdale.Engine;

namespace Ornica.Match3.UI;

/// <summary>The HUD's modal requests: the win, out-of-moves and exit panels and the shuffle banner.</summary>
public sealed partial class LevelUIController
{
    public const float ShuffleBannerTime = 1.6f;

    /// <summary>The shuffle banner's clip; its length is the banner's time on screen.</summary>
    public AnimationClip? NoTurnsShuffleAnimation;
    public const float SHUFFLE_DELAY = 0.7f;

    public WinPanelUI? WinPrefab;
    public LosePanelUI? LosePrefab;
    public LevelExitController? UserWantsExitPanel;

    /// <summary>The level screen's own start panel; no request of the level opens it.</summary>
    public LevelStartController? LevelStartPanel;
    public FaderController? Fader;
    public TestHook? Offer;

    /// <summary>The level list in play; it keeps how the last attempt ended.</summary>
    public LevelsData? LevelsData;

    /// <summary>The out-of-moves panel or the exit question is up.</summary>
    public bool IsLevelPanelOpen => LosePrefab is { Node.ActiveInHierarchy: true } || UserWantsExitPanel is { Node.ActiveInHierarchy: true };

    public void ShowWin(UICauserDelegate causer)
    {
        AddFader(causer);
        causer.Click += OnWinMenuClicked;
        WinPrefab?.Open(causer);
    }

    /// <summary>The win panel's way on: the island remembers the level as won.</summary>
    public void OnWinMenuClicked()
    {
        Fader?.FadeOutAndDisable();
        var data = Glimmerdale.Game.Core.PlayerManager.Instance.PlayerData;
        data.LevelStatusType = Glimmerdale.Game.Core.PlayerLevelStatusType.Win;
        Glimmerdale.Game.Core.DataManager.SavePlayerData(data);
    }

    public void ShowLose(UICauserDelegate causer)
    {
        AddFader(causer);
        causer.Disable += OnLoseLevelClicked;
        causer.ClickAlternative += () => Fader?.FadeOutAndDisable();
        if (causer.Data<LosePanelUI.LevelLoseDataContainer>() is { } payload)
        {
            // Bought moves shake the counter as they land; the video's come with their notice first.
            payload.BuyMoves += ShowMoves;
            payload.WatchVideoAd += ShowMovesFromAd;
            payload.JustEnableFader += () => Fader?.FadeOutAndDisable();
        }

        LosePrefab?.Open(causer);
    }

    /// <summary>Giving up on the out-of-moves panel: the level list remembers the level as lost.</summary>
    public void OnLoseLevelClicked()
    {
        Fader?.FadeOutAndDisable();
        if (LevelsData != null)
        {
            LevelsData.LevelStatusType = PlayerLevelStatusType.Lose;
        }
    }

    public void ShowUserExitConfirmingWindow(UICauserDelegate causer)
    {
        AddFader(causer);
        causer.Disable += () => Fader?.FadeOutAndDisable();
        UserWantsExitPanel?.Open(causer);
    }

    /// <summary>After a lost attempt: with a life left the level-start window offers a retry, else the lobby.</summary>
    public void ShowReplayLevel()
    {
        var lives = Ornica.Models.PlayerModel.Instance?.LivesController.LivesCount ?? 0;
        if (lives <= 0 || !ShowReStartM3())
        {
            Glimmerdale.Game.Core.Scenes.TransitionSceneManager.Instance.LoadMetaGamePlayLevel(true);
        }
    }

    /// <summary>Opens the retry window over the level; false when the scene has no popups to open it with.</summary>
    public bool ShowReStartM3()
    {
        var bus = Container.Current.Bus;
        if (!bus.IsDeclared<Ornica.UI.Signals.OpenPopupSignal>())
        {
            return false;
        }

        bus.Fire(Ornica.UI.Signals.OpenPopupSignal.Create(Glimmerdale.Game.UI.Framework.PopupsScoup.ReStartM3LevelPopup, null, null));
        Character?.PlayLevelLost();
        return true;
    }

    /// <summary>The store, over the out-of-moves panel, which stays open for another try with the gold bought.</summary>
    public void ShowIAPShop() => OpenOverLevel(Glimmerdale.Game.UI.Framework.PopupsScoup.InAppStorePopup, OnPurchaseCompleted);

    /// <summary>The quick-help pack, offered once before the store.</summary>
    public void ShowQuickHelpPopup() => OpenOverLevel(Glimmerdale.Game.UI.Framework.PopupsScoup.QuickHelpPopup, OnPurchaseCompleted);

    public void OnPurchaseCompleted() => InitBoosters(false);

    private static void OpenOverLevel(string popup, Action onClosed)
    {
        var bus = Container.Current.Bus;
        if (bus.IsDeclared<Ornica.UI.Signals.OpenPopupSignal>())
        {
            bus.Fire(Ornica.UI.Signals.OpenPopupSignal.Create(popup, onClosed, null));
        }
    }

    public void ShowNoTurnsShuffleAnimation(UICauserDelegate causer)
    {
        causer.Enable?.Invoke();
        NoTurnsShufflePrefab?.SetActive(true);
        LevelAudio.Rearrange();
        var length = NoTurnsShuffleAnimation?.Length ?? ShuffleBannerTime;
        After(length * SHUFFLE_DELAY, () => causer.Click?.Invoke());
        After(length, () =>
        {
            NoTurnsShufflePrefab?.SetActive(false);
            causer.Disable?.Invoke();
        });
    }

    private void AddFader(UICauserDelegate causer)
    {
        if (Fader == null)
        {
            return;
        }

        // A panel's dim stays in its own place among the HUD's children, under the panels.
        causer.ParentStart ??= (TaskCanvas ?? Node).Transform;
        causer.ParentEnd ??= Node.Transform;
        Fader.SetCauserDelegate(causer);
        causer.Enable += Fader.EnableFader;
    }
}
