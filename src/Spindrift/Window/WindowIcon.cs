/*
 * Paints a small picture with Skia, wraps its pixels in an SDL surface and sets that as the
 * window's icon; a failed wrap leaves the icon as it was.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Spindrift.Window;

/// <summary>The window's icon: a wave on a gold porthole, drawn in code so that it needs no file.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 64;

    public static void Apply(SDL_Window* window)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Bgra8888, SKAlphaType.Premul));
        // The canvas is disposed before the pixels are read below.
        using (var canvas = new SKCanvas(bitmap))
            Paint(canvas);
        var surface = SDL_CreateSurfaceFrom(
            Size,
            Size,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            bitmap.GetPixels(),
            bitmap.RowBytes
        );
        if (surface is null)
            return;
        SDL_SetWindowIcon(window, surface);
        // Frees only the wrapper; the pixels belong to the bitmap, which is released on return.
        SDL_DestroySurface(surface);
    }

    private static void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear(SKColors.Transparent);
        paint.Color = new SKColor(0x9A, 0x4A, 0x12);
        // Discs painted over one another leave rings: radii 31, 28 and 20 give a rim 3 wide, then
        // a band 8 wide.
        canvas.DrawCircle(32, 32, 31, paint);
        paint.Color = new SKColor(0xFF, 0xCB, 0x2E);
        canvas.DrawCircle(32, 32, 28, paint);
        paint.Color = new SKColor(0x1F, 0x74, 0xD6);
        canvas.DrawCircle(32, 32, 20, paint);
        paint.Color = SKColors.White;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        paint.StrokeCap = SKStrokeCap.Round;
        using var builder = new SKPathBuilder();
        // The stroke starts about 17 from the centre, and its round cap adds 2.5, so it stays
        // within the inner disc of radius 20.
        builder.MoveTo(16, 38);
        builder.CubicTo(24, 22, 40, 22, 44, 32);
        builder.CubicTo(38, 30, 34, 36, 40, 42);
        using var wave = builder.Detach();
        canvas.DrawPath(wave, paint);
    }
}
