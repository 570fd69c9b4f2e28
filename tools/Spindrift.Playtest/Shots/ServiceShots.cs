/*
 * Brings a bare stage to the consent popup, a legal page, a download popup, the house ad, a
 * reminder toast or the server label. Most plays start with Sky, which waits for the texts and
 * lays a plain backdrop, then create one overlay on the stage's host and step frames to the moment
 * wanted; Page leaves that preparation to InterfaceStage. Changes to the scene go through
 * stage.Run, and the waits follow outside it. The plays share nothing, because each receives its
 * own stage.
 */
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Services;

namespace Spindrift.Playtest.Shots;

/// <summary>The frame's and the services' own screens: consent and its pages, the download popups, the house ad, a reminder.</summary>
internal static class ServiceShots
{
    public static IEnumerable<Shot> All =>
        [
            new("consent", stage => Consent(stage)),
            new("consent-privacy", stage => Consent(stage, "PrivacyLink")),
            new("consent-terms", stage => Consent(stage, "TermsLink")),
            new("consent-privacy-pt", stage => Page(stage, PrivacyPolicyGDPR.PrivacyPage)),
            new("consent-terms-pt", stage => Page(stage, PrivacyPolicyGDPR.TermsPage)),
            new(
                "download-warning",
                stage => Download(stage, "network_downloadWarning_upper", "network_downloadWarning_lower")
            ),
            new(
                "download-failed",
                stage => Download(stage, "network_downloadFaulted_upper", "network_downloadFaulted_lower")
            ),
            new(
                "download-cancelled",
                stage => Download(stage, "network_downloadCanceled_upper", "network_downloadCanceled_lower")
            ),
            new("house-ad-opening", stage => HouseAd(stage, 0.15)),
            new("house-ad", stage => HouseAd(stage, 2.5)),
            new("reminder-toast", stage => Toast(stage, 0.6)),
            new("reminder-toast-sliding", stage => Toast(stage, 0.15)),
            new("server-label-preview", stage => ServerName(stage, Game.Data.Config.ServerType.Preview)),
            new("server-label-review", stage => ServerName(stage, Game.Data.Config.ServerType.Review)),
        ];

    /// <summary>A policy page in Portuguese, whose words run longest.</summary>
    private static void Page(ShotStage stage, string link)
    {
        InterfaceStage.Prepare(stage, Game.Interface.Texts.Language.Portuguese);
        stage.Run(() => LegalPage.Open(stage.Host, link));
        stage.Seconds(0.6);
    }

    /// <summary>
    /// The label takes the server type through a function, so a shot picks the server outright and
    /// does not depend on the configuration.
    /// </summary>
    private static void ServerName(ShotStage stage, Game.Data.Config.ServerType server)
    {
        Sky(stage);
        stage.Run(() =>
        {
            LoadingOverlay.Create(stage.Host).ShowFullScreenLoading(true);
            ServerLabel.Create(stage.Host, () => server);
        });
        stage.Seconds(0.5);
    }

    /// <summary>
    /// The wait ends after 120 frames, two seconds of play, even if no texts came. A null Instance
    /// counts as not ready, because null is also different from true.
    /// </summary>
    private static void Sky(ShotStage stage)
    {
        // The texts arrive a few frames after the stage is made.
        for (var i = 0; i < 120 && Game.Interface.Texts.Localization.Instance?.HasTexts != true; i++)
            stage.Frames(1);
        stage.Run(() =>
        {
            var sky = Kit.Fill("Sky", Palette.Blue.Base);
            var canvas = new Node("Backdrop").With(new Canvas());
            canvas.Add(sky.Node);
            stage.Scene.Add(canvas);
            sky.Node.Stretch();
        });
    }

    /// <summary>
    /// With no link the picture is the popup itself; otherwise the name of the link's button says
    /// which page to open from it.
    /// </summary>
    private static void Consent(ShotStage stage, string? link = null)
    {
        Sky(stage);
        GDPRPopup? popup = null;
        stage.Run(() =>
        {
            // The links are buttons, which sound as every button of a running game does.
            Game.Interface.Sound.SoundManager.Create(stage.Host);
            // The popup is kept in a captured variable so that the loop below can poll it between
            // frames.
            popup = GDPRPopup.Create(stage.Host, OVServices.Initialize(stage.Host));
            popup.GetGDPRConsent(_ => { });
        });
        // The stored answer is read on the store's own thread.
        for (var i = 0; i < 500 && popup?.IsShown != true; i++)
        {
            // Frames can run faster than real time, so the short sleep gives the other thread time
            // to finish. The 500 tries allow it at least a second; after that the play goes on
            // whether or not the popup is shown.
            stage.Frames(1);
            Thread.Sleep(2);
        }
        stage.Seconds(0.6);
        if (link is null)
            return;
        stage.Finger.Tap(link);
        stage.Seconds(0.6);
    }

    /// <summary>
    /// Both arguments are text keys. The warning, failed and cancelled pictures differ only in
    /// them.
    /// </summary>
    private static void Download(ShotStage stage, string upper, string lower)
    {
        Sky(stage);
        stage.Run(() =>
        {
            var overlay = LoadingOverlay.Create(stage.Host);
            overlay.ShowFullScreenLoading(true);
            overlay.SetLoadingPercentage(25);
            new OverlayDownloadPrompts(stage.Host).ShowDownloadPopup("network_downloadTitle", upper, lower, () => { });
        });
        stage.Seconds(0.6);
    }

    /// <summary>
    /// The seconds choose the moment: 0.15 is 9 frames, while the ad is still opening, and 2.5 is
    /// 150.
    /// </summary>
    private static void HouseAd(ShotStage stage, double seconds)
    {
        Sky(stage);
        stage.Run(() => new HouseAd(stage.Host).Present("house-rewarded", _ => { }));
        stage.Seconds(seconds);
    }

    private static void Toast(ShotStage stage, double seconds)
    {
        Sky(stage);
        stage.Run(() =>
        {
            NotificationToast.Create(stage.Host);
            LocalNotificationPlugin.SetupNotification(
                NotificationTypes.Keys,
                0,
                "KeysTitleNotification",
                "KeysTextNotification"
            );
        });
        // Half a second is added ahead of the moment asked for, so 0.15 becomes 39 frames and 0.6
        // becomes 66.
        stage.Seconds(0.5 + seconds);
    }
}
