namespace Spindrift.Engine;

/// <summary>
/// A folder of cache entries kept within bounds. An entry's last write time stands for its last use: whoever reads
/// an entry marks it with <see cref="MarkUsed"/>, so that <see cref="Prune"/> deletes first what no start has asked
/// for in the longest time. Every time comes from the caller's clock, never the file system's.
/// </summary>
internal sealed class CacheFolder(string folder, TimeProvider time)
{
    /// <summary>An entry no start has used for this long is deleted.</summary>
    public static readonly TimeSpan MaxIdle = TimeSpan.FromDays(30);

    /// <summary>Past this many bytes the least recently used entries go until the folder fits.</summary>
    public const long Budget = 64L * 1024 * 1024;

    /// <summary>A use is marked at most this often, so that a start which reads every entry writes to none of them.</summary>
    private static readonly TimeSpan MarkEvery = TimeSpan.FromDays(1);

    /// <summary>A half-written entry this old belongs to no writer that is still running.</summary>
    private static readonly TimeSpan PartialAbandoned = TimeSpan.FromHours(1);

    private const string PartialExtension = ".part";

    public string Path => folder;

    private DateTime Now => time.GetUtcNow().UtcDateTime;

    /// <summary>Marks an entry just written, by this clock.</summary>
    public void MarkWritten(string entry) => Touch(entry);

    /// <summary>Marks an entry just read, unless it was marked lately.</summary>
    public void MarkUsed(string entry)
    {
        try
        {
            if (Now - File.GetLastWriteTimeUtc(entry) >= MarkEvery)
                Touch(entry);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // An entry that cannot be marked is only pruned sooner.
        }
    }

    /// <summary>
    /// Deletes the entries idle for longer than <see cref="MaxIdle"/>, then the least recently used until the rest
    /// fits <paramref name="budget"/>, and partial entries left by a writer that stopped. Gives how many it deleted.
    /// Safe beside readers and writers: an entry deleted under a reader is only made again.
    /// </summary>
    public int Prune(long budget = Budget)
    {
        if (!Directory.Exists(folder))
            return 0;
        var now = Now;
        var deleted = 0;
        var kept = new List<FileInfo>();
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles())
        {
            var idle = now - file.LastWriteTimeUtc;
            var stale = file.Name.EndsWith(PartialExtension, StringComparison.Ordinal)
                ? idle > PartialAbandoned
                : idle > MaxIdle;
            if (stale)
                deleted += Delete(file);
            else
                kept.Add(file);
        }
        var size = kept.Sum(file => file.Length);
        foreach (var file in kept.OrderBy(file => file.LastWriteTimeUtc))
        {
            if (size <= budget)
                break;
            size -= file.Length;
            deleted += Delete(file);
        }
        return deleted;
    }

    private void Touch(string entry)
    {
        try
        {
            File.SetLastWriteTimeUtc(entry, Now);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // An entry that cannot be marked is only pruned sooner.
        }
    }

    private static int Delete(FileInfo file)
    {
        try
        {
            file.Delete();
            return 1;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Tried again at the next prune.
            return 0;
        }
    }
}
