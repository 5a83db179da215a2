/*
 * Runs one firing from the choice of targets to the release of the board. A caller gets a
 * controller from Take, calls InitializeMagicBallController or InitializeButterfly to fill the
 * fields the later steps read, and then calls StartFX. That holds the cells and starts
 * SpawnBeamsFX, which launches a beam per target; DestroyBeam times the beam and calls
 * OnBeamDestroy when it lands. Landings are counted, and the one that reaches the starting count
 * starts DestroyMarkedTilesAndMagicBall, which clears the marked cells and finishes in EndRun.
 * MagicBallObserver is told of the colour, cells and bonuses along the way.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Common;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.Common;

namespace Ornica.Match3;

/// <summary>One firing of a magic ball: picks the colour and targets, beams to them, charges them, then clears them row by row.</summary>
public sealed class MagicBallController : Component
{
    public const float DESTROY_BOOSTER_TARGETS_DELAY = 0.1f;
    public const float DESTROY_REGULAR_TARGETS_DELAY = 0f;

    /// <summary>The charge glow's trigger that lets it flare out and end itself.</summary>
    public const string ChargeDieTrigger = "Die";

    /// <summary>The charge glow's child whose picture shapes the glow: the charged colour's own picture, or none.</summary>
    public const string ChargeMaskName = "Mask";

    private const float BeamInterval = 0.1f;
    private const float BeamTimeDivisor = 2.5f;
    private const float BaseDeathTime = 0.6f;
    private const float EndWait = 0.5f;
    private const float BeamPoll = 0.05f;
    private const int PreSpawnedBeams = 7;
    /// <summary>
    /// Far longer than the wait before a cell is cleared, so the tremble does not run out by itself
    /// first; EndRun kills what is left of it.
    /// </summary>
    private const float ChargedShakeTime = 20f;
    private const float ChargedShakeStrength = 0.04f;
    private const int ChargedShakeVibrato = 15;
    private const float ChargedShakeRandomness = 90f;

    // The beam's picture is drawn 2.44 units long and stretched to the way it spans; it sets out as a short spark.
    private const float BeamArtLength = 2.44f;
    private const float BeamStartStretch = 0.1f;

    private Entity? m_excludeEntity;

    /// <summary>Length of the beam clip, in seconds; a beam takes two fifths of it.</summary>
    public float MagicBeamAnimationClip = 1f;

    private List<CellMap> m_targets = [];
    private CellMap? m_owner;
    private CellMap? m_secondary;
    private PoolObject? m_baseFX;
    private Node? m_chargedFXTemplate;
    private readonly List<PoolObject> m_beams = [];
    private readonly List<PoolObject> m_charged = [];
    /// <summary>
    /// Cells whose beam has landed and that wait for the clearing pass, in landing order until that
    /// pass sorts them.
    /// </summary>
    private readonly List<CellMap> m_targetsToDestroy = [];
    /// <summary>
    /// The number of targets at initialisation. Extra targets found later do not raise it, so they
    /// cannot hold back the finish.
    /// </summary>
    private int m_targetsCount;
    private int m_targetsIterator;
    private float m_animationTime;
    private Entity[] m_boostersToSpawn = [];
    private EntityBehaviour? _ballBehaviour;
    /// <summary>
    /// Set by the landing that starts the finish. Extra beams land with the count already reached
    /// and would otherwise start a second one.
    /// </summary>
    private bool _finishing;
    private static bool _preSpawned;

    static MagicBallController() => StaticState.Register(() => _preSpawned = false);

    public IReadOnlyList<CellMap> Targets => m_targets;

    public override void OnStart()
    {
        // If the shot effect is missing the flag stays false, so a later controller tries again.
        if (_preSpawned || FXManager.Instance.GetFX(FXType.BoosterMagicBallShot) is not { } shot)
        {
            return;
        }

        _preSpawned = true;
        ObjectPool.Instance.PreSpawn(shot, PreSpawnedBeams);
    }

    public override void OnDisabled()
    {
        m_excludeEntity = null;
        m_secondary = null;
        // A new list, not Clear: the old one may be the very list that was handed to
        // MagicBallObserver.
        m_targets = [];
        m_owner = null;
        m_beams.Clear();
        m_charged.Clear();
        m_targetsToDestroy.Clear();
        m_targetsCount = 0;
        m_targetsIterator = 0;
    }

    public void InitializeMagicBallController(EntityBehaviour ballBehaviour, Entity? customEntity, CellMap owner, CellMap? secondary, Entity[] boostersToSpawn)
    {
        var observer = MagicBallObserver.Instance;
        var analyst = MapAnalyst.Current;
        // A Tile partner decides the colour. With a booster or no partner the analyst chooses, and
        // a null result leaves no targets, which StartFX treats as a run that ends at once.
        var colour = customEntity?.Type == Enumerations.EntityType.Tile ? customEntity : analyst.GetEntityWithHighestCount(observer.ConvertToEntityList());
        m_excludeEntity = colour;
        m_targets = colour == null ? [] : analyst.GetConditionalCellsForMagicBall(colour);
        observer.AddingTriggerCells(m_targets);
        m_targetsCount = m_targets.Count;
        m_owner = owner;
        m_secondary = secondary;
        _ballBehaviour = ballBehaviour;
        m_boostersToSpawn = boostersToSpawn;
        ResetRun();
        m_baseFX = Place(FXType.BoosterMagicBallBase, owner.Transform.Position);
        m_chargedFXTemplate = FXManager.Instance.GetFX(FXType.BoosterMagicBallCharged);
        // Registered only after the choice above, so this run's own colour is not yet in the list
        // that choice was given.
        observer.Adding(colour);
    }

    /// <summary>A controller for one run, from the pool when the piece names a template.</summary>
    public static MagicBallController Take(Node? template, CellMap owner)
    {
        var node = template != null
            ? ObjectPool.Instance.Get(template, owner.Transform.Position, true).Node
            : new Node("MagicBallController");
        // A pooled node may already carry the component; a bare node does not, so it is added.
        return node.GetComponent<MagicBallController>() ?? node.AddComponent<MagicBallController>();
    }

    /// <summary>
    /// Sets up a run over targets chosen by the caller. The null colour lets OnBeamDestroy mark
    /// Mechanic pieces too, the null glow template turns off both glow and tremble, and the null
    /// behaviour makes EndRun skip the booster observer.
    /// </summary>
    public void InitializeButterfly(CellMap owner, List<CellMap> targets)
    {
        MagicBallObserver.Instance.AddingTriggerCells(targets);
        m_targets = [.. targets];
        m_targetsCount = targets.Count;
        m_owner = owner;
        m_secondary = null;
        m_excludeEntity = null;
        m_boostersToSpawn = [];
        _ballBehaviour = null;
        ResetRun();
        m_baseFX = Place(FXType.Butterfly, owner.Transform.Position);
        m_chargedFXTemplate = null;
    }

    public void StartFX(bool triggerSand, bool extraTargets)
    {
        // With nothing to hit, the run is wound up here, since no beam would ever land to start
        // the finish.
        if (m_targets.Count == 0)
        {
            DestroyBall();
            DestroyMagicBall();
            EndRun();
            return;
        }

        ShuffleTargets();
        // Keyed by this node's id; DestroyMagicBall lifts it with the same id, so it must run
        // before the node is destroyed.
        LevelProgressDirector.Instance?.AffectMapFlow(Node.InstanceId);
        m_owner!.IsHold = true;
        foreach (var target in m_targets)
        {
            target.IsHold = true;
        }

        StartRoutine(SpawnBeamsFX(m_owner.Transform.Position, triggerSand, extraTargets));
    }

    /// <summary>Left of the ball, right of it and in its column, interleaved: the i-th of each in turn.</summary>
    public void ShuffleTargets()
    {
        // Nothing here is random. With the ball in column 4 and targets in columns 1, 2, 6 and 4,
        // the groups are 1 and 2, then 6, then 4, and the beams go to 1, 6, 4, 2.
        var x = m_owner!.Coords.x;
        var left = m_targets.Where(c => c.Coords.x < x).ToList();
        var right = m_targets.Where(c => c.Coords.x > x).ToList();
        var same = m_targets.Where(c => c.Coords.x == x).ToList();
        var ordered = new List<CellMap>();
        for (var i = 0; i < Math.Max(left.Count, Math.Max(right.Count, same.Count)); i++)
        {
            foreach (var part in new[] { left, right, same })
            {
                if (i < part.Count)
                {
                    ordered.Add(part[i]);
                }
            }
        }

        m_targets = ordered;
    }

    public IEnumerator SpawnBeamsFX(Vector3 position, bool triggerSand, bool extraTargets)
    {
        Match3AudioManager.Instance?.PlayMagicBallRay();
        foreach (var target in m_targets.ToList())
        {
            SpawnBeam(position, target, triggerSand);
            yield return Wait.Seconds(BeamInterval);
        }

        // With five targets and a one-second clip, the beams leave at 0 to 0.4 s and the last
        // lands at about 0.6 s. This point comes at about 0.7 s, so extra beams land near 0.9 s,
        // before the clearing pass sorts its list at about 1.2 s.
        yield return Wait.Seconds(m_animationTime * 0.5f);
        if (extraTargets)
        {
            // The colour is read back from the board through the first target that still has a
            // piece, to find matching cells that were not targets at the start.
            var first = m_targets.FirstOrDefault(c => c.GetActiveEntity(false) != null);
            var piece = first?.GetActiveEntity(false);
            if (piece?.Type == Enumerations.EntityType.Tile)
            {
                // ToList settles the filter before the loop begins adding to m_targets, which the
                // filter reads.
                foreach (var extra in MapAnalyst.Current.GetConditionalCellsForMagicBall(piece).Where(c => !m_targets.Contains(c)).ToList())
                {
                    m_targets.Add(extra);
                    SpawnBeam(position, extra, triggerSand);
                }
            }
        }

        if (m_boostersToSpawn.Length == 0)
        {
            InmatchScoreManager.Instance?.ReportDestruction(0, Enumerations.ScoreMatchType.ExpensiveBooster);
        }

        StartRoutine(WaitUntilAllBeamsGetDestroyed());
    }

    /// <summary>
    /// Lands the beam halfway through m_animationTime, the moment AimBeam's movement ends, and
    /// keeps the ray for the other half. A null beam still goes through the landing.
    /// </summary>
    public IEnumerator DestroyBeam(PoolObject? beam, CellMap cell, bool triggerSand)
    {
        yield return Wait.EndOfFrame;
        beam?.Node.SetActive(true);
        yield return Wait.Seconds(m_animationTime * 0.5f);
        OnBeamDestroy(cell, triggerSand);
        yield return Wait.Seconds(m_animationTime * 0.5f);
        ObjectPool.Instance.Add(beam);
    }

    public void OnBeamDestroy(CellMap cell, bool triggerSand)
    {
        var piece = cell.GetActiveEntity(false);
        // Counted before the piece is looked at, so an empty cell also brings the finish closer.
        m_targetsIterator++;
        cell.Glow(false);
        var observer = MagicBallObserver.Instance;
        if (m_boostersToSpawn.Length > 0)
        {
            // One draw per landing, though only the Tile case uses it. Moving it there would
            // change how many values the shared source gives out.
            var booster = GetRandomFromList(m_boostersToSpawn);
            if (piece == null)
            {
                Pass(cell);
            }
            else if (observer.IsContainsExcludedCell(cell))
            {
                // An excluded cell is charged and listed, but its piece is not replaced.
                SpawnChargedFx(cell);
                m_targetsToDestroy.Add(cell);
            }
            else if (piece.Type == Enumerations.EntityType.Booster)
            {
                SpawnChargedFx(cell);
                m_targetsToDestroy.Add(cell);
                // Recording the cell as a bonus makes the clearing pass release it without a hit
                // of its own.
                observer.AddingBonus(cell);
            }
            else if (piece.Type == Enumerations.EntityType.Tile)
            {
                SpawnChargedFx(cell);
                cell.ReplaceActiveEntity(booster);
                m_targetsToDestroy.Add(cell);
            }
            else
            {
                Pass(cell);
            }
        }
        else if (piece != null && (piece.Type is Enumerations.EntityType.Tile or Enumerations.EntityType.Booster
            || (piece.Type == Enumerations.EntityType.Mechanic && m_excludeEntity == null)))
        {
            if (m_chargedFXTemplate != null)
            {
                SetChargeMask(SpawnChargedFx(cell), m_excludeEntity?.ObjectiveSprite);
                ShakeCell(cell);
            }

            m_targetsToDestroy.Add(cell);
        }
        else
        {
            Pass(cell);
        }

        if (m_targetsIterator >= m_targetsCount && !_finishing)
        {
            _finishing = true;
            StartRoutine(DestroyMarkedTilesAndMagicBall(triggerSand));
        }
    }

    /// <summary>
    /// Only trims m_beams. The finish depends on the landing count, not on this loop, and the
    /// backward walk keeps RemoveAt from skipping entries.
    /// </summary>
    public IEnumerator WaitUntilAllBeamsGetDestroyed()
    {
        while (m_beams.Count > 0)
        {
            for (var i = m_beams.Count - 1; i >= 0; i--)
            {
                if (!m_beams[i].IsAlive || !m_beams[i].Node.ActiveSelf)
                {
                    m_beams.RemoveAt(i);
                }
            }

            yield return Wait.Seconds(BeamPoll);
        }
    }

    /// <summary>Places a charge glow on the cell with an empty mask.</summary>
    public PoolObject? SpawnChargedFx(CellMap cell)
    {
        if (m_chargedFXTemplate == null)
        {
            return null;
        }

        var charge = ObjectPool.Instance.Get(m_chargedFXTemplate, cell.Transform.Position, true);
        // A pooled glow may still show the picture of an earlier use, so the mask is emptied
        // first; only a run that makes no boosters then sets one.
        SetChargeMask(charge, null);
        m_charged.Add(charge);
        return charge;
    }

    private static void SetChargeMask(PoolObject? charge, string? sprite)
    {
        if (charge?.Node.Find(ChargeMaskName)?.GetComponent<SpriteRenderer>() is { } mask)
        {
            mask.Sprite = sprite != null ? Resources.Load<Sprite>(sprite) : null;
        }
    }

    /// <summary>Clears the charged cells, top row first; a booster that stood there already fires as its own hit.</summary>
    public IEnumerator DestroyMarkedTilesAndMagicBall(bool triggerSand)
    {
        if (m_baseFX?.Node.GetComponent<Animation.AnimatorController.BoosterAnimatorController>() is { } animator)
        {
            animator.Die();
        }

        yield return Wait.Seconds(BaseDeathTime);
        // Smaller y is higher on the board, and OrderBy is stable, so cells of one row keep their
        // landing order. The result goes back into the same list, where later landings are added.
        var sorted = m_targetsToDestroy.OrderBy(c => c.Coords.y).ToList();
        m_targetsToDestroy.Clear();
        m_targetsToDestroy.AddRange(sorted);
        var observer = MagicBallObserver.Instance;
        // Walks by index because a beam may land and append a cell during the waits; a foreach
        // would throw, while this loop goes on to the new cell.
        for (var i = 0; i < m_targetsToDestroy.Count; i++)
        {
            var cell = m_targetsToDestroy[i];
            var piece = cell.GetActiveEntity(false);
            ResetCellAfterDestroy(cell, i < m_charged.Count ? m_charged[i] : null);
            // A recorded bonus has just been released above and gets no hit, sound or delay from
            // this loop.
            if (piece != null && observer.IsContainsBonus(cell))
            {
                continue;
            }

            if (!observer.IsContainsExcludedCell(cell))
            {
                // A cell that now holds a booster is hit as Bird, any other as MagicBall. A tile
                // converted in OnBeamDestroy therefore takes the Bird hit.
                cell.OnHit(triggerSand, piece?.Booster is not (null or BoosterType.None) ? BoosterType.Bird : BoosterType.MagicBall);
            }

            Match3AudioManager.Instance?.PlayMagicBallHit();
            // Ten converted cells take about one second, while plain cells follow one another with
            // a zero wait.
            yield return Wait.Seconds(m_boostersToSpawn.Length > 0 ? DESTROY_BOOSTER_TARGETS_DELAY : DESTROY_REGULAR_TARGETS_DELAY);
        }

        yield return Wait.Seconds(EndWait);
        DestroyMagicBall();
        DestroyBall();
        EndRun();
    }

    /// <summary>
    /// Retires the glow and frees the cell, unless the observer lists it as excluded; such a cell
    /// stays held and tracked. The swap state of the ball's and partner's cells is ended on each
    /// call.
    /// </summary>
    public void ResetCellAfterDestroy(CellMap cell, PoolObject? charge)
    {
        RetireCharge(charge);

        var observer = MagicBallObserver.Instance;
        if (!observer.IsContainsExcludedCell(cell))
        {
            cell.IsHold = false;
            observer.CleaningTriggeredCell(cell);
        }

        m_owner?.SwapProcess(false);
        m_secondary?.SwapProcess(false);
    }

    public void DestroyMagicBall()
    {
        if (m_owner != null)
        {
            m_owner.IsHold = false;
        }

        ObjectPool.Instance.Add(m_baseFX);
        // Cleared so that a second call cannot hand the same effect to the pool again.
        m_baseFX = null;
        LevelProgressDirector.Instance?.StopAffectingMapFlow(Node.InstanceId);
    }

    public void DestroyBall()
    {
        if (m_owner != null)
        {
            m_owner.IsHold = false;
        }

        if (m_secondary != null && !MagicBallObserver.Instance.IsContainsExcludedCell(m_secondary))
        {
            m_secondary.IsHold = false;
        }
    }

    /// <summary>Which booster a target becomes: drawn outside the game-logic source, from the host's seeded general source.</summary>
    public static Entity GetRandomFromList(Entity[] list) => list[GameRandom.Shared.Range(0, list.Length)];

    /// <summary>
    /// Both initialisers call this because a controller may come from the pool with an earlier
    /// run's state. A one-second clip gives 1 / 2.5 = 0.4 s per beam, with the landing at 0.2 s.
    /// </summary>
    private void ResetRun()
    {
        m_beams.Clear();
        m_charged.Clear();
        m_targetsToDestroy.Clear();
        m_targetsIterator = 0;
        _finishing = false;
        m_animationTime = MagicBeamAnimationClip / BeamTimeDivisor;
    }

    private void SpawnBeam(Vector3 from, CellMap target, bool triggerSand)
    {
        var beam = FXManager.Instance.GetFX(FXType.BoosterMagicBallShot) is { } shot ? ObjectPool.Instance.Get(shot, from, false) : null;
        if (beam != null)
        {
            m_beams.Add(beam);
            AimBeam(beam.Node.Transform, from, target.Transform.Position, m_animationTime * 0.5f);
        }

        // Started even without a beam effect, because the landing is what counts the target;
        // without it the finish would not start.
        StartRoutine(DestroyBeam(beam, target, triggerSand));
    }

    /// <summary>The beam grows from the ball to its target while it flies, and lands as a ray that joins the two.</summary>
    private static void AimBeam(Transform beam, Vector3 from, Vector3 to, float time)
    {
        // From (0, 0) to (3, 4) the ray is 5 long: it turns to about 53 degrees, moves to the
        // midpoint (1.5, 2) and stretches to 5 / 2.44, about 2.05.
        var way = new Vector2(to.X - from.X, to.Y - from.Y);
        beam.LocalRotationZ = MathF.Atan2(way.Y, way.X) * (180f / MathF.PI);
        beam.LocalScale = new Vector3(BeamStartStretch, 1f, 1f);
        beam.MoveTo(new Vector3((from.X + to.X) / 2, (from.Y + to.Y) / 2, from.Z), time).SetEase(Ease.Linear);
        beam.ScaleTo(new Vector3(way.Length() / BeamArtLength, 1f, 1f), time).SetEase(Ease.Linear);
    }

    /// <summary>A charge glow that can flare out ends itself; one that cannot goes back to the pool at once.</summary>
    private static void RetireCharge(PoolObject? charge)
    {
        // EndRun passes over glows that the clearing pass has already retired, so ones that are
        // gone must be skipped.
        if (charge == null || !charge.IsAlive)
        {
            return;
        }

        if (charge.Node.GetComponent<Animator>() is { } animator)
        {
            animator.SetTrigger(ChargeDieTrigger);
            return;
        }

        ObjectPool.Instance.Add(charge);
    }

    /// <summary>Whether this run also makes the partner's boosters.</summary>
    public bool IsBoosterCobination() => m_boostersToSpawn.Length > 0;

    /// <summary>Lets a target go again.</summary>
    public static void DestroyCellMap(CellMap cell) => cell.IsHold = false;

    /// <summary>A quick swell of the cell's piece to 1.2 times its size.</summary>
    public static void ScaleCell(CellMap cell)
    {
        if (cell.ActiveMechanicsContainer?.GetActiveMechanics() is { } piece)
        {
            // Relative to the present scale, so repeated swells add up: 1, 1.2, 1.44.
            piece.Transform.ScaleTo(piece.Transform.LocalScale * 1.2f, 0.1f).SetEase(Ease.InElastic);
        }
    }

    /// <summary>
    /// For a landing with nothing to charge: the cell takes a plain hit without sand and is freed
    /// at once, not kept for the clearing pass.
    /// </summary>
    private void Pass(CellMap cell)
    {
        cell.OnHit(false, BoosterType.None);
        cell.IsHold = false;
        ResetCellAfterDestroy(cell, null);
    }

    private void EndRun()
    {
        var observer = MagicBallObserver.Instance;
        // Must come before the field is set to null, or the observer would keep the colour.
        observer.Removing(m_excludeEntity);
        observer.CleanBonuses();
        m_excludeEntity = null;
        if (m_targets.Count > 0)
        {
            PlayingMap.OnBoosterFinishOccured();
        }

        if (_ballBehaviour != null)
        {
            BoostersObserver.Instance.EndObservingBooster(_ballBehaviour);
        }

        // Stops the trembles that ShakeCell left on cells whose pieces are still standing.
        foreach (var cell in MapAnalyst.Current.FindNonEmptyCellWithEntityInActiveViewArea(false))
        {
            cell.Sequence?.Kill();
        }

        // A beam that landed after the finishing pass had walked its list left a glow that no cell retired.
        foreach (var charge in m_charged)
        {
            RetireCharge(charge);
        }

        Node.Destroy(Node);
    }

    /// <summary>A charged cell's piece trembles while it waits for the ball's finish; the tremble is kept on the cell.</summary>
    public static void ShakeCell(CellMap cell)
    {
        var piece = cell.ActiveMechanicsContainer?.GetActiveMechanics();
        if (piece == null)
        {
            return;
        }

        // Ends an earlier tremble first, so that the cell does not lose its only handle on one
        // still running.
        cell.Sequence?.Kill();
        cell.Sequence = piece.Transform.ShakePosition(ChargedShakeTime, ChargedShakeStrength, ChargedShakeVibrato, ChargedShakeRandomness, false);
    }

    /// <summary>
    /// Gives null when the effect type has no template, which is why m_baseFX may be null during a
    /// run.
    /// </summary>
    private static PoolObject? Place(FXType type, Vector3 position) =>
        FXManager.Instance.GetFX(type) is { } template ? ObjectPool.Instance.Get(template, position, true) : null;
}
