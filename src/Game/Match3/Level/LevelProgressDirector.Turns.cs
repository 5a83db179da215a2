using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.Match3.UI;

namespace Ornica.Match3;

/// <summary>Moves and seconds: a confirmed swap costs one, pieces and purchases give more, and a board without moves is shuffled.</summary>
public sealed partial class LevelProgressDirector
{
    public const float ActionsWaitTime = 0.5f;
    public const int PulseBelow = 4;

    private UICauserDelegate? m_noTurnsShuffleDelegate;
    private bool m_isNoMovesOnLevelFailed;
    private Routine? _cameraCoroutine;

    [Inject(Optional = true)]
    private Glimmerdale.Game.UI.Framework.PopupQueueController? _popups = null;

    /// <summary>Whether a window (the card game, a purchase, the exit question) lies over the board; a time level's clock stands still meanwhile.</summary>
    public bool IsBoardCovered => _popups?.HasOpenPopups() == true;

    public void ChangeLimitCounts(int value, Enumerations.Limit limit)
    {
        FlowLevel!.LimitCount = value;
        m_levelUIController?.ChangeTurnsCount(FlowLevel.LimitCount, limit);
        m_levelUIController?.PulseBoosters(value < PulseBelow);
        if (FlowLevel.LimitCount <= 0)
        {
            FaderController.ActivateFader(true);
            DisableInput();
        }
    }

    public void ChangeTurnsNumber(int value)
    {
        FlowLevel!.LimitCount += value;
        m_levelUIController?.ChangeTurnsCount(FlowLevel.LimitCount, Enumerations.Limit.MOVES);
        if (FlowLevel.LimitCount <= 0)
        {
            DisableInput();
        }
    }

    /// <summary>For testers: leaves the level one move.</summary>
    public void DebugLose()
    {
        if (FlowLevel != null)
        {
            ChangeTurnsNumber(1 - FlowLevel.LimitCount);
        }
    }

    public void UpdateTurnsText() => m_levelUIController?.ChangeTurnsCount(FlowLevel?.LimitCount ?? 0, FlowLevel?.LimitType ?? Enumerations.Limit.MOVES);

    public void OnTurnConfirmed(Vector2Int from, Vector2Int to)
    {
        Recorder.RegisterUserAction(from, to, Time.TimeSinceSceneLoad - m_startPlayingTime);
        m_movesCounter++;
        PlayingMap.UserInputHandled();
        GameTypeController.Instance.OnTurnConfirmedAction();
    }

    /// <summary>Turns that came to rest in this attempt.</summary>
    public int TurnsEnded { get; private set; }

    /// <summary>Swaps confirmed in this attempt.</summary>
    public int MovesMade => m_movesCounter;

    private void CountTurn() => TurnsEnded++;

    public void OnTurnEnded()
    {
        if (_cameraCoroutine != null)
        {
            StopRoutine(_cameraCoroutine);
        }

        _cameraCoroutine = StartRoutine(CheckCameraCoroutine());
    }

    private IEnumerator CheckCameraCoroutine()
    {
        if (m_playingMap?.IsHasActionsOnMap() == true)
        {
            yield return Wait.Seconds(ActionsWaitTime);
        }

        // While a move runs, its new area's counts are not in yet: no second choice on the old figures.
        if (!IsCameraSwapRunning && !AttemptEnded && IsViewAreaComplete())
        {
            CheckAndSwapToNewCamera(m_activeCameraID);
        }

        if (m_tilesFlyingToTaskbar <= 0)
        {
            WinLoseReactionCoroutineStart();
        }

        _cameraCoroutine = null;
    }

    public void OnNoPossibleTurns()
    {
        m_isNoMovesOnLevelFailed = m_isNoMovesOnLevelFailed || IsViewAreaComplete();
        if (m_gameWonMarker || m_gameOverMarker)
        {
            m_isNoMovesOnLevelFailed = true;
            return;
        }

        // The shuffle starts with the banner rather than at its peak: the board is then busy from the first frame, so the
        // turn's end waits for the shuffled board.
        m_noTurnsShuffleDelegate ??= new UICauserDelegate
        {
            Enable = () =>
            {
                DisableInput();
                ShuffleMap();
            },
            Disable = () =>
            {
                EnableInput();
                m_isNoMovesOnLevelFailed = false;
            },
        };
        m_shufflesCounter++;
        if (m_levelUIController != null)
        {
            m_levelUIController.ShowNoTurnsShuffleAnimation(m_noTurnsShuffleDelegate);
        }
        else
        {
            m_noTurnsShuffleDelegate.Enable?.Invoke();
            m_noTurnsShuffleDelegate.Disable?.Invoke();
        }
    }

    public void ShuffleMap()
    {
        if (m_playingMap != null)
        {
            m_playingMap.StartRoutine(m_playingMap.Shuffle(m_activeCameraID, true));
        }
    }

    /// <summary>An extra-moves piece was collected: its moves count when its flight lands.</summary>
    public void PickUpTurnsBonus(Vector3 position, Entity entity, int moves)
    {
        Cache?.AdditionalMovesInPlay.Enqueue(moves);
        if (m_levelUIController == null)
        {
            OnAdditionalTurnsFinishedMove();
            return;
        }

        m_levelUIController.CurveFlyToTaskbarTurns(position, entity, OnAdditionalTurnsFinishedMove);
    }

    private void OnAdditionalTurnsFinishedMove()
    {
        if (Cache == null || !Cache.AdditionalMovesInPlay.TryDequeue(out var moves))
        {
            return;
        }

        FlowLevel!.LimitCount += moves;
        FaderController.ActivateFader(false);
        m_playingMap?.Input(true);
        m_levelUIController?.ChangeTurnsCount(FlowLevel.LimitCount, FlowLevel.LimitType);
        m_levelUIController?.PulseBoosters(FlowLevel.LimitCount < PulseBelow);
    }

    public bool IsShuffleActualIfNoMoves()
    {
        if (IsLevelComplete() || FlowLevel!.LimitCount <= 0)
        {
            return false;
        }

        return m_isSingleCameraLevel || !IsViewAreaComplete();
    }
}
