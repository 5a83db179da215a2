using System.Globalization;
using Glimmerdale.Engine;

namespace GameCore.Networking;

/// <summary>
/// This installation's unique identifier, the device id the game server logs in with. Made once, at random, and
/// kept in the preferences of the data folder, so a second data folder is a second device.
/// </summary>
public static class DeviceIdentity
{
    public const string PrefsKey = "DeviceUniqueIdentifier";

    public static string Get()
    {
        var stored = Prefs.GetString(PrefsKey);
        if (!string.IsNullOrEmpty(stored))
        {
            return stored;
        }

        var made = Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture);
        Prefs.SetString(PrefsKey, made);
        Prefs.Save();
        return made;
    }
}
