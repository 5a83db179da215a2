namespace Glimmerdale.Desktop;

/// <summary>Command-line options, mostly for tests and tools: <c>--data DIR</c>, <c>--raster</c>, <c>--frames N</c>.</summary>
public sealed record DesktopOptions(string DataPath, bool ForceRaster, int? QuitAfterFrames)
{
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
