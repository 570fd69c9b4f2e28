using SkiaSharp;

namespace Spindrift.Engine.Drawing;

/// <summary>Draws a host's frame into any Skia canvas: the window's surface or a test's raster.</summary>
public sealed class Renderer
{
    private static readonly SKColor Surround = new(0x14, 0x1A, 0x52);

    private readonly DrawList _list = new() { Drawn = true };
    private readonly FrameDamage _damage = new();
    private (int Width, int Height) _keptSize;

    public int LastItemCount => _list.Count;

    public void Draw(Host host, SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        host.FramesDrawn++;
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

    /// <summary>
    /// Draws a frame onto a canvas that still holds the last one this renderer drew there, again only where something
    /// changed; false when nothing did and the canvas was left as it was. <see cref="Forget"/> when the canvas lost it.
    /// </summary>
    public bool DrawChanges(Host host, SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        host.FramesDrawn++;
        host.Pictures.SweepWhenDue(host.Clock.Elapsed);
        var area = GameArea.Fit(pixelWidth, pixelHeight);
        _list.Collect(host, area);
        var resized = _keptSize != (pixelWidth, pixelHeight);
        _keptSize = (pixelWidth, pixelHeight);
        var drawn = new SKRectI(
            (int)MathF.Ceiling(area.X),
            (int)MathF.Ceiling(area.Y),
            (int)(area.X + area.Width),
            (int)(area.Y + area.Height)
        );
        if (!_damage.Find(_list, new SKRectI(0, 0, pixelWidth, pixelHeight), drawn, everything: resized))
            return false;
        canvas.ResetMatrix();
        var rects = _damage.Rects;
        for (var i = 0; i < rects.Count; i++)
        {
            canvas.Save();
            canvas.ClipRect(rects[i]);
            canvas.Clear(Surround);
            canvas.ClipRect(SKRect.Create(area.X, area.Y, area.Width, area.Height));
            _list.Render(host, canvas, _damage, rects[i]);
            canvas.Restore();
        }
        return true;
    }

    /// <summary>The canvas no longer holds the last frame: the next <see cref="DrawChanges"/> draws it whole.</summary>
    public void Forget()
    {
        _keptSize = default;
        _damage.Forget();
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
