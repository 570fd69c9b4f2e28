namespace Spindrift.Game.Islands.Model;

/// <summary>
/// The price table of the configuration: by island number, then by BASE INDEX (the order of the bases on the
/// island, not the building type), then by level. An island past the end of the table pays the last island's prices.
/// </summary>
public sealed class IslandPrices(IReadOnlyList<IReadOnlyList<IReadOnlyList<double>>> table)
{
    public int Islands => table.Count;

    public double Price(int islandNumber, int baseIndex, int level)
    {
        if (table.Count == 0)
            throw new InvalidOperationException("The configuration holds no island prices.");
        var island = table[Math.Clamp(islandNumber, 0, table.Count - 1)];
        return island[baseIndex][level];
    }

    /// <summary>The next level's price, or null when the base stands at the top level.</summary>
    public double? UpgradePrice(int islandNumber, int baseIndex, int currentLevel) =>
        currentLevel >= BuildingLevels.Top ? null : Price(islandNumber, baseIndex, currentLevel + 1);

    /// <summary>Half the current level's price, rounded down to whole coins.</summary>
    public double RepairPrice(int islandNumber, int baseIndex, int currentLevel) =>
        Math.Floor(0.5 * Price(islandNumber, baseIndex, currentLevel));

    /// <summary>
    /// What the menu badge weighs against the coins: the repair at half price unrounded, else the next level; null
    /// for an undamaged base at the top.
    /// </summary>
    public double? NextCost(int islandNumber, int baseIndex, int level, bool damaged) =>
        damaged && level >= 0
            ? 0.5 * Price(islandNumber, baseIndex, level)
            : UpgradePrice(islandNumber, baseIndex, level);
}
