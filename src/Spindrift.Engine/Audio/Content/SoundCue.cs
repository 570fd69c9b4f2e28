namespace Spindrift.Engine.Audio.Content;

/// <summary>
/// A named sound of the bank and how it is meant to be played. Its clips are rendered on first use (or by
/// <see cref="SoundBank.RenderAll"/>) and kept.
/// </summary>
public sealed class SoundCue
{
    private readonly Lazy<IReadOnlyList<SoundClip>> _clips;

    internal SoundCue(string name, string group, Func<IReadOnlyList<SoundClip>> render)
    {
        Name = name;
        Group = group;
        _clips = new Lazy<IReadOnlyList<SoundClip>>(render, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>The mixer group it plays through.</summary>
    public string Group { get; }

    public bool Loop { get; init; }

    /// <summary>Seconds between a request and the sound.</summary>
    public double Delay { get; init; }

    /// <summary>Each play draws a slightly different pitch and volume.</summary>
    public bool RandomizePitch { get; init; }

    /// <summary>The takes of the sound; one is picked at random on each play.</summary>
    public IReadOnlyList<SoundClip> Clips => _clips.Value;

    /// <summary>One of the takes, drawn uniformly.</summary>
    public SoundClip Pick(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return Clips[random.Next(Clips.Count)];
    }

    public override string ToString() => Name;
}
