/*
 * Builds the board in two calls. InitData clones the chosen level, makes a cell for each square,
 * then adds portals, walls and gravity; StartPlayingMap then initialises the map, input and
 * camera, redraws random tiles and joins the tile manager. Both work on m_levelAsset, m_map and
 * m_square, so InitData has to come first. CreateMap also starts the reveal as a coroutine, which
 * shows the cells and then the walls, exit arrows and outline. BoardReset clears the state that
 * outlives a board before the first cell is made.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>Turns the level chosen for play into a live board: cells, pieces, spawners, portals, walls and gravity, then the reveal.</summary>
public sealed class MapCreator : Component
{
    /// <summary>
    /// The event is static, so its subscribers would outlive the board; this hands StaticState the
    /// action that drops them.
    /// </summary>
    static MapCreator() => StaticState.Register(() => EndMapCreating = null);


    public const float TILE_SIZE = 1.22f;
    private const string m_mapName = "Map";
    private const string m_cellName = "Cell_";
    private const string m_underscore = "_";
    private const float CameraLookSpeed = 10f;
    /// <summary>
    /// Half a tile in and down: cells are placed by their centres, so cell (0, 0) has its top-left
    /// corner at the world's zero point.
    /// </summary>
    private static readonly Vector3 BoardOrigin = new(0.61f, -0.61f, 0);

    public CameraController? MainCameraController;
    public PlayerStats? PlayerStats;
    public LevelProgressDirector? m_levelDirector;

    /// <summary>The cell as the scene made it: a node with its <see cref="CellMap"/>, two containers and its squares.</summary>
    public Func<Node>? CellTemplate;

    /// <summary>A wall as the scene made it: a node with its <see cref="WallController"/>.</summary>
    public Func<Node>? WallTemplate;

    public Node? m_entrancePortalTemplate;
    public Node? m_exitPortalTemplate;

    private Level? m_levelAsset;
    private PlayingMap? m_map;
    /// <summary>
    /// Indexed by column, then row, whereas the level's Squares is a flat list row by row; swapping
    /// the two breaks any board that is not square.
    /// </summary>
    private CellMap[,] m_square = new CellMap[0, 0];
    /// <summary>
    /// Walls are made hidden and kept here until ShowWalls turns them on at the end of the reveal.
    /// </summary>
    private readonly List<WallController> initWallControllers = [];

    /// <summary>
    /// Raised once the cells are built and linked, but before InitData adds portals, walls and
    /// gravity and before the map's own Init.
    /// </summary>
    public static event Action? EndMapCreating;

    /// <summary>The frame round the board, drawn once the cells exist and faded in when the opening ends.</summary>
    public OutlineDrawer? OutlineDrawer;

    /// <summary>One totem entity type per shape, set by the scene.</summary>
    public List<TotemEntity> TotemTable = [];

    public event EventBoxCollider? OnBoundsSet;

    private const string m_fruitBoxRefName = "Fruit Box Reference";
    private const string m_totemRefName = "Totem Reference_";
    /// <summary>
    /// Arrows already matched to an exit; RememberRotator skips these when it looks for a new one,
    /// and ActivateRotators starts them after the reveal.
    /// </summary>
    private readonly List<DeliveryRotator> m_rotators = [];

    public PlayingMap? Map => m_map;

    public Level? WorkingLevel => m_levelAsset;

    /// <summary>
    /// The order matters: CreateMap fills m_square, which portals and walls index to find their
    /// cells and which gravity is given whole.
    /// </summary>
    public void InitData()
    {
        var board = new Node(m_mapName);
        board.Transform.Position = BoardOrigin;
        m_map = board.AddComponent<PlayingMap>();
        CreateMap();
        InitPortals();
        InitWalls();
        AddGravity();
    }

    /// <summary>
    /// Needs InitData to have run. SettingMap goes first because the outline is drawn from the map
    /// it initialises, and the tile manager joins last, when the pieces have been drawn again.
    /// </summary>
    public void StartPlayingMap()
    {
        SettingMap();
        OutlineDrawer?.DrawOutline(m_map!);
        for (var r = 0; r < m_levelAsset!.Size.Rows; r++)
        {
            for (var c = 0; c < m_levelAsset.Size.Columns; c++)
            {
                m_square[c, r].UpdateMainGravityDirection();
            }
        }

        AddTileManager();
    }

    /// <summary>The tiles of a level's palette, the pieces a spawner may draw from.</summary>
    public static Entity[] CreateSpawnPalette(IEnumerable<Entity> levelPalette) =>
        [.. levelPalette.Where(e => e.Type == Ornica.Common.Enumerations.EntityType.Tile)];

    /// <summary>Puts the board's tile manager on it, which joins up the slices of area-covering blockers.</summary>
    public void AddTileManager() => TileManager.EnsureFor(m_map);

    /// <summary>
    /// Flies from the highest view area ID down to the lowest. With IDs 0, 1 and 2 it makes two
    /// flights, 2 to 1 and 1 to 0, and the first position gets no move because SettingMap has
    /// already put the camera there. A single area has nothing to fly over.
    /// </summary>
    public IEnumerator CameraLookUpAnimation()
    {
        var areas = m_levelAsset!.ViewAreas;
        if (areas.Count < 2 || MainCameraController == null)
        {
            yield break;
        }

        var positions = areas.OrderByDescending(a => a.ID).Select(a => m_map!.GetCameraPosition(a.ID)).ToList();
        for (var i = 0; i < positions.Count - 1; i++)
        {
            // Time is distance over speed, so the pace is even: 5 units take 0.5 seconds.
            var flyTime = Vector3.Distance(positions[i], positions[i + 1]) / CameraLookSpeed;
            MainCameraController.MoveToPosition(positions[i + 1], flyTime);
            yield return Wait.Seconds(flyTime);
        }
    }

    private void CreateMap()
    {
        var source = PlayerStats?.LevelToPlay ?? throw new InvalidOperationException("No level to play");
        // Building inserts reference pieces into the squares' entity lists, so it works on a clone
        // instead of the level picked for play.
        m_levelAsset = source.Clone();
        // Clears leftovers of the last board before any new cell exists; run later, it would also
        // wipe what the new cells had registered.
        BoardReset.ForNewBoard();
        // Picks the stored counts by name, level 12 being Standart_Level_0012, and sets the
        // near-miss count to zero for this attempt.
        LevelsGlobalParams.Instance.SelectLevelParams(LevelsGlobalParams.LevelName(m_levelAsset.Identification.LevelNumber));
        var totems = TotemRandomizer.Instance;
        totems.Totems = TotemTable;
        m_map!.IsMapWithTotems = totems.GetTotemViewSquares(m_levelAsset);
        if (m_map.IsMapWithTotems)
        {
            // Randomize hands back the level to build from, so the size and squares must be read
            // only after this point.
            m_levelAsset = totems.Randomize();
        }

        var size = m_levelAsset.Size;
        var (rows, columns) = (size.Rows, size.Columns);
        m_square = new CellMap[columns, rows];
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                MakeCell(r, c, columns);
            }
        }

        // Each cell looks up its neighbours in the grid, so this waits until every cell is in it.
        // Gravity by walls then takes a pass of its own, when all the caches are ready.
        foreach (var cell in m_square)
        {
            cell.BuildDirectionsCache(m_square, size);
        }

        foreach (var cell in m_square)
        {
            cell.UpdateGravityByWalls();
        }

        // With 9 columns and 10 rows this is 8 * 10 - 1 = 79; the canvases, background meshes and
        // other objects all take their order from it.
        var maxOrder = ((columns - 1) * rows) - 1;
        var sorting = SortingCanvasesController.Instance;
        sorting.SetCanvasesOrder(maxOrder);
        sorting.SetBackgroundMeshesOrder(maxOrder);
        sorting.SetOtherObjectsOrder(maxOrder);

        EndMapCreating?.Invoke();
        CoroutineHandler.Instance.StartRoutine(AnimateLevelStart(m_levelAsset.ViewAreas.Count > 1));
    }

    private void MakeCell(int r, int c, int columns)
    {
        // Row by row numbering: with 9 columns, row 2, column 3 is square 21. The same number
        // finds the square and is given to the cell.
        var n = (r * columns) + c;
        var square = m_levelAsset!.Squares[n];
        var node = CellTemplate!();
        node.SetParent(m_map!.Node, false);
        node.Transform.LocalPosition = new Vector3(TILE_SIZE * c, -TILE_SIZE * r, 0);
        node.Name = m_cellName + c + m_underscore + r;
        var cell = node.GetComponent<CellMap>()!;
        m_square[c, r] = cell;
        cell.MainGravityDirection = square.GravityDirection;
        if (square.FieldGeneratorID >= 1)
        {
            MakeFieldGeneratorCell(cell, square, n, new Vector2Int(c, r));
            return;
        }

        // A disabled square still gets an initialised cell in the grid, so later loops over
        // m_square meet no null; only its node is switched off.
        cell.Init(n, new Vector2Int(c, r), m_map, square.Enabled, false);
        node.SetActive(square.Enabled);
        if (!square.Enabled)
        {
            return;
        }

        // An ID of zero or one the level has no generator for leaves the cell without a spawner.
        if (square.SpawnGeneratorID > 0 && m_levelAsset.GetSpawnGeneratorByID(square.SpawnGeneratorID) is { } generator)
        {
            var spawn = node.AddComponent<Spawn>();
            cell.SpawnComponent = spawn;
            spawn.Init(cell, generator);
        }

        // The random tile goes in before the square's own pieces. ReplaceRandomTile draws again
        // from the same generator once the map is initialised, so this pick is not final.
        if (square.RandomGeneratorID > 0 && m_levelAsset.GetRandomGeneratorByID(square.RandomGeneratorID) is { } random)
        {
            var active = random.GetActiveEntities();
            cell.GeneratorID = square.RandomGeneratorID;
            if (active.Length > 0)
            {
                cell.Add(cell, active[RandomForGameLogic.Range(0, active.Length)], false);
            }
        }

        // Runs before this square's pieces are added. Cells are made left to right and top to
        // bottom, so the squares a large piece covers are still to come and will pick up the
        // references put in their lists.
        AddedBox(square.Entities, m_levelAsset, n, cell);
        foreach (var entity in square.Entities)
        {
            if (entity.AffixSorting)
            {
                // Gives each cell its own order, rising by column and, within one, from bottom to
                // top: with 10 rows, column 0 runs from 1 at the bottom to 10 at the top, and
                // column 1 starts at 11.
                cell.SortingLayer = (c * m_levelAsset.Size.Rows) + (m_levelAsset.Size.Rows - r);
            }

            cell.Add(cell, PieceFor(entity), false);
            if (entity.Kind == EntityKind.DeliveryExit)
            {
                // Comes after the piece is added, as the arrow is searched for among the cell's
                // child nodes.
                RememberRotator(cell);
            }
        }
    }

    /// <summary>
    /// A square that names a field-generator table holds the generator and nothing else: no piece of its own, no
    /// spawner, no random tile. It counts as in view and is shown even when disabled, as gravity ticks it all the same.
    /// </summary>
    private void MakeFieldGeneratorCell(CellMap cell, Level.Square square, int n, Vector2Int position)
    {
        var level = m_levelAsset!;
        cell.Init(n, position, m_map!, square.Enabled, true);
        cell.Node.SetActive(true);
        // The square's own pieces are not added here, but a large piece anchored on it still has
        // to reach the other squares it covers.
        AddedBox(square.Entities, level, n, cell);
        if ((m_levelDirector ?? LevelProgressDirector.Instance)?.FieldGenerator is { } generator)
        {
            cell.Add(cell, generator, false);
        }

        if (level.GetFieldGeneratorByID(square.FieldGeneratorID) is not { } table)
        {
            Log.Error($"Level {level.Identification.LevelNumber}: the generator at {cell.Coords} names table {square.FieldGeneratorID}, which the level lacks");
            return;
        }

        cell.Node.AddComponent<FieldSpawn>().Init(cell, table);
    }

    // A field-generator square only marks where a generator stands; the piece itself is the level director's.
    private Entity PieceFor(Entity entity) =>
        entity.Mechanic == MechanicType.FieldGenerator && (m_levelDirector ?? LevelProgressDirector.Instance)?.FieldGenerator is { } generator
            ? generator
            : entity;

    // An exit without its arrow is a content fault; the board is still built whole rather than left half made.
    private void RememberRotator(CellMap cell)
    {
        var rotator = cell.Node.GetComponentsInChildren<DeliveryRotator>(true).FirstOrDefault(r => !m_rotators.Contains(r));
        if (rotator == null)
        {
            Log.Error($"Level {m_levelAsset!.Identification.LevelNumber}: the exit at {cell.Coords} has no arrow");
            return;
        }

        rotator.ChangeDirection(cell.SubGravityDirection.Main);
        m_rotators.Add(rotator);
    }

    private void ActivateRotators()
    {
        foreach (var rotator in m_rotators.Where(r => r.IsAlive))
        {
            rotator.Activate();
        }
    }

    /// <summary>Multi-cell pieces (the fruit box, totems) put a hidden reference piece into each square they cover besides their top-left one.</summary>
    private static void AddedBox(List<Entity> entities, Level level, int position, CellMap cell)
    {
        // Only a piece without ReferenceToCell is an anchor. A reference has it set, so it is not
        // spread a second time when its own square is built.
        foreach (var entity in entities.ToList())
        {
            if (entity.Kind == EntityKind.FruitBox && entity.ReferenceToCell == null)
            {
                CreateMultipleCellBox(entity, cell, level, position, m_fruitBoxRefName);
            }
            else if (entity.Kind == EntityKind.Totem && entity.ReferenceToCell == null)
            {
                CreateMultipleCellBox(entity, cell, level, position, m_totemRefName + (entity.PieceTemplate?.Name ?? entity.name));
            }
        }
    }

    /// <summary>
    /// Makes one reference piece pointing back to the anchor's cell and puts that same object into
    /// each covered square's list. The template is copied first, so stripping it leaves the
    /// anchor's pictures and controllers alone.
    /// </summary>
    private static void CreateMultipleCellBox(Entity entity, CellMap cell, Level level, int position, string refName)
    {
        var reference = entity.CloneType();
        reference.ReferenceToCell = cell;
        reference.name = refName;
        reference.AffixBlocksMovement = entity.AffixBlocksMovement;
        reference.AffixCondition = entity.AffixCondition;
        reference.AffixReplacesTile = entity.AffixReplacesTile;
        reference.AffixStaysInCell = entity.AffixStaysInCell;
        entity.ReferenceToCell = null;
        if (entity.PieceTemplate != null)
        {
            var copy = Node.Instantiate(entity.PieceTemplate);
            foreach (var picture in copy.GetComponentsInChildren<Glimmerdale.Engine.Drawing.SpriteRenderer>(true))
            {
                Node.DestroyImmediate(picture);
            }

            // The anchor alone runs the piece: a reference only passes events on to it.
            foreach (var controller in copy.GetComponentsInChildren<TotemController>(true))
            {
                Node.DestroyImmediate(controller);
            }

            foreach (var controller in copy.GetComponentsInChildren<FruitBoxController>(true))
            {
                Node.DestroyImmediate(controller);
            }

            copy.Name = refName;
            // The copy serves only as a template, so it is kept inactive and does not show on the
            // board.
            copy.SetActive(false);
            reference.PieceTemplate = copy;
        }

        var columns = level.Size.Columns;
        for (var dr = 0; dr < entity.Dimensions.Rows; dr++)
        {
            for (var dc = 0; dc < entity.Dimensions.Columns; dc++)
            {
                // A 2 by 2 piece at square 10 on a board 9 wide reaches 11, 19 and 20. The
                // anchor's own square is skipped, as are numbers past the last square.
                var index = position + dc + (dr * columns);
                if ((dr, dc) == (0, 0) || index >= level.Squares.Length)
                {
                    continue;
                }

                var list = level.Squares[index].Entities;
                var sand = list.FindIndex(e => e.Mechanic == MechanicType.Sand);
                var exit = list.FindIndex(e => e.Kind == EntityKind.DeliveryExit);
                // The reference goes right after sand, else right after a delivery exit, else
                // first, since pieces are added to the cell in list order: an exit and a tile
                // become exit, reference, tile.
                list.Insert(sand >= 0 ? sand + 1 : exit >= 0 ? exit + 1 : 0, reference);
            }
        }
    }

    private void InitPortals()
    {
        foreach (var portal in m_levelAsset!.Portals)
        {
            var entrance = m_square[portal.Entrance.Columns, portal.Entrance.Rows];
            var exit = m_square[portal.Exit.Columns, portal.Exit.Rows];
            // Both ends get the same portal, entrance and exit; only the first argument tells
            // which side a component plays.
            var entranceSide = entrance.Node.AddComponent<CellPortal>();
            entranceSide.Init(true, portal, entrance, exit, portal.IsVisible, m_exitPortalTemplate, m_entrancePortalTemplate);
            entrance.SetPortal(entranceSide);
            var exitSide = exit.Node.AddComponent<CellPortal>();
            exitSide.Init(false, portal, entrance, exit, portal.IsVisible, m_exitPortalTemplate, m_entrancePortalTemplate);
            exit.SetPortal(exitSide);
        }
    }

    private void InitWalls()
    {
        foreach (var wall in m_levelAsset!.Walls)
        {
            // Without a template a bare node carries the wall, so its controller still links the
            // two neighbouring cells.
            var node = WallTemplate?.Invoke() ?? new Node("Wall");
            node.SetParent(m_map!.Node, false);
            var controller = node.GetComponent<WallController>() ?? node.AddComponent<WallController>();
            controller.Init(wall.Orientation, m_square[wall.FirstNeighbor.x, wall.FirstNeighbor.y], m_square[wall.SecondNeighbor.x, wall.SecondNeighbor.y]);
            initWallControllers.Add(controller);
            node.SetActive(false);
        }
    }

    private void ShowWalls()
    {
        foreach (var wall in initWallControllers.Where(w => w.IsAlive))
        {
            wall.Node.SetActive(true);
        }
    }

    private void AddGravity() => m_map!.Node.AddComponent<GravityController>().Init(m_square, m_levelAsset!.Size, m_map);

    /// <summary>
    /// The map's Init comes before the director and camera use the map. The level needs at least
    /// one view area, as Max and Min throw on an empty list.
    /// </summary>
    private void SettingMap()
    {
        var level = m_levelAsset!;
        var hitArea = m_map!.Node.AddComponent<Glimmerdale.Engine.Input.BoxHitArea>();
        m_map.Init(level, m_square, level.Size, [.. level.ViewAreas], hitArea);
        var (columns, rows) = (level.Size.Columns, level.Size.Rows);
        // Cell (0, 0) is centred on the map's own zero point, so the middle is half the board less
        // half a tile: for 9 columns, 5.49 - 0.61 = 4.88, the centre of column 4.
        hitArea.Offset = new Vector2((columns * TILE_SIZE * 0.5f) - 0.61f, -((rows * TILE_SIZE * 0.5f) - 0.61f));
        hitArea.Size = new Vector2(columns * TILE_SIZE, rows * TILE_SIZE);
        m_map.Node.AddComponent<BoardPointerInput>().Map = m_map;
        // Raised only now, so that listeners read the final offset and size.
        OnBoundsSet?.Invoke(hitArea);
        (m_levelDirector ?? LevelProgressDirector.Instance)?.OnLevelCreated(m_map);
        var lastArea = level.ViewAreas.Max(a => a.ID);
        MainCameraController?.SetPosition(m_map.GetCameraPosition(lastArea));
        // Has to precede the shuffle, which should work on the tiles that will really be played.
        ReplaceRandomTile();
        StartRoutine(m_map.ShuffleAllMap(level, false));
        m_map.CameraEnable(level.ViewAreas.Min(a => a.ID));
    }

    private void ReplaceRandomTile()
    {
        var level = m_levelAsset!;
        for (var r = 0; r < level.Size.Rows; r++)
        {
            for (var c = 0; c < level.Size.Columns; c++)
            {
                var cell = m_square[c, r];
                var square = level.Squares[(r * level.Size.Columns) + c];
                // Leaves out disabled cells, cells that hold no active piece to replace, and
                // squares without a random generator.
                if (!cell.EnabledCell || cell.GetActiveEntity(false) == null || square.RandomGeneratorID <= 0)
                {
                    continue;
                }

                var active = level.GetRandomGeneratorByID(square.RandomGeneratorID)?.GetActiveEntities() ?? [];
                if (active.Length > 0)
                {
                    cell.ReplaceActiveTile(active[RandomForGameLogic.Range(0, active.Length)]);
                }
            }
        }
    }

    /// <summary>The reveal: with one view area column by column from the right, two frames apart; with several, at once.</summary>
    private IEnumerator AnimateLevelStart(bool instant)
    {
        var (rows, columns) = (m_levelAsset!.Size.Rows, m_levelAsset.Size.Columns);
        if (instant)
        {
            // InitData starts this routine, so the wait lets the rest of the set-up finish before
            // the cells are shown.
            yield return Wait.EndOfFrame;
            for (var c = columns - 1; c >= 0; c--)
            {
                for (var r = 0; r < rows; r++)
                {
                    m_square[c, r].Animate(true);
                }
            }

            yield return Wait.EndOfFrame;
            // Walls and arrows wait for the last column, or they would stand over cells not yet
            // revealed.
            ShowWalls();
            ActivateRotators();
            OutlineDrawer?.ShowOutline(true);
            yield break;
        }

        // Sparkles under the board would show over cells not yet revealed; they come back when the reveal is done.
        var particles = m_map!.Node.GetComponentsInChildren<Glimmerdale.Engine.Drawing.ParticleSystem>(false).Select(p => p.Node).ToList();
        foreach (var particle in particles)
        {
            particle.SetActive(false);
        }

        yield return Wait.Seconds(0);
        for (var c = columns - 1; c >= 0; c--)
        {
            for (var r = 0; r < rows; r++)
            {
                m_square[c, r].Animate(false);
            }

            yield return Wait.EndOfFrame;
            yield return Wait.EndOfFrame;
        }

        yield return Wait.EndOfFrame;
        ShowWalls();
        ActivateRotators();
        OutlineDrawer?.ShowOutline(false);
        foreach (var particle in particles.Where(p => p.IsAlive))
        {
            particle.SetActive(true);
        }

        // The tile manager is added by StartPlayingMap, outside this routine, so it is refreshed
        // only if it exists and is active by now.
        if (TileManager.Instance is { IsAlive: true, Node.ActiveInHierarchy: true } tiles)
        {
            tiles.Refresh();
        }
    }
}

/// <summary>State that outlives a level, returned to its first values when a board is built.</summary>
public static class BoardReset
{
    /// <summary>
    /// The things reset here are static or shared and could still refer to the last board's cells
    /// or pieces; new state that outlives a board belongs here too.
    /// </summary>
    public static void ForNewBoard()
    {
        MatchAnalyticalSystem.GetInstance().ClearAll();
        MagicBallObserver.Instance.ClearForNewBoard();
        BoosterBehaviour.ResetAllForNewBoard();
        PlayingMap.RequireDiagonalRecalc = false;
        PlayingMap.LastDestroyedEntity = null;
        TotemDestroyObserver.Instance.Clear();
    }
}
