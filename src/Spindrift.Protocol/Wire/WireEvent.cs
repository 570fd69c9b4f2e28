using System.Text.Json.Serialization.Metadata;

namespace Spindrift.Protocol.Wire;

/// <summary>
/// One server event: its key and how its request and answer are written and read. The request travels as the
/// "json" attribute beside the sender's "id", or with its members beside "id" for the events that take plain
/// values (<see cref="RequestPlacement"/>). Both ends take the event from here, so they cannot disagree on it.
/// </summary>
public sealed class WireEvent<TRequest, TAnswer>(
    string key,
    JsonTypeInfo<TRequest> request,
    JsonTypeInfo<TAnswer> answer,
    RequestPlacement placement = RequestPlacement.Json
)
{
    public string Key { get; } = key;
    public JsonTypeInfo<TRequest> Request { get; } = request;
    public JsonTypeInfo<TAnswer> Answer { get; } = answer;
    public RequestPlacement Placement { get; } = placement;
}
