using System.Text;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Common;

/// <summary>
/// Collects every character of the Chinese and Japanese texts into one file, from which the fonts' character sets
/// are built; a developer runs it by hand.
/// </summary>
public sealed class UnicodeBuilder : Component
{
    public const string OutputFile = "output.txt";

    public TextAsset? sourceAsset;

    /// <summary>The texts of every language; the content folder's when not set.</summary>
    public IReadOnlyList<LanguageFile>? asset;

    public void CheckAsset() => Log.Warning((sourceAsset?.Text.Length ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The distinct characters of both languages' texts, in the order they first occur; a missing language adds none.</summary>
    public string GetChars()
    {
        var languages = asset ?? ReadContentLanguages();
        var chinese = IndexOf(languages, "zh", "Chinese");
        var japanese = IndexOf(languages, "ja", "Japanese");
        Log.Warning("Chinese " + chinese);
        Log.Warning("Japanese " + japanese);

        var seen = new HashSet<int>();
        var chars = new StringBuilder();
        foreach (var index in new[] { chinese, japanese }.Where(i => i >= 0))
        {
            foreach (var text in languages[index].Terms.Values)
            {
                foreach (var rune in text.EnumerateRunes())
                {
                    if (seen.Add(rune.Value))
                    {
                        chars.Append(rune.ToString());
                    }
                }
            }
        }

        Log.Warning(seen.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var result = chars.ToString();
        AppFiles.WriteText(OutputFile, result);
        return result;
    }

    /// <summary>A language by its code ("zh", also "zh-TW") or its English name; -1 when the source lacks it.</summary>
    public static int IndexOf(IReadOnlyList<LanguageFile> languages, string code, string englishName)
    {
        for (var i = 0; i < languages.Count; i++)
        {
            var file = languages[i];
            if (file.Code.Equals(code, StringComparison.OrdinalIgnoreCase)
                || file.Code.StartsWith(code + "-", StringComparison.OrdinalIgnoreCase)
                || file.Name.StartsWith(englishName, StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }

        return -1;
    }

    private static List<LanguageFile> ReadContentLanguages()
    {
        var folder = Path.Combine(Resources.ContentRoot, "text");
        return Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).Select(LanguageFile.Read)]
            : [];
    }
}
