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
}

/// <summary>A graph answer: a picture, or the error text that came instead.</summary>
public sealed record SocialGraphResult(SkiaSharp.SKImage? Picture, string? Error);

/// <summary>How a login ended: cancelled by the player, failed with an error text, or logged in.</summary>
public sealed record SocialLoginResult(bool Cancelled, string? Error)
{
    public static SocialLoginResult LoggedIn { get; } = new(false, null);

    public static SocialLoginResult Cancel { get; } = new(true, null);

    public static SocialLoginResult Failed(string error) => new(false, error);
}
