/*
 * One sine wave, started at a random phase on each enable, drives the smoke's height, size and
 * opacity together every frame.
 */
using Spindrift.Engine;
using Spindrift.Engine.Ui;

namespace Spindrift.Game.Islands.Scene;

/// <summary>Damage smoke that breathes and drifts, never in step with its neighbours.</summary>
internal sealed class SmokeDrift : Component
{
    private const float Period = 2.6f;
    private const float Rise = 6;
    private float _phase;

    protected override void OnEnable() => _phase = Host.Random.NextSingle() * Period;

    protected override void Update()
    {
        _phase += Host.Clock.Delta;
        var wave = MathF.Sin(_phase / Period * MathF.Tau);
        // Y is overwritten, swinging between -6 and 6, so a height set elsewhere is lost; X and Z
        // are kept.
        Node.Position = Node.Position with { Y = Rise * wave };
        Node.Scale = new System.Numerics.Vector3(1 + 0.04f * wave);
        if (Node.GetComponent<Image>() is { } image)
            image.Color = Color.White.WithAlpha(0.85f + 0.15f * wave);
    }
}
