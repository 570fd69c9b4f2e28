using Spindrift.Engine;

namespace Spindrift.Game.Islands.Construction;

/// <summary>Scenery that drifts sideways and comes round again from the other edge, with a slow bob.</summary>
internal sealed class Drift : Component
{
    /// <summary>Half the canvas width plus a margin, so a piece leaves the screen before it wraps.</summary>
    private const float Wrap = 560;

    /// <summary>Canvas units per second; negative drifts left.</summary>
    public float Speed { get; init; } = 8;

    public float Bob { get; init; }

    private float _time;
    private float _baseY;

    protected override void Start()
    {
        _baseY = Node.Position.Y;
        _time = Host.Random.NextSingle() * 10;
    }

    protected override void Update()
    {
        var delta = Host.Clock.Delta;
        _time += delta;
        var x = Node.Position.X + Speed * delta;
        if (x > Wrap)
            x -= 2 * Wrap;
        else if (x < -Wrap)
            x += 2 * Wrap;
        Node.Position = Node.Position with { X = x, Y = _baseY + Bob * MathF.Sin(_time * 1.3f) };
    }
}
