using Spindrift.Game.Collection.Cards;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Collection;

/// <summary>
/// Chests played as a player meets them, against the real server: won by building, opened with keys, their cards
/// turned one by one into the wallet, and one card more for a rewarded video.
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

        // The video plays and earns one card more, of the chest's rarity, granted through the wallet.
        var before = Wallet(world, start);
        start.Finger.Tap("WatchVideo");
        start.Until(() => start.Finger.CanTap("CardTap"), "the extra card face up");
        start.Finger.Tap("CardTap");
        start.Until(() => !start.Run(() => play.Parts.ChestPopup.IsOpen), "the popup gone");
        start.Until(() => start.Finger.CanTap("BuildButton"), "the island again");
        var after = Wallet(world, start);
        var grown = after.Where(p => p.Value > before.GetValueOrDefault(p.Key)).ToList();
        Assert.Single(grown);
        Assert.Equal(after.Keys.Order(), before.Keys.Union(after.Keys).Order());
        Assert.Empty(start.Run(() => start.Host.Log.Errors.ToList()));
    }

    private static Dictionary<string, double> Wallet(World world, GameStart start) =>
        world.Stored(start.PlayerId)["UserResources"]!
            .AsObject()
            .ToDictionary(p => p.Key, p => p.Value!.GetValue<double>());

    public void Dispose() => _folder.Dispose();
}
