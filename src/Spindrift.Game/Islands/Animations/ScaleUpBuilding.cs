using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Islands.Animations;

/// <summary>
/// Grows a new level object from nothing in a second, past full size and back, so it pops up; it stays on the
/// object. The growth never passes below zero, which would show the building mirrored.
/// </summary>
public sealed class ScaleUpBuilding : Component
{
    public const float Seconds = 1f;

    protected override void Start() =>
        Tweens
            .Value(Vector3.Zero, Vector3.One, Seconds, scale => Node.Scale = scale, Node)
            .SetEase(Ease.OutBack)
            .SetOwner(this)
            .OnComplete(() => Node.Scale = Vector3.One);
}
