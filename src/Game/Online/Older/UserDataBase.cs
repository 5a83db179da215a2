using Glimmerdale.Engine;

/// <summary>The older login flow's ids that the island's reports carry, as a data asset.</summary>
public class UserDataBase
{
    public const string ResourcePath = "ScriptableObjects/UserDataBase";

    static UserDataBase() => Resources.Register(ResourcePath, () => new UserDataBase());

    /// <summary>The one shared asset of the run.</summary>
    public static UserDataBase Shared => Resources.Load<UserDataBase>(ResourcePath)!;

    public string? ProfileID;
    public string? OSuserID;
    public string? OStoken;
    public string? OSappID;
    public string? FbuserID;
    public string? D2DuserID;
    public string? InternalAPI;
    public List<Track.Params> sendAnalyticsParams = [];
    public List<Track.Params> saveAnalyticsParams = [];
}
