using Spindrift.Testing;
using Spindrift.Testing.Raids;

namespace Spindrift.Game.Tests.Raids;

public sealed class StealRevealTests
{
    private const double Step = 0.1;

    /// <summary>
    /// The crown and the owners' names would give the king away: they stay hidden from the moment the islands sail
    /// in until the pick, also on the steal after one that found the king and crowned his island.
    /// </summary>
    [Fact]
    public void No_island_shows_a_crown_or_its_owner_before_the_pick_even_after_a_found_king()
    {
        using var world = new World();
        var a = new RaidPlayer(world.Join("A"));
        for (var steal = 0; steal < 2; steal++)
        {
            a.StartSteal(22000, settle: 0);
            var islands = a.Player.Run(() => a.Raids.StealScreen.cashKingIslands);
            bool GivesAway() =>
                a.Player.Run(() => islands.Any(i => i.crown.ActiveInHierarchy || i.ownerName.Node.ActiveInHierarchy));
            for (var seconds = 0.0; seconds < 6; seconds += Step)
            {
                Assert.False(GivesAway(), $"Steal {steal + 1}: the king shows {seconds:0.0} s into the screen.");
                a.Player.Advance(Step);
            }

            var pick = a.Pick(king: true);
            a.Player.Advance(4);
            Assert.True(a.Player.Run(() => islands[pick.Slot].crown.ActiveInHierarchy));
            a.Collect();
        }
    }
}
