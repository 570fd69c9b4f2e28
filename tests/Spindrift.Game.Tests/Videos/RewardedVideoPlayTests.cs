/*
 * Plays the video offer from the courier's arrival to the payout, checking both the screen and the
 * player's record on the server. A typical test starts a guest, waits out the cooldown, taps the
 * offer, lets the house ad run and claims. The others break that path: the ad is closed early, the
 * day's limit is reached over a restart, the wallet passes the threshold before or after the
 * courier comes, or the player is on the island. The order matters, since the courier comes only
 * at the wheel and the claim appears only after the ad.
 */
using Spindrift.Engine;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Videos;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Videos;

/// <summary>The rewarded-video offer on the wheel, played against the real server on the virtual clock.</summary>
public sealed class RewardedVideoPlayTests : IDisposable
{
    // The shipped configuration: a coin video pays 20,000, two a day, to a player holding under a million; a new
    // player's 50 spins are over the spin videos' threshold of 40, so coins are offered first.
    private const double CoinsPerVideo = 20_000;
    private const int CoinVideosADay = 2;
    private const double CoinThreshold = 1_000_000;

    /// <summary>
    /// Starting again on the same folder continues the same player, which the restart tests rely
    /// on.
    /// </summary>
    private readonly TempFolder _folder = new();

    [Fact]
    public void The_courier_comes_after_the_cooldown_and_a_video_watched_to_the_end_pays_once_on_the_claim()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        // The balance is read before the offer, so the later checks measure only what the video
        // paid.
        var coins = Coins(world, game);

        WaitForTheCourier(game);
        Assert.Equal(UserResourcesKey.Cash, game.Run(() => AdsUtils.GetCurrentResource().type));
        game.Finger.Tap("VideoOffer");
        WatchToTheEnd(game);
        Assert.Equal("x20,000", game.Reads("VideoRewardAmount"));
        game.Finger.Tap("VideoClaim");
        // Checked before the frames below let the payout run, because a second tap in that time
        // could claim again.
        Assert.False(game.Finger.CanTap("VideoClaim"), "the claim took a second tap");
        game.Frames(90);

        // The server's record and the counter on screen are compared separately, as either could
        // be right while the other is not.
        Assert.Equal(coins + CoinsPerVideo, Coins(world, game));
        Assert.Equal(
            (coins + CoinsPerVideo).ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
            game.Reads("Coins")
        );
        Assert.Equal(1, world.Stored(game.PlayerId)["AdsInfo"]!["Cash"]!["WatchedTimes"]!.GetValue<int>());
        Assert.Equal(1, game.Wire.Sent.Count(s => s.EventKey == "WatchAd"));
        Assert.False(game.Run(() => game.InMain<RewardVideoView>().IsShown), "the courier stayed after the claim");
        Assert.True(game.Finger.CanTap("Spin"), game.Finger.WhyNot("Spin"));
    }

    [Fact]
    public void A_video_closed_early_says_why_pays_nothing_and_leaves_the_courier_for_another_tap()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var coins = Coins(world, game);

        WaitForTheCourier(game);
        game.Finger.Tap("VideoOffer");
        game.Until(() => game.Finger.CanTap("Close"), "the house ad");
        game.Finger.Tap("Close");
        game.Until(() => game.Finger.CanTap("VideoErrorOk"), "the error popup");

        Assert.Equal(Localized(game, "ads_unknownError"), game.Reads("VideoErrorText"));
        // Escape dismisses the error popup, which must be gone before the courier and the wheel
        // can take a tap.
        game.Finger.Press(Key.Escape);
        game.Frames(60);
        Assert.Equal(coins, Coins(world, game));
        // The event counts a video as watched, so an early close must not send it or the day's
        // limit would shrink for nothing.
        Assert.Equal(0, game.Wire.Sent.Count(s => s.EventKey == "WatchAd"));
        Assert.True(game.Finger.CanTap("VideoOffer"), game.Finger.WhyNot("VideoOffer"));
        Assert.True(game.Finger.CanTap("Spin"), game.Finger.WhyNot("Spin"));
    }

    [Fact]
    public void A_resource_spent_for_the_day_over_a_restart_is_not_offered_again()
    {
        using var world = new World();
        string player;
        using (var game = GameStart.AsGuest(world, _folder.Path))
        {
            player = game.PlayerId;
            WatchAndClaim(game);
        }
        // The second start reads one video of today from the record; the claim after it makes two, the day's last.
        using var again = new GameStart(world, _folder.Path);
        again.Until(() => again.AtMainScreen && again.Finger.CanTap("Spin"), "the wheel after the restart");
        WatchAndClaim(again);
        // Ninety seconds at 60 frames each outlast the 50 s of loading and cooldown, so a third
        // coin offer would have had time to come.
        again.Frames(60 * 90);

        // The courier may be there for another resource, so only its presence together with coins
        // fails. The resource is read only while the courier is shown.
        Assert.False(
            again.Run(() =>
                again.InMain<RewardVideoView>().IsShown && AdsUtils.GetCurrentResource().type == UserResourcesKey.Cash
            ),
            "coins were offered a third time"
        );
        Assert.Equal(CoinVideosADay, world.Stored(player)["AdsInfo"]!["Cash"]!["WatchedTimes"]!.GetValue<int>());
        // The wire belongs to the second start and saw one event; the other went out in the first
        // session, hence 1 + 1 = 2.
        Assert.Equal(CoinVideosADay, again.Wire.SentCount("WatchAd") + 1);
    }

    [Fact]
    public void A_courier_whose_coins_the_wallet_has_passed_since_it_came_plays_no_video_and_leaves()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);

        WaitForTheCourier(game);
        Assert.Equal(UserResourcesKey.Cash, game.Run(() => AdsUtils.GetCurrentResource().type));
        // The grant comes after the courier, so the offer was valid when made and only a new check
        // at the tap can refuse it.
        world.Grant(game.PlayerId, 0, CoinThreshold);
        game.Finger.Tap("VideoOffer");
        game.Frames(150);

        Assert.False(game.Finger.CanTap("Close"), "the house ad played");
        Assert.False(game.Run(() => game.InMain<RewardVideoView>().IsShown), "the courier stayed");
        Assert.Equal(0, game.Wire.SentCount("WatchAd"));
        Assert.True(game.Finger.CanTap("Spin"), game.Finger.WhyNot("Spin"));
        // Seventy seconds cover another full cooldown, so the next pick is made with the larger
        // wallet.
        game.Frames(60 * 70);
        // A negative index means that nothing is on offer and becomes null. That passes too, as
        // the rule is only that coins are not offered.
        var offered = game.Run(() =>
            AdsUtils.State.currentAdIndex is >= 0 and var index
                ? AdsUtils.State.resourcesList[index].type
                : (UserResourcesKey?)null
        );
        Assert.NotEqual(UserResourcesKey.Cash, offered);
    }

    [Fact]
    public void A_player_past_the_coin_threshold_is_offered_a_key_and_its_claim_pays_the_key()
    {
        using var world = new World();
        string player;
        using (var first = GameStart.AsGuest(world, _folder.Path))
            player = first.PlayerId;
        // The grant falls between the two sessions, so the second start already loads a wallet at
        // the threshold, where coins are no longer eligible.
        world.Grant(player, 0, CoinThreshold);
        using var game = new GameStart(world, _folder.Path);
        game.Until(() => game.AtMainScreen && game.Finger.CanTap("Spin"), "the wheel");
        var keys = world.Stored(player)["UserResources"]!["Keys"]!.GetValue<double>();

        WaitForTheCourier(game);
        Assert.Equal(UserResourcesKey.Keys, game.Run(() => AdsUtils.GetCurrentResource().type));
        game.Finger.Tap("VideoOffer");
        WatchToTheEnd(game);
        Assert.Equal("x1", game.Reads("VideoRewardAmount"));
        game.Finger.Tap("VideoClaim");
        game.Frames(90);

        Assert.Equal(keys + 1, world.Stored(player)["UserResources"]!["Keys"]!.GetValue<double>());
        Assert.Equal(1, world.Stored(player)["AdsInfo"]!["Keys"]!["WatchedTimes"]!.GetValue<int>());
    }

    /// <summary>
    /// Expects a player at the wheel with a video left for the day. The closing 150 frames, 2.5 s,
    /// let the claim reach the server before the caller ends the session or reads the record.
    /// </summary>
    private static void WatchAndClaim(GameStart game)
    {
        WaitForTheCourier(game);
        game.Finger.Tap("VideoOffer");
        WatchToTheEnd(game);
        game.Finger.Tap("VideoClaim");
        game.Frames(150);
    }

    [Fact]
    public void The_courier_waits_while_the_player_is_on_the_island_and_leaves_at_once_when_the_player_goes_there()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        game.Run(() =>
        {
            navigation.GoToConstructHUD();
            return true;
        });
        // At the wheel the courier would have come after about 50 s, so its absence after 70 s is
        // due to the island.
        game.Frames(60 * 70);
        Assert.False(game.Run(() => game.InMain<RewardVideoView>().IsShown), "the courier came over the island");

        game.Run(() =>
        {
            navigation.GoToRouletteHUD();
            return true;
        });
        WaitForTheCourier(game);
        game.Run(() =>
        {
            navigation.GoToConstructHUD();
            return true;
        });
        // Two frames are enough only if the courier is dropped with the change of screen, not
        // after a delay.
        game.Frames(2);
        Assert.False(game.Run(() => game.InMain<RewardVideoView>().IsShown), "the courier followed to the island");
    }

    /// <summary>
    /// Looks once per game second for up to 120 s, well past the expected 50 s, and fails with the
    /// finger's own reason if the offer cannot be tapped. The player must be at the wheel.
    /// </summary>
    private static void WaitForTheCourier(GameStart game)
    {
        // The cooldown is 45 s of game time, after a 5 s wait for the video to load.
        for (var second = 0; second < 120 && !game.Finger.CanTap("VideoOffer"); second++)
            game.Frames(60);
        Assert.True(game.Finger.CanTap("VideoOffer"), game.Finger.WhyNot("VideoOffer"));
    }

    /// <summary>
    /// Touches nothing, so the ad runs its full length; the claim button marks its end.
    /// </summary>
    private static void WatchToTheEnd(GameStart game)
    {
        game.Until(() => game.Finger.CanTap("VideoClaim"), "the reward popup after the house ad");
    }

    /// <summary>
    /// Reads the stored record on the server and not the game's display, so an amount that is only
    /// shown does not count.
    /// </summary>
    private static double Coins(World world, GameStart game) =>
        world.Stored(game.PlayerId)["UserResources"]!["Cash"]!.GetValue<double>();

    private static string Localized(GameStart game, string key) =>
        game.Run(() => Game.Interface.Texts.Localization.GetText(key));

    /// <summary>
    /// The games are disposed as each test method ends, so the folder goes only after they have let
    /// go of it.
    /// </summary>
    public void Dispose() => _folder.Dispose();
}
