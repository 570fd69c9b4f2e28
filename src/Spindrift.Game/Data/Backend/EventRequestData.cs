using System.Text.Json.Nodes;

namespace Spindrift.Game.Data.Backend;

/// <summary>One event request: its key and attributes. A retry sends the same request again.</summary>
public sealed class EventRequestData(string eventKey, JsonObject attributes)
{
    public string EventKey { get; } = eventKey;

    public JsonObject Attributes { get; } = attributes;

    /// <summary>True when the request carries an "id" attribute whose text is empty.</summary>
    public bool HasEmptyId =>
        Attributes.TryGetPropertyValue("id", out var id)
        && (
            id is null
            || (id.GetValueKind() == System.Text.Json.JsonValueKind.String && id.GetValue<string>().Length == 0)
        );

    public string ToJsonText() =>
        new JsonObject { ["eventKey"] = EventKey, ["attributes"] = Attributes.DeepClone() }.ToJsonString();
}
