namespace Glimmerdale.Desktop;

/// <summary>How a window run starts: its data folder, whether it draws in memory, and an optional frame limit for tools.</summary>
public sealed record DesktopOptions(string DataPath, bool ForceRaster, int? QuitAfterFrames)
{
    /// <summary>What the program itself runs with: the system's data folder, and the window's own choice of drawing.</summary>
    public static DesktopOptions Default() => new(DataFolder.DefaultPath(), false, null);

    public static DesktopOptions Parse(string[] args)
    {
        string? data = null;
        bool raster = false;
        int? frames = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--data" when i + 1 < args.Length:
                    data = args[++i];
                    break;
                case "--raster":
                    raster = true;
                    break;
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 0:
                    frames = n;
                    i++;
                    break;
                default:
                    throw new DesktopError($"Glimmerdale does not know the option {args[i]} (known: --data DIR, --raster, --frames N).", DesktopError.Settings);
            }
        }
        return new DesktopOptions(data ?? DataFolder.DefaultPath(), raster, frames);
    }
}
