using System.Text.Json.Serialization;

namespace Spindrift.Server.Config;

/// <summary>One division: the stars that enter it, its room size, its join prize and its prize tiers.</summary>
internal sealed record LeagueDivisionSettings
{
    [JsonPropertyName("value")]
    public int Value { get; init; }

    [JsonPropertyName("playersPerRoom")]
    public int PlayersPerRoom { get; init; } = 20;

    [JsonPropertyName("joinedDivisionReward")]
    public string JoinedDivisionReward { get; init; } = "";

    /// <summary>Reward pack by the rank (from 1) at which its tier starts, ascending.</summary>
    [JsonPropertyName("tiers")]
    public List<LeagueTierSettings> Tiers { get; init; } = [];
}
