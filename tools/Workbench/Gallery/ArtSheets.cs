/*
 * Walks the art folder and its subfolders and draws the SVG files of each into a grid, saved as
 * one PNG per folder. Write picks and names the folders, WriteSheet sizes the sheet and places the
 * cells, and DrawOne and DrawLabel fill each cell with a picture and its caption. A picture that
 * cannot be read gets a coloured frame, so the rest of the sheet is still drawn.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using SkiaSharp;

namespace Glimmerdale.Workbench.Gallery;

/// <summary>Contact sheets of the art: one PNG per folder of content/art, each picture labelled with its file name.</summary>
public static class ArtSheets
{
    private const int Cell = 160;
    private const int LabelHeight = 22;
    private const int Columns = 8;
    private static readonly SKColor Backdrop = SKColor.Parse("#3b4a9c");

    /// <summary>
    /// Returns the number of sheets written, not of pictures. The output folder must already exist,
    /// since creating a file does not create its folder.
    /// </summary>
    public static int Write(string outFolder, string? only)
    {
        var art = Path.Combine(Resources.ContentRoot, "art");
        var written = 0;
        foreach (var folder in Directory.GetDirectories(art, "*", SearchOption.AllDirectories).Prepend(art).Order(StringComparer.Ordinal))
        {
            var files = Directory.GetFiles(folder, "*.svg").Order(StringComparer.Ordinal).ToList();
            if (files.Count == 0) continue;
            // Flattens the relative path into one file name, so ui/icons becomes ui_icons; the
            // filter below matches any part of this flattened name, in any case.
            var name = Path.GetRelativePath(art, folder).Replace(Path.DirectorySeparatorChar, '_');
            if (name == ".") name = "art";
            if (only is not null && !name.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
            WriteSheet(files, Path.Combine(outFolder, $"{name}.png"));
            written++;
        }
        return written;
    }

    private static void WriteSheet(List<string> files, string path)
    {
        // Rounds up so that a part-filled last row has its space: 9 files give 2 rows, on a sheet
        // 1280 wide and 364 high. The list must not be empty, or the sheet would have no size;
        // Write skips such folders.
        var rows = (files.Count + Columns - 1) / Columns;
        var width = Math.Min(files.Count, Columns) * Cell;
        var height = rows * (Cell + LabelHeight);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(Backdrop);
        using var font = new SKFont(SKTypeface.Default, 12);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var i = 0; i < files.Count; i++)
        {
            var x = i % Columns * Cell;
            var y = i / Columns * (Cell + LabelHeight);
            DrawOne(canvas, files[i], new SKRect(x + 6, y + 6, x + Cell - 6, y + Cell - 6));
            DrawLabel(canvas, Path.GetFileNameWithoutExtension(files[i]), x + 4, y + Cell + 14, font, ink);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }

    // A long file name is squeezed to its cell, so that it never runs into the next one.
    private static void DrawLabel(SKCanvas canvas, string text, float x, float y, SKFont font, SKPaint ink)
    {
        var room = Cell - 8;
        var width = font.MeasureText(text);
        canvas.Save();
        if (width > room)
        {
            canvas.Translate(x, y);
            canvas.Scale(room / width, 1);
            // Moving to the label's start before scaling and back after it keeps the left edge in
            // place while the width shrinks; Restore then drops the squeeze before the next label.
            canvas.Translate(-x, -y);
        }
        canvas.DrawText(text, x, y, SKTextAlign.Left, font, ink);
        canvas.Restore();
    }

    private static void DrawOne(SKCanvas canvas, string file, SKRect box)
    {
        try
        {
            using var art = SvgArt.FromFile(file);
            // The smaller ratio fits the whole picture without distorting it: 74x37 in the 148x148
            // box is doubled to 148x74, then centred. The minimum of 1 below keeps a very thin
            // picture from rounding to zero pixels.
            var scale = Math.Min(box.Width / art.Size.Width, box.Height / art.Size.Height);
            var w = (int)Math.Max(1, art.Size.Width * scale);
            var h = (int)Math.Max(1, art.Size.Height * scale);
            using var image = art.Rasterize(w, h);
            canvas.DrawImage(image, box.MidX - (w / 2f), box.MidY - (h / 2f), new SKSamplingOptions(SKFilterMode.Linear));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException)
        {
            using var warn = new SKPaint { Color = SKColors.OrangeRed, IsStroke = true, StrokeWidth = 3 };
            canvas.DrawRect(box, warn);
        }
    }
}
