/*
 * Holds the board's grid and its basic life cycle: set-up, touch state, cell enumeration and the
 * per-frame update. Init must run before the grid or Level is used, since it stores the cells and
 * size that AllCells and the other set-up steps read. Afterwards Input and ResetTouch govern
 * whether and from what state touches are followed, and OnUpdate drives either the bot or the hint
 * timer.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.Match3.UI;

namespace Ornica.Match3;

/// <summary>The playing board of one attempt: the grid of cells, the player's touches and swaps, activity and turn end, hints and shuffles.</summary>
public sealed partial class PlayingMap : Component
{
    static PlayingMap() => StaticState.Register(ResetStatics);


    private const float DragLengthFactor = 8.25f;
    /// <summary>
    /// Stands for no finger being followed; Input and ResetTouch both return to it.
    /// </summary>
    public const int DEFAULT_FINGET_ID = -5;

    /// <summary>
    /// Indexed by column first, then row, and entries may be null. It is empty until Init.
    /// </summary>
    private CellMap[,] _square = new CellMap[0, 0];
    private Vector2 _startPos;
    private Vector2Int _startCellIndex;
    private float _startTime;
    private int _tapCount;
    private readonly float _doubleTapTimeLimit = 0.5f;
    private int _fingerId = DEFAULT_FINGET_ID;
    private MapMaster? _mapMaster;
    private Structures.Size _sizeSquare;
    private float _dragLengthThreshold = DragLengthFactor;
    private Enumerations.eCellDirection _swipeDirection = Enumerations.eCellDirection.NONE;
    private Level? _levelAsset;
    private SpawnController? _spawnController;
    private bool _inputEnabled;
    private Component? _collider;
    private LevelUIController? _levelUIController;

    /// <summary>
    /// Null before Init, despite its non-nullable type.
    /// </summary>
    public Level Level => _levelAsset!;

    public CellMap[,] Cells => _square;

    public Structures.Size SizeSquare => _sizeSquare;

    public SpawnController? SpawnController => _spawnController;

    public MapMaster? MapMaster => _mapMaster;

    public bool InputEnabled => _inputEnabled;

    public override void OnCreated()
    {
        _levelUIController = LevelUIController.Instance;
        _levelUIController?.Init(this);
    }

    public override void OnStart()
    {
        // A phone's finger needs the full length; a mouse or pen swipes on half of it.
        var touch = PlatformChecker.IsAndoid() || PlatformChecker.IsIOS();
        // With a DpiFactor of 2 the threshold is 16.5 on a phone and 8.25 elsewhere.
        _dragLengthThreshold = DpiDependencyController.DpiFactor * DragLengthFactor * (touch ? 1f : 0.5f);
        LastDestroyedEntity = null;
    }

    /// <summary>
    /// Call once per board: a repeat would add another SpawnController and subscribe AddEggs again,
    /// running it twice per turn end.
    /// </summary>
    public void Init(Level levelAsset, CellMap[,] square, Structures.Size sizeSquare, ViewArea[] areas, Component? collider = null)
    {
        _collider = collider;
        _levelAsset = levelAsset;
        // The grid and its size are set before anything walks AllCells, which would otherwise
        // yield nothing; the two must agree, as the size bounds the walk.
        _square = square;
        _sizeSquare = sizeSquare;
        CameraInitCamera(areas);
        _spawnController = Node.AddComponent<SpawnController>();
        _spawnController.Init(Node.GetComponentsInChildren<Spawn>(true).ToArray());
        OnTurnEnded += AddEggs;
        AddEggs();
        spawnOrigin = AllCells().Where(c => c.SpawnComponent != null).ToList();
        // A single cell whose main direction is not DOWN sets this for the whole board.
        _unusualGravity = AllCells().Any(c => c.SubGravityDirection.Main != Enumerations.eCellDirection.DOWN);
        _mapMaster = new MapMaster(this);
        OnTap = null;
    }

    /// <summary>Switches the board's touch on or off; either way any touch in progress is forgotten.</summary>
    public void Input(bool value)
    {
        _tapCount = 0;
        _fingerId = DEFAULT_FINGET_ID;
        _inputEnabled = value;
        // If Init was given no collider, the node's own hit area is looked up here and kept once
        // found.
        _collider ??= Node.GetComponent<Glimmerdale.Engine.Input.BoxHitArea>();
        if (_collider != null)
        {
            _collider.Enabled = value;
        }
    }

    /// <summary>
    /// Forgets the touch without changing whether input is enabled.
    /// </summary>
    public void ResetTouch()
    {
        _fingerId = DEFAULT_FINGET_ID;
        _tapCount = 0;
    }

    public void TurnConfirmed(Vector2Int firstCoord, Vector2Int secondCoord)
    {
        // Cleared before the event, so handlers already see no initiator.
        _possibleMatchInitiator = null;
        OnConfirm?.Invoke(firstCoord, secondCoord);
    }

    /// <summary>Every cell, rows outer and columns inner.</summary>
    public IEnumerable<CellMap> AllCells()
    {
        for (var y = 0; y < _sizeSquare.Rows; y++)
        {
            for (var x = 0; x < _sizeSquare.Columns; x++)
            {
                var cell = _square[x, y];
                if (cell != null)
                {
                    yield return cell;
                }
            }
        }
    }

    public override void OnEnabled() => SubscribeActivity();

    public override void OnDisabled() => UnsubscribeActivity();

    public override void OnUpdate()
    {
        // A bot match asks for a turn every frame and never reaches the hint timer.
        if (BotSetings.IsBotMatch)
        {
            DoTurn();
            return;
        }

        SceneHelpTimer();
    }
}
