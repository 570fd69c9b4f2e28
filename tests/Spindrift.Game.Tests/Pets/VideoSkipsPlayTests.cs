using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Pets.Panel;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Pets;

/// <summary>The missions panel's count of video skips left, and its countdown to the next allowance.</summary>
public sealed class VideoSkipsPlayTests
{
    /// <summary>"PetQuestAdsRefreshTime" of the shipped configuration.</summary>
    private static readonly TimeSpan Period = TimeSpan.FromDays(1);

    [Fact]
    public void With_the_skips_used_up_the_panel_counts_down_then_asks_once_for_the_fresh_allowance_and_shows_it()
    {
        using var world = new World();
        var player = world.Start(PetGame.OnIsland(1));
        // The last skip was a period ago less half a minute; the shipped allowance is three.
        world.SetVideoSkips(player.Id, watched: 3, world.Time.GetUtcNow() - Period + TimeSpan.FromSeconds(30));
        player = player.Relaunch();
        var game = new PetGame(player);
        // The panel refreshes its buttons while it is shut, as a mission's news does.
        player.Run(game.Parts.Missions.SetupAllButtons);
        player.Run(game.Parts.Missions.SetupAllButtons);
        player.Frames(10);
        game.OpenMissions();

        Assert.Equal(Text(player, "ads_missionIn"), player.Reads("VideoSkipsAvailable"));
        Assert.Matches("^00:00:[12][0-9]$", player.Reads("VideoSkipsTimer"));
        var asked = player.Wire.SentCount("UpdateUserAds");
        var before = Seconds(player);

        // One second a second, even when the panel was set up again while it was away.
        player.Advance(10);
        Assert.InRange(before - Seconds(player), 9, 11);

        // At zero the server's clock may not have reached the refresh yet: it is asked again a little later, not at
        // once on its answer.
        player.Advance(22);
        Assert.InRange(player.Wire.SentCount("UpdateUserAds") - asked, 1, 2);
        player.Advance(8);
        Assert.Equal("3", player.Reads("VideoSkipsMore"));
        Assert.Equal(Text(player, "ads_missionAvailable"), player.Reads("VideoSkipsAvailable"));
        Assert.False(player.Run(() => player.InMain<AdsTimerView>().m_timerText.Node.ActiveSelf));

        // Nothing asks again while the fresh allowance lasts.
        var fetched = player.Wire.SentCount("UpdateUserAds");
        player.Advance(10);
        Assert.Equal(fetched, player.Wire.SentCount("UpdateUserAds"));
        Assert.Empty(player.Run(() => player.Host.Log.Errors.ToList()));
    }

    private static int Seconds(Player player) =>
        (int)
            TimeSpan
                .Parse(player.Reads("VideoSkipsTimer"), System.Globalization.CultureInfo.InvariantCulture)
                .TotalSeconds;

    private static string Text(Player player, string key) => player.Run(() => Localization.GetText(key));
}
