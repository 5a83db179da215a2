using Glimmerdale.Engine;
using Newtonsoft.Json;

namespace Ornica.Match3.Logging;

/// <summary>Reads attempt logs back from their files, refusing a damaged one with the reason.</summary>
public static class LogLoader
{
    /// <summary>The log in a file; none, with the reason logged as an error, when the file is missing, unreadable or damaged.</summary>
    public static Log? DeserializeLog(string completePath)
    {
        try
        {
            return Read(completePath);
        }
        catch (InvalidDataException error)
        {
            Glimmerdale.Engine.Log.Error(error.Message);
            return null;
        }
    }

    /// <summary>The log in a file; a missing, unreadable or damaged file throws, naming the file and what is wrong.</summary>
    public static Log Read(string completePath)
    {
        string? text;
        try
        {
            text = AppFiles.ReadText(completePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{completePath}: the file can't be read ({error.Message})", error);
        }

        return Parse(text ?? throw new InvalidDataException($"{completePath}: there is no such file"), completePath);
    }

    /// <summary>A log from its text; what is wrong with a damaged one is told with the source's name.</summary>
    public static Log Parse(string text, string source)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new InvalidDataException($"{source}: the file is empty");
        }

        Log? log;
        try
        {
            log = ModelJson.FromJson<Log>(text);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{source}: not an attempt log ({error.Message})", error);
        }

        if (log == null)
        {
            throw new InvalidDataException($"{source}: not an attempt log (it holds no object)");
        }

        Check(log, source);
        return log;
    }

    // A replay swaps the cells a log names in the order it gives, so a log whose actions could not have been
    // played is refused whole rather than replayed to a board that never was.
    private static void Check(Log log, string source)
    {
        if (log.LevelNumber < 1)
        {
            throw new InvalidDataException($"{source}: \"LevelNumber\" must be 1 or more, not {log.LevelNumber}");
        }

        if (string.IsNullOrWhiteSpace(log.LevelID))
        {
            throw new InvalidDataException($"{source}: \"LevelID\" is missing");
        }

        var actions = log.Actions ?? [];
        var lastTime = 0f;
        for (var i = 0; i < actions.Count; i++)
        {
            var action = actions[i] ?? throw new InvalidDataException($"{source}: action {i + 1} is empty");
            if (action.Number != i + 1)
            {
                throw new InvalidDataException($"{source}: action {i + 1} is numbered {action.Number}");
            }

            if (!float.IsFinite(action.Time) || action.Time < lastTime)
            {
                throw new InvalidDataException($"{source}: action {action.Number} comes at {action.Time} s, before the one ahead of it");
            }

            var step = action.To - action.From;
            if (Math.Abs(step.x) + Math.Abs(step.y) > 1 || action.From.x < 0 || action.From.y < 0)
            {
                throw new InvalidDataException($"{source}: action {action.Number} swaps {action.From} with {action.To}, which are not neighbours");
            }

            lastTime = action.Time;
        }
    }
}
