using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Spindrift.Protocol;
using Spindrift.Protocol.Wire;

namespace Spindrift.Server.Events;

/// <summary>The script data of an answer: a typed answer record, written by its generated writer.</summary>
internal sealed class Answer
{
    /// <summary>The generated writers with the settings both ends share, writing text as the wire does: as it is.</summary>
    private static readonly WireContext Writers = new(
        new JsonSerializerOptions(WireContext.Default.Options) { Encoder = WireJson.Options.Encoder }
    );

    private Answer(string text) => Text = text;

    /// <summary>The answer as it goes on the wire.</summary>
    public string Text { get; }

    /// <summary>
    /// Written once, straight to its text, on the database's thread: the records it is made from may be the event's
    /// own documents, which are read afresh by the next event.
    /// </summary>
    /// <param name="writer">The answer's shared writer, which names its type: it is written by its twin above.</param>
    public static Answer Of<T>(T answer, JsonTypeInfo<T> writer)
    {
        var text = JsonSerializer.Serialize(answer, Cached<T>.Writer);
        return text.StartsWith('{')
            ? new Answer(text)
            : throw new InvalidOperationException($"{writer.Type.Name} is not written as an object");
    }

    private static class Cached<T>
    {
        public static readonly JsonTypeInfo<T> Writer = (JsonTypeInfo<T>)Writers.GetTypeInfo(typeof(T))!;
    }
}
