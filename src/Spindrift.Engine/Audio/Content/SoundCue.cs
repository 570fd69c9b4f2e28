namespace Spindrift.Engine.Audio.Content;

/// <summary>
/// A named sound of the bank and how it is meant to be played. Its clips are made on first use, read back from the
/// bank's cache when it has them, else rendered (and then kept there), and held from then on.
/// </summary>
public sealed class SoundCue
{
    private readonly Lazy<IReadOnlyList<SoundClip>> _clips;
    private readonly Func<IReadOnlyList<SoundClip>> _render;
    private readonly ClipCache? _cache;
    private readonly string? _entry;

    internal SoundCue(
        string name,
        string group,
        Func<IReadOnlyList<SoundClip>> render,
        ClipCache? cache = null,
        string recipe = ""
    )
    {
        Name = name;
        Group = group;
        _render = render;
        _cache = cache;
        _entry = cache?.EntryOf(name, recipe);
        _clips = new Lazy<IReadOnlyList<SoundClip>>(Make, LazyThreadSafetyMode.ExecutionAndPublication);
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

    /// <summary>Whether the clips are in memory already.</summary>
    internal bool IsLoaded => _clips.IsValueCreated;

    internal ClipCache? Cache => _cache;

    /// <summary>The cache entry that holds this sound's clips, when there is a cache.</summary>
    internal string? Entry => _entry;

    /// <summary>One of the takes, drawn uniformly.</summary>
    public SoundClip Pick(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return Clips[random.Next(Clips.Count)];
    }

    /// <summary>
    /// Renders the sound into the cache when the cache lacks it, without holding the clips; true when it rendered.
    /// </summary>
    internal bool FillCache()
    {
        if (_cache is null || _entry is null || IsLoaded || ClipCache.Has(_entry))
            return false;
        _cache.Write(_entry, _render());
        return true;
    }

    private IReadOnlyList<SoundClip> Make()
    {
        if (_entry is not null && ClipCache.Read(_entry, Name) is { } kept)
            return kept;
        var clips = _render();
        if (_entry is not null)
            _cache?.Write(_entry, clips);
        return clips;
    }

    public override string ToString() => Name;
}
