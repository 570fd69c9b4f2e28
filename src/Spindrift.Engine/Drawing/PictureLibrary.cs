using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Spindrift.Engine.Drawing;

/// <summary>
/// The host's pictures by key: "icons/coin" is art/icons/coin.svg. A key may name one top-level group of the file
/// after a hash, "scene/tower#level-3": that group is drawn alone, with the file's bounds and origin, so all groups
/// of one file stand on the same spot. An unknown key or group is logged once and drawn as nothing, so a missing
/// file never stops play; tests fail on the logged error.
/// </summary>
public sealed partial class PictureLibrary : IDisposable
{
    private readonly string _folder;
    private readonly Log _log;
    private readonly Dictionary<string, Picture?> _pictures = [];

    // Files added from outside the art folder, by key, so that their groups can be asked for too.
    private readonly Dictionary<string, string> _addedFiles = [];
    private const char GroupMark = '#';

    private readonly PictureCache? _cache;

    internal PictureLibrary(string folder, Log log, string? cacheFolder = null, TimeProvider? time = null)
    {
        _folder = folder;
        _log = log;
        _cache = cacheFolder is null ? null : new PictureCache(cacheFolder, time ?? TimeProvider.System);
    }

    /// <summary>
    /// Prunes the kept pictures on a worker thread, so that no frame waits for it: those no start has read for
    /// long go, and the least recently read past the cache's budget. Without a cache there is nothing to do.
    /// </summary>
    public Task<int> PruneCache() => _cache is { } cache ? Task.Run(cache.Prune) : Task.FromResult(0);

    /// <summary>Whether rasters a picture can wait for are drawn on worker threads (<see cref="HostOptions.RastersOffThread"/>).</summary>
    public bool RastersOffThread { get; init; }

    /// <summary>Bytes of pixels held by the rasters of all pictures.</summary>
    public long RasterBytes => _pictures.Values.Sum(p => p?.RasterBytes ?? 0);

    /// <summary>
    /// Frees every raster not drawn since the last call: those of screens left behind, and the in-between sizes of
    /// pictures that grew or shrank. The first call only starts the count. The pictures themselves stay, and a size
    /// drawn again is rasterised anew. Call it from the frame's update, never while drawing. Gives the bytes freed.
    /// </summary>
    public long UnloadUnused()
    {
        var freed = 0L;
        foreach (var picture in _pictures.Values)
            freed += picture?.Sweep() ?? 0;
        _nextSweep = _sinceStart + SweepSeconds;
        return freed;
    }

    /// <summary>
    /// Game seconds between the sweeps the library makes of its own, besides those the game asks for as it leaves a
    /// screen: a raster not drawn for one to two of these is freed, such as those of a popup closed long ago.
    /// </summary>
    public const double SweepSeconds = 10;

    private double _sinceStart;
    private double _nextSweep = SweepSeconds;

    /// <summary>Sweeps when one is due by the game clock; called before a frame is drawn, never during it.</summary>
    internal void SweepWhenDue(double elapsed)
    {
        _sinceStart = elapsed;
        if (elapsed >= _nextSweep)
            UnloadUnused();
    }

    /// <summary>Set by the text module so that lettering inside SVG files uses the game's faces.</summary>
    public Action<SKSvgSettings>? ConfigureSvg { get; set; }

    public bool Exists(string key) => _addedFiles.ContainsKey(FileKey(key)) || File.Exists(PathOf(FileKey(key)));

    public Picture? Get(string key)
    {
        if (_pictures.TryGetValue(key, out var known))
            return known;
        var picture = Load(key);
        _pictures[key] = picture;
        return picture;
    }

    /// <summary>Adds a picture made in code, e.g. a test pattern or a generated shape.</summary>
    public Picture Add(string key, SKPicture vector, Vector2? origin = null)
    {
        var bounds = vector.CullRect;
        var picture = new Picture(key, vector, bounds, origin ?? new Vector2(bounds.MidX, bounds.MidY));
        _pictures[key] = picture;
        return picture;
    }

    /// <summary>
    /// Loads an SVG file from outside the art folder (a downloaded picture in the cache) under a key of its own;
    /// its groups are then found as "key#group". A file that cannot be read is logged and gives null; the key stays
    /// free for another try.
    /// </summary>
    public Picture? AddFile(string key, string path)
    {
        if (_pictures.Remove(key, out var old))
            old?.Dispose();
        foreach (
            var group in _pictures.Keys.Where(k => k.StartsWith(key + GroupMark, StringComparison.Ordinal)).ToList()
        )
            if (_pictures.Remove(group, out var stale))
                stale?.Dispose();
        _addedFiles.Remove(key);
        if (!File.Exists(path))
        {
            _log.Warn("pictures", $"No file for picture '{key}'.");
            return null;
        }
        var picture = LoadFrom(key, path);
        if (picture is not null)
        {
            _pictures[key] = picture;
            _addedFiles[key] = path;
        }
        return picture;
    }

    private string PathOf(string key) => Path.Combine(_folder, key + ".svg");

    private static string FileKey(string key) => key.Split(GroupMark)[0];

    private Picture? Load(string key)
    {
        if (key.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(key))
        {
            _log.Error("pictures", $"Refused picture key '{key}'.");
            return null;
        }
        var parts = key.Split(GroupMark);
        var path = _addedFiles.GetValueOrDefault(parts[0]) ?? PathOf(parts[0]);
        if (parts.Length > 2 || !File.Exists(path))
        {
            _log.Error("pictures", $"Unknown picture '{key}'.");
            return null;
        }
        return LoadFrom(key, path, parts.Length == 2 ? parts[1] : null);
    }

    /// <summary>Reads a picture, or one named top-level group of it.</summary>
    private Picture? LoadFrom(string key, string path, string? group = null)
    {
        var entry = _cache?.EntryOf(key, path);
        if (_cache?.Read(entry) is { } cached)
            return NotingInk(
                new Picture(key, cached, cached.CullRect, ReadOrigin(path) ?? Centre(cached.CullRect)),
                entry
            );
        try
        {
            using var svg = new SKSvg();
            ConfigureSvg?.Invoke(svg.Settings);
            using (var stream = group is not null ? SvgGroup.Select(path, group) : File.OpenRead(path))
            {
                if (stream is null)
                {
                    _log.Error("pictures", $"Picture '{key}' has no group '{group}'.");
                    return null;
                }
                svg.Load(stream);
            }
            if (svg.Picture is not { } vector)
            {
                _log.Error("pictures", $"Picture '{key}' has nothing to draw.");
                return null;
            }
            var bounds = vector.CullRect;
            var origin = ReadOrigin(path) ?? Centre(bounds);
            // The picture outlives the loader; keep our own reference to its recording.
            var copy = Record(vector, bounds);
            _cache?.Write(entry, copy);
            return NotingInk(new Picture(key, copy, bounds, origin), entry);
        }
        catch (Exception exception)
            when (exception
                    is IOException
                        or System.Xml.XmlException
                        or InvalidOperationException
                        or FormatException
                        or ArgumentException
                        or NullReferenceException
            )
        {
            _log.Error("pictures", $"Picture '{key}' could not be read: {exception.Message}");
            return null;
        }
    }

    private static Vector2 Centre(SKRect bounds) => new(bounds.MidX, bounds.MidY);

    /// <summary>A picture kept in the cache keeps its ink there too: scanned once, then read back at later starts.</summary>
    private Picture NotingInk(Picture picture, string? entry)
    {
        if (_cache is { } cache && entry is not null)
            picture.NoteInkIn(() => cache.ReadInk(entry), ink => cache.WriteInk(entry, ink));
        return picture;
    }

    private static SKPicture Record(SKPicture source, SKRect bounds)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(bounds);
        canvas.DrawPicture(source);
        return recorder.EndRecording();
    }

    private static Vector2? ReadOrigin(string path)
    {
        using var reader = new StreamReader(path);
        var head = new char[4096];
        var read = reader.Read(head, 0, head.Length);
        var match = OriginPattern().Match(new string(head, 0, read));
        if (!match.Success)
            return null;
        return new Vector2(
            float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture),
            float.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture)
        );
    }

    [GeneratedRegex("data-origin=\"\\s*(-?[\\d.]+)[\\s,]+(-?[\\d.]+)\\s*\"")]
    private static partial Regex OriginPattern();

    public void Dispose()
    {
        foreach (var picture in _pictures.Values)
            picture?.Dispose();
        _pictures.Clear();
    }
}
