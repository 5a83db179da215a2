namespace GameCore.Networking;

/// <summary>
/// Where the online services are and how the game introduces itself. The defaults point at the local server;
/// the keys and secrets are handed to the services only and never logged.
/// </summary>
public static class OnlineSettings
{
    public const string DefaultBalancerBase = "http://127.0.0.1:7350";
    public const string DefaultServerKey = "mirrorgate";
    public const string DefaultScheme = "http";
    public const string DefaultPingAddress = "http://127.0.0.1:7350/ping";
    public const string DefaultSocialAppId = "glimmerdale-local";
    public const string DefaultSocialSecret = "glimmerdale-social-standin";
    public const string DefaultDeviceLoginSecret = "f2b87c15-6d3e-4a90-b71c-5e08d2a4f963";
    public const bool DefaultReachable = true;
    public const string DefaultApiBaseDev = "http://127.0.0.1:7350";
    public const string DefaultApiBaseProd = "http://127.0.0.1:7350";
    public const string DefaultAnalyticsBaseDev = "http://127.0.0.1:7350";
    public const string DefaultAnalyticsBaseProd = "http://127.0.0.1:7350";
    public const string DefaultMinigamesDev = "127.0.0.1:50052";
    public const string DefaultMinigamesProd = "127.0.0.1:50052";

    // The names these values go by in settings.json.
    public const string BalancerBaseKey = "BalancerBase";
    public const string ServerKeyKey = "ServerKey";
    public const string SchemeKey = "ServerScheme";
    public const string PingAddressKey = "PingAddress";
    public const string SocialAppIdKey = "SocialAppId";
    public const string SocialSecretKey = "SocialSecret";
    public const string DeviceLoginSecretKey = "DeviceLoginSecret";
    public const string ReachableKey = "NetworkReachable";
    public const string ApiBaseDevKey = "ApiBaseDev";
    public const string ApiBaseProdKey = "ApiBaseProd";
    public const string AnalyticsBaseDevKey = "AnalyticsBaseDev";
    public const string AnalyticsBaseProdKey = "AnalyticsBaseProd";
    public const string MinigamesDevKey = "MinigamesDev";
    public const string MinigamesProdKey = "MinigamesProd";

    public static string BalancerBase { get; set; } = DefaultBalancerBase;

    public static string ServerKey { get; set; } = DefaultServerKey;

    public static string Scheme { get; set; } = DefaultScheme;

    public static string PingAddress { get; set; } = DefaultPingAddress;

    /// <summary>The social network's id of this game, sent with a social login.</summary>
    public static string SocialAppId { get; set; } = DefaultSocialAppId;

    /// <summary>What the social network's test stand-in signs its access tokens with; the local server checks them with it.</summary>
    public static string SocialSecret { get; set; } = DefaultSocialSecret;

    /// <summary>What a device identity presents to the studio API's login.</summary>
    public static string DeviceLoginSecret { get; set; } = DefaultDeviceLoginSecret;

    /// <summary>Whether the device reports any network; off, the game behaves as if the cable were pulled.</summary>
    public static bool Reachable { get; set; } = DefaultReachable;

    /// <summary>The studio API's development base, which every request of the game's studio client goes to.</summary>
    public static string ApiBaseDev { get; set; } = DefaultApiBaseDev;

    public static string ApiBaseProd { get; set; } = DefaultApiBaseProd;

    public static string AnalyticsBaseDev { get; set; } = DefaultAnalyticsBaseDev;

    public static string AnalyticsBaseProd { get; set; } = DefaultAnalyticsBaseProd;

    public static string MinigamesDev { get; set; } = DefaultMinigamesDev;

    public static string MinigamesProd { get; set; } = DefaultMinigamesProd;

    /// <summary>Takes the values the program's settings name; a value left out keeps its default.</summary>
    public static void Apply(Func<string, string?> text, Func<string, bool, bool> flag)
    {
        BalancerBase = text(BalancerBaseKey) ?? BalancerBase;
        ServerKey = text(ServerKeyKey) ?? ServerKey;
        Scheme = text(SchemeKey) ?? Scheme;
        PingAddress = text(PingAddressKey) ?? PingAddress;
        SocialAppId = text(SocialAppIdKey) ?? SocialAppId;
        SocialSecret = text(SocialSecretKey) ?? SocialSecret;
        DeviceLoginSecret = text(DeviceLoginSecretKey) ?? DeviceLoginSecret;
        Reachable = flag(ReachableKey, Reachable);
        ApiBaseDev = text(ApiBaseDevKey) ?? ApiBaseDev;
        ApiBaseProd = text(ApiBaseProdKey) ?? ApiBaseProd;
        AnalyticsBaseDev = text(AnalyticsBaseDevKey) ?? AnalyticsBaseDev;
        AnalyticsBaseProd = text(AnalyticsBaseProdKey) ?? AnalyticsBaseProd;
        MinigamesDev = text(MinigamesDevKey) ?? MinigamesDev;
        MinigamesProd = text(MinigamesProdKey) ?? MinigamesProd;
    }

    /// <summary>Puts every setting back to its default, as a new run or a test starts.</summary>
    public static void Reset()
    {
        BalancerBase = DefaultBalancerBase;
        ServerKey = DefaultServerKey;
        Scheme = DefaultScheme;
        PingAddress = DefaultPingAddress;
        SocialAppId = DefaultSocialAppId;
        SocialSecret = DefaultSocialSecret;
        DeviceLoginSecret = DefaultDeviceLoginSecret;
        Reachable = DefaultReachable;
        ApiBaseDev = DefaultApiBaseDev;
        ApiBaseProd = DefaultApiBaseProd;
        AnalyticsBaseDev = DefaultAnalyticsBaseDev;
        AnalyticsBaseProd = DefaultAnalyticsBaseProd;
        MinigamesDev = DefaultMinigamesDev;
        MinigamesProd = DefaultMinigamesProd;
    }
}
