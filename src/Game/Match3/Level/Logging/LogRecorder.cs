/*
 * Holds the log of one attempt in memory and turns it into a JSON file. InitiallizeLog has to run
 * first, RegisterUserAction then appends swaps to the held log, and SaveLog hands it to LogSaver,
 * which derives both the path and the JSON from the log itself. Swaps reach the file only through
 * SaveLog; until then they exist in memory alone.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ornica.Match3.Logging;

/// <summary>Records the confirmed swaps of an attempt, so that a lost attempt can be replayed from its file.</summary>
public sealed class LogRecorder
{
    public const string Description = "TESTING";

    private Log? m_log;

    public Log? Current => m_log;

    public void InitiallizeLog(int levelNumber, string levelIdentifier, int tryNumber, int seed)
    {
        // A repeated call for the same level, try and identifier (letter case ignored) keeps the
        // log and its recorded actions. The seed is not compared, so the held log keeps its first
        // one.
        if (m_log != null && m_log.LevelNumber == levelNumber && m_log.TryNumber == tryNumber
            && string.Equals(m_log.LevelID, levelIdentifier, StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        m_log = new Log(levelNumber, tryNumber, seed, levelIdentifier, Clock.UtcNow, Description);
    }

    public void RegisterUserAction(Vector2Int from, Vector2Int to, float timeSinceStart)
    {
        if (m_log == null)
        {
            return;
        }

        // Numbers count from 1: a missing or empty list gives 1, three recorded actions give 4.
        var number = (m_log.Actions?.Count ?? 0) + 1;
        m_log.AddUserAction(new LogUserAction(number, timeSinceStart, from, to));
    }

    public void SaveLog()
    {
        if (m_log == null)
        {
            // Log alone means the attempt log in this namespace, so the engine's logger needs its
            // full name.
            Glimmerdale.Engine.Log.Error("Something went wrong! m_log is null");
            return;
        }

        LogSaver.SerializeLog(m_log);
    }
}

/// <summary>Writes attempt logs as indented JSON files, one folder per level.</summary>
public static class LogSaver
{
    public const string LogsFolder = "Logs";
    public const string Extension = ".bl";

    /// <summary>The folder of every attempt log, in the data folder.</summary>
    public static string PathToLogsFolder() => AppFiles.PathOf(LogsFolder) + "/";

    /// <summary>
    /// Level 12, identifier abc and try 3 give Logs/12/abc_3.bl; the same three values lead to the
    /// same path again.
    /// </summary>
    public static string PathOf(Log log) =>
        string.Create(CultureInfo.InvariantCulture, $"{LogsFolder}/{log.LevelNumber}/{log.LevelID}_{log.TryNumber}{Extension}");

    public static void SerializeLog(Log log) => AppFiles.WriteText(PathOf(log), ToJson(log));

    public static string ToJson(Log log)
    {
        var root = new JObject
        {
            ["LevelNumber"] = log.LevelNumber,
            ["TryNumber"] = log.TryNumber,
            ["LevelID"] = log.LevelID,
            ["Description"] = log.Description,
            ["StartTime"] = log.StartTime,
            ["Seed"] = log.Seed,
            ["Actions"] = log.Actions == null ? JValue.CreateNull() : new JArray(log.Actions.Select(ActionJson)),
        };
        return root.ToString(Formatting.Indented);
    }

    private static JObject ActionJson(LogUserAction action) => new()
    {
        ["Number"] = action.Number,
        ["Time"] = action.Time,
        ["From"] = PointJson(action.From),
        ["To"] = PointJson(action.To),
    };

    // Readers ignore "sqrMagnitude"; it stays because older files carry it.
    private static JObject PointJson(Vector2Int point) => new()
    {
        ["x"] = point.x,
        ["y"] = point.y,
        ["sqrMagnitude"] = (point.x * point.x) + (point.y * point.y),
    };
}
