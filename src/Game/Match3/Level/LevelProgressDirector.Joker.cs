using System.Collections;
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The free joker: armed with no stock, it flies to a tapped piece and leaves a magic ball from the level's palette there.</summary>
public sealed partial class LevelProgressDirector
{
    public const float JokerFlightTime = 0.6f;

    private bool m_isJokerUsed;
    private CellMap? m_jokerTarget;

    public bool IsJokerUsed => m_isJokerUsed;

    /// <summary>Arms the joker, or cancels it when it is already armed. Nothing is bought or spent.</summary>
    public void PrepareJoker()
    {
        if (m_playingMap?.IsHasActionsOnMap() == true || AttemptEnded || !GameIsRunning)
        {
            return;
        }

        CellOutline.Hide();
        if (m_isJokerUsed)
        {
            PlayingMap.OnTap -= SpawnMagicBallToCell;
            m_isJokerUsed = false;
            PowerUpsChanged?.Invoke();
            return;
        }

        DeactivateAllActivePowerUps();
        m_isJokerUsed = true;
        PlayingMap.OnTap += SpawnMagicBallToCell;
        PowerUpsChanged?.Invoke();
    }

    /// <summary>A piece immune to bonuses is ignored and the joker stays armed.</summary>
    public void SpawnMagicBallToCell(CellMap cell)
    {
        if (cell.GetActiveEntity(false) is not { } piece || piece.AffixBonusImmune)
        {
            return;
        }

        PlayingMap.OnTap -= SpawnMagicBallToCell;
        m_jokerTarget = cell;
        DisableInput();
        LevelAudio.Boomerang();
        StartRoutine(JokerFlight());
    }

    public void OnJokerHit(bool tutorialComplete)
    {
        EnableInput();
        m_isJokerUsed = false;
        var target = m_jokerTarget;
        m_jokerTarget = null;
        PowerUpsChanged?.Invoke();
        if (target == null || !target.IsAlive || target.GetActiveEntity(false) == null)
        {
            return;
        }

        var ball = FlowLevel?.EditorPalette.FirstOrDefault(e => e?.Booster == BoosterType.MagicBall) ?? MagicBallBonus;
        if (ball != null)
        {
            (MovesEndedController ?? EndedMovesController.Current)._movesPresenter?.PresentBonus(ball, target);
        }
    }

    private IEnumerator JokerFlight()
    {
        yield return Wait.Seconds(JokerFlightTime);
        OnJokerHit(false);
    }
}
