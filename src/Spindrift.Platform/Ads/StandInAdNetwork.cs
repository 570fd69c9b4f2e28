using Spindrift.Engine;

namespace Spindrift.Platform.Ads;

/// <summary>
/// An ad network that serves the game's own house ad: loads take a while and fail as scripted, a shown ad reports
/// its reward (when watched to the end) before it reports hidden, and the network says a consent dialog applies.
/// Events come on the host's thread.
/// </summary>
public sealed class StandInAdNetwork(Host host, AdNetworkSettings settings, IAdPresenter presenter)
{
    public const string NetworkName = "HouseAds";

    private readonly HashSet<string> _ready = [];
    private readonly Dictionary<string, int> _loads = [];

    public string? SdkKey { get; private set; }

    public bool IsInitialized { get; private set; }

    public bool HasUserConsent { get; private set; }

    public bool DoNotSell { get; private set; }

    public bool IsAgeRestrictedUser { get; private set; }

    public event Action<bool>? Initialized;

    public event Action<string>? Loaded;

    public event Action<string, string>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, string>? DisplayFailed;

    public event Action<string, AdInfo>? RewardReceived;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    public void SetSdkKey(string key) => SdkKey = key;

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    public void SetIsAgeRestrictedUser(bool restricted) => IsAgeRestrictedUser = restricted;

    public void Initialize()
    {
        if (string.IsNullOrEmpty(SdkKey))
            throw new InvalidOperationException("The ad network needs its key before it starts.");
        host.Routines.Delay(
            settings.InitializeSeconds,
            () =>
            {
                IsInitialized = true;
                Initialized?.Invoke(settings.ConsentDialogApplies);
            }
        );
    }

    public void Load(string adUnitId)
    {
        var number = _loads[adUnitId] = _loads.GetValueOrDefault(adUnitId) + 1;
        host.Routines.Delay(
            settings.LoadSeconds,
            () =>
            {
                if (settings.LoadFails(adUnitId, number))
                {
                    LoadFailed?.Invoke(adUnitId, $"No fill (load {number})");
                    return;
                }
                _ready.Add(adUnitId);
                Loaded?.Invoke(adUnitId);
            }
        );
    }

    /// <summary>Lets a new start happen, as after the ads service is disposed.</summary>
    public void Shutdown()
    {
        IsInitialized = false;
        _ready.Clear();
    }

    public bool IsReady(string adUnitId) => _ready.Contains(adUnitId);

    public void Show(string adUnitId)
    {
        var info = new AdInfo(NetworkName, adUnitId, settings.RevenuePerAd);
        if (!_ready.Remove(adUnitId) || !presenter.Present(adUnitId, watched => Finish(adUnitId, info, watched)))
        {
            DisplayFailed?.Invoke(adUnitId, "Nothing to show");
            return;
        }
        Displayed?.Invoke(adUnitId, info);
        RevenuePaid?.Invoke(adUnitId, info);
    }

    /// <summary>The player tapped the ad's call to action.</summary>
    public void Click(string adUnitId) => Clicked?.Invoke(adUnitId, new AdInfo(NetworkName, adUnitId, 0));

    private void Finish(string adUnitId, AdInfo info, bool watched)
    {
        if (watched)
            RewardReceived?.Invoke(adUnitId, info);
        Hidden?.Invoke(adUnitId, info);
    }
}
