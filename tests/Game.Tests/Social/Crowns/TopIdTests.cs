using System.Security.Cryptography;
using System.Text;
using Glimmerdale.Game.Core;

namespace Glimmerdale.Game.Tests.Social.Crowns;

public sealed class TopIdTests
{
    // The top id hashes the profile text's own bytes (the first eight reordered), so it must match one made by hand.
    [Theory]
    [InlineData("5f3a9c2e-71b4-4d0a-9e68-2c1d7b40a913")]
    [InlineData("abcdefgh")]
    public void The_top_id_is_the_sha1_of_the_reordered_profile_text(string profile)
    {
        var bytes = Encoding.UTF8.GetBytes(profile);
        (bytes[0], bytes[1], bytes[2], bytes[3]) = (bytes[3], bytes[2], bytes[1], bytes[0]);
        (bytes[4], bytes[5]) = (bytes[5], bytes[4]);
        (bytes[6], bytes[7]) = (bytes[7], bytes[6]);
        var hash = SHA1.HashData(bytes)[..16];
        hash[6] = (byte)(0x50 | (hash[6] & 0x0F));
        hash[8] = (byte)(0x80 | (hash[8] & 0x3F));
        var hex = Convert.ToHexStringLower(hash);
        var expected = $"{hex[..8]}-{hex[8..12]}-{hex[12..16]}-{hex[16..20]}-{hex[20..]}";

        Assert.Equal(expected, UUID.NewUuid(profile, string.Empty, 5).ToString());
    }
}
