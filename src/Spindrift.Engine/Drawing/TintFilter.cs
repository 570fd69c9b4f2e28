using SkiaSharp;

namespace Spindrift.Engine.Drawing;

/// <summary>
/// The colour filter that multiplies a drawing by a tint, made again only when the tint changes, so that a steady
/// frame allocates nothing.
/// </summary>
internal sealed class TintFilter : IDisposable
{
    private SKColorFilter? _filter;
    private SKColor _tint;

    public SKColorFilter For(SKColor tint)
    {
        if (_filter is null || _tint != tint)
        {
            _filter?.Dispose();
            _filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            _tint = tint;
        }
        return _filter;
    }

    public void Dispose()
    {
        _filter?.Dispose();
        _filter = null;
    }
}
