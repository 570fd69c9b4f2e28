using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Raids;

/// <summary>Another player's id and social identity.</summary>
public sealed class PlayerIdentity
{
    [JsonPropertyName("_id")]
    public ObjectId Id { get; init; } = new("");
    public SocialInfo SocialInfo { get; init; } = new();
}
