using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>
/// Idle motion about a node's rest pose: a turn of ± degrees and a bob of ± units, each a sine of its own period.
/// It moves on the clock's idle beat, and a pose is applied once it moves some point of the node by
/// <see cref="stepUnits"/>: slow motion then goes in steps too small to tell from a glide, and the frames between
/// them draw nothing of it again.
/// </summary>
internal sealed class Sway : Component
{
    /// <summary>Half a canvas unit: a third of a pixel on a window of a phone's size.</summary>
    private const float FineStep = 0.5f;

    /// <summary>How far a node with no rectangle of its own, such as a group of pictures, reaches: half the screen's diagonal.</summary>
    private const float GroupReach = 735;

    private Vector3 _home;
    private float _restAngle;
    private float _reach;
    private Vector3 _shownPosition;
    private float _shownAngle;
    private bool _shown;

    public float degrees { get; init; }

    public float turnPeriod { get; init; } = 3;

    public Vector2 bob { get; init; }

    public float bobPeriod { get; init; } = 4;

    /// <summary>
    /// How far the node's farthest point moves before a pose is shown. A picture that fades out well inside its
    /// corners, where this is measured, may take a longer step for the same step where it shows.
    /// </summary>
    public float stepUnits { get; init; } = FineStep;

    /// <summary>Seconds into the cycle at start, so neighbours never move in step.</summary>
    public float phase { get; init; }

    protected override void Start()
    {
        _home = Node.Position;
        _restAngle = Node.Angle;
        _reach = Reach(Node);
    }

    protected override void Update()
    {
        var t = (float)Host.Clock.IdleTime + phase;
        var angle = degrees != 0 ? _restAngle + degrees * MathF.Sin(t * MathF.Tau / turnPeriod) : Node.Angle;
        var position =
            bob != Vector2.Zero ? _home + new Vector3(bob * MathF.Sin(t * MathF.Tau / bobPeriod), 0) : Node.Position;
        if (_shown && Moved(position, angle) < stepUnits)
            return;
        Node.Angle = angle;
        Node.Position = position;
        (_shownPosition, _shownAngle, _shown) = (position, angle, true);
    }

    /// <summary>How far the node's farthest point goes from where it was last shown.</summary>
    private float Moved(Vector3 position, float angle) =>
        Vector3.Distance(position, _shownPosition) + MathF.Abs(angle - _shownAngle) * MathF.PI / 180 * _reach;

    /// <summary>The distance from the node's pivot to its rectangle's farthest corner, scaled as it is drawn.</summary>
    private static float Reach(Node node)
    {
        var rect = node.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return GroupReach;
        var x = MathF.Max(MathF.Abs(rect.X), MathF.Abs(rect.Right));
        var y = MathF.Max(MathF.Abs(rect.Y), MathF.Abs(rect.Top));
        var scale = MathF.Max(MathF.Abs(node.Scale.X), MathF.Abs(node.Scale.Y));
        return MathF.Sqrt(x * x + y * y) * scale;
    }
}
