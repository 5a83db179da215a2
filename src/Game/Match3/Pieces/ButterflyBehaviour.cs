using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;

namespace Ornica.Match3;

/// <summary>A coloured tile that, once destroyed, beams at up to three occupied cells of the view and clears them like a magic ball.</summary>
public sealed class ButterflyBehaviour : TileBehaviour
{
    public const int TargetsCount = 3;

    /// <summary>The object that runs the beams; a fresh one comes from the pool for each butterfly.</summary>
    public Node? BallControllerTemplate;

    public override void OnDestroyed(Entity entity, CellMap owner)
    {
        var claimed = MagicBallObserver.Instance.ExcludeCellsOnTrigger;
        var candidates = MapAnalyst.Current.FindNonEmptyCellsInActiveViewArea(false).Where(c => !claimed.Contains(c)).ToList();
        var controller = MagicBallController.Take(BallControllerTemplate, owner);
        controller.InitializeButterfly(owner, PickTargets(candidates));
        controller.StartFX(owner.HasActivatedSand, false);
    }

    /// <summary>Distinct cells drawn from the game's own generator, so a level replays from its seed.</summary>
    private static List<CellMap> PickTargets(List<CellMap> candidates)
    {
        var count = Math.Min(TargetsCount, candidates.Count);
        var picks = new List<CellMap>(count);
        while (picks.Count < count)
        {
            var cell = candidates.GetRandomItem();
            if (!picks.Contains(cell))
            {
                picks.Add(cell);
            }
        }

        return picks;
    }
}
