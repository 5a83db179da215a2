/*
 * Keeps a count of spreads owed by confirmed moves and pays them by growing the infection into a
 * neighbouring cell. The first piece to start on a board hooks the shared MoveTracker to the
 * board's events, and all pieces share the static state. Each confirmed move adds one to
 * _haveDeath; an infection piece's death takes one off, and so does the end of the move as the
 * tracker sees it. Only the latter starts Wait, which calls Spread a frame later. The order of
 * those events therefore decides whether a move spreads: a death that comes first leaves nothing
 * to pay.
 */
using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>A growth that takes one more cell after every move that did not destroy any of it; hits and matches beside it clear it.</summary>
public sealed class InfectionBehaviour : BlockerBehaviour
{
    /// <summary>
    /// Compared with the destroyed piece's name, not with its Family.
    /// </summary>
    private const string FruitBoxFamily = "FruitBox";

    /// <summary>
    /// Mechanics the infection cannot grow over. Infection itself is listed, so a cell already
    /// taken is never chosen again; boosters are ruled out by type in FindTarget.
    /// </summary>
    private static readonly MechanicType[] _spreadExceptions =
    [
        MechanicType.AdditionalMove,
        MechanicType.Budget,
        MechanicType.Chain,
        MechanicType.FruitBox,
        MechanicType.Ice,
        MechanicType.Totem,
        MechanicType.WoodenPlank,
        MechanicType.DeliveryEgg,
        MechanicType.Unlockable,
        MechanicType.Infection,
        MechanicType.GiftBox,
    ];

    /// <summary>
    /// The order is the order of preference, and FindTarget matches the wall flags to it by index.
    /// </summary>
    private static readonly Enumerations.eCellDirection[] _spreadDirections =
    [
        Enumerations.eCellDirection.DOWN,
        Enumerations.eCellDirection.UP,
        Enumerations.eCellDirection.LEFT,
        Enumerations.eCellDirection.RIGHT,
    ];

    private static Entity? _entityToSpread;
    /// <summary>
    /// Spreads owed, not deaths: confirmed moves raise it, while deaths and finished moves lower
    /// it, never below zero.
    /// </summary>
    private static int _haveDeath;
    private static bool _isInit;
    private static PlayingMap? _board;
    private static readonly MoveTracker Tracker = new();

    public bool Undestroyable;

    /// <summary>The piece that grows out of this one.</summary>
    public Entity? Infection;

    /// <summary>
    /// The tracker is not part of this reset, but clearing _isInit makes the next Init reset it
    /// before any counting.
    /// </summary>
    static InfectionBehaviour() => StaticState.Register(() => (_entityToSpread, _haveDeath, _isInit, _board) = (null, 0, false, null));

    /// <summary>Spreads still owed by the moves of this board.</summary>
    public static int PendingSpreads => _haveDeath;

    public override void OnInit(Entity entity, CellMap owner)
    {
        // Shared by the whole board, so the piece that started last decides what grows.
        _entityToSpread = Infection;
        Init();
    }

    public override void OnTap(Entity entity, CellMap owner) => PlayMechanic(Match3SoundType.InfectionTap);

    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType type)
    {
        if (Undestroyable)
        {
            // Leaves before the base handler too, so an undestroyable piece does not react to the
            // hit at all.
            return;
        }

        base.OnHit(entity, owner, triggerSand, type);
        owner.DestroyActiveEntity(false, true, BoosterType.None);
        PlayingMap.RequireDiagonalRecalc = true;
    }

    public override void OnNear(Entity entity, CellMap owner)
    {
        if (Undestroyable)
        {
            return;
        }

        owner.DestroyActiveEntity(false, true, BoosterType.None);
        base.OnNear(entity, owner);
        PlayingMap.RequireDiagonalRecalc = true;
    }

    public override void OnMatchNear(Entity entity, CellMap owner)
    {
        if (!Undestroyable)
        {
            owner.DestroyActiveEntity(false, true, BoosterType.None);
        }
    }

    public override void OnDestroyed(Entity entity, CellMap owner) => PlayMechanic(Match3SoundType.InfectionMove);

    /// <summary>A piece that dies before the move's spread is due cancels it.</summary>
    public override void OnDeath(Entity entity, CellMap owner)
    {
        // With one move pending, the first death brings 1 to 0 and further deaths in that move
        // change nothing. With two pending, two deaths cancel both.
        if (_haveDeath > 0)
        {
            _haveDeath--;
        }
    }

    /// <summary>
    /// Installs the move listeners. The board's events are cleared between levels and the counters of an earlier board
    /// must not leak into a new one, so a new board starts the counting afresh and listens again.
    /// </summary>
    public static void Init()
    {
        var board = LevelProgressDirector.Instance?.PlayingMap;
        // Every infection piece calls this as it starts, including those grown mid-level; without
        // the check each would wipe the pending counts.
        if (_isInit && board == _board)
        {
            return;
        }

        _isInit = true;
        _board = board;
        _haveDeath = 0;
        Tracker.Reset();
        // Removing before adding leaves a single subscription even if the old one survived; a
        // doubled one would count each move twice.
        PlayingMap.OnConfirm -= Tracker.OnConfirm;
        PlayingMap.OnConfirm += Tracker.OnConfirm;
        PlayingMap.BoosterFinishOccured -= Tracker.OnBoosterFinished;
        PlayingMap.BoosterFinishOccured += Tracker.OnBoosterFinished;
        PlayingMap.ChipDestroyed -= Tracker.OnChipDestroyed;
        PlayingMap.ChipDestroyed += Tracker.OnChipDestroyed;
    }

    public static IEnumerator Wait()
    {
        // The full name is needed because this method hides the engine's Wait. The board is read
        // after the frame has passed, so the spread sees the cells as they are then.
        yield return Glimmerdale.Engine.Wait.EndOfFrame;
        if (LevelProgressDirector.Instance?.PlayingMap?.Cells is { } cells)
        {
            Spread(cells);
        }
    }

    /// <summary>One infection cell, picked at random, takes its first free neighbour below, above, left or right.</summary>
    public static void Spread(CellMap[,] map)
    {
        var sources = new List<CellMap>();
        foreach (var cell in map)
        {
            if (cell != null && cell.InView && cell.GetActiveEntity(false)?.Mechanic == MechanicType.Infection)
            {
                sources.Add(cell);
            }
        }

        sources.Shuffle();
        // The query is lazy: sources are tried in shuffled order until one has a free neighbour. A
        // hemmed-in source is passed over, and nothing grows only if all of them are.
        var target = sources.Select(FindTarget).FirstOrDefault(t => t != null);
        if (_entityToSpread == null || target == null)
        {
            return;
        }

        if (_entityToSpread.Family != null)
        {
            LevelProgressDirector.Instance?.UpdateProcessObjective(_entityToSpread.Family, 1);
        }

        target.Add(target, _entityToSpread, false);
        foreach (var piece in target.GetMechanicsList())
        {
            // The new piece is already in the cell, so infection is exempt here, and destructible
            // layers stay beneath it. The call passes a kind rather than the piece, so the loop
            // sets only how often it runs.
            if (piece.Entity is { } entity && entity.Mechanic is not (MechanicType.Destructible or MechanicType.Infection))
            {
                target.ActiveMechanicsContainer?.RemoveByKindStrict(EntityKind.None, target, false);
            }
        }

        target.ResetChipPosition();
        PlayMechanic(Match3SoundType.InfectionMove);
        TileManager.Instance?.RefreshWithSpawnAnimation();
        PlayingMap.RequireDiagonalRecalc = true;
    }

    private static CellMap? FindTarget(CellMap source)
    {
        var walls = source.HasWallsFor(_spreadDirections);
        for (var i = 0; i < _spreadDirections.Length; i++)
        {
            // For example, with a wall below, ice above and a plain tile to the left, the first
            // two are skipped and the left cell is returned.
            if (walls[i])
            {
                continue;
            }

            var next = source.GetNeighbourCell(_spreadDirections[i]);
            var active = next?.GetActiveEntity(false);
            if (next == null || active?.Type == Enumerations.EntityType.Booster || !next.InView || !next.EnabledCell)
            {
                continue;
            }

            // A cell with no active piece can be taken as well.
            if (active == null || !_spreadExceptions.Contains(active.Mechanic))
            {
                return next;
            }
        }

        return null;
    }

    private static void StartSpread() => CoroutineHandler.Instance.StartRoutine(Wait());

    /// <summary>Tells a plain move from a booster move and decides when the move is over for the infection.</summary>
    private sealed class MoveTracker
    {
        private int isPlayerMove;
        private bool isBoosterActivate;
        private int boosterActivationsNeeded;

        public void Reset() => (isPlayerMove, isBoosterActivate, boosterActivationsNeeded) = (0, false, 0);

        public void OnConfirm(Vector2Int from, Vector2Int to)
        {
            // Every confirmed move owes a spread, whichever branch below it takes.
            _haveDeath++;
            var cells = LevelProgressDirector.Instance?.PlayingMap?.Cells;
            var b1 = KindAt(cells, from);
            var b2 = KindAt(cells, to);
            // Empty cells and cells off the board also read as None, so such a move counts as
            // plain and waits for a destroyed chip.
            if (b1 == BoosterType.None && b2 == BoosterType.None)
            {
                isPlayerMove++;
                return;
            }

            var needed = 1;
            // Two different boosters' cells may need several finish events before the move is
            // over. With from equal to to there is only one booster, so one event is enough.
            if (b1 != BoosterType.None && b2 != BoosterType.None && from != to)
            {
                // Normalise folds the orientations first, so a horizontal rocket with a vertical
                // bomb matches the first case and needs 6, while two rockets fall through to 1.
                needed = (Normalise(b1), Normalise(b2)) switch
                {
                    (BoosterType.RocketAny, BoosterType.BombAny) or (BoosterType.BombAny, BoosterType.RocketAny) => 6,
                    (BoosterType.BombAny, BoosterType.BombAny) => 2,
                    (BoosterType.RocketAny, BoosterType.Bird) or (BoosterType.Bird, BoosterType.RocketAny) => 2,
                    (BoosterType.BombAny, BoosterType.Bird) or (BoosterType.Bird, BoosterType.BombAny) => 3,
                    _ => 1,
                };
            }

            boosterActivationsNeeded = needed;
            isBoosterActivate = true;
        }

        public void OnBoosterFinished()
        {
            // Boosters set off during a plain move also finish; they must not end a move that the
            // tracker is not waiting on.
            if (!isBoosterActivate)
            {
                return;
            }

            boosterActivationsNeeded--;
            // A bomb with a bird starts at 3: two finishes bring it to 1 and return, and the third
            // reaches 0 and ends the move.
            if (boosterActivationsNeeded > 0)
            {
                return;
            }

            isBoosterActivate = false;
            // Zero here means that a death has already cancelled the spread.
            if (_haveDeath > 0)
            {
                _haveDeath--;
                StartSpread();
            }
        }

        public void OnChipDestroyed()
        {
            if (PlayingMap.LastDestroyedEntity is { name: FruitBoxFamily } || isPlayerMove <= 0)
            {
                return;
            }

            // The first chip destroyed ends a plain move, and the rest of its chips find the count
            // at zero. It drops even if a death cancelled the spread, so this move's later chips
            // are not charged to another.
            isPlayerMove--;
            if (_haveDeath > 0)
            {
                _haveDeath--;
                StartSpread();
            }
        }

        private static BoosterType KindAt(CellMap[,]? cells, Vector2Int at)
        {
            // The first index is the column x and the second the row y.
            if (cells == null || at.x < 0 || at.y < 0 || at.x >= cells.GetLength(0) || at.y >= cells.GetLength(1))
            {
                return BoosterType.None;
            }

            return cells[at.x, at.y]?.GetActiveEntity(false)?.Booster ?? BoosterType.None;
        }

        private static BoosterType Normalise(BoosterType type) => type switch
        {
            BoosterType.RocketHorizontal or BoosterType.RocketVertical => BoosterType.RocketAny,
            BoosterType.BombVertical or BoosterType.BombHorizontal => BoosterType.BombAny,
            _ => type,
        };
    }
}
