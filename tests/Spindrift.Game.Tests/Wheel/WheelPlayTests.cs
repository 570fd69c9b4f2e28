/*
 * Drives a wheel stage by taps, holds and direct calls, lets frames pass, and reads what came of
 * it. Each test builds its own stage, so no state is carried over, and the landing slice is set
 * before the spin is tapped. Results are read from the model, the labels, the notifications in
 * Heard, the cues and the server's store and events. Server events that start with "Inc" stand for
 * turns, so their absence shows that nothing was charged. UntilIdle runs a turn to its end, while
 * Seconds lets a fixed time pass.
 */
using System.Numerics;
using Spindrift.Game.App;
using Spindrift.Game.Wheel.Server;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing.Wheel;

namespace Spindrift.Game.Tests.Wheel;

/// <summary>
/// The wheel's own timing and presentation on a server that answers exactly one frame later: icons' timers, the
/// shield row, auto-spin and raids' hand-overs are checked frame by frame, which a socket's timing would blur.
/// The results against the stored wallet, and the refills, are played on the real server in
/// <see cref="WorldWheelTests"/>.
/// </summary>
public sealed class WheelPlayTests
{
    [Fact]
    public void A_raid_slice_stores_its_bet_in_the_progress_code_and_the_wheel_comes_back()
    {
        using var wheel = new WheelStage();
        wheel.NextSpinsLandOn("Attack");
        wheel.Finger.Tap("Bet");

        wheel.Finger.Tap("Spin");
        wheel.UntilIdle();

        // One tap raises the bet from 1 to 2, and 21001 is the code that the test of an unfinished
        // raid reads back as an attack at bet 2.
        Assert.Equal(21001, wheel.Server.GameStatus);
        Assert.Contains(MVCNotifications.Roulette.AttackResult, wheel.Heard);
        wheel.Seconds(4);
        Assert.Contains(MVCNotifications.AttackIsland.BackFromAttack, wheel.Heard);
        Assert.False(wheel.Parts.roulette.isSpinning);
        Assert.True(wheel.Finger.CanTap("Spin"));
    }

    [Fact]
    public void A_wheel_with_no_chance_left_is_refused_before_anything_is_charged()
    {
        using var wheel = new WheelStage(spins: 10);
        // A new array holds zeros, so none of the ten slices has a chance and no turn can be
        // decided.
        wheel.Run(() => wheel.Parts.roulette.ChangeAllSliceChances(new int[10]));

        wheel.Finger.Tap("Spin");
        wheel.Seconds(6);

        Assert.False(wheel.Parts.roulette.isSpinning);
        // Both the model and the label are read, since a charge that was taken and given back
        // could leave them apart.
        Assert.Equal((10, "10/50"), (wheel.Parts.model.spinsLeft, wheel.Finger.Reads("Spins")));
        Assert.DoesNotContain(wheel.Server.Events, e => e.StartsWith("Inc", StringComparison.Ordinal));
    }

    [Fact]
    public void The_spin_button_given_back_after_a_raid_shows_a_bet_the_spins_can_pay()
    {
        using var wheel = new WheelStage(spins: 4);
        // Three taps ask for a bet of 5, more than the four spins can pay. The notification below
        // must leave 3, the largest of the bets 1, 2, 3 and 5 that fits.
        for (var i = 0; i < 3; i++)
            wheel.Finger.Tap("Bet");
        wheel.Seconds(1);

        wheel.Run(() => wheel.Application.InGamePlayNotify(MVCNotifications.Roulette.EnableRouletteButton));
        wheel.Seconds(1);

        Assert.Equal((3, "×3"), (wheel.Parts.model.currentMultiplier, wheel.Finger.Reads("BetValue")));
        Assert.True(wheel.Finger.CanTap("Spin"));
    }

    [Fact]
    public void Without_spins_the_offer_is_asked_for_and_nothing_turns()
    {
        using var wheel = new WheelStage(spins: 0);
        wheel.Seconds(1);
        var cues = new List<string>();
        // Subscribed after the first second, so the cues of the stage's start are not counted with
        // those of the two taps.
        wheel.Cues.SoundPlayed += cues.Add;
        wheel.Cues.EffectPlayed += e => cues.Add("fx:" + e);

        wheel.Finger.Tap("Spin");
        wheel.Seconds(1);
        wheel.Finger.Tap("Spin");
        wheel.Seconds(1);

        // Each refused tap is answered on the wheel itself, whatever the offer does: the refusal's sound, and the
        // counter's pulse at the countdown to the next wave.
        Assert.Equal(2, cues.Count(c => c == "Play_ButtonPressGeneric"));
        Assert.Equal(2, cues.Count(c => c == "fx:SpinFluidFX"));
        Assert.Equal(2, wheel.Heard.Count(a => a == MVCNotifications.Roulette.OutOfSpins));
        Assert.False(wheel.Parts.roulette.isSpinning);
        Assert.DoesNotContain(wheel.Server.Events, e => e.StartsWith("Inc", StringComparison.Ordinal));
    }

    [Fact]
    public void Auto_spin_that_runs_dry_after_a_shield_asks_for_the_offer_once()
    {
        using var wheel = new WheelStage(spins: 1, shields: 2);
        wheel.NextSpinsLandOn("Shield");

        // The long hold locks auto-spin. The first turn takes the only spin, and the next one
        // finds none and must ask for the offer once, not again on later frames.
        wheel.Finger.Hold("Spin", holdFrames: 90);
        wheel.Seconds(30);

        Assert.Equal(0, wheel.Server.Stored[ResourceNames.Spins]);
        Assert.Equal(1, wheel.Heard.Count(a => a == MVCNotifications.Roulette.OutOfSpins));
        Assert.False(wheel.Parts.view.isSpinButtonLocked);
    }

    /// <summary>The press and the refusal that end a dry auto-spin are each heard once, whatever the last slice was.</summary>
    [Theory]
    [InlineData("Gold1", 3, 0)]
    [InlineData("Gold1", 5, 2)]
    [InlineData("Shield", 3, 0)]
    public void Auto_spin_that_runs_dry_is_refused_with_one_press_and_one_refusal_sound(
        string slice,
        int spins,
        int bets
    )
    {
        using var wheel = new WheelStage(island: 5, spins: spins, shields: 0);
        wheel.NextSpinsLandOn(slice);
        // Two taps make the bet 3. From 5 spins the first turn leaves 2, which cannot pay it, so
        // the bet has to drop for the store to reach 0 as asserted below.
        for (var i = 0; i < bets; i++)
            wheel.Finger.Tap("Bet");
        // The frame is kept with the name, so the same sound twice in one frame shows up as a
        // duplicate, while presses in different frames do not.
        var heard = new List<(long Frame, string Sound)>();
        wheel.Cues.SoundPlayed += name =>
        {
            if (name is "Play_ButtonPressGeneric" or "Play_SpinButtonPressDown")
                heard.Add((wheel.Host.Clock.Frame, name));
        };

        wheel.Finger.Hold("Spin", holdFrames: 90);
        wheel.Seconds(40);

        Assert.Equal(0, wheel.Server.Stored[ResourceNames.Spins]);
        Assert.Empty(heard.GroupBy(h => h).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Equal(1, wheel.Heard.Count(a => a == MVCNotifications.Roulette.OutOfSpins));
        Assert.False(wheel.Parts.view.isSpinButtonLocked);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(1, false)]
    public void Holding_the_button_locks_auto_spin_from_the_third_island(int island, bool locks)
    {
        using var wheel = new WheelStage(island: island, spins: 20);
        wheel.NextSpinsLandOn("Gold1");

        wheel.Finger.Hold("Spin", holdFrames: 90);
        wheel.Seconds(18);

        Assert.Equal(locks, wheel.Parts.view.isSpinButtonLocked);
        var turns = wheel.Server.Events.Count(e => e.StartsWith("Inc", StringComparison.Ordinal));
        // With the lock, 18 seconds must bring at least three turns; without it, the same hold is
        // worth a single turn.
        Assert.True(locks ? turns >= 3 : turns == 1, $"{turns} turns");
        if (!locks)
            return;
        // The tap releases the lock. The turn under way may still finish, so events are counted
        // after UntilIdle and must then stand still for six seconds.
        wheel.Finger.Tap("Spin");
        wheel.UntilIdle();
        var stopped = wheel.Server.Events.Count;
        wheel.Seconds(6);
        Assert.Equal(stopped, wheel.Server.Events.Count);
    }

    [Fact]
    public void A_raid_ends_auto_spin_and_the_wheel_waits_for_a_tap_when_it_comes_back()
    {
        using var wheel = new WheelStage(island: 5, spins: 20);
        wheel.NextSpinsLandOn("Attack");

        wheel.Finger.Hold("Spin", holdFrames: 90);
        wheel.UntilIdle();
        // Taken before the raid ends, because a lock released only on the way back would look the
        // same at the end.
        var lockedInRaid = wheel.Parts.view.isSpinButtonLocked;
        wheel.Run(() => wheel.Application.gameStatus = 20000);
        wheel.Seconds(10);

        Assert.Contains(MVCNotifications.AttackIsland.BackFromAttack, wheel.Heard);
        Assert.False(lockedInRaid, "auto-spin stayed locked through the raid");
        // Ten seconds have passed since the raid, so a single order also shows that auto-spin did
        // not start another turn by itself.
        Assert.Single(wheel.Server.Events, e => e.StartsWith("ConsumeResourcesSetStatus", StringComparison.Ordinal));
        Assert.False(wheel.Parts.roulette.isSpinning);
    }

    [Fact]
    public void A_refill_granted_while_the_start_up_steps_run_flies_in_when_they_end()
    {
        using var wheel = new WheelStage(spins: 20);
        wheel.Seconds(1);
        var app = wheel.Application;
        wheel.Run(() =>
        {
            // A start-up step that holds the screen, as a popup waiting for the player does.
            app.startupQueue.Add(() => { });
            app.StartStartupQueue();
            // A wave that was due ten seconds ago is written to both the server and the model, so
            // the two agree that it can be claimed when CheckSpinsStatus runs.
            var due = wheel.Host.Clock.UtcNow.AddSeconds(-10);
            wheel.Server.NextSpinEarned = due.ToUnixTimeMilliseconds();
            wheel.Parts.model.nextWaveCompletionDate = due.UtcDateTime;
            wheel.Parts.controller.CheckSpinsStatus(showFX: false);
        });
        wheel.Seconds(3);
        // Captured while the start-up step still holds the screen. The label must not move yet,
        // although the refill has been asked for.
        var during = (wheel.Finger.Reads("Spins"), wheel.Finger.Find("EarnedSpins") is null);

        wheel.Run(() =>
        {
            app.NextStartupStep();
            // What the start-up queue's end does on the main scene.
            wheel.Parts.view.UpdateSpinsHUDByTime(wheel.Parts.model.tmpSpins);
            wheel.Parts.view.UpdateSpinsValueHUD(isUnlocking: false);
        });
        wheel.Frames(2);

        // The wave grants 12 spins: 20 + 12 = 32. The store and the label agree again only after
        // the queue has ended.
        Assert.Equal(32, wheel.Server.Stored[ResourceNames.Spins]);
        Assert.Equal(("20/50", true), during);
        Assert.Equal(("32/50", "+6 spins"), (wheel.Finger.Reads("Spins"), wheel.Finger.Reads("EarnedSpins")));
    }

    [Fact]
    public void The_slow_down_sound_plays_once_a_spin()
    {
        using var wheel = new WheelStage();
        wheel.NextSpinsLandOn("Gold3");

        wheel.Finger.Tap("Spin");
        wheel.UntilIdle();

        // Single fails on no sound as well as on two.
        Assert.Single(wheel.Cues.History, c => c == "sound:Play_WheelSlowDown");
    }

    [Fact]
    public void On_the_first_island_the_bet_stays_and_warnings_never_pile_past_three()
    {
        using var wheel = new WheelStage(island: 0);

        for (var i = 0; i < 4; i++)
            wheel.Finger.Tap("Bet");

        Assert.Equal(1, wheel.Parts.model.currentMultiplier);
        // Four taps give four refusals, but the deck holds three warnings at most.
        Assert.Equal(3, wheel.Parts.deck.Warnings.Count);
        Assert.Equal("×1", wheel.Finger.Reads("BetValue"));
    }

    [Fact]
    public void The_first_islands_bet_looks_locked_through_a_raid_and_opens_on_the_next_island()
    {
        using var wheel = new WheelStage(island: 0);
        var deck = wheel.Parts.deck;
        // A function and not a value, so each assertion reads the picture's state at that moment.
        bool Greyed() => deck.clips.betImage.Grey;

        Assert.True(Greyed());
        wheel.Finger.Tap("Bet");
        Assert.Single(deck.Warnings);
        // Sends the deck into its attack mode and back, with time for each move; the return must
        // not clear the grey that belongs to the first island.
        wheel.Run(deck.SetDeckToAttackMode);
        wheel.Seconds(1.5);
        wheel.Run(deck.SetDeckBackFromAttack);
        wheel.Seconds(1.5);
        Assert.True(Greyed());

        // The island is changed before the notification goes out, so its handlers find the new
        // number.
        wheel.Island = 1;
        wheel.Run(() => wheel.Application.InGamePlayNotify(MVCNotifications.Island.GoToNextIsland));
        Assert.False(Greyed());
    }

    [Fact]
    public void A_later_icon_is_not_hidden_by_an_earlier_icons_timer()
    {
        using var wheel = new WheelStage();
        var completed = false;

        wheel.Run(() => wheel.Parts.view.PlaySpinIconAnimation("attack", null, null));
        wheel.Seconds(6.5);
        wheel.Run(() => wheel.Parts.view.PlaySpinIconAnimation("shield", null, () => completed = true));
        // Now 7.2 seconds have passed since the attack icon started, but 0.7 since the shield
        // icon. A timer left from the first that ran out in between would have hidden the second.
        wheel.Seconds(0.7);

        Assert.NotNull(wheel.Finger.Find("ResultIcon"));
        // The second icon still has to finish on its own timer, within 1.2 seconds of its start.
        wheel.Seconds(0.5);
        Assert.True(completed);
    }

    [Theory]
    [InlineData(350, 0)]
    [InlineData(10, 9)]
    [InlineData(200, 4)]
    public void A_turn_to_a_slice_takes_the_short_way_and_ends_with_it_under_the_pointer(float from, int index)
    {
        using var wheel = new WheelStage();
        var roulette = wheel.Parts.roulette;
        var angles = new List<float>();
        var done = false;
        wheel.Run(() =>
        {
            roulette.rouletteBodyRect.Angle = from;
            roulette.GoToSlice(roulette.rouletteSlicesList[index], () => done = true);
        });

        // Stops after 90 frames, so a turn that never reports its end fails on the assertion below
        // and does not hang the test.
        for (var frame = 0; frame < 90 && !done; frame++)
        {
            wheel.Frames(1);
            angles.Add(roulette.Angle);
        }

        Assert.True(done);
        Assert.Equal(roulette.rouletteSlicesList[index].GetSliceName(), wheel.SliceUnderPointer());
        // Gives the shorter difference between two angles across the full circle: from 359 to 1,
        // -358 + 180 wraps to 182, and less 180 that is 2. Without this, passing 360 would look
        // like a huge step.
        var steps = angles.Zip(angles.Skip(1), (a, b) => Math.Abs(WheelGeometry.Wrap(b - a + 180) - 180));
        Assert.All(steps, step => Assert.InRange(step, 0, 10));
    }

    [Fact]
    public void A_result_icon_leaves_with_the_wheel_when_its_panel_slides_away()
    {
        using var wheel = new WheelStage();
        var icon = wheel.Parts.view.IconsSpine.Node;
        var wheelFace = wheel.Parts.roulette.Node;
        wheel.Run(() => wheel.Parts.view.PlaySpinIconAnimation("attack", null, null));
        wheel.Frames(1);
        var (offset, moved) = (Vector3.Zero, Vector3.Zero);
        // The icon's place is measured against the wheel face, so the slide of the panel cancels
        // out if both move together. The 40 units allowed below leave room for movement of the
        // icon itself.
        wheel.Run(() => offset = icon.WorldPosition - wheelFace.WorldPosition);

        wheel.Run(wheel.Parts.panel.MoveObject);
        wheel.Seconds(0.5);

        wheel.Run(() => moved = icon.WorldPosition - wheelFace.WorldPosition);
        Assert.True(Vector3.Distance(offset, moved) < 40, $"the icon stayed behind: {offset} then {moved}");
    }

    [Fact]
    public void A_bet_of_five_on_shields_plays_five_icons_in_turn_and_re_arms_well_within_seven_seconds()
    {
        using var wheel = new WheelStage(spins: 40, shields: 0);
        wheel.NextSpinsLandOn("Shield");
        for (var i = 0; i < 3; i++)
            wheel.Finger.Tap("Bet");

        wheel.Finger.Tap("Spin");
        // Waits for the result, so the five seconds below are counted from there and not from the
        // tap.
        while (!wheel.Heard.Contains(MVCNotifications.Roulette.ShieldResult))
            wheel.Frames(1);
        wheel.Seconds(5);

        Assert.False(wheel.Parts.roulette.isSpinning);
        Assert.Equal(5, wheel.Cues.History.Count(c => c == "sound:Play_ShieldHUD"));
        // Five shields are won but the bar holds four, and the one left over comes back as a spin:
        // 40 - 5 + 1 = 36.
        Assert.Equal(
            (4.0, 36.0),
            (wheel.Server.Stored[ResourceNames.Shields], wheel.Server.Stored[ResourceNames.Spins])
        );
        // The store is right at once, but the label is given two more seconds to catch up.
        wheel.Seconds(2);
        Assert.Equal("36/50", wheel.Finger.Reads("Spins"));
    }

    [Fact]
    public void A_win_that_no_tier_names_still_re_arms_the_wheel()
    {
        using var wheel = new WheelStage();
        wheel.NextSpinsLandOn("Gold2");
        // With no tiers the win matches no celebration, so the turn has to end without one and
        // still store its cash.
        wheel.Parts.view.cashTiers = [];

        wheel.Finger.Tap("Spin");
        wheel.UntilIdle();

        Assert.False(wheel.Parts.roulette.isSpinning);
        Assert.Equal(5_000, wheel.Server.Stored[ResourceNames.Cash]);
    }

    /// <summary>
    /// The codes carry both the kind of raid and the bet: 21001 resumes an attack at bet 2, and
    /// 22103 a steal at bet 5.
    /// </summary>
    [Theory]
    [InlineData(21001, 2, MVCNotifications.Roulette.AttackResult)]
    [InlineData(22103, 5, MVCNotifications.Roulette.StealResult)]
    public void A_raid_left_unfinished_resumes_at_its_bet_and_the_start_ups_steps_run_after_it(
        int code,
        int bet,
        string result
    )
    {
        using var wheel = new WheelStage(gameStatus: code);
        var stepRan = false;
        wheel.Run(() => wheel.Application.startupQueue.Add(() => stepRan = true));

        Assert.Contains(result, wheel.Heard);
        Assert.Equal(bet, wheel.Parts.model.currentMultiplier);
        // The bet was paid before the raid was left, so resuming must not send another turn.
        Assert.DoesNotContain(wheel.Server.Events, e => e.StartsWith("Inc", StringComparison.Ordinal));
        wheel.Seconds(8);
        Assert.True(stepRan);
    }

    [Theory]
    [InlineData(37, "37/50", "+12 spins in", "20:50")]
    [InlineData(50, "50/50", null, "SPINS FULL")]
    [InlineData(73, "50/50", "+23 extra spins", null)]
    public void The_counter_shows_the_next_refill_a_full_bar_or_the_surplus(
        int spins,
        string count,
        string? hint,
        string? timer
    )
    {
        using var wheel = new WheelStage(spins: spins);

        wheel.Run(() =>
        {
            // The timer is fed 1250 seconds and must read 20:50, as 20 × 60 + 50 = 1250. At 50
            // spins it gives way to SPINS FULL, and at 73 the surplus 73 - 50 = 23 is shown in the
            // hint.
            wheel.Parts.model.secondsPassed = 1250;
            wheel.Parts.view.UpdateSpinsValueHUD(isUnlocking: false);
        });

        Assert.Equal(count, wheel.Finger.Reads("Spins"));
        // Find comes first because null in the data means that the label must be absent, not
        // empty.
        Assert.Equal(hint, wheel.Finger.Find("RefillHint") is null ? null : wheel.Finger.Reads("RefillHint"));
        Assert.Equal(timer, wheel.Finger.Find("RefillTimer") is null ? null : wheel.Finger.Reads("RefillTimer"));
    }

    [Theory]
    [InlineData("Gold1", "Happy", "Happy")]
    [InlineData("Gold6", "Cheer", "Cheer")]
    public void The_pet_on_the_deck_plays_the_move_of_the_wins_tier(string slice, string move, string state)
    {
        using var wheel = new WheelStage();
        wheel.NextSpinsLandOn(slice);
        var pet = wheel.Parts.deck.pet;

        wheel.Finger.Tap("Spin");
        // Goes on frame by frame until the pet gets its move, because the state falls back to Idle
        // within two seconds and would be missed by a longer wait.
        while (pet.LastMove is null)
            wheel.Frames(1);

        Assert.Equal((move, state), (pet.LastMove, pet.petSpine.State));
        wheel.Seconds(2);
        Assert.Equal("Idle", pet.petSpine.State);
        Assert.Empty(wheel.Host.Log.Errors);
    }
}
