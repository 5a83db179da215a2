/*
 * Flies a spear over a row and then a column, hitting the pieces on the way. SetCellToDestroy
 * picks the directions and starts SpearBehaviour, which builds a Flight for each line and waits in
 * Fly while the tween's updates call OnSpearFly. OnSpearFly hands each passed cell to CellWork and
 * holds it; CheckLines then works what the updates didn't reach, and SetLineHold releases the
 * line. Both flights share this node's transform, so they must run one after the other.
 * DestroyEntity ends the run by telling the causer and returning the node to the pool.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.Common;
using Ornica.Match3.UI;

namespace Ornica.Match3;

/// <summary>
/// The spear power-up: it flies along the tapped cell's whole row, then its whole column, from the far end to the near
/// one, and works every cell it passes. The level flow hears of the end through its causer's end action.
/// </summary>
public sealed class SpearUIController : Component
{
    public const float StartDelay = 0.2f;
    public const float ForceAmount = 0.1f;

    public float _oneWayTime = 1f;
    public Ease _ease = Ease.InOutExpo;
    public UICauserDelegate? m_UICauser;

    /// <summary>Cells worked in the order the spear met them, for whoever watches a run.</summary>
    public List<CellMap> WorkedCells { get; } = [];

    /// <summary>A walk over one line of the area: from startId by delta while end holds.</summary>
    public sealed class ArrayIds(int startId, int delta, Func<int, bool> end)
    {
        public int startId = startId;
        public int delta = delta;
        public Func<int, bool> end = end;

        /// <summary>The cells of a row (axis 0, the row at axisIndex) or a column (axis 1), in walk order.</summary>
        public IEnumerator<CellMap> GetEnumerator(CellMap[,] map, int axis, int axisIndex)
        {
            for (var i = startId; end(i); i += delta)
            {
                yield return axis == 0 ? map[i, axisIndex] : map[axisIndex, i];
            }
        }
    }

    // What one flight carries from update to update.
    private sealed class Flight(IEnumerator<CellMap> line, Enumerations.eCellDirection direction)
    {
        /// <summary>
        /// These are fields of a class because Fly passes them by ref from the tween's lambda,
        /// while SpearBehaviour reads the same values after the flight.
        /// </summary>
        public IEnumerator<CellMap> Line = line;
        public Enumerations.eCellDirection Direction = direction;
        public CellMap? Current;
        public float PreviousDistance = float.MaxValue;
        public bool TriggerSand;
    }

    public void SetCellToDestroy(UICauserDelegate? causer, CellMap target)
    {
        m_UICauser = causer;
        // Cleared at the start of a run rather than at its end, so the list can still be read once
        // the spear is done.
        WorkedCells.Clear();
        var field = Field();
        if (field == null || field.Length == 0)
        {
            // With no cells there is nothing to fly over, but the causer's end action still has to
            // be called or the flow would go on waiting.
            DestroyEntity();
            return;
        }

        // The field may be only the active camera's part of the map, so the target's map
        // coordinates are turned into field indices: with the field starting at (0,9), a target at
        // (4,12) gets (4,3).
        var offset = target.Coords - field[0, 0].Coords;
        var width = field.GetLength(0);
        var height = field.GetLength(1);
        // The spear heads for the nearer edge. In a field 9 wide, x = 4 gives 4 < 5 and LEFT,
        // while x = 5 gives RIGHT; a tie, such as 4 of 8, also goes RIGHT.
        var horizontal = offset.x < width - offset.x ? Enumerations.eCellDirection.LEFT : Enumerations.eCellDirection.RIGHT;
        var vertical = offset.y < height - offset.y ? Enumerations.eCellDirection.UP : Enumerations.eCellDirection.DOWN;
        // Started on the shared handler and not on this component, whose node goes back to the
        // pool in the routine's last step.
        CoroutineHandler.Instance.StartRoutine(SpearBehaviour(offset, horizontal, vertical, field));
    }

    public IEnumerator SpearBehaviour(Vector2Int offset, Enumerations.eCellDirection hDirection, Enumerations.eCellDirection vDirection, CellMap[,] field)
    {
        var width = field.GetLength(0);
        var height = field.GetLength(1);
        // These ends must agree with the order GetLine walks in, since OnSpearFly expects the
        // spear to meet the cells in that order.
        var (hStart, hEnd) = hDirection == Enumerations.eCellDirection.LEFT
            ? (field[width - 1, offset.y], field[0, offset.y])
            : (field[0, offset.y], field[width - 1, offset.y]);
        var (vStart, vEnd) = vDirection == Enumerations.eCellDirection.UP
            ? (field[offset.x, height - 1], field[offset.x, 0])
            : (field[offset.x, 0], field[offset.x, height - 1]);
        var (rowLine, columnLine) = SpawnLines(field, offset, hStart, hEnd, vStart, vEnd);

        var row = new Flight(GetLine(0, hDirection, offset, field), hDirection);
        yield return Fly(row, hStart, hEnd, Match3SoundType.Spear1);
        CheckLines(row.Line, row.Direction, row.Current, ref row.TriggerSand);
        // A fresh walk is needed because row.Line has been used up. The release must come before
        // the column's flight: the tapped cell lies on both lines, and CellWork skips a cell that
        // is still held.
        SetLineHold(GetLine(0, hDirection, offset, field), false);
        ObjectPool.Instance.Add(rowLine?.Node);
        // The row's outline is gone by now, so the column is redrawn without the opening where the
        // two crossed.
        columnLine?.StrictLine();

        // The column's flight starts without sand; the distance carries over, as the walk begins at the far end anyway.
        var column = new Flight(GetLine(1, vDirection, offset, field), vDirection) { PreviousDistance = row.PreviousDistance };
        yield return Fly(column, vStart, vEnd, Match3SoundType.Spear2);
        CheckLines(column.Line, column.Direction, column.Current, ref column.TriggerSand);
        ObjectPool.Instance.Add(columnLine?.Node);
        SetLineHold(GetLine(1, vDirection, offset, field), false);
        DestroyEntity();
    }

    /// <summary>Takes the two corridor outlines, row first, and draws both at once.</summary>
    public (SpearTrajectoryLine? Row, SpearTrajectoryLine? Column) SpawnLines(CellMap[,] field, Vector2Int offset, CellMap hStart, CellMap hEnd, CellMap vStart, CellMap vEnd)
    {
        // Without the effect both outlines are null and the spear flies without them.
        if (FXManager.Instance.GetFX(FXType.SpearTrail) is not { } template)
        {
            return (null, null);
        }

        var texture = CellTexture(hStart);
        var width = field.GetLength(0);
        var height = field.GetLength(1);
        var row = ObjectPool.Instance.Get(template, null, Vector3.Zero, 0f, true).Node.GetComponent<SpearTrajectoryLine>();
        var column = ObjectPool.Instance.Get(template, null, Vector3.Zero, 90f, true).Node.GetComponent<SpearTrajectoryLine>();
        // The outlines run from x = 0 and from the highest y whatever way the spear flies, as
        // SpearTrajectoryLine.Sides expects. The last argument is the number of steps, 8 for a row
        // of nine.
        row?.Initialize(texture, new Vector2Int(0, offset.y), new Vector2Int(width - 1, offset.y), offset, Math.Abs(hEnd.Coords.x - hStart.Coords.x));
        column?.Initialize(texture, new Vector2Int(offset.x, height - 1), new Vector2Int(offset.x, 0), offset, Math.Abs(vEnd.Coords.y - vStart.Coords.y));
        return (row, column);
    }

    /// <summary>The walk over the target's row (axis 0) or column (axis 1) in the order the spear meets the cells.</summary>
    public static IEnumerator<CellMap> GetLine(int axis, Enumerations.eCellDirection direction, Vector2Int offset, CellMap[,] field)
    {
        var width = field.GetLength(0);
        var height = field.GetLength(1);
        // The direction has to suit the axis: LEFT and RIGHT walk the width, the others the
        // height. LEFT over a row of nine gives 8 down to 0. Each call returns a new walk.
        var ids = direction switch
        {
            Enumerations.eCellDirection.LEFT => new ArrayIds(width - 1, -1, i => i >= 0),
            Enumerations.eCellDirection.RIGHT => new ArrayIds(0, 1, i => i < width),
            Enumerations.eCellDirection.UP => new ArrayIds(height - 1, -1, i => i >= 0),
            _ => new ArrayIds(0, 1, i => i < height),
        };
        return ids.GetEnumerator(field, axis, axis == 0 ? offset.y : offset.x);
    }

    /// <summary>Every update of a flight: the cell just passed (the spear now moving away from it) is worked and held.</summary>
    public void OnSpearFly(IEnumerator<CellMap> line, Enumerations.eCellDirection direction, ref CellMap? current, ref float previousDistance, ref bool triggerSand)
    {
        if (current != null)
        {
            // The cell counts as passed once the distance grows: squared distances of 0.04, 0.01
            // and 0.09 work it on the third update. An equal distance keeps waiting, so a spear
            // standing still passes nothing.
            var distance = Vector2.DistanceSquared(Flat(Transform.Position), Flat(current.Transform.Position));
            if (distance <= previousDistance)
            {
                previousDistance = distance;
                return;
            }

            CellWork(current, direction, ref triggerSand);
            current.IsHold = true;
            // Resets the measure for the next cell, whose first distance is then only recorded. A
            // cell therefore needs at least two updates, so a fast spear gets ahead of the walk
            // and CheckLines has to work the rest.
            previousDistance = float.MaxValue;
        }

        // A null stands for the end of the walk or an empty place in the field. In the second case
        // the next update simply moves on.
        current = line.MoveNext() ? line.Current : null;
    }

    public void CellWork(CellMap? cell, Enumerations.eCellDirection direction, ref bool triggerSand)
    {
        if (cell == null)
        {
            return;
        }

        // Walls come first, so they are hit even when the cell is disabled, held or out of view
        // and the rest is skipped.
        cell.DestroyWalls(BoosterType.RocketAny, direction);
        if (!cell.EnabledCell || !IsInteractible(cell) || !cell.InView)
        {
            return;
        }

        // Once set, the flag stays on for the rest of the flight, so the cells after one with
        // activated sand are hit with it too. It is read before the piece check, so a cell without
        // a piece also passes it on.
        triggerSand = triggerSand || cell.HasActivatedSand;
        cell.Glow(false);
        var piece = cell.GetActiveEntity(false);
        if (piece == null)
        {
            return;
        }

        WorkedCells.Add(cell);
        // Pieces that aren't boosters get a push. A magic ball is set off as if double-tapped, and
        // other boosters only take the hit below.
        if (piece.Type != Enumerations.EntityType.Booster)
        {
            cell.OnBoom(GetForce(direction));
        }
        else if (piece.Booster == BoosterType.MagicBall)
        {
            piece.OnDoubleTap(cell);
        }

        piece.OnHit(cell, triggerSand, BoosterType.RocketHorizontal);
        // Uses the piece fetched before the hit, so the neighbours are still nudged if the hit
        // removed it from the cell.
        if (piece.Type != Enumerations.EntityType.Tile)
        {
            return;
        }

        // Only the cells beside the line are nudged, because those ahead and behind are worked by
        // the spear itself.
        var across = direction is Enumerations.eCellDirection.LEFT or Enumerations.eCellDirection.RIGHT
            ? new[] { Enumerations.eCellDirection.UP, Enumerations.eCellDirection.DOWN }
            : [Enumerations.eCellDirection.LEFT, Enumerations.eCellDirection.RIGHT];
        foreach (var side in across)
        {
            OnNearInvoker(cell, side);
        }
    }

    /// <summary>At the end of a flight: the cell the spear only reached, and any the walk still holds.</summary>
    public void CheckLines(IEnumerator<CellMap> line, Enumerations.eCellDirection direction, CellMap? current, ref bool triggerSand)
    {
        CellWork(current, direction, ref triggerSand);
        // Works what is left of the walk without holding it; only cells passed during the flight
        // are held.
        while (line.MoveNext())
        {
            CellWork(line.Current, direction, ref triggerSand);
        }
    }

    public static void SetLineHold(IEnumerator<CellMap> line, bool value)
    {
        while (line.MoveNext())
        {
            if (line.Current != null)
            {
                line.Current.IsHold = value;
            }
        }
    }

    /// <summary>
    /// Points back against the flight, so a spear flying LEFT gives +1 on x. ForceAmount is only
    /// the z part.
    /// </summary>
    public static Vector3 GetForce(Enumerations.eCellDirection direction) => direction switch
    {
        Enumerations.eCellDirection.LEFT => new Vector3(1, 0, ForceAmount),
        Enumerations.eCellDirection.RIGHT => new Vector3(-1, 0, ForceAmount),
        Enumerations.eCellDirection.UP => new Vector3(0, -1, ForceAmount),
        Enumerations.eCellDirection.DOWN => new Vector3(0, 1, ForceAmount),
        _ => Vector3.Zero,
    };

    /// <summary>The spear's turn about the screen axis, in degrees; it points right unturned.</summary>
    public static float GetFlyFXRotation(Enumerations.eCellDirection direction) => direction switch
    {
        Enumerations.eCellDirection.LEFT => 180f,
        Enumerations.eCellDirection.UP => 90f,
        Enumerations.eCellDirection.DOWN => 270f,
        _ => 0f,
    };

    /// <summary>
    /// A held cell is refused whoever holds it, so cells held by other running effects are left
    /// alone, and so are those the spear has already passed.
    /// </summary>
    public static bool IsInteractible(CellMap cell) => !cell.DestroyProcess && !cell.IsHold;

    /// <summary>A locked neighbour on one side feels the spear pass.</summary>
    public static void OnNearInvoker(CellMap cell, Enumerations.eCellDirection direction)
    {
        var neighbour = cell.GetNeighbourCellInView(direction);
        if (neighbour != null && IsInteractible(neighbour) && neighbour.GetActiveEntity(false) is { Mechanic: MechanicType.Unlockable } piece)
        {
            piece.OnNear(neighbour);
        }
    }

    /// <summary>All four sides, unless the cell holds a blocker itself; stops at the first busy neighbour.</summary>
    public static void OnNearInvoker(CellMap cell)
    {
        if (cell.GetActiveEntity(false)?.Type == Enumerations.EntityType.Mechanic)
        {
            return;
        }

        foreach (var side in CellMap.StraightDirections)
        {
            var neighbour = cell.GetNeighbourCellInView(side);
            if (neighbour != null && !IsInteractible(neighbour))
            {
                return;
            }

            if (neighbour?.GetActiveEntity(false) is { Mechanic: MechanicType.Unlockable } piece)
            {
                piece.OnNear(neighbour);
            }
        }
    }

    public void DestroyEntity()
    {
        // The end action is called while the node is still out of the pool, before another user
        // can be given it.
        m_UICauser?.AnimationEnd?.Invoke();
        ObjectPool.Instance.Add(Node);
    }

    private IEnumerator Fly(Flight flight, CellMap from, CellMap to, Match3SoundType sound)
    {
        // An enumerator has no current cell until its first MoveNext, so the first is fetched
        // here, before the tween's updates begin.
        flight.Current = flight.Line.MoveNext() ? flight.Line.Current : null;
        Transform.Position = from.Transform.Position with { Z = Transform.Position.Z };
        Transform.LocalRotationZ = GetFlyFXRotation(flight.Direction);
        Match3AudioManager.Instance?.PlaySound(sound);
        var end = to.Transform.Position with { Z = Transform.Position.Z };
        // StartDelay adds to the flight time, so with the default values each line takes 0.2 + 1 =
        // 1.2 s.
        var tween = Transform.MoveTo(end, _oneWayTime).SetEase(_ease).SetDelay(StartDelay)
            .OnUpdate(() => OnSpearFly(flight.Line, flight.Direction, ref flight.Current, ref flight.PreviousDistance, ref flight.TriggerSand));
        while (tween.IsActive)
        {
            yield return null;
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Vector2 CellTexture(CellMap cell)
    {
        var sprite = cell.Node.GetComponent<Glimmerdale.Engine.Drawing.SpriteRenderer>()?.Sprite
            ?? cell.SquareLight?.GetComponent<Glimmerdale.Engine.Drawing.SpriteRenderer>()?.Sprite;
        // With no picture to measure, the tile size is given as pixels at 100 to the unit.
        // SpearTrajectoryLine divides by 100 again and so gets TileSize back.
        return sprite != null
            ? new Vector2(sprite.PixelSize.Width, sprite.PixelSize.Height)
            : new Vector2(CellMap.TileSize * 100f, CellMap.TileSize * 100f);
    }

    private static CellMap[,]? Field()
    {
        var director = LevelProgressDirector.Instance;
        var map = director?.PlayingMap;
        return map == null ? null : map.GetCellForCamera(director!.ActiveCameraID) ?? map.Cells;
    }
}
