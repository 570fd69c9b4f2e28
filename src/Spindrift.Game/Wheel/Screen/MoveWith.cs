using Spindrift.Engine;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>
/// Keeps a node placed and scaled as a sibling is, both centred in their parent: the wheel's result overlays go
/// wherever the wheel's panel slides, so a result icon leaves with the wheel when a raid takes the screen.
/// </summary>
internal sealed class MoveWith(Node source) : Component
{
    protected override void LateUpdate()
    {
        Node.Position = source.Position;
        Node.Scale = source.Scale;
    }
}
