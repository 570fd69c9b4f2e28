/*
 * Tweens the node's scale to full size on enabling, then to zero when StartScaling is next called,
 * with isEnabled choosing the direction.
 */
using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Interface.Motion;

/// <summary>Pops its node in by scale whenever it switches on; <see cref="StartScaling"/> shrinks it away.</summary>
public sealed class UIScaler : Component
{
    public const float Seconds = 0.5f;

    public Vector3 target { get; set; } = Vector3.One;

    public bool isEnabled { get; private set; }

    protected override void OnEnable()
    {
        isEnabled = true;
        StartScaling();
    }

    public void StartScaling()
    {
        Ease ease;
        if (isEnabled)
        {
            target = Vector3.One;
            ease = Ease.OutBack;
            // Used up by the pop-in, so a later call takes the shrinking branch until OnEnable
            // sets it again.
            isEnabled = false;
        }
        else
        {
            target = Vector3.Zero;
            ease = Ease.InBack;
        }
        Node.ScaleTo(target, Seconds).SetEase(ease);
    }
}
