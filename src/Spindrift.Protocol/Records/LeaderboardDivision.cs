using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Records;

/// <summary>One division of a league; its members travel in lower case.</summary>
public sealed class LeaderboardDivision
{
    [JsonPropertyName("value")]
    public int Value { get; set; }

    [JsonPropertyName("playersPerRoom")]
    public int PlayersPerRoom { get; set; }

    /// <summary>The id of a reward of the catalogue.</summary>
    [JsonPropertyName("joinedDivisionReward")]
    public string? JoinedDivisionReward { get; set; }
}
