namespace Glimmerdale.Game.UI.Common;

/// <summary>The social login as the settings popup uses it; the online layer binds its controller under this.</summary>
public interface ISocialLogin
{
    bool IsLoggedIn { get; }

    void Login();

    void LogOut();
}

/// <summary>The game server's view of the player, for the id that support mails and windows show.</summary>
public interface IGameServerIdentity
{
    /// <summary>The game server's user id; empty before the login.</summary>
    string UserId { get; }
}

/// <summary>Whether the device can reach the network; the online layer binds the real check under this.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}
