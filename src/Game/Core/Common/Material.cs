using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Core.Common;

/// <summary>A named look that a picture can wear: a tint and whether it is drawn grey.</summary>
public sealed class Material(string name)
{
    public string Name { get; } = name;

    public Color Tint { get; set; } = Color.White;

    public bool Grey { get; set; }

    /// <summary>A copy of its own, so that changing it leaves the shared look alone.</summary>
    public Material Instance() => new(Name + " (Instance)") { Tint = Tint, Grey = Grey };

    public void ApplyTo(Graphic graphic)
    {
        graphic.Color = Tint;
        graphic.Grey = Grey;
    }
}
