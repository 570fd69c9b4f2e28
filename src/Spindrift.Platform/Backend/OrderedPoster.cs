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

    private readonly Lock gate = new();
    private readonly Queue<Slot> slots = new();

    public Slot Reserve()
    {
        lock (gate)
        {
            var slot = new Slot();
            slots.Enqueue(slot);
            return slot;
        }
    }

    public void Complete(Slot slot, Action action)
    {
        lock (gate)
        {
            slot.Action = action;
            while (slots.TryPeek(out var head) && head.Action is { } ready)
            {
                slots.Dequeue();
                context.Post(_ => ready(), null);
            }
        }
    }

    /// <summary>Events that answer no request (availability, pushes) go out at once.</summary>
    public void PostNow(Action action)
    {
        lock (gate)
        {
            context.Post(_ => action(), null);
        }
    }
}
