using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Scenes;
using Glimmerdale.Scenes.Lobby;
using Glimmerdale.Workbench.Cli;
using Glimmerdale.Workbench.Driving;
using Ornica.Match3.UI;

namespace Glimmerdale.Workbench.Gallery;

/// <summary><c>./dev gallery DIR</c>: a PNG of every scene and window with real data in it, and contact sheets of the art.</summary>
public static class GalleryVerb
{
    public const string Usage = "DIR [--only TEXT] [--size WxH] [--language CODE]";
    private const float SettleSeconds = 3;

    // Tessa greets the player beside a new board and then walks off; an opening board is shot once she has gone.
    public const float BoardSettleSeconds = SettleSeconds + LevelUIController.WingOpenTime + LevelUIController.TaskPanelStay + LevelUIController.TaskPanelSlideTime + CharacterAnimationController.MoveDuration;

    public static int Run(Options options)
    {
        var outFolder = options.Positional.FirstOrDefault() ?? throw new UsageException("name the folder for the pictures");
        var only = options.Get("only");
        var size = options.GetSize("size", (1280, 720));
        var language = options.Get("language");
        Directory.CreateDirectory(outFolder);
        var overflows = new List<string>();
        var pictures = 0;

        var refused = 0;
        // A faulty level file is reported below with its rule, and the boot that reads the lists goes on without it.
        var data = RunFolder.New("gallery");
        using (var driver = new GameDriver(1, data, size, expectedErrors: [LevelBoards.RefusedError]))
        {
            if (language is not null) Localization.Language = language;
            // The window gallery's own scene is a bare backdrop until a window opens in it: the windows/ pictures show it.
            var scenes = SceneRegistry.Names.Where(n => n != Scenes.UI.UiGallery.SceneName && Matches(n, only)).ToList();
            foreach (var scene in scenes)
            {
                Shoot(driver, "scenes", scene, scene, open: null, outFolder, overflows, language);
                pictures++;
            }
            // Every window's sample first, in the windows folder, and the area's own shots after them: a shot that picks a
            // level for the pictures that follow it comes last.
            foreach (var entry in WindowShots().Concat(GalleryCatalog.All).Where(e => Matches(e.Group + "/" + e.Name, only)).ToList())
            {
                entry.Prepare?.Invoke();
                Shoot(driver, entry.Group, entry.Name, entry.Scene, entry.Open, outFolder, overflows, language, entry.Settle ?? SettleSeconds);
                pictures++;
            }
            foreach (var (list, file) in LevelBoards.Files().Where(f => Matches($"levels/{f.List}/{Path.GetFileNameWithoutExtension(f.File)}", only)))
            {
                if (LevelBoards.Refusal(file) is { } refusal)
                {
                    Console.Error.WriteLine($"gallery: {refusal}");
                    refused++;
                    continue;
                }
                Shoot(driver, Path.Combine("levels", list), Path.GetFileNameWithoutExtension(file), LevelBoards.Scene, open: null, outFolder, overflows, language, BoardSettleSeconds);
                pictures++;
            }
            pictures += BoardEffects.Shoot(driver, outFolder, name => Matches(name, only));
        }

        RunFolder.Remove(data);

        var sheets = ArtSheets.Write(Directory.CreateDirectory(Path.Combine(outFolder, "art")).FullName, only);
        Console.Error.WriteLine($"gallery: {pictures} pictures and {sheets} art sheets in {outFolder}");
        foreach (var line in overflows)
            Console.Out.WriteLine($"label: {line}");
        if (refused > 0)
        {
            Console.Error.WriteLine($"gallery: level files refused: {refused} (each named above with its rule)");
            return 1;
        }
        return 0;
    }

    /// <summary>
    /// A picture of every window: opened in the gallery's scene, or in its area's scene where its sample needs that.
    /// </summary>
    public static IEnumerable<GalleryEntry> WindowShots() =>
        Scenes.UI.UiGallery.Entries.Select(w => new GalleryEntry("windows", w.Name, Scenes.UI.UiGallery.SceneName, () => Scenes.UI.UiGallery.Open(w.Name)))
            .Concat(Scenes.UI.Windows.All.Where(w => w.Sample.Scene is { } scene && scene != Scenes.UI.UiGallery.SceneName)
                .Select(w => new GalleryEntry("windows", w.Name, w.Sample.Scene!, w.Sample.Open, w.Sample.Prepare, w.Sample.Settle)));

    private static void Shoot(GameDriver driver, string group, string name, string scene, Action? open, string outFolder, List<string> overflows, string? language, float settle = SettleSeconds)
    {
        try
        {
            Show(driver, scene, open, language, settle);
            var path = Path.Combine(outFolder, group, Safe(name) + ".png");
            driver.Shot(path);
            // A window's picture is judged by the window's own labels; the scene under its dim is judged in its own.
            var within = group == "windows" ? Node.FindInScenes(name) is { ActiveInHierarchy: true } window ? window : null : null;
            overflows.AddRange(LabelReport.Faults(within).Select(fault => $"{group}/{name}: {fault}"));
            PutAwayOverlays();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"gallery: {group}/{name} failed: {e.Message}");
            driver.Host.ClearErrors();
        }
    }

    /// <summary>Loads the scene, lets it settle in the language asked for, and opens what the picture shows.</summary>
    public static void Show(GameDriver driver, string scene, Action? open, string? language = null, float settle = SettleSeconds)
    {
        driver.Host.Load(scene);
        driver.Wait(settle);
        // The loading scenes put the player's saved language back in force; the picture asked for another.
        if (language is not null && !string.Equals(Localization.LanguageCode, language, StringComparison.OrdinalIgnoreCase))
        {
            Localization.SetLanguage(language);
            driver.Wait(SettleSeconds);
        }
        if (open is not null)
        {
            SkipIntro(driver);
            open();
            driver.Wait(SettleSeconds);
        }
    }

    /// <summary>Takes away what outlives a picture's scene, so that it covers no later one.</summary>
    public static void PutAway() => PutAwayOverlays();

    /// <summary>
    /// A new player's lobby opens on the place's picture story, which would cover every window shot over it: those
    /// pictures skip it, as its skip button does. The lobby's own picture keeps it.
    /// </summary>
    private static void SkipIntro(GameDriver driver)
    {
        if (Node.FindObjectOfType<VideoPlayerController>() is { videoPlayer.IsPlaying: true } intro)
        {
            intro.OnSkipClicked();
            driver.Wait(SettleSeconds);
        }
    }

    /// <summary>
    /// The testers' panel and the loading wings outlive scene loads, so once their own pictures have opened them they
    /// would cover every later one.
    /// </summary>
    private static void PutAwayOverlays()
    {
        if (Node.FindObjectOfType<DebugPanel>() is { IsAlive: true, IsOpen: true } panel)
            panel.Toggle();
        if (Node.FindObjectOfType<TransitionSceneManager>() is { IsAlive: true })
            Scenes.Core.Transition.TransitionScreen.HideCovered();
    }

    // --only takes one text or several, comma-separated: a picture is taken when its name holds any of them.
    private static bool Matches(string name, string? only) =>
        only is null || only.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase));

    private static string Safe(string name) => string.Concat(name.Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' ? c : '_'));
}
