using Spindrift.Game.Tests.Completion;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Startup;

/// <summary>A player who finished the island and comes back: the island's show takes the start over from the wheel.</summary>
public sealed class CompletedIslandStartTests
{
    [Fact]
    public void A_player_whose_island_is_complete_starts_into_its_show_and_not_at_the_wheel()
    {
        using var world = new World();
        var player = world.Start(Players.New with { Levels = [4, 4, 4, 4, 4] }, atWheel: false);

        CompletionPlay.WaitFor(player, "AdvanceButton");

        Assert.False(player.Finger.CanTap("Spin"));
        Assert.Equal(23000, player.Stored["PlayerStatus"]!["GameStatus"]!.GetValue<int>());
    }
}
