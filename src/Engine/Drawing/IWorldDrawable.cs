namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// A component that draws in world space (sprites, particles, trails). It takes its place in the one sorted order that
/// canvases share: by sorting order, then farther z first, then tree order.
/// </summary>
public interface IWorldDrawable
{
    int SortingOrder { get; }

    bool Enabled { get; }

    void DrawWorld(DrawContext context);
}
