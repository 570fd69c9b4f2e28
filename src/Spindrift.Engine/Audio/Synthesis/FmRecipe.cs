namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>
/// Phase modulation by a sine at <see cref="Ratio"/> times the note's frequency. The index falls with the time
/// constant <see cref="Decay"/> in seconds (0 keeps it steady), which is what makes struck metal bright then mellow.
/// </summary>
public sealed record FmRecipe
{
    public double Ratio { get; init; } = 1;
    public double Index { get; init; } = 1;
    public double Decay { get; init; }
}
