using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Core.Common;

/// <summary>A named look that a picture can wear: a tint and whether it is drawn grey.</summary>
public sealed class Material(string name)
{
    public string Name { get; } = name;

    public Color Tint { get; set; } = Color.White;

    public bool Grey { get; set; }

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _textures = new(StringComparer.Ordinal);

    public void SetFloat(string property, float value) => _floats[property] = value;

    public float GetFloat(string property) => _floats.GetValueOrDefault(property);

    public void SetTexture(string property, object? texture) => _textures[property] = texture;

    public object? GetTexture(string property) => _textures.GetValueOrDefault(property);

    /// <summary>A copy of its own, so that changing it leaves the shared look alone.</summary>
    public Material Instance()
    {
        var copy = new Material(Name + " (Instance)") { Tint = Tint, Grey = Grey };
        foreach (var (key, value) in _floats)
        {
            copy._floats[key] = value;
        }

        foreach (var (key, value) in _textures)
        {
            copy._textures[key] = value;
        }

        return copy;
    }

    public void ApplyTo(Graphic graphic)
    {
        graphic.Color = Tint;
        graphic.Grey = Grey;
    }
}
