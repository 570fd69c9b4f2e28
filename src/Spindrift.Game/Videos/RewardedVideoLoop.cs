using System.Globalization;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Services;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.Videos;

/// <summary>
/// The play loop's rewarded video: reads the offers at "start.two", waits until a video is loaded and the player
/// rests on the wheel, brings the character in, plays the video on a tap, and claims its reward on the server.
/// The resource is kept from the tap to the claim, so a pick made meanwhile cannot change what is credited.
/// </summary>
public sealed class RewardedVideoLoop : InGamePlayNotifiable
{
    private const double EmptyWait = 3;
    private const double LoadWait = 5;
    private const double ScreenWait = 3;
    private const double PauseWait = 1;
    private const float PopupFade = 0.25f;
    private const string CooldownKey = "VideoOfferCooldown";
    private const string Placement = "RouletteBunny";

    public required RewardVideoView view { get; init; }

    public required ScreenNavigationHandler navigation { get; init; }

    public required RouletteView wheel { get; init; }

    public required InventoryManager wallet { get; init; }

    public required UserModel user { get; init; }

    private Routine? _adsRoutine;

    /// <summary>The offer tapped, kept until its video's claim or failure is through.</summary>
    private ResourcesAdsInfo? _watching;
    private double _heldAtTap;
    private bool _claimArmed;

    protected override void Awake() => view.btnClaim.Clicked += OnClaimTapped;

    public override void MVCStart() => RestartOffer();

    public override void OnInGamePlayNotification(string action, Node? target, object[] data)
    {
        switch (action)
        {
            case MVCNotifications.startAction2:
                SetServerJSONData();
                break;
            case MVCNotifications.TryToWatchRewardedVideo:
                WatchAd();
                break;
            case MVCNotifications.claimRewardVideoResource when data is [true, ..]:
                ArmClaim();
                break;
            case MVCNotifications.claimRewardVideoResource when data is not [bool, ..]:
                WrongPayload(action, data);
                break;
            case MVCNotifications.VideoHidden:
                RestartOffer();
                break;
            case MVCNotifications.HideRewardedVideo:
                view.MoveBunnyUp();
                break;
            case MVCNotifications.AttackIsland.startAttackProcess or MVCNotifications.StealIsland.StartStealProcess:
                view.HideBunny();
                break;
        }
    }

    /// <summary>Leaving the wheel for the island or the upper screens puts the character away at once.</summary>
    protected override void Update()
    {
        if (view.IsShown && !OnTheWheel())
            view.HideBunny();
    }

    public void SetServerJSONData()
    {
        var entries =
            app.serverJsonManager is { } config && config.HasField(VideoOffers.Section)
                ? config.GetJObjectList(VideoOffers.Section)
                : [];
        AdsUtils.State.Configure(entries, message => Host.Log.Warn("ads", message));
        // The player's record of the start, which the models took before "start.two".
        AdsUtils.PopulateCachedAdsInfo(user.AdsInfo, AdsInfo.DayOf(app.serverTime));
        AdsUtils.PopulateResourceList(null);
    }

    private void RestartOffer()
    {
        StopRoutine(_adsRoutine);
        _adsRoutine = StartRoutine(Co_WaitForCachedVideos());
    }

    private IEnumerable<Wait> Co_WaitForCachedVideos()
    {
        for (AdsUtils.UpdateIndex(); !AdsUtils.IsAdAvailable(); AdsUtils.UpdateIndex())
            yield return Wait.Seconds(EmptyWait);
        AdsPlugin.LoadRewardAd(_ => { });
        yield return Wait.Seconds(LoadWait);
        for (var ready = false; !ready; )
        {
            bool? answer = null;
            AdsPlugin.LoadRewardAd(r => answer = r);
            yield return Wait.Until(() => answer is not null);
            ready = answer == true;
            if (!ready)
                yield return Wait.Seconds(LoadWait);
        }
        yield return Wait.Seconds(Cooldown());
        while (this.Input()?.m_touchState.touchBlocker == true)
            yield return Wait.Seconds(ScreenWait);
        while (!OnTheWheel())
            yield return Wait.Seconds(ScreenWait);
        while (view.IsPaused || FlowManager.CurrentOpenedScreen() != nameof(FlowScreen.Roulette) || Completing())
            yield return Wait.Seconds(PauseWait);
        _adsRoutine = null;
        view.SetResourceToWinImage(AdsUtils.GetCurrentResource().type);
        view.MoveBunnyDown();
    }

    /// <summary>
    /// An island's completion brings the player to the wheel in the middle of its move, with every touch off and
    /// its pages still to come: the courier waits for the player's hand-back.
    /// </summary>
    private bool Completing() => app.gameStatus == (int)GameStatus.ISLAND_COMPLETE;

    private bool OnTheWheel() =>
        navigation.currentGameplayScreenSection == GameplayScreenSection.Lower
        && navigation.currentBottomGameScreen == BottomGameScreens.Roulette;

    private int Cooldown() =>
        app.serverJsonManager is { } config && config.HasField(CooldownKey) ? config.GetIntField(CooldownKey) : 0;

    public void WatchAd()
    {
        view.StopTimerRoutine();
        this.Input()?.DisableAllTouches();
        var offer = _watching = AdsUtils.GetCurrentResource();
        wallet.GetResource(
            offer.type,
            held =>
            {
                if (held >= offer.walletThreshold)
                {
                    Withdraw();
                    return;
                }
                _heldAtTap = held;
                var clicked = VideoParameters(offer, held);
                AnalyticsPlugin.LogEvent("Ads_VideoClicked", clicked);
                SendStatus(offer, "Clicked");
                AdsPlugin.VideoReward(() => Watched(offer), code => Failed(offer, code));
            },
            cashed: false
        );
    }

    /// <summary>
    /// The wallet passed the offer's threshold after the pick (a spin's coins, a purchase), so the server would
    /// refuse the claim: no video is played, and the character leaves for a new pick.
    /// </summary>
    private void Withdraw()
    {
        _watching = null;
        this.Input()?.EnableAllTouches();
        view.MoveBunnyUp();
    }

    private void Watched(ResourcesAdsInfo offer)
    {
        AnalyticsPlugin.LogPlain("Ads_Watched" + offer.type);
        view.ShowReward(offer.type, offer.valuePerVideo);
        AnalyticsPlugin.LogEvent("Ads_VideoWatched", VideoParameters(offer, _heldAtTap));
        SendStatus(offer, "Completed");
        offer.videosPerRefreshWatched++;
        app.InGamePlayNotify(MVCNotifications.claimRewardVideoResource, null, [true]);
    }

    /// <summary>One claim a video: the button takes one tap between a success and its claim.</summary>
    private void ArmClaim()
    {
        _claimArmed = true;
        view.btnClaim.Interactable = true;
    }

    private void OnClaimTapped()
    {
        if (!_claimArmed)
            return;
        _claimArmed = false;
        view.btnClaim.Interactable = false;
        ClaimRewardedVideoResource();
    }

    public void ClaimRewardedVideoResource()
    {
        if (_watching is not { } offer)
            return;
        UserDB.SetWatchAds(
            offer.type,
            true,
            offer.videosPerRefreshWatched,
            offer.valuePerVideo,
            (records, resources) =>
            {
                _watching = null;
                wallet.UpdateAllLocalResources(resources, updateUI: false);
                if (offer.type == UserResourcesKey.Spins)
                {
                    wheel.rouletteModel.spinsLeft = (int)resources[UserResourcesKey.Spins];
                    wheel.ShowEarnSpinsFromRoulette(offer.valuePerVideo);
                    wheel.UpdateSpinsValueHUD(false);
                }
                // The bar reads the wallet that the claim brought, whatever it paid.
                app.hudManager?.upperHUDHandler?.UpdateMainTexts();
                AdsUtils.PopulateResourceList(records);
                app.InGamePlayNotify(MVCNotifications.HideRewardedVideo);
                view.rewardPopup.Close();
                this.Input()?.EnableAllTouches();
            }
        );
    }

    private void Failed(ResourcesAdsInfo offer, int code)
    {
        var (name, status) = code switch
        {
            AdsPlugin.NotFinished => ("Ads_VideoWatchedNotFinished", "NotCompleted"),
            AdsPlugin.NoVideo => ("Ads_VideoNotAvailable", "NotAvailable"),
            _ => ("Ads_VideoErrorUnknown", "Error"),
        };
        SendStatus(offer, status);
        AnalyticsPlugin.LogEvent(
            name,
            new Dictionary<string, string> { ["ResourceOffered"] = offer.type.ToString(), ["Placement"] = Placement }
        );
        view.ShowError(code, VideoFailed);
        app.InGamePlayNotify(MVCNotifications.claimRewardVideoResource, null, [false]);
    }

    /// <summary>The error popup has closed: touches come back, and the character waits for another tap.</summary>
    public void VideoFailed()
    {
        _watching = null;
        this.Input()?.EnableAllTouches();
        Invoke(() => view.MakeTappable(), PopupFade);
    }

    private Dictionary<string, string> VideoParameters(ResourcesAdsInfo offer, double held) =>
        new()
        {
            ["ResourceOffered"] = offer.type.ToString(),
            ["Placement"] = Placement,
            ["OfferedNumber"] = Text(offer.videosPerRefreshWatched),
            ["ResourceValue_" + offer.type] = Text(held),
        };

    private void SendStatus(ResourcesAdsInfo offer, string status) =>
        wallet.GetResources(held =>
        {
            var parameters = new Dictionary<string, string>
            {
                ["Island_Progress"] = Text((int)(IslandUtils.PlayerIslandCompletedPercentage() * 100)),
                ["Screen"] = FlowManager.CurrentScreen(),
                ["Wallet_Shields"] = Text(held[UserResourcesKey.Shields]),
                ["Resource"] = offer.type.ToString(),
                ["Resource_Value"] = Text(_heldAtTap),
                ["Resource_Value_Wallet"] = Text(held[offer.type]),
            };
            AnalyticsPlugin.LogEvent("Ads", new Dictionary<string, string>(parameters) { ["Status"] = status });
            if (status == "Clicked")
                AnalyticsPlugin.LogEvent(status, parameters);
            else
                AnalyticsPlugin.LogAppsFlyerOnly(status, parameters);
        });

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
