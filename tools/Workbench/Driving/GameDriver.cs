using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Scenes;

namespace Glimmerdale.Workbench.Driving;

/// <summary>Runs the real game headless and plays it through pointer events only, as a player would.</summary>
public sealed class GameDriver : IDisposable
{
    private const int StepsPerPointerPhase = 2;
    private const int DragSteps = 12;

    private readonly int _seed;
    private readonly string _dataFolder;
    private readonly DateTimeOffset _clockStart;
    private readonly IReadOnlyList<string> _expectedErrors;
    private HeadlessHost? _host;

    /// <summary>
    /// A game on that data folder. Its wall clock starts at the headless host's start moved by
    /// <paramref name="clockOffset"/>, so that a run on a player's saves can find the clock set back or forward
    /// since they were written; the machine's clock is never touched. Errors that hold one of
    /// <paramref name="expectedErrors"/> are expected from the start on, as a faulty content file's at the boot.
    /// </summary>
    public GameDriver(int seed, string dataFolder, (int Width, int Height) size, TimeSpan clockOffset = default, IReadOnlyList<string>? expectedErrors = null)
    {
        _seed = seed;
        _expectedErrors = expectedErrors ?? [];
        _dataFolder = dataFolder;
        _clockStart = HeadlessHost.DefaultStart + clockOffset;
        Size = size;
        Start();
    }

    public (int Width, int Height) Size { get; }

    public HeadlessHost Host => _host ?? throw new InvalidOperationException("The game is not running.");

    /// <summary>Ends the running game as a quit would and starts a new one on the same data folder.</summary>
    public void Restart()
    {
        Stop();
        Start();
    }

    public void Step(int steps = 1) => Host.Step(steps);

    public void Wait(float seconds) => Host.RunSeconds(seconds);

    public void AdvanceClock(TimeSpan by) => Host.FakeClock.Advance(by);

    /// <summary>Clicks the middle of the visible node of that name; fails, saying what is there, when it is covered or absent.</summary>
    public void Click(string name)
    {
        var target = SceneQuery.FindVisible(name)
            ?? throw new DriverException($"nothing visible is named '{name}'. {ClickableNow()}");
        var window = SceneQuery.WindowPoint(target)
            ?? throw new DriverException($"'{name}' is not on screen");
        var hit = Pointer.Raycast(Screen.FromWindow(window));
        if (hit.Node is null || !SceneQuery.IsSelfOrDescendant(hit.Node, target))
            throw new DriverException($"'{name}' is covered by '{SceneQuery.PathOf(hit.Node)}'");
        Tap(window);
    }

    private static string ClickableNow()
    {
        var names = SceneQuery.ClickableNames().ToList();
        return names.Count == 0 ? "Nothing can be clicked now." : $"Clickable now: {string.Join(", ", names)}";
    }

    /// <summary>A press and release at a window point (pixels, y down).</summary>
    public void Tap(Vector2 window)
    {
        Pointer.Post(InputEvent.Move(window.X, window.Y));
        Pointer.Post(InputEvent.Down(window.X, window.Y));
        Step(StepsPerPointerPhase);
        Pointer.Post(InputEvent.Up(window.X, window.Y));
        Step(StepsPerPointerPhase);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Pointer.Post(InputEvent.Move(from.X, from.Y));
        Pointer.Post(InputEvent.Down(from.X, from.Y));
        Step();
        for (var i = 1; i <= DragSteps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)DragSteps);
            Pointer.Post(InputEvent.Move(p.X, p.Y));
            Step();
        }
        Pointer.Post(InputEvent.Up(to.X, to.Y));
        Step(StepsPerPointerPhase);
    }

    public void Type(string text)
    {
        Pointer.Post(InputEvent.Typed(text));
        Step();
    }

    /// <summary>Steps until a node of that name is visible; false after the given game time.</summary>
    public bool Until(string name, float seconds) =>
        Host.RunUntil(() => SceneQuery.FindVisible(name) is not null || SceneQuery.IsTextShown(name), (int)(seconds / Time.FixedStep));

    public void Shot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Screenshot.SavePng(path, Size.Width, Size.Height);
    }

    public void Dispose() => Stop();

    private void Start()
    {
        _host = new HeadlessHost(_seed, _clockStart, _dataFolder);
        foreach (var fragment in _expectedErrors)
            _host.ExpectErrors(fragment);
        Screen.SetWindowSize(Size.Width, Size.Height);
        GameBoot.Start();
        Step();
    }

    private void Stop()
    {
        _host?.Dispose();
        _host = null;
    }
}

/// <summary>A step of a driven game that could not be done; the message says what was there instead.</summary>
public sealed class DriverException(string message) : Exception(message);
