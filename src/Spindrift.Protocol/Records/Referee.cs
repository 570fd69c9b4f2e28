using System.Text.Json.Serialization;
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Records;

/// <summary>The player who referred this player.</summary>
public sealed class Referee
{
    public string Id { get; set; } = "";

    [JsonPropertyName("hasSent")]
    public bool HasSent { get; set; }

    /// <summary>Stored as the JSON text of the identity inside a string; an object is read as well.</summary>
    [JsonConverter(typeof(EmbeddedSocialInfoConverter))]
    public SocialInfo SocialInfo { get; set; } = new();
}
