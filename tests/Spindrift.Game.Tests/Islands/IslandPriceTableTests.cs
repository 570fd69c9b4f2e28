/*
 * Reads the shipped game configuration once and checks the prices in it, so a change to the data
 * alone can fail these tests. Exact figures are fixed only for the first island; the rest are held
 * to rising prices and to a bounded growth in the spins each island costs.
 */
using System.Text.Json;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Model;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Islands;

/// <summary>The shipped price tables: the tutorial's island, smooth rises, and each island a little longer than the last.</summary>
public sealed class IslandPriceTableTests
{
    /// <summary>
    /// The document is not disposed, because its root element stays in use for as long as the tests
    /// run. This field must stay above Tables, since static fields are set in the order they are
    /// written.
    /// </summary>
    private static readonly JsonElement Config = JsonDocument
        .Parse(File.ReadAllText(Path.Combine(Content.Folder, "config", "game.json")))
        .RootElement;

    private static readonly IslandTables Tables = IslandTables.Read(Config);

    [Fact]
    public void The_first_island_suits_the_tutorial()
    {
        Assert.Equal(20_000, Tables.Prices.Price(0, 2, 0));
        Assert.Equal(
            [60_000, 80_000, 100_000, 122_000, 215_000],
            Enumerable.Range(0, 5).Select(level => Tables.Prices.Price(0, 0, level))
        );
    }

    [Fact]
    public void Every_island_is_priced_and_every_price_rises_with_the_level_and_the_island()
    {
        // The loops below stop at TotalIslands, so only this line would notice prices for islands
        // beyond it.
        Assert.Equal(Tables.TotalIslands, Tables.Prices.Islands);
        for (var n = 0; n < Tables.TotalIslands; n++)
        for (var b = 0; b < BuildingLevels.BasesPerIsland; b++)
        for (var level = 0; level < BuildingLevels.PerBase; level++)
        {
            var price = Tables.Prices.Price(n, b, level);
            if (level > 0)
                Assert.True(price > Tables.Prices.Price(n, b, level - 1), $"island {n} base {b} level {level}");
            if (n > 0)
                Assert.True(price > Tables.Prices.Price(n - 1, b, level), $"island {n} base {b} level {level}");
        }
    }

    /// <summary>
    /// An island worth 100 spins must be followed by one worth 110 to 160. The island number
    /// doubles as the wheel's upgrade level, and past the last level the mean pay uses the last
    /// value listed.
    /// </summary>
    [Fact]
    public void Each_island_takes_somewhat_more_spins_than_the_one_before()
    {
        var chances = Read("Wheel_SliceChance");
        var values = Read("Wheel_SliceValues");
        // A player's wheel gains about one upgrade per island.
        var spins = Enumerable
            .Range(0, Tables.TotalIslands)
            .Select(n =>
                IslandEconomy.IslandCost(Tables.Prices, n) / IslandEconomy.MeanPayPerSpin(chances, values, 0, n)
            )
            .ToList();

        for (var n = 1; n < spins.Count; n++)
            Assert.InRange(spins[n] / spins[n - 1], 1.1, 1.6);
    }

    /// <summary>
    /// Slices are keyed by name, which is how chances and values are matched. Each list is indexed
    /// by wheel type for chances and by upgrade level for values.
    /// </summary>
    private static Dictionary<string, IReadOnlyList<int>> Read(string key) =>
        Config
            .GetProperty(key)
            .EnumerateObject()
            .ToDictionary(
                p => p.Name,
                p => (IReadOnlyList<int>)[.. p.Value.EnumerateArray().Select(v => v.GetInt32())]
            );
}
