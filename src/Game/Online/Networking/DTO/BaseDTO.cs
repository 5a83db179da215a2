using Glimmerdale.Engine;

namespace GameCore.Networking.DTO;

/// <summary>A payload sent to or received from the game server as JSON.</summary>
public abstract class BaseDTO
{
    public string ToJson() => PlainJson.ToJson(this);
}
