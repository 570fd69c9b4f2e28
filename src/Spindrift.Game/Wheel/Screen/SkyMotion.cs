using Spindrift.Engine;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>
/// The sky behind the wheel, driven by named triggers as an animator is: "moveSky" rushes the clouds past once,
/// "moveSkyLoopStart" keeps them racing while the ship sails to a raid and "moveSkyLoopEnd" calms them, and
/// "moveSkyToBuild", "moveSkyToIdle" and "toBuildIdle" pan the far scenery towards the island and back. A trigger
/// moves the sky at once and is not kept, so none is left pending for a later one to clear.
/// </summary>
public sealed class SkyMotion : Component
{
    /// <summary>How many times their own speed the clouds drift at the height of a rush.</summary>
    private const float RushFactor = 24;
    private const float LoopFactor = 14;
    private const float RushSeconds = 1.6f;
    private const float CalmSeconds = 1;
    private const float PanSeconds = 1;

    /// <summary>Canvas units the far scenery slides left when the screen turns to the island.</summary>
    private const float BuildPan = -140;

    private Tween? _speedTween;
    private Tween? _panTween;

    /// <summary>The layer that pans with the screen; the clouds and gulls inside it drift on their own.</summary>
    public required Node panned { get; init; }

    /// <summary>The factor every drift of the sky moves at, 1 at rest.</summary>
    public float Speed { get; private set; } = 1;

    public void SetTrigger(string name)
    {
        Action? move = name switch
        {
            "moveSky" => Rush,
            "moveSkyLoopStart" => () => SpeedTo(LoopFactor, RushSeconds / 2, Ease.InSine),
            "moveSkyLoopEnd" => () => SpeedTo(1, CalmSeconds, Ease.OutSine),
            "moveSkyToBuild" => () => PanTo(BuildPan, PanSeconds),
            "moveSkyToIdle" => () => PanTo(0, PanSeconds),
            "toBuildIdle" => () => PanTo(BuildPan, 0),
            _ => null,
        };
        if (move is null)
        {
            Host.Log.Error("wheel", $"The sky has no trigger \"{name}\".");
            return;
        }
        move();
    }

    private void Rush()
    {
        _speedTween?.Kill();
        _speedTween = Tweens
            .Value(1, RushFactor, RushSeconds / 2, v => Speed = v, Node)
            .SetEase(Ease.InOutSine)
            .SetLoops(2, LoopType.PingPong);
    }

    private void SpeedTo(float target, float seconds, Ease ease)
    {
        _speedTween?.Kill();
        _speedTween = Tweens.Value(Speed, target, seconds, v => Speed = v, Node).SetEase(ease);
    }

    private void PanTo(float x, float seconds)
    {
        _panTween?.Kill();
        if (seconds <= 0)
        {
            panned.Position = panned.Position with { X = x };
            return;
        }
        _panTween = Tweens
            .Value(panned.Position.X, x, seconds, v => panned.Position = panned.Position with { X = v }, Node)
            .SetEase(Ease.InOutSine);
    }
}
