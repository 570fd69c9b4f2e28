using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Spindrift.Game.Data.Records;

/// <summary>Reads records that arrive inside other documents with the wire's generated readers.</summary>
public static class Wire
{
    /// <summary>A record from a member; a member that is absent or no object reads as the record's defaults.</summary>
    public static T Read<T>(JsonNode? member, JsonTypeInfo<T> reader) =>
        (member as JsonObject ?? new JsonObject()).Deserialize(reader)
        ?? throw new FormatException($"No {typeof(T).Name} could be read.");

    /// <summary>A record from its JSON text; an empty text reads as the record's defaults.</summary>
    public static T Read<T>(string? text, JsonTypeInfo<T> reader) =>
        Read(string.IsNullOrEmpty(text) ? null : JsonNode.Parse(text), reader);

    /// <summary>A reader of JSON texts for the readers of nested members that take one.</summary>
    public static Func<string?, T> Reader<T>(JsonTypeInfo<T> reader) => text => Read(text, reader);

    /// <summary>A record as the object a request carries, written by the wire's generated writer.</summary>
    public static JsonObject Write<T>(T record, JsonTypeInfo<T> writer) =>
        JsonSerializer.SerializeToNode(record, writer) as JsonObject
        ?? throw new ArgumentException($"{typeof(T).Name} is not written as an object", nameof(record));
}
