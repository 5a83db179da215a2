namespace GameCore.Networking.DTO;

/// <summary>One object of one of the player's own collections.</summary>
public sealed class CollectionObjectKey : BaseDTO
{
    public string collection = string.Empty;
    public string elementKey = string.Empty;
}
