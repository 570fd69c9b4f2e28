/*
 * Drives a staged wheel into requests it cannot carry out and checks the host's error log
 * afterwards. One test sends notifications straight to the application; the other empties a
 * service slot and then taps a button that needs it.
 */
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Sound;
using Spindrift.Testing.Wheel;

namespace Spindrift.Game.Tests.App;

public sealed class LoudFailureTests
{
    [Fact]
    public void An_unknown_action_and_a_payload_of_the_wrong_shape_are_logged_and_not_acted_on()
    {
        using var wheel = new WheelStage(spins: 40);

        wheel.Run(() => wheel.Application.InGamePlayNotify("roulette.spinn"));
        // The action is a known one, but its payload is a string, so the logged refusal names the
        // controller, the action and the payload's type.
        wheel.Run(() => wheel.Application.InGamePlayNotify(MVCNotifications.Roulette.sendSpinsToServer, null, ["5"]));
        wheel.Frames(2);

        Assert.Equal(
            [
                "Unknown action \"roulette.spinn\".",
                "RouletteController cannot take \"send.spins.to.server\" with (String).",
            ],
            wheel.Host.Log.Errors.Select(e => e.Message)
        );
        Assert.DoesNotContain("roulette.spinn", wheel.Heard);
        // The stage began with 40 spins; an unchanged counter shows that the "5" was not applied.
        Assert.Equal("40/50", wheel.Finger.Reads("Spins"));
    }

    [Fact]
    public void A_tap_that_needs_a_missing_service_is_logged_as_a_wiring_fault()
    {
        using var wheel = new WheelStage();
        wheel.Run(() => wheel.Host.Slots.Set<SoundManager>(null));

        wheel.Finger.Tap("Bet");

        var error = Assert.Single(wheel.Host.Log.Errors);
        Assert.Equal(typeof(SoundManager), Assert.IsType<MissingServiceException>(error.Exception).Service);
    }
}
