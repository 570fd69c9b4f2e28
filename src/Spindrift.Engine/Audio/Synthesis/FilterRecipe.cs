namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>A filter with its cutoff in Hz, optionally swept to <see cref="To"/> over <see cref="Time"/> seconds.</summary>
public sealed record FilterRecipe
{
    public FilterKind Type { get; init; } = FilterKind.LowPass;
    public double Freq { get; init; } = 2000;
    public double Q { get; init; } = 0.707;
    public double? To { get; init; }
    public double Time { get; init; } = 0.2;
}
