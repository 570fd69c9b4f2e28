namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>Ring modulation by a sine at <see cref="Ratio"/> times the note's frequency, blended by <see cref="Mix"/>.</summary>
public sealed record RingRecipe
{
    public double Ratio { get; init; } = 1.5;
    public double Mix { get; init; } = 1;
}
