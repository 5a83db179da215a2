using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Core.Settings;
using Ornica.Services;

namespace Glimmerdale.Scenes.Core;

/// <summary>Tables are text files of the content folder.</summary>
internal sealed class ContentTables : IContentTables
{
    public string? Read(string path) => Resources.Load<TextAsset>(path)?.Text;
}

/// <summary>Drawings are SVG files of the content folder, read once each.</summary>
internal sealed class ContentDrawings : IContentDrawings
{
    public SvgArt? Drawing(string path) => Resources.FindFile(path + ".svg") is { } file ? SvgArt.FromFile(file) : null;
}

/// <summary>
/// The window's modes are not read from the screen: it opens at 1280×720, 60 Hz, in a window, with medium shadows and
/// no anti-aliasing, and offers no other mode.
/// </summary>
internal sealed class WindowScreenModes : IScreenModes
{
    public IReadOnlyList<ScreenResolution> Supported => [];

    public ScreenResolution Current => new(1280, 720, 60);

    public bool FullScreen => false;

    public ShadowQuality Shadows => ShadowQuality.Medium;

    public int AntiAliasing => 0;
}
