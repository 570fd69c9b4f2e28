using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Raids;

public sealed class StealAnswer
{
    /// <summary>The coins the raider was paid.</summary>
    [JsonPropertyName("result")]
    public double? Result { get; init; }
    public UserResources UserResources { get; init; } = new();
}
