using Glimmerdale.Engine;

namespace GameCore.Networking;

/// <summary>
/// Where the online services are and how the game introduces itself. The defaults point at the local server in the
/// window; a headless run (the tests, the workbench) reaches for a dead address instead, so that a development server
/// left running gets no accounts or rows from it, unless the run names a server itself. The keys and secrets are
/// handed to the services only and never logged. The two secrets the local server shares with this machine (the social
/// network stand-in's and the studio device login's) are no defaults: the server makes them at its first start and the
/// game reads them from the server's data folder, unless settings name them.
/// </summary>
public static class OnlineSettings
{
    public const string DefaultBalancerBase = "http://127.0.0.1:7350";
    public const string DefaultServerKey = "mirrorgate";
    public const string DefaultScheme = "http";
    public const string DefaultPingAddress = "http://127.0.0.1:7350/ping";
    public const string DefaultSocialAppId = "glimmerdale-local";
    public const bool DefaultReachable = true;
    public const string DefaultApiBaseDev = "http://127.0.0.1:7350";
    public const string DefaultApiBaseProd = "http://127.0.0.1:7350";
    public const string DefaultAnalyticsBaseDev = "http://127.0.0.1:7350";
    public const string DefaultAnalyticsBaseProd = "http://127.0.0.1:7350";
    public const string DefaultMinigamesDev = "127.0.0.1:50052";
    public const string DefaultMinigamesProd = "127.0.0.1:50052";

    /// <summary>Where a headless run's services are: nothing listens on the discard port, so each call fails at once.</summary>
    public const string HeadlessAddress = "http://127.0.0.1:9";
    public const string HeadlessHostAndPort = "127.0.0.1:9";

    // The names these values go by in settings.json.
    public const string BalancerBaseKey = "BalancerBase";
    public const string ServerKeyKey = "ServerKey";
    public const string SchemeKey = "ServerScheme";
    public const string PingAddressKey = "PingAddress";
    public const string SocialAppIdKey = "SocialAppId";
    public const string SocialSecretKey = "SocialSecret";
    public const string DeviceLoginSecretKey = "DeviceLoginSecret";
    public const string LocalServerFolderKey = "LocalServerFolder";
    public const string ReachableKey = "NetworkReachable";
    public const string ApiBaseDevKey = "ApiBaseDev";
    public const string ApiBaseProdKey = "ApiBaseProd";
    public const string AnalyticsBaseDevKey = "AnalyticsBaseDev";
    public const string AnalyticsBaseProdKey = "AnalyticsBaseProd";
    public const string MinigamesDevKey = "MinigamesDev";
    public const string MinigamesProdKey = "MinigamesProd";

    private static string? _balancerBase;
    private static string? _pingAddress;
    private static string? _apiBaseDev;
    private static string? _apiBaseProd;
    private static string? _analyticsBaseDev;
    private static string? _analyticsBaseProd;
    private static string? _minigamesDev;
    private static string? _minigamesProd;
    private static string? _localServerFolder;
    private static string? _socialSecret;
    private static string? _deviceLoginSecret;

    public static string BalancerBase { get => _balancerBase ?? (HostEnvironment.IsHeadless ? HeadlessAddress : DefaultBalancerBase); set => _balancerBase = value; }

    public static string ServerKey { get; set; } = DefaultServerKey;

    public static string Scheme { get; set; } = DefaultScheme;

    public static string PingAddress { get => _pingAddress ?? (HostEnvironment.IsHeadless ? HeadlessAddress : DefaultPingAddress); set => _pingAddress = value; }

    /// <summary>The social network's id of this game, sent with a social login.</summary>
    public static string SocialAppId { get; set; } = DefaultSocialAppId;

    /// <summary>Where the local server on this machine keeps its data: by default where it puts it by default, the
    /// game's data place; a headless run has none unless it names one.</summary>
    public static string? LocalServerFolder { get => _localServerFolder ?? (HostEnvironment.IsHeadless ? null : LocalServerSecrets.DefaultFolder()); set => _localServerFolder = value; }

    /// <summary>What the social network's test stand-in signs its access tokens with; the local server checks them with
    /// it. Empty while neither settings nor the local server name it: a token signed so is refused.</summary>
    public static string SocialSecret { get => _socialSecret ?? LocalServerSecrets.Read(LocalServerFolder, LocalServerSecrets.Social) ?? ""; set => _socialSecret = value; }

    /// <summary>What a device identity presents to the studio API's login; found as <see cref="SocialSecret"/> is.</summary>
    public static string DeviceLoginSecret { get => _deviceLoginSecret ?? LocalServerSecrets.Read(LocalServerFolder, LocalServerSecrets.DeviceLogin) ?? ""; set => _deviceLoginSecret = value; }

    /// <summary>Whether the device reports any network; off, the game behaves as if the cable were pulled (<see cref="NetworkGate"/>).</summary>
    public static bool Reachable { get; set; } = DefaultReachable;

    /// <summary>The studio API's development base, which every request of the game's studio client goes to.</summary>
    public static string ApiBaseDev { get => _apiBaseDev ?? (HostEnvironment.IsHeadless ? HeadlessAddress : DefaultApiBaseDev); set => _apiBaseDev = value; }

    public static string ApiBaseProd { get => _apiBaseProd ?? (HostEnvironment.IsHeadless ? HeadlessAddress : DefaultApiBaseProd); set => _apiBaseProd = value; }

    public static string AnalyticsBaseDev { get => _analyticsBaseDev ?? (HostEnvironment.IsHeadless ? HeadlessAddress : DefaultAnalyticsBaseDev); set => _analyticsBaseDev = value; }

    public static string AnalyticsBaseProd { get => _analyticsBaseProd ?? (HostEnvironment.IsHeadless ? HeadlessAddress : DefaultAnalyticsBaseProd); set => _analyticsBaseProd = value; }

    public static string MinigamesDev { get => _minigamesDev ?? (HostEnvironment.IsHeadless ? HeadlessHostAndPort : DefaultMinigamesDev); set => _minigamesDev = value; }

    public static string MinigamesProd { get => _minigamesProd ?? (HostEnvironment.IsHeadless ? HeadlessHostAndPort : DefaultMinigamesProd); set => _minigamesProd = value; }

    // The program's settings, kept so that a new run (a reset) starts from them again rather than from the defaults.
    private static (Func<string, string?> Text, Func<string, bool, bool> Flag)? _hostSettings;

    static OnlineSettings() => StaticState.Register(() =>
    {
        Reset();
        if (_hostSettings is { } host)
        {
            Take(host.Text, host.Flag);
        }
    });

    /// <summary>
    /// Takes the values the program's settings name, for this run and every run after a reset; a value left out keeps
    /// its default.
    /// </summary>
    public static void Apply(Func<string, string?> text, Func<string, bool, bool> flag)
    {
        _hostSettings = (text, flag);
        Take(text, flag);
    }

    private static void Take(Func<string, string?> text, Func<string, bool, bool> flag)
    {
        BalancerBase = text(BalancerBaseKey) ?? BalancerBase;
        ServerKey = text(ServerKeyKey) ?? ServerKey;
        Scheme = text(SchemeKey) ?? Scheme;
        PingAddress = text(PingAddressKey) ?? PingAddress;
        SocialAppId = text(SocialAppIdKey) ?? SocialAppId;
        _localServerFolder = text(LocalServerFolderKey) ?? _localServerFolder;
        _socialSecret = text(SocialSecretKey) ?? _socialSecret;
        _deviceLoginSecret = text(DeviceLoginSecretKey) ?? _deviceLoginSecret;
        Reachable = flag(ReachableKey, Reachable);
        ApiBaseDev = text(ApiBaseDevKey) ?? ApiBaseDev;
        ApiBaseProd = text(ApiBaseProdKey) ?? ApiBaseProd;
        AnalyticsBaseDev = text(AnalyticsBaseDevKey) ?? AnalyticsBaseDev;
        AnalyticsBaseProd = text(AnalyticsBaseProdKey) ?? AnalyticsBaseProd;
        MinigamesDev = text(MinigamesDevKey) ?? MinigamesDev;
        MinigamesProd = text(MinigamesProdKey) ?? MinigamesProd;
    }

    /// <summary>Puts every setting back to its default, the program's settings too.</summary>
    public static void Reset()
    {
        _balancerBase = null;
        ServerKey = DefaultServerKey;
        Scheme = DefaultScheme;
        _pingAddress = null;
        SocialAppId = DefaultSocialAppId;
        _localServerFolder = null;
        _socialSecret = null;
        _deviceLoginSecret = null;
        Reachable = DefaultReachable;
        _apiBaseDev = null;
        _apiBaseProd = null;
        _analyticsBaseDev = null;
        _analyticsBaseProd = null;
        _minigamesDev = null;
        _minigamesProd = null;
    }
}
