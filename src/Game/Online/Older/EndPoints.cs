/*
 * Answers callers with fixed strings and values read from settings; it holds no state and sends
 * nothing itself. Most request methods return only a path, which the caller joins to a base from
 * Url or UrlAnalytics. FaceBookController takes its app id and share link from here.
 */
using GameCore.Networking;

namespace Track;

/// <summary>
/// The island's older studio API: its base, the game id "004" and the request paths, and the keys of the analytics and
/// attribution services. Hosts and keys are settings (<see cref="OlderOnlineSettings"/>); none is ever logged.
/// </summary>
public static class EndPoints
{
    public const string GAME_ID = "004";
    public const string SUPPORT_ADDRESS = "support@glimmerdale.example";
    public const string ANDROID_STORE_LINK = "https://play.google.com/store/apps/details?id=com.glimmerdale.featherholm";
    public const string IOS_STORE_LINK = "https://apps.apple.com/app/featherholm/id1400000000";

    public static string URL_DUZ_PROD => OlderOnlineSettings.ApiBase;

    public static string URL_ANALYTICS_PROD => OlderOnlineSettings.AnalyticsBase;

    public static string URL_DUZ_DEV => OlderOnlineSettings.ApiBaseDev;

    public static string URL_ANALYTICS_DEV => OlderOnlineSettings.AnalyticsBaseDev;

    /// <summary>
    /// Gives the production base; URL_DUZ_DEV has to be asked for by name.
    /// </summary>
    public static string Url() => URL_DUZ_PROD;

    public static string UrlAnalytics() => URL_ANALYTICS_PROD;

    public static string UrlAssetsBundle() => OlderOnlineSettings.AssetsBase;

    public static string GameID() => GAME_ID;

    public static string RequestLogIn() => "login/" + GAME_ID;

    public static string RequestLogInSefe() => "login_safe/" + GAME_ID;

    public static string Validate() => "validate/" + GAME_ID;

    public static string Store() => "store/" + GAME_ID;

    public static string DataSet() => "data/set/" + GAME_ID;

    public static string DataGet() => "data/get/" + GAME_ID;

    /// <summary>
    /// The campaign paths end in a slash and carry no game id, unlike the login, store and data
    /// paths.
    /// </summary>
    public static string ClaimCampaig() => "campaign/claim/";

    public static string SetCampaig() => "campaign/set/";

    /// <summary>
    /// From here the paths start with a slash, while "login/004" and its like do not, so the
    /// joining code must allow for both forms.
    /// </summary>
    public static string GetRank() => "/rank/get/" + GAME_ID;

    public static string GameData() => "/game/" + GAME_ID + "/data/get/";

    public static string AnalyticsEvent() => "/event/";

    public static string AnalyticsBackUp() => "/backup/";

    /// <summary>
    /// Returns a full address, not a path: the base plus "/log/004".
    /// </summary>
    public static string RequestInternalAPI() => Url() + "/log/" + GAME_ID;

    /// <summary>
    /// Despite its name this is the device-login secret from the settings, so keep it out of logs.
    /// </summary>
    public static string RequestOSID() => OlderOnlineSettings.DeviceLoginSecret;

    public static bool D2DTesterMode() => false;

    public static string RequestD2DAndroidAppKey() => OlderOnlineSettings.D2DAndroidAppKey;

    public static string RequestD2DAndroidAppSecret() => OlderOnlineSettings.D2DAndroidAppSecret;

    public static string RequestD2DIOSAppKey() => OlderOnlineSettings.D2DIOSAppKey;

    public static string RequestD2DIOSAppSecret() => OlderOnlineSettings.D2DIOSAppSecret;

    public static string SDKKeyAppsFlyer() => OlderOnlineSettings.AttributionKey;

    public static string RequestFBAppID() => OnlineSettings.SocialAppId;

    public static string BundleID() => "com.glimmerdale.featherholm";

    public static string iOSTeamID() => "id1400000000";

    public static string GetSuppordAddress() => SUPPORT_ADDRESS;

    /// <summary>
    /// Gives the Android store page on every platform; FaceBookController.Share posts this link.
    /// </summary>
    public static string URLAppLink() => ANDROID_STORE_LINK;
}
