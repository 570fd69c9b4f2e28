using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Islands.Scene;

/// <summary>A small fire on a wreck that flickers, each out of step with the others.</summary>
internal sealed class FlameFlicker : Component
{
    /// <summary>Seconds per flicker.</summary>
    private const float Period = 0.45f;

    private float _phase;
    private Vector3 _rest = Vector3.One;

    protected override void Awake() => _rest = Node.Scale;

    protected override void OnEnable() => _phase = Host.Random.NextSingle() * Period;

    protected override void Update()
    {
        _phase += Host.Clock.Delta;
        var wave = MathF.Sin(_phase / Period * MathF.Tau);
        Node.Scale = _rest * new Vector3(1 - 0.06f * wave, 1 + 0.1f * wave, 1);
    }
}
