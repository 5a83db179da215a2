using System.Globalization;
using Glimmerdale.Engine;

namespace GameCore.Networking;

/// <summary>
/// Asks the balancer which game server to use. Each request blocks its caller for at most
/// <see cref="TimeoutMs"/>, so it is only ever made from worker tasks, never from a frame.
/// </summary>
public static class Balancer
{
    public const int TimeoutMs = 3000;
    public const string DevTarget = "dev";
    public const string ProdTarget = "prod";

    private const string ServerPath = "/get-server/{0}/{1}";
    private const string ServersPath = "/get-servers/{0}/{1}";

    private static readonly HttpClient Http = NetworkGate.NewClient(TimeSpan.FromMilliseconds(TimeoutMs));

#if DEBUG
    public static bool UseDevServer => true;
#else
    public static bool UseDevServer => false;
#endif

    public static string ServerURL => OnlineSettings.BalancerBase + ServerPath;

    public static string ServersURL => OnlineSettings.BalancerBase + ServersPath;

    public static ServerURL? GetServerURL(string gameId, bool useDevServer) =>
        GetURLContent<ServerURL>(GetURLContent(string.Format(CultureInfo.InvariantCulture, ServerURL,
            useDevServer ? DevTarget : ProdTarget, Uri.EscapeDataString(gameId))));

    public static ServersList? GetServersURL(string gameID, string target) =>
        GetURLContent<ServersList>(GetURLContent(string.Format(CultureInfo.InvariantCulture, ServersURL,
            Uri.EscapeDataString(target), Uri.EscapeDataString(gameID))));

    private static string StatusMessage(HttpResponseMessage response) => string.Format(CultureInfo.InvariantCulture,
        "Response status code does not indicate success: {0} ({1}).", (int)response.StatusCode, response.ReasonPhrase);

    private static string ServerOf(string uri) => Uri.TryCreate(uri, UriKind.Absolute, out var parsed) ? parsed.Authority : uri;

    /// <summary>The reply body, or the empty text on any failure, an error status among them.</summary>
    public static string GetURLContent(string uri)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            using var response = Http.Send(request);
            if (!response.IsSuccessStatusCode)
            {
                // The balancer is up, it refused: a failure of this request alone, not an outage.
                Glimmerdale.Game.Online.OutageLog.Answered();
                Log.Info("[Balancer] GetURLContent Exception. Message : " + StatusMessage(response));
                return string.Empty;
            }

            using var stream = response.Content.ReadAsStream();
            using var reader = new StreamReader(stream);
            var body = reader.ReadToEnd();
            Glimmerdale.Game.Online.OutageLog.Answered();
            return body;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or InvalidOperationException or UriFormatException)
        {
            // Offline, every save and scene asks again: one line says so for the whole outage.
            Glimmerdale.Game.Online.OutageLog.Failed(ServerOf(uri), "[Balancer] GetURLContent Exception. Message : " + e.Message);
            return string.Empty;
        }
    }

    /// <summary>The body read as a record; null for an empty body. A body that is not JSON throws to the caller.</summary>
    public static T? GetURLContent<T>(string content)
        where T : class
    {
        if (string.IsNullOrEmpty(content))
        {
            if (!Glimmerdale.Game.Online.OutageLog.IsDown)
            {
                Log.Info("[Balancer] url content NULL");
            }

            return null;
        }

        Log.Info("[Balancer] url content " + content);
        return PlainJson.FromJson<T>(content);
    }
}
