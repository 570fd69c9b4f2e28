using SkiaSharp;
using Spindrift.Engine.Drawing;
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
    public static SKRectI Bounds(SKBitmap bitmap) => InkScan.Bounds(bitmap, minAlpha: 128);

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
