using SkiaSharp;
using Svg.Skia;

namespace Spindrift.Engine.Drawing;

// Pictures parsed ahead into the cache on disk, on worker threads.
public sealed partial class PictureLibrary
{
    /// <summary>
    /// Parses each SVG whose recording the cache on disk does not hold yet and keeps it there, on worker threads,
    /// so that the picture's first load on the game's thread only reads the recording back: a start on a fresh data
    /// folder meets hundreds of files. It touches nothing the game's thread holds; a file parsed by both is kept
    /// alike twice. A file that cannot be read is left for the game's own load to report. Without a cache there
    /// is nothing to do.
    /// </summary>
    /// <param name="files">Each picture's key, as the game will ask for it, and the SVG's bytes.</param>
    /// <returns>A task that ends when every file is kept or left.</returns>
    public Task Prepare(IEnumerable<(string Key, Func<byte[]> Read)> files, int workers) =>
        Prepare(files, workers, withGroups: false);

    /// <summary>
    /// As <see cref="Prepare(IEnumerable{ValueTuple{string, Func{byte[]}}}, int)"/>, and each of the files' top-level
    /// groups besides, under the keys "key#group" that the game asks for them by; each is also scanned for where it
    /// draws (<see cref="Picture.InkBounds"/>), which fitting an island reads of every picture it stands on.
    /// </summary>
    public Task PrepareWithGroups(IEnumerable<(string Key, Func<byte[]> Read)> files, int workers) =>
        Prepare(files, workers, withGroups: true);

    private Task Prepare(IEnumerable<(string Key, Func<byte[]> Read)> files, int workers, bool withGroups)
    {
        if (_cache is not { } cache)
            return Task.CompletedTask;
        var queue = files.GetEnumerator();
        // Threads of their own: the thread pool serves the embedded server and the game's reads meanwhile.
        return Task.WhenAll(
            Enumerable
                .Range(0, Math.Max(1, workers))
                .Select(_ =>
                    Task.Factory.StartNew(
                        () =>
                        {
                            while (Next(queue) is var (key, read))
                                Prepare(cache, key, read, withGroups);
                        },
                        CancellationToken.None,
                        TaskCreationOptions.LongRunning,
                        TaskScheduler.Default
                    )
                )
        );
    }

    private static (string Key, Func<byte[]> Read)? Next(IEnumerator<(string Key, Func<byte[]> Read)> queue)
    {
        lock (queue)
            return queue.MoveNext() ? queue.Current : null;
    }

    /// <summary>Every picture of the art folder, by its key: "icons/coin" for art/icons/coin.svg.</summary>
    public IEnumerable<(string Key, Func<byte[]> Read)> ArtFiles() =>
        Directory.Exists(_folder)
            ? Directory
                .EnumerateFiles(_folder, "*.svg", SearchOption.AllDirectories)
                .Select(path =>
                    (
                        Path.ChangeExtension(Path.GetRelativePath(_folder, path), null).Replace('\\', '/'),
                        (Func<byte[]>)(() => File.ReadAllBytes(path))
                    )
                )
            : [];

    private void Prepare(PictureCache cache, string key, Func<byte[]> read, bool withGroups)
    {
        try
        {
            var content = read();
            Prepare(cache, key, content, group: null, withGroups);
            if (withGroups)
                foreach (var group in SvgGroup.Ids(content))
                    Prepare(cache, key + GroupMark + group, content, group, withInk: true);
        }
        catch (Exception exception)
            when (exception
                    is IOException
                        or UnauthorizedAccessException
                        or System.Xml.XmlException
                        or InvalidOperationException
                        or FormatException
                        or ArgumentException
                        or NullReferenceException
            )
        {
            // Left for the game's own load, which reports it.
        }
    }

    /// <summary>Parses one picture, or one group of it, into the cache unless the cache holds it; the entry is named as the game's load names it.</summary>
    private void Prepare(PictureCache cache, string key, byte[] content, string? group, bool withInk)
    {
        var entry = cache.EntryOf(key, content);
        if (File.Exists(entry))
        {
            if (withInk && cache.ReadInk(entry) is null && cache.Read(entry) is { } kept)
                NoteInk(cache, entry, kept);
            return;
        }
        using var svg = new SKSvg();
        ConfigureSvg?.Invoke(svg.Settings);
        using (
            var stream = group is null ? new MemoryStream(content, writable: false) : SvgGroup.Select(content, group)
        )
        {
            if (stream is null)
                return;
            svg.Load(stream);
        }
        if (svg.Picture is not { } vector)
            return;
        var copy = Record(vector, vector.CullRect);
        cache.Write(entry, copy);
        if (withInk)
            NoteInk(cache, entry, copy);
        else
            copy.Dispose();
    }

    /// <summary>Scans where a kept picture draws and notes it beside its entry; the recording goes with it.</summary>
    private static void NoteInk(PictureCache cache, string entry, SKPicture recording)
    {
        using var picture = new Picture(entry, recording, recording.CullRect, Centre(recording.CullRect));
        cache.WriteInk(entry, picture.ScanInkPixels());
    }
}
