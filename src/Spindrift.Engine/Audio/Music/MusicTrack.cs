using Spindrift.Engine.Audio.Synthesis;

namespace Spindrift.Engine.Audio.Music;

/// <summary>
/// One instrument's part: a bar per entry, each a pattern name or a row of steps that divide the bar evenly.
/// A step is a note ("C5"), a chord ("C4+E4+G4"), a hit on the voice's own pitch ("x", accented "X"),
/// a hold of the note before ("-") or a rest (".").
/// </summary>
public sealed record MusicTrack
{
    public string Name { get; init; } = "";
    public required VoiceRecipe Voice { get; init; }
    public required IReadOnlyList<string> Bars { get; init; }
    public double Gain { get; init; } = 1;
    public double Pan { get; init; }

    /// <summary>How much of its steps a note sounds before its release, from 0 to 1.</summary>
    public double Gate { get; init; } = 0.9;

    /// <summary>Semitones added to every note of the part.</summary>
    public int Transpose { get; init; }
}
