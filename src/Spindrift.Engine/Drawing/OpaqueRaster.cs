using SkiaSharp;

namespace Spindrift.Engine.Drawing;

/// <summary>
/// One size of a picture as pixels. A raster whose every pixel is opaque is marked so, and is then drawn without
/// blending: nothing beneath it is read, and a software rasteriser drops what lay under the areas it covers whole.
/// </summary>
internal static class OpaqueRaster
{
    private const int BytesPerPixel = 4;

    /// <summary>Takes a freshly drawn raster and gives it back, or an opaque copy of it in its place when it is one.</summary>
    public static SKImage Scan(SKImage drawn)
    {
        if (drawn.IsTextureBacked || drawn.AlphaType == SKAlphaType.Opaque || drawn.PeekPixels() is not { } pixels)
            return drawn;
        using (pixels)
        {
            if (!AllOpaque(pixels))
                return drawn;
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
        if (pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
            return false;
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
}
