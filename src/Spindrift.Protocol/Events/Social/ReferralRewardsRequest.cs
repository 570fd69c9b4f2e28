using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Social;

/// <summary>Claims the rewards of the referrals named, paid as <see cref="UserResources"/> when any is claimable.</summary>
public sealed record ReferralRewardsRequest(
    [property: JsonPropertyName("referralIds")] List<string> ReferralIds,
    [property: JsonPropertyName("userResources")] UserResources? UserResources = null
);
