namespace Glimmerdale.Engine;

/// <summary>Anything with a tint that tweens can fade and colour: images, sprites, labels, skeletons.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>Anything with an alpha of its own: canvas groups.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
