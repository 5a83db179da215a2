/*
 * Gives the older online tests a headless game run and a scripted social network. OlderOnline
 * starts the host, points the API at the given address and puts its own player, lives and save
 * counter where the game looks for them. Replies from a server come in real time while the game
 * moves only when stepped, so Until and Settle do both: step a frame, then sleep briefly.
 * AnsweringNetwork runs its callbacks before the call returns, so no waiting is needed for it.
 * Disposing the run resets the static settings that it changed.
 */
using System.Diagnostics;
using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Ornica.Services;
using SkiaSharp;
using Track;

namespace Glimmerdale.Game.Tests.Online.Older;

/// <summary>One headless run for the island's older online layer, pointed at a peer, with helpers to wait on it.</summary>
public sealed class OlderOnline : IDisposable
{
    /// <summary>
    /// The limit is real time, not frames, because the replies come from outside the stepped game.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);
    private readonly HeadlessHost _host;

    public OlderOnline(string apiBase, string dataFolder)
    {
        // The host is created before the singletons and the container below are touched, since
        // they belong to the run it starts.
        _host = new HeadlessHost(failOnError: false, dataFolder: dataFolder);
        OlderOnlineSettings.ApiBase = apiBase;
        Player = new PlayerData();
        TrackerScript.Instance.PlayerData = Player;
        // Replaces the game's own saving of the player record, so tests can count save requests
        // through Saves.
        Container.Project.Substitute<IPlayerRecordSaves>(new CountedSaves(() => Saves++));
        LifesManager.Instance.Lifes = Lives;
    }

    public PlayerData Player { get; }

    public Lifes Lives { get; } = new();

    public int Saves { get; private set; }

    public IReadOnlyList<string> LogLines => _host.LogLines;

    public APIScript Api => APIScript.Instance;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Step();
        }
    }

    /// <summary>
    /// The condition is tested before the first step, so one that already holds returns without
    /// moving the game on. On a timeout the last 20 log lines go into the message.
    /// </summary>
    public void Until(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Wait)
            {
                throw new TimeoutException("Still waiting for " + what + "\n" + string.Join("\n", LogLines.TakeLast(20)));
            }

            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps for a while of real time so that a reply that should not come has had its chance.</summary>
    public void Settle(int milliseconds = 300)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < milliseconds)
        {
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Searches the whole log since the run began, case-sensitively, so a line from an earlier step
    /// of the test also counts.
    /// </summary>
    public bool Logged(string text) => LogLines.Any(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Fails when any log line shows one of these texts.</summary>
    public void AssertNeverLogged(params string?[] secrets)
    {
        // Null and empty entries are skipped, because each line contains the empty string and the
        // check would fail at once.
        foreach (var secret in secrets.Where(s => !string.IsNullOrEmpty(s)))
        {
            Assert.DoesNotContain(LogLines, line => line.Contains(secret!, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The host stops first, so no frame can run against settings that have already been reset.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        OnlineSettings.Reset();
        OlderOnlineSettings.Reset();
        StaticState.ResetAll();
    }
}

/// <summary>A social network that answers at once: a signed-in player, a friends reply and pictures as the test sets them.</summary>
public sealed class AnsweringNetwork(string userId, Func<string?> token) : ISocialNetwork
{
    /// <summary>
    /// Both picture and text queries are recorded here, in the order asked.
    /// </summary>
    public List<string> Asked { get; } = [];

    /// <summary>The request and share dialogs opened, in order.</summary>
    public List<object> Dialogs { get; } = [];

    public SocialRequestResult RequestAnswer { get; set; } = new(false, null, "{\"request\":\"1\"}");

    public SocialShareResult ShareAnswer { get; set; } = new(false, null, null);

    public string FriendsReply { get; set; } = "{\"data\":[]}";

    public string NameReply { get; set; } = "{\"name\":\"Mira Calloway\"}";

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn { get; set; }

    /// <summary>
    /// The function runs on each read while signed in, so two reads may give different tokens;
    /// signed out, it is not called.
    /// </summary>
    public string? AccessToken => IsLoggedIn ? token() : null;

    public string? UserId => IsLoggedIn ? userId : null;

    public void Init(Action onInitComplete, Action<bool> onHideGame)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp()
    {
    }

    /// <summary>
    /// The permissions are ignored: the sign-in succeeds whatever is asked for.
    /// </summary>
    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback)
    {
        IsLoggedIn = true;
        callback(SocialLoginResult.LoggedIn);
    }

    public void LogOut() => IsLoggedIn = false;

    public void GraphGet(string query, Action<SocialGraphResult> callback)
    {
        Asked.Add(query);
        // The surface is released when this method returns, after the callback has run. A query
        // starting with nopicture gets a null image.
        using var surface = SKSurface.Create(new SKImageInfo(128, 128));
        callback(new SocialGraphResult(query.StartsWith("nopicture", StringComparison.Ordinal) ? null : surface.Snapshot(), "no picture"));
    }

    public void GraphGetText(string query, Action<string?, string?> callback)
    {
        Asked.Add(query);
        // Only the exact friends query gets the friends reply; any other text query is answered
        // with the name.
        callback(query == FaceBookController.FriendsQuery ? FriendsReply : NameReply, null);
    }

    public void AppRequest(SocialAppRequest request, Action<SocialRequestResult>? callback)
    {
        Dialogs.Add(request);
        callback?.Invoke(RequestAnswer);
    }

    public void ShareLink(Uri link, string title, string description, Action<SocialShareResult>? callback)
    {
        // A share is stored as a tuple and a request as the request object, which is why the list
        // holds plain objects.
        Dialogs.Add((link, title, description));
        callback?.Invoke(ShareAnswer);
    }
}
