using SkiaSharp;

namespace Spindrift.Engine.Drawing;

/// <summary>
/// A picture's rasters by size, least recently drawn first out. It keeps at most <see cref="MaxSizes"/> of them,
/// and drops old ones while those beside the newest hold more than <see cref="MaxBytes"/>: a particle that grows
/// over its life finds each of its sizes again, and a full-screen picture keeps no more than two.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    public const int MaxSizes = 8;
    public const long MaxBytes = 3L << 20;
    private const int BytesPerPixel = 4;

    private readonly List<(long Size, SKImage Image)> _entries = [];
    private long _bytes;

    public int Count => _entries.Count;

    public long Bytes => _bytes;

    public SKImage? Find(long size)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Size != size)
                continue;
            var entry = _entries[i];
            _entries.RemoveAt(i);
            _entries.Add(entry);
            return entry.Image;
        }
        return null;
    }

    /// <summary>Keeps a new raster, which the cache then owns and disposes.</summary>
    public void Add(long size, SKImage image)
    {
        _entries.Add((size, image));
        _bytes += BytesOf(image);
        while (_entries.Count > 1 && (_entries.Count > MaxSizes || _bytes - BytesOf(image) > MaxBytes))
        {
            var oldest = _entries[0].Image;
            _bytes -= BytesOf(oldest);
            oldest.Dispose();
            _entries.RemoveAt(0);
        }
    }

    private static long BytesOf(SKImage image) => (long)image.Width * image.Height * BytesPerPixel;

    public void Dispose()
    {
        foreach (var (_, image) in _entries)
            image.Dispose();
        _entries.Clear();
        _bytes = 0;
    }
}
