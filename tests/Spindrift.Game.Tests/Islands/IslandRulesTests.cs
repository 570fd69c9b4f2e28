/*
 * Checks the island rules that need no scene or server: prices, stars, completion and the state of
 * each level card. Levels run from -1 for unbuilt to 4 for the top throughout, so a building at
 * level n has n + 1 levels bought.
 */
using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Tests.Islands;

public sealed class IslandRulesTests
{
    // Island 0 base 2 is cheap and base 0 dear; island 1's bases are all 10,000 more than their level's number.
    private static readonly IslandPrices Prices = new([
        [
            [60_000, 80_000, 100_000, 122_000, 215_000],
            [1_000, 1_001, 1_002, 1_003, 1_004],
            [20_000, 201, 1_001, 40_000, 50_000],
            [1, 2, 3, 4, 5],
            [1, 2, 3, 4, 5],
        ],
    ]);

    /// <summary>
    /// An unbuilt base pays the price at index 0, level 3 pays the last one, and level 4 has
    /// nothing left to buy, which is null rather than zero.
    /// </summary>
    [Theory]
    [InlineData(-1, 60_000d)]
    [InlineData(0, 80_000d)]
    [InlineData(3, 215_000d)]
    [InlineData(4, null)]
    public void The_upgrade_price_is_the_next_levels_and_none_at_the_top(int level, double? expected) =>
        Assert.Equal(expected, Prices.UpgradePrice(0, 0, level));

    /// <summary>
    /// Level 1 of base 2 costs 201, so its half is 100.5: the repair charges 100 while NextCost
    /// keeps the fraction. At the top level only damage leaves a cost, half of 50,000.
    /// </summary>
    [Fact]
    public void A_repair_costs_half_the_current_level_rounded_down_but_the_badge_weighs_the_unrounded_half()
    {
        Assert.Equal(100, Prices.RepairPrice(0, 2, 1));
        Assert.Equal(500, Prices.RepairPrice(0, 2, 2));
        Assert.Equal(100.5, Prices.NextCost(0, 2, 1, damaged: true));
        Assert.Null(Prices.NextCost(0, 2, 4, damaged: false));
        Assert.Equal(25_000, Prices.NextCost(0, 2, 4, damaged: true));
    }

    /// <summary>
    /// The table holds island 0 alone, so island 7 is charged from its row.
    /// </summary>
    [Fact]
    public void An_island_past_the_table_pays_the_last_islands_prices() =>
        Assert.Equal(Prices.Price(0, 2, 0), Prices.Price(7, 2, 0));

    /// <summary>
    /// In the last case two earlier islands give 50, and the levels add 1 + 0 + 3 + 5 + 2 = 11.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 4, 4, 4, 4, 4 }, 25)]
    [InlineData(3, new[] { -1, -1, -1, -1, -1 }, 75)]
    [InlineData(2, new[] { 0, -1, 2, 4, 1 }, 61)]
    public void Stars_count_25_per_island_before_plus_one_per_level(int island, int[] levels, int stars) =>
        Assert.Equal(stars, IslandProgress.Stars(island, levels));

    [Fact]
    public void An_island_is_complete_with_every_base_at_the_top_undamaged_and_never_on_the_last_island()
    {
        var top = Enumerable.Repeat((4, false), 5).ToArray();
        var oneDamaged = top.Select((b, i) => i == 2 ? (4, true) : b).ToArray();

        Assert.True(IslandProgress.IsComplete(3, 10, top));
        // Island 9 is the last of 10, as numbers start at 0.
        Assert.False(IslandProgress.IsComplete(9, 10, top));
        Assert.False(IslandProgress.IsComplete(3, 10, oneDamaged));
        Assert.False(IslandProgress.IsComplete(3, 10, top.Select((b, i) => i == 0 ? (3, false) : b)));
        // Level 2 means three levels bought on each base, so 15 of 25.
        Assert.Equal(0.6f, IslandProgress.CompletedFraction([2, 2, 2, 2, 2]));
    }

    /// <summary>
    /// Damage turns the current level's card from bought to repair and locks the next one: level 2
    /// gives BBNLL's pattern one step on, BBBNL, when whole, but BBRLL when damaged.
    /// </summary>
    [Theory]
    [InlineData(-1, false, "NLLLL")]
    [InlineData(1, false, "BBNLL")]
    [InlineData(4, false, "BBBBB")]
    [InlineData(2, true, "BBRLL")]
    [InlineData(4, true, "BBBBR")]
    [InlineData(0, true, "RLLLL")]
    public void Each_level_card_is_bought_next_repair_or_locked(int level, bool damaged, string states)
    {
        // Only the first letter of each state's name is compared, so the names must keep different
        // initials.
        var shown = string.Concat(
            Enumerable.Range(0, 5).Select(card => LevelCards.For(level, damaged, card).ToString()[0])
        );

        Assert.Equal(states, shown);
    }
}
