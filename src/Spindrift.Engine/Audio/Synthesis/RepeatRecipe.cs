namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>
/// Strikes a layer <see cref="Count"/> times, <see cref="Every"/> seconds apart, each strike moved by
/// <see cref="Semitones"/> and scaled by <see cref="Gain"/> relative to the one before.
/// </summary>
public sealed record RepeatRecipe
{
    public int Count { get; init; } = 2;
    public double Every { get; init; } = 0.1;
    public double Semitones { get; init; }
    public double Gain { get; init; } = 1;
}
