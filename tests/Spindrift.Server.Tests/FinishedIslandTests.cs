/*
 * Follows a player who has built up the first island but not yet completed it, while a raider
 * tries to reach it. The raider asks for targets, first unnamed and then by name, and shoots at
 * the finisher anyway. The finisher's record must then be unharmed, and the guess and the
 * completion must still lead to the next island.
 */
using System.Text.Json.Nodes;

namespace Spindrift.Server.Tests;

/// <summary>A finished island under its completion: no raider picks it, no shot breaks it, and it moves on.</summary>
public sealed class FinishedIslandTests
{
    /// <summary>
    /// The number of buildings on the island; Finish raises each of them.
    /// </summary>
    private const int Bases = 5;

    /// <summary>
    /// Leaves the player with every building at the top and the status of finishing. The order
    /// matters: the 25 purchases (5 buildings, 5 levels each) come first, and the status is set on
    /// the finished island.
    /// </summary>
    private static async Task Finish(Player p)
    {
        for (var building = 0; building < Bases; building++)
        for (var level = 0; level < 5; level++)
            await p.SendAsync(
                "PurchaseIslandBuilding",
                new JsonObject
                {
                    ["IslandId"] = 0,
                    ["BuildingId"] = building,
                    ["Price"] = 1,
                    ["FullPrice"] = 1,
                }
            );
        await p.SendAsync(
            "SetUserNumberData",
            extra: new JsonObject { ["key"] = "PlayerStatus.GameStatus", ["value"] = 23000 }
        );
    }

    [Fact]
    public async Task No_raider_picks_or_breaks_an_island_whose_owner_is_finishing_it_who_then_guesses_and_moves_on()
    {
        await using var server = await TestServer.StartAsync();
        await using var raider = await server.JoinAsync("raider");
        await using var finisher = await server.JoinAsync("finisher");
        await Finish(finisher);
        // The top level's own protection ends first, as it does while the show waits.
        server.Time.Advance(TimeSpan.FromDays(1));

        // One pick could miss the finisher by chance, so it is repeated. An answer without an Id
        // passes too, as nobody else need be available.
        for (var i = 0; i < 10; i++)
        {
            var picked = await raider.SendAsync(
                "GetAttackTarget",
                new JsonObject { ["target"] = "", ["gameStatus"] = 21000 }
            );
            Assert.NotEqual(finisher.Id, picked["Id"]?.GetValue<string>());
        }
        // Asking for the finisher by id must not get round the exclusion either.
        var named = await raider.SendAsync(
            "GetAttackTarget",
            new JsonObject { ["target"] = finisher.Id, ["gameStatus"] = 21000 }
        );
        Assert.NotEqual(finisher.Id, named["Id"]?.GetValue<string>());
        // These shots go out without a target having been granted. SendAsync expects an ordinary
        // answer, so whether they did harm is read from the finisher's record.
        for (var shot = 0; shot < 3; shot++)
            await raider.SendAsync(
                "AttackTarget",
                new JsonObject
                {
                    ["Target"] = finisher.Id,
                    ["IslandId"] = 0,
                    ["BuildingId"] = 2,
                    ["Cash"] = 0,
                    ["Destroyed"] = 0,
                    ["GameStatus"] = 21000,
                }
            );

        var island = (await finisher.RecordAsync())["ActiveIsland"]!;
        Assert.All(island["Damaged"]!.AsArray(), d => Assert.False(d!.GetValue<bool>()));
        // Five purchases end at level 4, and the shots must not have lowered any building.
        Assert.All(island["Buildings"]!.AsArray(), l => Assert.Equal(4, l!.GetValue<int>()));
        // Guesses the same building that was shot at.
        await finisher.SendAsync("GuessSecret", new JsonObject { ["buildingId"] = 2 });
        var next = await finisher.SendAsync("CompleteActiveIsland", extra: new JsonObject { ["intValue"] = 0 });
        // The finished island was number 0, so completing it has to make number 1 active.
        Assert.Equal(1, next["ActiveIsland"]!["Id"]!.GetValue<int>());
    }
}
