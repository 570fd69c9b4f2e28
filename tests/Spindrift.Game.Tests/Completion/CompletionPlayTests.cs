/*
 * Drives a whole game through the end of an island, once straight through and once with a restart
 * between guesses. Both tests go from the wheel to the purchase, the show, the guess, the chest
 * and the unlock pages, using the helpers of CompletionPlay. Along the way they compare three
 * views that must agree: the marks on screen, the game's own models and what the server has
 * stored.
 */
using Spindrift.Game.Data.Records;
using Spindrift.Testing;
using static Spindrift.Game.Tests.Completion.CompletionPlay;

namespace Spindrift.Game.Tests.Completion;

/// <summary>A player finishes an island against the real server: the show, the guess, the chest, the move.</summary>
public sealed class CompletionPlayTests
{
    [Fact]
    public void The_last_level_starts_the_show_and_a_wrong_then_a_right_guess_win_the_better_chest_before_the_move()
    {
        using var world = new World();
        var p = world.Start(LastLevelLeft(0));
        var spins = StoredSpins(p);
        ToIsland(p);
        BuyLastLevel(p);

        WaitFor(p, Advance);
        Assert.Equal(23000, StoredStatus(p));
        Assert.False(p.Finger.CanTap("Spin"));
        p.Finger.Tap(Advance);
        Guesses(p, wrong: 1, thenRight: false);
        // Guesses returns as soon as the count of tries rises, so the mark's picture is waited for
        // separately.
        Until(p, () => Marks(p)[0] == "wrong", "the wrong mark");
        Guesses(p, wrong: 0, thenRight: true);

        // A right guess lifts the island's chest by one kind, here from Wood to Silver, and the
        // miss before it costs nothing.
        Assert.Equal(Chest.Silver, ChestOffered(p));
        Assert.Equal(["wrong", "right", "empty"], Marks(p));
        Assert.Equal(2, StoredGuesses(p));
        OpenChest(p);
        var pages = TapThroughUnlocks(p);

        Assert.Equal(["Bet", "Missions", "Fox", "New cards!"], pages);
        Assert.Equal((1, 20000), (StoredIsland(p), StoredStatus(p)));
        Assert.Equal(1, p.Run(() => IslandModel(p).CurrentIslandNumber));
        Assert.Equal(
            "Driftwood Dunes",
            p.Run(() => p.InMain<Spindrift.Game.Islands.Construction.ConstructionHUDHandler>().IslandTitle.Text)
        );
        Assert.True(StoredSpins(p) >= spins + 20, $"spins {StoredSpins(p)} after {spins}");
        Assert.Equal((int)StoredSpins(p), p.Run(() => p.InMain<Spindrift.Game.Wheel.Spin.RouletteModel>().spinsLeft));
        Assert.Empty(Errors(p));
    }

    [Fact]
    public void A_restart_in_the_middle_of_the_guess_meets_the_marks_already_made_and_three_misses_give_the_plain_chest()
    {
        using var world = new World();
        var p = world.Start(LastLevelLeft(1));
        ToIsland(p);
        BuyLastLevel(p);
        TapWhenReady(p, Advance);
        Guesses(p, wrong: 2, thenRight: false);

        // Relaunch returns the player of the new run, which must replace the old one in every
        // later call.
        p = p.Relaunch();
        TapWhenReady(p, Advance);
        Until(p, () => Guess(p).IsShown, "the guess panel");
        p.Frames(30);
        Assert.Equal(["wrong", "wrong", "empty"], Marks(p));
        // Slots count from 0: two misses fill 0 and 1, so the next guess goes to 2.
        Assert.Equal(2, p.Run(() => Guess(p).currentSlot));
        // Bases already guessed lose their button: five less two leaves three.
        var offered = p.Run(() => IslandModel(p).PlayerIsland.BuildingBases.Count(b => b.ButtonPosition.ActiveSelf));
        Assert.Equal(3, offered);
        Guesses(p, wrong: 1, thenRight: false);

        // Misses add up across the restart, two before and one after, and the third ends the guess
        // without raising the chest.
        Assert.Equal(Chest.Wood, ChestOffered(p));
        Assert.Equal(["wrong", "wrong", "wrong"], Marks(p));
        OpenChest(p);
        Assert.Equal(["Workers", "Auto-spin", "Wolf", "New cards!"], TapThroughUnlocks(p));
        Assert.Equal((2, 20000), (StoredIsland(p), StoredStatus(p)));
        Assert.Empty(Errors(p));
    }
}
