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
            new("wheel-first-island", stage => Play(stage, FirstIslandBet, island: 0)),
            new("wheel-auto-spin", stage => Play(stage, AutoSpin)),
            new("wheel-upgrade-offer", stage => Play(stage, wheel => Upgrade(wheel, tap: false))),
            new("wheel-upgrade", stage => Play(stage, wheel => Upgrade(wheel, tap: true))),
            new("wheel-to-construction", stage => Play(stage, ToConstruction)),
            new("wheel-skin-coral-keys", stage => Play(stage, wheel => wheel.Seconds(1), island: 2)),
            new("wheel-skin-clockwork-harbour", stage => Play(stage, wheel => wheel.Seconds(1), island: 8)),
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

    private static void AutoSpin(WheelStage wheel)
    {
        wheel.NextSpinsLandOn("Gold3");
        wheel.Finger.Hold("Spin", holdFrames: 70);
        wheel.Seconds(6.5);
    }

    private static void Upgrade(WheelStage wheel, bool tap)
    {
        wheel.Server.Stored[Game.Wheel.Server.ResourceNames.RouletteUpgrade] = 2;
        wheel.Server.SyncCache();
        var view = wheel.Parts.view;
        wheel.Run(() => view.UpdateSliceUpgradeButtonValue(() => view.CheckIfUpgradable(true, false, null)));
        wheel.Seconds(1.8);
        if (!tap)
            return;
        wheel.Finger.Tap("Upgrade");
        wheel.Seconds(5.6);
    }

    private static void ToConstruction(WheelStage wheel)
    {
        wheel.Run(wheel.Parts.navigation.GoToConstructHUD);
        wheel.Seconds(0.45);
    }

    private static void FirstIslandBet(WheelStage wheel)
    {
        wheel.Seconds(1);
        wheel.Finger.Tap("Bet");
        wheel.Seconds(0.5);
    }
}
