using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Ornica.Services;

/// <summary>
/// The test network's access tokens: header, claims and an HMAC-SHA256 signature, the compact signed form the game
/// server checks. The claims name the user, their friends and the expiry.
/// </summary>
public static class SocialAccessToken
{
    private static readonly string Header = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);

    public static string Create(string secret, SocialUser user, IEnumerable<string> friendIds, DateTimeOffset expires)
    {
        var claims = new JObject
        {
            ["id"] = user.Id,
            ["name"] = user.Name,
            ["friends"] = new JArray(friendIds),
            ["exp"] = expires.ToUnixTimeSeconds(),
        };
        var body = Header + "." + Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims.ToString(Newtonsoft.Json.Formatting.None)));
        var signature = HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(body));
        return body + "." + Base64Url.EncodeToString(signature);
    }
}
