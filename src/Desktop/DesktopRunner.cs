using System.Diagnostics;
using Glimmerdale.Engine.Drawing;
using SkiaSharp;

namespace Glimmerdale.Desktop;

/// <summary>Opens everything in order, runs the loop, and closes everything in reverse.</summary>
public static class DesktopRunner
{
    const string IconPath = "art/ui/icon.svg";
    const int IconPixels = 64;
    // While minimised the game is paused: look at the window a few times a second only.
    const int MinimisedRestMs = 100;

    static volatile bool s_closeRequested;

    public static int Run(DesktopOptions options)
    {
        using var data = DataFolder.Open(options.DataPath);
        var settings = DesktopSettings.Load(AppContext.BaseDirectory, data.Path);
        using var log = new LogFile(data.Path);
        log.Write("info", $"Glimmerdale starting, data in {data.Path}");
        var content = ContentFolder.Find();
        Engine.AppFiles.DataFolder = data.Path;
        Engine.Log.AddSink((level, text) => log.Write(level.ToString().ToLowerInvariant(), text));
#if DEBUG
        bool developerTools = settings.GetBool("DeveloperTools", true);
#else
        bool developerTools = settings.GetBool("DeveloperTools", false);
#endif

        Engine.HostEnvironment.DataFolder = data.Path;
        Engine.HostEnvironment.DeveloperTools = developerTools;
        Engine.Resources.ContentRoot = content;
        var startScene = settings.GetString("StartScene");
        GameCore.Networking.OnlineSettings.Apply(settings.GetString, settings.GetBool);
        Track.OlderOnlineSettings.Apply(settings.GetString);
        // The icon is the first drawing the program reads, and the first read of a drawing is slow (a third of a second):
        // it is made on a worker while the window opens and the game is built, and set once the first frame shows.
        var icon = Task.Run(() => LoadIcon(content, log));
        // The window comes first: without a display there is no point in building the game.
        using var window = DesktopWindow.Open(options.ForceRaster || settings.GetBool("ForceRaster", false), t => log.Write("info", t));
        using var live = LiveDrawing.Begin();
        var (pixelWidth, pixelHeight) = window.PixelSize;
        Engine.Drawing.Screen.SetWindowSize(pixelWidth, pixelHeight);
        var game = new EngineSession(startScene, SystemLanguage());
        string noSound = "no sound card";
        using var audio = AudioDevice.HasSoundCard() ? AudioDevice.TryOpen(game, out noSound) : null;
        if (audio == null)
            log.Write("info", $"No sound device ({noSound}); playing silent");

        // The system's request to end (a logout, a kill) is handled like the window's close button.
        using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(
            System.Runtime.InteropServices.PosixSignal.SIGTERM, signal =>
            {
                signal.Cancel = true;
                s_closeRequested = true;
            });
        try
        {
            // A developer setting: the window closes itself after so many frames (the window test's raster run).
            Loop(window, game, options.QuitAfterFrames ?? settings.GetPositiveInt("QuitAfterFrames"),
                () =>
                {
                    log.Write("info", $"First frame {SinceProcessStart():F0} ms after the start");
                    LiveDrawing.AfterFirstFrame();
                    using var bitmap = icon.Result;
                    if (bitmap != null)
                        window.SetIcon(bitmap);
                });
        }
        catch (Exception e)
        {
            log.Write("error", e.ToString());
            var line = $"Glimmerdale stopped on an error: {e.Message} (details in {log.Path})";
            Console.Error.WriteLine(line);
            StartupNotice.Show(line);
            return DesktopError.Crash;
        }
        log.Write("info", "Glimmerdale closed");
        return 0;
    }

    /// <summary>
    /// The code of the system's language for a first start ("ru" from "ru_RU.UTF-8" and from "uk_UA.UTF-8", "en" from
    /// "zh_TW.UTF-8"), by the settings' table of system languages.
    /// </summary>
    static string? SystemLanguage() =>
        Ornica.Core.Settings.LanguageCodes.SystemCode(Ornica.Core.Settings.LanguageSettings.SystemLocale());

    static SKBitmap? LoadIcon(string content, LogFile log)
    {
        try
        {
            using var art = SvgArt.FromFile(Path.Combine(content, IconPath));
            return art.ToBitmap(IconPixels, IconPixels);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            log.Write("warning", $"No window icon: {e.Message}");
            return null;
        }
    }

    /// <summary>Milliseconds since the system started this process, the runtime's own start included.</summary>
    static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    static void Loop(DesktopWindow window, IGameSession game, int? quitAfterFrames, Action firstFrame)
    {
        var clock = new FrameClock();
        var watch = Stopwatch.StartNew();
        double last = 0;
        int frames = 0;
        while (window.PumpEvents(game) && !s_closeRequested && !Engine.HostEnvironment.QuitRequested)
        {
            // Minimised, the game is paused (the window told it so) and the loop only watches for the way back.
            if (window.Minimised)
            {
                Thread.Sleep(MinimisedRestMs);
                clock.Reset();
                last = watch.Elapsed.TotalSeconds;
                continue;
            }

            double now = watch.Elapsed.TotalSeconds;
            int steps = clock.Advance(now - last);
            last = now;
            for (int i = 0; i < steps; i++)
                game.Step();
            if (steps > 0)
            {
                window.Draw(game);
                if (frames == 0)
                    firstFrame();
                if (++frames >= quitAfterFrames)
                    break;
            }
            else
                Thread.Sleep(Math.Max(0, (int)(clock.UntilNextStep * 1000) - 1));
        }
        // Closing the window: the game first hears that it is paused, then that it quits, as a phone would tell it.
        game.Pause(true);
        game.Quit();
    }
}
