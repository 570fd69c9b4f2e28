/*
 * Wraps the daily-reward state, which travels under the name "Daily".
 */
using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Records;

public sealed class Rewards
{
    [JsonPropertyName("Daily")]
    public DailyRewards DailyRewards { get; set; } = new();
}
