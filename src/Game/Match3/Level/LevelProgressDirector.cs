using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Social.Crowns;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.Logging;
using Ornica.Match3.UI;
using Ornica.Models;

namespace Ornica.Match3;

/// <summary>The owner of one attempt at a level: builds the board, counts moves and goals, decides the outcome and pays for it.</summary>
public sealed partial class LevelProgressDirector : Component
{
    public const int DEFAULT_EGGS_COUNT = -99;
    public const int MIN_DELIVERY_OFFSET = 2;
    public const int FIGS_NUMBER_IN_A_BOX = 8;
    public const int BOOSTERS_OPEN_AMOUNT = 1;
    public const float BONUS_WAITING_TIME = 0.2f;
    public const float DECREASE_FLYING_TILES_TIME = 0.8f;

    static LevelProgressDirector() => StaticState.Register(() => (Instance, StartAnimationsComplete, Cache) = (null, null, null));

    public static LevelProgressDirector? Instance { get; private set; }

    /// <summary>The goal counts of the running attempt.</summary>
    public static Cache? Cache { get; private set; }

    /// <summary>Fired once when the opening has ended and input is on; gravity, spawners and the tutorial wait for it.</summary>
    public static event Action? StartAnimationsComplete;

    public PlayerStats? PlayerStats;
    public MapCreator? m_mapCreator;
    public PlayingMap? m_playingMap;
    public LevelUIController? m_levelUIController;
    public EndedMovesController? MovesEndedController;
    public LogRecorder Recorder = new();

    public Entity? MagicBallBonus;
    public Entity? BombsBonus;
    public Entity? RocketsBonus;
    public Entity? BombsBonusVert;
    public Entity? RocketBonusVert;
    public Entity? DeliveryMechanic;
    public Entity? FruitBoxMechanic;

    /// <summary>The generator piece that board building puts on every field-generator square.</summary>
    public Entity? FieldGenerator;

    public bool IsLevelEnd;
    public bool VictoryCorotineRunning;
    public bool _levelWasComplete;
    public bool GameIsRunning;
    public bool FollowCameraMode;

    private Level? m_currentlyPlayedLevel;
    private bool m_gameOverMarker;
    private bool m_gameWonMarker;
    private bool m_isSingleCameraLevel = true;
    private bool m_isBoosterUsed;
    private bool m_isBoughtMoves;
    private bool m_isExitedByUser;
    private bool m_isOutOfMoves;
    private bool m_isCloseOne;
    private int m_localLoseCount;
    private int m_progressPercent;
    private int m_shufflesCounter;
    private int m_activeCameraID;
    private int m_movesCounter;
    private int m_eggsFromStart = DEFAULT_EGGS_COUNT;
    private int m_tilesFlyingToTaskbar;
    private float m_startLaunchingTime = 0.5f;
    private float m_startPlayingTime;
    private float _spawnBonusTime = 0.5f;
    private float _replacingBonusTime = 0.5f;
    private float _fxSpawnerImpactTime = 1f;
    private bool _isBonusInitialized;
    private bool _turnsSubscribed;
    private readonly List<Entity> m_userChosenBonuses = [];
    private readonly List<PlayerProgressDirector.Bonuses> m_chosenBonuses = [];

    /// <summary>Fired when the board is playing.</summary>
    public event Action? OnLevelStarted;

    public Level? BaseLevel { get; private set; }

    public Level? FlowLevel { get; private set; }

    public PlayingMap? PlayingMap => m_playingMap;

    public bool FirstTry { get; private set; }

    public double LevelNumber => FlowLevel?.Identification.GetLevelNumber() ?? 0;

    public string LevelVersion => FlowLevel?.Identification.GetLevelID() ?? string.Empty;

    public string LevelDesignerID =>
        BaseLevel == null ? "Desigener_test" : BaseLevel.Identification.DesignerID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public int ActiveCameraID
    {
        get => m_activeCameraID;
        set => m_activeCameraID = value;
    }

    public bool IsBoosterUsed { get => m_isBoosterUsed; set => m_isBoosterUsed = value; }

    public bool IsBoughtMoves { get => m_isBoughtMoves; set => m_isBoughtMoves = value; }

    public int ShufflesCount { get => m_shufflesCounter; set => m_shufflesCounter = value; }

    public bool IsExitedByUser { get => m_isExitedByUser; set => m_isExitedByUser = value; }

    public bool IsExitedByOutOfMoves { get => m_isOutOfMoves; set => m_isOutOfMoves = value; }

    public int LevelProgressPercent { get => m_progressPercent; set => m_progressPercent = value; }

    public int LevelPassedInNumberOfTurns => m_movesCounter;

    /// <summary>Coins earned by the bonuses fired at the end of a won level.</summary>
    public int SpawnedBonusMoney { get => spawnedBonusMoney; set => spawnedBonusMoney = value; }

    /// <summary>Reported with the attempt; nothing in the level sets them, so they read false and 0.</summary>
    public bool IsHandicap => m_isHandicape;

    public int RewardCoins => m_rewardCoins;

    private int spawnedBonusMoney;
    private bool m_isHandicape = false;
    private int m_rewardCoins = 0;

    /// <summary>Seconds of game time since the player could first move: the attempt log's clock.</summary>
    public float PlayTime => GameIsRunning ? Time.TimeSinceSceneLoad - m_startPlayingTime : 0f;

    public bool IsGameWon => m_gameWonMarker;

    public bool IsGameOver => m_gameOverMarker;

    public LevelUIController? GetUI() => m_levelUIController;

    public PlayerModel? GetPlayerModel() => PlayerModel.Instance;

    /// <summary>The wallet facade; the run's one wallet when the scene's container handed in none.</summary>
    public Ornica.ScriptableObjects.Wallet.PlayerWalletCasino GetPlayerWallet() => playerWalletCasino ?? Ornica.ScriptableObjects.Wallet.PlayerWalletCasino.Asset;

    public SignalBus GetSignalBus() => _signalBus ?? Container.Current.Bus;

    /// <summary>Lets the HUD's blocker catch taps, or lets them through again.</summary>
    public void ChangeBlockerState()
    {
        if (m_levelUIController?.Blocker is { } blocker)
        {
            blocker.RaycastTarget = !blocker.RaycastTarget;
        }
    }

    /// <summary>The player's per-level counters and chosen start bonuses, taken as the level starts.</summary>
    public PlayerProgressDirector? PlayerDirector;

    [Inject] public Ornica.ScriptableObjects.Wallet.PlayerWalletCasino? playerWalletCasino;
    [Inject] public SignalBus? _signalBus;

    public override void OnCreated() => Instance = this;

    public override void OnDestroyed()
    {
        UnsubscribeTurns();
        UnhookPowerUps();
        if (Instance == this)
        {
            Instance = null;
        }

        StartAnimationsComplete = null;
        Cache = null;
    }

    public override void OnStart() => StartRoutine(StartLevel());

    /// <summary>Board building calls this once the board exists: the attempt's working copy, its goals and its limits start here.</summary>
    public void OnLevelCreated(PlayingMap map)
    {
        m_playingMap = map;
        map.Input(false);
        m_levelUIController ??= LevelUIController.Instance;
        m_levelUIController?.Init(map);
        FaderController.ActivateFader(true);

        BaseLevel = PlayerStats?.LevelToPlay ?? m_mapCreator?.WorkingLevel ?? throw new InvalidOperationException("No level to play");
        if (m_currentlyPlayedLevel != BaseLevel)
        {
            m_localLoseCount = 0;
            m_currentlyPlayedLevel = BaseLevel;
        }

        FlowLevel = BaseLevel.Clone();
        FlowLevel.EditorPalette.RemoveAll(e => e == null);
        DecideFirstTry();
        m_activeCameraID = FlowLevel.ViewAreas.Count > 0 ? FlowLevel.ViewAreas[0].ID : 0;
        m_isSingleCameraLevel = m_isSingleCameraLevel && FlowLevel.ViewAreas.Count < 2;
        var analyst = MapAnalyst.Current;
        analyst.ActiveCameraID = m_activeCameraID;
        Recorder.InitiallizeLog((int)BaseLevel.Identification.GetLevelNumber(), BaseLevel.Identification.GetLevelID(), m_localLoseCount + 1, RandomForGameLogic.Seed);

        StartRoutine(InitializeUIAndEvents());
        FillCache(analyst);
        FollowCameraMode = FlowLevel.FollowCameraType;
        SuccumbManager.Instance.Init(FlowLevel.FollowGlobalSettings, PlayerProgressDirector.Instance.GetCurrentLevelFailsCount());
        JokerManager.Current.Init(FlowLevel.ChargePercentageRockets, FlowLevel.ChargePercentageBombWin, FlowLevel.ChargePercentageBombWinBig, FlowLevel.ChargePercentageBombWinMega);
        GameTypeController.Instance.InitGameType(FlowLevel.LimitType, FlowLevel.LimitCount);
    }

    public void EnableInput()
    {
        if (!IsPreLevelComplete())
        {
            m_playingMap?.Input(true);
        }
    }

    public void DisableInput() => m_playingMap?.Input(false);

    private void DecideFirstTry()
    {
        var record = IsInCrownList() ? LevelCrownsProvider.Instance.GetLevel((int)LevelNumber) : null;
        if (record is { Passed: true })
        {
            FirstTry = false;
            _levelWasComplete = true;
            return;
        }

        FirstTry = PlayerProgressDirector.Instance.GetCurrentLevelFailsCount() <= 0;
    }

    /// <summary>Whether the list in force holds this level's number; a level from elsewhere has no crowns record.</summary>
    private bool IsInCrownList() =>
        LevelNumber >= 1 && LevelNumber <= LevelCrownsProvider.LevelsData.CurrentLevels().Count;

    private void FillCache(MapAnalyst analyst)
    {
        var cache = new Cache();
        Cache = cache;
        cache.UpdatePreFlowConditionsMapping(FlowLevel!);
        cache.SettingFlowConditionsMapping(FlowLevel!);
        cache.UpdateFlowConditionsMapping(FlowLevel!);
        cache.UpdatePreFlowConditionsMapping(FlowLevel!);
        cache.UpdateBaseConditionsMapping(BaseLevel!);
        cache.UpdateBaseTurnsCount(BaseLevel!);
        if (m_levelUIController is { } ui)
        {
            MapSlots(cache, ui);
        }

        analyst.InitializeNonEmptyTargets(m_playingMap!);
        cache.SetFruitBoxMapping(BaseLevel!, FruitBoxMechanic, FIGS_NUMBER_IN_A_BOX);
        UpdateConditionsCount();
        if (m_eggsFromStart == DEFAULT_EGGS_COUNT)
        {
            m_eggsFromStart = analyst.GetTargetEntitiesInActiveViewAreaCount(DeliveryMechanic, false);
        }
    }

    private void MapSlots(Cache cache, LevelUIController ui)
    {
        var goals = BaseLevel!.Conditions;
        if (goals.Count > 0 && goals[0].EntityFamily is { } first)
        {
            cache.AddTaskSlotMapping(first, ui.TaskSlotOne);
        }

        if (FlowLevel!.Conditions.Count > 1 && goals[1].EntityFamily is { } second && second != goals[0].EntityFamily)
        {
            cache.AddTaskSlotMapping(second, ui.TaskSlotTwo);
        }
    }

    private IEnumerator StartLevel()
    {
        PlayerDirector = PlayerProgressDirector.Instance;
        yield return Wait.Seconds(m_startLaunchingTime);
        SeedTheBoard();
        m_mapCreator!.InitData();
        yield return Wait.EndOfFrame;
        m_mapCreator.StartPlayingMap();
        InmatchScoreManager.Current.Init();
        OnLevelStarted?.Invoke();
    }

    // The attempt's log names the seed the board is built from, so that a lost attempt can be played again: a replay
    // takes its log's seed, and a generator that has drawn since it was seeded (an earlier level of the run) starts
    // the level on a fresh seed of its own drawing. A seed the host has just set stands as it is.
    private static void SeedTheBoard()
    {
        if (LogReplay.TrySeed(out var seed))
        {
            RandomForGameLogic.Seed = seed;
            return;
        }

        if (RandomForGameLogic.DrawsSinceSeed > 0)
        {
            RandomForGameLogic.Seed = RandomForGameLogic.Range(int.MinValue, int.MaxValue);
        }
    }

    // The opening show: each step waits for the one before; the start bonuses fly in on their own.
    private IEnumerator InitializeUIAndEvents()
    {
        var ui = m_levelUIController;
        if (ui != null)
        {
            yield return ui.LoadOutWingOnStartCoroutine();
        }

        LevelAudio.Music(Match3MusicType.LevelStart, false);
        if (ui != null)
        {
            yield return ui.ShowTasksUICoroutine();
        }

        yield return m_mapCreator!.CameraLookUpAnimation();
        if (ui != null)
        {
            yield return ui.ShowConditionsUICoroutine();
        }

        yield return AddStartBonusesToMap();
        OnStartUIInitComplete();
    }

    private void OnStartUIInitComplete()
    {
        EnableInput();
        FaderController.ActivateFader(false);
        m_startPlayingTime = Time.TimeSinceSceneLoad;
        GameIsRunning = true;
        Glimmerdale.Game.Shop.Analytics.Match3Analytics.FireEvent(Glimmerdale.Game.Shop.Analytics.Match3EventType.StartLevelButton, false);
        StartAnimationsComplete?.Invoke();
        SubscribeTurns();
    }

    private void SubscribeTurns()
    {
        if (_turnsSubscribed)
        {
            return;
        }

        _turnsSubscribed = true;
        PlayingMap.OnConfirm += OnTurnConfirmed;
        PlayingMap.OnTurnEnded += OnTurnEnded;
        PlayingMap.OnTurnEnded += CountTurn;
        PlayingMap.OnNoMatches += OnNoPossibleTurns;
    }

    private void UnsubscribeTurns()
    {
        if (!_turnsSubscribed)
        {
            return;
        }

        _turnsSubscribed = false;
        PlayingMap.OnConfirm -= OnTurnConfirmed;
        PlayingMap.OnTurnEnded -= OnTurnEnded;
        PlayingMap.OnTurnEnded -= CountTurn;
        PlayingMap.OnNoMatches -= OnNoPossibleTurns;
    }

    private IEnumerator AddStartBonusesToMap()
    {
        if (_isBonusInitialized)
        {
            yield break;
        }

        _isBonusInitialized = true;
        var director = PlayerProgressDirector.Instance;
        m_chosenBonuses.AddRange(director.GetChoosenBonusesOnLevel());
        foreach (var bonus in m_chosenBonuses)
        {
            m_isBoosterUsed = true;
            Entity?[] pieces = bonus switch
            {
                PlayerProgressDirector.Bonuses.ROCKETS => [RocketsBonus, RocketBonusVert],
                PlayerProgressDirector.Bonuses.BOMBS => [BombsBonus, BombsBonusVert],
                _ => [MagicBallBonus],
            };
            m_userChosenBonuses.AddRange(pieces.OfType<Entity>());
            director.ActivateBonus(bonus);
        }

        yield return Wait.Seconds(BONUS_WAITING_TIME);
        StartRoutine(CreateBonuses([.. m_userChosenBonuses]));
    }

    /// <summary>Places bonus pieces on random tiles, each carried there by the beam, then gives back the limit owed after a purchase.</summary>
    public IEnumerator CreateBonuses(List<Entity> pieces)
    {
        var beam = pieces.Count > 0 ? BonusBeam.Take(BeamStart()) : null;
        yield return Wait.Until(() => TutorialManager.IsComplete);
        yield return Wait.Seconds(0.1f);
        foreach (var piece in pieces)
        {
            // A full board may have no tile left to replace: that piece is skipped, and the closing step still runs.
            if (MapAnalyst.Instance?.GetCellToAddBonus() is not { } cell)
            {
                continue;
            }

            BonusBeam.Fly(beam, cell.Transform.Position, () => OnBeamMoveCompleted(cell, piece));
            yield return Wait.Seconds(_spawnBonusTime);
        }

        GameTypeController.Instance.RestartGame();
        BonusBeam.Return(beam);
        m_playingMap?.CheckPossibleMatchReview(false);
    }

    public void OnBeamMoveCompleted(CellMap cell, Entity piece) => StartRoutine(ReplaceBonusOnCell(cell, piece));

    // The beam sets off from the middle of the screen, where the player is looking.
    private static Vector3 BeamStart() => Camera.Main is { } camera ? camera.Transform.Position with { Z = 0 } : Vector3.Zero;

    private IEnumerator ReplaceBonusOnCell(CellMap cell, Entity piece)
    {
        LevelAudio.SpawnBooster();
        CellsActivityObserver.Instance.StartObservingCell(cell);
        var impact = BonusBeam.Place(FXType.BoosterSpawnerImpact, cell.Transform.Position);
        yield return Wait.Seconds(_replacingBonusTime);
        if (cell.IsAlive)
        {
            cell.ReplaceActiveEntity(piece);
        }

        CellsActivityObserver.Instance.EndObservingCell(cell);
        yield return Wait.Seconds(_fxSpawnerImpactTime);
        Ornica.Match3.Common.ObjectPool.Instance.Add(impact);
    }

    // A power-up armed when the level is left must not act on the next level's director.
    private static void UnhookPowerUps()
    {
        PlayingMap.ForgetTapListeners();
    }
}
