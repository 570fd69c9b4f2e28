namespace Spindrift.Game.Pending;

/// <summary>Rewarded videos, until their offers are built: none is ever available, so every ask fails with 32.</summary>
public static class AdsPlugin
{
    /// <summary>The failure code of a video that could not be loaded.</summary>
    public const int NoVideo = 32;

    public static void LoadRewardAd(Action<bool> available) => available(false);

    public static void VideoReward(Action success, Action<int> fail) => fail(NoVideo);
}
