/*
 * Pins the arithmetic of raids without a world or a screen: attack rewards and damage, steal codes
 * and seating, the choice of a king's tier, the coin counter and the settings read from the
 * configuration. The methods under test are called directly with plain values, and the rows of a
 * theory are worked examples of one rule. The play tests rely on the same figures, so changing a
 * rule here changes their expected sums too.
 */
using Spindrift.Game.Social;
using Spindrift.Game.Wheel.Attack;
using Spindrift.Game.Wheel.PlayLoop;
using Spindrift.Game.Wheel.Steal;

namespace Spindrift.Game.Tests.Raids;

public sealed class RaidRulesTests
{
    /// <summary>
    /// A hit is worth 300,000 and a shielded shot 100,000; a power shot doubles that and the bet
    /// multiplies it. So a power hit at bet 5 pays 300,000 × 2 × 5 = 3,000,000.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, 300_000)]
    [InlineData(false, true, 5, 3_000_000)]
    [InlineData(true, false, 3, 300_000)]
    [InlineData(true, true, 2, 400_000)]
    public void A_shot_pays_by_hit_power_and_bet(bool shield, bool power, int bet, long coins) =>
        Assert.Equal(coins, AttackRules.Reward(shield, power, bet));

    /// <summary>
    /// Protection holds while now is before guarded, even with no shields; once it is over, a
    /// shield is needed.
    /// </summary>
    [Theory]
    [InlineData(1000, 2000, 0, true)]
    [InlineData(3000, 2000, 0, false)]
    [InlineData(3000, 2000, 1, true)]
    public void Timed_protection_or_a_shield_turns_the_ball_aside(double now, double guarded, int shields, bool held) =>
        Assert.Equal(held, AttackRules.HitsShield(now, guarded, shields));

    /// <summary>
    /// A step sets an undamaged building burning, or takes a level off a burning one and puts the
    /// fire out. From level 2 undamaged, two steps give 2 burning, then 1 undamaged. Below level 0
    /// lies -1, no building, where further steps change nothing.
    /// </summary>
    [Theory]
    [InlineData(2, false, 1, 2, true, 0)]
    [InlineData(2, true, 1, 1, false, 0)]
    [InlineData(2, false, 2, 1, false, 0)]
    [InlineData(0, true, 1, -1, false, 1)]
    [InlineData(0, false, 2, -1, false, 1)]
    [InlineData(-1, false, 2, -1, false, 1)]
    public void Damage_steps_knock_a_building_down_as_the_server_does(
        int level,
        bool damaged,
        int steps,
        int levelAfter,
        bool damagedAfter,
        int destroyed
    )
    {
        var after = AttackRules.Damage(level, damaged, steps);

        Assert.Equal((levelAfter, damagedAfter), after);
        Assert.Equal(destroyed, AttackRules.Destroyed(false, after.Level));
    }

    /// <summary>
    /// The last digit stands for the bet and a loaded shot adds 100, so 21002 becomes 21102. A code
    /// that is already loaded gives 21100.
    /// </summary>
    [Theory]
    [InlineData(21000, 21100)]
    [InlineData(21002, 21102)]
    [InlineData(21102, 21100)]
    public void Loading_a_power_shot_keeps_the_bet_in_the_code(int status, int next) =>
        Assert.Equal(next, AttackRules.PowerShotStatus(status));

    /// <summary>
    /// The last digit picks the multiplier, with 0, 1, 2 and 3 giving 1, 2, 3 and 5, and the
    /// hundreds count the easy steals used. After two, as in 22201, no more is offered and the code
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData(22000, 1, 0, 22100, true)]
    [InlineData(22003, 5, 0, 22103, true)]
    [InlineData(22102, 3, 1, 22202, true)]
    [InlineData(22201, 2, 2, 22201, false)]
    [InlineData(20000, 1, 0, 20000, true)]
    public void Steal_codes_carry_the_bet_and_the_easy_steals(
        int status,
        int multiplier,
        int eliminated,
        int next,
        bool offered
    )
    {
        Assert.Equal(multiplier, StealRules.Multiplier(status));
        Assert.Equal(eliminated, StealRules.Eliminated(status));
        Assert.Equal(next, StealRules.NextEasySteal(status));
        Assert.Equal(offered, StealRules.CanEasySteal(status));
    }

    /// <summary>
    /// Code 22103 means bet 5, and five times int.MaxValue fits only if the product is worked out
    /// as a long.
    /// </summary>
    [Fact]
    public void A_rich_king_at_a_raised_bet_is_stolen_in_64_bits() =>
        Assert.Equal(5L * int.MaxValue, StealRules.Stolen(int.MaxValue, 22103));

    /// <summary>
    /// Weights 1, 1 and 2 give running sums of 1, 2 and 4, and the first sum above the draw wins. A
    /// draw of 2.0 is not below the second sum, so it goes to tier 2; a draw equal to the total
    /// matches none and falls back to tier 0.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 1)]
    [InlineData(2.0, 2)]
    [InlineData(4.0, 0)]
    public void The_king_tier_is_drawn_by_running_sums(double draw, int tier) =>
        Assert.Equal(tier, RaidTierPick.Pick([1f, 1f, 2f], draw));

    /// <summary>
    /// With a draw of 0, the first sum is 0 and not above it, so the weightless tier is passed
    /// over. An empty list also gives 0, so the result is no proof that a tier exists.
    /// </summary>
    [Fact]
    public void A_zero_weight_tier_is_never_drawn_below_the_total()
    {
        Assert.Equal(1, RaidTierPick.Pick([0f, 3f], 0));
        Assert.Equal(0, RaidTierPick.Pick([], 0));
    }

    [Fact]
    public void The_count_reaches_the_total_after_one_second_within_its_time()
    {
        const double dt = 1.0 / 60;

        Assert.Equal(2.5, CountUp.TimeLimit(600_000, 3_000_000, dt));
        Assert.Equal(0.5, CountUp.TimeLimit(0, 0, dt));
        // Half a second is halfway: 600,000 plus half of the remaining 2,400,000. After one second
        // the figure stays at the total.
        Assert.Equal(1_800_000, CountUp.Shown(600_000, 3_000_000, 0.5));
        Assert.Equal(3_000_000, CountUp.Shown(600_000, 3_000_000, 1.7));
    }

    [Fact]
    public void Made_up_islands_hold_a_share_of_the_king_rounded_to_even()
    {
        Assert.Equal(400_000, StealRules.BotCoins(1_000_000, 0.4));
        // Half of 5 is 2.5, which goes to the even 2 and not up to 3.
        Assert.Equal(2, StealRules.BotCoins(5, 0.5));
    }

    /// <summary>The list is the answer's: the king first, then "a" and "b"; "-" is a made-up island.</summary>
    [Theory]
    [InlineData(0, 2, "K b a")]
    [InlineData(1, 2, "b K a")]
    [InlineData(2, 2, "b a K")]
    [InlineData(0, 1, "K a -")]
    [InlineData(2, 1, "a - K")]
    [InlineData(1, 0, "- K -")]
    public void The_king_takes_its_slot_and_the_others_fill_the_rest_from_the_end_of_the_list(
        int kingSlot,
        int others,
        string seated
    )
    {
        // The slice keeps the first entries of the list, and Seat leaves null in slots it has
        // nobody for.
        var seats = StealRules.Seat("K", new[] { "a", "b" }[..others], kingSlot, StealRules.Islands);

        Assert.Equal(seated, string.Join(' ', seats.Select(s => s ?? "-")));
    }

    /// <summary>Slots whose amounts pop up after a pick, in order; the king's shows with its crown.</summary>
    [Theory]
    [InlineData(1, 1, "0 2")]
    [InlineData(0, 0, "1 2")]
    [InlineData(2, 0, "1 0")]
    [InlineData(0, 2, "1 2")]
    [InlineData(1, 0, "2 0")]
    public void A_pick_reveals_the_other_wrong_island_first_and_a_missed_pick_last(
        int king,
        int picked,
        string order
    ) => Assert.Equal(order, string.Join(' ', StealRules.RevealOrder(StealRules.Islands, king, picked)));

    /// <summary>
    /// An amount that reaches the king's is cut to 0.6 of it, rounded to whole coins: 2,623,864
    /// gives 1,574,318. A tie is cut as well.
    /// </summary>
    [Theory]
    [InlineData(200_000, 1_000_000, 200_000)]
    [InlineData(4_985_315, 2_623_864, 1_574_318)]
    [InlineData(1_000_000, 1_000_000, 600_000)]
    public void Another_players_island_never_shows_as_much_as_the_king(long coins, long king, long shown) =>
        Assert.Equal(shown, StealRules.OtherCoins(coins, king, 0.6));

    [Fact]
    public void The_shipped_configuration_gives_every_island_king_tiers_and_the_power_ups_their_prices()
    {
        var text = File.ReadAllText(Path.Combine(Testing.World.ShippedContent, "config", "game.json"));

        var settings = RaidSettings.Read(new Game.Data.Config.JSONManager(text));

        Assert.Equal(new CashKingTier(200_000, 1_000_000), settings.CashKingTiers[1]);
        // A row of chances is drawn from by position, so it needs as many entries as there are
        // tiers.
        Assert.All(settings.CashKingTiersChance, row => Assert.Equal(settings.CashKingTiers.Count, row.Count));
        Assert.Equal(20, settings.GemPrices[UserResourcesKey.CPowerShot]);
        // An empty configuration must still read, with the default tiers in place.
        Assert.Equal(
            RaidSettings.None.CashKingTiers,
            RaidSettings.Read(new Game.Data.Config.JSONManager("{}")).CashKingTiers
        );
    }
}
