/*
 * Holds one prize tier; absent JSON keys leave rank 0 and empty rewards.
 */
using System.Text.Json.Serialization;

namespace Spindrift.Server.Config;

internal sealed record LeagueTierSettings
{
    [JsonPropertyName("initialRank")]
    public int InitialRank { get; init; }

    [JsonPropertyName("rewards")]
    public string Rewards { get; init; } = "";
}
