namespace Spindrift.Engine.Audio.Mixing;

/// <summary>
/// The master's soft limiter: untouched below the knee, then a smooth bend towards full scale that never reaches it.
/// Stateless, so it cannot pump or click.
/// </summary>
internal static class Limiter
{
    public const float Knee = 0.8f;
    private const float Headroom = 1 - Knee;

    public static float Apply(float x)
    {
        var magnitude = Math.Abs(x);
        if (magnitude <= Knee)
            return x;
        var bent = Knee + Headroom * MathF.Tanh((magnitude - Knee) / Headroom);
        return MathF.CopySign(Math.Min(bent, 0.999f), x);
    }
}
