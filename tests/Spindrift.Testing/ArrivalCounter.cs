using Spindrift.Engine;

namespace Spindrift.Testing;

/// <summary>
/// A host's context that counts the work posted through it and not yet run, so that a rig can tell whether the
/// answers it waits for have reached the host, without running a frame to find out. Safe from any thread.
/// </summary>
public sealed class ArrivalCounter(Host host) : SynchronizationContext
{
    private int _pending;

    /// <summary>Posted work that waits for the host's next frame.</summary>
    public int Pending => Volatile.Read(ref _pending);

    public override void Post(SendOrPostCallback d, object? state)
    {
        Interlocked.Increment(ref _pending);
        host.Post(() =>
        {
            Interlocked.Decrement(ref _pending);
            // Awaits in the work come back through this context as well, and are counted in their turn.
            var previous = Current;
            SetSynchronizationContext(this);
            try
            {
                d(state);
            }
            finally
            {
                SetSynchronizationContext(previous);
            }
        });
    }

    public override void Send(SendOrPostCallback d, object? state) => host.Context.Send(d, state);

    public override SynchronizationContext CreateCopy() => this;
}
