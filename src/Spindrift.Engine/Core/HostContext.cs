namespace Spindrift.Engine;

/// <summary>Posts continuations and callbacks onto the host's thread, where they run at the start of a frame.</summary>
internal sealed class HostContext(Host host) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => host.Post(() => d(state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Host.Current == host)
            d(state);
        else
            throw new InvalidOperationException("Synchronous calls into the host from another thread would deadlock.");
    }

    public override SynchronizationContext CreateCopy() => this;
}
