/*
 * Makes chosen server calls fail or answer incompletely and checks that the raid still goes on.
 * Two tests take away the steal's targets and look at the islands offered instead; the third fails
 * the friends query during an attack. Each failure is set up before the step that makes the call.
 */
using Spindrift.Testing;
using Spindrift.Testing.Raids;

namespace Spindrift.Game.Tests.Raids;

public sealed class RaidFallbackTests
{
    private const string Refused = """{"error":"unavailable"}""";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_steal_without_its_targets_goes_on_with_a_king_and_two_made_up_islands(bool fails)
    {
        using var world = new World();
        var a = new RaidPlayer(world.Join("A"));
        // Two ways to lose the targets: the call is refused, or it succeeds with its "CashKing"
        // entry removed.
        if (fails)
            a.Player.Wire.FailNext("GetStealTargets", Refused);
        else
            a.Player.Wire.Rewrite(
                "GetStealTargets",
                data =>
                {
                    data?.Remove("CashKing");
                    return data;
                }
            );

        a.StartSteal(22000);
        var owners = a.Player.Run(() => a.Raids.StealScreen.cashKingIslands.Select(i => i.island.OwnerId).ToList());
        var pick = a.Pick(king: false);
        a.Collect();
        a.Player.Until(() => a.StoredStatus == 20000);

        // Only the king's island has an owner; the made-up ones carry an empty id, as the pick
        // below shows.
        Assert.Equal(1, owners.Count(o => o.Length > 0));
        Assert.Equal(1, a.Player.Wire.SentCount("GetCashKing"));
        Assert.Equal("", pick.OwnerId);
        Assert.InRange(pick.Money, 1, long.MaxValue);
    }

    /// <summary>A seeded generator whose draws from a range always give the range's highest value.</summary>
    private sealed class HighRanges() : Random(7)
    {
        /// <summary>
        /// The upper bound is exclusive, so Next(1, 4) gives 3. Math.Max covers an empty range:
        /// Next(5, 5) gives 5, as Random does.
        /// </summary>
        public override int Next(int minValue, int maxValue) => Math.Max(minValue, maxValue - 1);
    }

    [Fact]
    public void A_made_up_island_beside_the_king_is_dressed_by_the_steals_rule_up_to_level_3()
    {
        using var world = new World();
        var a = new RaidPlayer(world.Join("A"));
        a.Player.Wire.FailNext("GetStealTargets", Refused);
        // Set before the steal starts, so the islands are drawn with it; with the highest draws,
        // the levels below show the rule's upper limit.
        a.Player.Run(() => a.Player.Host.Random = new HighRanges());

        a.StartSteal(22000);
        var madeUp = a.Player.Run(() =>
            a
                .Raids.StealScreen.cashKingIslands.Where(i => !i.isCashKing)
                .Select(i => i.island.BuildingsCurrentNumbers.ToList())
                .ToList()
        );

        // An attack's made-up island, drawn by another rule, stops at level 2.
        Assert.Equal(2, madeUp.Count);
        Assert.All(madeUp, levels => Assert.Equal([3, 3, 3, 3, 3], levels));
    }

    [Fact]
    public void A_chosen_target_is_still_shown_when_the_friends_query_fails()
    {
        using var world = new World();
        var b = world.Join("B");
        b.BuildFirst();
        var a = new RaidPlayer(world.Join("A"));

        a.StartAttack(21000);
        // Set only once the attack has started, so that the refusal meets a friends query made
        // from the choice of target on.
        a.Player.Wire.FailNext("UpdateFriends", Refused);
        a.ChooseTarget(b.Id);

        Assert.Equal(b.Id, a.Player.Run(() => a.Islands.Model.AttackIsland!.OwnerId));
    }
}
