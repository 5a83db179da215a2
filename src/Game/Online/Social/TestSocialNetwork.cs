using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Newtonsoft.Json;
using Ornica.UI.Signals;

namespace Ornica.Services;

/// <summary>
/// The social network on a desktop: one test user and a few friends. A login, a request and a share each ask the
/// player in a window that says what it is; the logged-in state is kept in the data folder, so it lasts from one run to
/// the next. The access token is made afresh when asked for and is never written down. Nothing is sent anywhere: a
/// request or a post only answers with the ids a network would give.
/// </summary>
public sealed class TestSocialNetwork : ISocialNetwork
{
    public const string StateFile = "social-network.json";
    public const int TokenLifetimeHours = 12;
    public const int MaxPictureSize = 512;

    public static readonly SocialUser Player = new("10457210", "Mira Calloway", Pictures.Avatars.Avatar06);

    public static readonly IReadOnlyList<SocialUser> Friends =
    [
        new("10457388", "Owen Marsh", Pictures.Avatars.Avatar03),
        new("10458012", "Lena Brook", Pictures.Avatars.Avatar09),
        new("10459945", "Theo Ashdown", Pictures.Avatars.Avatar12),
    ];

    public const string Unreachable = "The social network can't be reached.";
    public const string NoLoginWindow = "The social network's login window can't be shown here.";
    public const string NotLoggedIn = "No one is logged in.";
    public const string NameQuery = "me?fields=name";
    public const string FriendsQuery = "/me/friends";

    private bool _loggedIn;
    private int _sent;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => _loggedIn;

    // The token's expiry is checked by the server against the wall clock, not the game's clock, which tests move.
    public string? AccessToken => _loggedIn
        ? SocialAccessToken.Create(OnlineSettings.SocialSecret, Player, Friends.Select(friend => friend.Id),
            TimeProvider.System.GetUtcNow().AddHours(TokenLifetimeHours))
        : null;

    public string? UserId => _loggedIn ? Player.Id : null;

    public void Init(Action onInitComplete, Action<bool> onHideGame)
    {
        _loggedIn = ReadState();
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp()
    {
    }

    /// <summary>Opens the test network's window; the player's answer comes back through <paramref name="callback"/>.</summary>
    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback)
    {
        if (!OnlineSettings.Reachable)
        {
            callback(SocialLoginResult.Failed(Unreachable));
            return;
        }

        var answered = false;
        void Answer(bool accepted)
        {
            // The window can be closed after a button press; only the first answer counts.
            if (answered)
            {
                return;
            }

            answered = true;
            if (accepted)
            {
                SetState(true);
            }

            callback(accepted ? SocialLoginResult.LoggedIn : SocialLoginResult.Cancel);
        }

        // The window opens in whichever scene is showing: the loading screen's or the lobby's popup layer. A scene
        // without a popup stack (the island) can't show it, so the login fails there with a reason instead of throwing.
        var bus = Container.Current.Bus;
        if (!bus.IsDeclared<OpenPopupSignal>())
        {
            Log.Warning("The test network's login window opens only where popups can be shown; the login is refused here.");
            callback(SocialLoginResult.Failed(NoLoginWindow));
            return;
        }

        bus.Fire(OpenPopupSignal.Create(PopupsScoup.SocialLoginPopup, () => Answer(false), [Player, (Action<bool>)Answer]));
    }

    public void LogOut() => SetState(false);

    /// <summary>Answers picture queries ("{id}/picture?width=N&amp;height=N") for the test user and friends.</summary>
    public void GraphGet(string query, Action<SocialGraphResult> callback)
    {
        var path = query.Split('?', 2)[0];
        var id = Uri.UnescapeDataString(path.Split('/')[0]);
        var user = Friends.Append(Player).FirstOrDefault(candidate => candidate.Id == id);
        var size = QuerySize(query);
        if (!_loggedIn || user is null || size <= 0 || Resources.Load<Glimmerdale.Engine.Drawing.Sprite>(user.Picture) is not { } picture)
        {
            callback(new SocialGraphResult(null, "No picture for this query."));
            return;
        }

        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(size, size));
        // The window draws new sizes of its art later, on a worker: a picture handed on must be drawn whole now.
        using (Glimmerdale.Engine.Drawing.SvgArt.Synchronously())
        {
            picture.Draw(surface.Canvas, new SkiaSharp.SKRect(0, 0, size, size));
        }

        callback(new SocialGraphResult(surface.Snapshot(), null));
    }

    /// <summary>Answers the name query and the friends query of the logged-in test user with the network's JSON.</summary>
    public void GraphGetText(string query, Action<string?, string?> callback)
    {
        if (!OnlineSettings.Reachable || !_loggedIn)
        {
            callback(null, OnlineSettings.Reachable ? NotLoggedIn : Unreachable);
            return;
        }

        switch (query)
        {
            case NameQuery:
                callback(JsonConvert.SerializeObject(new { name = Player.Name, id = Player.Id }), null);
                break;
            case FriendsQuery or "me/friends":
                callback(JsonConvert.SerializeObject(new { data = Friends.Select(friend => new { name = friend.Name, id = friend.Id }) }), null);
                break;
            default:
                callback(null, "Unknown graph query.");
                break;
        }
    }

    /// <summary>Shows the request in the test network's window; a sent request answers with its id and recipients.</summary>
    public void AppRequest(SocialAppRequest request, Action<SocialRequestResult>? callback)
    {
        if (!OnlineSettings.Reachable)
        {
            callback?.Invoke(new SocialRequestResult(false, Unreachable, JsonConvert.SerializeObject(new { error = Unreachable })));
            return;
        }

        // With no recipients set, the network's own picker would offer every friend; the stand-in sends to them all.
        var to = request.To is { Count: > 0 } chosen ? chosen : [.. Friends.Select(friend => friend.Id)];
        var names = to.Select(id => Friends.FirstOrDefault(friend => friend.Id == id)?.Name ?? id);
        var dialog = new SocialDialog(SocialDialogKind.Request, request.Title ?? Player.Name, request.Message, string.Join(", ", names));
        Ask(dialog, sent => callback?.Invoke(sent
            ? new SocialRequestResult(false, null, JsonConvert.SerializeObject(new { request = NextId(), to }))
            : new SocialRequestResult(true, null, JsonConvert.SerializeObject(new { cancelled = true }))));
    }

    /// <summary>Shows the link in the test network's window; a post answers with its id.</summary>
    public void ShareLink(Uri link, string title, string description, Action<SocialShareResult>? callback)
    {
        if (!OnlineSettings.Reachable || !_loggedIn)
        {
            callback?.Invoke(new SocialShareResult(false, OnlineSettings.Reachable ? NotLoggedIn : Unreachable, null));
            return;
        }

        Ask(new SocialDialog(SocialDialogKind.Share, title, description, link.AbsoluteUri),
            posted => callback?.Invoke(posted ? new SocialShareResult(false, null, Player.Id + "_" + NextId()) : new SocialShareResult(true, null, null)));
    }

    private string NextId() => (++_sent).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);

    private static void Ask(SocialDialog dialog, Action<bool> answer)
    {
        var answered = false;
        void Once(bool sent)
        {
            if (!answered)
            {
                answered = true;
                answer(sent);
            }
        }

        // As with the login, a scene without a popup stack (the island) can't show the window: the request goes unsent.
        var bus = Container.Current.Bus;
        if (!bus.IsDeclared<OpenPopupSignal>())
        {
            Log.Warning("The test network's window opens only where popups can be shown; nothing is sent from here.");
            Once(false);
            return;
        }

        bus.Fire(OpenPopupSignal.Create(PopupsScoup.SocialDialogPopup, () => Once(false), [dialog, (Action<bool>)Once]));
    }

    private static int QuerySize(string query)
    {
        const string WidthKey = "width=";
        var start = query.IndexOf(WidthKey, StringComparison.Ordinal);
        if (start < 0)
        {
            return 0;
        }

        var digits = new string([.. query[(start + WidthKey.Length)..].TakeWhile(char.IsAsciiDigit)]);
        return int.TryParse(digits, System.Globalization.CultureInfo.InvariantCulture, out var size) && size <= MaxPictureSize ? size : 0;
    }

    private void SetState(bool loggedIn)
    {
        _loggedIn = loggedIn;
        AppFiles.WriteText(StateFile, ModelJson.ToJson(new State { LoggedIn = loggedIn, UserId = loggedIn ? Player.Id : null }));
    }

    private static bool ReadState()
    {
        try
        {
            return AppFiles.ReadText(StateFile) is { } text && ModelJson.FromJson<State>(text) is { LoggedIn: true };
        }
        catch (JsonException e)
        {
            Log.Warning("The social network's state can't be read; logged out: " + e.Message);
            return false;
        }
    }

    private sealed class State
    {
        public bool LoggedIn { get; set; }

        public string? UserId { get; set; }
    }
}
