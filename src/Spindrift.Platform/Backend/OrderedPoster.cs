namespace Spindrift.Platform.Backend;

/// <summary>
/// Posts callbacks to the host's context in the order their requests were made: an answer that arrives early
/// waits for the answers of earlier requests.
/// </summary>
internal sealed class OrderedPoster(SynchronizationContext context)
{
    internal sealed class Slot
    {
        public Action? Action { get; set; }
    }

    private readonly Lock _gate = new();
    private readonly Queue<Slot> _slots = new();

    public Slot Reserve()
    {
        lock (_gate)
        {
            var slot = new Slot();
            _slots.Enqueue(slot);
            return slot;
        }
    }

    public void Complete(Slot slot, Action action)
    {
        lock (_gate)
        {
            slot.Action = action;
            while (_slots.TryPeek(out var head) && head.Action is { } ready)
            {
                _slots.Dequeue();
                context.Post(_ => ready(), null);
            }
        }
    }

    /// <summary>Events that answer no request (availability, pushes) go out at once.</summary>
    public void PostNow(Action action)
    {
        lock (_gate)
        {
            context.Post(_ => action(), null);
        }
    }
}
