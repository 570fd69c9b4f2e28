using Spindrift.Engine;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>Keeps a node turned as another one is: the handles behind the rim turn with the face in front of it.</summary>
internal sealed class TurnWith(Node source) : Component
{
    protected override void LateUpdate() => Node.Angle = source.Angle;
}
