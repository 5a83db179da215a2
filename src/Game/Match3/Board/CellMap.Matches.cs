/*
 * Clears matched pieces from a cell in two stages: TryDestroyByFormula marks the group and starts
 * OnMatchDestroy on this cell, and that routine waits, checks the group again, then either clears
 * it or cancels it. The routine handle DelayedMatchDestroy and _delayedAnalyzer describe the one
 * match pending here, so a new match or CancelMatches first goes through StopDelayedMatch. Single
 * destroy requests enter through DestroyActiveEntity, which uses the destroy flag to hold back
 * repeats. A cancelled match and a released destroy flag both end in MakeMatchReview, which looks
 * for a match formed in the meantime.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The cell's side of clearing pieces: a match's delayed destruction, its cancelling, reviews and the destroy requests of every source.</summary>
public sealed partial class CellMap
{
    public const float MatchCheckDelay = 0.15f;

    /// <summary>
    /// Set together with DelayedMatchDestroy, but dropped as soon as the delay has run out. While
    /// OnMatchDestroy then waits for the magic ball or joker, CancelMatches can still stop the
    /// routine but finds no analyzer to abandon.
    /// </summary>
    private MatchAnalyzer? _delayedAnalyzer;

    public void TryDestroyByFormula(MatchFormulaBehaviour formula, CellMap[] cellsOnMatch, MatchAnalyzer analyzer)
    {
        foreach (var cell in cellsOnMatch)
        {
            cell.MarkedForDestroy = true;
            cell.SwapProcess(formula._block);
        }

        // Read before StopDelayedMatch, which sets the field to null. An older analyzer is
        // abandoned only if it is a different one and not in the middle of analyzing; the same
        // analyzer passed again just restarts the delay.
        var previous = _delayedAnalyzer;
        StopDelayedMatch();
        if (previous != null && previous != analyzer && !previous.IsAnalyzing)
        {
            previous.Abandon();
        }

        _delayedAnalyzer = analyzer;
        DelayedMatchDestroy = StartRoutine(OnMatchDestroy(MatchCheckDelay, formula, cellsOnMatch, analyzer));
    }

    /// <summary>
    /// Runs on the cell that started the match. Between the yields the board goes on moving, so
    /// nothing read before the delay is relied on: with formula._block false each cell has to pass
    /// StillInMatchWith, while with it true the check is skipped.
    /// </summary>
    public IEnumerator OnMatchDestroy(float time, MatchFormulaBehaviour formula, CellMap[] cellsOnMatch, MatchAnalyzer analyzer)
    {
        yield return Wait.Seconds(time);
        var hasSand = cellsOnMatch.Any(c => c.HasActivatedSand);
        analyzer.Clear();
        // Cleared before the check below, so that CancelMatches on this cell does not abandon the
        // analyzer that was just cleared.
        _delayedAnalyzer = null;
        var block = formula._block;
        foreach (var cell in cellsOnMatch)
        {
            // Set cell by cell, so a group failing at its third cell has three flags set by then;
            // CancelMatches on the whole group takes them back.
            cell.IrretrievableDestroy = true;
            if (block || cell.StillInMatchWith(this))
            {
                continue;
            }

            foreach (var matched in cellsOnMatch)
            {
                matched.CancelMatches();
            }

            // Still runs even if CancelMatches has just stopped this routine, because an
            // iterator's code continues until its next yield.
            MakeMatchReview(null);
            yield break;
        }

        var observer = MagicBallObserver.Instance;
        var parked = observer.IsMagicBallActive || JokerManager.IsJokerActive;
        if (parked)
        {
            observer.AddingCells(cellsOnMatch);
        }

        // Checked once per frame. With neither the ball nor the joker active the loop is passed
        // without losing a frame.
        while (observer.IsMagicBallActive || JokerManager.IsJokerActive)
        {
            yield return null;
        }

        observer.CleaningCells(cellsOnMatch);
        // The initiating cell is preferred; otherwise the first cell of the group that qualifies.
        // It stays null when the active entity of every cell is missing, a chain or ice, and then
        // no bonus is given.
        var bonusCell = DetermineCellAsBoosterContainer(this) ? this : cellsOnMatch.FirstOrDefault(DetermineCellAsBoosterContainer);
        if (cellsOnMatch.Length > 0)
        {
            DetermineCombinationSize(cellsOnMatch.Length);
            PlayingMap.OnMatchOccured();
            PlayMatchSound(cellsOnMatch.Length);
        }

        foreach (var cell in cellsOnMatch)
        {
            cell.MarkedForDestroy = false;
            cell.SwapProcess(false);
            cell.OnMatch(hasSand);
        }

        if (bonusCell != null)
        {
            bonusCell._mechanicsContainer?.OnMatchInitiator(this);
            if (formula.Priority > 0)
            {
                MatchConstringencyAnimation(cellsOnMatch, bonusCell);
            }

            // The bonus comes after the OnMatch loop because OnMatch calls ClearBonus on each
            // cell's container. The length check keeps an empty Booster array from being indexed.
            if (formula.Booster.Length > 0)
            {
                var booster = formula.Booster[RandomForGameLogic.Range(0, formula.Booster.Length)];
                bonusCell._mechanicsContainer?.AddBonus(booster);
            }
        }

        // A matched cell lays no glow of its own: its tile bursts in its own colour as it goes.
        foreach (var cell in cellsOnMatch)
        {
            cell.IrretrievableDestroy = false;
            cell.SetHold(false);
        }

        if (bonusCell != null)
        {
            bonusCell.MarkedForBooster = false;
        }
    }

    /// <summary>Drops this cell from any pending match; a group whose winner is stopped from outside is emptied so it cannot act later.</summary>
    public void CancelMatches()
    {
        SwapProcess(false);
        MarkedForDestroy = false;
        IrretrievableDestroy = false;
        // Taken before StopDelayedMatch forgets it; otherwise the group would never be abandoned.
        var analyzer = _delayedAnalyzer;
        StopDelayedMatch();
        if (analyzer != null && !analyzer.IsAnalyzing)
        {
            analyzer.Abandon();
        }
    }

    /// <summary>
    /// A null target means this cell. The result only tells whether the MapWorker found a match,
    /// and that worker is then handed to the board to act on.
    /// </summary>
    public bool MakeMatchReview(CellMap? target)
    {
        target ??= this;
        var worker = new MapWorker();
        if (!worker.MatchReview(target, false, false))
        {
            return false;
        }

        _owner?.MatchReview(target, worker, false);
        return true;
    }

    public static bool DetermineCellAsBoosterContainer(CellMap cell)
    {
        var active = cell.GetActiveEntity(false);
        return active != null && active.Mechanic is not (MechanicType.Chain or MechanicType.Ice);
    }

    public static void DetermineCombinationSize(int amount)
    {
        // Sizes 3 to 7 map to score types 1 to 5, so a match of 4 reports type 2. Other sizes
        // report nothing.
        if (amount is >= 3 and <= 7)
        {
            InmatchScoreManager.Instance?.ReportDestruction(amount, (Enumerations.ScoreMatchType)(amount - 2));
        }
    }

    public void MatchConstringencyAnimation(CellMap[] cellsOnMatch, CellMap bonusCell)
    {
        Tween.KillAll(Transform);
        foreach (var cell in cellsOnMatch)
        {
            var piece = cell._mechanicsContainer?.GetActiveMechanics();
            if (piece?.Entity == null || piece.Entity.Mechanic is MechanicType.Ice or MechanicType.Chain)
            {
                continue;
            }

            var scale = piece.Transform.LocalScale;
            if (cell == bonusCell)
            {
                piece.Transform.ScaleTo(new Vector3(_matchConstructionScale, _matchConstructionScale, scale.Z), _matchConstructionTime);
            }
            else if (cell.Coords.x != bonusCell.Coords.x)
            {
                piece.Transform.ScaleTo(scale with { Y = _matchConstructionScale }, _matchConstructionTime / 2);
            }
            else
            {
                piece.Transform.ScaleTo(scale with { X = _matchConstructionScale }, _matchConstructionTime / 2);
            }

            if (piece.SpriteRendererComponent != null)
            {
                PieceLook.FadeTo(piece.SpriteRendererComponent, _matchConstructionFade, _matchConstructionTime);
            }

            piece.Transform.MoveTo(bonusCell.Transform.Position, _matchConstructionTime);
        }
    }

    public void OnMatch(bool triggerSand)
    {
        _mechanicsContainer?.ClearBonus();
        _mechanicsContainer?.OnMatch(this, triggerSand);
    }

    public void DestroyActiveEntity(bool triggerSand, bool spawnLowerLayers, BoosterType booster)
    {
        if (_destroyProcess)
        {
            // A second request only reaches a fixed piece that stands in for a tile under a lone moving piece.
            if (_mechanicsContainer?.Count == 1 && GetLocalActiveEntity()?.AffixReplacesTile == true)
            {
                DestroyLocalActiveEntity(triggerSand, booster);
            }

            return;
        }

        // Raised before any container is called, so a request arriving during the destruction
        // takes the branch above. It is lowered here only when there is no moving piece or the
        // container returns false; after true it stays raised.
        DestroyProcess = true;
        if (_mechanicsContainer == null || _mechanicsContainer.Count == 0)
        {
            DestroyLocalActiveEntity(triggerSand, booster);
            CancelDestroyEntityProcess();
            return;
        }

        if (!_mechanicsContainer.DestroyActiveEntity(booster, triggerSand, this, spawnLowerLayers, false))
        {
            CancelDestroyEntityProcess();
        }
    }

    public void DestroyLocalActiveEntity(bool triggerSand, BoosterType booster) =>
        _localMechanicsContainer?.DestroyActiveEntity(booster, triggerSand, this, true, true);

    public void CancelDestroyEntityProcess()
    {
        ScoreWasGained = false;
        DestroyProcess = false;
        PlayingMap.OnChipDestroy(null);
        // The review comes last, once the destroy flag is down and the board has been told.
        MakeMatchReview(null);
    }

    /// <summary>
    /// A cell drops out if it has begun to fall, lost its mark, is animating, is empty or no longer
    /// equals the first cell. The emptiness test is needed because EqualsTile treats two cells
    /// without tiles as equal.
    /// </summary>
    private bool StillInMatchWith(CellMap first) =>
        !IsGravityProcess && MarkedForDestroy && !IsAnim && GetActiveEntity(false) != null && EqualsActiveTile(first, false);

    private void StopDelayedMatch()
    {
        if (DelayedMatchDestroy != null)
        {
            StopRoutine(DelayedMatchDestroy);
            DelayedMatchDestroy = null;
        }

        _delayedAnalyzer = null;
    }

    private static void PlayMatchSound(int count)
    {
        var audio = Match3AudioManager.Instance;
        // Only a count of exactly 3 gets the first sound; every other count gets the second.
        if (count == 3)
        {
            audio?.PlayMatch3Sound();
        }
        else
        {
            audio?.PlayMatch4Sound();
        }
    }
}
