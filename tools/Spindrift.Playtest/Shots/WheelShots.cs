using Spindrift.Testing.Wheel;

namespace Spindrift.Playtest.Shots;

/// <summary>The wheel screen at rest, mid-spin, and showing each kind of result.</summary>
internal static class WheelShots
{
    public static IEnumerable<Shot> All =>
        [
            new("wheel", stage => Play(stage, wheel => wheel.Seconds(1))),
            new("wheel-spinning", stage => Play(stage, wheel => Spin(wheel, "Gold6", 1.2))),
            new("wheel-landing", stage => Play(stage, wheel => Spin(wheel, "Gold6", 2.6))),
            new("wheel-win-coins", stage => Play(stage, wheel => Spin(wheel, "Gold6", 4.75))),
            new("wheel-win-coins-bet", stage => Play(stage, wheel => BetThenSpin(wheel, "Gold5", 5.5))),
            new("wheel-win-shield", stage => Play(stage, wheel => Spin(wheel, "Shield", 5.0))),
            new("wheel-win-spins", stage => Play(stage, wheel => Spin(wheel, "MoreSpins", 5.2))),
            new("wheel-win-attack", stage => Play(stage, wheel => Spin(wheel, "Attack", 4.9))),
            new("wheel-win-steal", stage => Play(stage, wheel => Spin(wheel, "Steal", 4.9))),
            new("wheel-out-of-spins", stage => Play(stage, wheel => wheel.Seconds(1), spins: 0)),
            new("wheel-first-island", stage => Play(stage, wheel => wheel.Finger.Tap("Bet"), island: 0)),
        ];

    private static void Play(ShotStage stage, Action<WheelStage> play, int spins = 36, int island = 5)
    {
        var wheel = new WheelStage(island: island, spins: spins, cash: 1_284_500);
        stage.Show(wheel.Host, wheel);
        play(wheel);
    }

    private static void Spin(WheelStage wheel, string slice, double seconds)
    {
        wheel.NextSpinsLandOn(slice);
        wheel.Finger.Tap("Spin");
        wheel.Seconds(seconds);
    }

    private static void BetThenSpin(WheelStage wheel, string slice, double seconds)
    {
        wheel.Finger.Tap("Bet");
        wheel.Finger.Tap("Bet");
        Spin(wheel, slice, seconds);
    }
}
