using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>The level's limit kind, and the countdown of a time level that starts with the first move or power-up.</summary>
public sealed class GameTypeController : GenericSingletonDestroyable<GameTypeController>
{
    public const int RestartMoves = 5;
    public const int RestartSeconds = 16;

    private Enumerations.Limit _currentLimitType;
    private Routine? _passiveTimerCoroutine;
    private bool _requireRestart;

    public Enumerations.Limit LimitType => _currentLimitType;

    public bool IsTimerRunning => _passiveTimerCoroutine != null;

    public void InitGameType(Enumerations.Limit type, int count)
    {
        _currentLimitType = type;
        LevelProgressDirector.Instance?.ChangeLimitCounts(count, type);
    }

    public void OnTurnConfirmedAction()
    {
        var director = LevelProgressDirector.Instance;
        if (director?.FlowLevel is not { } level || level.LimitCount == 0)
        {
            return;
        }

        if (_currentLimitType == Enumerations.Limit.MOVES)
        {
            var left = level.LimitCount - 1;
            _requireRestart |= left <= 0;
            director.ChangeLimitCounts(left, Enumerations.Limit.MOVES);
            return;
        }

        StartTimerIfIdle(level.LimitCount);
    }

    public void PowerUpActivated()
    {
        if (_currentLimitType == Enumerations.Limit.TIME && LevelProgressDirector.Instance?.FlowLevel is { } level)
        {
            StartTimerIfIdle(level.LimitCount);
        }
    }

    /// <summary>After the limit ran out and more was bought, sets the fixed amount again; it does not add.</summary>
    public void RestartGame()
    {
        var director = LevelProgressDirector.Instance;
        if (!_requireRestart || director == null)
        {
            return;
        }

        var time = _currentLimitType == Enumerations.Limit.TIME;
        director.ChangeLimitCounts(time ? RestartSeconds : RestartMoves, _currentLimitType);
        if (time)
        {
            StopTimer();
            StartTimerIfIdle(director.FlowLevel!.LimitCount);
        }
    }

    public void StopTimer()
    {
        if (_passiveTimerCoroutine != null)
        {
            CoroutineHandler.Instance.StopRoutine(_passiveTimerCoroutine);
            _passiveTimerCoroutine = null;
        }
    }

    public bool ScoreShouldBeActive() => _currentLimitType == Enumerations.Limit.MOVES;

    private void StartTimerIfIdle(int seconds)
    {
        if (_passiveTimerCoroutine == null)
        {
            _passiveTimerCoroutine = CoroutineHandler.Instance.StartRoutine(PassiveTimer(seconds));
        }
    }

    // The count shows whole seconds rounded down, so a minute shows 59 in its first frame. No time passes while a
    // window covers the board: a round of the card game costs the player none of the level's seconds.
    private IEnumerator PassiveTimer(float initValue)
    {
        var elapsed = 0f;
        var total = initValue;
        while (total > elapsed)
        {
            if (LevelProgressDirector.Instance is not { } director)
            {
                _passiveTimerCoroutine = null;
                yield break;
            }

            if (!director.IsBoardCovered)
            {
                elapsed += Time.DeltaTime;
            }

            director.ChangeLimitCounts((int)(total - elapsed), Enumerations.Limit.TIME);
            yield return Wait.EndOfFrame;
        }

        // A finished countdown forgets its handle, so a video's seconds can start it again.
        _passiveTimerCoroutine = null;
        _requireRestart = true;
        if (LevelProgressDirector.Instance is { } owner)
        {
            owner.ChangeLimitCounts(0, Enumerations.Limit.TIME);
            owner.WinLoseReactionCoroutineStart();
        }
    }
}
