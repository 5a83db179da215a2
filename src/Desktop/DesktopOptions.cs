namespace Glimmerdale.Desktop;

/// <summary>How a window run starts: its data folder, whether it draws in memory, and an optional frame limit for tools.</summary>
public sealed record DesktopOptions(string DataPath, bool ForceRaster, int? QuitAfterFrames)
{
    /// <summary>What the program itself runs with: the system's data folder, and the window's own choice of drawing.</summary>
    public static DesktopOptions Default() => new(DataFolder.DefaultPath(), false, null);
}
