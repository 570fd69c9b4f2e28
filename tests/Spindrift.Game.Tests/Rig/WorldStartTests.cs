/*
 * Starts a world with a seeded player and checks the wheel screen and the stored data against the
 * seed, first at rest and then after one spin at a raised bet.
 */
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Rig;

public sealed class WorldStartTests
{
    [Fact]
    public void A_seeded_player_starts_at_the_wheel_with_the_stored_wallet_and_island()
    {
        using var world = new World();
        var player = world.Start(Players.OnIsland(2) with { Levels = [2, 0, -1, -1, -1], Spins = 12, Cash = 4_321 });

        Assert.Equal(("12/50", "4,321"), (player.Reads("Spins"), player.Reads("Coins")));
        var island = player.Stored["ActiveIsland"]!;
        Assert.Equal((2, "[2,0,-1,-1,-1]"), ((int)island["Id"]!, island["Buildings"]!.ToJsonString()));
        Assert.Empty(player.Run(() => player.Host.Log.Errors.ToList()));
    }

    [Fact]
    public void A_raised_bet_multiplies_the_coins_and_costs_that_many_spins()
    {
        using var world = new World();
        var player = world.Start(Players.OnIsland(4) with { Spins = 10, Cash = 0, UpgradeCards = 0 });
        player.SpinsLandOn("Gold1");

        // Two taps raise the bet from 1 to 3, so the spin takes 3 of the 10 spins, leaving 7, and
        // pays three times 2,000, which makes 6,000.
        player.Tap("Bet").Tap("Bet").Tap("Spin").WaitUntilIdle();

        var wallet = player.Stored["UserResources"]!;
        Assert.Equal((7, 6_000), ((int)wallet["Spins"]!, (int)wallet["Cash"]!));
        Assert.Equal("6,000", player.Reads("Coins"));
    }
}
