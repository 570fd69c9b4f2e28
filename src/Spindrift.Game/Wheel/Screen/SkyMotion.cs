using Spindrift.Engine;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>
/// The sky behind the wheel as the ship sails: a raid's sailing sweeps the clouds and gulls past once, and the
/// steal's way home keeps them streaming until the wheel is back.
/// </summary>
public sealed class SkyMotion : Component
{
    /// <summary>How many times faster than at rest the sky drifts while the ship sails.</summary>
    private const float SailingPace = 9;
    private const float LoopPace = 5;
    private const float SpeedUp = 0.5f;
    private const float Hold = 0.6f;
    private const float SlowDown = 1.4f;
    private const float LoopEnds = 1;

    private readonly List<Drift> _drifts = [];
    private Tween? _tween;
    private float _pace = 1;

    // Only the newest move may finish: a sweep overtaken by a loop must not calm the sky afterwards.
    private int _moves;

    /// <summary>The drift's factor now: 1 at rest.</summary>
    public float Pace => _pace;

    public bool Looping { get; private set; }

    protected override void Start()
    {
        foreach (var node in Node.Children)
            Collect(node);
    }

    /// <summary>One sweep: up to sailing speed, a moment there, and back to rest.</summary>
    public void PlayMovement()
    {
        Looping = false;
        var move = TweenTo(SailingPace, SpeedUp);
        _tween?.OnComplete(() =>
            Invoke(
                () =>
                {
                    if (move == _moves)
                        TweenTo(1, SlowDown);
                },
                Hold
            )
        );
    }

    public void StartLoop()
    {
        Looping = true;
        TweenTo(LoopPace, SpeedUp);
    }

    public void StopLoop()
    {
        if (!Looping)
            return;
        Looping = false;
        TweenTo(1, LoopEnds);
    }

    private int TweenTo(float pace, float seconds)
    {
        _tween?.Kill();
        _tween = Tweens.Value(_pace, pace, seconds, SetPace, Node).SetEase(Ease.InOutSine);
        return ++_moves;
    }

    private void SetPace(float pace)
    {
        _pace = pace;
        foreach (var drift in _drifts)
            drift.Pace = pace;
    }

    private void Collect(Node node)
    {
        if (node.GetComponent<Drift>() is { } drift)
            _drifts.Add(drift);
        foreach (var child in node.Children)
            Collect(child);
    }
}
