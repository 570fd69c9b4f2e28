namespace Spindrift.Game.Pending;

/// <summary>Island rules until the islands land: nothing is built yet.</summary>
public static class IslandUtils
{
    public static float PlayerIslandCompletedPercentage() => 0;
}
