using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Islands.Animations;

/// <summary>
/// Grows a new level object from nothing in a second, past full size and back, so it pops up; it stays on the
/// object. The growth never passes below zero, which would show the building mirrored.
/// </summary>
public sealed class ScaleUpBuilding : BuildingScaleTween
{
    protected override Vector3 From => Vector3.Zero;

    protected override Vector3 To => Vector3.One;

    protected override Ease Easing => Ease.OutBack;
}
