using System.Text.Json.Serialization.Metadata;
using Spindrift.Protocol.Wire;

namespace Spindrift.Server.Events;

/// <summary>Event keys and their handlers; each area adds its own.</summary>
internal sealed class EventTable
{
    private readonly Dictionary<string, EventPreparer> _events = new(StringComparer.Ordinal);

    /// <summary>Events that may name another player as "id", and read only what their callers ask for.</summary>
    private readonly HashSet<string> _readsOthers = new(StringComparer.Ordinal);

    /// <summary>What each typed event's request is and where it travels; an event without one takes only "id".</summary>
    private readonly Dictionary<string, (JsonTypeInfo Reader, RequestPlacement Placement)> _requests = new(
        StringComparer.Ordinal
    );

    /// <summary>
    /// A typed event: the handler gets its request, read from "json" and checked before the event reaches the
    /// database's thread, and returns its answer.
    /// </summary>
    public EventTable Add<TRequest, TAnswer>(
        WireEvent<TRequest, TAnswer> wire,
        Func<EventContext, TRequest, TAnswer> handler
    )
    {
        _requests.Add(wire.Key, (wire.Request, wire.Placement));
        return Prepared(
            wire.Key,
            attributes =>
            {
                var request = WireRequest.Read(attributes, wire.Request, wire.Placement);
                return c => Answer.Of(handler(c, request), wire.Answer);
            }
        );
    }

    /// <summary>A typed event that carries nothing but the sender.</summary>
    public EventTable Add<TAnswer>(WireQuery<TAnswer> wire, Func<EventContext, TAnswer> handler) =>
        Add(wire.Key, c => Answer.Of(handler(c), wire.Answer));

    public EventTable Add(string key, EventHandler handler) => Prepared(key, _ => handler);

    private EventTable Prepared(string key, EventPreparer prepare)
    {
        _events.Add(key, prepare);
        return this;
    }

    /// <summary>A typed event whose "id" may name another player.</summary>
    public EventTable AddReadingOthers<TRequest, TAnswer>(
        WireEvent<TRequest, TAnswer> wire,
        Func<EventContext, TRequest, TAnswer> handler
    )
    {
        _readsOthers.Add(wire.Key);
        return Add(wire, handler);
    }

    public EventTable AddReadingOthers(string key, EventHandler handler)
    {
        _readsOthers.Add(key);
        return Add(key, handler);
    }

    public bool TryGet(string key, out EventPreparer prepare) => _events.TryGetValue(key, out prepare!);

    public bool ReadsOthers(string key) => _readsOthers.Contains(key);

    public IEnumerable<string> Keys => _events.Keys;

    /// <summary>The request's reader and placement of a typed event; false for one that carries only the sender.</summary>
    public bool TryGetRequest(string key, out JsonTypeInfo reader, out RequestPlacement placement)
    {
        var known = _requests.TryGetValue(key, out var request);
        (reader, placement) = request;
        return known;
    }
}
