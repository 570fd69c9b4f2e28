/*
 * Plays turns, a refill and an upgrade with an AnalyticsRecorder in the plugin slot, and checks
 * the events it collects. The recorder is put in place once the stage exists and before the action
 * under test, so the single spend or earn event found belongs to that action. The values arrive as
 * text and are compared as text.
 */
using Spindrift.Game.Services;
using Spindrift.Game.Tests.Services;
using Spindrift.Game.Wheel.Server;
using Spindrift.Testing;
using Spindrift.Testing.Wheel;

namespace Spindrift.Game.Tests.Wheel;

/// <summary>What a turn tells analytics, read as the analytics service receives it.</summary>
public sealed class WheelReportTests
{
    [Theory]
    // slice, bet taps (bets 1, 2, 3, 5), the resource earned and how much, the coins event's value ("" none)
    [InlineData("Gold1", 2, "Cash", "6000", "6000")]
    [InlineData("MoreSpins", 1, "Spins", "20", "")]
    [InlineData("Shield", 2, "Shields", "2", "")] // two shields and a bar of four: two are granted
    public void A_turn_reports_its_spend_and_what_it_earned(
        string slice,
        int betTaps,
        string resource,
        string earned,
        string coins
    )
    {
        using var world = new World();
        using var wheel = WheelStage.Join(world, spins: 40, shields: 2);
        var recorder = new AnalyticsRecorder();
        wheel.Host.Slots.Set(new AnalyticsPlugin { island = () => null, analytics = recorder });
        wheel.NextSpinsLandOn(slice);
        for (var i = 0; i < betTaps; i++)
            wheel.Finger.Tap("Bet");

        wheel.Finger.Tap("Spin");
        wheel.UntilIdle();

        // The bet is looked up by the number of taps, so 2 taps give 3 and not 2. The invariant
        // culture keeps the text the same on every machine.
        var bet = new[] { 1, 2, 3, 5 }[betTaps].ToString(System.Globalization.CultureInfo.InvariantCulture);
        var spend = Assert.Single(recorder.Events, e => e.Name == "Resource_Spend").Values;
        // The spend is counted in spins and equals the bet, while the purchased value names the
        // slice that was hit.
        Assert.Equal(
            ("Spins", bet, slice),
            (spend["Resource"], spend["Resource_Value"], spend["Resource_Purchased_Value"])
        );
        var earn = Assert.Single(recorder.Events, e => e.Name == "Resource_Earn").Values;
        // Gold1 pays 2000 for each unit of the bet, so a bet of 3 earns 6000. The bet of 3 on
        // Shield reports 2, since what is granted counts and not what was won.
        Assert.Equal((resource, earned, "Roulette"), (earn["Resource"], earn["Resource_Value"], earn["Source"]));
        var currency = recorder.Events.Where(e => e.Name == "Earn_Virtual_Currency").Select(e => e.Values["Value"]);
        // An empty text in the data means that no currency event may be sent, not one with an
        // empty value.
        Assert.Equal(coins == "" ? [] : [coins], currency);
    }

    [Fact]
    public void A_refill_wave_reports_the_spins_that_time_earned()
    {
        using var world = new World();
        var recorder = new AnalyticsRecorder();
        // The wave falls due five seconds after the start, so the recorder is in place before it,
        // and the eight seconds below run past it.
        using var wheel = WheelStage.Join(world, spins: 20, nextSpinEarned: World.StartTime.AddSeconds(5));
        wheel.Host.Slots.Set(new AnalyticsPlugin { island = () => null, analytics = recorder });

        wheel.Seconds(8);

        var earn = Assert.Single(recorder.Events, e => e.Name == "Resource_Earn").Values;
        Assert.Equal(("Spins", "12", "Time"), (earn["Resource"], earn["Resource_Value"], earn["Source"]));
    }

    [Fact]
    public void An_upgrade_reports_the_card_it_spent_and_the_level_reached()
    {
        using var wheel = new WheelStage();
        var recorder = new AnalyticsRecorder();
        wheel.Host.Slots.Set(new AnalyticsPlugin { island = () => null, analytics = recorder });
        // The order spends a stored card, and SyncCache must follow so that the wallet's copy
        // shows it too.
        wheel.Server.Stored[ResourceNames.RouletteUpgrade] = 1;
        wheel.Server.SyncCache();

        wheel.Run(wheel.Parts.controller.TryToUpgradeRoulette);
        wheel.Seconds(1);

        var spend = Assert.Single(recorder.Events, e => e.Name == "Resource_Spend").Values;
        Assert.Equal(("CRouletteUpgrade", "1"), (spend["Resource"], spend["Resource_Value"]));
        Assert.Single(recorder.Events, e => e.Name == "Powerup_Used_Upgrade");
        // The level reached is kept as a property and not as part of an event, so it is read from
        // Properties.
        Assert.Equal("1", recorder.Properties["TotalWheelUpgrades"]);
    }
}
