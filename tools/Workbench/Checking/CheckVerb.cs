using System.Text.RegularExpressions;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Scenes;
using Glimmerdale.Scenes.Match3;
using Glimmerdale.Workbench.Cli;
using Glimmerdale.Workbench.Driving;

namespace Glimmerdale.Workbench.Checking;

/// <summary>
/// <c>./dev check</c>: loads all content, builds every template and window and opens each window's sample, and lists
/// what is missing or broken, naming the file and the member where it can.
/// </summary>
public static partial class CheckVerb
{
    public const string Usage = "";

    public static int Run(Options options)
    {
        // The checkout's own content when run inside one: the build's copy is refreshed only by newer files, so a file put
        // back with its old time would go on being checked as it was.
        string? checkout = null;
        try
        {
            checkout = Checkout.FindRoot();
            Resources.ContentRoot = Path.Combine(checkout, "content");
            SourcePlaces.Root = checkout;
        }
        catch (UsageException)
        {
        }

        // Every picture, sound and term asked for from the boot on is noted with the code that asked.
        ContentMisses.Clear();
        var recording = ContentMisses.Record();

        var faults = new List<string>();
        // A refused level is named by the levels check below, with its line and rule; the boot's log line is not a second fault.
        var data = RunFolder.New("check");
        using (var driver = new GameDriver(1, data, (1280, 720), expectedErrors: [LevelFolders.RefusedError]))
        {
            driver.Host.FailOnError = false;
            Run("windows", () => WindowChecks.EmptyParts(), faults);
            Run("templates", BuildEveryAsset, faults);
            Run("samples", WindowChecks.MissingSamples, faults);
            if (checkout is not null)
                Run("popups", () => WindowChecks.UnregisteredNames(checkout), faults);
            Run("labels", () => SampleLabels(driver), faults);
            Run("terms", MissingTerms, faults);
            Run("sounds", MissingSounds, faults);
            foreach (var (name, check) in ContentChecks.All)
                Run(name, check, faults);
            Run("economy", EconomyCheck.Faults, faults);
            Run("scenes", () => BuildEveryScene(driver), faults);
            Run("content", WindowChecks.Misses, faults);
            faults.AddRange(driver.Host.Errors.Select(e => $"log: {e}"));
        }

        recording.Dispose();

        foreach (var fault in faults)
            Console.Out.WriteLine(fault);
        Console.Error.WriteLine(faults.Count == 0 ? "check: all content loads" : $"check: {faults.Count} fault(s)");
        // The faults are named above; the folder holds nothing more to see.
        RunFolder.Remove(data);
        return faults.Count == 0 ? 0 : 1;
    }

    private static void Run(string name, Func<IEnumerable<string>> check, List<string> faults)
    {
        try
        {
            faults.AddRange(check().Select(line => $"{name}: {line}"));
        }
        catch (Exception e)
        {
            faults.Add($"{name}: the check itself failed: {e.Message}");
        }
    }

    // Every registered window opened with its sample, as the gallery shows it: the window must come up, and its labels
    // must be readable.
    private static List<string> SampleLabels(GameDriver driver)
    {
        var faults = new List<string>();
        var shots = Gallery.GalleryVerb.WindowShots().ToDictionary(s => s.Name);
        foreach (var window in Scenes.UI.Windows.All)
        {
            if (!shots.TryGetValue(window.Name, out var shot))
                continue;
            try
            {
                shot.Prepare?.Invoke();
                Gallery.GalleryVerb.Show(driver, shot.Scene, shot.Open, settle: shot.Settle ?? 3);
                if (Node.FindInScenes(window.Name) is not { ActiveInHierarchy: true } root)
                    faults.Add($"{window.Name}: its sample shows no window");
                else
                    faults.AddRange(Gallery.LabelReport.Faults(root).Select(f => $"windows/{window.Name}: {f}"));
                Gallery.GalleryVerb.PutAway();
            }
            catch (Exception e)
            {
                faults.Add($"{window.Name}: its sample fails: {e.Message}");
                driver.Host.ClearErrors();
            }
        }
        return faults;
    }

    // Every registered scene is built and stepped, so what it asks for as it comes up (a picture, a sound, a term) is
    // checked with the rest, whether or not a gallery sample ever opens it.
    private static List<string> BuildEveryScene(GameDriver driver)
    {
        var faults = new List<string>();
        foreach (var name in SceneRegistry.Names.ToList())
        {
            try
            {
                SceneManager.Load(name);
                driver.Step(2);
            }
            catch (Exception e)
            {
                faults.Add($"{name} fails to build: {(e.InnerException ?? e).Message}");
            }
        }

        return faults;
    }

    private static IEnumerable<string> BuildEveryAsset()
    {
        foreach (var (path, type) in Resources.RegisteredAssets)
        {
            string? fault = null;
            try
            {
                var load = typeof(Resources).GetMethod(nameof(Resources.Load))!.MakeGenericMethod(type);
                if (load.Invoke(null, [path]) is null) fault = $"{path} ({type.Name}) builds nothing";
            }
            catch (Exception e)
            {
                fault = $"{path} ({type.Name}) fails to build: {(e.InnerException ?? e).Message}";
            }
            if (fault is not null) yield return fault;
        }
    }

    // Every shipped language has every term, each term keeps English's {0} marks, and every tag closes.
    private static IEnumerable<string> MissingTerms()
    {
        var english = Localization.TermsOf(Localization.EnglishCode);
        foreach (var code in Localization.LanguageCodes)
        {
            var terms = Localization.TermsOf(code);
            if (code != Localization.EnglishCode)
            {
                foreach (var term in Localization.MissingTerms(code))
                    yield return $"content/text/{Localization.FileOf(term, code)} lacks \"{term}\" (English is shown)";
            }
            foreach (var (term, text) in terms.OrderBy(t => t.Key, StringComparer.Ordinal))
            {
                var file = $"content/text/{Localization.FileOf(term, code)}";
                if (!english.TryGetValue(term, out var reference))
                {
                    yield return $"{file} has \"{term}\", which English lacks";
                    continue;
                }
                var marks = Marks(text);
                var wanted = Marks(reference);
                if (marks != wanted)
                    yield return $"{file}: \"{term}\" has the marks [{marks}] where English has [{wanted}]";
                if (RichText.TagFault(text) is { } fault)
                    yield return $"{file}: \"{term}\": {fault}";
                if (term.StartsWith(HighlightTab, StringComparison.Ordinal) && text.Count(c => c == '"') % 2 != 0)
                    yield return $"{file}: \"{term}\" opens a highlight with \" that it never closes";
            }
        }
    }

    // A lesson's message on the board marks its highlights with pairs of double quotes.
    private const string HighlightTab = Ornica.Match3.TutorialManager.MessageTab;

    // A counted text repeats its marks in each of its forms ("{0} item|{0} items"): only which marks it has counts.
    private static string Marks(string text) =>
        string.Join(" ", PlaceMark().Matches(text).Select(m => m.Value).Distinct().Order(StringComparer.Ordinal));

    private static IEnumerable<string> MissingSounds()
    {
        var list = Path.Combine(Resources.ContentRoot, "audio", "sounds.md");
        if (!File.Exists(list)) yield break;
        foreach (Match m in SoundFile().Matches(File.ReadAllText(list)))
        {
            var file = m.Groups[1].Value + ".ogg";
            if (!File.Exists(Path.Combine(Resources.ContentRoot, "audio", file)))
                yield return $"content/audio/{file} is listed in sounds.md but missing";
        }
    }

    [GeneratedRegex(@"\{\d+(?:[:,][^}]*)?\}")]
    private static partial Regex PlaceMark();

    [GeneratedRegex(@"^\| `([a-z0-9_/]+)`", RegexOptions.Multiline)]
    private static partial Regex SoundFile();
}
