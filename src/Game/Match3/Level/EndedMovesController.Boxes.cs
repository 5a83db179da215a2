using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>An opened gift box: its bonuses land on plain tiles, kinds drawn by the level's odds.</summary>
public sealed partial class EndedMovesController
{
    public const int PercentRange = 100;
    public const int HalfPercent = 50;
    public const int MaxPasses = 1000;

    private readonly List<CellMap> _createdBonuses = [];
    private bool _coroutineActive;

    public IReadOnlyList<CellMap> CreatedBonuses => _createdBonuses;

    /// <summary>A box's bonuses; while a box run is under way the new ones join it.</summary>
    public void StartCreatingBonusesByBox(int amount, Vector3 position)
    {
        Log.Info("Bonus to spawn = " + amount);
        if (_coroutineActive)
        {
            RemainingMovesCount += amount;
            return;
        }

        RemainingMovesCount = amount;
        StartRoutine(CreateBonusesByBox(position));
    }

    /// <summary>A kind by the level's odds: every entry of the firing order draws, and the last one that succeeds wins.</summary>
    public Entity? GetNextEntityWithProbability()
    {
        var level = LevelProgressDirector.Instance?.FlowLevel;
        if (level == null || EntityDeactivateOrder.Count == 0)
        {
            return null;
        }

        if (level.BombWinProbability <= 0 && level.BombWinBigProbability <= 0 && level.BombWinMegaProbability <= 0 && level.RocketProbability <= 0)
        {
            return EntityDeactivateOrder[0].FirstEntity;
        }

        Entity? chosen = null;
        for (var pass = 0; chosen == null; pass++)
        {
            if (pass == MaxPasses)
            {
                // Odds only for kinds the firing order lacks would draw for ever.
                chosen = EntityDeactivateOrder[0].FirstEntity;
                break;
            }

            foreach (var pair in EntityDeactivateOrder)
            {
                var r = RandomForGameLogic.Range(0, PercentRange);
                switch (pair.FirstEntity?.Booster)
                {
                    case BoosterType.RocketHorizontal or BoosterType.RocketVertical when r < level.RocketProbability:
                        chosen = RandomForGameLogic.Range(0, PercentRange) < HalfPercent ? pair.SecondEntity : pair.FirstEntity;
                        break;
                    case BoosterType.BombWin when r < level.BombWinProbability:
                    case BoosterType.BombWinBig when r < level.BombWinBigProbability:
                    case BoosterType.BombWinMega when r <= level.BombWinMegaProbability:
                        chosen = pair.FirstEntity;
                        break;
                }
            }
        }

        Log.Info("Next bonus to spawn = " + chosen?.name);
        return chosen;
    }

    public void ClearBonuses()
    {
        foreach (var cell in _createdBonuses)
        {
            cell.SetHold(false);
        }

        _createdBonuses.Clear();
        _coroutineActive = false;
    }

    // The beam starts at the box and goes on from each tile it reached; a box opened meanwhile adds to the same run.
    // The cell is drawn by the list helper, not by the board's own source, so that a box does not shift what falls next;
    // a tile already given a bonus that has not landed yet is not given a second.
    private IEnumerator CreateBonusesByBox(Vector3 position)
    {
        _coroutineActive = true;
        var director = LevelProgressDirector.Instance;
        var beam = BonusBeam.Take(position);
        while (RemainingMovesCount-- > 0)
        {
            var tiles = MapAnalyst.Current.FindNonEmptyCellsInActiveViewArea(false)
                .Where(c => c.GetActiveEntity(false)?.Type == Ornica.Common.Enumerations.EntityType.Tile && !c.IsAnim && !c.DestroyProcess
                    && !_createdBonuses.Contains(c))
                .ToList();
            if (tiles.Count == 0 || GetNextEntityWithProbability() is not { } bonus)
            {
                RemainingMovesCount = 0;
                BonusBeam.Return(beam);
                ClearBonuses();
                yield break;
            }

            var cell = tiles.Random();
            _movesPresenter?.PresentBonus(bonus, cell);
            LevelAudio.SpawnBooster();
            _createdBonuses.Add(cell);
            cell.SetHold(true);
            BonusBeam.Fly(beam, cell.Transform.Position, duration: Math.Min(BonusBeam.FlightTime, _spawnBonusTime));
            yield return Wait.Seconds(_spawnBonusTime);
        }

        RemainingMovesCount = 0;
        BonusBeam.Return(beam);

        // The tiles stay held until their bonuses are in, so that no fall takes one away first.
        while (_movesPresenter is { ArrivingBonuses: > 0 })
        {
            yield return null;
        }

        ClearBonuses();
        yield return WaitForRestingBoard(director);
    }
}
