/*
 * Drives the ads service over a simulated network and checks the reward callbacks, the music, the
 * stored mark and the analytics. Rig builds a host on a temporary folder, the network, the
 * recorders and the service. A test then runs frames so that loads finish, asks for a show and
 * runs frames again until the house ad has ended or is closed. The last test builds no Rig and
 * asks AdsPlugin for a video with no service present.
 */
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Services;
using Spindrift.Platform.Ads;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Services;

public sealed class AdsTests
{
    private sealed class Music(bool on) : IAudioControlSystem
    {
        public bool On { get; private set; } = on;

        public void TurnMusicOn() => On = true;

        public void TurnMusicOff() => On = false;

        public bool IsMusicEnabled() => On;
    }

    private sealed class Rig : IDisposable
    {
        private readonly TempFolder _folder = new();

        public Rig(AdNetworkSettings settings, bool musicOn = true)
        {
            Run = BareHost.OnData(_folder.Path);
            Music = new Music(musicOn);
            var host = Run.Host;
            Network = new StandInAdNetwork(host, settings, new HouseAd(host));
            // A get-only property cannot be assigned inside the lambda, so the service goes
            // through this local and is stored once Run has returned.
            Ads? made = null;
            Run.Run(() =>
            {
                // The house ad's buttons sound as every button of the game does.
                SoundManager.Create(host);
                var services = OVServices.Initialize(host);
                var database = services.DatabaseProvider.GetDatabase([typeof(AdsDAO)]);
                var context = new AdsContext(host, Network, database, new AnalyticsEvents(Analytics), Music);
                made = new Ads(context, BuildConfig.Default, hasUserConsent: false);
            });
            Ads = made!;
        }

        public BareHost Run { get; }

        public Music Music { get; }

        /// <summary>
        /// Set by its initializer, which runs before the constructor body, so the recorder exists
        /// when the constructor passes it to AnalyticsEvents.
        /// </summary>
        public AnalyticsRecorder Analytics { get; } = new();

        public StandInAdNetwork Network { get; }

        public Ads Ads { get; }

        public void Dispose()
        {
            // The run keeps its data in the folder, so it ends first.
            Run.Dispose();
            _folder.Dispose();
        }
    }

    [Fact]
    public void Failed_loads_back_off_from_2_to_64_seconds_and_a_success_starts_again_from_2()
    {
        var failing = new HashSet<int>([1, 2, 3, 4, 5, 6, 7, 8]);
        // Loads numbered 1 to 8 fail and the ninth succeeds; with LoadSeconds at 0, the time
        // between two failures is just the back-off wait.
        using var rig = new Rig(new AdNetworkSettings { LoadSeconds = 0, LoadFails = (_, n) => failing.Contains(n) });
        var loadsAt = new List<double>();
        rig.Network.LoadFailed += (unit, _) =>
        {
            if (unit == BuildConfig.Default.RewardedUnitId)
                loadsAt.Add(rig.Run.Host.Clock.Elapsed);
        };
        // 4,000 frames of 0.1 s make 400 s, enough for the waits of 2+4+8+16+32+64+64+64 = 254 s
        // that come before the ninth load.
        rig.Run.Frames(4000, 0.1);

        // A wait can only end on a frame, so rounding to whole seconds takes out the 0.1 s step.
        var gaps = loadsAt.Zip(loadsAt.Skip(1), (a, b) => Math.Round(b - a)).ToList();
        Assert.Equal(new double[] { 2, 4, 8, 16, 32, 64, 64, 64, 2 }.Take(gaps.Count), gaps);
        // Eight failures give seven gaps. Without this line a shorter run would still match,
        // because Take cuts the expected list to the number of gaps found.
        Assert.True(gaps.Count >= 7);
        // The success has cleared the attempt count that the failures raised.
        Assert.Equal(0, rig.Ads.rewardedMediatorInstance!.retryAttempt);
    }

    [Fact]
    public void A_watched_ad_rewards_once_before_it_closes_and_gives_the_music_back_and_forgets_the_mark()
    {
        using var rig = new Rig(new AdNetworkSettings { LoadSeconds = 0.1 });
        // Half a second at 60 frames a second, so the 0.1 s load is done before the show.
        rig.Run.Frames(30);
        var answers = new List<bool>();
        rig.Run.Run(() => rig.Ads.ShowRewarded("Default", answers.Add));
        Assert.False(rig.Music.On);
        // Runs the full length of the ad and 30 frames more, so the closing is over as well.
        rig.Run.Frames((int)(HouseAd.Seconds * 60) + 30);

        Assert.Equal([true], answers);
        Assert.True(rig.Music.On);
        rig.Run.Run(() => Assert.False(rig.Run.Host.Preferences.HasKey(AdTypeMediator.PreviousBgmStateKey)));
    }

    [Fact]
    public void A_watched_ad_reports_its_impression_then_completion_1_and_0_under_that_impression()
    {
        using var rig = new Rig(new AdNetworkSettings { LoadSeconds = 0.1 });
        rig.Run.Frames(30);
        rig.Run.Run(() => rig.Ads.ShowRewarded("Default", _ => { }));
        rig.Run.Frames((int)(HouseAd.Seconds * 60) + 30);

        var impression = rig.Analytics.Last("ov_ads_impression");
        Assert.Equal(
            ("incentivizedInterstitial", "Default", "1", "1", "1"),
            (
                impression["oadtype"],
                impression["oadlocation"],
                impression["oadsession_order"],
                impression["oadsession_loc_order"],
                impression["oaduser_order"]
            )
        );
        var completions = rig.Analytics.Events.Where(e => e.Name == "ov_ads_impression_completed").ToList();
        Assert.Equal(["1", "0"], completions.Select(e => e.Values["complete"]));
        Assert.All(completions, e => Assert.Equal(impression["oimpression_id"], e.Values["oimpression_id"]));
        Assert.Equal(["oimpression_id", "complete"], rig.Analytics.ParameterOrder("ov_ads_impression_completed"));

        var cache = rig.Analytics.Last("ov_ads_cache_completed");
        Assert.Equal(
            ["oadnetwork", "oadtype", "ocache_load_time", "ocache_completed", "ocache_request_id", "obackfill_index"],
            rig.Analytics.ParameterOrder("ov_ads_cache_completed")
        );
        Assert.Equal(("1", "0"), (cache["ocache_completed"], cache["obackfill_index"]));
        // Two loads must not share a request id: there have to be as many distinct ids as events.
        var requests = rig.Analytics.Events.Where(e => e.Name == "ov_ads_cache_completed");
        Assert.Equal(requests.Count(), requests.Select(e => e.Values["ocache_request_id"]).Distinct().Count());
    }

    [Fact]
    public void Closing_early_earns_nothing_and_a_show_with_nothing_loaded_keeps_the_music_on()
    {
        using var rig = new Rig(new AdNetworkSettings { LoadSeconds = 0.1 });
        rig.Run.Frames(30);
        var answers = new List<bool>();
        rig.Run.Run(() => rig.Ads.ShowRewarded("Default", answers.Add));
        // One second in, the ad is still running, so Close ends it without a reward and the
        // callback gets false.
        rig.Run.Frames(60);
        new Finger(rig.Run.Host, n => rig.Run.Frames(n)).Tap("Close");
        Assert.Equal([false], answers);
        Assert.True(rig.Music.On);

        // Asked for straight after the close, the second show finds no loaded ad; it must leave
        // the music alone and store no mark.
        rig.Run.Run(() => rig.Ads.ShowRewarded("Default", answers.Add));
        Assert.True(rig.Music.On);
        rig.Run.Run(() => Assert.False(rig.Run.Host.Preferences.HasKey(AdTypeMediator.PreviousBgmStateKey)));
    }

    [Fact]
    public void A_second_ads_service_on_a_started_network_is_refused()
    {
        using var rig = new Rig(new AdNetworkSettings());
        rig.Run.Frames(30);
        Assert.True(rig.Network.HasUserConsent == false && rig.Network.DoNotSell);
        rig.Run.Run(() =>
        {
            var services = OVServices.Initialize(rig.Run.Host);
            var database = services.DatabaseProvider.GetDatabase([typeof(AdsDAO)]);
            var context = new AdsContext(
                rig.Run.Host,
                rig.Network,
                database,
                new AnalyticsEvents(services.Analytics),
                null
            );
            // The network already belongs to the rig's service, so the constructor throws; a fresh
            // context and another consent value do not change that.
            var refused = Assert.Throws<InvalidOperationException>(() => new Ads(context, BuildConfig.Default, true));
            Assert.Equal("Ads was already initialized", refused.Message);
        });
    }

    /// <summary>Before the consent is known, or when the ads could not be built, there is no ads service.</summary>
    [Fact]
    public void Without_an_ads_service_a_video_is_not_ready_and_playing_one_fails_as_no_video_and_pays_nothing()
    {
        using var folder = new TempFolder();
        using var run = BareHost.OnData(folder.Path);
        var ready = new List<bool>();
        var codes = new List<int>();
        var paid = false;
        run.Run(() =>
        {
            // The services are up but no Ads is built, so AdsPlugin has to answer both requests
            // itself.
            OVServices.Initialize(run.Host);
            Spindrift.Game.Videos.AdsPlugin.LoadRewardAd(ready.Add);
            Spindrift.Game.Videos.AdsPlugin.VideoReward(() => paid = true, codes.Add);
        });
        // Ten frames leave room for an answer that comes later than the call. Both lists must end
        // with one entry, so neither callback may run twice.
        run.Frames(10);

        Assert.Equal([false], ready);
        Assert.Equal([Spindrift.Game.Videos.AdsPlugin.NoVideo], codes);
        Assert.False(paid);
    }
}
