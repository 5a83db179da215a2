using System.Text.RegularExpressions;

namespace Glimmerdale.Workbench.Sounds;

/// <summary>Reads the file names out of the audio list: every backticked folder/name in its tables.</summary>
public static partial class AudioList
{
    public static IReadOnlyList<string> Names(string markdown) =>
        FileName().Matches(markdown).Select(m => m.Groups[1].Value).Distinct().ToList();

    [GeneratedRegex(@"`((?:ui|meta|m3|island|music)/[a-z0-9_]+)`")]
    private static partial Regex FileName();
}
