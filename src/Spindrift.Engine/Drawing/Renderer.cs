using SkiaSharp;

namespace Spindrift.Engine.Drawing;

/// <summary>Draws a host's frame into any Skia canvas: the window's surface or a test's raster.</summary>
public sealed class Renderer
{
    private static readonly SKColor Surround = new(0x14, 0x1A, 0x52);

    private readonly DrawList _list = new();

    public int LastItemCount => _list.Count;

    public void Draw(Host host, SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        host.Pictures.SweepWhenDue(host.Clock.Elapsed);
        var area = GameArea.Fit(pixelWidth, pixelHeight);
        canvas.ResetMatrix();
        canvas.Clear(Surround);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(area.X, area.Y, area.Width, area.Height));
        _list.Collect(host, area);
        _list.Render(host, canvas);
        canvas.Restore();
    }

    /// <summary>Renders one frame to a new raster image of the given size.</summary>
    public SKImage Snapshot(Host host, int pixelWidth, int pixelHeight)
    {
        using var surface = SKSurface.Create(
            new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        Draw(host, surface.Canvas, pixelWidth, pixelHeight);
        return surface.Snapshot();
    }
}
