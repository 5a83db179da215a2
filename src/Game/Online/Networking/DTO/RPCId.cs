namespace GameCore.Networking.DTO;

/// <summary>The procedures the game calls: the first two over HTTP, the others over the socket.</summary>
public static class RPCId
{
    public const string CollectionCount = "collectionCount";
    public const string RemoveFromCollection = "removeFromCollection";
    public const string SplitTest = "abtest";
    public const string SaveMetrics = "saveMetrics";
    public const string FriendsObjects = "friendsObjects";
    public const string PingCommand = "ping";
}
