namespace Spindrift.Game.Wheel.Energy;

/// <summary>
/// Hourly spin waves. Below the cap every whole hour past the next wave's time adds a wave, and the next time
/// moves on by whole hours from the old one; a bar that fills, or holds more than the cap, has no next time.
/// Every time here is the client's copy of the server clock.
/// </summary>
public static class SpinRefill
{
    /// <summary>Whether the server must be asked: a wave is due below the cap, or a full bar still has a time.</summary>
    public static bool IsDue(int spins, DateTime? nextWave, DateTime serverNow, RefillRules rules) =>
        spins < rules.rouletteMaxSpins ? nextWave is not { } next || serverNow >= next : nextWave is not null;

    public static RefillOutcome Calculate(int spins, DateTime? nextWave, DateTime serverNow, RefillRules rules)
    {
        var max = rules.rouletteMaxSpins;
        var changed = false;
        var next = nextWave;
        if (next is not null && spins >= max)
        {
            next = null;
            changed = true;
        }
        var elapsed = next is { } due ? (serverNow - due).TotalSeconds : 0;
        if (elapsed < 0)
            return new RefillOutcome(0, next, false, -elapsed);
        var waves = elapsed > 0 ? (int)Math.Floor(elapsed / RefillRules.WaveSeconds) + 1 : 0;
        var gain = rules.SpinsOfWave * waves;
        if (waves > 0)
            changed = true;
        var seconds = RefillRules.WaveSeconds;
        if (spins + gain >= max && spins <= max)
        {
            gain = max - spins;
            changed |= next is not null;
            next = null;
        }
        else if (spins > max)
        {
            gain = 0;
            changed |= next is not null;
            next = null;
        }
        else
        {
            if (next is null)
            {
                next = serverNow.AddSeconds(RefillRules.WaveSeconds);
                changed = true;
            }
            next = next.Value.AddSeconds(RefillRules.WaveSeconds * waves);
            seconds = (next.Value - serverNow).TotalSeconds;
        }
        return new RefillOutcome(gain, next, gain >= 1 || changed, seconds);
    }

    /// <summary>
    /// Seconds from <paramref name="now"/> until the bar is full, for the reminder; null when it is full already or
    /// no time is set to count from.
    /// </summary>
    public static double? SecondsUntilFull(int spins, DateTime? nextWave, DateTime now, RefillRules rules)
    {
        if (spins >= rules.rouletteMaxSpins || nextWave is not { } next)
            return null;
        var waves = (int)Math.Ceiling((rules.rouletteMaxSpins - spins) / (double)rules.SpinsOfWave);
        var seconds = (next - now).TotalSeconds + (waves - 1) * RefillRules.WaveSeconds;
        return seconds > 0 ? Math.Floor(seconds) : null;
    }

    /// <summary>Seconds to the next wave for the countdown: a due wave shows a full hour, a full bar keeps the last value.</summary>
    public static double Countdown(
        int spins,
        DateTime? nextWave,
        DateTime serverNow,
        double previous,
        RefillRules rules
    )
    {
        var elapsed = nextWave is { } next ? (serverNow - next).TotalSeconds : 0;
        if (elapsed < 0)
            return -elapsed;
        return spins >= rules.rouletteMaxSpins ? previous : RefillRules.WaveSeconds;
    }
}
