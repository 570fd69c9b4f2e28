namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>A ping-pong echo: delay in seconds, feedback and wet mix from 0 to 1, damping of the repeats from 0 to 1.</summary>
public sealed record EchoRecipe
{
    public double Time { get; init; } = 0.2;
    public double Feedback { get; init; } = 0.35;
    public double Mix { get; init; } = 0.3;
    public double Damp { get; init; } = 0.3;
}
