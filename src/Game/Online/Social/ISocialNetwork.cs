namespace Ornica.Services;

/// <summary>
/// The social network's SDK as the game calls it: start-up, the logged-in user and the access token, login with
/// read permissions and logout. Answers come back on the main thread.
/// </summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The current access token's text, or null when no one is logged in.</summary>
    string? AccessToken { get; }

    /// <summary>The logged-in user's id, or null.</summary>
    string? UserId { get; }

    /// <summary>Starts the SDK; <paramref name="onHideGame"/> hears false while the SDK covers the game.</summary>
    void Init(Action onInitComplete, Action<bool> onHideGame);

    void ActivateApp();

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback);

    void LogOut();

    /// <summary>A GET of the network's graph, such as a user's picture; the answer holds the picture or an error.</summary>
    void GraphGet(string query, Action<SocialGraphResult> callback);

    /// <summary>A GET of the network's graph answered with its JSON text (the player's name, the friends who play) or an error.</summary>
    void GraphGetText(string query, Action<string?, string?> callback);

    /// <summary>
    /// Opens the network's own request dialog (an invite, a game request); the answer's raw text comes back through
    /// <paramref name="callback"/> when there is one.
    /// </summary>
    void AppRequest(SocialAppRequest request, Action<SocialRequestResult>? callback);

    /// <summary>Opens the network's own share dialog for a link; the answer comes back through <paramref name="callback"/>.</summary>
    void ShareLink(Uri link, string title, string description, Action<SocialShareResult>? callback);
}

/// <summary>What a request dialog sends: the message, and the recipients, title and data when the game sets them.</summary>
public sealed record SocialAppRequest(string Message, IReadOnlyList<string>? To = null, string? Title = null, string? Data = null);

/// <summary>How a request dialog ended, and the network's raw answer text.</summary>
public sealed record SocialRequestResult(bool Cancelled, string? Error, string RawResult);

/// <summary>How a share dialog ended: cancelled, failed with an error text, or posted (with the post's id when the network gives one).</summary>
public sealed record SocialShareResult(bool Cancelled, string? Error, string? PostId);

/// <summary>A graph answer: a picture, or the error text that came instead.</summary>
public sealed record SocialGraphResult(SkiaSharp.SKImage? Picture, string? Error);

/// <summary>How a login ended: cancelled by the player, failed with an error text, or logged in.</summary>
public sealed record SocialLoginResult(bool Cancelled, string? Error)
{
    public static SocialLoginResult LoggedIn { get; } = new(false, null);

    public static SocialLoginResult Cancel { get; } = new(true, null);

    public static SocialLoginResult Failed(string error) => new(false, error);
}
