using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Testing;
using Spindrift.Testing.Raids;

namespace Spindrift.Playtest.Shots;

/// <summary>Every stage of an attack and a steal, played on a world with its seeded rivals.</summary>
internal static class RaidShots
{
    public static IEnumerable<Shot> All =>
        [
            new("raid-attack-target", s => Attack(s, a => a.Player.Advance(1))),
            new("raid-attack-chooser", s => Attack(s, Chooser)),
            new("raid-attack-power-shot", s => Attack(s, PowerShot)),
            new("raid-attack-fire", s => Attack(s, a => Fire(a, 0.8))),
            new("raid-attack-hit", s => Attack(s, a => Fire(a, 1.6))),
            new("raid-attack-result", s => Attack(s, a => Fire(a, 4))),
            new("raid-attack-result-bet", s => Attack(s, a => Fire(a, 7.5), bet: 3)),
            new("raid-attack-back", s => Attack(s, Back)),
            new("raid-steal-islands", s => Steal(s, a => a.Player.Advance(1))),
            new("raid-steal-easy-steal", s => Steal(s, EasySteal)),
            new("raid-steal-reveal", s => Steal(s, a => Pick(a, king: true, 2))),
            new("raid-steal-found-king", s => Steal(s, a => Pick(a, king: true, 5))),
            new("raid-steal-missed-bet", s => Steal(s, a => Pick(a, king: false, 8.5), bet: 2)),
        ];

    private static void Attack(ShotStage stage, Action<RaidPlayer> play, int bet = 1) =>
        Raid(stage, a => a.StartAttack(21000 + Game.Wheel.Spin.BetRules.Step(bet)), play, bet);

    private static void Steal(ShotStage stage, Action<RaidPlayer> play, int bet = 1) =>
        Raid(stage, a => a.StartSteal(22000 + Game.Wheel.Spin.BetRules.Step(bet)), play, bet);

    private static void Raid(ShotStage stage, Action<RaidPlayer> start, Action<RaidPlayer> play, int bet)
    {
        var world = new World();
        var player = world.Join("Shots");
        stage.Show(player.Host, world);
        player.Call<bool>(done => UserDB.PurchaseIslandBuilding(0, 0, 0, 0, (_, _, _, _) => done(true), null));
        var raid = new RaidPlayer(player, bet);
        start(raid);
        play(raid);
    }

    private static void Chooser(RaidPlayer a)
    {
        a.TapWhenReady("TargetsButton");
        a.Player.Settle(300);
        a.Player.Advance(0.5);
    }

    private static void PowerShot(RaidPlayer a)
    {
        a.TapWhenReady("PowerUpButton");
        a.Player.Until(() => a.Status == 21100);
        a.Player.Advance(1.4);
    }

    private static void Fire(RaidPlayer a, double seconds) => a.Fire(seconds);

    private static void Back(RaidPlayer a)
    {
        a.Fire();
        a.TapWhenReady("MessageOk");
        a.Player.Advance(1.0);
    }

    private static void EasySteal(RaidPlayer a)
    {
        a.TapWhenReady("PowerUpButton");
        a.Player.Until(() => a.Status == 22100);
        a.Player.Advance(1.5);
    }

    private static void Pick(RaidPlayer a, bool king, double seconds)
    {
        a.Pick(king);
        a.Player.Advance(seconds);
    }
}
