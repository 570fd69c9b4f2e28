using System.Text.Json.Serialization.Metadata;

namespace Spindrift.Protocol.Wire;

/// <summary>
/// One server event whose request travels as the "json" attribute beside the sender's "id": its key and how its
/// request and answer are written and read. Both ends take the event from here, so they cannot disagree on it.
/// </summary>
public sealed class WireEvent<TRequest, TAnswer>(
    string key,
    JsonTypeInfo<TRequest> request,
    JsonTypeInfo<TAnswer> answer
)
{
    public string Key { get; } = key;
    public JsonTypeInfo<TRequest> Request { get; } = request;
    public JsonTypeInfo<TAnswer> Answer { get; } = answer;
}
