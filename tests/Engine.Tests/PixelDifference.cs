using SkiaSharp;

namespace Glimmerdale.Engine.Tests;

/// <summary>Comparing two pictures of one frame, drawn two ways.</summary>
public static class PixelDifference
{
    /// <summary>
    /// Pixels that differ by more than rounding: a kept picture blended onto the frame as one lands a level or two off.
    /// </summary>
    public static int Count(SKBitmap a, SKBitmap b)
    {
        int count = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                if (Math.Abs(p.Red - q.Red) > 3 || Math.Abs(p.Green - q.Green) > 3 || Math.Abs(p.Blue - q.Blue) > 3)
                    count++;
            }
        }
        return count;
    }
}
