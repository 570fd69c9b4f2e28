using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>Moves a node steadily along x, coming back in from the other side past <paramref name="span"/>.</summary>
internal sealed class Drift(float speed, float span) : Component
{
    /// <summary>A factor on the speed; the sky raises it while the ship sails.</summary>
    public float Pace { get; set; } = 1;

    protected override void Update()
    {
        var position = Node.Position + new Vector3(speed * Pace * Host.Clock.Delta, 0, 0);
        if (position.X > span)
            position.X = -span;
        else if (position.X < -span)
            position.X = span;
        Node.Position = position;
    }
}
