using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Leagues;

/// <summary>The player's score for a league; the server ranks by its own count of stars, not by this value.</summary>
public sealed record LeagueScoreRequest(
    [property: JsonPropertyName("lbName")] string LbName,
    [property: JsonPropertyName("value")] double Value,
    [property: JsonPropertyName("isEligible")] bool IsEligible
);
