namespace Spindrift.Engine.Rigs;

/// <summary>A compiled clip: keyed tracks on bones and slots, named events, and a length in seconds.</summary>
public sealed class Clip
{
    internal Clip(
        string name,
        float length,
        IReadOnlyList<ClipTrack> tracks,
        IReadOnlyList<(float Time, string Name)> events
    )
    {
        Name = name;
        Length = length;
        Tracks = tracks;
        Events = events;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    internal IReadOnlyList<ClipTrack> Tracks { get; }

    internal IReadOnlyList<(float Time, string Name)> Events { get; }
}

/// <summary>
/// One keyed property. Rotation and position keys are offsets from the setup pose (degrees, canvas units);
