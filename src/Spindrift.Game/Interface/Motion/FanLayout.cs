using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Interface.Motion;

/// <summary>
/// Spreads its children on a fan, the outer ones turned away and smaller; the last child stands in the middle.
/// Items keep one line: only their spread and tilt follow the arc.
/// </summary>
public sealed class FanLayout : Component
{
    public float Space { get; set; } = 12;
    public float Radius { get; set; } = 300;
    public float ReductionScale { get; set; } = 0.08f;
    public float MinScale { get; set; } = 0.6f;
    public float FallOff { get; set; } = 1;
    public Vector2 Anchors { get; set; } = new(0.5f, 0.5f);
    public Vector2 ItemsPivot { get; set; } = new(0.5f, 0.5f);

    protected override void LateUpdate() => Calculate();

    public void Calculate()
    {
        var children = Node.Children;
        var n = children.Count;
        if (n == 0)
            return;
        var half = n / 2;
        for (var i = 0; i < n; i++)
        {
            var (angle, scale) = Place(n, half, i);
            var child = children[i];
            SetPointAtAngle(child, Radius, angle);
            var s = MathF.Max(MinScale, scale);
            child.Scale = new Vector3(s, s, child.Scale.Z);
            child.Pivot = ItemsPivot;
            child.AnchorMin = child.AnchorMax = Anchors;
            child.Position = child.Position with { Y = 0 };
        }
    }

    public (float Angle, float Scale) Place(int n, int half, int i)
    {
        if (n % 2 == 0)
            return i < half
                ? (90 + MathF.Pow(half - i - 0.5f, FallOff) * Space, 1 - ReductionScale * (half - i - 1))
                : (90 - MathF.Pow(n - i - 0.5f, FallOff) * Space, 1 - ReductionScale * (n - i - 1));
        if (i < half)
            return (90 + MathF.Pow(half - i, FallOff) * Space, 1 - ReductionScale * (half - i));
        if (i < n - 1)
            return (90 - MathF.Pow(n - i - 1, FallOff) * Space, 1 - ReductionScale * (n - i - 1));
        return (90, 1);
    }

    public static Vector2 PointFromRotation(float radius, float degree) =>
        new(MathF.Cos(degree * MathF.PI / 180) * radius, MathF.Sin(degree * MathF.PI / 180) * radius);

    /// <summary>Places the item on the point and turns its up axis towards it.</summary>
    public static void SetPointAtAngle(Node item, float radius, float degree)
    {
        var point = PointFromRotation(radius, degree);
        item.Angle = degree - 90;
        item.Position = new Vector3(point, item.Position.Z);
    }
}
