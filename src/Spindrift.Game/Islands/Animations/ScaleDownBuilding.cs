using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Islands.Animations;

/// <summary>Shrinks the level object that an upgrade replaces to nothing in a second, then removes itself.</summary>
public sealed class ScaleDownBuilding : Component
{
    public const float Seconds = 1f;

    protected override void Start() =>
        Tweens
            .Value(Node.Scale, Vector3.Zero, Seconds, scale => Node.Scale = scale, Node)
            .SetEase(Ease.InBack)
            .SetOwner(this)
            .OnComplete(() =>
            {
                Node.Scale = Vector3.Zero;
                Destroy();
            });
}
