using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Shop.Views;

namespace Spindrift.Game.Videos;

/// <summary>
/// The offer character of the wheel screen: it drifts down holding what a video pays, stays <see cref="Stay"/>
/// seconds and drifts back up. A tap once it has arrived asks for the video; it owns the popups that show the
/// reward with its Claim button, or why no reward came.
/// </summary>
public sealed class RewardVideoView : MVCElement
{
    public const int Stay = 15;
    public const float SlideSeconds = 1;

    public required Node anchor { get; init; }

    /// <summary>The character, which takes the tap; it does so only while it stays in view.</summary>
    public required Button rewardButton { get; init; }

    public required Rig bunnySpine { get; init; }

    /// <summary>The icon held for resources without a skin of their own.</summary>
    public required Image m_resourceImage { get; init; }

    public required Popup rewardPopup { get; init; }

    public required Button btnClaim { get; init; }

    public required Label rewardText { get; init; }

    public required Image rewardImage { get; init; }

    public required Popup errorPopup { get; init; }

    public required Label errorText { get; init; }

    /// <summary>The panel's places: in view, and out of view above the screen.</summary>
    public required Vector3 inView { get; init; }

    public required Vector3 outOfView { get; init; }

    /// <summary>Whether the wheel is being upgraded, which pauses the offer as a paused view does.</summary>
    public Func<bool> upgrading { get; init; } = () => false;

    private bool _paused;
    private Routine? _stay;

    public float timer { get; private set; }

    public bool IsPaused => _paused || upgrading();

    /// <summary>Whether the character is in view or on its way.</summary>
    public bool IsShown => bunnySpine.Node.ActiveSelf;

    /// <summary>Whether it is in view and takes a tap.</summary>
    public bool IsStaying => IsShown && rewardButton.Interactable;

    protected override void Awake()
    {
        SetResourceToWinImage(UserResourcesKey.Keys);
        bunnySpine.Node.SetActive(false);
        anchor.Position = outOfView;
        rewardButton.Interactable = false;
        rewardButton.Clicked += WatchVideoAction;
    }

    public void SetResourceToWinImage(UserResourcesKey resource)
    {
        var own = resource is UserResourcesKey.Keys or UserResourcesKey.Spins;
        m_resourceImage.Node.SetActive(!own);
        if (!own)
            m_resourceImage.PictureKey = ResourcePictures.Of(resource);
        bunnySpine.Skin = own ? resource.ToString() : "Resource";
    }

    public void MoveBunnyDown()
    {
        AdsUtils.LogOfferAdEvent();
        bunnySpine.Node.SetActive(true);
        bunnySpine.Play(0, "arrive", loop: false);
        bunnySpine.Queue(0, "idle", loop: true);
        rewardButton.Interactable = false;
        anchor.KillTweens();
        anchor.Position = outOfView;
        Slide(inView, SetIdle);
    }

    public void MoveBunnyUp()
    {
        StopTimerRoutine();
        rewardButton.Interactable = false;
        if (!IsShown)
            return;
        Slide(outOfView, endedMovePigUp);
    }

    /// <summary>Out of view at once, from wherever it is; the offer's routine then starts again.</summary>
    public void HideBunny()
    {
        StopTimerRoutine();
        anchor.KillTweens();
        rewardButton.Interactable = false;
        var wasShown = IsShown;
        anchor.Position = outOfView;
        if (wasShown)
            endedMovePigUp();
    }

    public void SetPause(bool pause)
    {
        _paused = pause;
        if (pause)
            MoveBunnyUp();
    }

    /// <summary>After a failed video the character waits in view, without its countdown, for another tap.</summary>
    public void MakeTappable()
    {
        if (IsShown)
            rewardButton.Interactable = true;
    }

    public void StopTimerRoutine()
    {
        StopRoutine(_stay);
        _stay = null;
    }

    public void ShowReward(UserResourcesKey resource, int amount)
    {
        rewardImage.PictureKey = ResourcePictures.Of(resource);
        rewardText.ShowLocalized(() => "x" + Interface.Formatting.NumberFormatter.ToFormattedString(amount, false));
        rewardPopup.Open();
    }

    public void ShowError(int code, Action closed)
    {
        errorText.ShowKey(
            code switch
            {
                AdsPlugin.NotFinished => "ads_adNotFinish",
                AdsPlugin.NoVideo => "ads_noAdsAvailable",
                _ => "ads_unknownError",
            }
        );
        errorPopup.Open(closed);
    }

    private void WatchVideoAction()
    {
        if (!IsStaying)
            return;
        rewardButton.Interactable = false;
        app.InGamePlayNotify(MVCNotifications.TryToWatchRewardedVideo);
    }

    private void SetIdle()
    {
        rewardButton.Interactable = true;
        _stay = StartRoutine(Countdown());
    }

    private IEnumerable<Wait> Countdown()
    {
        for (timer = Stay; timer > 0; timer--)
            yield return Wait.Seconds(1);
        _stay = null;
        app.InGamePlayNotify(MVCNotifications.HideRewardedVideo);
    }

    private void endedMovePigUp()
    {
        bunnySpine.Node.SetActive(false);
        app.InGamePlayNotify(MVCNotifications.VideoHidden);
    }

    private void Slide(Vector3 to, Action done) =>
        Tweens
            .Value(anchor.Position, to, SlideSeconds, p => anchor.Position = p, anchor)
            .SetEase(Ease.OutSine)
            .OnComplete(done);
}
