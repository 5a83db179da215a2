namespace Ornica.UI.Signals;

/// <summary>The social network's login went through.</summary>
public sealed class OnFacebookLoggedIn;

/// <summary>The player logged out of the social network.</summary>
public sealed class OnFacebookLoggedOut;

/// <summary>The player cancelled the social network's login.</summary>
public sealed class OnFacebookLoginCanceled;

/// <summary>The social network's login failed.</summary>
public sealed class OnFacebookLoginError;

/// <summary>A new avatar picture is ready.</summary>
public sealed class OnAvatarUpdate
{
    public Glimmerdale.Engine.Drawing.Sprite? Sprite;
    public int AvatarId;
}

/// <summary>Asks the scene loader to change scene, directly or through the in-between loading scene.</summary>
public sealed class ActivateLoadSceneSignal
{
    public bool isAsync;
    public string sceneName = "";

    public static ActivateLoadSceneSignal Create(bool isAsync, string sceneName) =>
        new() { isAsync = isAsync, sceneName = sceneName };
}

/// <summary>The player chose the copy of the save kept on the server.</summary>
public sealed class UseRemotePlayerModelSignal;
