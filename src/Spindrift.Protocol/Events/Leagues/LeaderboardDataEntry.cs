using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Leagues;

/// <summary>One place of a standing: its rank from 1, the player and the player's stars.</summary>
public sealed class LeaderboardDataEntry
{
    [JsonPropertyName("rank")]
    public int Rank { get; init; }

    [JsonPropertyName("userId")]
    public string UserId { get; init; } = "";

    [JsonPropertyName("value")]
    public double Value { get; init; }
}
