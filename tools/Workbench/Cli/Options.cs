/*
 * Splits the words after a verb once, in the constructor, into named options and positional
 * values; the readers then look values up and convert them. GetInt, GetDuration and GetSize return
 * their fallback when the option is absent or has no value, while Require and GetRange insist on
 * one. Text that does not convert ends in a UsageException naming the option.
 */
namespace Glimmerdale.Workbench.Cli;

/// <summary>The words after a verb: positional values and <c>--name value</c> options.</summary>
public sealed class Options
{
    private readonly Dictionary<string, string?> _named = new(StringComparer.Ordinal);
    private readonly List<string> _positional = [];

    public Options(IEnumerable<string> words)
    {
        Raw = [.. words];
        string? pending = null;
        foreach (var word in Raw)
        {
            // A single dash does not start a name, so -2h can be the value of the option before
            // it; a bare -- is an ordinary word too.
            if (word.StartsWith("--", StringComparison.Ordinal) && word.Length > 2)
            {
                // Two names in a row leave the first without a value: --a --b 5 stores a as null
                // and b as 5.
                if (pending is not null) _named[pending] = null;
                pending = word[2..];
                continue;
            }
            if (pending is not null)
            {
                // An option takes the plain word after it, so a positional value cannot directly
                // follow a flag. A repeated name keeps its last value.
                _named[pending] = word;
                pending = null;
            }
            else
            {
                _positional.Add(word);
            }
        }
        if (pending is not null) _named[pending] = null;
    }

    /// <summary>The words as given, for verbs that read their own.</summary>
    public string[] Raw { get; }

    public IReadOnlyList<string> Positional => _positional;

    public bool Has(string name) => _named.ContainsKey(name);

    /// <summary>
    /// Null both for an absent option and for one without a value; Has tells them apart.
    /// </summary>
    public string? Get(string name) => _named.GetValueOrDefault(name);

    public string Require(string name) =>
        Get(name) ?? throw new UsageException($"--{name} needs a value");

    public int GetInt(string name, int fallback)
    {
        var text = Get(name);
        if (text is null) return fallback;
        return int.TryParse(text, out var value) ? value : throw new UsageException($"--{name} takes a whole number, not '{text}'");
    }

    /// <summary>Reads a duration such as +1d or -2h.</summary>
    public TimeSpan GetDuration(string name, TimeSpan fallback)
    {
        var text = Get(name);
        if (text is null) return fallback;
        return Duration.Parse(text, out var error) ?? throw new UsageException($"--{name}: {error}");
    }

    /// <summary>Reads a size such as 1280x720.</summary>
    public (int Width, int Height) GetSize(string name, (int, int) fallback)
    {
        var text = Get(name);
        if (text is null) return fallback;
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w > 0 && h > 0)
            return (w, h);
        throw new UsageException($"--{name} takes a size such as 1280x720, not '{text}'");
    }

    /// <summary>Reads a range such as 1-10 (or a single number).</summary>
    public (int From, int To) GetRange(string name)
    {
        var text = Require(name);
        var parts = text.Split('-');
        // A single number is both ends: 4 gives (4, 4). A leading minus leaves an empty first
        // part, so -5 is refused.
        if (parts.Length == 1 && int.TryParse(parts[0], out var single)) return (single, single);
        if (parts.Length == 2 && int.TryParse(parts[0], out var from) && int.TryParse(parts[1], out var to) && from <= to)
            return (from, to);
        throw new UsageException($"--{name} takes a range such as 1-10, not '{text}'");
    }
}

/// <summary>A command line that the verb cannot use; its message says what to change.</summary>
public sealed class UsageException(string message) : Exception(message);
