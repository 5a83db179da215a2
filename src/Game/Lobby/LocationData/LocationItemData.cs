namespace Glimmerdale.Game.Lobby;

/// <summary>One item in one look: its template and, in the reference look, the rules of building it.</summary>
public class LocationItemData
{
    public int id;
    public string? assetPath;
    public bool isSelectionInCenter;
    public int[] prerequisitesIds = [];
    public bool canBuild = true;
    public bool canChange = true;
}
