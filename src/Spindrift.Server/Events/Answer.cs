using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Spindrift.Server.Events;

/// <summary>The script data of an answer: a typed answer record, written by its generated writer.</summary>
internal sealed class Answer
{
    private Answer(JsonObject data) => Data = data;

    public JsonObject Data { get; }

    public static Answer Of<T>(T answer, JsonTypeInfo<T> writer) =>
        new(
            JsonSerializer.SerializeToNode(answer, writer) as JsonObject
                ?? throw new InvalidOperationException($"{typeof(T).Name} is not written as an object")
        );
}
