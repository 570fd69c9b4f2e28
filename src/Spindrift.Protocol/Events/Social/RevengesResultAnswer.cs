/*
 * Nests the RevengesAnswer that AttackDummyRevenge returns bare, so here Result must be checked
 * for null first.
 */
using System.Text.Json.Serialization;
using Spindrift.Protocol.Events.Raids;

namespace Spindrift.Protocol.Events.Social;

/// <summary>The revenge list under "result".</summary>
public sealed class RevengesResultAnswer
{
    [JsonPropertyName("result")]
    public RevengesAnswer? Result { get; init; }
}
