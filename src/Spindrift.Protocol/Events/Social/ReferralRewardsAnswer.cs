/*
 * Returns the invites, wallet and purchases after a referral claim, each defaulting to an empty
 * record rather than null.
 */
using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Social;

public sealed class ReferralRewardsAnswer
{
    public InviteInfo InviteInfo { get; init; } = new();

    /// <summary>"ReferralReward" when a reward was paid, else empty.</summary>
    public string ReferralReward { get; init; } = "";

    /// <summary>
    /// The key is fixed in camel case here, unlike InviteInfo, which has no name of its own set.
    /// </summary>
    [JsonPropertyName("userResources")]
    public UserResources UserResources { get; init; } = new();

    [JsonPropertyName("purchasesInfo")]
    public PurchasesInfo PurchasesInfo { get; init; } = new();
}
