using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Social;

/// <summary>The player's own identity, with its friend code, under "result".</summary>
public sealed class IdentityAnswer
{
    [JsonPropertyName("result")]
    public IdentityResult? Result { get; init; }
}
