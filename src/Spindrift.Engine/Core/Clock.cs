namespace Spindrift.Engine;

/// <summary>Frame time of one host. Seconds, unclamped: a long pause shows up as one long frame.</summary>
public sealed class Clock
{
    /// <summary>Length of a fixed step, in seconds (50 steps a second).</summary>
    public const double FixedStep = 0.02;

    private readonly TimeProvider _time;

    internal Clock(TimeProvider time) => _time = time;

    /// <summary>Duration of the current frame, in seconds.</summary>
    public float Delta { get; private set; }

    /// <summary>Game time at the start of the current frame, in seconds since the host started.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Number of the current frame, counted from 1.</summary>
    public long Frame { get; private set; }

    /// <summary>Wall-clock time, from the injected provider.</summary>
    public DateTimeOffset UtcNow => _time.GetUtcNow();

    public TimeProvider Provider => _time;

    internal double FixedElapsed { get; set; }

    internal void Advance(double seconds)
    {
        Delta = (float)seconds;
        Elapsed += seconds;
        Frame++;
    }
}
