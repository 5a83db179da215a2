using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Online;

/// <summary>One row of the built-in avatar table: a picture by id, or the stand-in for the player's social picture.</summary>
public sealed class ImageUnit
{
    public bool IsFacebook;
    public int ID;
    public Sprite? Image;
}

/// <summary>The built-in avatar table; id 0 means that no avatar is stored, so no built-in row uses it.</summary>
public sealed class ProfileImagesData
{
    public const string ResourcePath = "GamePlaySO/ProfileImagesData";

    public List<ImageUnit> Units = [];
}
