using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Singletons;
using Glimmerdale.Game.Social.Crowns;
using Ornica.Common;
using Ornica.Common.Managers;
using Ornica.Match3.UI;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Match3;

/// <summary>The outcome: when the attempt is won or lost, the victory sequence, the rewards and the lose panel.</summary>
public sealed partial class LevelProgressDirector
{
    public const float VictoryFirstWait = 2f;
    public const float VictoryStateDelay = 0.5f;
    public const float VictoryCoinsHeadStart = 4f;

    private readonly HashSet<int> m_affectingMapFlowEntities = [];
    private UICauserDelegate? m_winLoseFaderDelegate;
    private Routine? _winCoroutine;
    private Routine? _winLoseReactionCoroutine;
    private int m_rewardMoney;
    private int m_bonusItemsAmount;
    private bool _rewardsPaid;

    /// <summary>True once the attempt was won, given up or left: nothing more is decided or charged.</summary>
    public bool AttemptEnded { get; private set; }

    public void AffectMapFlow(int objectId) => m_affectingMapFlowEntities.Add(objectId);

    public void StopAffectingMapFlow(int objectId)
    {
        m_affectingMapFlowEntities.Remove(objectId);
        if (IsViewAreaComplete())
        {
            WinLoseReactionCoroutineStart();
        }
    }

    public int GetCoinsValueForEntity(EndMoveEntityCoin coinType) => coinType switch
    {
        EndMoveEntityCoin.CoinsForMoveEntity or EndMoveEntityCoin.CoinsForAlredyExistsEntity or EndMoveEntityCoin.CoinsForNewEntity => 1,
        _ => 0,
    };

    /// <summary>Decides the attempt when it can be decided: the check started last gives way, and the new one has no wait.</summary>
    public void WinLoseReactionCoroutineStart()
    {
        StopRoutine(_winLoseReactionCoroutine);
        _winLoseReactionCoroutine = StartRoutine(WinLoseReaction());
    }

    private IEnumerator WinLoseReaction()
    {
        RecountInfection();
        if (AttemptEnded || m_gameWonMarker || m_gameOverMarker || m_affectingMapFlowEntities.Count > 0)
        {
            yield break;
        }

        var complete = IsLevelComplete();
        if (FlowLevel!.LimitCount > 0 && !complete)
        {
            yield break;
        }

        // A loss waits for a resting board: a cascade still running may complete the goals, and the turn end asks again.
        if (!complete && m_playingMap?.IsHasActionsOnMap() == true)
        {
            yield break;
        }

        m_gameWonMarker = complete;
        m_gameOverMarker = FlowLevel.LimitCount <= 0 && !complete;
        if (complete)
        {
            Win();
        }
        else
        {
            GameOver();
        }

        m_levelUIController?.PulseBoosters(false);
    }

    public void Win()
    {
        if (VictoryCorotineRunning)
        {
            return;
        }

        m_gameWonMarker = true;
        AttemptEnded = true;
        TutorialManager.Instance?.EndLesson();

        // What the board still destroys after the win counts half.
        InmatchScoreManager.Current.WinSequence = true;
        GameTypeController.Instance.StopTimer();
        LevelAudio.Music(Match3MusicType.LevelWin, true);
        JokerManager.Current.Init(0, 0, 0, 0);
        if (!IsAnyEvent())
        {
            m_bonusItemsAmount = (MapAnalyst.Instance?.FindBoostersInActiveViewArea(false).Count ?? 0) + FlowLevel!.LimitCount;
        }

        PlayingMap.OnTurnEnded -= OnTurnEnded;
        _winCoroutine = CoroutineHandler.Instance.StartRoutine(VictorySequence());
        Glimmerdale.Game.Shop.Analytics.MarketingAnalytics.LevelAchievedEvent((int)LevelNumber);
    }

    private IEnumerator VictorySequence()
    {
        SkipWinEnable(true);
        VictoryCorotineRunning = true;
        m_levelUIController?.DestroyFloatText();
        m_winLoseFaderDelegate = new UICauserDelegate { Enable = DisableInput };
        var rewards = MakeRewards();
        m_winLoseFaderDelegate.DataContainer = rewards;
        m_levelUIController?.SetVictorySequenceState(true);
        yield return Wait.Seconds(VictoryFirstWait);

        // The coins' collection may outlast the banner's opening; the moves left wait for it.
        yield return Wait.Seconds(Math.Max(0f, (m_levelUIController?.VictoryCoinsCollectionClip?.Length ?? 0f) - VictoryCoinsHeadStart));

        SpawnedBonusMoney = 0;
        var ended = MovesEndedController ?? EndedMovesController.Current;
        ended.SetRemainMoves(FlowLevel!.LimitCount);
        ended.StartCreatingBonusesByMoves();
        yield return Wait.While(ended.GetProcessState);
        if (!IsAnyEvent())
        {
            rewards.RewardMoney += SpawnedBonusMoney;
        }

        yield return Wait.Seconds(VictoryStateDelay);
        m_levelUIController?.SetVictorySequenceState(false);
        yield return Wait.Seconds(VictoryStateDelay);
        m_rewardMoney = rewards.RewardMoney;
        AddRewards();
        SkipWinEnable(false);
        yield return Wait.Seconds(VictoryStateDelay);
        LevelAudio.Music(Match3MusicType.LevelEnd, true);
        m_levelUIController?.ShowWin(m_winLoseFaderDelegate);
        _winCoroutine = null;
    }

    /// <summary>Ends the victory sequence at once: banknotes plus one per move and booster left at the win.</summary>
    public void SkipWin()
    {
        if (_rewardsPaid || !VictoryCorotineRunning)
        {
            return;
        }

        PayWinAtOnce();
        LevelAudio.Music(Match3MusicType.LevelEnd, true);
        m_levelUIController?.ShowWin(m_winLoseFaderDelegate!);
        m_levelUIController?.SetVictorySequenceState(false);
        m_levelUIController?.VictoryAnimator?.Node.SetActive(false);
    }

    // The victory run stops where it is and the win is paid in full: the skip, and a player who leaves or closes the
    // game during the run, all get the same rewards.
    private void PayWinAtOnce()
    {
        if (_rewardsPaid)
        {
            return;
        }

        SkipWinEnable(false);
        if (_winCoroutine != null)
        {
            CoroutineHandler.Instance.StopRoutine(_winCoroutine);
            _winCoroutine = null;
        }

        (MovesEndedController ?? EndedMovesController.Current).StopCreatingBonusesByMoves();
        m_winLoseFaderDelegate ??= new UICauserDelegate { Enable = DisableInput };
        // The panel shows the banknotes alone; the wallet also gets one unit per move and booster left at the win.
        m_winLoseFaderDelegate.DataContainer = MakeRewards();
        m_rewardMoney = FlowLevel!.RewardBanknotes + m_bonusItemsAmount;
        AddRewards();
    }

    /// <summary>The victory's skip button; the scene binds its click to <see cref="SkipWin"/>.</summary>
    public Node? _skipParent;

    public void SkipWinEnable(bool value) => _skipParent?.SetActive(value);

    /// <summary>Pays the win once, grants the power-up the next level opens, and raises and saves the level.</summary>
    public void AddRewards()
    {
        if (_rewardsPaid)
        {
            return;
        }

        _rewardsPaid = true;
        SaveScore();
        if (m_winLoseFaderDelegate?.Data<LevelRewards>() is { } shown && !IsAnyEvent() && IsInCrownList())
        {
            shown.RewardCrowns = InmatchScoreManager.Instance?.Crowns ?? 0;
        }
        var model = PlayerModel.Instance;
        var level = FlowLevel!;
        if (model != null)
        {
            model.AddCurrencies(CurrencyType.Dollar, m_rewardMoney);
            model.AddCurrencies(CurrencyType.Chips, level.RewardChips);
            model.AddCurrencies(CurrencyType.Gold, level.RewardGold);
            model.AddCurrencies(CurrencyType.MarkTessaEventVoucher, level.RewardVouchers);
            model.AddCurrencies(CurrencyType.ChristmasVoucher, level.RewardChristmasVouchers);
            model.AddCurrencies(CurrencyType.Palette, GetPaletteReward());
        }

        Glimmerdale.Game.Shop.Analytics.Match3Analytics.FireWin();
        if (IsAnyEvent())
        {
            Log.Info("Event level, skipping reward");
        }
        else if (BoostersUnlock.Table.GetCurrentLevelBooster((int)LevelNumber + 1) is { } unlocked && unlocked != BoostersType.Time)
        {
            model?.AddBoosters(unlocked, BOOSTERS_OPEN_AMOUNT);
        }

        // A level of the island's events counts on its event alone: the lobby's level and its location stay.
        var island = Container.Need<Glimmerdale.Game.Core.IIslandEvents>();
        if (island.EventLevelActive)
        {
            island.LevelWon();
            model?.Save(null, true);
            return;
        }

        RaiseLevel(model);
    }

    // A model whose location records are not loaded yet still gets its level raised and saved.
    private static void RaiseLevel(PlayerModel? model)
    {
        if (model == null)
        {
            return;
        }

        if (model.CurrentLocationIndex >= 0 && model.CurrentLocationIndex < model.GetLocationProgress().Count)
        {
            model.IncrementAndSaveMatch3Level();
            return;
        }

        Log.Warning("The player has no record of the current location; the level is raised without it.");
        if (!model.IsActiveAnyEvent())
        {
            model.level++;
        }

        model.Save(null, true);
    }

    public int GetPaletteReward()
    {
        var model = PlayerModel.Instance;
        if (model == null || IsAnyEvent() || !model.TessaPaintEnabled)
        {
            return 0;
        }

        return Glimmerdale.Game.Shop.Analytics.Match3Analytics.CurrentLevelFailsCount == 0 ? 2 : 1;
    }

    public void GameOver()
    {
        RankingManager.Instance.LastCrownEarned = 0;
        m_localLoseCount++;
        LevelAudio.Music(Match3MusicType.LevelLose, false);
        m_winLoseFaderDelegate ??= new UICauserDelegate
        {
            Enable = DisableInput,
            Disable = () =>
            {
                EnableInput();
                ExitMatch3ByNoMoves();
            },
            Click = EnableInput,
        };

        var payload = new LosePanelUI.LevelLoseDataContainer
        {
            LoseCount = m_localLoseCount,
            IsTwoObjectivesLevel = FlowLevel!.Conditions.Count > 1,
            FirstObjectiveSprite = GetObjectiveOneSprite(),
            FirstGoalObjective = BaseLevel!.Conditions.Count > 0 ? BaseLevel.Conditions[0].Count : 0,
            FirstCurrentObjective = GoalFamily(0) is { } first ? RemainingOf(first) : 0,
            FirstEntity = BaseLevel.Conditions.Count > 0 ? BaseLevel.Conditions[0].Entity : null,
            BonusMoves = PlayerStats?.BonusMoves ?? new BonusMoves(),
            LimitType = FlowLevel.LimitType,
            BuyMoves = UserBuysTurns,
            WatchVideoAd = UserWatchAd,
            BuyCrystals = ShowInAppShop,
            JustEnableFader = UserFortuneTurns,
        };
        if (payload.IsTwoObjectivesLevel)
        {
            payload.SecondObjectiveSprite = GetObjectiveTwoSprite();
            payload.SecondGoalObjective = BaseLevel.Conditions[1].Count;
            payload.SecondCurrentObjective = GoalFamily(1) is { } second ? RemainingOf(second) : 0;
            payload.SecondEntity = BaseLevel.Conditions[1].Entity;
        }

        m_winLoseFaderDelegate.DataContainer = payload;
        m_levelUIController?.ShowLose(m_winLoseFaderDelegate);
        CalculateProgressPercent();
    }

    private LevelRewards MakeRewards() => new()
    {
        RewardCoins = FlowLevel!.RewardGold,
        RewardMoney = FlowLevel.RewardBanknotes,
        RewardVouchers = FlowLevel.RewardVouchers,
        RewardPalettes = GetPaletteReward(),
        RewardChristmasVouchers = FlowLevel.RewardChristmasVouchers,
    };

    // The crowns of a won level are stored once, with the score the match reached, before the level is raised.
    private void SaveScore()
    {
        if (IsAnyEvent() || !IsInCrownList())
        {
            return;
        }

        InmatchScoreManager.Current.SaveScore(0);
    }

    private void RecountInfection()
    {
        if (Cache == null || MapAnalyst.Instance is not { } analyst)
        {
            return;
        }

        foreach (var family in GoalFamilies().Where(f => f.name == InfectionFamilyName))
        {
            var count = analyst.GetTargetEntitiesByFamilyOnWholeMapCount(family);
            Cache.UpdateFlowConditionsMapping(family, count);
            SetProcessObjective(family, count);
        }
    }

    private static bool IsAnyEvent() => PlayerModel.Instance?.IsActiveAnyEvent() == true || Container.Need<Glimmerdale.Game.Core.IIslandEvents>().EventLevelActive;
}
