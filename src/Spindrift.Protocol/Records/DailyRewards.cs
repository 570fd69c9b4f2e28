using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Records;

/// <summary>The daily-reward calendar state.</summary>
public sealed class DailyRewards
{
    [JsonPropertyName("RewardsIds")]
    public List<string> UserRewardList { get; set; } = [];

    /// <summary>Milliseconds since 1970 of the last reward redeemed; 0 until one was.</summary>
    public double RedeemDate { get; set; }
    public int CurrentStreak { get; set; }
    public int TotalStreak { get; set; }
}
