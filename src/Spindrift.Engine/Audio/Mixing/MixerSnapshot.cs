namespace Spindrift.Engine.Audio.Mixing;

/// <summary>A named state of the mixer: a setting per group; a group it does not name plays neutral.</summary>
public sealed record MixerSnapshot
{
    public required string Name { get; init; }
    public IReadOnlyDictionary<string, GroupSetting> Groups { get; init; } = new Dictionary<string, GroupSetting>();

    public GroupSetting For(string group) =>
        Groups.TryGetValue(group, out var setting) ? setting : GroupSetting.Neutral;
}
