using System.Collections;
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.Common;
using Ornica.Match3.UI;

namespace Ornica.Match3;

/// <summary>The free joker: armed with no stock, it flies to a tapped piece and leaves a magic ball from the level's palette there.</summary>
public sealed partial class LevelProgressDirector
{
    private bool m_isJokerUsed;
    private UICauserDelegate? m_jokerFaderDelegate;

    public bool IsJokerUsed => m_isJokerUsed;

    /// <summary>Arms the joker, or cancels it when it is already armed. Nothing is bought or spent, and nothing dims.</summary>
    public void PrepareJoker()
    {
        if (!CanPress())
        {
            return;
        }

        HideOutline();
        if (m_jokerFaderDelegate is { IsValid: true })
        {
            CancelJoker();
            PowerUpsChanged?.Invoke();
            return;
        }

        DeactivateAllActivePowerUps();
        m_isJokerUsed = true;
        var record = m_jokerFaderDelegate = new UICauserDelegate { IsValid = true };
        record.AnimationEnd += () =>
        {
            EndRun();
            OnJokerHit(false);
        };
        PlayingMap.OnTap += SpawnMagicBallToCell;
        PowerUpsChanged?.Invoke();
    }

    /// <summary>A piece immune to bonuses is ignored and the joker stays armed; any other gets the joker's flight.</summary>
    public void SpawnMagicBallToCell(CellMap cell)
    {
        if (cell.GetActiveEntity(false) is not { AffixBonusImmune: false })
        {
            m_cellMapToWorkWith = null;
            return;
        }

        PlayingMap.OnTap -= SpawnMagicBallToCell;
        if (FXManager.Instance.GetFX(FXType.RingScalerOnMap) is { } ring)
        {
            StartRoutine(DeactivateFx(ObjectPool.Instance.Get(ring, cell.Transform.Position - _fxOffset, true).Node, JokerRingTime));
        }

        StartRun(cell, m_jokerFaderDelegate);
        LevelAudio.Boomerang();
        Fly(cell, m_jokerFaderDelegate!);
    }

    /// <summary>The joker has landed: the level's magic ball takes the target's place, when the target still holds a piece.</summary>
    public void OnJokerHit(bool tutorialComplete)
    {
        EnableInput();
        m_isJokerUsed = false;
        m_jokerFaderDelegate = null;
        PowerUpsChanged?.Invoke();
        var ball = FlowLevel?.EditorPalette.FirstOrDefault(e => e?.Booster == BoosterType.MagicBall) ?? MagicBallBonus;
        if (TakeTarget() is not { } target || ball == null)
        {
            return;
        }

        (MovesEndedController ?? EndedMovesController.Current)._movesPresenter?.PresentBonus(ball, target);
    }

    /// <summary>Hands an effect back to the pool after a while.</summary>
    public IEnumerator DeactivateFx(Node? effect, float seconds)
    {
        yield return Wait.Seconds(seconds);
        ObjectPool.Instance.Add(effect);
    }

    // An armed joker that never took a target: put away, nothing to undo.
    private void CancelJoker()
    {
        PlayingMap.OnTap -= SpawnMagicBallToCell;
        if (m_jokerFaderDelegate != null)
        {
            m_jokerFaderDelegate.IsValid = false;
            m_jokerFaderDelegate = null;
        }

        m_isJokerUsed = false;
    }
}
