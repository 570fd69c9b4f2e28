/*
 * Keeps the frame in a bitmap in memory that Skia draws on, and blits it to the window's SDL
 * surface on Present. Begin must come first, as it makes the bitmap.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Spindrift.Window;

/// <summary>Skia on the CPU, copied to the window's own surface: for machines without OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IFrameSurface
{
    private SKBitmap? _bitmap;
    /// <summary>
    /// A one-pixel placeholder, so that Begin and Dispose never meet a null canvas.
    /// </summary>
    private SKCanvas _canvas = new(new SKBitmap(1, 1));

    public string Kind => "raster";

    public SKCanvas Begin(int pixelWidth, int pixelHeight, out bool fresh)
    {
        fresh = _bitmap is null || _bitmap.Width != pixelWidth || _bitmap.Height != pixelHeight;
        if (fresh)
        {
            // The canvas goes before the bitmap it draws into.
            _canvas.Dispose();
            _bitmap?.Dispose();
            _bitmap = new SKBitmap(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Bgra8888, SKAlphaType.Premul));
            _canvas = new SKCanvas(_bitmap);
        }
        return _canvas;
    }

    public void Present()
    {
        if (_bitmap is null)
            return;
        // Asked for at each present, because SDL replaces this surface when the window is resized.
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;
        // Wraps the bitmap's pixels without copying them, so destroying it leaves the bitmap
        // intact. On little-endian machines, ARGB8888 is Bgra8888's byte order.
        var source = SDL_CreateSurfaceFrom(
            _bitmap.Width,
            _bitmap.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            _bitmap.GetPixels(),
            _bitmap.RowBytes
        );
        if (source is null)
            return;
        SDL_BlitSurface(source, null, target, null);
        SDL_DestroySurface(source);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _bitmap?.Dispose();
    }
}
