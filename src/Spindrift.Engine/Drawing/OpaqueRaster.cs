using SkiaSharp;

namespace Spindrift.Engine.Drawing;

/// <summary>
/// One size of a picture as pixels. A raster whose every pixel is opaque is marked so, and is then drawn without
/// blending: nothing beneath it is read, and a software rasteriser drops what lay under the areas it covers whole.
/// A raster opaque only in part gives the largest box of it that is opaque throughout, for the frame to skip what
/// lies under it.
/// </summary>
internal static class OpaqueRaster
{
    private const int BytesPerPixel = 4;

    /// <summary>Blocks across the longer side of the raster when its opaque box is sought.</summary>
    private const int InteriorBlocks = 64;

    /// <summary>Takes a freshly drawn raster and gives it back, or an opaque copy of it in its place when it is one.</summary>
    public static SKImage Scan(SKImage drawn) => Scan(drawn, out _);

    /// <summary>
    /// As <see cref="Scan(SKImage)"/>, also giving the raster's opaque box as shares of its width and height (y
    /// down), empty where none is opaque or the raster cannot be read.
    /// </summary>
    public static SKImage Scan(SKImage drawn, out SKRect interior)
    {
        interior = SKRect.Empty;
        if (drawn.AlphaType == SKAlphaType.Opaque)
        {
            interior = new SKRect(0, 0, 1, 1);
            return drawn;
        }
        if (drawn.IsTextureBacked || drawn.PeekPixels() is not { } pixels)
            return drawn;
        using (pixels)
        {
            if (pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
                return drawn;
            if (!AllOpaque(pixels))
            {
                interior = Interior(pixels);
                return drawn;
            }
            interior = new SKRect(0, 0, 1, 1);
            var info = pixels.Info.WithAlphaType(SKAlphaType.Opaque);
            if (SKImage.FromPixelCopy(info, pixels.GetPixels(), pixels.RowBytes) is not { } opaque)
                return drawn;
            drawn.Dispose();
            return opaque;
        }
    }

    /// <summary>Whether every pixel of an 8-bit four-channel raster is fully opaque.</summary>
    private static bool AllOpaque(SKPixmap pixels)
    {
        var bytes = pixels.GetPixelSpan();
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = bytes.Slice(y * pixels.RowBytes, pixels.Width * BytesPerPixel);
            for (var x = BytesPerPixel - 1; x < row.Length; x += BytesPerPixel)
                if (row[x] != byte.MaxValue)
                    return false;
        }
        return true;
    }

    /// <summary>
    /// The largest box of whole blocks whose every pixel is opaque, as shares of the raster: each block is opaque or
    /// not, and the largest rectangle of opaque blocks is found row by row from the heights of opaque columns.
    /// </summary>
    private static SKRect Interior(SKPixmap pixels)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        var block = Math.Max(1, (Math.Max(width, height) + InteriorBlocks - 1) / InteriorBlocks);
        var columns = (width + block - 1) / block;
        var rows = (height + block - 1) / block;
        var opaque = OpaqueBlocks(pixels, block, columns, rows);
        var heights = new int[columns];
        var (bestArea, best) = (0, SKRectI.Empty);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
                heights[column] = opaque[row * columns + column] ? heights[column] + 1 : 0;
            for (var left = 0; left < columns; left++)
            {
                var tallest = int.MaxValue;
                for (var right = left; right < columns && heights[right] > 0; right++)
                {
                    tallest = Math.Min(tallest, heights[right]);
                    var area = tallest * (right - left + 1);
                    if (area > bestArea)
                        (bestArea, best) = (area, new SKRectI(left, row - tallest + 1, right + 1, row + 1));
                }
            }
        }
        if (bestArea == 0)
            return SKRect.Empty;
        return new SKRect(
            (float)best.Left * block / width,
            (float)best.Top * block / height,
            Math.Min(1, (float)best.Right * block / width),
            Math.Min(1, (float)best.Bottom * block / height)
        );
    }

    /// <summary>For each block, row by row, whether all its pixels are opaque.</summary>
    private static bool[] OpaqueBlocks(SKPixmap pixels, int block, int columns, int rows)
    {
        var opaque = new bool[columns * rows];
        Array.Fill(opaque, true);
        var bytes = pixels.GetPixelSpan();
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = bytes.Slice(y * pixels.RowBytes, pixels.Width * BytesPerPixel);
            var blockRow = y / block * columns;
            for (var x = 0; x < pixels.Width; x++)
                if (row[x * BytesPerPixel + BytesPerPixel - 1] != byte.MaxValue)
                    opaque[blockRow + x / block] = false;
        }
        return opaque;
    }
}
