using Glimmerdale.Engine.Drawing;

namespace Track;

/// <summary>Someone on the social network as the older social controller keeps them.</summary>
public sealed class FbUser
{
    public string? Id;
    public string? Name;
    public Sprite? Icon;
    public Sprite? Texture;
}
