using SkiaSharp;

namespace Spindrift.Engine.Drawing;

/// <summary>
/// A picture's rasters drawn on worker threads before the game's thread asks for them, by size: under way, or done
/// and waiting to be taken. One not taken by the second sweep after it was done is freed. Only the game's thread
/// calls it; the workers only draw.
/// </summary>
internal sealed class RastersAhead : IDisposable
{
    private sealed class Job(Task<SKImage> drawing)
    {
        public Task<SKImage> Drawing { get; } = drawing;

        /// <summary>Done before the last sweep and still not taken.</summary>
        public bool Stale { get; set; }
    }

    private readonly Dictionary<long, Job> _jobs = [];

    public bool Has(long size) => _jobs.ContainsKey(size);

    public bool IsReady(long size) => _jobs.TryGetValue(size, out var job) && job.Drawing.IsCompleted;

    /// <summary>Starts drawing a raster of that size, unless one is under way or waiting.</summary>
    public void Start(long size, Func<SKImage> draw)
    {
        if (!_jobs.ContainsKey(size))
            _jobs[size] = new Job(Task.Run(draw));
    }

    /// <summary>
    /// The raster of that size, waiting for its worker if it is not done yet; null when none was started or its
    /// drawing failed. The caller owns it.
    /// </summary>
    public SKImage? Take(long size)
    {
        if (!_jobs.Remove(size, out var job))
            return null;
        try
        {
            return job.Drawing.GetAwaiter().GetResult();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return null; // drawn again on the game's thread, where a fault is reported
        }
    }

    /// <summary>Frees the rasters done before the last sweep and never taken.</summary>
    public void Sweep()
    {
        List<long>? gone = null;
        foreach (var (size, job) in _jobs)
        {
            if (!job.Drawing.IsCompleted)
                continue;
            if (!job.Stale)
            {
                job.Stale = true;
                continue;
            }
            Free(job);
            (gone ??= []).Add(size);
        }
        foreach (var size in gone ?? [])
            _jobs.Remove(size);
    }

    /// <summary>Waits for the workers still drawing, then frees everything: the picture they draw from is going.</summary>
    public void Dispose()
    {
        foreach (var job in _jobs.Values)
        {
            try
            {
                job.Drawing.Wait();
            }
            catch (AggregateException)
            {
                // Nothing was drawn, so there is nothing to free.
            }
            Free(job);
        }
        _jobs.Clear();
    }

    private static void Free(Job job)
    {
        if (job.Drawing.IsCompletedSuccessfully)
            job.Drawing.Result.Dispose();
    }
}
