using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Services;

namespace Track;

/// <summary>
/// The older social controller as the avatar grid and the top pictures read it: who is signed in, their record, the
/// friends who play, and the two outcomes of a sign-in.
/// </summary>
public class FaceBookController : Component
{
    public const string PROVIDER = "fb";

    public string? FbUserID;
    public string? FbUserName;
    public bool isLogined;

    private List<FbUser>? _friends;

    /// <summary>A sign-in completed.</summary>
    public event Action OnInitSuccess = static () => { };

    /// <summary>A sign-in failed or was cancelled.</summary>
    public event Action OnLoginFailed = static () => { };

    public FbUser FbUser { get; set; } = new();

    public bool FriendsLoaded { get; set; }

    /// <summary>The friends who play; none before the controller was started.</summary>
    public List<FbUser>? GetFbUsersList() => _friends;

    /// <summary>The network the sign-in goes through; without one a sign-in fails at once.</summary>
    public ISocialNetwork? Network { get; set; }

    /// <summary>Signs in with read permissions; the outcome is announced by the two events and the callbacks.</summary>
    public void FacebookLogin(Action? loginSuccesCallback, Action<string>? loginFaildeCallback)
    {
        if (Network is not { } network)
        {
            FailLogin();
            loginFaildeCallback?.Invoke("no social network");
            return;
        }

        network.LogInWithReadPermissions([Glimmerdale.Game.Online.FacebookController.ReadPermission], result =>
        {
            if (result.Cancelled || !string.IsNullOrEmpty(result.Error) || network.UserId is not { } id)
            {
                FailLogin();
                loginFaildeCallback?.Invoke(result.Error ?? "cancelled");
                return;
            }

            CompleteLogin(new FbUser { Id = id }, _friends ?? []);
            loginSuccesCallback?.Invoke();
        });
    }

    /// <summary>Starts the controller with an empty friends list.</summary>
    public void OnAwake() => _friends ??= [];

    /// <summary>Signs the player in as <paramref name="user"/>, with these friends, and announces it.</summary>
    public void CompleteLogin(FbUser user, List<FbUser> friends)
    {
        FbUser = user;
        FbUserID = user.Id;
        FbUserName = user.Name;
        _friends = friends;
        isLogined = true;
        FriendsLoaded = true;
        OnInitSuccess();
    }

    /// <summary>A sign-in that ended without an account.</summary>
    public void FailLogin()
    {
        isLogined = false;
        OnLoginFailed();
    }
}
