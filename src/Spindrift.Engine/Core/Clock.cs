namespace Spindrift.Engine;

/// <summary>Frame time of one host. Seconds, unclamped: a long pause shows up as one long frame.</summary>
public sealed class Clock
{
    /// <summary>Length of a fixed step, in seconds (50 steps a second).</summary>
    public const double FixedStep = 0.02;

    /// <summary>
    /// Beats a second at which idle motion moves: a resting screen whose sways, drifts and breathing all step on the
    /// same beat leaves the frames between beats unchanged, and an unchanged frame costs no drawing. Slow motion
    /// stepped thirty times a second looks as smooth as at sixty.
    /// </summary>
    public const double IdleBeatsPerSecond = 30;

    private readonly TimeProvider _time;

    internal Clock(TimeProvider time) => _time = time;

    /// <summary>Duration of the current frame, in seconds.</summary>
    public float Delta { get; private set; }

    /// <summary>Game time at the start of the current frame, in seconds since the host started.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Game time of the last idle beat, in seconds: <see cref="Elapsed"/> rounded down to a beat.</summary>
    public double IdleTime { get; private set; }

    /// <summary>Seconds idle motion moves on in the current frame: the time since the beat before on a beat's frame, else 0.</summary>
    public float IdleDelta { get; private set; }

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
        var beat = Math.Floor(Elapsed * IdleBeatsPerSecond) / IdleBeatsPerSecond;
        IdleDelta = (float)(beat - IdleTime);
        IdleTime = beat;
    }
}
