namespace Spindrift.Engine.Rigs;

/// <summary>A clip playing, or queued, on one track of a rig.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(Clip clip, bool loop, float delay)
    {
        Clip = clip;
        Loop = loop;
        Delay = delay;
    }

    public Clip Clip { get; }

    public bool Loop { get; }

    /// <summary>Seconds to wait after the previous entry ends (or now, for the first) before this one starts.</summary>
    public float Delay { get; }

    /// <summary>Seconds since the clip started; keeps growing across loops.</summary>
    public float Time { get; internal set; }

    public float Speed { get; set; } = 1;

    public bool IsComplete => !Loop && Time >= Clip.Length;

    internal bool Armed { get; set; }

    internal bool Completed { get; set; }

    /// <summary>Time within the clip: wraps when looping, holds at the end otherwise.</summary>
    public float ClipTime =>
        Clip.Length <= 0 ? 0
        : Loop ? Time % Clip.Length
        : Math.Min(Time, Clip.Length);
}
