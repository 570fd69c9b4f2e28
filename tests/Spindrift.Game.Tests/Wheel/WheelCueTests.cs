/*
 * Plays the wheel through its five kinds of result, a held spin, an upgrade and a trip to the
 * construction screen and back, then looks up the sounds it asked for in the sound bank.
 */
using Spindrift.Engine.Audio;
using Spindrift.Game.Wheel.Server;
using Spindrift.Testing.Wheel;

namespace Spindrift.Game.Tests.Wheel;

public sealed class WheelCueTests
{
    [Fact]
    public void Every_sound_the_wheel_asks_for_is_in_the_sound_bank()
    {
        using var wheel = new WheelStage(island: 5, spins: 30, shields: 3);
        // Gives TryToUpgradeRoulette, called further down, a card to spend.
        wheel.Server.Stored[ResourceNames.RouletteUpgrade] = 1;
        wheel.Server.SyncCache();
        foreach (var slice in new[] { "Gold4", "Shield", "MoreSpins", "Attack", "Steal" })
        {
            wheel.NextSpinsLandOn(slice);
            wheel.Finger.Tap("Bet");
            wheel.Finger.Tap("Spin");
            wheel.UntilIdle();
            wheel.Seconds(6);
        }
        wheel.Finger.Hold("Spin", holdFrames: 80);
        wheel.Seconds(3);
        wheel.Finger.Tap("Spin");
        wheel.UntilIdle();
        wheel.Run(() => wheel.Parts.controller.TryToUpgradeRoulette());
        wheel.Seconds(9);
        wheel.Run(wheel.Parts.navigation.GoToConstructHUD);
        wheel.Seconds(1.5);
        wheel.Run(wheel.Parts.navigation.GoToRouletteHUD);
        wheel.Seconds(1.5);

        var bank = wheel.Host.Audio.Bank;
        // The history mixes several kinds of cue, so sounds are chosen by their prefix, which is
        // cut off before the lookup. A name is known if it is either an effect or a piece of
        // music.
        var unknown = wheel
            .Cues.History.Where(cue => cue.StartsWith("sound:", StringComparison.Ordinal))
            .Select(cue => cue["sound:".Length..])
            .Distinct()
            .Where(name => bank.FindEffect(name) is null && bank.FindMusic(name) is null);
        Assert.Empty(unknown);
        Assert.Empty(wheel.Host.Log.Errors);
    }
}
