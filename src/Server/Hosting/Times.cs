using System.Globalization;

namespace Glimmerdale.Server.Hosting;

/// <summary>Times on the wire: RFC 3339 texts in UTC.</summary>
public static class Times
{
    public static string Text(long unixSeconds) =>
        DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
}
