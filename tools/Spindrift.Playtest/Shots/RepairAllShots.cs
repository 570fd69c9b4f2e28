using Spindrift.Game.Data.Backend;
using Spindrift.Game.Islands.Construction;
using Spindrift.Testing;
using Spindrift.Testing.Raids;

namespace Spindrift.Playtest.Shots;

/// <summary>The building screen of a player whose island another player damaged: the repair-all button over it.</summary>
internal static class RepairAllShots
{
    public static IEnumerable<Shot> All =>
        [
            new("island-repair-all-offer", s => Damaged(s, a => a.Player.Advance(1.5))),
            new("island-repair-all-mending", s => Damaged(s, a => Repair(a, 0.6))),
            new("island-repair-all-used", s => Damaged(s, a => Repair(a, 4))),
        ];

    private static void Damaged(ShotStage stage, Action<RaidPlayer> play)
    {
        var world = new World();
        var player = world.Join("Shots");
        stage.Show(player.Host, world);
        // A house at its second level and a mascot, both broken after the one shield took the first shot.
        foreach (var type in new[] { 0, 0, 2 })
            player.Call<bool>(done => UserDB.PurchaseIslandBuilding(0, type, 0, 0, (_, _, _, _) => done(true), null));
        using (var raider = world.Join("Raider"))
            foreach (var type in new[] { 0, 0, 2 })
            {
                raider.Run(() => UserDB.AttackTarget(player.Id, 0, type, 0, 0, GameStatus.GAMEPLAY_DEFAULT));
                raider.Settle(300);
            }
        var builder = new RaidPlayer(player);
        var islands = builder.Islands;
        player.Run(() => islands.Controller.UpdatePlayerIsland());
        player.Settle(300);
        player.Advance(0.5);
        player.Settle(300);
        player.Run(() =>
        {
            // The raid stage starts no play, so the island's prices are read here, as a start reads them.
            islands.Model.Prices = Game.Islands.IslandTables.FromContent(player.Host).Prices;
            builder.Wheel.navigation.GoToConstructHUD();
        });
        player.Advance(1.2);
        play(builder);
    }

    /// <summary>Taps the button and plays on from the server's answer, when the line over the island starts.</summary>
    private static void Repair(RaidPlayer a, double seconds)
    {
        a.TapWhenReady("PowerUpButton");
        for (var tries = 0; tries < 400 && a.Finger.Find("RepairedAll") is null; tries++)
            a.Player.Frames(1);
        a.Player.Advance(seconds);
    }
}
