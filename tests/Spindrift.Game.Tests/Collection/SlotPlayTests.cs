/*
 * Covers what happens to won chests that are put off instead of opened. The stored list holds the
 * four slots first and the waiting chest as its fifth entry, so the tests follow each decision by
 * comparing that list in order. Store writes chests through UserDB and loads the answer into the
 * running model, which must finish before play goes on. The first test spans two games on one
 * world and folder, and the second hands five chests straight to the popup.
 */
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Collection;

/// <summary>
/// A chest won with all four slots full: open later shows the discard panel, a swap trades the waiting chest for a
/// stored one, a player who quits before deciding meets the waiting chest again at the next start, and a discard
/// forgets it.
/// </summary>
public sealed class SlotPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void A_fifth_chest_is_swapped_kept_across_a_restart_and_discarded()
    {
        using var world = new World();
        using (var first = GameStart.AsGuest(world, _folder.Path))
        {
            var play = new ChestGame(first);
            // The slots must be full before the bases are built, or the chest won would find a
            // free slot and no discard would be asked for.
            StoreFour(first, play);
            first.SwipeScreens(toLeft: true);
            play.Build(0);
            play.Build(1);
            play.Build(2);
            first.Until(() => first.Finger.CanTap("OpenLater"), "the won chest");
            first.Finger.Tap("OpenLater");
            first.Until(() => first.Finger.CanTap("DiscardConfirm"), "the discard panel");
            // The three bases win one Wood chest, which sits fifth, behind the four stored ones.
            Assert.Equal(["Wood", "Silver", "Gold", "Royal", "Wood"], play.StoredSlots(world));

            first.Finger.Tap("Swap");
            first.Until(() => first.Finger.CanTap("SlotPicture1"), "the slots to swap with");
            // Slots count from 0, so this picks Silver: the waiting Wood moves to index 1 and
            // Silver takes its place at index 4.
            first.Finger.Tap("SlotPicture1");
            first.Until(() => first.Finger.CanTap("DiscardConfirm"), "the discard panel for the chest taken out");
            Assert.Equal(["Wood", "Wood", "Gold", "Royal", "Silver"], play.StoredSlots(world));
            Assert.Equal("Silver chest", first.Reads("ChestTitleTop"));
        }

        // The same world and folder bring the same player back, with the undecided Silver chest
        // still fifth in the stored list.
        using var again = new GameStart(world, _folder.Path);
        again.Until(() => again.Finger.CanTap("OpenLater"), "the waiting chest at the next start");
        Assert.Equal("Silver chest", again.Reads("ChestTitleTop"));
        again.Finger.Tap("OpenLater");
        again.Until(() => again.Finger.CanTap("DiscardConfirm"), "the discard panel");
        again.Finger.Tap("DiscardConfirm");
        var slots = new ChestGame(again);
        again.Until(() => slots.StoredSlots(world).Count == 4, "the discarded chest forgotten");
        // Back on the wheel, the upgrade card every new player holds is offered next.
        again.Until(() => !again.Run(() => slots.Parts.ChestPopup.IsOpen), "the popup gone");
        again.Until(() => again.Finger.CanTap("Upgrade"), "the wheel's upgrade offer after the popup");

        Assert.Equal(["Wood", "Wood", "Gold", "Royal"], slots.StoredSlots(world));
        Assert.Empty(again.Run(() => again.Host.Log.Errors.ToList()));
    }

    [Fact]
    public void Chests_won_together_into_free_slots_are_stored_one_by_one_and_swap_is_offered_once_all_four_are_full()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var play = new ChestGame(game);
        Chest[] won = [Chest.Wood, Chest.Silver, Chest.Wood, Chest.Gold, Chest.Wood];
        // The popup is given chests that are already stored, so the list is written first and both
        // hold the same five in the same order.
        Store(game, play, won);
        game.Run(() =>
        {
            play.Parts.ChestPopup.ActivatePopUp([.. won.Select(c => (IChest)new RegularChest(c))], null);
            return true;
        });

        var swapOffered = new List<bool>();
        for (var chest = 0; chest < won.Length; chest++)
        {
            game.Until(() => game.Finger.CanTap("OpenLater"), $"chest {chest}");
            // Noted before the tap, since OpenLater moves the popup on to the next chest.
            swapOffered.Add(game.Finger.CanTap("Swap"));
            // The fifth chest is left untouched: with all slots full, OpenLater would bring up the
            // discard panel.
            if (chest < 4)
                game.Finger.Tap("OpenLater");
        }

        Assert.Equal([false, false, false, false, true], swapOffered);
        // Putting chests off leaves the stored list as it was, with the fifth still waiting at its
        // end.
        Assert.Equal(["Wood", "Silver", "Wood", "Gold", "Wood"], play.StoredSlots(world));
        Assert.Empty(game.Run(() => game.Host.Log.Errors.ToList()));
    }

    /// <summary>Four chests stored as earlier play would have left them.</summary>
    private static void StoreFour(GameStart game, ChestGame play) =>
        Store(game, play, [Chest.Wood, Chest.Silver, Chest.Gold, Chest.Royal]);

    /// <summary>Chests put into the slot list on the server, as the coins spent win them.</summary>
    private static void Store(GameStart game, ChestGame play, IReadOnlyList<Chest> chests)
    {
        // Set by the callback once the model has loaded the record; the wait at the end keeps
        // callers from acting on the old slots.
        var done = false;
        game.Run(() =>
        {
            UserDB.UpdateRegularChests(
                0,
                chests,
                0,
                record =>
                {
                    play.Parts.Model.LoadModel(record);
                    done = true;
                },
                null
            );
            return true;
        });
        game.Until(() => done, "the chests stored");
    }

    public void Dispose() => _folder.Dispose();
}
