namespace GameCore.Networking;

/// <summary>One game server as the balancer names it: host or address without scheme or port.</summary>
public sealed class Server
{
    public string region = string.Empty;
    public string url = string.Empty;
    public int port;
}

/// <summary>The balancer's answer for one project and target; usable only while <see cref="error"/> is empty.</summary>
public sealed class ServerURL
{
    public Server? server;
    public string error = string.Empty;

    public bool IsUsable => string.IsNullOrEmpty(error) && server is { url.Length: > 0 };
}

public sealed class ServersList
{
    public string error = string.Empty;
    public List<Server> servers = [];
}
