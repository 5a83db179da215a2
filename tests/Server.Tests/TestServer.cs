using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Glimmerdale.Server.Accounts;
using Glimmerdale.Server.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Nakama;

namespace Glimmerdale.Server.Tests;

/// <summary>The real server on a free loopback port with its own database file, a clock the test moves, and every
/// log line it wrote.</summary>
public sealed class TestServer : IAsyncDisposable
{
    public const string ServerKey = "test-server-key";
    public const string SocialSecret = "test-social-secret";
    public const string DeviceSecret = "0c6b1f52-7a43-4d6e-9b25-3f8e1a7c9d40";

    private readonly WebApplication _app;
    private readonly bool _ownsFolder;

    private TestServer(WebApplication app, string folder, bool ownsFolder, FakeTimeProvider clock, LogCapture logs)
    {
        _app = app;
        Folder = folder;
        _ownsFolder = ownsFolder;
        Clock = clock;
        Logs = logs;
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        Port = new Uri(address).Port;
        Http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{Port}") };
    }

    public string Folder { get; }

    public int Port { get; }

    public FakeTimeProvider Clock { get; }

    public LogCapture Logs { get; }

    public HttpClient Http { get; }

    /// <summary>One of the server's own services, to look at what it kept.</summary>
    public T Service<T>() where T : notnull => _app.Services.GetRequiredService<T>();

    public static Task<TestServer> StartAsync(string? folder = null, params string[] extraSettings) =>
        StartCoreAsync(folder, [$"--Server:SocialSecret={SocialSecret}", $"--Server:DeviceLoginSecret={DeviceSecret}", .. extraSettings]);

    /// <summary>A server as an operator starts it: no secret set, so it makes its own and keeps them in its folder.</summary>
    public static Task<TestServer> StartWithKeptSecretsAsync(string? folder = null) => StartCoreAsync(folder, []);

    private static async Task<TestServer> StartCoreAsync(string? folder, string[] extraSettings)
    {
        var ownsFolder = folder is null;
        folder ??= Directory.CreateTempSubdirectory("glimmerdale-server-").FullName;
        var clock = new FakeTimeProvider(DateTimeOffset.UtcNow);
        var logs = new LogCapture();
        string[] args =
        [
            "--Server:Port=0",
            $"--Server:DatabasePath={Path.Combine(folder, "server.db")}",
            $"--Server:ServerKey={ServerKey}",
            "--Logging:LogLevel:Default=Trace",
            .. extraSettings,
        ];
        var app = ServerProgram.Build(args, services =>
        {
            services.AddSingleton<TimeProvider>(clock);
            services.AddLogging(logging => logging.AddProvider(logs));
        });
        await app.StartAsync();
        return new TestServer(app, folder, ownsFolder, clock, logs);
    }

    /// <summary>A client of the game server as the game makes it, without retries, so a refusal shows at once.</summary>
    public Client NewClient(string key = ServerKey, bool autoRefresh = true)
    {
        var client = new Client("http", "127.0.0.1", Port, key, HttpRequestAdapter.WithGzip(), autoRefresh)
        {
            Timeout = 5,
            GlobalRetryConfiguration = new RetryConfiguration(1, 0),
        };
        return client;
    }

    /// <summary>An access token as the game's social network stand-in signs it.</summary>
    public static string SocialToken(string id, string name, string[] friends, string secret = SocialSecret, int lifetimeSeconds = 3600) =>
        SignedToken.Create(secret, new JsonObject
        {
            ["id"] = id,
            ["name"] = name,
            ["friends"] = new JsonArray([.. friends.Select(friend => (JsonNode)friend)]),
            ["exp"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + lifetimeSeconds,
        });

    public static string NewDeviceId() => "device-" + Convert.ToHexString(RandomNumberGenerator.GetBytes(8));

    /// <summary>The studio API's envelope, byte for byte as the game builds it: a boundary that starts with two
    /// hyphens, one part "data" without content type, and nothing after the closing delimiter.</summary>
    public static HttpContent StudioBody(string json)
    {
        var boundary = "--" + DateTime.Now.Ticks.ToString("x", System.Globalization.CultureInfo.InvariantCulture);
        var text = "--" + boundary + "\r\n" + "Content-Disposition: form-data; name=\"data\"" + "\r\n" + "\r\n" + json + "\r\n\r\n" + "--" + boundary + "--";
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(text));
        content.Headers.TryAddWithoutValidation("Content-Type", "multipart/form-data; boundary=" + boundary);
        return content;
    }

    public async Task<(int Status, JsonObject Body)> StudioAsync(string path, string json, string? token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = StudioBody(json) };
        request.Headers.TryAddWithoutValidation("Authorization", token is null ? "" : "Bearer " + token);
        using var response = await Http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        return ((int)response.StatusCode, JsonNode.Parse(text) as JsonObject ?? []);
    }

    public static AuthenticationHeaderValue Basic(string key) => new("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes(key + ":")));

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
        if (_ownsFolder)
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(Folder, recursive: true);
        }
    }
}
