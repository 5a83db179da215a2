using System.Globalization;

namespace Glimmerdale.Workbench.Scripting;

/// <summary>One line of a play script: its verb, its words and where it stood.</summary>
public sealed record ScriptLine(int Number, string Verb, string[] Words, string Text)
{
    private static readonly string[] Verbs =
        ["click", "tap", "drag", "swipe", "type", "wait", "until", "reads", "absent", "autoplay", "clock", "restart", "tree", "shot", "expect-errors", "playthrough", "island", "lessons"];

    /// <summary>Reads a script; blank lines and lines starting with # are passed over.</summary>
    public static List<ScriptLine> Parse(IEnumerable<string> lines)
    {
        var result = new List<ScriptLine>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var text = raw.Trim();
            if (text.Length == 0 || text.StartsWith('#')) continue;
            var space = text.IndexOf(' ');
            var verb = space < 0 ? text : text[..space];
            var rest = space < 0 ? "" : text[(space + 1)..].Trim();
            if (!Verbs.Contains(verb))
                throw new ScriptException(number, $"unknown verb '{verb}' (known: {string.Join(", ", Verbs)})");
            // "type" keeps its text whole; the others split into words.
            var words = verb == "type" ? [rest] : rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            result.Add(new ScriptLine(number, verb, words, text));
        }
        return result;
    }

    public float NumberAt(int index)
    {
        if (index < Words.Length && float.TryParse(Words[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            return value;
        throw new ScriptException(Number, $"'{Verb}' needs a number as word {index + 1}");
    }

    /// <summary>Every word after the verb, as one name ("click Play with friends").</summary>
    public string Rest => Words.Length > 0 ? string.Join(' ', Words) : throw new ScriptException(Number, $"'{Verb}' needs a name");

    public string Word(int index) =>
        index < Words.Length ? Words[index] : throw new ScriptException(Number, $"'{Verb}' needs {index + 1} word(s)");

    /// <summary>Reads a duration such as 30s, 5m, -2h or 1d (seconds when no unit is given).</summary>
    public static TimeSpan Duration(ScriptLine line, string text) =>
        Cli.Duration.Parse(text, out var error) ?? throw new ScriptException(line.Number, error!);
}

/// <summary>A script line that could not be read or played.</summary>
public sealed class ScriptException(int line, string message) : Exception($"line {line}: {message}");
