using Spindrift.Engine.Audio.Synthesis;

namespace Spindrift.Engine.Audio.Music;

/// <summary>A looping piece: tempo in beats per minute, parts for melody, bass and rhythm, and shared patterns.</summary>
public sealed record MusicRecipe
{
    public required string Name { get; init; }
    public string Group { get; init; } = "Music";
    public double Tempo { get; init; } = 120;
    public int BeatsPerBar { get; init; } = 4;

    /// <summary>Bars in the loop; the longest part's count when not given. Shorter parts repeat.</summary>
    public int? Length { get; init; }

    /// <summary>Delay of every second step as a share of a step, from 0 (straight) to about 0.3 (shuffle).</summary>
    public double Swing { get; init; }

    public double Level { get; init; } = 0.7;
    public IReadOnlyDictionary<string, string> Patterns { get; init; } = new Dictionary<string, string>();
    public required IReadOnlyList<MusicTrack> Tracks { get; init; }
    public FilterRecipe? Filter { get; init; }
    public EchoRecipe? Echo { get; init; }
    public ReverbRecipe? Reverb { get; init; }

    /// <summary>Seconds per bar.</summary>
    public double BarLength => 60.0 / Tempo * BeatsPerBar;
}
