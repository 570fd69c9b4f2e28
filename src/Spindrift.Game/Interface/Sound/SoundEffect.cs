namespace Spindrift.Game.Interface.Sound;

/// <summary>One entry of the sound catalogue: a name, the clips one is picked from, and how it plays.</summary>
public sealed record SoundEffect
{
    public required string Name { get; init; }

    /// <summary>Clip names in the sound bank; one is chosen at random on every play.</summary>
    public required IReadOnlyList<string> Clips { get; init; }

    public bool IsLoop { get; init; }

    /// <summary>Seconds between the request and the sound.</summary>
    public float Delay { get; init; }

    /// <summary>Plays at a pitch of 0.98–1.01 and a volume of 0.25–0.35, so repeats do not sound the same.</summary>
    public bool HasPitchRandomization { get; init; }

    /// <summary>The mixer group: "sfx", "ui", "music", "amb" or "vign".</summary>
    public string Group { get; init; } = "sfx";
}
