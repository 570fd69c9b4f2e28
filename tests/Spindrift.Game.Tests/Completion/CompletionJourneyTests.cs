using System.Globalization;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands.Construction;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;
using static Spindrift.Game.Tests.Completion.CompletionPlay;

namespace Spindrift.Game.Tests.Completion;

/// <summary>
/// One player from the first island to the last against the real server, the game closed and started again at a
/// different step of the completion on each island; the stored island, the top bar and the screen agree throughout.
/// </summary>
public sealed class CompletionJourneyTests
{
    private enum Quit
    {
        None,
        Show,
        MidGuess,
        GuessOver,
        Chest,
        Move,
        Pages,
    }

    /// <summary>Where the game is closed on each island, and how the guess goes there.</summary>
    private static readonly (Quit Quit, int Wrong, bool Right)[] Plan =
    [
        (Quit.None, 0, true),
        (Quit.Pages, 1, true),
        (Quit.Show, 2, true),
        (Quit.MidGuess, 1, true),
        (Quit.GuessOver, 3, false),
        (Quit.Chest, 0, true),
        (Quit.Move, 2, true),
        (Quit.None, 3, false),
        // The eighth island's chest is a royal one, so a right guess there wins a chest of the next kind.
        (Quit.None, 0, true),
    ];

    [Fact]
    public void One_player_plays_from_the_first_island_to_the_last_with_a_restart_at_each_step_of_the_sequence()
    {
        using var world = new World();
        var p = world.Start(LastLevelLeft(0));
        var id = p.Id;
        var rewards = p.Run(() => IslandModel(p).IslandChestReward.ToList());
        for (var n = 0; n < Plan.Length; n++)
        {
            if (n > 0)
            {
                world.SetLevels(id, OneShort);
                p = p.Relaunch();
                WaitFor(p, "Spin");
            }
            AssertAgree(p, n, stars: 25 * n + 24);
            ToIsland(p);
            Assert.Equal(
                p.Run(() => Localization.GetText("islandNames_" + n.ToString(CultureInfo.InvariantCulture))),
                p.Run(() => p.InMain<ConstructionHUDHandler>().IslandTitle.Text)
            );
            BuyLastLevel(p);
            var (quit, wrong, right) = Plan[n];
            try
            {
                p = Complete(p, quit, wrong, right, (Chest)(rewards[n] + (right ? 1 : 0)));
            }
            catch (Exception e) when (e is TimeoutException)
            {
                p.Save(Path.Combine(Path.GetTempPath(), "completion-journey.png"));
                throw new TimeoutException($"island {n}, quit at {quit}: {e.Message}", e);
            }
            WaitFor(p, "Spin", 60);
            AssertAgree(p, n + 1, stars: null);
        }

        world.SetLevels(id, OneShort);
        p = p.Relaunch();
        ToIsland(p);
        BuyLastLevel(p);
        p.Frames(60 * 12);
        Assert.False(p.Finger.CanTap(Advance), "the last island has no completion");
        Assert.Equal((9, 20000), (StoredIsland(p), StoredStatus(p)));
        Assert.Empty(Errors(p));
    }

    /// <summary>From the purchase to the wheel of the next island, the game closed at <paramref name="quit"/>.</summary>
    private static Player Complete(Player p, Quit quit, int wrong, bool right, Chest chest)
    {
        WaitFor(p, Advance);
        if (quit == Quit.Show)
        {
            p = p.Relaunch();
            WaitFor(p, Advance);
        }
        p.Finger.Tap(Advance);
        if (quit == Quit.MidGuess)
        {
            Guesses(p, wrong, thenRight: false);
            p = p.Relaunch();
            TapWhenReady(p, Advance);
            Guesses(p, 0, right);
        }
        else
            Guesses(p, wrong, right);
        if (quit == Quit.GuessOver)
        {
            // The third miss is answered; the result shows before the chest comes.
            p = p.Relaunch();
            TapWhenReady(p, Advance);
        }
        Assert.Equal(chest, ChestOffered(p));
        if (quit == Quit.Chest)
        {
            p = p.Relaunch();
            TapWhenReady(p, Advance);
            Assert.Equal(chest, ChestOffered(p));
        }
        var island = StoredIsland(p);
        OpenChest(p);
        if (quit == Quit.Move)
        {
            for (var frame = 0; frame < 60 * 30 && p.Finger.Find("Welcome") is null; frame++)
                p.Frames(1);
            Assert.NotNull(p.Finger.Find("Welcome"));
            return p.Relaunch();
        }
        if (quit == Quit.Pages)
        {
            for (var frame = 0; frame < 60 * 60 && !p.Finger.CanTap("UnlockedContinue"); frame++)
            {
                if (p.Finger.CanTap("NotNow"))
                    p.Finger.Tap("NotNow");
                p.Frames(1);
            }
            WaitFor(p, "UnlockedContinue");
            Assert.Equal(island + 1, StoredIsland(p));
            return p.Relaunch();
        }
        TapThroughUnlocks(p);
        return p;
    }

    /// <summary>The stored island is the one the game plays and counts in the top bar, with the spins the server holds.</summary>
    private static void AssertAgree(Player p, int island, int? stars)
    {
        Assert.Equal(island, StoredIsland(p));
        Assert.Equal(20000, StoredStatus(p));
        Assert.Equal(island, p.Run(() => IslandModel(p).CurrentIslandNumber));
        if (stars is { } expected)
            Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), p.Reads("Stars"));
        Assert.Equal((int)StoredSpins(p), p.Run(() => p.InMain<RouletteModel>().spinsLeft));
        Assert.Empty(Errors(p));
    }
}
