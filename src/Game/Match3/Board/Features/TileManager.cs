using Glimmerdale.Engine;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>Keeps the board's surfaces joined: after every finished destruction each surface piece is told which neighbours share its surface.</summary>
public sealed class TileManager : Component
{
    private static readonly Enumerations.eCellDirection[] Order =
    [
        Enumerations.eCellDirection.LEFT,
        Enumerations.eCellDirection.RIGHT,
        Enumerations.eCellDirection.UP,
        Enumerations.eCellDirection.DOWN,
        Enumerations.eCellDirection.UP_RIGHT,
        Enumerations.eCellDirection.DOWN_RIGHT,
        Enumerations.eCellDirection.UP_LEFT,
        Enumerations.eCellDirection.DOWN_LEFT,
    ];

    /// <summary>The trigger of the undestroyable growth's animator that makes it flare up as the infection spreads.</summary>
    public const string FireTrigger = "Fire";

    private static readonly int FireHash = Animator.StringToHash(FireTrigger);

    public string infectionName = "InfectionUndestroyable";
    private PlayingMap? _map;
    private LevelProgressDirector? _director;
    private readonly List<Animator> _champagneList = [];

    static TileManager() => StaticState.Register(() => Instance = null);

    public static TileManager? Instance { get; private set; }

    /// <summary>The first surface piece of a board puts a manager on it; there is one per board.</summary>
    public static void EnsureFor(PlayingMap? map)
    {
        if (map == null || (Instance != null && Instance.IsAlive && Instance._map == map))
        {
            return;
        }

        var manager = map.Node.GetComponent<TileManager>() ?? map.Node.AddComponent<TileManager>();
        manager.Init(map);
        manager.Refresh();
    }

    public void Init(PlayingMap map)
    {
        _map = map;
        Instance = this;
        PlayingMap.ChipDestroyed -= Refresh;
        PlayingMap.ChipDestroyed += Refresh;
        _director = LevelProgressDirector.Instance;
        if (_director != null)
        {
            _director.OnLevelStarted -= Refresh;
            _director.OnLevelStarted += Refresh;
        }

        // The animator is looked for on the growth's own piece, so that another piece of the cell with one of its own
        // (a totem's shine) is never taken for it.
        _champagneList.Clear();
        foreach (var cell in map.Cells)
        {
            if (cell?.GetActiveEntity(false)?.name == infectionName
                && cell.GetAllMechanicsList().FirstOrDefault(m => m.Entity?.name == infectionName)?.Node.GetComponentInChildren<Animator>(true) is { } animator)
            {
                _champagneList.Add(animator);
            }
        }
    }

    public void Refresh()
    {
        if (_map?.Cells is not { } cells)
        {
            return;
        }

        for (var i = 0; i < cells.GetLength(0); i++)
        {
            for (var j = 0; j < cells.GetLength(1); j++)
            {
                if (cells[i, j] is { } cell)
                {
                    CheckMechanic(cell, true);
                    CheckMechanic(cell, false);
                }
            }
        }
    }

    /// <summary>The undestroyable growth that was on the board from the start flares up as the infection spreads.</summary>
    public void RefreshWithSpawnAnimation()
    {
        foreach (var animator in _champagneList)
        {
            if (animator.IsAlive)
            {
                animator.SetTrigger(FireHash);
            }
        }

        Refresh();
    }

    /// <summary>The animators that flare up at each spread: those of the undestroyable growth the board started with.</summary>
    public IReadOnlyList<Animator> Flaring => _champagneList;

    public void CheckMechanic(CellMap cell, bool local)
    {
        var selector = Top(cell, local)?.TileSelector;
        if (selector == null)
        {
            return;
        }

        // Every destruction refreshes the whole board: the neighbours are asked in place, with no query or array per cell.
        var mechanic = selector.Mechanic;
        bool Same(int side) => SameFamily(cell, Order[side], mechanic, local);
        selector.Check(Same(0), Same(1), Same(2), Same(3), Same(4), Same(5), Same(6), Same(7));
    }

    public bool SameFamily(CellMap cell, Enumerations.eCellDirection direction, FX.MechanicType mechanic, bool local)
    {
        var neighbour = cell.GetNeighbourCell(direction);
        var selector = neighbour == null ? null : Top(neighbour, local)?.TileSelector;
        return selector != null && selector.Mechanic == mechanic;
    }

    public override void OnDestroyed()
    {
        PlayingMap.ChipDestroyed -= Refresh;
        if (_director != null && LevelProgressDirector.Instance == _director)
        {
            _director.OnLevelStarted -= Refresh;
        }

        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static Mechanics? Top(CellMap cell, bool local) =>
        local ? cell.ActiveLocalMechanicsContainer?.GetActiveMechanics() : cell.ActiveMechanicsContainer?.GetActiveMechanics();
}
