namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>Pitch wobble: rate in Hz, depth in semitones, starting after <see cref="Delay"/> seconds.</summary>
public sealed record VibratoRecipe
{
    public double Rate { get; init; } = 5;
    public double Depth { get; init; } = 0.2;
    public double Delay { get; init; }
}
