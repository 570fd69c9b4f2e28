/*
 * Launches the whole game on a World, lets it settle and requires an empty error log.
 */
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Data;

public sealed class LaunchTests
{
    [Fact]
    public void The_whole_game_starts_on_a_world_without_errors()
    {
        using var world = new World();
        var player = world.Launch();

        player.Settle(300);

        Assert.Empty(player.Host.Log.Errors);
    }
}
