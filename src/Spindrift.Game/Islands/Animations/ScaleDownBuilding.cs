using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Islands.Animations;

/// <summary>Shrinks the level object that an upgrade replaces to nothing in a second, then removes itself.</summary>
public sealed class ScaleDownBuilding : BuildingScaleTween
{
    protected override Vector3 From => Node.Scale;

    protected override Vector3 To => Vector3.Zero;

    protected override Ease Easing => Ease.InBack;

    protected override void Finished() => Destroy();
}
