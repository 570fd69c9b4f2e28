using Spindrift.Game.Islands.Model;

namespace Spindrift.Game.Tests.Islands;

/// <summary>How long an island takes to build, weighed in spins of the wheel.</summary>
internal static class IslandEconomy
{
    /// <summary>
    /// The coins a spin pays on average: each gold slice's value at the wheel's upgrade level, weighted by its chance
    /// among all slices. Raids and other prizes are left out, so this is the floor a player can count on.
    /// </summary>
    public static double MeanPayPerSpin(
        IReadOnlyDictionary<string, IReadOnlyList<int>> chances,
        IReadOnlyDictionary<string, IReadOnlyList<int>> values,
        int wheelType,
        int upgradeLevel
    )
    {
        var total = chances.Values.Sum(c => c[wheelType]);
        var paid = values.Sum(v =>
            chances.TryGetValue(v.Key, out var chance)
                ? (double)chance[wheelType] * v.Value[Math.Min(upgradeLevel, v.Value.Count - 1)]
                : 0
        );
        return total == 0 ? 0 : paid / total;
    }

    /// <summary>Every level of every base of an island, in coins.</summary>
    public static double IslandCost(IslandPrices prices, int islandNumber) =>
        Enumerable
            .Range(0, BuildingLevels.BasesPerIsland)
            .Sum(b => Enumerable.Range(0, BuildingLevels.PerBase).Sum(level => prices.Price(islandNumber, b, level)));
}
