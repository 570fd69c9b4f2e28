using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Leagues;

/// <summary>The first entries of a standing by its short code ("stars").</summary>
public sealed record LeaderboardDataRequest(
    [property: JsonPropertyName("leaderboardShortCode")] string LeaderboardShortCode,
    [property: JsonPropertyName("entryCount")] int EntryCount
);
