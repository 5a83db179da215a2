namespace Ornica.Models;

/// <summary>The scene being loaded and its progress, for the loading scene's bar.</summary>
public class SceneModel
{
    public bool isLoading;
    public float loadingProgress;
    public string? loadSceneName;
    public string? lastLoadedSceneName;
}

/// <summary>Server time and login state, and the texts of the advert notice.</summary>
public class SysNetworkModel
{
    public long lastServerTime;
    public string? networkError;
    public bool socialDuzTryLogIn;
    public ValidateData? deviceValidateData;
    public ValidateData? socialValidateData;
    public bool failedSocialAuth;
    public string? adverticeTitle;
    public string? adverticeMessage;
    public AdverticeType adverticeType;
}

/// <summary>How the advert notice is shown.</summary>
public enum AdverticeType
{
    Notice = 0,
    Dialog = 1,
}

/// <summary>Sample friends and invitations that the invite windows make for display.</summary>
public class TestFacebookModel
{
    public const int REWARD_FOR_LOGIN = 250000;

    public List<Data.InviteDataItem> invites = [];
    public List<Data.UserDataItem> friends = [];
    public bool isLoggedIn;
}
