/*
 * Checks how text is wrapped, shrunk, measured and painted inside a box. A test sets the
 * properties of a TextLayout, calls Layout with a width and height, and reads the results: lines,
 * used font size, measured size and overflow. Painting tests draw to an off-screen bitmap and
 * either count bright pixels through InkPixels or compare two pictures. Measured widths are
 * allowed half a unit over the box for rounding.
 */
using Glimmerdale.Engine.Text;
using SkiaSharp;

namespace Glimmerdale.Engine.Tests.Text;

public sealed class TextLayoutTests
{
    [Fact]
    public void LongTextShrinksToItsBoxAndShortTextKeepsItsSize()
    {
        var layout = new TextLayout { Text = "A rather long line of words for a small box", FontSize = 60, MinFontSize = 10, Wrap = false };
        layout.Layout(300, 100);
        Assert.True(layout.UsedFontSize < 60);
        Assert.True(layout.MeasuredWidth <= 300.5f);
        Assert.False(layout.Overflows);

        // The same layout is used again on purpose: the shrunken size must not stick, so a short
        // text goes back to the full 60.
        layout.Text = "Hi";
        layout.Layout(300, 100);
        Assert.Equal(60, layout.UsedFontSize);
    }

    // Chinese and Japanese wrap between any two characters, but a closing mark stays with the character before it.
    [Theory]
    [InlineData("あいうえおかきくけこ", 5)]
    [InlineData("あいうえお。かきくけこ", 4)]
    [InlineData("あいうえ「お」かきくけ", 4)]
    [InlineData("我们做到了！旅馆开张了", 4)]
    public void WideScriptsWrapBetweenCharactersButNeverBeforeAClosingMark(string text, int firstLineLength)
    {
        // The width of 210 holds five characters of 40 with 10 to spare. In the second case the
        // sixth character is a full stop, which may not begin a line, so the fifth moves down with
        // it and 4 remain. In the third the opening bracket would be the fifth; it goes down with
        // the text it opens, again leaving 4.
        var layout = new TextLayout { Text = text, FontSize = 40, ShrinkToFit = false };
        layout.Layout(40 * 5 + 10, 1000);
        var lines = layout.LineTexts.Select(l => l.TrimEnd()).ToList();
        Assert.True(lines.Count >= 2);
        Assert.Equal(firstLineLength, lines[0].Length);
        Assert.All(lines.Skip(1), line => Assert.DoesNotMatch(@"^[。、！？」）]", line));
        // The sample texts hold no ASCII question mark, so one here would mean a character was
        // replaced as undrawable.
        Assert.DoesNotContain('?', string.Concat(lines));
    }

    [Fact]
    public void WrappingBreaksLinesWithinTheWidth()
    {
        var layout = new TextLayout { Text = "one two three four five six seven eight", FontSize = 40, ShrinkToFit = false };
        layout.Layout(200, 1000);
        Assert.True(layout.MeasuredWidth <= 200.5f);
        Assert.True(layout.MeasuredHeight > 40 * 2);
    }

    // A word too long for its line is never split between two letters: the text shrinks until it holds the line, and
    // one still too long at the smallest size overflows; words apart from it wrap as before.
    [Theory]
    [InlineData("Weihnachten", 10, false)]
    [InlineData("Weihnachten", 30, true)]
    [InlineData("Viaggi di Mark", 30, false)]
    public void AWrappedWordShrinksWholeInsteadOfBreaking(string text, float smallest, bool overflows)
    {
        // At 40 the long word is wider than 160. With a smallest size of 10 it can shrink onto one
        // line; with 30 it cannot and must report overflow. The three short words fit by wrapping,
        // so their size stays 40.
        var layout = new TextLayout { Text = text, FontSize = 40, MinFontSize = smallest, Wrap = true };
        layout.Layout(160, 200);
        Assert.Equal(overflows, layout.Overflows);
        if (overflows)
            return;
        // Pairs each line with the one after it; a letter on both sides of the break means a split
        // word. A wrap at a space passes only because the space is kept in the line texts.
        Assert.All(layout.LineTexts.Zip(layout.LineTexts.Skip(1)), pair => Assert.False(char.IsLetter(pair.First[^1]) && char.IsLetter(pair.Second[0]), $"{pair.First}|{pair.Second}"));
        if (text.Contains(' ', StringComparison.Ordinal))
            Assert.Equal(40, layout.UsedFontSize);
        else
            Assert.Single(layout.LineTexts);
    }

    // In lines of the font: a line break starts a paragraph half a line lower, a wrap or a break that ends the text
    // does not, and a blank line already is a gap of its own.
    [Theory]
    [InlineData("one\ntwo", 1000f, 2.5f)]
    [InlineData("one <color=#ff0000>two\n</color>three", 1000f, 2.5f)]
    [InlineData("one two", 100f, 2f)]
    [InlineData("one\n", 1000f, 1f)]
    [InlineData("one\n\ntwo", 1000f, 3f)]
    [InlineData("one\ntwo\nthree", 1000f, 4f)]
    public void ALineBreakLeavesAGapBeforeTheNextParagraph(string text, float width, float lines)
    {
        // One measured line is the unit, so the expected figures do not depend on the font's own
        // line spacing. Three paragraphs come to 3 lines plus 2 half-line gaps, which is 4.
        var line = new TextLayout { Text = "one", FontSize = 40, ShrinkToFit = false };
        line.Layout(1000, 1000);
        var layout = new TextLayout { Text = text, FontSize = 40, ShrinkToFit = false };
        layout.Layout(width, 1000);
        Assert.Equal(lines, layout.MeasuredHeight / line.MeasuredHeight, 0.1f);
    }

    [Fact]
    public void FullyTransparentColourHidesTextButKeepsItsPlace()
    {
        var shown = new TextLayout { Text = "ab<color=#ffffff>cd</color>", Wrap = false, ShrinkToFit = false };
        var hidden = new TextLayout { Text = "ab<color=#00000000>cd</color>", Wrap = false, ShrinkToFit = false };
        shown.Layout(1000, 100);
        hidden.Layout(1000, 100);
        Assert.Equal(shown.MeasuredWidth, hidden.MeasuredWidth, 0.01f);
        // The letters "ab" still draw in both pictures, so the hidden one has less ink but not
        // none.
        Assert.True(InkPixels(hidden) < InkPixels(shown) * 0.7);
    }

    [Fact]
    public void LaysOutOnlyWhenSomethingChanges()
    {
        var layout = new TextLayout { Text = "Same" };
        layout.Layout(200, 50);
        layout.Layout(200, 50);
        layout.Text = "Same";
        layout.Layout(200, 50);
        // Only the first call did work: the same box and an equal text assigned again leave the
        // result valid. The new width and then the bold flag each cost one more layout, which
        // gives 3.
        Assert.Equal(1, layout.LayoutCount);
        layout.Layout(201, 50);
        layout.Bold = true;
        layout.Layout(201, 50);
        Assert.Equal(3, layout.LayoutCount);
    }

    [Theory]
    [InlineData("漢字と日本語の文章を折り返して表示します。これは長い文です。")]
    [InlineData("中文文本应该正确地换行并且显示出来，这是一段很长的句子。")]
    public void ChineseAndJapaneseDrawAndWrap(string text)
    {
        var layout = new TextLayout { Text = text, FontSize = 40, ShrinkToFit = false };
        layout.Layout(300, 2000);
        Assert.True(layout.MeasuredHeight > 80, "the text should wrap onto several lines");
        Assert.True(layout.MeasuredWidth <= 300.5f);
        Assert.True(InkPixels(layout, 300, 600) > 2000, "the glyphs should draw, not boxes or nothing");
    }

    /// <summary>
    /// Paints onto black and counts pixels whose red is above 128, so the text must be light in
    /// colour to count, and faint edge pixels are left out.
    /// </summary>
    static int InkPixels(TextLayout layout, int width = 1000, int height = 100)
    {
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            layout.Paint(canvas, SKRect.Create(0, 0, width, height));
        }
        int ink = 0;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                if (bitmap.GetPixel(x, y).Red > 128)
                    ink++;
        return ink;
    }

    /// <summary>
    /// Each name must have a case in the switch of the test below; a name without one would change
    /// nothing and only repeat the check of text at rest.
    /// </summary>
    public static TheoryData<string> PixelChanges => ["moved a fraction", "moved a whole pixel", "scaled", "new text", "new colour", "faded"];

    // Outlined text at rest is drawn from pixels made for its place: it must look as the text drawn afresh does.
    [Theory]
    [MemberData(nameof(PixelChanges))]
    public void TextDrawnFromItsPixelsLooksAsTextDrawnAfresh(string change)
    {
        var layout = new TextLayout { Text = "Moves 97", FontSize = 48, OutlineColor = Color.Black, OutlineWidth = 3, ShadowColor = Color.Red, ShadowOffset = 4 };
        var (at, scale, alpha) = (new SKPoint(10.3f, 20.6f), 1.5f, 1f);
        // Reads at, scale and alpha from the enclosing method when called, so a change made in the
        // switch shows in the next drawing.
        SKBitmap Draw(TextLayout text)
        {
            using var surface = SKSurface.Create(new SKImageInfo(420, 220, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.SkyBlue);
            surface.Canvas.Scale(scale);
            text.Paint(surface.Canvas, SKRect.Create(at.X, at.Y, 240, 90), alpha);
            using var image = surface.Snapshot();
            return SKBitmap.FromImage(image);
        }

        void Matches()
        {
            using var kept = Draw(layout);
            // The copy is drawn once and thrown away, so it serves as the picture drawn afresh,
            // while layout carries its pixels from frame to frame.
            using var fresh = Draw(layout.Copy());
            Assert.Equal(0, PixelDifference.Count(kept, fresh));
        }

        // Together with the drawing inside Matches this makes two frames at rest, after which the
        // pixels must exist.
        Draw(layout).Dispose();
        Matches();
        Assert.True(layout.HasPixels);
        switch (change)
        {
            case "moved a fraction": at.Offset(0.37f, -0.21f); break;
            // The canvas is scaled, so the offset is divided by the scale to land on whole device
            // pixels: 2 / 1.5 units is 2 pixels across.
            case "moved a whole pixel": at.Offset(2 / scale, 1 / scale); break;
            case "scaled": scale = 1.25f; break;
            case "new text": layout.Text = "Moves 96"; break;
            case "new colour": layout.Color = Color.Red; break;
            case "faded": alpha = 0.4f; break;
        }

        // Several frames are compared because the first after a change and the later ones may be
        // drawn in different ways; the pixels must be there again by the end.
        for (int frame = 0; frame < 3; frame++)
            Matches();
        Assert.True(layout.HasPixels);
    }
}
