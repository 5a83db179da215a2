using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Glimmerdale.Server.Accounts;

/// <summary>Compact signed tokens (header.claims.signature, HMAC-SHA256) as the game's client library reads them.</summary>
public static class SignedToken
{
    private static readonly string Header = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);

    public static string Create(string secret, JsonObject claims)
    {
        var body = Header + "." + Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims.ToJsonString()));
        return body + "." + Base64Url.EncodeToString(Sign(secret, body));
    }

    /// <summary>The claims of a well-signed token that has not expired; null for anything else.</summary>
    public static JsonObject? Read(string secret, string? token, DateTimeOffset now)
    {
        if (string.IsNullOrEmpty(token) || token.Length > MaxTokenLength)
        {
            return null;
        }

        var parts = token.Split('.');
        if (parts.Length != 3)
        {
            return null;
        }

        try
        {
            var expected = Sign(secret, parts[0] + "." + parts[1]);
            if (!CryptographicOperations.FixedTimeEquals(expected, Base64Url.DecodeFromChars(parts[2])))
            {
                return null;
            }

            var claims = JsonNode.Parse(Base64Url.DecodeFromChars(parts[1])) as JsonObject;
            var expiry = claims?["exp"]?.GetValue<long>();
            return expiry is { } seconds && seconds > now.ToUnixTimeSeconds() ? claims : null;
        }
        catch (Exception error) when (error is FormatException or System.Text.Json.JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private const int MaxTokenLength = 8192;

    private static byte[] Sign(string secret, string body) =>
        HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(body));
}
