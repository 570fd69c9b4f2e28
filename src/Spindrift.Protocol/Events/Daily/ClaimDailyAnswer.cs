using System.Text.Json.Serialization;

namespace Spindrift.Protocol.Events.Daily;

/// <summary>The day claimed, when it was claimed (milliseconds since 1970), and the wallet and purchases after it.</summary>
public sealed class ClaimDailyAnswer
{
    [JsonPropertyName("rewardId")]
    public string? RewardId { get; init; }

    [JsonPropertyName("claimDate")]
    public double? ClaimDate { get; init; }

    [JsonPropertyName("userResources")]
    public UserResources? UserResources { get; init; }

    [JsonPropertyName("purchasesInfo")]
    public PurchasesInfo? PurchasesInfo { get; init; }
}
