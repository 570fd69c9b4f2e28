namespace Spindrift.Game.Services;

/// <summary>The ads settings of a build: the network key, the two ad units and the interstitial pacing.</summary>
public sealed record BuildConfig
{
    public static readonly BuildConfig Default = new()
    {
        SdkKey = "spindrift-house-ads",
        InterstitialUnitId = "house-interstitial",
        RewardedUnitId = "house-rewarded",
    };

    public required string SdkKey { get; init; }

    public required string InterstitialUnitId { get; init; }

    public required string RewardedUnitId { get; init; }

    /// <summary>Seconds between interstitials.</summary>
    public float InterstitialCooldown { get; init; } = 120;

    /// <summary>Seconds without an interstitial after a rewarded ad was watched.</summary>
    public float InterstitialCooldownAfterRewardedWatched { get; init; } = 180;
}
