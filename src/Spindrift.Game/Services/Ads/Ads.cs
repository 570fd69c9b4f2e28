/*
 * Brings the ad network up and owns the two mediators that work on it. The constructor first
 * settles any leftover music mark, checks the configuration, then subscribes and starts the
 * network. The mediators come into being in OnSdkInitialized, so both instance properties are null
 * until that event. GetRewardedMediator lets a caller wait for that moment, and ShowRewarded
 * passes on to the rewarded mediator and paces interstitials after an earned reward.
 */
namespace Spindrift.Game.Services;

/// <summary>
/// The ads service: starts the network with the build's key and the player's consent, keeps one rewarded and one
/// interstitial ad loaded, and shows rewarded ads with the music paused around them.
/// </summary>
public sealed class Ads : IAds
{
    private const int WaitMilliseconds = 500;

    private readonly AdsContext _context;
    private readonly BuildConfig _config;
    private readonly bool _hasUserConsent;
    /// <summary>
    /// Completed by OnSdkInitialized; GetRewardedMediator watches it.
    /// </summary>
    private readonly TaskCompletionSource<RewardedMediator> _ready = new();

    public Ads(AdsContext context, BuildConfig config, bool hasUserConsent)
    {
        // Runs ahead of the checks below, so the music comes back even when one of them throws.
        RestoreAudio(context);
        _context = context;
        _config = config;
        _hasUserConsent = hasUserConsent;
        if (context.Network.IsInitialized)
            throw new InvalidOperationException("Ads was already initialized");
        if (string.IsNullOrEmpty(config.InterstitialUnitId))
            throw new InvalidOperationException("MaxMediator InterstitialUnitId missing in Build Config.");
        if (string.IsNullOrEmpty(config.RewardedUnitId))
            throw new InvalidOperationException("MaxMediator RewardedUnitId missing in Build Config.");
        // Subscribed after the checks, so a failed construction leaves no handler behind, and
        // before Initialize, so an event raised during that call is not missed.
        context.Network.Initialized += OnSdkInitialized;
        context.Network.SetSdkKey(config.SdkKey);
        context.Network.Initialize();
    }

    public RewardedMediator? rewardedMediatorInstance { get; private set; }

    public InterstitialMediator? interstitialMediatorInstance { get; private set; }

    /// <summary>The music as the last ad left it, if a mark remains from a run that ended mid-ad; the mark goes.</summary>
    private static void RestoreAudio(AdsContext context)
    {
        var prefs = context.Host.Preferences;
        if (context.Audio is not { } audio || !prefs.HasKey(AdTypeMediator.PreviousBgmStateKey))
            return;
        if (prefs.GetInt(AdTypeMediator.PreviousBgmStateKey) == 1)
            audio.TurnMusicOn();
        else
            audio.TurnMusicOff();
        prefs.DeleteKey(AdTypeMediator.PreviousBgmStateKey);
    }

    /// <summary>
    /// Looks every 500 milliseconds until the network has started; a caller arriving later gets the
    /// mediator without a wait.
    /// </summary>
    public async Task<RewardedMediator> GetRewardedMediator()
    {
        while (!_ready.Task.IsCompleted)
            await Task.Delay(WaitMilliseconds);
        return await _ready.Task;
    }

    /// <summary>
    /// The two delegates are joined, so the caller's callback runs first and the interstitial
    /// pacing after it. Before the network has started this does nothing, and the callback is not
    /// called.
    /// </summary>
    public void ShowRewarded(string placementId, Action<bool> rewardedCallback) =>
        rewardedMediatorInstance?.Show(placementId, rewardedCallback + OnRewardedAdWatched);

    private void OnRewardedAdWatched(bool status)
    {
        if (status)
            interstitialMediatorInstance?.UpdateNextImpressionTime(_config.InterstitialCooldownAfterRewardedWatched);
    }

    private void OnSdkInitialized(bool consentDialogApplies)
    {
        var network = _context.Network;
        // Where the consent dialog does not apply, consent is true and do-not-sell false. Where it
        // applies, both follow the player's answer: a refusal gives false and true.
        network.SetHasUserConsent(!consentDialogApplies || _hasUserConsent);
        network.SetDoNotSell(consentDialogApplies && !_hasUserConsent);
        network.SetIsAgeRestrictedUser(false);
        // Built after the privacy flags are set, because each mediator's constructor already
        // starts a load.
        rewardedMediatorInstance = new RewardedMediator(_context, _config.RewardedUnitId);
        interstitialMediatorInstance = new InterstitialMediator(_context, _config.InterstitialUnitId)
        {
            cooldownTime = _config.InterstitialCooldown,
        };
        _ready.TrySetResult(rewardedMediatorInstance);
    }

    public void Dispose()
    {
        // The mediators take their handlers off the network before it is shut down.
        interstitialMediatorInstance?.Dispose();
        rewardedMediatorInstance?.Dispose();
        _context.Network.Initialized -= OnSdkInitialized;
        _context.Network.Shutdown();
    }
}
