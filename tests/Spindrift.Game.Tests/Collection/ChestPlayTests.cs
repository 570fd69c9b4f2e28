/*
 * Plays three chest flows by finger taps in a started game and checks the outcome against the
 * record stored in a World. The first drives a GameStart through ChestGame; the other two begin as
 * a Player in a prepared state, and the last reaches its chest through the CompletionPlay steps.
 * The two that open a chest share an order that matters: snapshot the stored wallet, tap OpenNow,
 * copy the drawn cards before any is revealed, tap them through, then compare the wallet with the
 * snapshot plus the cards' values. Game objects are read inside Run, and each flow ends by
 * checking that no error was logged.
 */
using Spindrift.Game.Collection.Cards;
using Spindrift.Game.Collection.Popup;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Tests.Completion;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Wheel.Deck;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Collection;

/// <summary>
/// Chests played as a player meets them, against the real server: won by building, opened with keys, their cards
/// turned one by one into the wallet, and one card more for a rewarded video.
/// </summary>
public sealed class ChestPlayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so tests do not share a folder.
    /// </summary>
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
        // Two bases come to 60,000 + 30,000 = 90,000, under the 100,000 needed; the 180 frames
        // give a popup time to appear before its absence is checked.
        start.Frames(60 * 3);
        Assert.False(start.Finger.CanTap("OpenNow"), "no chest is due below the threshold");
        play.Build(2);
        start.Until(() => start.Run(() => start.Finger.Find("XMarksSpot") is not null), "the mark where it was found");
        start.Until(() => start.Finger.CanTap("OpenNow"), "the chest popup");

        Assert.Equal(["Wood"], play.StoredSlots(world));
        // The three bases cost 110,000 and the chest uses up 100,000, so 10,000 stays counted
        // towards the next one.
        Assert.Equal(10_000, play.Stored(world, "Treasures.MoneySpent"));
        // Read once the bases are paid for and before the chest is opened, so that the later
        // difference comes from the key and the cards.
        var keys = play.Stored(world, "UserResources.Keys");
        var cash = play.Stored(world, "UserResources.Cash");
        start.Finger.Tap("OpenNow");
        start.Frames(2);
        // The reveal empties the popup's card map as it goes, so a copy made later would miss the
        // cards already turned.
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
        // Opening costs one key, but a card may pay keys back: with 5 keys and a card worth 2, the
        // store must hold 5 - 1 + 2 = 6.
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
        // A resource absent from the earlier snapshot counts as 0, so one gained for the first
        // time still shows as growth.
        var grown = after.Where(p => p.Value > before.GetValueOrDefault(p.Key)).ToList();
        Assert.Single(grown);
        // The union equals the later keys just when each earlier resource is still there, so this
        // proves that none dropped out of the wallet.
        Assert.Equal(after.Keys.Order(), before.Keys.Union(after.Keys).Order());
        Assert.Empty(start.Run(() => start.Host.Log.Errors.ToList()));
    }

    [Fact]
    public void The_wheel_and_the_deck_pet_step_away_behind_a_chest_met_at_start_and_come_back_once_it_is_discarded()
    {
        using var world = new World();
        // Five chests are one more than the four slots, so the fifth, the Gold one, is waiting for
        // a decision when the game starts.
        var player = world.Start(
            Players.OnIsland(2) with
            {
                PetLevels = new Dictionary<string, int> { ["Pig"] = 1 },
                ChestSlots = [Chest.Wood, Chest.Wood, Chest.Silver, Chest.Wood, Chest.Gold],
            },
            atWheel: false
        );
        player.Until(() => player.Finger.CanTap("OpenLater"));
        // The wheel and the pet are fetched once and kept, so the checks after the discard ask the
        // same two objects.
        var wheel = player.Run(() => player.InMain<RouletteHUDHandler>().wheel);
        var pet = player.Run(() => player.InMain<PetView>());
        Assert.False(player.Run(() => wheel.ActiveSelf), "the wheel hides behind the popup");
        Assert.False(player.Run(() => pet.IsShown), "the pet steps off the deck behind the popup");

        player.Finger.Tap("OpenLater");
        player.Until(() => player.Finger.CanTap("DiscardConfirm"));
        player.Finger.Tap("DiscardConfirm");
        var popup = player.Run(() => player.InMain<ChestPopupHandler>());
        player.Until(() => !player.Run(() => popup.IsOpen));
        player.Advance(1);
        Assert.True(player.Run(() => wheel.ActiveSelf), "the wheel back");
        Assert.True(player.Run(() => pet.IsShown), "the pet back on the deck");
        Assert.Equal(4, player.Stored["Treasures"]!["ChestSlots"]!.AsArray().Count);
        Assert.Empty(player.Run(() => player.Host.Log.Errors.ToList()));
    }

    [Fact]
    public void A_right_guess_on_the_ninth_island_gives_a_pet_kind_chest_that_shows_its_title_and_pays_its_cards()
    {
        using var world = new World();
        // The ninth island's chest is Royal; the treasure found makes it one kind better, the pet kind.
        var player = world.Start(
            CompletionPlay.LastLevelLeft(8) with
            {
                PetLevels = new Dictionary<string, int> { ["Pig"] = 1 },
            }
        );
        // The steps depend on each other: the last level must be bought before the advance can be
        // tapped, and the advance leads to the guess that yields the chest.
        CompletionPlay.ToIsland(player);
        CompletionPlay.BuyLastLevel(player);
        CompletionPlay.TapWhenReady(player, CompletionPlay.Advance);
        CompletionPlay.Guesses(player, wrong: 0, thenRight: true);

        Assert.Equal(Chest.Pet, CompletionPlay.ChestOffered(player));
        Assert.Equal("Pet chest", player.Reads("ChestTitleTop"));
        var popup = player.Run(() => player.InMain<ChestPopupHandler>());
        Assert.Equal("chest-pet", player.Run(() => player.InMain<ChestPopupHandler>().Parts.chestSpine.Current!.Key));
        var wallet = Stored(player);
        player.Finger.Tap("OpenNow");
        player.Frames(2);
        var cards = player.Run(() => popup.cardsToReceive.Values.SelectMany(l => l).ToList());
        var context = player.Run(() => popup.Model.CardContext());
        // The condition also does the work: each poll taps a card that is face up, and the wait
        // ends when the extra card can be refused.
        player.Until(() =>
        {
            if (player.Finger.CanTap("CardTap"))
                player.Finger.Tap("CardTap");
            return player.Finger.CanTap("NoThanks");
        });
        player.Finger.Tap("NoThanks");
        player.Until(() => !player.Run(() => popup.IsOpen));

        Assert.Equal(3, cards.Count);
        // The move to the next island adds spins of its own.
        var paid = Stored(player);
        // Distinct checks each resource once against the total of its cards, so two Cash cards of
        // 100 and 50 are compared as a single 150.
        foreach (var key in cards.Select(c => c.GetResource(context)).Distinct())
        {
            var expected = wallet.GetValueOrDefault(key.ToString()) + ChestGame.Sum(cards, key, context);
            // Spins also grow from the island move, so the cards' sum is a lower bound here and an
            // exact value for the other resources.
            if (key == UserResourcesKey.Spins)
                Assert.True(paid["Spins"] >= expected, $"spins {paid["Spins"]}, the cards' {expected}");
            else
                Assert.Equal(expected, paid.GetValueOrDefault(key.ToString()));
        }
        Assert.Empty(player.Run(() => player.Host.Log.Errors.ToList()));
    }

    private static Dictionary<string, double> Stored(Player player) =>
        player.Stored["UserResources"]!.AsObject().ToDictionary(p => p.Key, p => p.Value!.GetValue<double>());

    /// <summary>
    /// Reads the same wallet object as Stored, but from the World by player id, because a GameStart
    /// is not a Player.
    /// </summary>
    private static Dictionary<string, double> Wallet(World world, GameStart start) =>
        world.Stored(start.PlayerId)["UserResources"]!
            .AsObject()
            .ToDictionary(p => p.Key, p => p.Value!.GetValue<double>());

    public void Dispose() => _folder.Dispose();
}
