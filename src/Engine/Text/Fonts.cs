using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Glimmerdale.Engine.Text;

/// <summary>
/// The game's two faces, OpenSans SemiBold for body text and ExtraBold for headings and bold runs, loaded from the
/// fonts folder beside the program. Glyphs they lack (Chinese, Japanese) come from the system's fonts: a CJK face in
/// the forms of the language being shown (Japanese forms in Japanese, simplified Chinese ones otherwise), else any face
/// the system offers for that character. A character that no font on the system draws is shown as a plain question mark,
/// never as an empty box, and the log says once which font is missing.
/// </summary>
public sealed class Fonts : FontMapper, ICharacterMatcher
{
    public const string Family = "Open Sans";
    public const int BoldWeight = 700;
    const string RegularFile = "OpenSans-SemiBold.ttf";
    const string BoldFile = "OpenSans-ExtraBold.ttf";

    /// <summary>
    /// The CJK faces' lines are taller than the game's own (their ascent and descent span 1.45 of the size, Open Sans's
    /// 1.36): text in those scripts is set that much tighter, so that it fits the boxes made for the game's face.
    /// </summary>
    public const float WideScriptLineScale = 0.94f;

    /// <summary>Whether the text holds Chinese or Japanese characters (kana, ideographs, their marks and full-width forms).</summary>
    public static bool HasWideScript(string text)
    {
        foreach (char c in text)
        {
            if (c is >= '\u3000' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF' || char.IsSurrogate(c))
                return true;
        }
        return false;
    }

    /// <summary>What stands in for a character that no font draws.</summary>
    public const char Missing = '?';

    // The faces tried first for Chinese and Japanese characters, by the system they ship with: Debian's fonts-noto-cjk,
    // then Windows, then macOS.
    static readonly string[] JapaneseFaces = ["Noto Sans CJK JP", "Source Han Sans JP", "Yu Gothic UI", "Yu Gothic", "Meiryo", "Hiragino Sans", "Hiragino Kaku Gothic ProN"];
    static readonly string[] ChineseFaces = ["Noto Sans CJK SC", "Source Han Sans SC", "Microsoft YaHei UI", "Microsoft YaHei", "PingFang SC", "Hiragino Sans GB"];

    static readonly Lazy<Fonts> Shared = new(() => new Fonts(Path.Combine(AppContext.BaseDirectory, "fonts")));

    public static Fonts Instance => Shared.Value;

    public SKTypeface Regular { get; }
    public SKTypeface Bold { get; }

    readonly ConcurrentDictionary<(string Face, bool Bold), SKTypeface?> _faces = new();
    readonly ConcurrentDictionary<int, bool> _drawable = new();
    int _reportedMissing;

    Fonts(string folder)
    {
        Regular = Load(Path.Combine(folder, RegularFile)) ?? SKTypeface.FromFamilyName(Family, SKFontStyle.Normal) ?? SKTypeface.Default;
        Bold = Load(Path.Combine(folder, BoldFile)) ?? SKTypeface.FromFamilyName(Family, SKFontStyle.Bold) ?? Regular;
        FontFallback.CharacterMatcher = this;
    }

    static SKTypeface? Load(string path) => File.Exists(path) ? SKTypeface.FromFile(path) : null;

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        style.FontWeight >= BoldWeight ? Bold : Regular;

    /// <summary>The system face for a character the game's faces lack; null when no font on the system draws it.</summary>
    public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character)
    {
        bool bold = weight >= BoldWeight;
        bool japanese = string.Equals(Localization.LanguageCode, "ja", StringComparison.OrdinalIgnoreCase);
        foreach (var face in japanese ? JapaneseFaces.Concat(ChineseFaces) : ChineseFaces.Concat(JapaneseFaces))
        {
            if (Face(face, bold) is { } typeface && Has(typeface, character))
                return typeface;
        }
        var tag = japanese ? "ja" : "zh-Hans";
        var style = new SKFontStyle(bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.SemiBold, SKFontStyleWidth.Normal, slant);
        var found = SKFontManager.Default.MatchCharacter(familyName, style, [tag, .. bcp47 ?? []], character);
        return found != null && Has(found, character) ? found : null;
    }

    readonly ConcurrentDictionary<SKTypeface, SKFont> _glyphs = new();

    bool Has(SKTypeface typeface, int character) => _glyphs.GetOrAdd(typeface, t => new SKFont(t)).ContainsGlyph(character);

    // A face by its family name, or null when the system lacks it (the manager then offers some other family).
    SKTypeface? Face(string family, bool bold) => _faces.GetOrAdd((family, bold), key =>
    {
        var typeface = SKFontManager.Default.MatchFamily(key.Face, key.Bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        return typeface != null && string.Equals(typeface.FamilyName, key.Face, StringComparison.OrdinalIgnoreCase) ? typeface : null;
    });

    /// <summary>The text with each character that no font draws, neither the game's nor the system's, put as <see cref="Missing"/>.</summary>
    public string Drawable(string text)
    {
        StringBuilder? result = null;
        for (int i = 0; i < text.Length; i++)
        {
            int code = CodePoint(text, i, out int length);
            if (code >= 0x250 && !CanDraw(code))
            {
                result ??= new StringBuilder(text, 0, i, text.Length);
                result.Append(Missing);
                ReportMissing(code);
            }
            else
            {
                result?.Append(text, i, length);
            }
            i += length - 1;
        }
        return result?.ToString() ?? text;
    }

    // The code point at the index and the chars it takes; a lone surrogate stands for itself.
    static int CodePoint(string text, int index, out int length)
    {
        length = char.IsSurrogatePair(text, index) ? 2 : 1;
        return length == 2 ? char.ConvertToUtf32(text, index) : text[index];
    }

    bool CanDraw(int code) => _drawable.GetOrAdd(code, c =>
        char.IsControl((char)Math.Min(c, 0xFFFF)) || c is >= 0x2000 and <= 0x200F || c is 0xFE0F
        || Has(Regular, c) || MatchCharacter(Family, 400, 5, SKFontStyleSlant.Upright, [], c) != null);

    void ReportMissing(int code)
    {
        if (Interlocked.Exchange(ref _reportedMissing, 1) == 0)
            Log.Warning($"No font on this system draws {char.ConvertFromUtf32(code)} (U+{code:X4}); it shows as \"{Missing}\". "
                + "Chinese and Japanese need a CJK font, such as Noto Sans CJK (fonts-noto-cjk on Debian)");
    }
}
