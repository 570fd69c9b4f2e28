/*
 * Start records the node's position and scale, then schedules both the bounce and the stop; two
 * endless tweens run until Stop kills them, restores the recorded values and removes the
 * component.
 */
using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Islands.Animations;

/// <summary>Makes a base of a finished island bounce and stretch for a while, then puts it back as it was.</summary>
public sealed class BouncyObject : Component
{
    private const float BounceSeconds = 0.4f;

    public float Duration { get; init; } = 5.5f;

    private Vector3 _originalPosition;
    private Vector3 _originalScale;

    protected override void Start()
    {
        _originalPosition = Node.Position;
        _originalScale = Node.Scale;
        Invoke(Stop, Duration);
        // The random delay of 0.1 to 0.8 seconds keeps several bases from bouncing in step.
        Invoke(Bounce, Between(0.1f, 0.8f));
    }

    private void Bounce()
    {
        var stretch = new Vector3(Between(0.8f, 0.9f), Between(1.15f, 1.25f), 1) * _originalScale;
        var rise = _originalPosition + new Vector3(0, Between(2.5f, 3.5f), 0);
        Node.ScaleTo(stretch, BounceSeconds).SetEase(Ease.InSine).SetLoops(-1, LoopType.PingPong).SetOwner(this);
        Node.MoveTo(rise, BounceSeconds).SetEase(Ease.OutSine).SetLoops(-1, LoopType.PingPong).SetOwner(this);
    }

    private void Stop()
    {
        // The tweens loop without end, so they must go first or they would overwrite the restored
        // values.
        Node.KillTweens();
        Node.Position = _originalPosition;
        Node.Scale = _originalScale;
        Destroy();
    }

    private float Between(float low, float high) => low + Host.Random.NextSingle() * (high - low);
}
