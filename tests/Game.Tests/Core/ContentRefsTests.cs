/*
 * Checks that the game's content and its code constants match in both directions: a file or
 * English term without a constant fails, and so does a constant without its file or term. Files
 * and EnglishTerms read one side from disk under Resources.ContentRoot, while Constants and
 * Collect read the other by reflection. Both sides are sorted ordinally, because the lists are
 * compared element by element.
 */
using System.Reflection;
using Glimmerdale.Engine;
using Newtonsoft.Json.Linq;

namespace Glimmerdale.Game.Tests.Core;

public sealed class ContentRefsTests
{
    [Fact]
    public void Every_picture_sound_music_piece_and_English_term_has_a_constant_that_finds_it()
    {
        // Dropping the folder turns audio/music/theme into music/theme, and the music/ prefix then
        // decides between Sounds and Music.
        var audio = Files("audio", ".ogg").Select(static path => path["audio/".Length..]).ToList();

        Assert.Equal(Files("art", ".svg"), Constants(typeof(Pictures)));
        Assert.Equal(audio.Where(static path => !path.StartsWith("music/", StringComparison.Ordinal)), Constants(typeof(Sounds)));
        Assert.Equal(audio.Where(static path => path.StartsWith("music/", StringComparison.Ordinal)), Constants(typeof(Music)));
        Assert.Equal(EnglishTerms(), Constants(typeof(Terms)));
    }

    /// <summary>
    /// Gives paths relative to the content root, without extension and with forward slashes, so the
    /// result is the same on Windows.
    /// </summary>
    private static List<string> Files(string folder, string extension) =>
        [.. Directory.GetFiles(Path.Combine(Resources.ContentRoot, folder), "*" + extension, SearchOption.AllDirectories)
            .Select(static file => Path.ChangeExtension(Path.GetRelativePath(Resources.ContentRoot, file), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];

    private static List<string> EnglishTerms()
    {
        var text = Path.Combine(Resources.ContentRoot, "text");
        // Terms are the keys under "terms" in en.json plus the top-level keys of each file in the
        // en folder.
        var terms = ((JObject)JObject.Parse(File.ReadAllText(Path.Combine(text, "en.json")))["terms"]!).Properties().Select(static p => p.Name);
        foreach (var file in Directory.GetFiles(Path.Combine(text, "en"), "*.json"))
        {
            terms = terms.Concat(JObject.Parse(File.ReadAllText(file)).Properties().Select(static p => p.Name));
        }

        return [.. terms.Distinct().Order(StringComparer.Ordinal)];
    }

    private static List<string> Constants(Type type) =>
        [.. Collect(type).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Only const fields count, and they must be strings or the cast throws. Public nested classes
    /// are walked recursively.
    /// </summary>
    private static IEnumerable<string> Collect(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(static field => field.IsLiteral)
            .Select(static field => (string)field.GetRawConstantValue()!)
            .Concat(type.GetNestedTypes().SelectMany(Collect));
}
