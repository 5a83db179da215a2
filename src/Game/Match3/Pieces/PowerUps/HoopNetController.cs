/*
 * Runs a timed catch in two coroutines, after InitializeHoopNetController has collected the target
 * cells and placed the base effect on the owner cell. StartFX must come second, since it reads
 * those targets: it holds the cells and starts SpawnBeamsFX, which plays beams and shots, sends
 * the pieces off and hands its list to FinishRoutine. FinishRoutine plays the net's catch,
 * destroys the pieces and undoes the holds, the map-flow mark and the flight flag that keep the
 * board waiting. With no targets StartFX ends the run at once, and neither coroutine starts.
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

/// <summary>
/// One hoop-net catch: beams from the tapped cell to every tile of its kind in view, the pieces fly into the net, and
/// after the catch the targets are cleared. The board waits on <see cref="PlayingMap.IsHoopFly"/> and the held cells.
/// </summary>
public sealed class HoopNetController : Component
{
    public const int PreSpawnedShots = 7;
    public const float BeamTime = 1f;
    public const float ShotTime = 0.5f;
    public const float ExplosionLead = 0.5f;
    public const float CatchLead = 0.25f;
    /// <summary>
    /// FinishRoutine waits ExplosionLead + CatchLead + CatchTime = 0.5 + 0.25 + 1.5 = 2.25 s before
    /// it destroys the pieces. HoopNetCatchFlight's flight and fade take 1.5 + 0.7 = 2.2 s, so
    /// shortening any of these waits can destroy a piece whose picture is still on its way.
    /// </summary>
    public const float CatchTime = 1.5f;

    private static readonly Enumerations.eCellDirection[] NearSides =
    [
        Enumerations.eCellDirection.LEFT,
        Enumerations.eCellDirection.RIGHT,
        Enumerations.eCellDirection.UP,
        Enumerations.eCellDirection.DOWN,
    ];

    private List<CellMap> m_targets = [];
    private int m_targetsCount;
    private CellMap? m_owner;
    private PoolObject? m_baseFX;
    private PlayingMap? m_playingMap;

    public IReadOnlyList<CellMap> Targets => m_targets;

    public int TargetsCount => m_targetsCount;

    public override void OnStart()
    {
        if (FXManager.Instance.GetFX(FXType.BoosterHoopNetShot) is { } shot)
        {
            // Fills the pool ahead of time, as one shot per target is taken in a single frame.
            ObjectPool.Instance.PreSpawn(shot, PreSpawnedShots);
        }
    }

    public override void OnDisabled()
    {
        // A new list is assigned instead of clearing the old one, which came from MapAnalyst and
        // may have other readers.
        m_targets = [];
        m_owner = null;
        m_targetsCount = 0;
    }

    /// <summary>Fixes the targets: every tile of the tapped kind in the active view area. The last two arguments are unused.</summary>
    public void InitializeHoopNetController(Entity? customEntity, CellMap owner, CellMap? secondary, Entity[]? boostersToSpawn)
    {
        m_targets = MapAnalyst.Current.GetConditionalCellsForMagicBall(customEntity);
        m_targetsCount = m_targets.Count;
        m_owner = owner;
        m_baseFX = Place(FXType.BoosterHoopNetBase, owner.Transform.Position);
    }

    public void StartFX(bool triggerSand, PlayingMap playingMap)
    {
        m_playingMap = playingMap;
        if (m_targets.Count == 0)
        {
            // Nothing to catch: the board waits on the flight flag, so end the run here rather than never.
            ObjectPool.Instance.Add(m_baseFX);
            m_baseFX = null;
            playingMap.IsHoopFly = false;
            return;
        }

        // Marked under this node's instance id, and FinishRoutine must release it with the same
        // id. The empty case above returns before this point, so it has nothing to release.
        LevelProgressDirector.Instance?.AffectMapFlow(Node.InstanceId);
        // The owner is held apart from the targets, so it is held whether or not it is in the
        // list; FinishRoutine releases it separately too.
        m_owner!.SetHold(true);
        foreach (var target in m_targets)
        {
            target.SetHold(true);
        }

        StartRoutine(SpawnBeamsFX(m_owner.Transform.Position, triggerSand));
    }

    public IEnumerator SpawnBeamsFX(Vector3 position, bool triggerSand)
    {
        // The routine works on its own copy, so a change to the field or its list during the waits
        // doesn't alter which cells are shot, caught and released.
        var targets = m_targets.ToList();
        var beams = new List<PoolObject?>();
        foreach (var target in targets)
        {
            var beam = Place(FXType.BoosterSpawnerTrailHoop, position);
            // A trail from the pool can still hold the points of its last use; clearing it after
            // it is placed keeps it from drawing a streak from there to the owner.
            beam?.Node.GetComponent<TrailRenderer>()?.Clear();
            beam?.Node.Transform.MoveTo(target.Transform.Position, BeamTime).SetEase(Ease.Linear);
            beams.Add(beam);
        }

        yield return Wait.Seconds(BeamTime);
        var shots = new List<PoolObject?>();
        foreach (var beam in beams)
        {
            ObjectPool.Instance.Add(beam);
        }

        foreach (var target in targets)
        {
            shots.Add(Place(FXType.BoosterHoopNetShot, target.Transform.Position));
        }

        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(ShotTime);
        if (targets.Count > 0)
        {
            Match3AudioManager.Instance?.PlaySound(Match3SoundType.ScoopNetCollecting);
        }

        var net = LevelProgressDirector.Instance?.hoopNetAnimator?.HoopNetObject;
        foreach (var target in targets)
        {
            // Every piece is sent towards the same net object; net is null when the director or
            // its animator is missing.
            target.HoopNetLevitation(target, net);
        }

        foreach (var shot in shots)
        {
            ObjectPool.Instance.Add(shot);
        }

        StartRoutine(FinishRoutine(targets, triggerSand));
    }

    public IEnumerator FinishRoutine(List<CellMap> targets, bool triggerSand)
    {
        var explosions = new List<PoolObject?>();
        foreach (var target in targets)
        {
            var piece = target.GetActiveEntity(false);
            // These are the conditions under which HoopNetCatchFlight leaves a piece where it is,
            // so only pieces that can fly get an explosion.
            if (piece is { AffixBlocksMovement: false, AffixSandBlocker: false, AffixTapReaction: false })
            {
                explosions.Add(Place(FXType.BoosterMagicBallTargetExplosion, target.Transform.Position));
            }
        }

        yield return Wait.Seconds(ExplosionLead);
        var animator = LevelProgressDirector.Instance?.hoopNetAnimator;
        animator?.StartCatch();
        yield return Wait.Seconds(CatchLead);
        foreach (var explosion in explosions)
        {
            ObjectPool.Instance.Add(explosion);
        }

        yield return Wait.Seconds(CatchTime);
        foreach (var target in targets)
        {
            // Neighbours are nudged before the piece is destroyed, because OnNearInvoker reads
            // that piece to decide whether to nudge at all. A neighbour that touches two targets
            // is nudged twice.
            OnNearInvoker(target);
            target.DestroyActiveEntity(triggerSand, true, BoosterType.None);
            target.SetHold(false);
            target.Glow(false);
        }

        if (m_owner != null)
        {
            m_owner.SetHold(false);
            m_owner.Glow(false);
        }

        ObjectPool.Instance.Add(m_baseFX);
        m_baseFX = null;
        LevelProgressDirector.Instance?.StopAffectingMapFlow(Node.InstanceId);
        m_owner?.SetHold(false);
        yield return Wait.EndOfFrame;
        PlayingMap.OnBoosterFinishOccured();
        if (m_playingMap != null)
        {
            // The flag drops only after the cells are released and the finish event has gone out,
            // so code waiting on it finds the run's work done.
            m_playingMap.IsHoopFly = false;
        }

        animator?.StopCatch();
    }

    /// <summary>A caught cell nudges its four neighbours, whatever they hold; a cell that blocks movement nudges none.</summary>
    public static void OnNearInvoker(CellMap cell)
    {
        if (cell.GetActiveEntity(false)?.AffixBlocksMovement == true)
        {
            return;
        }

        foreach (var side in NearSides)
        {
            var neighbour = cell.GetNeighbourCellInView(side);
            neighbour?.GetActiveEntity(false)?.OnNear(neighbour);
        }
    }

    private static PoolObject? Place(FXType type, Vector3 position) =>
        FXManager.Instance.GetFX(type) is { } template ? ObjectPool.Instance.Get(template, position, true) : null;
}
