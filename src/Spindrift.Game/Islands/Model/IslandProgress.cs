namespace Spindrift.Game.Islands.Model;

/// <summary>Stars and completion, from levels alone.</summary>
public static class IslandProgress
{
    /// <summary>Stars a finished island is worth: five bases of five levels.</summary>
    public const int StarsPerIsland = BuildingLevels.BasesPerIsland * BuildingLevels.PerBase;

    /// <summary>25 per island before this one, plus one per level built here.</summary>
    public static int Stars(int islandNumber, IEnumerable<int> levels) =>
        StarsPerIsland * Math.Max(0, islandNumber) + levels.Sum(level => level + 1);

    /// <summary>0 for an empty island, 1 when every base is at the top.</summary>
    public static float CompletedFraction(IEnumerable<int> levels) =>
        levels.Sum(level => level + 1) / (float)StarsPerIsland;

    /// <summary>Every base at the top and undamaged; the game's last island never completes.</summary>
    public static bool IsComplete(int islandNumber, int totalIslands, IEnumerable<(int Level, bool Damaged)> bases) =>
        islandNumber < totalIslands - 1 && bases.All(b => b.Level >= BuildingLevels.Top && !b.Damaged);
}
