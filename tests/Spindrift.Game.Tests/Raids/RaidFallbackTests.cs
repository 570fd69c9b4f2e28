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

        Assert.Equal(1, owners.Count(o => o.Length > 0));
        Assert.Equal(1, a.Player.Wire.SentCount("GetCashKing"));
        Assert.Equal("", pick.OwnerId);
        Assert.InRange(pick.Money, 1, long.MaxValue);
    }

    [Fact]
    public void A_chosen_target_is_still_shown_when_the_friends_query_fails()
    {
        using var world = new World();
        var b = world.Join("B");
        b.BuildFirst();
        var a = new RaidPlayer(world.Join("A"));

        a.StartAttack(21000);
        a.Player.Wire.FailNext("UpdateFriends", Refused);
        a.ChooseTarget(b.Id);

        Assert.Equal(b.Id, a.Player.Run(() => a.Islands.Model.AttackIsland!.OwnerId));
    }
}
