using SkiaSharp;

namespace Spindrift.Engine.Drawing;

/// <summary>Where paint landed on a raster.</summary>
internal static class InkScan
{
    /// <summary>Bounds of the pixels at least <paramref name="minAlpha"/> opaque, in pixels; empty when none are.</summary>
    public static SKRectI Bounds(SKBitmap bitmap, byte minAlpha)
    {
        int left = bitmap.Width,
            top = bitmap.Height,
            right = -1,
            bottom = -1;
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
        {
            if (bitmap.GetPixel(x, y).Alpha < minAlpha)
                continue;
            (left, top) = (Math.Min(left, x), Math.Min(top, y));
            (right, bottom) = (Math.Max(right, x + 1), Math.Max(bottom, y + 1));
        }
        return right < 0 ? SKRectI.Empty : new SKRectI(left, top, right, bottom);
    }

    /// <summary>For each column, the first row from the top at least <paramref name="minAlpha"/> opaque; -1 for none.</summary>
    public static int[] ColumnTops(SKBitmap bitmap, byte minAlpha)
    {
        var tops = new int[bitmap.Width];
        for (var x = 0; x < bitmap.Width; x++)
        {
            tops[x] = -1;
            for (var y = 0; y < bitmap.Height && tops[x] < 0; y++)
                if (bitmap.GetPixel(x, y).Alpha >= minAlpha)
                    tops[x] = y;
        }
        return tops;
    }
}
