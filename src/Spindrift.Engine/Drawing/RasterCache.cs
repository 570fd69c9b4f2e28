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

    // Used: drawn since the last sweep.
    private readonly List<(long Size, SKImage Image, bool Used)> _entries = [];
    private long _bytes;

    public int Count => _entries.Count;

    public long Bytes => _bytes;

    /// <summary>Whether a raster of that size is held; unlike <see cref="Find"/> this does not count as drawing it.</summary>
    public bool Holds(long size)
    {
        for (var i = 0; i < _entries.Count; i++)
            if (_entries[i].Size == size)
                return true;
        return false;
    }

    public SKImage? Find(long size)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Size != size)
                continue;
            var entry = _entries[i] with { Used = true };
            _entries.RemoveAt(i);
            _entries.Add(entry);
            return entry.Image;
        }
        return null;
    }

    /// <summary>Keeps a new raster, which the cache then owns and disposes.</summary>
    public void Add(long size, SKImage image)
    {
        _entries.Add((size, image, true));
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

    /// <summary>
    /// Frees the rasters not drawn since the last sweep (the in-between sizes of a picture that grew or shrank, or
    /// all of a picture no longer shown) and starts a new one. Gives the bytes freed.
    /// </summary>
    public long Sweep()
    {
        var freed = 0L;
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var (size, image, used) = _entries[i];
            if (used)
            {
                _entries[i] = (size, image, false);
                continue;
            }
            freed += BytesOf(image);
            image.Dispose();
            _entries.RemoveAt(i);
        }
        _bytes -= freed;
        return freed;
    }

    public void Dispose() => Clear();

    /// <summary>Frees every raster; the cache takes new ones after.</summary>
    public void Clear()
    {
        foreach (var (_, image, _) in _entries)
            image.Dispose();
        _entries.Clear();
        _bytes = 0;
    }
}
