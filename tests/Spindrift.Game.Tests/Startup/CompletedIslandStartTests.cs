using Spindrift.Game.Islands;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Startup;

/// <summary>A player who finished the island and comes back: the island stays playable from the wheel.</summary>
public sealed class CompletedIslandStartTests
{
    [Fact]
    public void A_player_whose_island_is_complete_starts_at_a_wheel_that_spins()
    {
        using var world = new World();
        var player = world.Start(Players.New with { Levels = [4, 4, 4, 4, 4] });
        Assert.True(player.Run(() => player.InMain<IslandsController>().Model.IsPlayerIslandComplete()));

        player.Tap("Spin").Frames(10);

        Assert.True(player.Run(() => player.InMain<Roulette>().isSpinning), player.Finger.WhyNot("Spin"));
    }
}
