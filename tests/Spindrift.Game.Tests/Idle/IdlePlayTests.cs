/*
 * Plays the idle islands through the real screen: IdleGame swipes the carousel open, taps named
 * controls and reads the model, while the stored record shows what the server kept. A test first
 * sets the player's island, coins, workers and bank in world.Start, then acts and compares. The
 * screen and the model change before the server's record does, so stored values are awaited with
 * Until before they are compared. Bank tests place the last collect in the past or advance
 * world.Time, and allow a few coins for the seconds that pass during play.
 */
using Spindrift.Game.Collection.Keys;
using Spindrift.Game.Features;
using Spindrift.Testing;
using N = Spindrift.Game.App.MVCNotifications.IslandIdle;

namespace Spindrift.Game.Tests.Idle;

/// <summary>The idle islands played against the real server: hiring, the bank filling and its collect, and the completion's stage.</summary>
public sealed class IdlePlayTests
{
    /// <summary>Island 0 with one worker earns 20,000 coins a day of 84,600 seconds.</summary>
    private const double OneWorkerOnIsland0 = 20_000;

    [Fact]
    public void A_swipe_up_shows_the_players_island_and_a_finished_island_hires_at_its_price_counted_at_once()
    {
        using var world = new World();
        var idle = new IdleGame(world.Start(Players.OnIsland(3) with { Cash = 1_000_000 })).OpenIdle();
        Assert.Equal(3, idle.Page);
        Assert.False(idle.Player.Finger.CanTap("OpenHire")); // the player's own island has no hire
        Assert.Equal(0, idle.Bank); // no worker earns: the timer ticked once and left it

        // The carousel opens on the player's own island 3, so one step back reaches island 2,
        // which is finished and can hire.
        idle.Tap("IdlePrevious").Tap("OpenHire");
        var price = idle.Player.Reads("HirePriceText0");
        idle.Tap("Hire0", seconds: 1.5);

        // (20,000 + 2 × 10,000) × 2.4 on island 2.
        Assert.Equal("96,000", price);
        // The model counts the worker at once; the stored record follows later and has to be
        // awaited before the stored coins are compared.
        Assert.Equal(1, idle.Player.Run(() => idle.Model.WorkersOn(2)));
        idle.Player.Until(() => idle.StoredWorkers(2) == 1);
        Assert.Equal(1_000_000 - 96_000, idle.Stored("Cash"));
        // One worker on island 2 earns 20,000 + 2 × 10,000 = 40,000 a day; the price above is 2.4
        // times that.
        Assert.Equal("40,000/day", idle.Player.Reads("BankDaily"));
        Assert.Empty(idle.Errors);
    }

    /// <summary>
    /// The carousel takes every tap on it: the wheel's half below stays active, and a tap low on the island's card
    /// reached the spin button out of sight, whose raid then started under the carousel and never ended.
    /// </summary>
    [Fact]
    public void A_tap_on_the_carousel_where_the_spin_button_lies_below_spins_nothing()
    {
        using var world = new World();
        var player = world.Start(Players.OnIsland(3));
        var spin = player.Finger.Find("Spin")!;
        // The point is taken while the wheel is in front, before the carousel opens over it.
        var below = player.Finger.PointOf(spin, spin.Rect.Center);
        var spins = new IdleGame(player).Stored("Spins");
        var idle = new IdleGame(player).OpenIdle();

        Assert.False(player.Finger.CanTap("Spin"), "the spin button takes taps through the carousel");
        // TapAt presses a place on the screen rather than a named control, so the touch lands on
        // whatever is in front there. The 3 seconds after it give a spin started by mistake time
        // to show in the stored count.
        player.Finger.TapAt(below);
        player.Advance(3);
        Assert.Equal(spins, idle.Stored("Spins"));
        Assert.True(player.Finger.CanTap("IdleBack"));
        Assert.Empty(idle.Errors);
    }

    [Fact]
    public void The_hire_panel_covers_the_wheel_upgrade_offered_below_the_carousel()
    {
        using var world = new World();
        var idle = new IdleGame(world.Start(Players.OnIsland(3) with { Cash = 1_000_000 }));
        // The upgrade must really be on offer first; otherwise its canvas could be off for a
        // reason that has nothing to do with the carousel.
        idle.Player.Until(() => idle.Player.Finger.CanTap("Upgrade"));
        var lifted = idle.Player.Run(() =>
            idle
                .Player.InMain<Spindrift.Game.Wheel.Spin.RouletteView>()
                .sliceUpgradeButton.Node.GetComponent<Engine.Ui.Canvas>()!
        );
        idle.OpenIdle().Tap("IdlePrevious").Tap("OpenHire");

        // The hire panel holds the touches; the upgrade rises above that block only on the wheel's own screen.
        Assert.True(idle.Player.Finger.CanTap("Hire0"));
        Assert.False(idle.Player.Run(() => lifted.Enabled), "the wheel upgrade showed through the carousel");
    }

    [Fact]
    public void The_pages_past_the_players_island_are_locked_and_end_on_coming_soon_with_no_hire()
    {
        using var world = new World();
        var idle = new IdleGame(world.Start(Players.OnIsland(3))).OpenIdle();
        var pages = idle.Player.Run(() => idle.Parts.Screen.idleScrollManager.idleIslands.ToList());

        // Seven steps lead from page 3 to page 10, the last of the eleven. Each Tap also waits 0.8
        // seconds, which lets the carousel finish its move, since a step taken during a move is
        // refused.
        for (var step = 3; step < 10; step++)
            idle.Tap("IdleNext");

        Assert.Equal(11, pages.Count);
        Assert.Equal(
            [false, false, false, false, true, true, true, true, true, true, true],
            pages.Select(p => p.isLocked)
        );
        Assert.True(pages[3].isCurrentIsland);
        Assert.True(pages[10].isComingSoon);
        Assert.Equal(10, idle.Page);
        Assert.False(idle.Player.Finger.CanTap("OpenHire"));
        Assert.False(idle.Player.Finger.CanTap("IdleNext"));
        Assert.Equal("Coming soon", idle.Player.Reads("IslandRibbon"));
    }

    [Fact]
    public void A_second_step_within_the_carousel_s_move_is_refused()
    {
        using var world = new World();
        var idle = new IdleGame(world.Start(Players.OnIsland(3))).OpenIdle();
        var scroll = idle.Player.Run(() => idle.Parts.Screen.idleScrollManager);

        // No time passes between the first two calls, so the second falls within the move and
        // returns false. After 0.8 seconds the third is accepted: 3 to 2, refused, then 2 to 1.
        var first = idle.Player.Run(scroll.MovePrevious);
        var second = idle.Player.Run(scroll.MovePrevious);
        idle.Player.Advance(0.8);
        var third = idle.Player.Run(scroll.MovePrevious);

        Assert.Equal((true, false, true), (first, second, third));
        Assert.Equal(1, idle.Page);
    }

    [Fact]
    public void Short_of_coins_a_worker_is_hired_with_every_coin_held_and_gems_for_the_rest()
    {
        using var world = new World();
        var idle = new IdleGame(world.Start(Players.OnIsland(3) with { Cash = 16_000 })).OpenIdle();
        var gems = idle.Stored("Gems");

        // The worker costs 96,000 and the player holds 16,000, so Hire0 brings up an offer to
        // cover the missing 80,000 with gems.
        idle.Tap("IdlePrevious").Tap("OpenHire").Tap("Hire0");
        idle.Tap("OfferPay", seconds: 1.5);

        idle.Player.Until(() => idle.StoredWorkers(2) == 1);
        Assert.Equal(0, idle.Stored("Cash"));
        // Only a drop in gems is checked, so the test does not depend on the exchange rate.
        Assert.True(idle.Stored("Gems") < gems);
        Assert.Empty(idle.Errors);
    }

    [Fact]
    public void A_declined_gems_offer_neither_counts_the_price_toward_chests_nor_holds_the_touches()
    {
        using var world = new World();
        var idle = new IdleGame(world.Start(Players.OnIsland(3) with { Cash = 1_000 })).OpenIdle();
        // 96,000 more coins spent would win a chest: the threshold on island 3 is 250,000.
        idle.Player.Run(() => TreasuresModel.instance!.moneySpentCache = 200_000);

        // With 1,000 coins the hire leads to the gems offer. Had the declined price been counted,
        // 200,000 + 96,000 would have passed the threshold.
        idle.Tap("IdlePrevious").Tap("OpenHire").Tap("Hire0");
        idle.Player.Until(() => idle.Player.Finger.CanTap("OfferPay"));
        idle.Tap("Close", seconds: 1.5);

        Assert.Equal(200_000, idle.Player.Run(() => TreasuresModel.instance!.moneySpentCache));
        Assert.False(idle.Player.Run(() => TreasuresModel.instance!.InputHeldForChest));
        // Tapping OpenHire again proves that the touches are free; on failure WhyNot says what
        // stopped it.
        Assert.True(idle.Player.Finger.CanTap("OpenHire"), idle.Player.Finger.WhyNot("OpenHire"));
        Assert.Equal(0, idle.StoredWorkers(2));
    }

    [Fact]
    public void A_collect_pays_the_stored_bank_and_what_the_workers_earned_since_and_starts_it_again()
    {
        using var world = new World();
        var idle = new IdleGame(
            world.Start(
                Players.OnIsland(3) with
                {
                    Cash = 0,
                    Workers = [1],
                    Bank = (5_000, World.StartTime.AddSeconds(-84_600)),
                }
            )
        ).OpenIdle();
        // The last collect lies one bank day of 84,600 seconds back, so the bank shows 5,000 +
        // 20,000. The margin of 3 coins covers about 12 seconds of play at roughly 0.24 coins a
        // second.
        var shown = idle.Bank;
        Assert.InRange(shown, 5_000 + OneWorkerOnIsland0, 5_000 + OneWorkerOnIsland0 + 3);

        // Half a bank day later, on the server's clock.
        world.Time.Advance(TimeSpan.FromSeconds(42_300));
        idle.Tap("Claim", seconds: 2.5);

        idle.Player.Until(() => idle.Stored("Cash") > 0);
        // The collect pays up to the moment of the tap: 5,000 + 20,000 + 10,000 for the half day =
        // 35,000, not the 25,000 read earlier.
        Assert.InRange(idle.Stored("Cash"), 5_000 + 1.5 * OneWorkerOnIsland0, 5_000 + 1.5 * OneWorkerOnIsland0 + 3);
        Assert.Equal(0, idle.Player.Stored["WorkersBank"]!["Amount"]!.GetValue<double>());
        Assert.Equal(0, idle.Bank);
        Assert.False(idle.Player.Run(() => idle.Parts.Screen.isRescuing));
    }

    [Fact]
    public void A_bank_read_twice_counts_what_the_workers_earned_once_and_a_collect_pays_what_it_showed()
    {
        using var world = new World();
        var idle = new IdleGame(
            world.Start(
                Players.OnIsland(3) with
                {
                    Cash = 0,
                    Workers = [1],
                    Bank = (0, World.StartTime.AddSeconds(-84_600)),
                }
            )
        );

        // The island's completion reads the bank, then updates it again.
        idle.Send(N.getValueServer, "");
        // The read's answer has to arrive before the update is sent, or the two would not follow
        // each other as they do in a completion.
        idle.Player.Settle();
        idle.Send(N.updateValueFromServer);
        idle.Player.Advance(0.2);
        var shown = idle.Bank;
        idle.OpenIdle().Tap("Claim", seconds: 2.5);

        // Not twice the day's earnings; a few seconds of play add a coin or two.
        Assert.InRange(shown, OneWorkerOnIsland0, OneWorkerOnIsland0 + 3);
        idle.Player.Until(() => idle.Stored("Cash") > 0);
        // The lower bound is rounded down so that a payment in whole coins still passes when the
        // bank showed a fraction.
        Assert.InRange(idle.Stored("Cash"), Math.Floor(shown), shown + 3);
    }

    [Fact]
    public void A_read_of_the_bank_that_names_an_island_the_start_did_not_list_finds_its_place()
    {
        using var world = new World();
        // The server already counts island 3 as finished while the game starts on it, as after a completion.
        var idle = new IdleGame(world.Start(Players.OnIsland(3) with { Workers = [0, 0, 0, 2] }));
        // The game's own start gives island 3 no workers, because the player is still on it; the 2
        // can therefore only come from the read below.
        Assert.Equal(0, idle.Player.Run(() => idle.Model.WorkersOn(3)));

        idle.Send(N.getValueServer, "");
        idle.Player.Settle();

        Assert.Equal(2, idle.Player.Run(() => idle.Model.WorkersOn(3)));
        // The count is checked as well, since an answer naming island 3 must fill its place in the
        // list and not add another entry.
        Assert.Equal(10, idle.Player.Run(() => idle.Model.workersPerIslands.Count));
        Assert.Empty(idle.Errors);
    }

    [Fact]
    public void A_full_bank_raises_the_menu_badge_and_a_collect_clears_it()
    {
        using var world = new World();
        var idle = new IdleGame(
            world.Start(Players.OnIsland(3) with { Workers = [1], Bank = (700_000, World.StartTime) })
        );
        idle.Player.Advance(1);
        // Read before the collect, which empties the bank and clears the flag.
        var full = idle.Player.Run(() => idle.Parts.Controller.BankFull);

        idle.OpenIdle().Tap("Claim", seconds: 2.5);

        Assert.True(full);
        Assert.Equal(0, idle.Bank);
        Assert.False(idle.Player.Run(() => idle.Parts.Controller.BankFull));
    }

    [Fact]
    public void The_completion_s_move_shows_the_carousel_on_the_finished_island_turns_to_the_next_and_restores_the_panels()
    {
        using var world = new World();
        var idle = new IdleGame(world.Start(Players.OnIsland(3)));
        var stage = idle.Player.Run(() =>
            idle.Player.InMain<Spindrift.Game.App.HUDManager>().parts.Get<IIslandMoveStage>()
        );
        var screen = idle.Parts.Screen;

        idle.Player.Run(stage.StartForCompletion);
        // The carousel fills over time, and its panels are judged only once its pages exist and
        // the opening move has had time to end.
        idle.Player.Until(() => idle.Player.Run(() => screen.idleScrollManager.isPopulated));
        idle.Player.Advance(1.5);
        var hidden = idle.Player.Run(() =>
            !screen.workersPanel.ActiveInHierarchy && !screen.bottomHUDs.ActiveInHierarchy
        );
        // The player's island must change before the stage is told to move on: the carousel turns
        // to island 4 and shows it unlocked, although pages past the player's island are locked.
        idle.Player.Run(() => idle.Player.InMain<Spindrift.Game.Islands.IslandsModel>().PlayerIsland.IslandNumber = 4);
        idle.Player.Run(stage.ActivateNextIsland);
        idle.Player.Advance(1.5);
        var reached = idle.Player.Run(() => screen.idleScrollManager.GetCurrentIdleIsland());
        idle.Player.Run(stage.RestoreHudsAfterComplete);
        // Has to be read here, before StartIdleScreen shows the screen again.
        var emptied = idle.Player.Run(() => !screen.idleScrollManager.isPopulated);
        // Shown again without a reset, as after a popup, the screen grows its page and calls nobody back.
        var calledBack = false;
        idle.Player.Run(() => screen.StartIdleScreen(() => calledBack = true, resetStartingScreen: false));
        idle.Player.Advance(1);

        Assert.True(hidden);
        Assert.Equal((4, false), (reached.IslandNumber, reached.isLocked));
        // ActiveSelf looks at each panel's own switch, which is what the restore must turn back
        // on, whatever the state of its parents.
        Assert.True(idle.Player.Run(() => screen.bottomHUDs.ActiveSelf && screen.workersPanel.ActiveSelf));
        Assert.True(emptied);
        Assert.False(calledBack);
        Assert.Empty(idle.Errors);
    }
}
