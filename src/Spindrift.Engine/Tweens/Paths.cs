/*
 * CatmullRom picks the segment that holds t and blends the four points around it, so equal steps
 * of t cover equal numbers of segments, not equal distances.
 */
using System.Numerics;

namespace Spindrift.Engine;

public static class Paths
{
    /// <summary>A point on a Catmull-Rom spline through <paramref name="points"/>, at 0–1 along its segments.</summary>
    public static Vector3 CatmullRom(IReadOnlyList<Vector3> points, float t)
    {
        if (points.Count == 1)
            return points[0];
        var segments = points.Count - 1;
        var scaled = Math.Clamp(t, 0, 1) * segments;
        // With four points, 0.5 scales to 1.5: segment 1, halfway. The cap keeps t = 1 on the last
        // segment.
        var i = Math.Min((int)scaled, segments - 1);
        var local = scaled - i;
        var p0 = points[Math.Max(i - 1, 0)];
        var p1 = points[i];
        var p2 = points[i + 1];
        var p3 = points[Math.Min(i + 2, segments)];
        var t2 = local * local;
        var t3 = t2 * local;
        return 0.5f
            * (2 * p1 + (p2 - p0) * local + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
