using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Common;

/// <summary>Gives a picture the look it shares with others, so that changing the shared look changes them all.</summary>
public sealed class MaterialRenderer : Component
{
    public Material? SharedMaterial { get; set; }
}
