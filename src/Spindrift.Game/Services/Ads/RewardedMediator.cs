/*
 * Runs a rewarded ad from load to answer. Show stores the callback, pauses the music and hands
 * over to the network, whose events then drive the rest: reward, closing or display failure each
 * call Answer and start the next load. Closing and display failure also bring the music back.
 */
using Spindrift.Platform.Ads;

namespace Spindrift.Game.Services;

/// <summary>
/// Keeps one rewarded ad loaded and shows it. Every pending callback is answered once, by the first of reward,
/// closing or failure; a show that cannot happen gives the music back at once.
/// </summary>
public sealed class RewardedMediator : AdTypeMediator
{
    public const string AdType = "incentivizedInterstitial";

    private readonly string _unitId;
    /// <summary>
    /// Callbacks waiting for an outcome, joined in one delegate; null when nobody waits.
    /// </summary>
    private Action<bool>? _pending;

    public RewardedMediator(AdsContext context, string rewardedAdUnitId)
        : base(context, AdType)
    {
        _unitId = rewardedAdUnitId;
        Network.Loaded += OnLoadedEvent;
        Network.LoadFailed += OnLoadFailedEvent;
        Network.RewardReceived += OnReward;
        Network.Hidden += OnHidden;
        Network.DisplayFailed += OnDisplayFailed;
        Network.Clicked += OnClicked;
        Network.RevenuePaid += OnRevenue;
        LoadRewardedAd();
    }

    public string? placementId { get; private set; }

    public void LoadRewardedAd()
    {
        LoadAd();
        Network.Load(_unitId);
    }

    public bool HasRewardedAvailable() => Network.IsReady(_unitId);

    public void Show(string? placement, Action<bool> rewardedCallback)
    {
        // An empty placement is kept as null here but counted and reported as an empty text.
        placementId = string.IsNullOrEmpty(placement) ? null : placement;
        // Added rather than assigned, so a callback still waiting is not lost and gets the same
        // answer.
        _pending += rewardedCallback;
        PauseBgm();
        Host.Log.Info("ads", "Showing a rewarded video");
        var counted = placementId ?? "";
        if (HasRewardedAvailable())
        {
            // Logged before the ad is shown, so the new impression identifier exists when click or
            // completion events arrive.
            LogImpression(counted);
            Network.Show(_unitId);
            return;
        }
        // No ad was ready: the mark set by PauseBgm is used up at once and a fresh load is
        // requested.
        LogLostImpression(counted);
        RestoreBgmState();
        LoadRewardedAd();
    }

    /// <summary>
    /// The field is cleared before the call, so a callback that calls Show again registers its new
    /// callback without having it wiped. For a watched ad, OnReward answers true and the later
    /// Answer(false) from OnHidden finds null and does nothing.
    /// </summary>
    private void Answer(bool rewarded)
    {
        var pending = _pending;
        _pending = null;
        pending?.Invoke(rewarded);
    }

    private void OnLoadedEvent(string unit)
    {
        if (unit == _unitId)
            OnLoaded();
    }

    private void OnLoadFailedEvent(string unit, string error)
    {
        if (unit == _unitId)
            OnLoadFailed(LoadRewardedAd);
    }

    /// <summary>
    /// The ad is still on screen at this point, so the music stays off until OnHidden.
    /// </summary>
    private void OnReward(string unit, AdInfo info)
    {
        if (unit != _unitId)
            return;
        Context.Events.SendCompletedEvent(completed: true);
        Answer(true);
        Host.Log.Info("ads", "Rewarded video paid its reward at " + placementId);
        LoadRewardedAd();
    }

    private void OnHidden(string unit, AdInfo info)
    {
        if (unit != _unitId)
            return;
        Host.Log.Info("ads", "Rewarded video closed");
        Context.Events.SendCompletedEvent(completed: false);
        // Comes before the answer, so the callback runs with the music already restored and may
        // start another ad, which sets its own mark.
        RestoreBgmState();
        Answer(false);
        LoadRewardedAd();
    }

    /// <summary>
    /// Sends no completion event, though the impression was already counted in Show.
    /// </summary>
    private void OnDisplayFailed(string unit, string error)
    {
        if (unit != _unitId)
            return;
        RestoreBgmState();
        Answer(false);
        LoadRewardedAd();
        Host.Log.Warn("ads", $"Rewarded video could not be shown: {error}");
    }

    private void OnClicked(string unit, AdInfo info)
    {
        if (unit == _unitId)
            Context.Events.SendClickedEvent();
    }

    private void OnRevenue(string unit, AdInfo info)
    {
        if (unit == _unitId)
            Context.Events.SendRevenueEvent(info, adType);
    }

    /// <summary>
    /// Mirrors the constructor's subscriptions; a handler added there must be removed here, or the
    /// network would keep calling this object.
    /// </summary>
    public override void Dispose()
    {
        Network.Loaded -= OnLoadedEvent;
        Network.LoadFailed -= OnLoadFailedEvent;
        Network.RewardReceived -= OnReward;
        Network.Hidden -= OnHidden;
        Network.DisplayFailed -= OnDisplayFailed;
        Network.Clicked -= OnClicked;
        Network.RevenuePaid -= OnRevenue;
    }
}
