/*
 * Checks the idle economy's arithmetic against the shipped game.json, with no stage or server.
 * Model builds an IslandsIdleModel from that file and gives it a player's island and worker
 * counts; the tests then ask the model and IslandsIdleUtils for rates, prices and limits. A change
 * to the shipped numbers therefore fails here as a change to the code would.
 */
using Spindrift.Game.Idle.Economy;

namespace Spindrift.Game.Tests.Idle;

/// <summary>The idle economy's rates, prices and caps, as the shipped configuration sets them.</summary>
public sealed class IdleRulesTests
{
    /// <summary>
    /// The position in workers is the island's index, counted from 0, so Model(2, 1, 1, 5) puts
    /// five workers on island 2.
    /// </summary>
    private static IslandsIdleModel Model(int island, params int[] workers)
    {
        var model = new IslandsIdleModel { IslandNumber = () => island, TotalIslands = () => 10 };
        model.LoadConfig(
            new Spindrift.Game.Data.Config.JSONManager(
                File.ReadAllText(Path.Combine(Testing.World.ShippedContent, "config", "game.json"))
            )
        );
        for (var i = 0; i < workers.Length; i++)
            model.SetWorkers(i, workers[i]);
        return model;
    }

    /// <summary>
    /// On island 0 the first worker lifts the rate from 0 to 20,000 and costs 40,000, a multiplier
    /// of 2. On island 9 the fifth lifts it from 470,000 to 600,000, and 130,000 × 3.8 gives
    /// 494,000. With five workers there is no next one, and the price is 0.
    /// </summary>
    [Theory]
    // island, workers there, daily rate, next worker's price: the rate's rise × the island's multiplier, whole
    [InlineData(0, 0, 0, 40_000)]
    [InlineData(0, 1, 20_000, 50_000)]
    [InlineData(2, 2, 85_000, 120_000)]
    [InlineData(9, 4, 470_000, 494_000)]
    [InlineData(9, 5, 600_000, 0)]
    public void An_island_earns_by_its_workers_and_the_next_one_costs_the_rise_times_its_multiplier(
        int island,
        int workers,
        long rate,
        float price
    )
    {
        var model = Model(10);
        model.SetWorkers(island, workers);

        Assert.Equal(rate, IslandsIdleUtils.GetTotalGoldGeneratedPerDayWithIsland(model, island));
        Assert.Equal(price, model.GetWorkerPrice(island, workers));
    }

    [Fact]
    public void Only_the_finished_islands_count_toward_the_day_and_a_bank_day_is_84_600_seconds()
    {
        // The player is on island 2, so its five workers add nothing; islands 0 and 1 bring 20,000
        // and 30,000.
        var model = Model(2, 1, 1, 5);

        Assert.Equal(20_000 + 30_000, IslandsIdleUtils.GetTotalGoldGeneratedPerDay(model));
        Assert.Equal(50_000 / 84_600.0, IslandsIdleUtils.GetTotalGoldGeneratedPerSecond(model), 9);
        var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal(1f, IslandsIdleUtils.GetFilledTimes(start.AddSeconds(84_600), start));
        Assert.Equal(400_000, model.GetTotalPiggyBankLimit());
    }
}
