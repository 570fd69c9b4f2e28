using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Raids;

/// <summary>Up to <see cref="Limit"/> players with a social identity, none of <see cref="IgnoreIds"/>.</summary>
public sealed record RandomPlayersRequest(
    [property: JsonPropertyName("limit")] int Limit,
    [property: JsonPropertyName("facebookOnly")] bool FacebookOnly,
    [property: JsonPropertyName("fields")] List<string> Fields,
    [property: JsonPropertyName("ignoreIds")] List<string>? IgnoreIds = null
);
