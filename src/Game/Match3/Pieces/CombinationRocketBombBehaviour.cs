/*
 * Clears the two swapped cells of a rocket and bomb merge, then sends rockets along the three
 * columns and later the three rows around the secondary cell. OnPreSwipe does the work: it hits
 * both cells, starts RocketsSpawner on the shared CoroutineHandler and reports the bonus and its
 * sound. RocketsSpawner calls SpawnRocketsOnNeigbour once per lane, and that starts an Explosion
 * and two flights of one RocketBehaviour. The sand flag is read before the cells are hit and is
 * carried through to the flights.
 */
using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>A rocket swapped with a bomb: a three-wide cross of rockets from the merge cell, columns first and rows half a second later.</summary>
public sealed class CombinationRocketBombBehaviour : BoosterBehaviour
{
    private const float SecondWave = 0.5f;

    /// <summary>
    /// True when either cell was already held as the swap came in. The cells are still hit and the
    /// bonus still reported, but no rockets start.
    /// </summary>
    private bool _wasTriggered;

    public override void OnPreSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator)
    {
        if (!isInitiator || secondaryOwner == null)
        {
            return;
        }

        var sand = initiatorOwner.HasActivatedSand || secondaryOwner.HasActivatedSand;
        _wasTriggered = initiatorOwner.IsHold || secondaryOwner.IsHold;
        HandleInitiatorCell(secondaryOwner, sand, true);
        HandleInitiatorCell(initiatorOwner, sand, false);
        if (!_wasTriggered)
        {
            CoroutineHandler.Instance.StartRoutine(RocketsSpawner(secondaryOwner, sand));
        }

        // Whichever piece is not the rocket counts as the bomb: a rocket dragged onto a BombWin
        // gives secondary, the reverse gives initiator.
        var bomb = initiator?.Booster is BoosterType.RocketHorizontal or BoosterType.RocketVertical ? secondary : initiator;
        // The bonus is skipped only when both cells are already marked; one mark alone lets it
        // through, and then both are set.
        if (initiatorOwner.ScoreWasGained && secondaryOwner.ScoreWasGained)
        {
            return;
        }

        initiatorOwner.ScoreWasGained = true;
        secondaryOwner.ScoreWasGained = true;
        var (rocketModifier, sound) = bomb?.Booster switch
        {
            BoosterType.BombWin => (1, Match3SoundType.BombXRocket),
            BoosterType.BombWinBig => (2, Match3SoundType.BombXRocketBig),
            BoosterType.BombWinMega => (2, Match3SoundType.BombXRocketMega),
            _ => (0, Match3SoundType.None),
        };
        // Zero means the partner is none of the three bombs, so past this point bomb is not null.
        if (rocketModifier == 0)
        {
            return;
        }

        var position = initiatorOwner.Transform.Position;
        JokerManager.Instance?.ReportBonusDestructionToJoker(BoosterType.RocketAny, rocketModifier, position);
        JokerManager.Instance?.ReportBonusDestructionToJoker(bomb!.Booster, 1, position);
        Match3AudioManager.Instance?.PlayMechanicSound(sound);
    }

    public override void OnDestroyed(Entity entity, CellMap owner)
    {
    }

    protected override void ResetForNewBoard() => _wasTriggered = false;

    private static void HandleInitiatorCell(CellMap cell, bool sand, bool shown)
    {
        if (!IsInteractible(cell))
        {
            return;
        }

        cell.Glow(false);
        if (cell.GetActiveEntity(false)?.AffixDestructible == true)
        {
            // Only the initiator's object is hidden before its hit; the merge cell's stays shown.
            if (!shown)
            {
                cell.GetActiveMechanicsObject()?.SetActive(false);
            }

            cell.OnHit(sand, BoosterType.RocketBomb);
        }
    }

    private IEnumerator RocketsSpawner(CellMap centre, bool sand)
    {
        Enumerations.eCellDirection[] vertical = [Enumerations.eCellDirection.UP, Enumerations.eCellDirection.DOWN];
        Enumerations.eCellDirection[] horizontal = [Enumerations.eCellDirection.LEFT, Enumerations.eCellDirection.RIGHT];
        // Away from the edges a wave is three lanes of two flights, so the two waves make twelve
        // flights.
        SpawnRocketsOnNeigbour(centre, Enumerations.eCellDirection.NONE, vertical, sand);
        SpawnRocketsOnNeigbour(centre, Enumerations.eCellDirection.LEFT, vertical, sand);
        SpawnRocketsOnNeigbour(centre, Enumerations.eCellDirection.RIGHT, vertical, sand);
        yield return Wait.Seconds(SecondWave);
        SpawnRocketsOnNeigbour(centre, Enumerations.eCellDirection.NONE, horizontal, sand);
        SpawnRocketsOnNeigbour(centre, Enumerations.eCellDirection.UP, horizontal, sand);
        SpawnRocketsOnNeigbour(centre, Enumerations.eCellDirection.DOWN, horizontal, sand);
    }

    private void SpawnRocketsOnNeigbour(CellMap centre, Enumerations.eCellDirection neighbour, Enumerations.eCellDirection[] directions, bool sand)
    {
        // NONE stands for the centre itself. A missing neighbour skips its lane, so a merge
        // against the left edge sends two columns in the first wave, not three.
        var start = neighbour == Enumerations.eCellDirection.NONE ? centre : centre.GetNeighbourCellInView(neighbour);
        if (start == null)
        {
            return;
        }

        var host = CoroutineHandler.Instance;
        host.StartRoutine(Explosion(start));
        var rocket = new RocketBehaviour { FXParams = FXParams };
        foreach (var direction in directions)
        {
            HandleInitiatorCell(start, sand, true);
            host.StartRoutine(rocket.Flight(start, direction, sand, Enumerations.ScoreMatchType.RocketBombCombination));
        }
    }

    private IEnumerator Explosion(CellMap cell)
    {
        yield return Wait.Seconds(FXParams.ExplosionSpawnDelay);
        PlaceEffect(FXType.BoosterRocketExplosion, cell.Transform.Position);
    }
}
