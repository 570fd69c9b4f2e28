/*
 * Gives a test player one dedicated thread for callbacks: Post queues work from any thread, and
 * the thread's loop takes it out in order until Dispose closes the queue.
 */
using System.Collections.Concurrent;

namespace Spindrift.Server.Tests;

/// <summary>A single thread that runs what is posted to it, in order, like the game's host thread.</summary>
internal sealed class HostThread : SynchronizationContext, IDisposable
{
    private readonly BlockingCollection<(SendOrPostCallback, object?)> _work = [];
    private readonly Thread _thread;

    public HostThread()
    {
        _thread = new Thread(() =>
        {
            // Makes code awaiting inside a callback resume on this thread.
            SetSynchronizationContext(this);
            // Blocks while the queue is empty, and ends once it is closed and drained.
            foreach (var (callback, state) in _work.GetConsumingEnumerable())
            {
                callback(state);
            }
        })
        {
            IsBackground = true,
            Name = "host",
        };
        _thread.Start();
    }

    public bool IsCurrent => Thread.CurrentThread == _thread;

    public override void Post(SendOrPostCallback d, object? state) => _work.Add((d, state));

    /// <summary>
    /// Does not wait for the thread: work already queued still runs, but a later Post throws.
    /// </summary>
    public void Dispose() => _work.CompleteAdding();
}
