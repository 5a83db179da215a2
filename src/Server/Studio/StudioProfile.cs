using System.Text.Json.Nodes;

namespace Glimmerdale.Server.Studio;

/// <summary>A player of the studio API: the identities attached to them and the campaigns waiting for them.</summary>
public sealed record StudioProfile(string Uuid, string GameId, string? FacebookId, string? DeviceId, string? D2dId, JsonObject Campaigns)
{
    public JsonObject ToJson() => new()
    {
        ["game_id"] = GameId,
        ["fb_id"] = FacebookId,
        ["d2d_id"] = D2dId,
        ["os_id"] = DeviceId,
        ["t_clean"] = Campaigns.Count == 0,
        ["t_trigger"] = Campaigns.Count > 0,
        ["uuid"] = Uuid,
        ["t_data"] = Campaigns.DeepClone(),
    };
}
