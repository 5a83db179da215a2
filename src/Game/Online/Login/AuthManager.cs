using Glimmerdale.Engine;

namespace ServerConnection;

/// <summary>
/// A lasting device id kept in the device's keychain under the game's identifier, so that it survives a reinstall
/// where the keychain does. On a desktop the keychain is a preference of the data folder.
/// </summary>
public static class AuthManager
{
    public const string ApplicationIdentifier = "com.glimmerdale.game";
    private const string KeychainPrefix = "keychain.";

    // Phone sign-in services that would also hold the id; no desktop build has either.
    public static bool UseGameCenter { get; set; }

    public static bool UseGooglePlay { get; set; }

    public static string DeviceID
    {
        get => GetDeviceID();
        set => WriteGuidToChain(value);
    }

    /// <summary>The stored id; on a fresh install the device's own id is stored and given.</summary>
    public static string GetDeviceID()
    {
        var stored = ReadGuidFromKeyChain();
        if (!string.IsNullOrEmpty(stored))
        {
            return stored;
        }

        var id = GameCore.Networking.DeviceIdentity.Get();
        WriteGuidToChain(id);
        return id;
    }

    public static void SetDeviceID(string id) => WriteGuidToChain(id);

    public static bool IsRegisteredDevice() => !string.IsNullOrEmpty(ReadGuidFromKeyChain());

    public static string ReadGuidFromKeyChain() => Prefs.GetString(KeychainPrefix + ApplicationIdentifier);

    public static void WriteGuidToChain(string id)
    {
        Prefs.SetString(KeychainPrefix + ApplicationIdentifier, id);
        Prefs.Save();
    }

    public static void Clear()
    {
        if (IsRegisteredDevice())
        {
            WriteGuidToChain(string.Empty);
        }
    }
}
