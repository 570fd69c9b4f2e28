namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>Attack, decay and release in seconds; sustain as a level from 0 to 1.</summary>
public sealed record EnvelopeRecipe
{
    public double Attack { get; init; } = 0.002;
    public double Decay { get; init; } = 0.1;
    public double Sustain { get; init; } = 1;
    public double Release { get; init; } = 0.05;
}
