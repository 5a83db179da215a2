using Glimmerdale.Server.Storage;

namespace Glimmerdale.Server.Hosting;

/// <summary>The objects the server holds from its first start: the application set-up that the loading screen reads.</summary>
internal static class ServerData
{
    public const string SetupCollection = "ApplicationSetup";
    public const string SetupKey = "IOSSettings";
    public const string SetupValue = """{"productionVersion":1.0}""";

    /// <summary>Writes what is missing; an operator's later change stays.</summary>
    public static void Seed(StorageStore storage)
    {
        var existing = storage.Read(Permissions.SystemUserId, [(SetupCollection, SetupKey, Permissions.SystemUserId)]);
        if (existing.Count == 0)
        {
            storage.WriteAsServer(Permissions.SystemUserId,
                new StorageWrite(SetupCollection, SetupKey, SetupValue, null, Permissions.PublicRead, Permissions.NoWrite));
        }
    }
}
