namespace Spindrift.Engine.Audio.Mixing;

/// <summary>The mixer's layout: its groups (all feed the master) and its snapshots, the first of which it starts in.</summary>
public sealed record MixerSettings
{
    public const string MasterGroup = "Master";

    public IReadOnlyList<string> Groups { get; init; } = [];
    public IReadOnlyList<MixerSnapshot> Snapshots { get; init; } = [];
}
