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
    /// <param name="files">
    /// Each picture's key, as the game will ask for it, and the SVG's bytes: a key of a group, "file#group", is
    /// given the whole file's bytes and parsed as that group alone (see <see cref="GroupKeys"/>).
    /// </param>
    /// <returns>A task that ends when every file is kept or left.</returns>
    public Task Prepare(IEnumerable<(string Key, Func<byte[]> Read)> files, int workers)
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
                                Prepare(cache, key, read);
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

    /// <summary>
    /// The keys of a file's top-level groups, "key#group", each with the file's bytes, as a screen that draws the
    /// file one group at a time asks for them; none when the file cannot be read.
    /// </summary>
    public static IEnumerable<(string Key, Func<byte[]> Read)> GroupKeys(string key, Func<byte[]> read)
    {
        byte[] content;
        IEnumerable<string> ids;
        try
        {
            content = read();
            ids = SvgGroup.Ids(content);
        }
        catch (Exception exception) when (exception is IOException or System.Xml.XmlException)
        {
            return [];
        }
        return ids.Select(id => ($"{key}{GroupMark}{id}", (Func<byte[]>)(() => content)));
    }

    private void Prepare(PictureCache cache, string key, Func<byte[]> read)
    {
        try
        {
            var content = read();
            var entry = cache.EntryOf(key, content);
            if (File.Exists(entry))
                return;
            using var svg = new SKSvg();
            ConfigureSvg?.Invoke(svg.Settings);
            var group = key.Split(GroupMark) is [_, var id] ? id : null;
            using (
                var stream = group is null
                    ? new MemoryStream(content, writable: false)
                    : SvgGroup.Select(content, group)
            )
            {
                if (stream is null)
                    return;
                svg.Load(stream);
            }
            if (svg.Picture is not { } vector)
                return;
            using var copy = Record(vector, vector.CullRect);
            cache.Write(entry, copy);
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
}
