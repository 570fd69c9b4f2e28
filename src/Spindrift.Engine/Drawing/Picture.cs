using System.Numerics;
using SkiaSharp;

namespace Spindrift.Engine.Drawing;

/// <summary>
/// A vector picture from an SVG file, drawn at 1.5 file pixels to a canvas unit, rasterised once per size and
/// cached. Its origin (the SVG root's <c>data-origin</c>, else the centre) becomes the pivot. Rasters drawn on a GPU
/// are kept there alone, as textures: a copy in the process's memory beside each would only be read once, for the
/// upload, and without OpenGL hardware the textures live in that memory too.
/// </summary>
public sealed class Picture : IDisposable
{
    /// <summary>SVG pixels per canvas unit: the art is drawn for a 1080-pixel-wide screen.</summary>
    public const float FilePixelsPerUnit = 1.5f;

    /// <summary>
    /// The longest side of a raster, in pixels: 16 MB at most. Taller than a window's game area on a desktop; a
    /// picture blown up past it (near the eye, or zoomed) is drawn a little soft instead of at four times the memory.
    /// </summary>
    private const int MaxRasterPixels = 2048;

    private const float SizeStep = 1.1892f; // a fourth root of two: sizes within 19% share a raster

    /// <summary>Size steps down that a picture changing size may be drawn across: four make a factor of two.</summary>
    private const int NearSteps = 4;

    /// <summary>
    /// Size steps past the asked one at which a growing picture gets its raster: two make it 41% wider, which the
    /// next frames of the growth are drawn from in turn.
    /// </summary>
    private const int GrowthSteps = 2;

    private readonly SKPicture _vector;
    private readonly SKRect _bounds;
    private readonly RasterCache _rasters = new();
    private readonly RasterCache _exact = new();
    private readonly RastersAhead _ahead = new();
    private readonly RastersAhead _exactAhead = new();

    // Where the kept rasters live: null for the process's memory.
    private GRContext? _gpu;

    internal Picture(string key, SKPicture vector, SKRect bounds, Vector2 originInFile)
    {
        Key = key;
        _vector = vector;
        _bounds = bounds;
        Size = new Vector2(bounds.Width, bounds.Height) / FilePixelsPerUnit;
        var x = (originInFile.X - bounds.Left) / bounds.Width;
        var y = 1 - (originInFile.Y - bounds.Top) / bounds.Height;
        Pivot = new Vector2(x, y);
    }

    public string Key { get; }

    /// <summary>Natural size in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The origin as a pivot, 0–1 from the bottom left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Pixels across the raster that <see cref="InkBounds"/> scans.</summary>
    private const int InkScanWidth = 256;

    /// <summary>Pixels fainter than this (of 255) are taken for antialiasing, not ink.</summary>
    private const byte MinInkAlpha = 8;

    private (RectF Bounds, int[] Tops, Vector2 PerPixel)? _ink;

    /// <summary>
    /// Where the picture actually draws, in canvas units from its origin, y up; files whose drawing sits loosely in
    /// a large canvas can be fitted by it. Scanned once from a small raster, so good to a few units.
    /// </summary>
    public RectF InkBounds => Ink.Bounds;

    /// <summary>
    /// The highest point the picture draws between two x positions (canvas units from its origin), y up; the top of
    /// <see cref="InkBounds"/> where nothing is drawn between them. A drawing that is not a box, as a tower beside a
    /// low roof, is higher on one side than on the other.
    /// </summary>
    public float InkTopBetween(float left, float right)
    {
        var (bounds, tops, perPixel) = Ink;
        var origin = FileOrigin;
        int Column(float x) => (int)((origin.X + x * FilePixelsPerUnit - _bounds.Left) / perPixel.X);
        var top = int.MaxValue;
        for (var column = Math.Max(0, Column(left)); column <= Math.Min(tops.Length - 1, Column(right)); column++)
            if (tops[column] >= 0)
                top = Math.Min(top, tops[column]);
        return top == int.MaxValue ? bounds.Top : FromFile(new Vector2(0, _bounds.Top + top * perPixel.Y)).Y;
    }

    private (RectF Bounds, int[] Tops, Vector2 PerPixel) Ink => _ink ??= ScanInk();

    /// <summary>Where the ink noted at the last start is read from, and the scan is noted to; none without a cache.</summary>
    private (Func<ScannedInk?> Read, Action<ScannedInk> Write)? _inkNotes;

    /// <summary>Lets the picture read its ink from a note of an earlier start, and note it once scanned.</summary>
    internal void NoteInkIn(Func<ScannedInk?> read, Action<ScannedInk> write) => _inkNotes = (read, write);

    /// <summary>Renders the small raster the ink is read from and scans it.</summary>
    internal ScannedInk ScanInkPixels()
    {
        using var raster = Render(InkScanWidth / _bounds.Width);
        using var bitmap = SKBitmap.FromImage(raster);
        var ink = InkScan.Bounds(bitmap, MinInkAlpha);
        var perPixel = new Vector2(_bounds.Width / bitmap.Width, _bounds.Height / bitmap.Height);
        var tops = InkScan.ColumnTops(bitmap, MinInkAlpha);
        return new ScannedInk(ink, tops, perPixel);
    }

    private (RectF, int[], Vector2) ScanInk()
    {
        var noted = _inkNotes?.Read();
        if (noted is null)
        {
            noted = ScanInkPixels();
            _inkNotes?.Write(noted);
        }
        var (ink, tops, perPixel) = noted;
        if (ink.IsEmpty)
            return (default, tops, perPixel);
        var min = FromFile(new Vector2(_bounds.Left + ink.Left * perPixel.X, _bounds.Top + ink.Bottom * perPixel.Y));
        var max = FromFile(new Vector2(_bounds.Left + ink.Right * perPixel.X, _bounds.Top + ink.Top * perPixel.Y));
        return (new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y), tops, perPixel);
    }

    private Vector2 FileOrigin =>
        new(_bounds.Left + Pivot.X * _bounds.Width, _bounds.Top + (1 - Pivot.Y) * _bounds.Height);

    /// <summary>A point given in the file's own units (y down) as canvas units from the picture's origin, y up.</summary>
    public Vector2 FromFile(Vector2 filePoint)
    {
        var offset = (filePoint - FileOrigin) / FilePixelsPerUnit;
        return offset with { Y = -offset.Y };
    }

    public SKRect Bounds => _bounds;

    /// <summary>A box held as one reference: read on the game's thread, written by whichever thread rasterised first.</summary>
    private sealed record Interior(SKRect Shares);

    private volatile Interior? _interior;

    /// <summary>
    /// The largest box where the picture paints fully opaque, as shares of its width and height from its top left
    /// (y down); null until the picture is first rasterised, empty where no part of it is opaque.
    /// </summary>
    internal SKRect? OpaqueInterior => _interior?.Shares;

    /// <summary>How many rasters the picture drew on the thread that asked for them, not ahead on a worker.</summary>
    internal int RasterisedOnCaller { get; private set; }

    /// <summary>How many rasters of the picture are held.</summary>
    internal int RasterCount => _rasters.Count + _exact.Count;

    /// <summary>Bytes of pixels the picture's rasters hold.</summary>
    internal long RasterBytes => _rasters.Bytes + _exact.Bytes;

    /// <summary>
    /// Frees the rasters not drawn since the last sweep and starts a new one; a size drawn again is rasterised
    /// anew. Gives the bytes freed.
    /// </summary>
    internal long Sweep()
    {
        _ahead.Sweep();
        _exactAhead.Sweep();
        return _rasters.Sweep() + _exact.Sweep();
    }

    /// <summary>
    /// A raster of at least <paramref name="pixelWidth"/> pixels across, from the cache when possible, to be drawn on
    /// a canvas of that GPU context (null for a canvas in memory).
    /// </summary>
    public SKImage Raster(float pixelWidth, GRRecordingContext? target = null)
    {
        DrawnOn(target);
        var bucket = BucketOf(pixelWidth);
        return _rasters.Find(bucket) ?? Made(bucket);
    }

    /// <summary>
    /// A raster for a picture whose drawn size is changing, as one that scales in or flies past the eye: a raster
    /// held at this size or up to twice it is drawn scaled down for the while, the nearest first, instead of a
    /// raster made at every step of the way. None smaller is ever blown up, which would show soft and stretched.
    /// Made anew, the raster of a <paramref name="growing"/> picture is a little larger than asked, for the growth
    /// to come.
    /// </summary>
    public SKImage RasterNear(float pixelWidth, GRRecordingContext? target = null, bool growing = false)
    {
        DrawnOn(target);
        var bucket = BucketOf(pixelWidth);
        for (var step = 0; step <= NearSteps; step++)
            if (_rasters.Find(bucket + step) is { } near)
                return near;
        for (var step = 0; step <= NearSteps; step++)
            if (_ahead.Has(bucket + step))
                return Made(bucket + step);
        return Made(growing ? bucket + GrowthSteps : bucket);
    }

    /// <summary>
    /// Starts drawing, on a worker thread, the raster that <see cref="Raster"/> and <see cref="RasterNear"/> give
    /// for that width, unless it is held or under way: a picture about to come into view at that size then costs its
    /// frame no rasterising.
    /// </summary>
    public void RasterAhead(float pixelWidth)
    {
        var bucket = BucketOf(pixelWidth);
        if (!_rasters.Holds(bucket))
            _ahead.Start(bucket, () => Render(MathF.Pow(SizeStep, bucket)));
    }

    private int BucketOf(float pixelWidth) =>
        (int)MathF.Ceiling(MathF.Log(Math.Max(pixelWidth, 1) / _bounds.Width) / MathF.Log(SizeStep));

    private SKImage Made(int bucket)
    {
        var image = Kept(_ahead.Take(bucket) ?? RenderOnCaller(MathF.Pow(SizeStep, bucket)));
        _rasters.Add(bucket, image);
        return image;
    }

    /// <summary>
    /// A raster of exactly this many pixels, for drawing one to one without resampling: sharper, and several times
    /// cheaper on the CPU than a scaled draw.
    /// </summary>
    public SKImage RasterExact(int pixelWidth, int pixelHeight, GRRecordingContext? target = null)
    {
        DrawnOn(target);
        pixelWidth = Math.Clamp(pixelWidth, 1, MaxRasterPixels);
        pixelHeight = Math.Clamp(pixelHeight, 1, MaxRasterPixels);
        var size = ExactSize(pixelWidth, pixelHeight);
        if (_exact.Find(size) is { } cached)
            return cached;
        var image = Kept(_exactAhead.Take(size) ?? RenderOnCaller(pixelWidth, pixelHeight));
        _exact.Add(size, image);
        return image;
    }

    /// <summary>
    /// As <see cref="RasterExact"/>, but a size not held yet is drawn on a worker thread while the picture has a
    /// raster of another size to be drawn from meanwhile: null until it is ready, then the raster. A picture's first
    /// raster is drawn at once.
    /// </summary>
    public SKImage? RasterExactWhenReady(int pixelWidth, int pixelHeight, GRRecordingContext? target = null)
    {
        DrawnOn(target);
        var (width, height) = (Math.Clamp(pixelWidth, 1, MaxRasterPixels), Math.Clamp(pixelHeight, 1, MaxRasterPixels));
        var size = ExactSize(width, height);
        if (_exact.Holds(size) || _exactAhead.IsReady(size) || RasterCount == 0)
            return RasterExact(width, height, target);
        _exactAhead.Start(size, () => Render(width, height));
        return null;
    }

    /// <summary>Whether <see cref="RasterExactWhenReady"/> would now give the raster of that size.</summary>
    internal bool ExactReady(int pixelWidth, int pixelHeight)
    {
        var size = ExactSize(Math.Clamp(pixelWidth, 1, MaxRasterPixels), Math.Clamp(pixelHeight, 1, MaxRasterPixels));
        return _exact.Holds(size) || _exactAhead.IsReady(size);
    }

    private static long ExactSize(int pixelWidth, int pixelHeight) => ((long)pixelWidth << 32) | (uint)pixelHeight;

    /// <summary>Rasters made for one target cannot be drawn on another: a change of target starts the cache anew.</summary>
    private void DrawnOn(GRRecordingContext? target)
    {
        var gpu = target as GRContext;
        if (gpu == _gpu)
            return;
        _rasters.Clear();
        _exact.Clear();
        _gpu = gpu;
    }

    /// <summary>The raster as kept for the present target: uploaded and let go of in memory when that is a GPU.</summary>
    private SKImage Kept(SKImage raster)
    {
        if (_gpu is null || raster.ToTextureImage(_gpu, false, false) is not { } texture)
            return raster;
        raster.Dispose();
        return texture;
    }

    private SKImage RenderOnCaller(float scale)
    {
        RasterisedOnCaller++;
        return Render(scale);
    }

    private SKImage RenderOnCaller(int width, int height)
    {
        RasterisedOnCaller++;
        return Render(width, height);
    }

    private SKImage Render(float scale) =>
        Render(
            Math.Clamp((int)MathF.Ceiling(_bounds.Width * scale), 1, MaxRasterPixels),
            Math.Clamp((int)MathF.Ceiling(_bounds.Height * scale), 1, MaxRasterPixels)
        );

    private SKImage Render(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / _bounds.Width, height / _bounds.Height);
        canvas.Translate(-_bounds.Left, -_bounds.Top);
        canvas.DrawPicture(_vector);
        if (_interior is not null)
            return OpaqueRaster.Scan(surface.Snapshot());
        var raster = OpaqueRaster.Scan(surface.Snapshot(), out var interior);
        _interior = new Interior(interior);
        return raster;
    }

    public void Dispose()
    {
        _ahead.Dispose();
        _exactAhead.Dispose();
        _rasters.Dispose();
        _exact.Dispose();
        _vector.Dispose();
    }
}
