using Spindrift.Protocol;

namespace Spindrift.Platform.Backend;

/// <summary>A request waiting for its answer. Sent again after a reconnect, it keeps its id.</summary>
internal sealed class PendingRequest(EventRequest request, OrderedPoster.Slot slot, Action<EventResult> done)
{
    public EventRequest Request { get; } = request;
    public OrderedPoster.Slot Slot { get; } = slot;
    public Action<EventResult> Done { get; } = done;
    public ITimer? Timeout { get; set; }
    public bool Finished { get; set; }
}
