using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>
/// Moves a node steadily along x, on the clock's idle beat, coming back in from the other side past
/// <paramref name="span"/>.
/// </summary>
internal sealed class Drift(float speed, float span) : Component
{
    /// <summary>The sky whose rushes speed this drift up; none drifts at its own speed.</summary>
    public SkyMotion? sky { get; set; }

    protected override void Update()
    {
        var factor = sky?.Speed ?? 1;
        var position = Node.Position + new Vector3(speed * factor * Host.Clock.IdleDelta, 0, 0);
        if (position.X > span)
            position.X = -span;
        else if (position.X < -span)
            position.X = span;
        Node.Position = position;
    }
}
