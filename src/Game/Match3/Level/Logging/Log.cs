namespace Ornica.Match3.Logging;

/// <summary>The log of one attempt: which level, which try, the seed, and every confirmed swap.</summary>
public sealed class Log(int levelNumber, int tryNumber, int seed, string levelID, DateTime startTime, string description)
{
    public int LevelNumber = levelNumber;
    public int TryNumber = tryNumber;
    public string LevelID = levelID;
    public string Description = description;
    public DateTime StartTime = startTime;
    public int Seed = seed;
    public List<LogUserAction>? Actions;

    private const string NoActionWarning = "Something wrong! Log doesn't contain any action!";

    public void AddUserAction(LogUserAction action) => (Actions ??= []).Add(action);

    public int GetActionsCount()
    {
        if (Actions == null)
        {
            Glimmerdale.Engine.Log.Warning(NoActionWarning);
            return 0;
        }

        return Actions.Count;
    }

    /// <summary>The action at an index from 0; none for a log without actions, and a warning past its end.</summary>
    public LogUserAction? GetActionByIndex(int index)
    {
        if (Actions == null)
        {
            return null;
        }

        if (index < 0 || index >= Actions.Count)
        {
            Glimmerdale.Engine.Log.Warning(NoActionWarning);
            return null;
        }

        return Actions[index];
    }
}

/// <summary>One confirmed swap: its number, when it came, and the two cells.</summary>
public sealed class LogUserAction(int number, float time, Vector2Int from, Vector2Int to)
{
    public int Number = number;
    public float Time = time;
    public Vector2Int From = from;
    public Vector2Int To = to;
}
