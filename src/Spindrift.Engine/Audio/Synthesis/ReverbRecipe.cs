namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>A small room: size and damping from 0 to 1, wet mix from 0 to 1.</summary>
public sealed record ReverbRecipe
{
    public double Room { get; init; } = 0.5;
    public double Damp { get; init; } = 0.4;
    public double Mix { get; init; } = 0.2;
}
