namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>Band-limited wave shapes over a phase in cycles [0, 1); square and saw are smoothed at their edges.</summary>
internal static class Oscillator
{
    public static double Sample(Waveform wave, double phase, double increment, double duty) =>
        wave switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * phase),
            Waveform.Saw => 2 * phase - 1 - PolyBlep(phase, increment),
            Waveform.Square => Square(phase, increment, duty),
            Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
            _ => 0,
        };

    private static double Square(double phase, double increment, double duty)
    {
        var value = phase < duty ? 1.0 : -1.0;
        value += PolyBlep(phase, increment);
        value -= PolyBlep(Wrap(phase - duty + 1), increment);
        return value;
    }

    /// <summary>The polynomial correction that removes most of the aliasing of a jump at phase 0.</summary>
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    public static double Wrap(double phase) => phase - Math.Floor(phase);
}
