/*
 * Holds a standing's entries under "data", an empty list by default.
 */
using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Leagues;

public sealed class LeaderboardDataAnswer
{
    [JsonPropertyName("data")]
    public List<LeaderboardDataEntry> Data { get; init; } = [];
}
