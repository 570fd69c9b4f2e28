using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Interface.Overlay;

/// <summary>
/// Says why the request blocker holds the screen once it has held it for a while: a short cover (a quick language
/// switch) stays a plain dim, while a wait for a slow answer or a lost connection reads "Connecting to the islands…"
/// instead of a dim screen that says nothing.
/// </summary>
public sealed class BlockerCaption : Component
{
    /// <summary>Seconds the blocker is up before the words show.</summary>
    public const float Delay = 1.5f;

    private const float PulseSeconds = 0.9f;
    private const float PulseScale = 1.06f;

    private float _shown;

    public required Node Caption { get; init; }

    protected override void OnEnable()
    {
        _shown = 0;
        Caption.KillTweens();
        Caption.Scale = Vector3.One;
        Caption.SetActive(false);
    }

    protected override void Update()
    {
        if (Caption.ActiveSelf)
            return;
        _shown += Host.Clock.Delta;
        if (_shown < Delay)
            return;
        Caption.SetActive(true);
        Caption
            .ScaleTo(new Vector3(PulseScale, PulseScale, 1), PulseSeconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.PingPong);
    }
}
