using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>Idle motion about a node's rest pose: a turn of ± degrees and a bob of ± units, each a sine of its own period.</summary>
internal sealed class Sway : Component
{
    private Vector3 _home;
    private float _restAngle;

    public float degrees { get; init; }

    public float turnPeriod { get; init; } = 3;

    public Vector2 bob { get; init; }

    public float bobPeriod { get; init; } = 4;

    /// <summary>Seconds into the cycle at start, so neighbours never move in step.</summary>
    public float phase { get; init; }

    protected override void Start()
    {
        _home = Node.Position;
        _restAngle = Node.Angle;
    }

    protected override void Update()
    {
        var t = (float)Host.Clock.Elapsed + phase;
        if (degrees != 0)
            Node.Angle = _restAngle + degrees * MathF.Sin(t * MathF.Tau / turnPeriod);
        if (bob != Vector2.Zero)
            Node.Position = _home + new Vector3(bob * MathF.Sin(t * MathF.Tau / bobPeriod), 0);
    }
}
