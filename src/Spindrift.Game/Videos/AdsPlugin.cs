using Spindrift.Engine;
using Spindrift.Game.Services;

namespace Spindrift.Game.Videos;

/// <summary>
/// The game's one entry to rewarded video, over the services' ads. Asking whether an ad is ready also asks for
/// one to be loaded when none is; playing one calls back exactly one of its two callbacks, on the game's thread.
/// </summary>
public static class AdsPlugin
{
    /// <summary>The video ended without its reward: closed early, or it could not be shown.</summary>
    public const int NotRewarded = 30;

    /// <summary>Watched but not finished; this entry never reports it.</summary>
    public const int NotFinished = 31;

    /// <summary>No video was ready; nothing was shown.</summary>
    public const int NoVideo = 32;

    /// <summary>Something went wrong on the way.</summary>
    public const int GeneralError = 0;

    private const string Placement = "Default";

    /// <summary>Whether a rewarded video is ready now; without one it asks for one and answers false.</summary>
    public static void LoadRewardAd(Action<bool> ready) => Load(state => ready(state == Readiness.Ready));

    /// <summary>Plays a rewarded video: <paramref name="success"/> when its reward was earned, else <paramref name="fail"/> with a code.</summary>
    public static void VideoReward(Action success, Action<int> fail)
    {
        var host = Host.Running;
        Load(state =>
        {
            if (state != Readiness.Ready || OVServices.Instance?.OVAds is not { } ads)
            {
                fail(state == Readiness.Failed ? GeneralError : NoVideo);
                return;
            }
            ads.ShowRewarded(Placement, rewarded => host.Post(() => Finish(rewarded, success, fail)));
        });
    }

    private enum Readiness
    {
        Ready,
        NotReady,
        Failed,
    }

    private static void Load(Action<Readiness> answer)
    {
        var host = Host.Running;
        if (OVServices.Instance?.OVAds is not { } ads)
        {
            answer(Readiness.NotReady);
            return;
        }
        ads.GetRewardedMediator()
            .ContinueWith(task => host.Post(() => answer(ReadinessOf(task, host))), TaskScheduler.Default);
    }

    private static Readiness ReadinessOf(Task<RewardedMediator> task, Host host)
    {
        if (!task.IsCompletedSuccessfully)
        {
            host.Log.Error("ads", "The ads did not start: " + task.Exception?.GetBaseException().Message);
            return Readiness.Failed;
        }
        var mediator = task.Result;
        if (mediator.HasRewardedAvailable())
            return Readiness.Ready;
        mediator.LoadRewardedAd();
        return Readiness.NotReady;
    }

    private static void Finish(bool rewarded, Action success, Action<int> fail)
    {
        if (rewarded)
            success();
        else
            fail(NotRewarded);
    }
}
