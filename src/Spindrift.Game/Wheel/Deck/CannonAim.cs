using System.Numerics;

namespace Spindrift.Game.Wheel.Deck;

/// <summary>How the deck's cannon aims and how its ball flies: the turn toward a building and the flight's weights.</summary>
public static class CannonAim
{
    /// <summary>Degrees the barrel of the cannon's picture rises above the horizontal at rest.</summary>
    public const float BarrelElevation = 24;

    private const float RightAngle = 90;
    private const float ToDegrees = 180 / MathF.PI;

    /// <summary>
    /// The turn, as seen, that points the cannon at <paramref name="target"/>: degrees from straight up, negative
    /// to the right; both points on the screen, in canvas units.
    /// </summary>
    public static float Rotation(Vector2 target, Vector2 cannon)
    {
        var offset = target - cannon;
        return offset.X == 0 ? 0 : -MathF.Atan2(offset.X, offset.Y) * ToDegrees;
    }

    /// <summary>
    /// Which way the side-on cannon faces for a turn: 1 to the right, as it rests, and −1 to the left, for a turn
    /// toward a building left of it.
    /// </summary>
    public static int Facing(float rotation) => rotation > 0 ? -1 : 1;

    /// <summary>
    /// The cannon's own turn, in degrees, that lifts its barrel from its rest to <paramref name="rotation"/>; on a
    /// mount faced about, which mirrors it, the same turn points it as far to the left.
    /// </summary>
    public static float BarrelTurn(float rotation) => RightAngle - BarrelElevation - MathF.Abs(rotation);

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
