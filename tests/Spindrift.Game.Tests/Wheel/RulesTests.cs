/*
 * Pins the wheel's rules as plain calculations, without a stage or a running game: the bet's steps
 * and raid codes, the shield grant, the choice of a feedback tier and the spin counter's texts.
 * Each test calls the rule directly with literal inputs, so a changed number here means a changed
 * rule. The raid code cases go both ways, since a code built from a bet must give that bet back.
 */
using System.Text.Json;
using Spindrift.Game.Wheel.Energy;
using Spindrift.Game.Wheel.Odds;
using Spindrift.Game.Wheel.Results;
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.Tests.Wheel;

public sealed class RulesTests
{
    [Theory]
    [InlineData(0, new[] { 1, 1, 1 })]
    [InlineData(2, new[] { 2, 1, 2 })]
    [InlineData(4, new[] { 2, 3, 1 })]
    [InlineData(5, new[] { 2, 3, 5, 1 })]
    [InlineData(9, new[] { 2, 3, 5, 1 })]
    public void The_bet_button_cycles_up_to_the_island_cap(int island, int[] expected)
    {
        var cap = BetRules.CapForIsland(island);
        var bet = 1;
        // The lambda overwrites bet, so each step goes on from the one before: 1 gives 2, 3, 5 and
        // then 1 on island 5. Select is lazy, so the steps run only as the assertion reads them.
        var seen = expected.Select(_ => bet = BetRules.Next(bet, cap));

        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(5, 4, 3)]
    [InlineData(5, 2, 2)]
    [InlineData(3, 2, 2)]
    [InlineData(3, 0, 3)]
    [InlineData(2, 50, 2)]
    public void Spins_that_do_not_cover_the_bet_lower_it_never_to_four(int bet, int spins, int expected) =>
        Assert.Equal(expected, BetRules.Affordable(bet, spins));

    [Fact]
    public void A_bet_above_a_lowered_cap_goes_back_to_one() => Assert.Equal(1, BetRules.Next(5, cap: 3));

    /// <summary>
    /// The code is the base plus the bet's place among 1, 2, 3 and 5: bet 5 has place 3, so a steal
    /// gives 22003.
    /// </summary>
    [Theory]
    [InlineData(BetRules.AttackBase, 2, 21001)]
    [InlineData(BetRules.StealBase, 5, 22003)]
    [InlineData(BetRules.AttackBase, 1, 21000)]
    public void A_raid_code_keeps_its_bet_for_the_next_start(int raidBase, int bet, int code)
    {
        Assert.Equal(code, BetRules.RaidCode(raidBase, bet));
        Assert.Equal(bet, BetRules.FromRaidCode(code, current: 1));
    }

    [Theory]
    [InlineData(21102, 3)]
    [InlineData(22201, 2)]
    [InlineData(22203, 5)]
    [InlineData(21201, 7)] // no third power-shot level
    [InlineData(23000, 7)]
    [InlineData(20000, 7)]
    public void Resumed_raids_read_their_bet_and_other_codes_keep_it(int code, int bet) =>
        Assert.Equal(bet, BetRules.FromRaidCode(code, current: 7));

    [Theory]
    [InlineData(5, 2, 2, 3)]
    [InlineData(3, 4, 0, 3)]
    [InlineData(3, 2, 2, 1)]
    [InlineData(2, 0, 2, 0)]
    [InlineData(1, 6, 0, 1)]
    public void Shields_fill_the_bar_and_the_rest_of_the_bet_comes_back(int bet, int shields, int granted, int back)
    {
        // With 2 shields of 4 there is room for 2, so a bet of 5 grants 2 and returns 3. Six
        // shields, already over the cap, grant 0 and not a negative number.
        var grant = ShieldGrant.For(bet, shields, cap: 4);

        Assert.Equal((granted, back), (grant.Granted, grant.SpinsBack));
        Assert.Equal(granted > 0, grant.IsSent);
    }

    [Fact]
    public void Feedback_takes_the_last_tier_the_value_reaches()
    {
        var document = JsonDocument.Parse(
            """{"CashResultTiers":{"a":{"TierValue":0,"ResultFX":"Small"},"b":{"TierValue":1000,"ResultFX":"Mid","OtherFX":["Sparkles"]},"c":{"TierValue":5000,"ResultFX":"Big"}}}"""
        );
        var tiers = ResultTiers.Read(document.RootElement, ResultTiers.CashKey);

        // 4999 reaches 0 and 1000 but not 5000, so it gets "Mid"; a value equal to a tier's own
        // counts as reaching it.
        Assert.Equal("Mid", ResultTiers.Choose(tiers, 4999)?.ResultFX);
        Assert.Equal("Big", ResultTiers.Choose(tiers, 5000)?.ResultFX);
        Assert.Equal(["Sparkles"], ResultTiers.Choose(tiers, 1000)!.OtherFX);
        Assert.Null(ResultTiers.Choose(tiers, -1));
    }

    [Theory]
    [InlineData(37, 1250, "37/50", "20:50", "+12")]
    [InlineData(50, 0, "50/50", "00:00", "+12")]
    [InlineData(73, 0, "50/50", "00:00", "+23")]
    [InlineData(10, 7325, "10/50", "122:05", "+12")]
    public void The_counter_reads_count_countdown_and_hint(
        int spins,
        double seconds,
        string count,
        string timer,
        string hint
    )
    {
        // 73 spins read as a full "50/50" and the 23 above the cap move into the hint. Minutes do
        // not roll over into hours: 7325 s is 122 × 60 + 5, shown as "122:05".
        Assert.Equal(count, SpinCounterText.Count(spins, 50));
        Assert.Equal(timer, SpinCounterText.Countdown(seconds));
        Assert.Equal(hint, SpinCounterText.Hint(spins, 50, 12));
    }
}
