using System.Security.Cryptography;
using System.Text;

namespace Glimmerdale.Game.Core;

/// <summary>Stable 128-bit identifiers made from two texts by the name-based scheme (MD5 for version 3, SHA-1 for 5).</summary>
/// <remarks>The "namespace" enters as the UTF-8 bytes of any text, so the result differs from the standard one.</remarks>
public static class UUID
{
    private const int NamespaceBytesReordered = 8;

    public static Guid NewUuid(string deviceId, string name, int version)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (version is not (3 or 5))
        {
            throw new ArgumentOutOfRangeException(nameof(version), "version must be either 3 or 5.");
        }

        ArgumentNullException.ThrowIfNull(deviceId);
        var space = Encoding.UTF8.GetBytes(deviceId);
        if (space.Length < NamespaceBytesReordered)
        {
            throw new ArgumentException("The device id must give at least 8 bytes.", nameof(deviceId));
        }

        SwapByteOrder(space);
        byte[] input = [.. space, .. Encoding.UTF8.GetBytes(name)];
        var hash = version == 3 ? MD5.HashData(input) : SHA1.HashData(input);
        var bytes = hash[..16];
        bytes[6] = (byte)((version << 4) | (bytes[6] & 0x0F));
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        SwapByteOrder(bytes);
        return new Guid(bytes);
    }

    public static void SwapByteOrder(byte[] guid)
    {
        SwapBytes(guid, 0, 3);
        SwapBytes(guid, 1, 2);
        SwapBytes(guid, 4, 5);
        SwapBytes(guid, 6, 7);
    }

    public static void SwapBytes(byte[] guid, int left, int right) => (guid[left], guid[right]) = (guid[right], guid[left]);
}
