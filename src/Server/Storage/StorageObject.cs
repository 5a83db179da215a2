namespace Glimmerdale.Server.Storage;

/// <summary>One stored object: a JSON object owned by one account (or by the system), with its access rights.</summary>
public sealed record StorageObject(
    string Collection, string Key, string UserId, string Value, string Version,
    int PermissionRead, int PermissionWrite, long CreateTime, long UpdateTime);

/// <summary>What a client asks to write; Version null writes unconditionally, "*" only when absent.</summary>
public sealed record StorageWrite(string Collection, string Key, string Value, string? Version, int PermissionRead, int PermissionWrite);

/// <summary>What a client asks to delete; Version null deletes whatever is there, else only that version.</summary>
public sealed record StorageDelete(string Collection, string Key, string? Version);

/// <summary>Access rights of stored objects as the clients number them.</summary>
public static class Permissions
{
    public const int NoRead = 0;
    public const int OwnerRead = 1;
    public const int PublicRead = 2;
    public const int NoWrite = 0;
    public const int OwnerWrite = 1;

    /// <summary>Objects the server itself owns, such as the application set-up.</summary>
    public const string SystemUserId = "00000000-0000-0000-0000-000000000000";
}
