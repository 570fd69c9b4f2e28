/*
 * Starts loading an interstitial on construction and, through the base class, retries after
 * failures with a growing delay.
 */
namespace Spindrift.Game.Services;

/// <summary>Keeps one interstitial loaded and paced; the game shows none.</summary>
public sealed class InterstitialMediator : AdTypeMediator
{
    public const string AdType = "interstitial";

    private readonly string _unitId;

    public InterstitialMediator(AdsContext context, string interstitialAdUnitId)
        : base(context, AdType)
    {
        _unitId = interstitialAdUnitId;
        // Handlers go on before the first load, so its outcome cannot be missed.
        Network.Loaded += OnLoadedEvent;
        Network.LoadFailed += OnLoadFailedEvent;
        LoadInterstitial();
    }

    public void LoadInterstitial()
    {
        LoadAd();
        Host.Log.Info("ads", "Loading an interstitial");
        // An ad that is already loaded is kept and no new request is made.
        if (!HasInterstitialAvailable())
            Network.Load(_unitId);
    }

    public bool HasInterstitialAvailable() => Network.IsReady(_unitId);

    private void OnLoadedEvent(string unit)
    {
        // The network raises its events for both formats, so those of the other unit are skipped.
        if (unit == _unitId)
            OnLoaded();
    }

    private void OnLoadFailedEvent(string unit, string error)
    {
        if (unit == _unitId)
            OnLoadFailed(LoadInterstitial);
    }

    public override void Dispose()
    {
        Network.Loaded -= OnLoadedEvent;
        Network.LoadFailed -= OnLoadFailedEvent;
    }
}
