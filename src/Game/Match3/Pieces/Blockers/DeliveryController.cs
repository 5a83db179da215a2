/*
 * Keeps an egg's record in step with the cell it stands in and turns the measured path into a
 * percentage. OnStart runs Initialize at once in a running game, or else when the start animations
 * complete; that places the egg and starts its repeating call. After that, confirmed swaps and
 * DeliveryBehaviour.OnTurnEnded refresh the position and ask for progress.
 * CalculateProgressValueForEgg stays idle until a direct call to Measure has left path cells in
 * the record. OnEggDestroy then closes the record, and no later refresh changes it.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>One egg's way to its exit: how far it has come in percent, the cells still ahead (birds aim there), and its call now and then.</summary>
public sealed class DeliveryController : Component
{
    /// <summary>
    /// StartingPathValue holds this until a starting path has been set.
    /// </summary>
    public const int NotMeasured = -99;
    private const int Complete = 100;

    private DeliveryDataContainer? m_deliveryInfo;
    private CellMap? m_currentPosition;
    private Vector3 m_currentWorldPosition;
    private Ornica.Match3.UI.LevelUIController? m_levelUIController;
    /// <summary>
    /// The delegate is kept so that the very instance added in OnStart is the one removed later. It
    /// is null before OnStart, and removing a null handler changes nothing.
    /// </summary>
    private Action<Vector2Int, Vector2Int>? _confirmed;

    public float _eggRepeatAnimationTime = 3f;

    /// <summary>The egg's piece, which wobbles towards its fall when it calls.</summary>
    public Mechanics? _deliveryAnimator;

    public float _eggCallAnimationTimer { get; private set; }

    /// <summary>How many times the egg has called, for those who watch it.</summary>
    public int Calls { get; private set; }

    public CellMap? CurrentPosition
    {
        get => m_currentPosition;
        set
        {
            m_currentPosition = value;
            // Setting null clears the cell but keeps the last world position.
            if (value != null)
            {
                m_currentWorldPosition = value.Transform.Position;
            }
        }
    }

    public Vector3 CurrentWorldPosition => m_currentWorldPosition;

    /// <summary>
    /// Reads true while no record exists, so a false answer also means that the egg has been given
    /// a record.
    /// </summary>
    public bool IsEggComplete => m_deliveryInfo == null || m_deliveryInfo.Complete;

    public int GetEggProgress => m_deliveryInfo?.Progress ?? 0;

    public DeliveryDataContainer? Info => m_deliveryInfo;

    /// <summary>
    /// Hands out the record's own list, not a copy, so a caller that edits it edits the path.
    /// Before a measurement it is a fresh empty list.
    /// </summary>
    public List<CellMap> GetTargetCellsForBird() => m_deliveryInfo is { CellMapsToExit.Count: > 0 } info ? info.CellMapsToExit : [];

    public override void OnStart()
    {
        m_levelUIController ??= LevelProgressDirector.Instance?.m_levelUIController;
        if (LevelProgressDirector.Instance?.GameIsRunning == true)
        {
            Initialize();
        }
        else
        {
            LevelProgressDirector.StartAnimationsComplete += Initialize;
        }

        _confirmed = OnTurnConfirmed;
        PlayingMap.OnConfirm += _confirmed;
    }

    public override void OnDestroyed()
    {
        PlayingMap.OnConfirm -= _confirmed;
        LevelProgressDirector.StartAnimationsComplete -= Initialize;
        m_levelUIController = null;
    }

    public void Initialize()
    {
        SetCurrentDeliveryPosition();
        CalculateProgressValueForEgg();
        // Unsubscribing here keeps a later start signal from starting a second hint loop; after a
        // direct call from OnStart there is nothing to remove.
        LevelProgressDirector.StartAnimationsComplete -= Initialize;
        StartAnimationHintTimer();
    }

    public void SetCurrentDeliveryPosition()
    {
        m_deliveryInfo ??= new DeliveryDataContainer();
        var cell = Node.GetComponentInParent<CellMap>();
        // Without a parent cell the last known position stays in both the controller and the
        // record.
        if (cell == null)
        {
            return;
        }

        CurrentPosition = cell;
        m_deliveryInfo.SetCurrentPosition(cell, m_currentWorldPosition);
    }

    public void OnTurnConfirmed(Vector2Int from, Vector2Int to)
    {
        SetCurrentDeliveryPosition();
        CalculateProgressValueForEgg();
    }

    /// <summary>Only an egg whose way a bird's search has measured once has progress; until then it stays at 0.</summary>
    public void CalculateProgressValueForEgg()
    {
        if (m_deliveryInfo is not { CellMapsToExit.Count: > 0 } info || info.Complete)
        {
            return;
        }

        if (m_currentPosition != null)
        {
            // OnTurnEnded sets only CurrentPosition, so the record must be given the new cell
            // before it is measured.
            info.SetCurrentPosition(m_currentPosition, m_currentWorldPosition);
        }

        Measure();
    }

    /// <summary>Measures the way from the egg's cell down its falls; the first measurement that finds one fixes the start.</summary>
    public void Measure()
    {
        m_deliveryInfo ??= new DeliveryDataContainer();
        var info = m_deliveryInfo;
        // Lets Measure work on an egg whose record has no cell yet, provided the controller knows
        // one.
        if (info.CellMap == null && m_currentPosition != null)
        {
            info.SetCurrentPosition(m_currentPosition, m_currentWorldPosition);
        }

        if (info.CellMap == null || MapAnalyst.Instance is not { } analyst)
        {
            return;
        }

        analyst.SetDeliverySpecificProgressValueWithCellPoints(ref info);
        if (info.CellMapsToExit.Count > 0)
        {
            // With a starting value of 8 and a current one of 6 this gives (8 - 6) / 8 * 100 = 25.
            // The cast drops the fraction, so going from 3 to 2 gives 33.
            info.CalculateProgress();
        }
    }

    public void OnEggDestroy()
    {
        m_deliveryInfo ??= new DeliveryDataContainer();
        m_deliveryInfo.Progress = Complete;
        // Complete makes CalculateProgressValueForEgg return early, which protects the 100 from a
        // later turn's refresh.
        m_deliveryInfo.Complete = true;
        PlayingMap.OnConfirm -= _confirmed;
    }

    public void StartAnimationHintTimer()
    {
        // The first call comes at once; the loop only starts counting towards the next.
        PlayHint();
        StartRoutine(HintTimer());
    }

    private IEnumerator HintTimer()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            _eggCallAnimationTimer += Time.DeltaTime;
            if (_eggCallAnimationTimer >= _eggRepeatAnimationTime)
            {
                PlayHint();
                // Restarting from zero drops the overshoot, so calls lie at least
                // _eggRepeatAnimationTime apart and drift by up to a frame each time.
                _eggCallAnimationTimer = 0;
            }
        }
    }

    private void PlayHint()
    {
        // Counted even if no Mechanics is found to play the wobble.
        Calls++;
        var direction = m_currentPosition?.StartGravityDirection ?? Ornica.Common.Enumerations.eCellDirection.DOWN;
        (_deliveryAnimator ?? Node.GetComponent<Mechanics>())?.Hint(direction);
    }

    /// <summary>An egg's delivery record.</summary>
    public sealed class DeliveryDataContainer
    {
        private const float Percent = 100f;

        public int Progress;
        public int StartingPathValue = NotMeasured;
        public int CurrentPathValue;
        public bool Complete;
        public Vector3 CellPoint;
        public CellMap? CellMap;
        public Vector3[] CellPointsToExit = [];
        public List<CellMap> CellMapsToExit = [];

        public void SetCurrentPosition(CellMap cell, Vector3 position) => (CellMap, CellPoint) = (cell, position);

        public void SetMapping(List<CellMap> cells, Vector3[] positions) => (CellMapsToExit, CellPointsToExit) = (cells, positions);

        /// <summary>The share of the first measured way that is behind the egg; it goes negative if the way grew.</summary>
        public void CalculateProgress() => Progress = (int)((StartingPathValue - CurrentPathValue) / (float)StartingPathValue * Percent);
    }
}
