using SkiaSharp;

namespace Spindrift.Engine.Drawing;

/// <summary>What a graphic needs to draw itself: the canvas set to its node's plane, its alpha and scale.</summary>
public sealed class DrawContext
{
    internal DrawContext(Host host, SKCanvas canvas)
    {
        Host = host;
        Canvas = canvas;
        Gpu = canvas.Context;
    }

    public Host Host { get; }

    public SKCanvas Canvas { get; }

    /// <summary>The GPU context the canvas draws with, null for a canvas in memory: rasters are made for it.</summary>
    public GRRecordingContext? Gpu { get; }

    /// <summary>Product of the group alphas above, 0–1.</summary>
    public float Alpha { get; internal set; } = 1;

    /// <summary>About how many target pixels one local unit covers, for choosing raster sizes.</summary>
    public float PixelsPerUnit { get; internal set; } = 1;

    /// <summary>
    /// Whether what is drawn is kept and shown again turned or scaled: its pixels never meet the target one to one,
    /// so graphics draw from the rasters they share with ordinary drawing instead of making exact ones for it.
    /// </summary>
    public bool Resampled { get; internal set; }

    /// <summary>A local rectangle (y up) in the canvas's drawing coordinates.</summary>
    public static SKRect ToSkia(RectF rect) => new(rect.X, -rect.Top, rect.Right, -rect.Y);

    public SKColor Tint(Color color) => new(color.R, color.G, color.B, (byte)(color.A * Alpha));
}
