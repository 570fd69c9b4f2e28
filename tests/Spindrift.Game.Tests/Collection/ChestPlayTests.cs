using Spindrift.Game.Collection.Cards;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Collection;

/// <summary>
/// Chests played as a player meets them, against the real server: won by building, opened with keys, their cards
/// turned one by one into the wallet, the extra card offered for a video that is not there.
/// </summary>
public sealed class ChestPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Building_past_the_threshold_wins_a_wooden_chest_whose_cards_pay_into_the_wallet_as_they_turn()
    {
        using var world = new World();
        using var start = GameStart.AsGuest(world, _folder.Path);
        var play = new ChestGame(start);
        start.SwipeScreens(toLeft: true);

        // The first bases cost 60,000, 30,000 and 20,000: the third passes the island's 100,000 coins per chest.
        play.Build(0);
        play.Build(1);
        start.Frames(60 * 3);
        Assert.False(start.Finger.CanTap("OpenNow"), "no chest is due below the threshold");
        play.Build(2);
        start.Until(() => start.Finger.CanTap("OpenNow"), "the chest popup");

        Assert.Equal(["Wood"], play.StoredSlots(world));
        Assert.Equal(10_000, play.Stored(world, "Treasures.MoneySpent"));
        var keys = play.Stored(world, "UserResources.Keys");
        var cash = play.Stored(world, "UserResources.Cash");
        start.Finger.Tap("OpenNow");
        start.Frames(2);
        var cards = play.DrawnCards();
        var context = start.Run(() => play.Parts.Model.CardContext());
        start.Frames(100);
        var tapped = play.TapThroughCards();

        Assert.Equal(3, cards.Count);
        Assert.Equal(3, tapped);
        Assert.Empty(play.StoredSlots(world));
        Assert.Equal(
            cash + ChestGame.Sum(cards, UserResourcesKey.Cash, context),
            play.Stored(world, "UserResources.Cash")
        );
        Assert.Equal(
            keys - 1 + ChestGame.Sum(cards, UserResourcesKey.Keys, context),
            play.Stored(world, "UserResources.Keys")
        );

        // No rewarded video is available: the offer's failure panel says so and nothing more is granted.
        var wallet = world.Stored(start.PlayerId)["UserResources"]!.ToJsonString();
        start.Finger.Tap("WatchVideo");
        start.Until(() => start.Finger.CanTap("FailedOk"), "the video's failure panel");
        Assert.True(start.Finger.CanTap("RetryVideo"));
        start.Finger.Tap("FailedOk");
        start.Until(() => !start.Run(() => play.Parts.ChestPopup.IsOpen), "the popup gone");
        start.Until(() => start.Finger.CanTap("BuildButton"), "the island again");
        Assert.Equal(wallet, world.Stored(start.PlayerId)["UserResources"]!.ToJsonString());
        Assert.Empty(start.Run(() => start.Host.Log.Errors.ToList()));
    }

    public void Dispose() => _folder.Dispose();
}
