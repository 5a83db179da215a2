namespace Glimmerdale.Workbench.Driving;

/// <summary>
/// Watches the scene tree for a player who keeps acting: the game is stuck when the tree has not changed for longer
/// than the limit, counted in game time.
/// </summary>
public sealed class StillScreen(float limitSeconds, string firstPicture = "")
{
    private string _last = firstPicture;
    private float _changedAt;

    /// <summary>Looks at the screen at this game time; true when it has stood still too long. The tree is handed out.</summary>
    public bool Stuck(float gameSeconds, out string picture)
    {
        picture = SceneQuery.Tree();
        if (picture != _last)
        {
            _last = picture;
            _changedAt = gameSeconds;
            return false;
        }

        return gameSeconds - _changedAt > limitSeconds;
    }
}
