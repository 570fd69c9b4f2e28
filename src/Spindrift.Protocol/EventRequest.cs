namespace Spindrift.Protocol;

/// <summary>
/// One named server event. <paramref name="RequestId"/> grows by one per request of a session, and a request
/// sent again after a reconnect keeps its id, so the server answers it from its record instead of running it twice.
/// <paramref name="Attributes"/> is the JSON text of one object.
/// </summary>
public sealed record EventRequest(long RequestId, string EventKey, string Attributes);
