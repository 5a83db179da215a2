using Glimmerdale.Engine;

namespace GameCore.Networking.DTO;

/// <summary>The envelope of every procedure reply: the reply record's JSON, or an error text.</summary>
public sealed class ServerTransportProtocol : BaseDTO
{
    public string jsonData = string.Empty;
    public string error = string.Empty;

    public T DTO<T>() => PlainJson.FromJson<T>(jsonData);
}
