namespace Spindrift.Game.Islands.Model;

/// <summary>
/// An island as the server keeps it. Every list is indexed by <see cref="BuildingType"/>, never by the order of the
/// bases on the island: a base finds its entries through the type of its building.
/// </summary>
public sealed record IslandRecord
{
    public int Id { get; init; }

    public int[] Buildings { get; init; } = Filled(BuildingLevels.NotBuilt);

    public bool[] Damaged { get; init; } = new bool[BuildingLevels.BasesPerIsland];

    /// <summary>End of each building's attack protection, milliseconds since 1970 UTC; 0 when none.</summary>
    public double[] BuildingProtected { get; init; } = new double[BuildingLevels.BasesPerIsland];

    /// <summary>The building types already guessed on this island.</summary>
    public List<int> Secret { get; init; } = [];

    public int LevelOf(BuildingType type) => Buildings[(int)type];

    public bool IsDamaged(BuildingType type) => Damaged[(int)type];

    private static int[] Filled(int value) => Enumerable.Repeat(value, BuildingLevels.BasesPerIsland).ToArray();
}
