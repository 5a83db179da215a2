using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Glimmerdale.ContentRefs;

/// <summary>
/// Makes the game's content reachable by name: <c>Pictures</c>, <c>Sounds</c>, <c>Music</c> and <c>Terms</c> hold a constant
/// for every picture, sound file, music piece and English term, so that a misspelt reference does not compile.
/// </summary>
/// <remarks>
/// Pictures and sounds come from a list of their paths that the build writes (so that editing a drawing compiles
/// nothing); terms come from the English text files themselves.
/// </remarks>
[Generator(LanguageNames.CSharp)]
public sealed class ContentRefsGenerator : IIncrementalGenerator
{
    /// <summary>The file the build writes: one content path a line, without its extension.</summary>
    public const string ListFileName = "content-files.txt";

    private static readonly DiagnosticDescriptor Clash = new(
        "GD0001",
        "Two content names give one constant",
        "{0} and {1} both become {2}: rename one of them",
        "Content",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor BadText = new(
        "GD0002",
        "A text file can't be read",
        "{0}: {1}",
        "Content",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var list = context.AdditionalTextsProvider
            .Where(static file => Path.GetFileName(file.Path) == ListFileName)
            .Select(static (file, token) => file.GetText(token)?.ToString() ?? "")
            .Collect();
        // Only the project that owns the constants makes them; the others reference it and are only checked.
        var owns = context.AnalyzerConfigOptionsProvider.Select(static (options, _) =>
            options.GlobalOptions.TryGetValue("build_property.ContentRefsConstants", out var value) && string.Equals(value, "true", StringComparison.OrdinalIgnoreCase));
        context.RegisterSourceOutput(list.Combine(owns), static (output, input) =>
        {
            if (input.Right)
            {
                EmitFiles(output, string.Join("\n", input.Left));
            }
        });

        var english = context.AdditionalTextsProvider
            .Where(static file => IsEnglishText(file.Path))
            .Select(static (file, token) => ReadTerms(file.Path, file.GetText(token)?.ToString() ?? ""))
            .Collect();
        context.RegisterSourceOutput(english.Combine(owns), static (output, input) =>
        {
            if (input.Right)
            {
                EmitTerms(output, input.Left);
            }
        });
    }

    internal static bool IsEnglishText(string path)
    {
        var normal = path.Replace('\\', '/');
        return normal.EndsWith("/text/en.json", StringComparison.Ordinal)
            || (normal.EndsWith(".json", StringComparison.Ordinal) && normal.Contains("/text/en/"));
    }

    private static void EmitFiles(SourceProductionContext output, string list)
    {
        var entries = FileEntries(list).ToList();
        Emit(output, "Pictures", "Every picture in art/, by folder: the path that loads it as a sprite.", entries.Where(static e => e.Class == "Pictures"));
        Emit(output, "Music", "Every music piece in audio/music/: its path inside audio/, as the clip tables hold it.", entries.Where(static e => e.Class == "Music"));
        Emit(output, "Sounds", "Every sound in audio/ outside music/, by folder: its path inside audio/, as the clip tables hold it.",
            entries.Where(static e => e.Class == "Sounds"));
    }

    /// <summary>The constants of the pictures and sounds that the build's list names.</summary>
    internal static IEnumerable<Entry> FileEntries(string list)
    {
        var paths = list.Split('\n')
            .Select(static line => line.Trim().Replace('\\', '/'))
            .Where(static line => line.Length > 0)
            .Distinct()
            .OrderBy(static line => line, StringComparer.Ordinal);
        foreach (var path in paths)
        {
            if (path.StartsWith("art/", StringComparison.Ordinal))
            {
                yield return new Entry("Pictures", path, path.Substring(4), path);
            }
            else if (path.StartsWith("audio/music/", StringComparison.Ordinal))
            {
                yield return new Entry("Music", path, path.Substring(12), path.Substring(6));
            }
            else if (path.StartsWith("audio/", StringComparison.Ordinal))
            {
                yield return new Entry("Sounds", path, path.Substring(6), path.Substring(6));
            }
        }
    }

    /// <summary>The constant that names a term.</summary>
    internal static string TermConstant(string term) => new Entry("Terms", term, term, term, "").Constant;

    private static void EmitTerms(SourceProductionContext output, ImmutableArray<TermFile> files)
    {
        var terms = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in files.OrderBy(static f => f.Path, StringComparer.Ordinal))
        {
            if (file.Error.Length > 0)
            {
                output.ReportDiagnostic(Diagnostic.Create(BadText, Location.None, file.Path, file.Error));
                continue;
            }

            foreach (var term in file.Terms)
            {
                terms[term.Key] = term.Value;
            }
        }

        Emit(output, "Terms", "Every English term, by tab: the key that Localization.Get and a localized label take.",
            terms.Keys.Where(static k => k.IndexOf('/') > 0).Select(k => new Entry("Terms", k, k, k, terms[k])));
    }

    private static void Emit(SourceProductionContext output, string root, string summary, IEnumerable<Entry> entries)
    {
        var tree = new Folder(root, root);
        foreach (var entry in entries)
        {
            tree.Add(entry, 0, output);
        }

        var code = new Code();
        code.Line("// <auto-generated>Made from the content folder at build time.</auto-generated>");
        code.Line("namespace Glimmerdale.Content;");
        code.Line("");
        code.Line($"/// <summary>{summary}</summary>");
        tree.Write(code);
        output.AddSource(root + ".g.cs", code.ToString());
    }

    internal static TermFile ReadTerms(string path, string text)
    {
        try
        {
            var json = new JsonKeys(text);
            var top = json.ReadObject();
            var terms = Path.GetFileName(path) == "en.json"
                ? top.TryGetValue("terms", out var nested) ? nested.Children : new Dictionary<string, JsonKeys.Value>()
                : top;
            return new TermFile(path, string.Empty, terms.Where(static t => t.Value.Text is not null).ToDictionary(static t => t.Key, static t => t.Value.Text!));
        }
        catch (FormatException fault)
        {
            return new TermFile(path, fault.Message, new Dictionary<string, string>());
        }
    }

    internal static string Identifier(string name, bool keep)
    {
        if (keep && IsIdentifier(name))
        {
            return name;
        }

        // A name that is no C# name as it stands reads as words run together, each capitalised.
        var chars = new System.Text.StringBuilder();
        var upper = true;
        foreach (var c in name)
        {
            if (!char.IsLetterOrDigit(c) && c != '_')
            {
                upper = true;
                continue;
            }

            if (c == '_' && !keep)
            {
                upper = true;
                continue;
            }

            chars.Append(upper ? char.ToUpperInvariant(c) : c);
            upper = false;
        }

        var result = chars.ToString();
        return result.Length == 0 || char.IsDigit(result[0]) ? "_" + result : result;
    }

    private static bool IsIdentifier(string name) =>
        name.Length > 0 && (char.IsLetter(name[0]) || name[0] == '_') && name.All(static c => char.IsLetterOrDigit(c) || c == '_');

    /// <summary>One constant: where it came from, the classes it sits in, its own name and its value.</summary>
    internal sealed class Entry(string root, string source, string name, string value, string? english = null)
    {
        /// <summary>The generated class it sits under: Pictures, Sounds, Music or Terms.</summary>
        public string Class { get; } = root;

        public string Source { get; } = source;

        /// <summary>What the source has before the name: the content folder that the root class stands for.</summary>
        public string Root { get; } = source.Substring(0, source.Length - name.Length);

        // A term's tab is its one class; a path's folders are its classes.
        public string[] Folders { get; } = english is null ? name.Split('/').Take(name.Split('/').Length - 1).ToArray() : [name.Substring(0, name.IndexOf('/'))];

        public string Leaf { get; } = english is null ? name.Substring(name.LastIndexOf('/') + 1) : name.Substring(name.IndexOf('/') + 1);

        public string Value { get; } = value;

        public string? English { get; } = english;

        // Terms keep their keys as the translators wrote them; folders and files read as C# names.
        public bool Keep => English is not null;

        /// <summary>The constant's name as code writes it, <c>Pictures.Icons.Check</c>.</summary>
        public string Constant => string.Join(".", new[] { Class }.Concat(Folders.Select(f => Identifier(f, Keep))).Concat([Identifier(Leaf, Keep)]));
    }

    internal sealed class TermFile(string path, string error, Dictionary<string, string> terms) : IEquatable<TermFile>
    {
        public string Path { get; } = path;

        public string Error { get; } = error;

        public Dictionary<string, string> Terms { get; } = terms;

        public bool Equals(TermFile? other) =>
            other is not null && other.Path == Path && other.Error == Error && other.Terms.Count == Terms.Count
            && Terms.All(t => other.Terms.TryGetValue(t.Key, out var v) && v == t.Value);

        public override bool Equals(object? obj) => Equals(obj as TermFile);

        public override int GetHashCode() => Path.GetHashCode() ^ Terms.Count;
    }

    // One nested class of the output: its constants and its sub-folders, each name checked against the others.
    private sealed class Folder(string name, string source)
    {
        private readonly Dictionary<string, Folder> folders = new(StringComparer.Ordinal);
        private readonly Dictionary<string, Entry> leaves = new(StringComparer.Ordinal);
        private readonly Dictionary<string, string> taken = new(StringComparer.Ordinal) { [name] = source };

        public void Add(Entry entry, int at, SourceProductionContext output)
        {
            var leaf = at == entry.Folders.Length;
            var id = Identifier(leaf ? entry.Leaf : entry.Folders[at], entry.Keep);
            if (!leaf && folders.TryGetValue(id, out var existing))
            {
                existing.Add(entry, at + 1, output);
                return;
            }

            var source = leaf ? entry.Source : entry.Root + string.Join("/", entry.Folders.Take(at + 1)) + "/";
            if (taken.TryGetValue(id, out var other))
            {
                output.ReportDiagnostic(Diagnostic.Create(Clash, Location.None, other, source, id));
                return;
            }

            taken[id] = source;
            if (leaf)
            {
                leaves[id] = entry;
                return;
            }

            var folder = new Folder(id, source);
            folders[id] = folder;
            folder.Add(entry, at + 1, output);
        }

        public void Write(Code code)
        {
            code.Line($"public static class {name}");
            code.Line("{");
            code.Indent++;
            foreach (var leaf in leaves.OrderBy(static l => l.Key, StringComparer.Ordinal))
            {
                if (leaf.Value.English is { } english)
                {
                    code.Line($"/// <summary>{Escape(english)}</summary>");
                }

                code.Line($"public const string {leaf.Key} = \"{leaf.Value.Value.Replace("\\", "\\\\").Replace("\"", "\\\"")}\";");
            }

            foreach (var folder in folders.OrderBy(static f => f.Key, StringComparer.Ordinal))
            {
                folder.Value.Write(code);
            }

            code.Indent--;
            code.Line("}");
        }

        private static string Escape(string text)
        {
            var line = text.Replace("\r", " ").Replace("\n", " ");
            if (line.Length > 120)
            {
                line = line.Substring(0, 117) + "...";
            }

            return line.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");
        }
    }

    private sealed class Code
    {
        private readonly System.Text.StringBuilder text = new();

        public int Indent { get; set; }

        public void Line(string line) => text.Append(line.Length == 0 ? "" : new string(' ', Indent * 4) + line).Append('\n');

        public override string ToString() => text.ToString();
    }
}
