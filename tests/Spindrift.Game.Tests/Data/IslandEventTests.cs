/*
 * Takes an island through its whole life on a World: building, guessing, completion, workers, and
 * damage with its repair. The steps in a test depend on each other, since each changes the stored
 * record that the next one reads. Results are checked in up to three places: the value handed to
 * the callback, the stored record in player.Stored, and the request kept in player.Wire.
 */
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Data;

public sealed class IslandEventTests
{
    [Fact]
    public void An_island_is_built_up_guessed_completed_and_then_worked()
    {
        using var world = new World();
        var player = world.Join();
        var cash = player.Stored.Number("UserResources.Cash");
        var (_, start) = player.Call<(UserResources, ActiveIsland)>(done =>
            UserDB.GetPlayerIsland((w, i) => done((w, i)), null)
        );

        (UserResources Wallet, Treasures Treasures, ActiveIsland Island) last = default;
        // Every base is bought five times, 25 purchases in all, one after another because Call
        // waits for each answer. Levels count from 0, so one purchase leaves a base at 0 and the
        // fifth at 4; only the final answer is kept in last.
        for (var building = 0; building < ActiveIsland.Bases; building++)
        for (var level = 0; level < 5; level++)
            last = player.Call<(UserResources, Treasures, ActiveIsland)>(done =>
                UserDB.PurchaseIslandBuilding(start.Id, building, 1999.9, 3000, (w, t, i, _) => done((w, t, i)), null)
            );
        var guessed = player.Call<ActiveIsland>(done => UserDB.GuessSecret(2, done, null));
        // Completion moves the player on to the island with the next id, and the finished one
        // becomes a CompletedIsland that can take workers.
        player.Call<Analytics>(done => UserDB.CompleteActiveIsland(start.Id, done, null));
        var (_, islands, _, _) = player.Call<(UserResources, List<CompletedIsland>, Treasures, Analytics)>(done =>
            UserDB.PurchaseWorker(start.Id, 100, 500, (w, c, t, a, _) => done((w, c, t, a)), null)
        );
        // This overwrites the single worker bought above with 2 and adds two friends;
        // GetWorkersBank must then return these values.
        player.Run(() =>
            UserDB.UpdateCompletedIsland(
                new CompletedIsland
                {
                    Id = start.Id,
                    Workers = 2,
                    FriendsWorkers = ["a", "b"],
                }
            )
        );
        player.Run(() => UserDB.UpdateWorkersBank(0));
        var (banked, serverTime, bank) = player.Call<(List<CompletedIsland>, double, WorkersBank)>(done =>
            UserDB.GetWorkersBank((c, t, b) => done((c, t, b)), null)
        );

        // The price has to travel as a fraction; a whole number on the wire would change the total
        // charged.
        Assert.Equal(
            1999.9,
            player.Wire.Sent.First(s => s.EventKey == "PurchaseIslandBuilding").Attributes["json"]![
                "Price"
            ]!.GetValue<double>()
        );
        Assert.All(last.Island!.Buildings, level => Assert.Equal(4, level));
        // The buildings cost 25 × 1999.9 = 49,997.5 and the worker 100, so 50,097.5 is gone.
        // Comparing to 3 decimals absorbs floating-point error from the repeated subtraction.
        Assert.Equal(cash - 25 * 1999.9 - 100, player.Stored.Number("UserResources.Cash"), 3);
        Assert.Equal([2], guessed.Secret);
        Assert.Equal(start.Id + 1, player.Stored.Number("ActiveIsland.Id"));
        Assert.Equal(1, islands.Single(i => i.Id == start.Id).Workers);
        // Single proves that only this island's entry was sent, not the whole record.
        Assert.Equal(
            "CompletedIsland." + start.Id,
            player.Wire.LastSent("SetUserJsonData")["json"]!.AsObject().Single().Key
        );
        Assert.Equal(
            (start.Id, 2, 2),
            (banked.Single().Id, banked.Single().Workers, banked.Single().FriendsWorkers.Count)
        );
        Assert.Equal(World.StartTime.ToUnixTimeMilliseconds(), serverTime);
        Assert.Equal(0, bank.Amount);
    }

    [Fact]
    public void Damage_is_repaired_one_base_at_a_time_or_all_at_once_without_taking_coins()
    {
        using var world = new World();
        var (attacker, player) = (world.Join("attacker"), world.Join("player"));
        var island = (int)player.Stored.Number("ActiveIsland.Id");
        // A shield would block the attacks, and then there would be nothing to repair.
        player.Call<UserResources>(done => UserDB.SetResource(UserResourcesKey.Shields, 0, done, null));
        foreach (var building in new[] { 0, 1 })
        {
            player.Call<UserResources>(done =>
                UserDB.PurchaseIslandBuilding(island, building, 0, 100, (w, _, _, _) => done(w), null)
            );
            attacker.Call<UserResources>(done => UserDB.SetResource(UserResourcesKey.Spins, 10, done, null));
            attacker.Run(() => UserDB.AttackTarget(player.Id, island, building, 0, 1, GameStatus.GAMEPLAY_DEFAULT));
        }
        // AttackTarget has no callback here, so the stored flag of base 1, the last one attacked,
        // is awaited before the cash is read.
        player.Until(() => player.Stored.At("ActiveIsland.Damaged")![1]!.GetValue<bool>());
        var cash = player.Stored.Number("UserResources.Cash");

        // Buying a damaged base repairs it instead of raising it: the level stays 0, base 1 stays
        // damaged, and the 50 is charged.
        var repaired = player.Call<ActiveIsland>(done =>
            UserDB.PurchaseIslandBuilding(island, 0, 50, 100, (_, _, i, _) => done(i), null)
        );
        var (all, wallet, _) = player.Call<(ActiveIsland, UserResources, Treasures)>(done =>
            UserDB.RepairBuildings(
                400,
                new UserResources { [UserResourcesKey.CRepairAllBuildings] = -1 },
                (i, w, t) => done((i, w, t))
            )
        );

        Assert.Equal([false, true], repaired.Damaged.Take(2));
        Assert.Equal(0, repaired.Buildings[0]);
        Assert.All(all.Damaged, Assert.False);
        // Only the 50 of the single repair is missing. The 400 passed to RepairBuildings is not
        // taken, as that repair is paid through the resource counter.
        Assert.Equal(cash - 50, wallet[UserResourcesKey.Cash]);
        Assert.Equal(0, wallet[UserResourcesKey.CRepairAllBuildings]);
    }
}
