namespace Spindrift.Game.Services;

public interface IAds : IDisposable
{
    /// <summary>Completes once the network has started, with the rewarded mediator.</summary>
    Task<RewardedMediator> GetRewardedMediator();

    /// <summary>Shows the loaded rewarded ad; the callback gets true when the reward was earned.</summary>
    void ShowRewarded(string placementId, Action<bool> rewardedCallback);
}
