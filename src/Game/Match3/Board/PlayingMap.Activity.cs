using System.Collections;
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>When the board is busy, the turn end 1.5 s after the last activity, hints and their timers, and autoplay.</summary>
public sealed partial class PlayingMap
{
    public const float TurnEndDelay = 1.5f;
    private const float FirstHintDelay = 3f;
    private const float RepeatHintDelay = 1.3f;
    private const float GravityHintWaveDelay = 0.25f;

    private bool _sceneActive;
    private bool _unusualGravity;
    private bool _gravityAnimationPlaying;
    private float _sceneHelpTimer = -1f;
    private float _gravityDelay;
    private readonly float _maxSceneGravityTime = 5f;
    private float _maxSceneHelpMoveTime = FirstHintDelay;
    private readonly float _gravityStepDelay = 0.1f;
    public bool IsMapWithTotems;
    public List<CellMap> spawnOrigin = [];
    public List<CellMap> currentWave = [];
    public List<CellMap> nextWave = [];
    public bool IsCameraMoving;
    private int _lastCameraId = -1;
    private MoveHint? _possibleMatchInitiator;
    private Routine? _endMapActivityCoroutine;
    private Routine? _gravityAnimationCoroutine;
    private bool _subscribed;

    public bool IsSceneActive
    {
        get => _sceneActive;
        set => _sceneActive = value;
    }

    public MoveHint? PossibleMove => _possibleMatchInitiator;

    /// <summary>The handler of every start and end of activity on the board: cells, booster runs and camera moves.</summary>
    public void SetActivityOnMap(bool hasActivity) => ActivityOnFieldExists(hasActivity);

    /// <summary>A start marks the board active; an end restarts the wait for the turn's end from zero.</summary>
    private void ActivityOnFieldExists(bool hasActivity)
    {
        if (_endMapActivityCoroutine != null)
        {
            StopRoutine(_endMapActivityCoroutine);
            _endMapActivityCoroutine = null;
        }

        if (hasActivity)
        {
            SetMapIsActive();
            return;
        }

        _endMapActivityCoroutine = StartRoutine(SetEndActiveMap());
        GravityFinished.InvokeSafe();
    }

    /// <summary>The board's activity begins: the first start after a quiet spell tells the listeners.</summary>
    private void SetMapIsActive()
    {
        if (!_sceneActive)
        {
            _sceneActive = true;
            MapActivityStartedEvent();
        }
    }

    /// <summary>True while anything on the board still moves, fires or waits; a running power-up counts, as its flight
    /// leaves moments with no cell held and the turn must not end (and the level be decided) in one of them.</summary>
    public bool IsHasActionsOnMap() =>
        _powerUpProcessActive
        || (IsMapWithTotems && !TotemsDestroyed())
        || CellsActivityObserver.Instance.IsHasActiveCells
        || _sceneActive
        || MagicBallObserver.Instance.IsMagicBallActive
        || BoostersObserver.Instance.IsHasActiveBoosters
        || IsCameraMoving
        || JokerManager.IsJokerActive;

    public void PossibleMatchReview(bool isInvokeEvent, bool isTutorial)
    {
        var director = LevelProgressDirector.Instance;
        if (IsHasActionsOnMap() || (!isTutorial && !TutorialManager.IsComplete) || director?.FlowLevel?.LimitCount == 0)
        {
            return;
        }

        _possibleMatchInitiator = MatchHelper.GetMove(GetCellForCamera(director?.ActiveCameraID ?? 0) ?? _square);
        if (_possibleMatchInitiator != null)
        {
            _sceneHelpTimer = 0f;
            return;
        }

        if (isTutorial)
        {
            return;
        }

        _lastCameraId = -1;
        OnNoMatches?.Invoke();
    }

    public void CheckPossibleMatchReview(bool isTutorial) => PossibleMatchReview(false, isTutorial);

    public void NextSpawn(Entity entity) => _spawnController?.Spawn(entity);

    public void NextSpawnImmediate(Entity entity) => _spawnController?.SpawnImmediate(entity);

    public void SetLastEggPosition(System.Numerics.Vector3 position) => _spawnController?.SetLastEggLocation(position);

    /// <summary>Waits 1.5 s after the last activity; if something is still busy then, it waits on until nothing is, and ends the turn once.</summary>
    private IEnumerator SetEndActiveMap()
    {
        yield return Wait.Seconds(TurnEndDelay);
        if (!_sceneActive)
        {
            yield break;
        }

        // Ending the wait while something is still busy used to lose the turn end for good; wait it out instead.
        while (HasPendingActivity())
        {
            yield return null;
        }

        _sceneActive = false;
        _endMapActivityCoroutine = null;
        if (TutorialManager.IsComplete && AreaRuleHolds())
        {
            PossibleMatchReview(false, false);
        }

        if (!IsHasActionsOnMap())
        {
            OnTurnEnded?.Invoke();
            MapActivityFinishedEvent();
        }
    }

    /// <summary>True while anything on the board still moves or fires, not counting the quiet wait before the turn ends.</summary>
    public bool HasPendingActivity()
    {
        var wasActive = _sceneActive;
        _sceneActive = false;
        var busy = IsHasActionsOnMap();
        _sceneActive = wasActive;
        return busy;
    }

    private bool AreaRuleHolds()
    {
        var director = LevelProgressDirector.Instance;
        var areas = director?.FlowLevel?.ViewAreas ?? [.. _areas];
        if (areas.Count == 1)
        {
            return true;
        }

        if (areas.Count >= 2 && areas[^1].ID == _lastCameraId)
        {
            return true;
        }

        return director != null && !director.IsViewAreaComplete()
            && (director.FollowCameraMode || director.ActiveCameraID == (MapAnalyst.Instance?.ActiveCameraID ?? director.ActiveCameraID));
    }

    private static bool TotemsDestroyed() => TotemDestroyObserver.Instance.IsTotemDestoyed;

    private void SceneHelpTimer()
    {
        if (LevelProgressDirector.Instance?.IsLevelEnd == true)
        {
            return;
        }

        if (IsHasActionsOnMap() || LevelProgressDirector.Instance?.IsHoopNetUsed == true)
        {
            _maxSceneHelpMoveTime = FirstHintDelay;
            return;
        }

        if (_sceneHelpTimer <= -1f)
        {
            return;
        }

        _sceneHelpTimer += Time.DeltaTime;
        _gravityDelay += Time.DeltaTime;
        if (_sceneHelpTimer < _maxSceneHelpMoveTime || !TutorialManager.IsComplete)
        {
            return;
        }

        HelpMove();
        _sceneHelpTimer = 0f;
        if ((_unusualGravity || _gravityAnimationPlaying) && _gravityDelay >= _maxSceneGravityTime)
        {
            if (_gravityAnimationCoroutine != null)
            {
                StopRoutine(_gravityAnimationCoroutine);
            }

            _gravityAnimationCoroutine = StartRoutine(GravityHint());
            _gravityDelay = 0f;
        }
    }

    private void HelpMove()
    {
        var move = _possibleMatchInitiator;
        if (move == null)
        {
            return;
        }

        _square[move.Indices.x, move.Indices.y].Hint(move.MoveType);
        foreach (var index in move.NeighboursIndices ?? [])
        {
            _square[index.x, index.y].Hint(Enumerations.eCellDirection.NONE);
        }

        _maxSceneHelpMoveTime = RepeatHintDelay;
    }

    private IEnumerator GravityHint()
    {
        _gravityAnimationPlaying = true;
        yield return Wait.Seconds(GravityHintWaveDelay);
        currentWave.Clear();
        nextWave.Clear();
        foreach (var cell in spawnOrigin)
        {
            var direction = cell.SubGravityDirection.Main;
            cell.GravityHint(direction);
            var next = cell.GetNeighbourCell(direction);
            if (next is { EnabledCell: true })
            {
                nextWave.Add(next);
            }
        }

        while (nextWave.Count > 0)
        {
            yield return Wait.Seconds(_gravityStepDelay);
            currentWave = [.. nextWave];
            LaunchGravityAnimation();

            nextWave.Clear();
            foreach (var cell in currentWave)
            {
                var n = cell.GetNeighbourCell(cell.SubGravityDirection.Main);
                var m = n?.GetNeighbourCell(n.SubGravityDirection.Main);
                if (n is { EnabledCell: true } && m is { EnabledCell: true } && m != cell)
                {
                    nextWave.Add(n);
                }
            }
        }

        _gravityAnimationPlaying = false;
    }

    /// <summary>The wave's front shows each cell's way down, in order, as far as the first cell that is gone or hidden.</summary>
    private void LaunchGravityAnimation()
    {
        foreach (var cell in currentWave)
        {
            if (cell == null || !cell.Node.ActiveSelf)
            {
                break;
            }

            cell.GravityHint(cell.SubGravityDirection.Main);
        }
    }

    /// <summary>Bot mode: plays the current hint move on every idle frame until a swap is confirmed.</summary>
    private void DoTurn()
    {
        if (_sceneActive || _possibleMatchInitiator == null)
        {
            return;
        }

        var move = _possibleMatchInitiator;
        var first = _square[move.Indices.x, move.Indices.y];
        DoSwap(first, first.GetNeighbourCell(move.MoveType), move.MoveType);
    }

    private void AddEggs()
    {
        if (_spawnController == null)
        {
            return;
        }

        _spawnController.ClearEggList();
        for (var x = 0; x < _sizeSquare.Columns; x++)
        {
            for (var y = 0; y < _sizeSquare.Rows; y++)
            {
                var cell = _square[x, y];
                if (cell?.GetActiveEntity(false)?.Mechanic == MechanicType.DeliveryEgg)
                {
                    _spawnController.AddEggs(cell);
                }
            }
        }
    }

    private void SubscribeActivity()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        CellsActivityObserver.StartCellsActivity += SetActivityOnMap;
        CellsActivityObserver.EndCellsActivity += SetActivityOnMap;
        BoostersObserver.StartBoostersActivity += SetActivityOnMap;
        BoostersObserver.EndBoostersActivity += SetActivityOnMap;
        CameraController.CameraStartedMoving += OnCameraStarted;
        CameraController.CameraFinishedMoving += SetCameraMovementDisableState;
    }

    private void UnsubscribeActivity()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        CellsActivityObserver.StartCellsActivity -= SetActivityOnMap;
        CellsActivityObserver.EndCellsActivity -= SetActivityOnMap;
        BoostersObserver.StartBoostersActivity -= SetActivityOnMap;
        BoostersObserver.EndBoostersActivity -= SetActivityOnMap;
        CameraController.CameraStartedMoving -= OnCameraStarted;
        CameraController.ForgetFinishedMoving();
        OnTurnEnded -= AddEggs;
    }

    private void OnCameraStarted()
    {
        IsCameraMoving = true;
        SetActivityOnMap(true);
    }

    /// <summary>The camera has arrived: it no longer keeps the board busy.</summary>
    public void SetCameraMovementDisableState()
    {
        IsCameraMoving = false;
        SetActivityOnMap(false);
    }
}
