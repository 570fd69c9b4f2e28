using System.Collections.Concurrent;

namespace Spindrift.Server.Tests;

/// <summary>A single thread that runs what is posted to it, in order, like the game's host thread.</summary>
internal sealed class HostThread : SynchronizationContext, IDisposable
{
    private readonly BlockingCollection<(SendOrPostCallback, object?)> work = [];
    private readonly Thread thread;

    public HostThread()
    {
        thread = new Thread(() =>
        {
            SetSynchronizationContext(this);
            foreach (var (callback, state) in work.GetConsumingEnumerable())
            {
                callback(state);
            }
        })
        {
            IsBackground = true,
            Name = "host",
        };
        thread.Start();
    }

    public bool IsCurrent => Thread.CurrentThread == thread;

    public override void Post(SendOrPostCallback d, object? state) => work.Add((d, state));

    public void Dispose() => work.CompleteAdding();
}
