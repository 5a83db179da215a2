using System.Reflection;
using System.Text.RegularExpressions;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;

namespace Glimmerdale.Workbench.Checking;

/// <summary>
/// The checks of the windows: every view's buttons, labels, pictures and fields filled, every popup that code opens
/// registered, every registered window with a sample, and every picture, sound and term the content lacks named with
/// the code that asked for it.
/// </summary>
public static partial class WindowChecks
{
    // The kinds of reference a mediator reads from its view and that a template must fill.
    private static readonly Type[] Parts = [typeof(Button), typeof(Label), typeof(Image), typeof(TextField), typeof(LocalizedLabel), typeof(Toggle)];

    /// <summary>A view's reference of one of the part kinds that the template left null.</summary>
    public static IEnumerable<string> EmptyParts(IEnumerable<WindowEntry>? windows = null)
    {
        foreach (var window in windows ?? Scenes.UI.Windows.All)
        {
            Node? holder = null;
            Component? view;
            try
            {
                if (window.Older)
                {
                    holder = Node.CreateUI("WindowCheck");
                    holder.AddComponent<Canvas>();
                    window.BuildUnder(holder);
                    view = holder.GetComponentsInChildren<Component>(includeInactive: true).FirstOrDefault(window.View.IsInstanceOfType);
                }
                else
                {
                    view = Resources.Load<Node>(Scenes.UI.Windows.PathOf(window.Name))?.GetComponents<Component>().FirstOrDefault(window.View.IsInstanceOfType);
                }
            }
            finally
            {
                if (holder is not null)
                    Node.DestroyImmediate(holder);
            }

            if (view is null)
            {
                yield return $"{window.Name}: {SourcePlaces.Of(window.Builder)} builds no {window.View.Name}";
                continue;
            }
            foreach (var field in PartFields(window.View).Where(f => f.GetValue(view) is null))
                yield return $"{window.Name}: {SourcePlaces.Of(window.Builder)} leaves {window.View.Name}.{field.Name} ({field.FieldType.Name}) null";
        }
    }

    private static IEnumerable<FieldInfo> PartFields(Type view)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var type = view; type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(flags))
            {
                if (Parts.Any(p => p.IsAssignableFrom(field.FieldType)) && field.GetCustomAttribute<OptionalPartAttribute>() is null
                    && !field.Name.Contains('<', StringComparison.Ordinal))
                    yield return field;
            }
        }
    }

    /// <summary>A registered window that the gallery could not show.</summary>
    public static IEnumerable<string> MissingSamples() =>
        Scenes.UI.Windows.All.Where(w => w.Sample is null).Select(w => $"{w.Name}: {SourcePlaces.Of(w.Builder)} is registered with no sample");

    /// <summary>
    /// Every window name of <see cref="PopupsScoup"/> that the code opens or names, where no window is registered under
    /// it: the popup stack would find no template. A window of a later feature is named only where the code also asks,
    /// somewhere, whether it has a template yet.
    /// </summary>
    public static IEnumerable<string> UnregisteredNames(string root)
    {
        var names = typeof(PopupsScoup).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name != nameof(PopupsScoup.RootOfPopups))
            .ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);
        var files = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !Path.GetFileName(f).StartsWith(nameof(PopupsScoup), StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(f => (File: Path.GetRelativePath(root, f).Replace('\\', '/'), Lines: File.ReadAllLines(f)))
            .ToList();
        var asked = files.SelectMany(f => f.Lines)
            .Where(l => Guard().IsMatch(l))
            .SelectMany(l => Reference().Matches(l).Select(m => m.Groups[1].Value))
            .ToHashSet(StringComparer.Ordinal);
        foreach (var (file, lines) in files)
        {
            for (var i = 0; i < lines.Length; i++)
            {
                foreach (Match m in Reference().Matches(lines[i]))
                {
                    var member = m.Groups[1].Value;
                    if (names.TryGetValue(member, out var name) && Scenes.UI.Windows.Find(name) is null && !asked.Contains(member))
                        yield return $"{file}:{i + 1} names {nameof(PopupsScoup)}.{member}, which no window registers";
                }
            }
        }
    }

    [GeneratedRegex(@"\b(HasTemplate|HasWindow)\b|RegisteredAssets")]
    private static partial Regex Guard();

    [GeneratedRegex(@"\b(HasTemplate|HasWindow)\(\s*[a-z_]\w*\s*\)")]
    private static partial Regex GuardOfName();

    [GeneratedRegex(@"\bPopupsScoup\.(\w+)")]
    private static partial Regex Reference();

    /// <summary>Every picture, sound, table and term that code asked for and the content lacks, with where it asked.</summary>
    public static IEnumerable<string> Misses() =>
        ContentMisses.All
            .GroupBy(m => (m.Kind, m.What))
            .Select(g => $"{Kind(g.Key.Kind)} \"{g.Key.What}\" is missing: {SourcePlaces.Of(g.First().Stack)}"
                + (g.Count() > 1 ? $" (and {g.Count() - 1} more call(s) that pass it on)" : ""))
            .Order(StringComparer.Ordinal);

    private static string Kind(string kind) => kind switch
    {
        nameof(Sprite) => "picture",
        "AudioClip" => "sound",
        "term" => "term (English has none)",
        _ => kind,
    };
}
