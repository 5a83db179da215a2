using System.Collections;
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>
/// The level flow's eye on the board: counts goal pieces, and picks the cells that aiming pieces (birds, magic balls, start
/// bonuses) go for. Almost every query looks at the active view area only. A picked cell stays "hot" for a short while so
/// that two pieces fired close together go for different cells.
/// </summary>
public sealed partial class MapAnalyst : Component
{
    public const float HOT_CELL_DEQUEUE_WAIT_TIME = 1.7f;
    private const int NotStarted = -99;

    static MapAnalyst() => StaticState.Register(() => Instance = null);

    /// <summary>The analyst of the running level scene.</summary>
    public static MapAnalyst? Instance { get; private set; }

    /// <summary>The running scene's analyst; a scene built without one gets one on first use.</summary>
    public static MapAnalyst Current => Instance ?? new Node("MapAnalyst").AddComponent<MapAnalyst>();

    public PlayerStats? PlayerStats;

    /// <summary>The delivery egg's piece type.</summary>
    public Entity? Delivery;

    /// <summary>The family of destructible floor layers.</summary>
    public EntityFamily? DestructibleLayerFamily;

    /// <summary>The family of the lidded cage blocker, whose lid a bird's own swipe may already open.</summary>
    public EntityFamily? UnlockableWebFamily;

    private readonly Queue<CellMap> m_hotCells = new();
    private PlayingMap? m_playingMap;
    private Level? m_currentLevel;
    private Cache? m_cache;
    private int m_priorityIndex;
    private int m_secondaryIndex = 1;
    private int m_activeCameraIndex;
    private int m_firstConditionRealCount = NotStarted;

    public enum RowState
    {
        HIGHEST = 0,
        LOWEST = 1,
    }

    /// <summary>Where an egg was found: its row and the cell's number on the board.</summary>
    public readonly struct DeliveryFoundInfo(int row, int linearNumber)
    {
        public int Row { get; } = row;

        public int LinearNumber { get; } = linearNumber;
    }

    /// <summary>The view area every area query looks at.</summary>
    public int ActiveCameraID
    {
        get => m_activeCameraIndex;
        set => m_activeCameraIndex = value;
    }

    /// <summary>Pieces of the priority goal that no bird has aimed at yet.</summary>
    public int FirstConditionRealCount => m_firstConditionRealCount;

    /// <summary>The cells picked in the last moments, oldest first.</summary>
    public IReadOnlyCollection<CellMap> HotCells => m_hotCells;

    private PlayingMap? Map => m_playingMap ?? LevelProgressDirector.Instance?.PlayingMap;

    private Cache? GoalCache => m_cache ?? LevelProgressDirector.Cache;

    private List<Condition> Goals => m_currentLevel?.Conditions ?? LevelProgressDirector.Instance?.FlowLevel?.Conditions ?? [];

    public override void OnCreated() => Instance = this;

    public override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// Starts the attempt once the board exists: lists the board's enabled cells, caches the start area's pieces and
    /// chooses which goal birds serve first. The attempt's board, level and goal counts are taken anew each time, so a
    /// level played again in the same scene is never judged by the last attempt's counts.
    /// </summary>
    public void InitializeNonEmptyTargets(PlayingMap playingMap)
    {
        m_playingMap = playingMap;
        m_currentLevel = LevelProgressDirector.Instance?.FlowLevel ?? m_currentLevel;
        m_cache = LevelProgressDirector.Cache ?? m_cache;
        m_cache?.UpdateNonEmptyCellMap([.. Grid(playingMap.Cells).Where(c => c.EnabledCell)]);
        FindNonEmptyCellsInActiveViewArea(false);
        SetConditionsPriority();
    }

    /// <summary>With two goals the level's second one is served first; with one goal, that one.</summary>
    public void SetConditionsPriority()
    {
        (m_priorityIndex, m_secondaryIndex) = Goals.Count >= 2 ? (1, 0) : (0, 1);
        m_firstConditionRealCount = Goal(m_priorityIndex)?.Count ?? 0;
    }

    /// <summary>Keeps a cell away from later picks for <see cref="HOT_CELL_DEQUEUE_WAIT_TIME"/>.</summary>
    public void EnqueueHotCell(CellMap? initiator)
    {
        if (initiator == null)
        {
            return;
        }

        m_hotCells.Enqueue(initiator);
        StartRoutine(DequeueHotCell());
    }

    /// <summary>The board's cell at a column and row, or none off the board.</summary>
    public static CellMap? GetCell(Structures.Size index)
    {
        var cells = (Instance?.Map ?? LevelProgressDirector.Instance?.PlayingMap)?.Cells;
        if (cells == null || index.Columns < 0 || index.Rows < 0 || index.Columns >= cells.GetLength(0) || index.Rows >= cells.GetLength(1))
        {
            return null;
        }

        return cells[index.Columns, index.Rows];
    }

    /// <summary>Whether a goal of the level that still asks for pieces is of this piece's family.</summary>
    public bool CheckEntityForBeingCondition(Entity? entity) =>
        entity?.Family is { } family && Goals.Any(g => g.Count > 0 && g.EntityFamily == family);

    /// <summary>A uniform pick from the list, drawn from the game's own random source; none for no list or an empty one.</summary>
    public CellMap? GetRandomFromList(List<CellMap>? targets) =>
        targets is { Count: > 0 } ? targets[RandomForGameLogic.Range(0, targets.Count)] : null;

    private IEnumerator DequeueHotCell()
    {
        yield return Wait.Seconds(HOT_CELL_DEQUEUE_WAIT_TIME);
        m_hotCells.TryDequeue(out _);
    }

    private Condition? Goal(int index) => index >= 0 && index < Goals.Count ? Goals[index] : null;

    private bool IsHot(CellMap cell) => m_hotCells.Contains(cell);

    private List<CellMap> WithoutHot(List<CellMap> cells)
    {
        cells.RemoveAll(IsHot);
        return cells;
    }

    private bool IsDeliveryFamily(EntityFamily? family) => family != null && family == Delivery?.Family;

    // The delivery egg and destructible floors are aimed at by pickers of their own.
    private bool CheckSpecificsEntities(EntityFamily? family) => family != null && (IsDeliveryFamily(family) || family == DestructibleLayerFamily);

    private IEnumerable<CellMap> AreaCells() => AreaCells(ActiveCameraID);

    // Column by column, and down each column by row.
    private IEnumerable<CellMap> AreaCells(int cameraId)
    {
        var map = Map;
        return map == null ? [] : Grid(map.GetCellForCamera(cameraId) ?? map.Cells);
    }

    private List<CellMap> BoardCells() =>
        GoalCache?.NonEmptyCell is { Count: > 0 } cells ? cells : Map is { } map ? [.. Grid(map.Cells).Where(c => c.EnabledCell)] : [];

    private static IEnumerable<CellMap> Grid(CellMap[,] grid)
    {
        foreach (var cell in grid)
        {
            if (cell != null)
            {
                yield return cell;
            }
        }
    }

    private static bool HasActive(CellMap cell) => cell.GetActiveEntity(false) != null;

    private static bool IsSandPiece(Entity? entity) => entity?.Mechanic == MechanicType.Sand;
}
