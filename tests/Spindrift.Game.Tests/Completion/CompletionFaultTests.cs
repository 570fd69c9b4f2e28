using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Testing;
using static Spindrift.Game.Tests.Completion.CompletionPlay;

namespace Spindrift.Game.Tests.Completion;

/// <summary>The faults around an island's completion that are mended: each test fails without its mend.</summary>
public sealed class CompletionFaultTests
{
    /// <summary>The repair-all that mends the last damaged building of a finished island starts its show.</summary>
    [Fact]
    public void Repairing_all_that_finishes_the_island_starts_its_show_without_a_restart()
    {
        using var world = new World();
        var p = world.Start(Players.New with { Levels = [4, 4, 4, 4, 4], Damaged = [2], MoneySpent = -1e12 });
        ToIsland(p);
        TapWhenReady(p, "PowerUpButton");

        WaitFor(p, Advance, seconds: 20);
        Assert.Equal(23000, StoredStatus(p));
        Assert.Empty(Errors(p));
    }

    /// <summary>
    /// The show plays on the building screen: a player who went back to the wheel before it began is brought back to
    /// the island for it.
    /// </summary>
    [Fact]
    public void A_player_who_left_the_island_before_its_show_began_is_brought_back_to_it()
    {
        using var world = new World();
        var p = world.Start(LastLevelLeft(0));
        ToIsland(p);
        // The purchase's answer is slow to come, and the player swipes back to the wheel before it.
        p.Wire.Hold();
        BuyLastLevel(p);
        p.Frames(60);
        p.Finger.Swipe(new(160, 640), new(560, 640));
        p.Frames(90);
        p.Wire.Release();

        WaitFor(p, Advance, seconds: 20);
        Assert.False(p.Finger.CanTap("Spin"));
    }

    /// <summary>
    /// An attack blocked while the player moves on fetches the island again, which the server has already moved
    /// on: the move still takes the player to the next island, not the one after.
    /// </summary>
    [Fact]
    public void A_refetch_of_the_island_after_the_server_moved_on_does_not_skip_an_island()
    {
        using var world = new World();
        var p = world.Start(LastLevelLeft(0));
        ToIsland(p);
        BuyLastLevel(p);
        TapWhenReady(p, Advance);
        Guesses(p, wrong: 0, thenRight: true);
        TapWhenReady(p, "OpenNow", 60);
        for (var frame = 0; frame < 60 * 30 && StoredIsland(p) != 1; frame++)
        {
            if (p.Finger.CanTap("CardTap"))
                p.Finger.Tap("CardTap");
            p.Frames(1);
        }
        p.Run(() => p.App.InGamePlayNotify(MVCNotifications.AttackIsland.defendDamage, null, [false]));
        Until(p, () => IslandModel(p).CurrentIslandNumber == 1, "the refetched island");
        for (var frame = 0; frame < 60 * 30 && !p.Finger.CanTap("NoThanks"); frame++)
        {
            if (p.Finger.CanTap("CardTap"))
                p.Finger.Tap("CardTap");
            p.Frames(1);
        }
        TapWhenReady(p, "NoThanks");
        TapThroughUnlocks(p);

        Assert.Equal(1, p.Run(() => IslandModel(p).CurrentIslandNumber));
        Assert.Equal((1, 20000), (StoredIsland(p), StoredStatus(p)));
    }

    /// <summary>
    /// A quit just after the server moved on leaves the completion's code stored on an island not finished: the
    /// next start stores free play again and runs the start-up steps it held, here a chest beyond the slots,
    /// and the wheel takes a spin after them.
    /// </summary>
    [Fact]
    public void A_completion_stored_without_its_island_runs_the_start_up_steps_it_held()
    {
        using var world = new World();
        var p = world.Start(
            Players.OnIsland(1) with
            {
                Status = 23000,
                ChestSlots = [Chest.Wood, Chest.Wood, Chest.Silver, Chest.Gold, Chest.Royal],
                // Without an upgrade card the wheel's offer does not take the screen after the steps.
                UpgradeCards = 0,
            },
            atWheel: false
        );

        TapWhenReady(p, "OpenLater", 20);
        TapWhenReady(p, "DiscardConfirm");
        WaitFor(p, "Spin");
        p.Settle();
        Assert.Equal(20000, StoredStatus(p));
        Assert.Equal(20000, p.Run(() => p.App.gameStatus));
    }

    /// <summary>
    /// A player who, once the island's chest is opened, keeps pressing the back key and swiping towards the wheel
    /// while the move runs still arrives on the next island's wheel, free to spin and to go back.
    /// </summary>
    [Fact]
    public void Swipes_and_the_back_key_during_the_move_leave_the_player_free_on_the_next_wheel()
    {
        using var world = new World();
        var p = world.Start(LastLevelLeft(0));
        ToIsland(p);
        BuyLastLevel(p);
        TapWhenReady(p, Advance);
        Guesses(p, wrong: 0, thenRight: true);
        OpenChest(p);
        for (var i = 0; i < 30 && !p.Finger.CanTap("UnlockedContinue") && !p.Finger.CanTap("NotNow"); i++)
        {
            p.Finger.Press(Spindrift.Engine.Key.Escape);
            p.Frames(20);
            p.Finger.Swipe(new(140, 640), new(580, 640));
            p.Frames(20);
            p.Finger.Swipe(new(140, 640), new(580, 640));
            p.Frames(20);
        }
        TapThroughUnlocks(p);

        WaitFor(p, "Spin", 30);
        Assert.Equal((1, 20000), (StoredIsland(p), StoredStatus(p)));
        Assert.Equal(
            (false, "Roulette"),
            p.Run(() =>
                (
                    MVCApplication.instance!.hudManager!.interactionManager!.BlockBackButton,
                    FlowManager.CurrentOpenedScreen()
                )
            )
        );
        Assert.Empty(Errors(p));
    }

    /// <summary>
    /// The video courier, its cooldown over while the player built, waits for the end of the move and its pages:
    /// the move reaches the wheel with every touch off, where the courier could be neither tapped nor seen for long.
    /// </summary>
    [Fact]
    public void The_video_courier_waits_until_the_move_has_handed_the_wheel_back()
    {
        using var world = new World();
        var p = world.Start(LastLevelLeft(0));
        ToIsland(p);
        p.Advance(60);
        BuyLastLevel(p);
        TapWhenReady(p, Advance);
        Guesses(p, wrong: 0, thenRight: true);
        OpenChest(p);

        var courier = p.Run(p.InMain<Spindrift.Game.Videos.RewardVideoView>);
        var seen = false;
        // Until the hand-back gives free play again.
        for (var frame = 0; frame < 60 * 60 && LocalStatus(p) == CompletionStatus; frame++)
        {
            seen |= p.Run(() => courier.IsShown);
            foreach (var control in (string[])["NotNow", "UnlockedContinue"])
                if (p.Finger.CanTap(control))
                    p.Finger.Tap(control);
            p.Frames(1);
        }
        Assert.False(seen, "the courier came during the move");
        WaitFor(p, "Spin");
        p.Advance(10);
        Assert.True(p.Run(() => courier.IsShown), "the courier comes once the wheel is the player's again");
    }

    private const int CompletionStatus = 23000;

    private static int LocalStatus(Player p) => p.Run(() => MVCApplication.instance!.gameStatus);
}
