using System.Text.Json.Serialization.Metadata;

namespace Spindrift.Protocol.Wire;

/// <summary>A server event that carries nothing but the sender's "id", and how its answer is read.</summary>
public sealed class WireQuery<TAnswer>(string key, JsonTypeInfo<TAnswer> answer)
{
    public string Key { get; } = key;
    public JsonTypeInfo<TAnswer> Answer { get; } = answer;
}
