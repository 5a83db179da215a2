using System.Text.Json.Nodes;
using Glimmerdale.Server.Hosting;

namespace Glimmerdale.Server.Notifications;

/// <summary>A message from the server to one player; content is a JSON object.</summary>
public sealed record Notification(string Id, string UserId, string Subject, string Content, int Code, string SenderId, long CreateTime)
{
    /// <summary>The code the game reads as "your social account logged in on another device".</summary>
    public const int SocialLoginElsewhere = 5;

    public JsonObject ToJson() => new()
    {
        ["id"] = Id,
        ["subject"] = Subject,
        ["content"] = Content,
        ["code"] = Code,
        ["sender_id"] = SenderId,
        ["create_time"] = Times.Text(CreateTime),
        ["persistent"] = true,
    };
}
