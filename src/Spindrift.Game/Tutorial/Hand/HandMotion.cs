using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Tutorial.Hand;

/// <summary>
/// Moves the hand's picture about its finger tip: a tap presses down and springs back, a swipe slides across and
/// fades in again at its start. Each loops until another clip is set.
/// </summary>
public sealed class HandMotion : Component
{
    private const float TapSeconds = 1;
    private const float TapDepth = 18;
    private const float SwipeSeconds = 1.4f;
    private const float SwipeReach = 170;

    public required Node Picture { get; init; }

    public string Clip { get; private set; } = HandClip.Tap;

    private float _time;

    /// <summary>Starts <paramref name="clip"/> from its first pose.</summary>
    public void Play(string clip)
    {
        Clip = clip;
        _time = 0;
        Pose();
    }

    protected override void Update()
    {
        _time += (float)Host.Clock.Delta;
        Pose();
    }

    private void Pose()
    {
        if (Clip == HandClip.Tap)
        {
            var t = _time % TapSeconds / TapSeconds;
            // Down over the first third, back over the second, at rest for the last.
            var press =
                t < 1 / 3f ? t * 3
                : t < 2 / 3f ? 2 - t * 3
                : 0;
            Picture.Position = new Vector3(0, -TapDepth * press, 0);
            Picture.Scale = new Vector3(1 - 0.12f * press);
            return;
        }
        var direction = Clip == HandClip.SwipeLeft ? -1 : 1;
        var s = _time % SwipeSeconds / SwipeSeconds;
        var eased = 1 - (1 - Math.Min(s / 0.8f, 1)) * (1 - Math.Min(s / 0.8f, 1));
        Picture.Position = new Vector3(direction * SwipeReach * (eased - 0.5f), 0, 0);
        Picture.Scale = Vector3.One;
    }
}
