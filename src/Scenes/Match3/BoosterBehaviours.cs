/*
 * Gives the booster entities in the level data what they do alone and what they do when merged.
 * Attach first sets a behaviour on each named entity, then registers the pairs, finding the
 * entities by name both times, so they must be in the data before it runs. The magic ball's
 * template is registered before it is loaded by the same path. Pair writes a merge into both
 * partners' lists and Add keeps the first entry for a partner, so a second Attach replaces the
 * single behaviours but leaves the combinations as they were.
 */
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Scenes.Match3;

/// <summary>What each booster does, and which pairs merge: every pair is in both boosters' tables, and every booster lists itself.</summary>
public static class BoosterBehaviours
{
    private const float RocketForce = 1f;
    /// <summary>
    /// Goes into the bomb patterns cell by cell area, while RocketForce is set on the rocket
    /// behaviour itself.
    /// </summary>
    private const float BombForce = 0.35f;
    public const string BallControllerPath = "Prefabs/Match3/MagicBallController";

    public static void Attach(LevelsData data)
    {
        var rocketH = Rocket(Enumerations.eCellDirection.LEFT, Enumerations.eCellDirection.RIGHT);
        var rocketV = Rocket(Enumerations.eCellDirection.UP, Enumerations.eCellDirection.DOWN);
        // Used only when two rockets merge: it has all four directions whichever way the two
        // point, so two horizontal rockets also get UP and DOWN.
        var rocketPair = Rocket(Enumerations.eCellDirection.LEFT, Enumerations.eCellDirection.RIGHT, Enumerations.eCellDirection.UP, Enumerations.eCellDirection.DOWN);
        Set(data, "RocketHorizontal", rocketH);
        Set(data, "RocketVertical", rocketV);
        Set(data, "BombVertical", Bomb(MatchPattern.Box(1, 2, BombForce), Enumerations.Orientation.VERTICAL));
        Set(data, "BombHorizontal", Bomb(MatchPattern.Box(2, 1, BombForce), Enumerations.Orientation.HORIZONTAL));
        Set(data, "BombWin", Bomb(MatchPattern.Diamond(1, BombForce), Enumerations.Orientation.NONE));
        Set(data, "BombWinBig", Bomb(MatchPattern.Diamond(2, BombForce), Enumerations.Orientation.NONE));
        Set(data, "BombWinMega", Bomb(MatchPattern.Box(2, 2, BombForce), Enumerations.Orientation.NONE));
        // Set on no entity: it is reached only through the bomb-with-bomb pairs, which all share
        // this one instance.
        var bombPair = Bomb(MatchPattern.Box(3, 3, BombForce), Enumerations.Orientation.NONE);

        // The pair's blast centres on the partner, one cell from the emptied cell the other bomb slid from. That cell
        // stays held until the wave has passed the cell above it, or its piece would fall out of the blast unhit.
        bombPair.HoldTime = bombPair.FXParams.StartTriggeringDelay + (3 * bombPair.FXParams.TriggeringStep);

        // This same instance later serves as the bird's merge with rockets and bombs. The four
        // names were already set above, so a missing one would have failed there.
        var bird = new BirdBehaviour
        {
            BombVertical = data.FindEntity("BombVertical"),
            BombHorizontal = data.FindEntity("BombHorizontal"),
            RocketVertical = data.FindEntity("RocketVertical"),
            RocketHorizontal = data.FindEntity("RocketHorizontal"),
        };
        Set(data, "Bird", bird);
        Resources.RegisterTemplate(BallControllerPath, () =>
        {
            var node = new Node("MagicBallController");
            node.AddComponent<MagicBallController>();
            return node;
        });
        // One loaded template is shared by the ball's own behaviour and its merges with the other
        // boosters.
        var ballController = Resources.Load<Node>(BallControllerPath);
        Set(data, "MagicBall", new MagicBallBehaviour { BallControllerTemplate = ballController });

        string[] rockets = ["RocketHorizontal", "RocketVertical"];
        string[] bombs = ["BombVertical", "BombHorizontal", "BombWin", "BombWinBig", "BombWinMega"];
        Pair(data, rockets, rockets, rocketPair);
        Pair(data, bombs, bombs, bombPair);
        Pair(data, rockets, bombs, new CombinationRocketBombBehaviour());
        Pair(data, ["Bird"], ["Bird"], new CombinationBirdBirdBehaviour());
        Pair(data, ["Bird"], [.. rockets, .. bombs], bird);
        Pair(data, ["MagicBall"], ["MagicBall"], new CombinationMagicBallBallBehaviour { FXParams = new EntityBehaviourFXParams { StartTriggeringDelay = 0.3f, TriggeringStep = 0.05f } });

        // One combination per partner kind: the ball turns its colour into that kind of booster.
        foreach (var partner in rockets.Concat(bombs).Append("Bird"))
        {
            // Either rocket brings both: a ball merged with RocketVertical gets both rockets to
            // spawn, while BombWin gets only BombWin.
            var spawn = partner.StartsWith("Rocket", StringComparison.Ordinal)
                ? rockets.Select(r => data.FindEntity(r)!).ToArray()
                : [data.FindEntity(partner)!];
            Pair(data, ["MagicBall"], [partner], new MagicBallCombinationBehaviour { BallControllerTemplate = ballController, BoostersToSpawn = spawn });
        }
    }

    private static RocketBehaviour Rocket(params Enumerations.eCellDirection[] directions) => new() { Directions = directions, Force = RocketForce };

    private static BombBehaviour Bomb(MatchPattern pattern, Enumerations.Orientation orientation) => new()
    {
        TriggerArea = pattern,
        Direction = orientation,
        SoundType = Glimmerdale.Game.Core.Audio.Match3SoundType.BombExplode,
    };

    private static void Set(LevelsData data, string name, EntityBehaviour behaviour) => data.FindEntity(name)!.Behaviour = behaviour;

    /// <summary>
    /// Visits the full cross product. Two rockets with two rockets make 4 visits and 8 calls to
    /// Add, of which 4 add an entry and the rest are dropped as repeats.
    /// </summary>
    private static void Pair(LevelsData data, string[] first, string[] second, EntityBehaviour behaviour)
    {
        foreach (var a in first)
        {
            foreach (var b in second)
            {
                Add(data.FindEntity(a)!, data.FindEntity(b)!, behaviour);
                Add(data.FindEntity(b)!, data.FindEntity(a)!, behaviour);
            }
        }
    }

    private static void Add(Entity owner, Entity partner, EntityBehaviour behaviour)
    {
        // The first entry for a partner wins, so a special pair has to be registered before a
        // general one that covers it.
        if (owner._combinations.All(c => c.Entity != partner))
        {
            owner._combinations.Add(new Combination(partner, behaviour));
        }
    }
}
