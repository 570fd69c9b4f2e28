using System.Globalization;
using System.Text.Json.Nodes;

namespace Spindrift.Game.Data.Records;

/// <summary>Builds a request object member by member, in the order the members are added.</summary>
public sealed class RequestObject
{
    public JsonObject Json { get; } = [];

    /// <summary>An absent text is left out.</summary>
    public RequestObject Text(string name, string? value)
    {
        if (value is not null)
            Json[name] = value;
        return this;
    }

    public RequestObject Int(string name, int value)
    {
        Json[name] = value;
        return this;
    }

    public RequestObject Long(string name, long value)
    {
        Json[name] = value;
        return this;
    }

    /// <summary>A double after a round trip through its shortest text, as the wire carries it.</summary>
    public RequestObject Double(string name, double value)
    {
        Json[name] = double.Parse(value.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return this;
    }

    public RequestObject Bool(string name, bool value)
    {
        Json[name] = value;
        return this;
    }

    public RequestObject Texts(string name, IEnumerable<string> values)
    {
        Json[name] = new JsonArray([.. values.Select(v => (JsonNode?)v)]);
        return this;
    }

    public RequestObject Ints(string name, IEnumerable<int> values)
    {
        Json[name] = new JsonArray([.. values.Select(v => (JsonNode?)v)]);
        return this;
    }

    public RequestObject Object(string name, JsonObject value)
    {
        Json[name] = value;
        return this;
    }
}
