using System.Text.Json.Nodes;

namespace Spindrift.Game.Data.Backend;

/// <summary>The named attributes of one event request, in the order they are set.</summary>
public sealed class RequestAttributes
{
    public JsonObject Json { get; } = [];

    public RequestAttributes With(string name, string value) => Set(name, value);

    public RequestAttributes With(string name, int value) => Set(name, value);

    public RequestAttributes With(string name, long value) => Set(name, value);

    public RequestAttributes With(string name, JsonObject value) => Set(name, value);

    /// <summary>A member of a typed request that travels beside "id".</summary>
    public RequestAttributes With(string name, JsonNode value) => Set(name, value);

    public RequestAttributes With(string name, IEnumerable<string> values) =>
        Set(name, new JsonArray([.. values.Select(v => (JsonNode?)v)]));

    private RequestAttributes Set(string name, JsonNode value)
    {
        Json[name] = value;
        return this;
    }
}
