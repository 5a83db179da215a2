using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The owner of one attempt at a level: builds the board, counts moves and goals, and hands the board its turns.</summary>
public sealed partial class LevelProgressDirector : Component
{
    static LevelProgressDirector() => StaticState.Register(() => (Instance, StartAnimationsComplete) = (null, null));


    private const float StartLaunchingTime = 0.1f;
    private const float RevealTime = 1.2f;

    public static LevelProgressDirector? Instance { get; private set; }

    /// <summary>Fired once when the opening has ended and input is on; gravity and spawners wait for it.</summary>
    public static event Action? StartAnimationsComplete;

    public PlayerStats? PlayerStats;
    public MapCreator? m_mapCreator;
    public PlayingMap? m_playingMap;
    public bool IsLevelEnd;
    public bool _levelWasComplete;
    public bool GameIsRunning;
    public bool FollowCameraMode;
    public bool IsPointer;
    public bool IsHoopNetUsed;
    public int ActiveCameraID;

    public event Action? OnLevelStarted;

    public Level? BaseLevel { get; private set; }

    public Level? FlowLevel { get; private set; }

    public PlayingMap? PlayingMap => m_playingMap;

    public override void OnCreated() => Instance = this;

    public override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        StartAnimationsComplete = null;
        UnsubscribeTurns();
    }

    public override void OnStart() => StartRoutine(StartLevel());

    /// <summary>Board building calls this once the board exists: the attempt's working copy and its limits start here.</summary>
    public void OnLevelCreated(PlayingMap board)
    {
        m_playingMap = board;
        DisableInput();
        BaseLevel = PlayerStats?.LevelToPlay ?? board.Level;
        FlowLevel = BaseLevel.Clone();
        FlowLevel.EditorPalette.RemoveAll(e => e == null);
        FollowCameraMode = FlowLevel.FollowCameraType;
        SuccumbManager.Instance.Init(FlowLevel.FollowGlobalSettings, 0);
        StartGoals();
        SubscribeTurns();
    }

    public void EnableInput()
    {
        if (!IsPreLevelComplete())
        {
            m_playingMap?.Input(true);
        }
    }

    public void DisableInput() => m_playingMap?.Input(false);

    public void AffectMapFlow(int id) => _flowHolders.Add(id);

    public void StopAffectingMapFlow(int id) => _flowHolders.Remove(id);

    public int GetCoinsValueForEntity(EndMoveEntityCoin coinType) => 1;

    public bool IsViewAreaComplete() => RemainingGoals() <= 0;

    private readonly HashSet<int> _flowHolders = [];

    private IEnumerator StartLevel()
    {
        yield return Wait.Seconds(StartLaunchingTime);
        m_mapCreator!.InitData();
        yield return Wait.EndOfFrame;
        m_mapCreator.StartPlayingMap();
        OnLevelStarted?.Invoke();
        yield return m_mapCreator.CameraLookUpAnimation();
        yield return Wait.Seconds(RevealTime);
        EnableInput();
        GameIsRunning = true;
        StartAnimationsComplete?.Invoke();
    }
}
