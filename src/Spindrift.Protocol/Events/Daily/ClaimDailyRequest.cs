using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Daily;

/// <summary>
/// Claims the calendar's day of the reward pack <see cref="ClaimingReward"/>; <see cref="UserResources"/> is what the
/// player expects it to pay, left out when the pack pays nothing. The server pays the pack as it has it configured.
/// </summary>
public sealed record ClaimDailyRequest(
    [property: JsonPropertyName("claimingReward")] string ClaimingReward,
    [property: JsonPropertyName("userResources")] UserResources? UserResources = null
);
