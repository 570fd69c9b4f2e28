using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Player;

/// <summary>A document the server serves whole: the configuration, the bundle versions.</summary>
public sealed class DocumentAnswer
{
    [JsonPropertyName("json")]
    public JsonObject? Json { get; init; }
}
