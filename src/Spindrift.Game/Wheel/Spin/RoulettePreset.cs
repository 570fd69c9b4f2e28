namespace Spindrift.Game.Wheel.Spin;

/// <summary>
/// How a spin moves. Seconds and degrees. The defaults make a spin of about 4.3 s when the answer comes during the
/// spin-up: a wind-back, two turns of spin-up, and a 3.5 s landing that overshoots and settles.
/// </summary>
public sealed record RoulettePreset
{
    public float windBackDegrees { get; init; } = 8;
    public float windBackTime { get; init; } = 0.2f;
    public float accelerationSpins { get; init; } = 2;
    public float accelerationTimeToFullSpeed { get; init; } = 0.65f;

    /// <summary>Whole turns the landing adds at the least, beyond the way to the slice.</summary>
    public float decelerationSpins { get; init; } = 3;
    public float decelerationTimeToComplete { get; init; } = 3.5f;
    public float overshootDegrees { get; init; } = 3;

    /// <summary>Share of the landing spent reaching the overshoot; the rest settles back.</summary>
    public float overshootAt { get; init; } = 0.86f;

    /// <summary>Degrees a second at full speed: constant acceleration over the spin-up turns.</summary>
    public float maxSpeed => 2 * accelerationSpins * WheelGeometry.FullTurn / accelerationTimeToFullSpeed;

    public float spinUpEnds => windBackTime + accelerationTimeToFullSpeed;
}
