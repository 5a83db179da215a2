using System.Text.Json.Nodes;

namespace Glimmerdale.Server.Accounts;

/// <summary>Who a social access token speaks for. The game's social stand-in signs its tokens with the shared social
/// secret: claims "id", "name", "friends" (social ids) and "exp" (Unix seconds).</summary>
public sealed record SocialIdentity(string Id, string Name, IReadOnlyList<string> Friends)
{
    private const int MaxIdLength = 128;

    public static SocialIdentity? Read(string secret, string? token, DateTimeOffset now)
    {
        var claims = SignedToken.Read(secret, token, now);
        if (claims?["id"] is not JsonValue idValue || !idValue.TryGetValue<string>(out var id) || id.Length is 0 or > MaxIdLength)
        {
            return null;
        }

        var name = claims["name"] is JsonValue nameValue && nameValue.TryGetValue<string>(out var text) ? text : "";
        var friends = claims["friends"] is JsonArray list
            ? list.OfType<JsonValue>().Select(item => item.TryGetValue<string>(out var friend) ? friend : null)
                .OfType<string>().Where(friend => friend.Length is > 0 and <= MaxIdLength).ToList()
            : [];
        return new SocialIdentity(id, name, friends);
    }
}
