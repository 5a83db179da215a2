using System.Diagnostics;
using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Online;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes;
using Ornica.Common.Analytical;
using Ornica.Models;
using Ornica.UI.Screens;

namespace Glimmerdale.Game.Tests.Online;

/// <summary>
/// One installation of the game, headless, in its own data folder and pointed at a server. Frames are stepped
/// while the network works in real time, so every wait is bounded by the wall clock as well as by frames.
/// </summary>
public sealed class Device : IDisposable
{
    private static readonly TimeSpan DefaultWait = TimeSpan.FromSeconds(20);
    private readonly HeadlessHost _host;

    public Device(string folder, string balancerBase, DateTimeOffset? clockStart = null, bool reachable = true)
    {
        Folder = folder;
        _host = new HeadlessHost(failOnError: false, dataFolder: folder, clockStart: clockStart);
        // The local server answers the balancer, the game server and the studio at one address.
        OnlineSettings.BalancerBase = balancerBase;
        OnlineSettings.ApiBaseDev = balancerBase;
        OnlineSettings.Reachable = reachable;
        OnlineSettings.LocalServerFolder = LocalServer.FolderServing(balancerBase);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start("LoadingScreen", "en");
    }

    public string Folder { get; }

    /// <summary>The longest single frame since the lobby settled, in real milliseconds (scene loads are not play).</summary>
    public double LongestFrameMs { get; private set; }

    public NakamaServer Server => Container.Project.Resolve<NakamaServer>();

    public FacebookController Social => Container.Project.Resolve<FacebookController>();

    public PlayerModel Player => PlayerModel.Instance!;

    public IReadOnlyList<string> LogLines => _host.LogLines;

    public LoadingScreenView Loading => Node.FindObjectOfType<LoadingScreenView>()!;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var clock = Stopwatch.StartNew();
            _host.Step();
            LongestFrameMs = Math.Max(LongestFrameMs, clock.Elapsed.TotalMilliseconds);
        }
    }

    /// <summary>Steps frames, giving the network a moment between them, until the condition holds.</summary>
    public void Until(Func<bool> condition, string what, TimeSpan? wait = null)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > (wait ?? DefaultWait))
            {
                throw new TimeoutException("Still waiting for " + what + "\n" + string.Join("\n", _host.LogLines.Where(line => !line.Contains("Check received", StringComparison.Ordinal) && !line.Contains("Save: {", StringComparison.Ordinal)).TakeLast(30)));
            }

            Step();
            Thread.Sleep(1);
        }
    }

    public T? Popup<T>()
        where T : AView =>
        Node.FindObjectOfType<T>() is { IsAlive: true } view && view.Node.ActiveInHierarchy ? view : null;

    /// <summary>Waits for a window and for its opening to end, so that its buttons take a press.</summary>
    public T Opened<T>(string what)
        where T : AView
    {
        Until(() => Popup<T>() is not null, what);
        Step(60);
        Shoot(what);
        return Popup<T>()!;
    }

    /// <summary>A picture of the screen when the run asks for them (GLIMMERDALE_SHOTS names the folder).</summary>
    public static void Shoot(string name)
    {
        if (Environment.GetEnvironmentVariable("GLIMMERDALE_SHOTS") is { } folder)
        {
            Screenshot.SavePng(Path.Combine(folder, "online-" + name.Replace(' ', '-') + ".png"), 1280, 720);
        }
    }

    public void Connected(ConnectionType kind) =>
        Until(() => Server.IsConnected && Server.ConnectionType == kind, "a " + kind + " connection");

    /// <summary>Through the loading screen into the lobby.</summary>
    public void Play()
    {
        Until(() => Loading.PlayInteractable, "Play");
        Loading.playButton.Press();
        Until(() => Node.FindObjectOfType<MetaScreenView>() is { IsAlive: true, Mediator: not null }, "the lobby");
        Step(150);
        LongestFrameMs = 0;
    }

    public void SaveAndUpload()
    {
        Player.Save(null, true);
        var uploads = Player.WhenUploadsIdle();
        Until(() => uploads.IsCompleted, "the upload");
    }

    public void Dispose()
    {
        // The socket belongs to the run; a real quit drops it with the process.
        Task.Run(() => Server.Disconnect()).Wait(TimeSpan.FromSeconds(5));
        _host.Dispose();
        OnlineSettings.Reset();
    }
}
