/*
 * Builds the studio API's request addresses from a base in OnlineSettings, a path constant and,
 * where the call needs it, the game's id. The properties are computed on each read, so no finished
 * address is kept here. Game-specific calls go through WithGame, while the server time and the
 * profiles list are joined to the base without an id.
 */
using GameCore.Networking;

namespace Ornica.Network;

/// <summary>The studio API's addresses: paths with the game's id, all on the development base.</summary>
public static class ApiEndPoints
{
    /// <summary>
    /// The template puts a slash after the base but none before the last part, so a path used with
    /// it has to end in one: "data/set/" with id "008" gives the base followed by "/data/set/008".
    /// </summary>
    public const string TEMPL_REQ = "{0}/{1}{2}";
    public const string TEMPS_REQ = "{0}/{1}";
    /// <summary>
    /// Kept as text, since a number would lose the leading zeros and change the addresses WithGame
    /// builds.
    /// </summary>
    public const string GAME_ID = "008";
    public const string DATA_SET = "data/set/";
    public const string DATA_GET = "data/get/";
    public const string CLAIM_CAMPAIGN = "campaign/claim/";
    public const string SET_CAMPAIGN = "campaign/set/";
    public const string VALIDATE = "validate/";
    public const string STORE = "store/";
    public const string LOGIN = "login/";
    public const string LOGIN_SAFE = "login_safe/";
    public const string SERVER_TIME = "time/";
    public const string GET_PROFILES = "profiles";

    public static string URL_DUZ_DEV => OnlineSettings.ApiBaseDev;

    public static string URL_DUZ_PROD => OnlineSettings.ApiBaseProd;

    public static string URL_ANALYTICS_DEV => OnlineSettings.AnalyticsBaseDev;

    public static string URL_ANALYTICS_PROD => OnlineSettings.AnalyticsBaseProd;

    public static string URL_MINIGAMES_DEV => OnlineSettings.MinigamesDev;

    public static string URL_MINIGAMES_PROD => OnlineSettings.MinigamesProd;

    public static string FB_APP_ID => OnlineSettings.SocialAppId;

    /// <summary>
    /// WithGame, ServerTime and GetProfiles all start from this value, so changing it moves them
    /// together; the analytics and minigames bases are chosen on their own below.
    /// </summary>
    public static string Url => URL_DUZ_DEV;

    public static string UrlAnalytics => URL_ANALYTICS_DEV;

    public static string UrlMinigames => URL_MINIGAMES_DEV;

    public static string GameID => GAME_ID;

    public static string DataSet => WithGame(DATA_SET);

    public static string DataGet => WithGame(DATA_GET);

    public static string ClaimCampaign => WithGame(CLAIM_CAMPAIGN);

    public static string SetCampaign => WithGame(SET_CAMPAIGN);

    public static string Validate => WithGame(VALIDATE);

    public static string Store => WithGame(STORE);

    public static string CleanCampaign => WithGame(STORE);

    public static string RequestLogIn => WithGame(LOGIN);

    public static string RequestLogInSefe => WithGame(LOGIN_SAFE);

    /// <summary>
    /// No id follows, so the address ends with the path's own slash: the base, then "/time/".
    /// </summary>
    public static string ServerTime => string.Format(System.Globalization.CultureInfo.InvariantCulture, TEMPS_REQ, Url, SERVER_TIME);

    public static string GetProfiles => string.Format(System.Globalization.CultureInfo.InvariantCulture, TEMPS_REQ, Url, GET_PROFILES);

    public static string GetFbAppId => FB_APP_ID;

    /// <summary>The secret a device identity presents at login: a setting, never logged.</summary>
    public static string RequestOSID => OnlineSettings.DeviceLoginSecret;

    private static string WithGame(string path) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, TEMPL_REQ, Url, path, GAME_ID);
}
