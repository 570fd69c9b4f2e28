namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>
/// A pitch glide over <see cref="Time"/> seconds from the note's frequency to <see cref="To"/> Hz, or by
/// <see cref="Semitones"/> when no target is given.
/// </summary>
public sealed record SweepRecipe
{
    public double? To { get; init; }
    public double Semitones { get; init; }
    public double Time { get; init; } = 0.1;

    /// <summary>Exponential glides sound even to the ear; linear ones rush at the end.</summary>
    public bool Linear { get; init; }
}
