namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// A component that draws in world space (sprites, particles, trails). It takes its place in the one sorted order that
/// canvases share: by sorting layer, then sorting order, then farther z first, then tree order.
/// </summary>
public interface IWorldDrawable
{
    int SortingOrder { get; }

    /// <summary>The rank of the renderer's sorting layer against "Default" (<see cref="SortingLayers.Rank"/>).</summary>
    int SortingLayerRank => 0;

    bool Enabled { get; }

    void DrawWorld(DrawContext context);
}
