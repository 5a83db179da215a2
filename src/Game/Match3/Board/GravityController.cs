/*
 * Runs the board in two modes chosen by board events. While _finishGravityUpdate is false and the
 * scene has started, each update ticks the cells; once activity finishes, the next update makes a
 * single sweep for leftover matches and then rests. The two flags work as a pair: ticking clears
 * _gravityFinished, so that every active spell is followed by one new sweep. Init hands over the
 * cells and the owner, OnStart hooks up the events, and IsStartScene opens the way for ticking.
 */
using Glimmerdale.Engine;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>The board-wide driver of gravity: ticks every cell while the board is active, redoes the diagonal analysis on demand, sweeps a resting board.</summary>
public sealed partial class GravityController : Component
{
    /// <summary>
    /// Indexed by column, then row. It is empty until Init, so the loops over it do nothing before
    /// then.
    /// </summary>
    private CellMap[,] _square = new CellMap[0, 0];
    private int _cols;
    private int _rows;
    private PlayingMap? _owner;
    private bool _sceneStarted;
    private bool _finishGravityUpdate = true;
    /// <summary>
    /// Starts false, so the first update runs one sweep even if the scene has not started yet.
    /// </summary>
    private bool _gravityFinished;
    private bool _subscribed;

    public void Init(CellMap[,] square, Structures.Size size, PlayingMap owner)
    {
        _square = square;
        _cols = size.Columns;
        _rows = size.Rows;
        _owner = owner;
    }

    public override void OnStart()
    {
        _subscribed = true;
        LevelProgressDirector.StartAnimationsComplete += IsStartScene;
        PlayingMap.SwapFinished += OnSwapAccured;
        PlayingMap.TileSpawnFinished += OnTileSpawned;
        PlayingMap.MapActivityStarted += OnMapActivityStated;
        PlayingMap.ChipDestroyed += PlayingMapOnChipDestroyed;
        PlayingMap.MapActivityFinished += OnMapActivityFinished;
        PlayingMap.CameraChanged += UpdateGravity;
        PlayingMap.BoosterFinishOccured += OnMapActivityStated;
    }

    public override void OnDestroyed()
    {
        // The events are static and would go on calling a destroyed controller, so each
        // subscription made in OnStart needs its counterpart below. If OnStart never ran, there is
        // nothing to remove.
        if (!_subscribed)
        {
            return;
        }

        LevelProgressDirector.StartAnimationsComplete -= IsStartScene;
        PlayingMap.SwapFinished -= OnSwapAccured;
        PlayingMap.TileSpawnFinished -= OnTileSpawned;
        PlayingMap.MapActivityStarted -= OnMapActivityStated;
        PlayingMap.ChipDestroyed -= PlayingMapOnChipDestroyed;
        PlayingMap.MapActivityFinished -= OnMapActivityFinished;
        PlayingMap.CameraChanged -= UpdateGravity;
        PlayingMap.BoosterFinishOccured -= OnMapActivityStated;
    }

    public override void OnUpdate()
    {
        if (_sceneStarted && !_finishGravityUpdate)
        {
            if (PlayingMap.RequireDiagonalRecalc)
            {
                // Lowered before the analysis, so a request raised while it runs is kept for the
                // next update. A request made while the board rests waits until ticking resumes.
                PlayingMap.RequireDiagonalRecalc = false;
                GravityAnalyst();
            }

            _gravityFinished = false;
            GravityTickControl();
            return;
        }

        if (!_gravityFinished)
        {
            FinalFieldAnalyst();
            _gravityFinished = true;
        }
    }

    public void IsStartScene()
    {
        _sceneStarted = true;
        GravityAnalyst();
    }

    public void UpdateGravity()
    {
        // All cells are refreshed before the analysis begins, because it also reads the directions
        // of neighbours.
        foreach (var cell in Cells())
        {
            cell.UpdateMainGravityDirection();
        }

        GravityAnalyst();
    }

    /// <summary>One tick of every cell, column by column, bottom row first.</summary>
    public void GravityTickControl()
    {
        var bot = BotSetings.IsBotMatch;
        for (var x = 0; x < _cols; x++)
        {
            for (var y = _rows - 1; y >= 0; y--)
            {
                var cell = _square[x, y];
                if (cell.EnabledCell || cell.FieldSpawnComponent != null)
                {
                    cell.Tick(bot);
                }
            }
        }
    }

    public void FinalFieldAnalyst()
    {
        for (var x = 0; x < _cols; x++)
        {
            for (var y = 0; y < _rows; y++)
            {
                var cell = _square[x, y];
                if (cell.EnabledCell)
                {
                    // Each cell gets its own worker, which carries what the review found to the
                    // owner. A cell without a match is ticked instead, here with false even in a
                    // bot match.
                    var worker = new MapWorker();
                    if (worker.MatchReview(cell, false, false))
                    {
                        _owner?.MatchReview(cell, worker, false);
                    }
                    else
                    {
                        cell.Tick(false);
                    }
                }
                else if (cell.FieldSpawnComponent != null)
                {
                    cell.Tick(BotSetings.IsBotMatch);
                }
            }
        }
    }

    // A swap, new activity, a finished booster or a destroyed piece wakes the per-frame ticking.
    private void OnSwapAccured() => _finishGravityUpdate = false;

    private void OnMapActivityStated() => _finishGravityUpdate = false;

    private void PlayingMapOnChipDestroyed() => _finishGravityUpdate = false;

    private void OnMapActivityFinished() => _finishGravityUpdate = true;

    /// <summary>
    /// Sweeps the board at once, without waiting for the next update and even while the board is
    /// still ticking.
    /// </summary>
    private void OnTileSpawned() => FinalFieldAnalyst();

    private IEnumerable<CellMap> Cells()
    {
        for (var x = 0; x < _cols; x++)
        {
            for (var y = 0; y < _rows; y++)
            {
                yield return _square[x, y];
            }
        }
    }
}
