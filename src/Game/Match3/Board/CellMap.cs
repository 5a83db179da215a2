/*
 * Holds the state that the rest of the cell's code shares and takes the cell from creation to the
 * level-start reveal. Init must come first: it sets the coordinates, the owner and the visibility,
 * and finds the moving container. OnStart then passes the visibility to both containers, lets the
 * pieces react and hides the cell by scale and alpha. Animate brings it back, using the pictures
 * OnStart collected.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>One square of the board: its neighbours, its two piece containers, its busy flags, and the road from the board's events to its pieces.</summary>
public sealed partial class CellMap : Component
{
    public const float TileSize = 1.22f;
    private const float FlagResetDelay = 0.25f;
    private const float StartScale = 0.01f;
    private const string _localContainerName = "StaysInCellMechanicsContainer";
    private const string _containerName = "MechanicsContainer_";
    private const string _underscore = "_";

    /// <summary>The four straight directions in the order neighbours of a hit are reached.</summary>
    public static readonly Enumerations.eCellDirection[] StraightDirections =
    [
        Enumerations.eCellDirection.LEFT,
        Enumerations.eCellDirection.RIGHT,
        Enumerations.eCellDirection.UP,
        Enumerations.eCellDirection.DOWN,
    ];

    /// <summary>
    /// Its length sizes each cell's neighbour cache, so a direction with a new bit needs an entry
    /// here as well.
    /// </summary>
    public static readonly Enumerations.eCellDirection[] AllDirections =
    [
        Enumerations.eCellDirection.NONE,
        Enumerations.eCellDirection.LEFT,
        Enumerations.eCellDirection.RIGHT,
        Enumerations.eCellDirection.UP,
        Enumerations.eCellDirection.DOWN,
        Enumerations.eCellDirection.UP_LEFT,
        Enumerations.eCellDirection.UP_RIGHT,
        Enumerations.eCellDirection.DOWN_LEFT,
        Enumerations.eCellDirection.DOWN_RIGHT,
    ];

    private static readonly MechanicType[] _lockerMechanics =
    [
        MechanicType.Chain,
        MechanicType.Unlockable,
        MechanicType.WoodenPlank,
        MechanicType.FruitBox,
        MechanicType.AdditionalMove,
        MechanicType.Infection,
        MechanicType.GiftBox,
    ];

    /// <summary>
    /// Has to stay below _lockerMechanics: static fields are initialised in textual order, and
    /// BuildLockerBits would otherwise loop over null and break the type's initialisation.
    /// </summary>
    private static readonly bool[] _lockerBits = BuildLockerBits();

    // One slot per direction bit (NONE 1 ... DOWN_RIGHT 256): neighbours are asked for every frame by every cell.
    private readonly CellMap?[] _directionsCache = new CellMap?[AllDirections.Length];

    public Action? TickAction;
    private bool _fieldSpawnStart;
    private bool _fieldSpawnChecked;
    public int DiagonaledByPortal;
    public int GeneratorID;
    public bool IsHasTotem;
    public bool ScoreWasGained;
    public bool AllowDiagonalMove;
    public bool WasPassed;
    public bool GravityMatchChecked;
    private bool _irretrievableDestroy;
    private bool _isDark;
    public bool MarkedForBooster;
    /// <summary>
    /// The two fall directions start as DOWN and may change with the walls; OnWallDestroy sets both
    /// back to StartGravityDirection when the wall on that side breaks.
    /// </summary>
    public CellGravityDirections SubGravityDirectionNoWall = Enumerations.eCellDirection.DOWN;
    public CellGravityDirections SubGravityDirection = Enumerations.eCellDirection.DOWN;
    public Enumerations.eCellDirection StartGravityDirection = Enumerations.eCellDirection.DOWN;
    public Enumerations.eCellDirection LastSwipeDirection = Enumerations.eCellDirection.NONE;
    public int SortingLayer;
    public Spawn? SpawnComponent;
    public Component? FieldSpawnComponent;
    public List<WallUnit> CellWalls = [];
    private PlayingMap? _owner;
    /// <summary>
    /// Handle of the running OnMatchDestroy routine, kept so that StopDelayedMatch can stop it. The
    /// routine does not clear it on finishing, so a non-null value does not prove that a match is
    /// still pending.
    /// </summary>
    public Routine? DelayedMatchDestroy;
    private CellPortal? _cellPortal;
    private HoldActionController? _holdStateController;
    public bool GlowAnimation;
    private bool _destroyProcess;
    private bool _isSwapProcess;
    private bool _markedForDestroy;
    private bool _isHold;
    public bool IsCombinationProcess;
    private bool _isPointerProcess;
    private bool _enabledCell;
    private bool _inView;
    private bool _isHoopNet;
    private readonly float _matchConstructionTime = 0.433f;
    private readonly float _matchConstructionScale = 0.6f;

    /// <summary>The alpha matched pieces fade to as they gather into the booster cell.</summary>
    public float _matchConstructionFade = 0.5f;

    public int LinearNumber;
    public Vector2Int Coords;

    /// <summary>The fixed container, set on the template.</summary>
    public MechanicsContainer? _localMechanicsContainer;

    /// <summary>
    /// A cached result of UpdateMechanicContainer, not the owner of the truth, which is the node
    /// tree. It is null when no moving container lies under the cell, so its users have to allow
    /// for that.
    /// </summary>
    private MechanicsContainer? _mechanicsContainer;
    /// <summary>
    /// Filled once in OnStart. Pictures added to the cell later are not in it and are not faded by
    /// Animate.
    /// </summary>
    private readonly List<IColorTarget> _initialSprites = [];

    /// <summary>The square's light and dark pictures, set on the template; odd squares show the dark one.</summary>
    public Node? SquareLight;

    public Node? SquareDark;

    public MechanicsContainer? ActiveMechanicsContainer => _mechanicsContainer;

    public MechanicsContainer? ActiveLocalMechanicsContainer => _localMechanicsContainer;

    public PlayingMap? Owner => _owner;

    public CellPortal? Portal => _cellPortal;

    public bool EnabledCell => _enabledCell;

    public bool InView => _inView;

    public bool IsHoopNet
    {
        get => _isHoopNet;
        set => _isHoopNet = value;
    }

    /// <summary>
    /// Falling is a state of the moving container, so a cell without one is never falling.
    /// </summary>
    public bool IsGravityProcess => _mechanicsContainer?.CellGravity.GravityProcess ?? false;

    public void Init(int linearNum, Vector2Int position, PlayingMap owner, bool enabledCell, bool inView)
    {
        LinearNumber = linearNum;
        _holdStateController = new HoldActionController { EnableAction = SetHoldState };
        _enabledCell = enabledCell;
        // Set before UpdateMechanicContainer, which passes this value on to the container it
        // finds.
        _inView = inView;
        UpdateMechanicContainer();
        _owner = owner;
        Coords = position;
        // Gives a checkerboard: (3, 2) sums to 5 and is dark, (2, 2) sums to 4 and is light. A
        // disabled cell shows neither picture.
        _isDark = (position.x + position.y) % 2 == 1;
        SquareLight?.SetActive(enabledCell && !_isDark);
        SquareDark?.SetActive(enabledCell && _isDark);

        if (_localMechanicsContainer != null)
        {
            _localMechanicsContainer.Node.Name = _localContainerName;
        }

        if (_mechanicsContainer != null)
        {
            // The cell at column 3, row 2 names its container MechanicsContainer_3_2.
            _mechanicsContainer.Node.Name = _containerName + position.x + _underscore + position.y;
        }

        // Starts a fresh list, so walls have to be added after Init or they are lost.
        CellWalls = [];
    }

    public override void OnStart()
    {
        // Init passes visibility only to the moving container; this call reaches the fixed one
        // too.
        View(_inView);
        // Overwrites whatever SetPortal stored earlier, so a portal that is not a component of
        // this node has to be set after OnStart.
        _cellPortal = Node.GetComponent<CellPortal>();
        GetActiveEntity(false)?.OnInit(this);
        foreach (var piece in GetAllMechanicsList())
        {
            if (piece.Entity?.AffixStartReaction == true)
            {
                piece.InitAnimation();
            }
        }

        // Emptied first so a repeated start does not list pictures twice. Alpha 0 and a scale of
        // 0.01 keep the cell out of sight until Animate runs.
        _initialSprites.Clear();
        _initialSprites.AddRange(PieceLook.PicturesUnder(Node));
        foreach (var sprite in _initialSprites)
        {
            PieceLook.SetAlpha(sprite, 0f);
        }

        Transform.LocalScale = new Vector3(StartScale, StartScale, StartScale);
    }

    /// <summary>The level-start reveal: the cell grows in and its pictures fade up.</summary>
    public void Animate(bool instant)
    {
        // The growth takes 0.3 seconds even when instant is true; that flag only skips the
        // half-second fade.
        Transform.ScaleTo(Vector3.One, 0.3f);
        foreach (var sprite in _initialSprites)
        {
            // Pieces may have gone between OnStart and the reveal, taking their pictures with
            // them.
            if (!PieceLook.IsAlive(sprite))
            {
                continue;
            }

            if (instant)
            {
                PieceLook.SetAlpha(sprite, 1f);
            }
            else
            {
                PieceLook.FadeTo(sprite, 1f, 0.5f);
            }
        }
    }

    public void View(bool enable)
    {
        _inView = enable;
        _mechanicsContainer?.InView(enable);
        _localMechanicsContainer?.InView(enable);
    }

    public void SetPortal(CellPortal portal) => _cellPortal = portal;

    private static bool[] BuildLockerBits()
    {
        // The array is as long as the number of MechanicType members and is indexed by their
        // values, so the listed mechanics need values from 0 to that count minus 1. A larger value
        // would throw while the type is initialised.
        var bits = new bool[Enum.GetValues<MechanicType>().Length];
        foreach (var mechanic in _lockerMechanics)
        {
            bits[(int)mechanic] = true;
        }

        return bits;
    }
}
