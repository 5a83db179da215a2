namespace GameCore.Networking;

/// <summary>
/// Where the online services are and how the game introduces itself. The defaults point at the local server;
/// the keys are handed to the services only and never logged.
/// </summary>
public static class OnlineSettings
{
    public const string DefaultBalancerBase = "http://127.0.0.1:7350";
    public const string DefaultServerKey = "mirrorgate";
    public const string DefaultScheme = "http";
    public const string DefaultPingAddress = "http://127.0.0.1:7350/ping";

    public static string BalancerBase { get; set; } = DefaultBalancerBase;

    public static string ServerKey { get; set; } = DefaultServerKey;

    public static string Scheme { get; set; } = DefaultScheme;

    public static string PingAddress { get; set; } = DefaultPingAddress;

    /// <summary>Puts every setting back to its default, as a new run or a test starts.</summary>
    public static void Reset()
    {
        BalancerBase = DefaultBalancerBase;
        ServerKey = DefaultServerKey;
        Scheme = DefaultScheme;
        PingAddress = DefaultPingAddress;
    }
}
