namespace Spindrift.Server.Documents;

/// <summary>What the server reads off an island under construction.</summary>
internal static class IslandState
{
    public static bool IsComplete(this ActiveIsland island) =>
        island.Buildings.Count == ActiveIsland.Bases
        && island.Buildings.All(level => level >= ActiveIsland.TopLevel)
        && !island.Damaged.Any(d => d);

    /// <summary>One star per built level.</summary>
    public static int Stars(this ActiveIsland island) => island.Buildings.Sum(level => level + 1);
}
