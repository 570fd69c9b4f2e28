using System.Globalization;

namespace Spindrift.Game.Wheel.Energy;

/// <summary>The words and figures under the wheel: the count over the cap, the countdown and the next refill.</summary>
public static class SpinCounterText
{
    /// <summary>"37/50"; a count above the cap reads as the cap.</summary>
    public static string Count(int spins, int max) =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Min(spins, max)}/{max}");

    /// <summary>Whole minutes (not limited to 59) and seconds, two digits each: "20:50".</summary>
    public static string Countdown(double seconds)
    {
        var whole = (int)Math.Max(0, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60:D2}:{whole % 60:D2}");
    }

    /// <summary>
    /// "+12" below the cap (the next wave); above it the surplus, signed too, so that under a full "50/50" it reads
    /// as spins on top of the bar.
    /// </summary>
    public static string Hint(int spins, int max, int spinsOfWave) =>
        "+" + (spins > max ? spins - max : spinsOfWave).ToString(CultureInfo.InvariantCulture);
}
