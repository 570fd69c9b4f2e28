using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Islands.Animations;

/// <summary>
/// Tweens its object's scale once when it starts, ending exactly on the target scale whatever the easing
/// overshot on the way.
/// </summary>
public abstract class BuildingScaleTween : Component
{
    public const float Seconds = 1f;

    protected abstract Vector3 From { get; }

    protected abstract Vector3 To { get; }

    protected abstract Ease Easing { get; }

    /// <summary>Runs once the object sits on <see cref="To"/>.</summary>
    protected virtual void Finished() { }

    protected override void Start() =>
        Tweens
            .Value(From, To, Seconds, scale => Node.Scale = scale, Node)
            .SetEase(Easing)
            .SetOwner(this)
            .OnComplete(() =>
            {
                Node.Scale = To;
                Finished();
            });
}
