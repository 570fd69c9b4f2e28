using SkiaSharp;
using Spindrift.Engine.Text;

namespace Spindrift.Engine.Tests.Text;

/// <summary>Renders text onto a transparent raster and finds where paint landed.</summary>
internal static class Ink
{
    public static SKBitmap Render(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    public static SKBitmap Render(TextBlock block, int width, int height) =>
        Render(width, height, canvas => block.Draw(canvas));

    /// <summary>Bounds of the pixels with at least half coverage; empty when nothing was drawn.</summary>
    public static SKRectI Bounds(SKBitmap bitmap)
    {
        int left = bitmap.Width,
            top = bitmap.Height,
            right = -1,
            bottom = -1;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha < 128)
                    continue;
                (left, top) = (Math.Min(left, x), Math.Min(top, y));
                (right, bottom) = (Math.Max(right, x + 1), Math.Max(bottom, y + 1));
            }
        }
        return right < 0 ? SKRectI.Empty : new SKRectI(left, top, right, bottom);
    }

    public static void Save(SKBitmap bitmap, string name)
    {
        var folder = Environment.GetEnvironmentVariable("SPINDRIFT_TEXT_SHOTS");
        if (string.IsNullOrEmpty(folder))
            return;
        Directory.CreateDirectory(folder);
        using var file = File.Create(Path.Combine(folder, name + ".png"));
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
