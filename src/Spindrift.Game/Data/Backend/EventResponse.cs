using System.Text.Json.Nodes;

namespace Spindrift.Game.Data.Backend;

/// <summary>A successful answer to a named event: its script data, read by member name.</summary>
public sealed class EventResponse(JsonObject? scriptData)
{
    public JsonObject? ScriptData { get; } = scriptData;

    public bool HasScriptData => ScriptData is not null;

    public static EventResponse FromText(string? scriptData) =>
        new(string.IsNullOrEmpty(scriptData) ? null : JsonNode.Parse(scriptData) as JsonObject);
}
