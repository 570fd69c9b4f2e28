namespace Spindrift.Engine.Audio.Synthesis;

/// <summary>
/// A named sound effect: its layers, the effects on their sum, and how the game plays it (group, loop, delay).
/// </summary>
public sealed record SoundRecipe
{
    public required string Name { get; init; }

    /// <summary>The mixer group it plays through.</summary>
    public string Group { get; init; } = "SFX";

    public IReadOnlyList<VoiceRecipe> Layers { get; init; } = [];

    /// <summary>Peak level the rendered clip is scaled to, from 0 to 1.</summary>
    public double Level { get; init; } = 0.7;

    /// <summary>Clip length in seconds; a loop needs one, a one-shot ends when its last tail fades.</summary>
    public double? Length { get; init; }

    /// <summary>A looping sound wraps its tails into its start so that the seam is seamless.</summary>
    public bool Loop { get; init; }

    /// <summary>Seconds between the request to play and the sound.</summary>
    public double Delay { get; init; }

    /// <summary>Played with a slightly random pitch and volume each time.</summary>
    public bool PitchRandom { get; init; }

    /// <summary>How many slightly different takes to render; one is picked at random on each play.</summary>
    public int Variants { get; init; } = 1;

    public FilterRecipe? Filter { get; init; }
    public double Drive { get; init; }
    public EchoRecipe? Echo { get; init; }
    public ReverbRecipe? Reverb { get; init; }
}
