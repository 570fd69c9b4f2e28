namespace Spindrift.Game.Wheel.Deck;

/// <summary>How the deck's cannon aims and how its ball flies: the turn toward a building and the flight's weights.</summary>
public static class CannonAim
{
    /// <summary>Degrees of cannon turn per world unit of the building's x (the camera's units, not the canvas's).</summary>
    private const float DegreesPerUnit = -0.6849315f;

    /// <summary>The cannon's turn for a building at <paramref name="buildingX"/> on an island whose middle is at <paramref name="islandX"/>.</summary>
    public static float Rotation(float buildingX, float islandX) =>
        buildingX.Equals(islandX) ? 0 : buildingX * DegreesPerUnit;

    /// <summary>
    /// Which way the side-on cannon faces for a turn: 1 to the right, as it rests, and −1 to the left, for a turn
    /// toward a building left of the island's middle.
    /// </summary>
    public static int Facing(float rotation) => rotation > 0 ? -1 : 1;

    /// <summary>A fast start that settles, weighting a flight's step from start to end; 1 at t = d.</summary>
    public static float OutCubic(float t, float b, float c, float d)
    {
        var u = t / d;
        return b + c * (2.8975f * Pow(u, 5) - 6.7925f * Pow(u, 4) + 7.8949f * Pow(u, 3) - 9 * u * u + 6 * u);
    }

    /// <summary>A bounce that springs before it falls; 1 at t = d.</summary>
    public static float InElastic(float t, float b, float c, float d)
    {
        var u = t / d;
        return b + c * (8.4f * Pow(u, 5) - 23.3f * Pow(u, 4) + 20.7f * Pow(u, 3) - 4.2f * u * u - 0.6f * u);
    }

    public static float NoEasing(float t, float b, float c, float d) => b + c * t / d;

    private static float Pow(float value, int power) => MathF.Pow(value, power);
}
