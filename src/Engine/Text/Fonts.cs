using SkiaSharp;
using Topten.RichTextKit;

namespace Glimmerdale.Engine.Text;

/// <summary>
/// The game's two faces, OpenSans SemiBold for body text and ExtraBold for headings and bold runs, loaded from the
/// fonts folder beside the program. Glyphs they lack (Chinese, Japanese) come from the system's fonts.
/// </summary>
public sealed class Fonts : FontMapper
{
    public const string Family = "Open Sans";
    public const int BoldWeight = 700;
    const string RegularFile = "OpenSans-SemiBold.ttf";
    const string BoldFile = "OpenSans-ExtraBold.ttf";

    static readonly Lazy<Fonts> Shared = new(() => new Fonts(Path.Combine(AppContext.BaseDirectory, "fonts")));

    public static Fonts Instance => Shared.Value;

    public SKTypeface Regular { get; }
    public SKTypeface Bold { get; }

    Fonts(string folder)
    {
        Regular = Load(Path.Combine(folder, RegularFile)) ?? SKTypeface.FromFamilyName(Family, SKFontStyle.Normal) ?? SKTypeface.Default;
        Bold = Load(Path.Combine(folder, BoldFile)) ?? SKTypeface.FromFamilyName(Family, SKFontStyle.Bold) ?? Regular;
    }

    static SKTypeface? Load(string path) => File.Exists(path) ? SKTypeface.FromFile(path) : null;

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        style.FontWeight >= BoldWeight ? Bold : Regular;
}
