using System.Numerics;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// How a quad is painted: a texture, tiled and shifted by its offset, tinted and optionally greyed, plus named values
/// that effects read and write. One material is shared by every quad that shows it, so changing it changes them all;
/// <see cref="QuadRenderer.Material"/> gives a quad a copy of its own.
/// </summary>
public sealed class Material
{
    readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sprite?> _textures = new(StringComparer.Ordinal);

    public Material(string name) => Name = name;

    /// <summary>A copy with the same texture, look and values.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Texture = source.Texture;
        Color = source.Color;
        Grey = source.Grey;
        Offset = source.Offset;
        Tiling = source.Tiling;
        foreach (var (key, value) in source._floats)
            _floats[key] = value;
        foreach (var (key, value) in source._textures)
            _textures[key] = value;
    }

    public string Name { get; set; }

    /// <summary>The picture painted over the quad.</summary>
    public Sprite? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Shown in shades of grey.</summary>
    public bool Grey { get; set; }

    /// <summary>How far the texture is shifted, in shares of a tile; it wraps round, so an offset that grows scrolls it.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>How many times the texture repeats across the quad.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>A named value, 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetTexture(string name, Sprite? texture) => _textures[name] = texture;

    public Sprite? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public override string ToString() => $"Material '{Name}'";
}
