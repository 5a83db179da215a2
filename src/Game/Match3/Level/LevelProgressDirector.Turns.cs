using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>Moves: a confirmed swap costs one; a board without moves is shuffled.</summary>
public sealed partial class LevelProgressDirector
{
    private bool _turnsSubscribed;

    /// <summary>Moves confirmed in this attempt.</summary>
    public int MovesMade { get; private set; }

    /// <summary>Turns that have come to rest.</summary>
    public int TurnsEnded { get; private set; }

    private void SubscribeTurns()
    {
        if (_turnsSubscribed)
        {
            return;
        }

        _turnsSubscribed = true;
        PlayingMap.OnConfirm += OnConfirm;
        PlayingMap.OnTurnEnded += OnTurnEnded;
        PlayingMap.OnNoMatches += OnNoPossibleTurns;
    }

    private void UnsubscribeTurns()
    {
        if (!_turnsSubscribed)
        {
            return;
        }

        _turnsSubscribed = false;
        PlayingMap.OnConfirm -= OnConfirm;
        PlayingMap.OnTurnEnded -= OnTurnEnded;
        PlayingMap.OnNoMatches -= OnNoPossibleTurns;
    }

    private void OnConfirm(Vector2Int from, Vector2Int to)
    {
        MovesMade++;
        if (FlowLevel != null && FlowLevel.LimitType == Ornica.Common.Enumerations.Limit.MOVES)
        {
            FlowLevel.LimitCount--;
            if (FlowLevel.LimitCount <= 0)
            {
                DisableInput();
            }
        }

        PlayingMap.OnUserInputHandled?.Invoke();
    }

    private void OnTurnEnded() => TurnsEnded++;

    private void OnNoPossibleTurns()
    {
        if (m_playingMap == null || IsLevelEnd)
        {
            return;
        }

        DisableInput();
        m_playingMap.StartRoutine(ShuffleThenResume());
    }

    private System.Collections.IEnumerator ShuffleThenResume()
    {
        yield return m_playingMap!.Shuffle(ActiveCameraID, true);
        if (FlowLevel?.LimitCount > 0)
        {
            EnableInput();
        }
    }
}
