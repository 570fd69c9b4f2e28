namespace Spindrift.Engine.Audio.Mixing;

/// <summary>What a snapshot does to one group: a linear volume and a low-pass cutoff in Hz.</summary>
public sealed record GroupSetting
{
    /// <summary>A cutoff this high leaves the group as it is.</summary>
    public const float Open = 22_000;

    public static readonly GroupSetting Neutral = new();

    public float Volume { get; init; } = 1;
    public float LowPass { get; init; } = Open;
}
