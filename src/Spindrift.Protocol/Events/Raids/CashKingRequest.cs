using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Raids;

/// <summary>A cash king whose coins lie between <see cref="Min"/> and <see cref="Max"/>, if there is one.</summary>
public sealed record CashKingRequest(
    [property: JsonPropertyName("intValue1")] int Min,
    [property: JsonPropertyName("intValue2")] int Max
);
