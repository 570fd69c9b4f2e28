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
        game.OpenMissions();

        Assert.Equal(Text(player, "ads_missionIn"), player.Reads("VideoSkipsAvailable"));
        Assert.Matches("^00:00:[12][0-9]$", player.Reads("VideoSkipsTimer"));
        var asked = player.Wire.SentCount("UpdateUserAds");

        player.Advance(32);
        player.Until(() => player.Reads("VideoSkipsMore") == "3");
        Assert.Equal(Text(player, "ads_missionAvailable"), player.Reads("VideoSkipsAvailable"));
        Assert.False(player.Run(() => player.InMain<AdsTimerView>().m_timerText.Node.ActiveSelf));

        // The fresh allowance is fetched once; nothing asks again while it lasts.
        player.Advance(10);
        Assert.Equal(asked + 1, player.Wire.SentCount("UpdateUserAds"));
        Assert.Empty(player.Run(() => player.Host.Log.Errors.ToList()));
    }

    private static string Text(Player player, string key) => player.Run(() => Localization.GetText(key));
}
