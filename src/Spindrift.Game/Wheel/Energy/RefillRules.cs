namespace Spindrift.Game.Wheel.Energy;

/// <summary>The spin energy's settings: the refill cap and the spins of a wave (twice <see cref="spinsPerWave"/>).</summary>
public sealed record RefillRules
{
    public const double WaveSeconds = 3600;

    public int rouletteMaxSpins { get; init; } = 50;

    public int spinsPerWave { get; init; } = 6;

    public int SpinsOfWave => spinsPerWave * 2;
}
