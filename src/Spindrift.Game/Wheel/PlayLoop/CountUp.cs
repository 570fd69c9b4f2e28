namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>
/// The result message's count from the base amount to the bet's total: the amount reaches the end after one
/// second of frames, and the routine runs 0.5 s plus up to 2 s more by the size of the step.
/// </summary>
public static class CountUp
{
    private const double BaseSeconds = 0.5;
    private const double ExtraSeconds = 2.0;

    public static double TimeLimit(double initial, double end, double frameSeconds) =>
        BaseSeconds + ExtraSeconds * Math.Clamp((end - initial) * frameSeconds, 0, 1);

    public static long Shown(double initial, double end, double elapsed) =>
        (long)Math.Floor(initial + (end - initial) * Math.Min(elapsed, 1));
}
