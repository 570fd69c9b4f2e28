namespace Spindrift.Engine.Rigs;

/// <summary>Plays a short clip on its own track at random intervals, as blinks are: never two characters in step.</summary>
public sealed class RandomClips : Component
{
    private float _wait;

    public required Rig Rig { get; init; }

    public required string Clip { get; init; }

    public int Track { get; init; } = 1;

    public float MinSeconds { get; init; } = 3;

    public float MaxSeconds { get; init; } = 5;

    /// <summary>
    /// Where the intervals come from; by default the host's generator. A look that must not move the game's own
    /// draws (a pick that a seed repeats) brings a generator of its own.
    /// </summary>
    public Random? Random { get; init; }

    protected internal override void Start() => Schedule();

    protected internal override void Update()
    {
        _wait -= Host.Clock.Delta;
        if (_wait > 0)
            return;
        Rig.Play(Track, Clip, loop: false);
        Schedule();
    }

    private void Schedule() =>
        _wait = MinSeconds + (float)(Random ?? Host.Random).NextDouble() * (MaxSeconds - MinSeconds);
}
