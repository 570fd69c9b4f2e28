using SkiaSharp;

namespace Spindrift.Engine.Drawing;

/// <summary>Where paint landed on a raster.</summary>
internal static class InkScan
{
    private const int BytesPerPixel = 4;
    private const int AlphaByte = 3;

    /// <summary>Bounds of the pixels at least <paramref name="minAlpha"/> opaque, in pixels; empty when none are.</summary>
    public static SKRectI Bounds(SKBitmap bitmap, byte minAlpha)
    {
        var alpha = AlphaOf(bitmap);
        int left = bitmap.Width,
            top = bitmap.Height,
            right = -1,
            bottom = -1;
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
        {
            if (alpha(x, y) < minAlpha)
                continue;
            (left, top) = (Math.Min(left, x), Math.Min(top, y));
            (right, bottom) = (Math.Max(right, x + 1), Math.Max(bottom, y + 1));
        }
        return right < 0 ? SKRectI.Empty : new SKRectI(left, top, right, bottom);
    }

    /// <summary>For each column, the first row from the top at least <paramref name="minAlpha"/> opaque; -1 for none.</summary>
    public static int[] ColumnTops(SKBitmap bitmap, byte minAlpha)
    {
        var alpha = AlphaOf(bitmap);
        var tops = new int[bitmap.Width];
        for (var x = 0; x < bitmap.Width; x++)
        {
            tops[x] = -1;
            for (var y = 0; y < bitmap.Height && tops[x] < 0; y++)
                if (alpha(x, y) >= minAlpha)
                    tops[x] = y;
        }
        return tops;
    }

    /// <summary>
    /// Reads a pixel's alpha: straight from the bitmap's bytes where it has four 8-bit channels with alpha last,
    /// which costs a scan of a picture a fraction of asking for each pixel's colour.
    /// </summary>
    private static Func<int, int, byte> AlphaOf(SKBitmap bitmap)
    {
        if (bitmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
            return (x, y) => bitmap.GetPixel(x, y).Alpha;
        var bytes = bitmap.Bytes;
        var rowBytes = bitmap.RowBytes;
        return (x, y) => bytes[y * rowBytes + x * BytesPerPixel + AlphaByte];
    }
}
