/*
 * Evaluate finds the two keys around a time and blends their values and slopes, relying on the
 * keys having been sorted once at construction.
 */
namespace Spindrift.Engine;

/// <summary>A curve through keyframes, with cubic Hermite segments; clamped at both ends.</summary>
public sealed class Curve(params Keyframe[] keys)
{
    private readonly Keyframe[] _keys = [.. keys.OrderBy(k => k.Time)];

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>A straight line from (0, from) to (1, to).</summary>
    public static Curve Line(float from, float to) =>
        new(new Keyframe(0, from, to - from, to - from), new Keyframe(1, to, to - from, to - from));

    public float Duration => _keys.Length == 0 ? 0 : _keys[^1].Time - _keys[0].Time;

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;
        // The returns above leave a time strictly inside the curve, so the search ends in range
        // and the span is above zero, even with duplicate key times.
        var i = 1;
        while (_keys[i].Time < time)
            i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        // Slopes are per unit of time, so they are scaled by the span. Keys (0, 0) and (2, 10)
        // with flat slopes give 5 at time 1.
        return (2 * t3 - 3 * t2 + 1) * a.Value
            + (t3 - 2 * t2 + t) * span * a.OutSlope
            + (-2 * t3 + 3 * t2) * b.Value
            + (t3 - t2) * span * b.InSlope;
    }
}
