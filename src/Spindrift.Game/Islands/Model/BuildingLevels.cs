namespace Spindrift.Game.Islands.Model;

/// <summary>Levels of a building base: -1 when nothing is built, 0 to <see cref="Top"/> when built.</summary>
public static class BuildingLevels
{
    /// <summary>Level objects per base.</summary>
    public const int PerBase = 5;

    public const int Top = PerBase - 1;

    public const int NotBuilt = -1;

    public const int BasesPerIsland = 5;
}
