using SkiaSharp;

namespace Spindrift.Window;

/// <summary>Where a frame is drawn: an OpenGL framebuffer or a CPU raster shown through SDL.</summary>
internal interface IFrameSurface : IDisposable
{
    string Kind { get; }

    /// <summary>
    /// The canvas for this frame, sized to the window in pixels. It still holds the last frame drawn on it, unless
    /// <paramref name="fresh"/> comes back true (a new size, a new surface).
    /// </summary>
    SKCanvas Begin(int pixelWidth, int pixelHeight, out bool fresh);

    void Present();
}
