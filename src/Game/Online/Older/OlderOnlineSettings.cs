using GameCore.Networking;
using Glimmerdale.Engine;

namespace Track;

/// <summary>
/// Where the island's older studio API is, and the keys it and its analytics and attribution services are given. Each
/// key is a setting whose default is the value the island's builds carried; they go to the services only and never to
/// a log. The hosts follow the newer client's: a headless run reaches a dead address unless it names a server.
/// </summary>
public static class OlderOnlineSettings
{
    public const string DefaultDeviceLoginSecret = "f2b87c15-6d3e-4a90-b71c-5e08d2a4f963";
    public const string DefaultD2DAndroidAppKey = "7b1f04e2-3c9d-4a68-9e21-b6d07f3a5c14";
    public const string DefaultD2DAndroidAppSecret = "Tq7LmZp2XvN8cRb5HsYw3KjD9gFe6UaE";
    public const string DefaultD2DIOSAppKey = "c5a9e7d3-61f0-4b2c-8d47-0e3a9f12b6c8";
    public const string DefaultD2DIOSAppSecret = "mW4tYs8QzK1hJx6VnR3bLp9GdC2fTe7A";
    public const string DefaultAttributionKey = "Hx3RbTq9LmVc2WdKs8NyPg";

    // The names these values go by in settings.json.
    public const string ApiBaseKey = "IslandApiBase";
    public const string DeviceLoginSecretKey = "IslandDeviceLoginSecret";
    public const string D2DAndroidAppKeyKey = "IslandD2DAndroidAppKey";
    public const string D2DAndroidAppSecretKey = "IslandD2DAndroidAppSecret";
    public const string D2DIOSAppKeyKey = "IslandD2DIOSAppKey";
    public const string D2DIOSAppSecretKey = "IslandD2DIOSAppSecret";
    public const string AttributionKeyKey = "IslandAttributionKey";

    private static string? _apiBase;

    /// <summary>The studio API's base for the island, without a trailing slash; by default the newer client's.</summary>
    public static string ApiBase { get => _apiBase ?? OnlineSettings.ApiBaseProd; set => _apiBase = value.TrimEnd('/'); }

    public static string AnalyticsBase => OnlineSettings.AnalyticsBaseProd;

    public static string ApiBaseDev => OnlineSettings.ApiBaseDev;

    public static string AnalyticsBaseDev => OnlineSettings.AnalyticsBaseDev;

    public static string AssetsBase => ApiBase;

    public static string DeviceLoginSecret { get; set; } = DefaultDeviceLoginSecret;

    public static string D2DAndroidAppKey { get; set; } = DefaultD2DAndroidAppKey;

    public static string D2DAndroidAppSecret { get; set; } = DefaultD2DAndroidAppSecret;

    public static string D2DIOSAppKey { get; set; } = DefaultD2DIOSAppKey;

    public static string D2DIOSAppSecret { get; set; } = DefaultD2DIOSAppSecret;

    public static string AttributionKey { get; set; } = DefaultAttributionKey;

    /// <summary>The secrets a log line must never show.</summary>
    public static IEnumerable<string> Secrets =>
        [DeviceLoginSecret, D2DAndroidAppKey, D2DAndroidAppSecret, D2DIOSAppKey, D2DIOSAppSecret, AttributionKey];

    // The program's settings, kept so that a new run (a reset) starts from them again rather than from the defaults.
    private static Func<string, string?>? _hostSettings;

    static OlderOnlineSettings() => StaticState.Register(() =>
    {
        Reset();
        if (_hostSettings is { } host)
        {
            Take(host);
        }
    });

    /// <summary>
    /// Takes the values the program's settings name, for this run and every run after a reset; a value left out keeps
    /// its default.
    /// </summary>
    public static void Apply(Func<string, string?> text)
    {
        _hostSettings = text;
        Take(text);
    }

    private static void Take(Func<string, string?> text)
    {
        if (text(ApiBaseKey) is { } api)
        {
            ApiBase = api;
        }

        DeviceLoginSecret = text(DeviceLoginSecretKey) ?? DeviceLoginSecret;
        D2DAndroidAppKey = text(D2DAndroidAppKeyKey) ?? D2DAndroidAppKey;
        D2DAndroidAppSecret = text(D2DAndroidAppSecretKey) ?? D2DAndroidAppSecret;
        D2DIOSAppKey = text(D2DIOSAppKeyKey) ?? D2DIOSAppKey;
        D2DIOSAppSecret = text(D2DIOSAppSecretKey) ?? D2DIOSAppSecret;
        AttributionKey = text(AttributionKeyKey) ?? AttributionKey;
    }

    public static void Reset()
    {
        _apiBase = null;
        DeviceLoginSecret = DefaultDeviceLoginSecret;
        D2DAndroidAppKey = DefaultD2DAndroidAppKey;
        D2DAndroidAppSecret = DefaultD2DAndroidAppSecret;
        D2DIOSAppKey = DefaultD2DIOSAppKey;
        D2DIOSAppSecret = DefaultD2DIOSAppSecret;
        AttributionKey = DefaultAttributionKey;
    }
}
