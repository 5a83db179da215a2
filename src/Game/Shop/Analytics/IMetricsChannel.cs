namespace Glimmerdale.Game.Shop.Analytics;

/// <summary>The game server's request channel as the custom back end sees it; absent until the first connect.</summary>
public interface IMetricsChannel
{
    /// <summary>Sends a procedure call without waiting for or reading its reply.</summary>
    void SendRequest(string procedure, string payloadJson);
}
