using Spindrift.Engine;

namespace Spindrift.Game.Wheel.Spin;

/// <summary>
/// The face's unwrapped angle as a function of the time since the spin began, so that every frame rate lands on the
/// same slice: a wind-back against the spin, a spin-up at constant acceleration, full speed until the landing may
/// begin, then a landing that matches the speed it starts with, overshoots and settles exactly on the rest angle.
/// </summary>
public sealed class WheelMotion
{
    private readonly RoulettePreset _preset;
    private readonly double _start;
    private readonly int _sign;
    private Landing? _landing;

    /// <param name="sign">−1 turns clockwise, +1 counter-clockwise.</param>
    public WheelMotion(RoulettePreset preset, double startAngle, int sign)
    {
        _preset = preset;
        _start = startAngle;
        _sign = sign;
    }

    public bool IsLanding => _landing is not null;

    /// <summary>Seconds from the spin's start to the landing's end, once the landing has begun.</summary>
    public double? EndsAt => _landing is { } landing ? landing.StartTime + _preset.decelerationTimeToComplete : null;

    /// <summary>Whether the face may begin to land at <paramref name="time"/>: the spin-up is over.</summary>
    public bool CanLand(double time) => time >= _preset.spinUpEnds;

    /// <summary>Begins the landing at <paramref name="time"/> onto the face angle <paramref name="restAngle"/>.</summary>
    public void Land(double time, float restAngle)
    {
        var from = Cruise(time);
        var speed = _preset.maxSpeed;
        var duration = _preset.decelerationTimeToComplete;
        // The first segment is a cubic that starts at the cruise speed; it stays monotone while its start slope is
        // at most 3, so the landing covers at least that much ground before the whole turns are counted.
        var least = speed * duration * _preset.overshootAt / 3;
        var distance = WheelGeometry.DistanceToRest(from, restAngle, _sign) + _preset.decelerationSpins * 360.0;
        while (distance < least)
            distance += WheelGeometry.FullTurn;
        var overshoot = _preset.overshootDegrees / (float)distance;
        var curve = new Curve(
            new Keyframe(0, 0, 0, (float)(speed * duration / distance)),
            new Keyframe(_preset.overshootAt, 1 + overshoot),
            new Keyframe(1, 1)
        );
        _landing = new Landing(time, from, distance, curve);
    }

    /// <summary>The unwrapped face angle at <paramref name="time"/> seconds after the spin began.</summary>
    public double AngleAt(double time)
    {
        if (_landing is not { } landing || time < landing.StartTime)
            return Cruise(time);
        var u = Math.Clamp((time - landing.StartTime) / _preset.decelerationTimeToComplete, 0, 1);
        return landing.From + _sign * landing.Distance * landing.Curve.Evaluate((float)u);
    }

    public bool IsFinished(double time) => EndsAt is { } end && time >= end;

    private double Cruise(double time)
    {
        var wind = _preset.windBackTime;
        var back = _preset.windBackDegrees;
        if (time <= wind)
        {
            var u = time / wind;
            return _start - _sign * back * (1 - (1 - u) * (1 - u));
        }
        var spinUp = _preset.accelerationTimeToFullSpeed;
        var speed = _preset.maxSpeed;
        var run = time - wind;
        var covered = run <= spinUp ? speed * run * run / (2 * spinUp) : speed * spinUp / 2 + speed * (run - spinUp);
        return _start - _sign * back + _sign * covered;
    }

    private sealed record Landing(double StartTime, double From, double Distance, Curve Curve);
}
