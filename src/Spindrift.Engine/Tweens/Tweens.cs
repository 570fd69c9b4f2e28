using System.Numerics;

namespace Spindrift.Engine;

/// <summary>Makers of tweens. Each starts on the running host at its next frame.</summary>
public static class Tweens
{
    public static Tween Value(float from, float to, float duration, Action<float> set, Node? target = null) =>
        Start(new Tween(duration, p => set(from + (to - from) * p), target));

    public static Tween Value(Vector2 from, Vector2 to, float duration, Action<Vector2> set, Node? target = null) =>
        Start(new Tween(duration, p => set(from + (to - from) * p), target));

    public static Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> set, Node? target = null) =>
        Start(new Tween(duration, p => set(from + (to - from) * p), target));

    public static Tween Value(Color from, Color to, float duration, Action<Color> set, Node? target = null) =>
        Start(new Tween(duration, p => set(Color.Lerp(from, to, p)), target));

    /// <summary>A tween that only waits, for timing callbacks with <see cref="Tween.OnComplete"/>.</summary>
    public static Tween Wait(float duration) => Start(new Tween(duration, static _ => { }, null));

    public static Tween MoveTo(this Node node, Vector3 to, float duration)
    {
        var from = node.Position;
        return Start(new Tween(duration, p => node.Position = Vector3.Lerp(from, to, p), node));
    }

    public static Tween MoveTo(this Node node, Vector2 to, float duration) =>
        node.MoveTo(new Vector3(to, node.Position.Z), duration);

    /// <summary>Moves the node to a point given in world units.</summary>
    public static Tween MoveWorldTo(this Node node, Vector3 to, float duration)
    {
        var from = node.WorldPosition;
        return Start(new Tween(duration, p => node.WorldPosition = Vector3.Lerp(from, to, p), node));
    }

    public static Tween ScaleTo(this Node node, Vector3 to, float duration)
    {
        var from = node.Scale;
        return Start(new Tween(duration, p => node.Scale = Vector3.Lerp(from, to, p), node));
    }

    public static Tween ScaleTo(this Node node, float to, float duration) =>
        node.ScaleTo(new Vector3(to, to, to), duration);

    public static Tween RotateTo(this Node node, Vector3 to, float duration)
    {
        var from = node.Rotation;
        return Start(new Tween(duration, p => node.Rotation = Vector3.Lerp(from, to, p), node));
    }

    /// <summary>Turns about z to <paramref name="degrees"/>, taking the long way when asked (no wrapping).</summary>
    public static Tween TurnTo(this Node node, float degrees, float duration)
    {
        var from = node.Angle;
        return Start(new Tween(duration, p => node.Angle = from + (degrees - from) * p, node));
    }

    /// <summary>
    /// Shakes the position about where it is, fading out, and puts it back at the end.
    /// <paramref name="vibrato"/> is the number of shakes a second.
    /// </summary>
    public static Tween Shake(this Node node, float duration, Vector2 strength, float vibrato = 20, int seed = 1)
    {
        var home = node.Position;
        var random = new Random(seed);
        var phase = new Vector2((float)random.NextDouble() * 10, (float)random.NextDouble() * 10);
        return Start(
            new Tween(
                duration,
                p =>
                {
                    var fade = 1 - p;
                    var t = p * duration * vibrato * MathF.Tau;
                    var offset = new Vector2(MathF.Sin(t + phase.X), MathF.Cos(t * 1.3f + phase.Y)) * strength * fade;
                    node.Position = home + new Vector3(offset, 0);
                },
                node
            ).SetEase(Ease.Linear)
        );
    }

    /// <summary>Moves along points through a smooth Catmull-Rom path, from the current position.</summary>
    public static Tween MovePath(this Node node, IReadOnlyList<Vector3> points, float duration)
    {
        var path = new Vector3[points.Count + 1];
        path[0] = node.Position;
        for (var i = 0; i < points.Count; i++)
            path[i + 1] = points[i];
        return Start(new Tween(duration, p => node.Position = Paths.CatmullRom(path, p), node));
    }

    public static void KillTweens(this Node node, bool complete = false) => node.Host?.Tweens.KillOn(node, complete);

    private static Tween Start(Tween tween) => Host.Running.Tweens.Add(tween);
}
