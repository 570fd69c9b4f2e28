using SkiaSharp;

namespace Spindrift.Window;

/// <summary>Where a frame is drawn: an OpenGL framebuffer or a CPU raster shown through SDL.</summary>
internal interface IFrameSurface : IDisposable
{
    string Kind { get; }

    /// <summary>The canvas for this frame, sized to the window in pixels.</summary>
    SKCanvas Begin(int pixelWidth, int pixelHeight);

    void Present();
}
