using System.Collections;
using Glimmerdale.Engine;
using Ornica.Common;

namespace Ornica.Match3.Logging;

/// <summary>
/// Plays a lost attempt back from its log on the level's own board: the level starts on the log's seed, and each swap
/// is made through the board's pointer handlers at the moment of the attempt's clock when it was made.
/// </summary>
public sealed class LogPlayer : Component
{
    public const float MinSpeed = 0.5f;
    public const float MaxSpeed = 2f;

    // Seconds between the two taps of a double tap, as a finger makes them.
    private const float DoubleTapGap = 5 * Time.FixedStep;

    // Seconds a swap given too late waits for its confirmation before the replay goes on without it.
    private const float ConfirmationWait = 2f;

    public string? PathToLog;
    public PlayingMap? m_map;

    private Log? m_currentLog;
    private int m_currentUserActionNumber;
    private int m_userActionsCount;
    private float m_speedMultiplier = 1f;
    private bool m_inAction;

    /// <summary>Raised after each action the player has made, with its number.</summary>
    public event Action<int>? ActionPlayed;

    /// <summary>The log being played; setting one starts from its first action.</summary>
    public Log? CurrentLog
    {
        get => m_currentLog;
        set
        {
            m_currentLog = value;
            m_userActionsCount = value?.GetActionsCount() ?? 0;
            m_currentUserActionNumber = 0;
        }
    }

    public int CurrentActionNumber => m_currentUserActionNumber;

    public int ActionsCount => m_userActionsCount;

    public float SpeedMultiplier => m_speedMultiplier;

    public bool InAction => m_inAction;

    public override void OnCreated() => Glimmerdale.Engine.Log.Info("Attempt log to play: " + PathToLog);

    public override void OnStart() => Initialize();

    public void Initialize()
    {
        if (m_currentLog == null && PathToLog != null)
        {
            CurrentLog = LogLoader.DeserializeLog(PathToLog);
        }

        if (m_currentLog != null)
        {
            Glimmerdale.Engine.Log.Info("WOOOOOOW!!! " + m_currentLog.Description + "  " + m_currentLog.LevelID);
        }
    }

    public void PlayNextAction()
    {
        if (!CanStart())
        {
            return;
        }

        if (m_currentUserActionNumber + 1 > m_userActionsCount)
        {
            Glimmerdale.Engine.Log.Warning("No more moves to play!");
            return;
        }

        StartRoutine(PlayActionsFastFromTheBeginning(m_currentUserActionNumber + 1));
    }

    /// <summary>A board can't be stepped back, so the level starts again on the log's seed and plays on to the action before.</summary>
    public void PlayPreviousAction()
    {
        if (!CanStart())
        {
            return;
        }

        if (m_currentUserActionNumber - 1 < 0)
        {
            Glimmerdale.Engine.Log.Warning("No more moves to play!");
            return;
        }

        LogReplay.Begin(m_currentLog!, m_currentUserActionNumber - 1);
    }

    public void ChangeSpeedTo(float multiplier) => m_speedMultiplier = Math.Clamp(m_speedMultiplier + multiplier, MinSpeed, MaxSpeed);

    /// <summary>The level as it stood before the first action: started again on the log's seed.</summary>
    public void ToZeroState()
    {
        if (CanStart())
        {
            LogReplay.Begin(m_currentLog!, 0);
        }
    }

    /// <summary>Plays every action still to come, in order.</summary>
    public void ToLastAction()
    {
        if (CanStart() && m_currentUserActionNumber < m_userActionsCount)
        {
            StartRoutine(PlayActionsFastFromTheBeginning(m_userActionsCount));
        }
    }

    /// <summary>Plays on from the current action up to the given one: the next alone, or all those between.</summary>
    public void PlayAction(int actionNumber)
    {
        if (CanStart() && actionNumber > m_currentUserActionNumber)
        {
            StartRoutine(PlayActionsFastFromTheBeginning(Math.Min(actionNumber, m_userActionsCount)));
        }
    }

    private bool CanStart()
    {
        if (m_currentLog == null)
        {
            Glimmerdale.Engine.Log.Error("Log not specified!");
            return false;
        }

        if (m_inAction)
        {
            Glimmerdale.Engine.Log.Warning("Still in action! Try later!");
            return false;
        }

        return true;
    }

    // A board can't be stepped back: a level started afresh plays from its first action, and any other run goes on
    // from the current one. The board's results hang on the length of a step, so only the speed 1 plays the attempt
    // exactly as it went; other speeds are for watching.
    private IEnumerator PlayActionsFastFromTheBeginning(int lastAction)
    {
        var timeScale = Time.TimeScale;
        Time.TimeScale = m_speedMultiplier;
        m_inAction = true;
        for (var number = m_currentUserActionNumber + 1; number <= lastAction; number++)
        {
            if (m_currentLog!.GetActionByIndex(number - 1) is { } action)
            {
                yield return Play(action);
            }

            m_currentUserActionNumber = number;
            ActionPlayed?.Invoke(number);
        }

        Time.TimeScale = timeScale;
        m_inAction = false;
    }

    private IEnumerator Play(LogUserAction action)
    {
        var director = LevelProgressDirector.Instance;
        var map = m_map ?? director?.PlayingMap;
        if (director == null || map == null)
        {
            yield break;
        }

        if (!OnBoard(map, action.From) || !OnBoard(map, action.To))
        {
            Glimmerdale.Engine.Log.Warning($"Action {action.Number} swaps {action.From} with {action.To}, off this level's board");
            yield break;
        }

        var confirmed = director.Recorder.Current?.Actions?.Count ?? 0;
        var direction = BoardGestures.DirectionOf(action.From, action.To);
        if (direction == Enumerations.eCellDirection.NONE)
        {
            yield return At(director, action.Time - DoubleTapGap, () => BoardGestures.Tap(map, action.From.x, action.From.y));
            yield return At(director, action.Time, () => BoardGestures.Tap(map, action.From.x, action.From.y));
        }
        else
        {
            // A plain swap is confirmed when its slide ends; two boosters swapped go off, and are confirmed, at once.
            yield return Until(director, action.Time - PlayingMap.SwapMoveTime);
            var lead = BothBoosters(map, action) ? 0f : PlayingMap.SwapMoveTime;
            yield return At(director, action.Time - lead, () => BoardGestures.Swipe(map, action.From.x, action.From.y, direction));
        }

        var deadline = Time.TimeSinceStart + ConfirmationWait;
        while ((director.Recorder.Current?.Actions?.Count ?? 0) <= confirmed && Time.TimeSinceStart < deadline)
        {
            yield return null;
        }
    }

    // A finger's events come at the start of a step, before anything on the board moves in it, so the gesture is
    // handed over in the step before the one whose clock reads the moment.
    private static IEnumerator At(LevelProgressDirector director, float playTime, Action gesture)
    {
        yield return Until(director, playTime);
        var done = false;
        MainThread.Post(() =>
        {
            gesture();
            done = true;
        });
        while (!done)
        {
            yield return null;
        }
    }

    private static IEnumerator Until(LevelProgressDirector director, float playTime)
    {
        while (director.PlayTime + (Time.FixedStep * Time.TimeScale) < playTime - (Time.FixedStep / 2))
        {
            yield return null;
        }
    }

    private static bool OnBoard(PlayingMap map, Vector2Int cell) =>
        cell.x >= 0 && cell.y >= 0 && cell.x < map.SizeSquare.Columns && cell.y < map.SizeSquare.Rows;

    private static bool BothBoosters(PlayingMap map, LogUserAction action) =>
        map.Cells[action.From.x, action.From.y]?.GetActiveEntity(false)?.Type == Enumerations.EntityType.Booster
        && map.Cells[action.To.x, action.To.y]?.GetActiveEntity(false)?.Type == Enumerations.EntityType.Booster;
}
