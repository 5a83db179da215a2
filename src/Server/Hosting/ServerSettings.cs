namespace Glimmerdale.Server.Hosting;

/// <summary>Everything an operator may change, read from the "Server" section of the settings.</summary>
public sealed class ServerSettings
{
    public const string Section = "Server";

    /// <summary>Loopback port; 0 picks a free one (the tests do).</summary>
    public int Port { get; set; } = 7350;

    /// <summary>The SQLite file. Empty means "server.db" in the game's data folder.</summary>
    public string DatabasePath { get; set; } = "";

    /// <summary>The key every client presents when it logs in.</summary>
    public string ServerKey { get; set; } = "mirrorgate";

    /// <summary>Signs session tokens. Empty means a random key kept in the data folder, so tokens survive a restart.</summary>
    public string SessionSecret { get; set; } = "";

    public int SessionSeconds { get; set; } = 3600;

    public int RefreshSeconds { get; set; } = 7 * 24 * 3600;

    /// <summary>The social network stand-in signs its access tokens with this. Empty means a random key kept in the data
    /// folder, where the game on this machine reads it.</summary>
    public string SocialSecret { get; set; } = "";

    /// <summary>The secret a device identity presents to the studio API's login. Empty means a random key kept in the
    /// data folder, where the game on this machine reads it.</summary>
    public string DeviceLoginSecret { get; set; } = "";

    /// <summary>The game server the balancer names; empty means this server. A real game server's address goes here.</summary>
    public string GameServerHost { get; set; } = "";

    /// <summary>The named game server's port; 0 means the port the balancer was asked on.</summary>
    public int GameServerPort { get; set; }

    /// <summary>The project names the balancer knows.</summary>
    public string[] Projects { get; set; } = ["Glimmerdale"];

    /// <summary>The studio API's game id.</summary>
    public string StudioGameId { get; set; } = "008";

    public int StudioTokenSeconds { get; set; } = 24 * 3600;

    /// <summary>Largest request body; the game server's own default is 256 kB.</summary>
    public long MaxBodyBytes { get; set; } = 256 * 1024;

    public int MaxSocketMessageBytes { get; set; } = 256 * 1024;

    /// <summary>How many metric events are kept per player; older ones are dropped.</summary>
    public int MaxMetricsPerUser { get; set; } = 5000;
}
